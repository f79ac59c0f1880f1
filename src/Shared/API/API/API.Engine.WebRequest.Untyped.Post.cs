using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using TextResult = System.Action<string>;
using BytesResult = System.Action<System.ReadOnlySpan<byte>>;

namespace Ziradodu.Shared;

public static partial class API
{
    public static partial class Engine
    {
        /// <summary>Awaitable untyped entry points: the reply goes to the callback, the task completes after it.</summary>
        public static partial class WebRequest
        {
            public static Task Post(bool showDebug, string? url, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, form, certificateType, timeOut, dur, res);

            public static Task Post(bool showDebug, string? url, Headers? headers, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, headers, form, certificateType, timeOut, dur, res);

            public static Task Post(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, token, tokenType, form, certificateType, timeOut, dur, res);

            public static Task Post(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, headers, token, tokenType, form, certificateType, timeOut, dur, res);

            public static Task Post(bool showDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, form, data, certificateType, timeOut, dur, res);

            public static Task Post(bool showDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, headers, form, data, fetchData, certificateType, timeOut, dur, res);

            public static Task Post(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, token, tokenType, form, data, certificateType, timeOut, dur, res);

            public static Task Post(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Post(showDebug, url, headers, token, tokenType, form, data, fetchData, certificateType, timeOut, dur, res);
        }
    }
}
