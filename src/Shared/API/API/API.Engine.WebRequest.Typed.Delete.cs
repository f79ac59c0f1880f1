/*
 * Gives callers of API.Engine.WebRequest the Delete requests that return a task of T. The
 * overloads cover the combinations of headers, token and body, and each calls the BuiltIn overload
 * of the same shape. The task comes back as it is, with no await, check or state here, so an
 * exception thrown before BuiltIn returns its task goes straight to the caller. Overloads without
 * a body take res as a callback on a string, those with a body as a callback on bytes.
 */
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
            /// T occurs only in the return type, so it cannot be inferred and a call must name it.
            /// The defaults are filled in here and passed on explicitly, so changing a default in
            /// BuiltIn does not change these calls.
            /// </summary>
            public static Task<T?> Delete<T>(bool showDebug, string? url, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, certificateType, timeOut, dur, res);

            public static Task<T?> Delete<T>(bool showDebug, string? url, Headers? headers, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, headers, certificateType, timeOut, dur, res);

            /// <summary>
            /// tokenType has no default, so a token always travels with its kind; a call with the
            /// token alone matches none of the overloads here.
            /// </summary>
            public static Task<T?> Delete<T>(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, token, tokenType, certificateType, timeOut, dur, res);

            public static Task<T?> Delete<T>(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, headers, token, tokenType, certificateType, timeOut, dur, res);

            /// <summary>
            /// A byte array converts to data implicitly. The callback receives a span, so it must
            /// finish reading before it returns and cannot store it.
            /// </summary>
            public static Task<T?> Delete<T>(bool showDebug, string? url, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, data, certificateType, timeOut, dur, res);

            public static Task<T?> Delete<T>(bool showDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, headers, data, certificateType, timeOut, dur, res);

            public static Task<T?> Delete<T>(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, token, tokenType, data, certificateType, timeOut, dur, res);

            /// <summary>
            /// The widest shape sets the argument order, headers, token, tokenType, data, then the
            /// optional ones; the narrower overloads drop parts but keep that order.
            /// </summary>
            public static Task<T?> Delete<T>(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType = BuiltIn.WebRequest.CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
                => BuiltIn.WebRequest.Delete<T>(showDebug, url, headers, token, tokenType, data, certificateType, timeOut, dur, res);
        }
    }
}
