/*
 * Gives callers of API.Engine.WebRequest the Post requests that return a task of T. The overloads
 * combine a form with optional headers, token and raw data, and each passes everything to the
 * BuiltIn overload of the same shape and returns its task directly. Nothing is kept between calls,
 * and null arguments are passed on unchecked. A change to a BuiltIn signature has to be repeated
 * here, because the arguments are forwarded by position.
 */
using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using JsonCheck = System.Func<string, bool>;
using BytesCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Shared;

public static partial class API
{
    public static partial class Engine
    {
        /// <summary>Awaitable typed entry points: each forwards its arguments unchanged to the built-in request class.</summary>
        public static partial class WebRequest
        {
            /// <summary>
            /// form accepts null but has no default, so a caller without one must still pass null;
            /// Post&lt;T&gt;(false, url) alone matches none of the overloads here.
            /// </summary>
            public static Task<T?> Post<T>(bool showDebug, string? url, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, form, certificateType, timeOut, dur, res);

            public static Task<T?> Post<T>(bool showDebug, string? url, Headers? headers, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, headers, form, certificateType, timeOut, dur, res);

            /// <summary>
            /// The token pair goes before form, so adding a token to an existing call shifts form
            /// from third to fifth place.
            /// </summary>
            public static Task<T?> Post<T>(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, token, tokenType, form, certificateType, timeOut, dur, res);

            public static Task<T?> Post<T>(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, headers, token, tokenType, form, certificateType, timeOut, dur, res);

            /// <summary>
            /// form and data are both forwarded; no choice between them is made here. With data
            /// present, res becomes a callback on bytes, so a string callback no longer compiles.
            /// </summary>
            public static Task<T?> Post<T>(bool showDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, form, data, certificateType, timeOut, dur, res);

            /// <summary>
            /// fetchData exists only where headers and data are both taken. It sits before
            /// certificateType, so a certificate type passed by position right after data compiles
            /// in the overload above but not here; naming the optional arguments avoids this.
            /// </summary>
            public static Task<T?> Post<T>(bool showDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData = false, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, headers, form, data, fetchData, certificateType, timeOut, dur, res);

            /// <summary>
            /// There is no fetchData here; a caller who needs to set it together with a token uses
            /// the overload below, whose headers may be null.
            /// </summary>
            public static Task<T?> Post<T>(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, token, tokenType, form, data, certificateType, timeOut, dur, res);

            /// <summary>
            /// When fetchData is left out, false is still passed on explicitly.
            /// </summary>
            public static Task<T?> Post<T>(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData = false, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Post<T>(showDebug, url, headers, token, tokenType, form, data, fetchData, certificateType, timeOut, dur, res);
        }
    }
}
