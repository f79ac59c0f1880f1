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
            public static Task Get(bool showDebug, string? url, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, Headers? headers, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, headers, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, token, tokenType, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, headers, token, tokenType, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, data, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, headers, data, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, token, tokenType, data, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, TextResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, headers, token, tokenType, data, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, data, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, headers, data, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, string? token, BuiltIn.WebRequest.TokenType tokenType, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, token, tokenType, data, certificateType, timeOut, dur, res);

            public static Task Get(bool showDebug, string? url, Headers? headers, string? token, BuiltIn.WebRequest.TokenType tokenType, ReadOnlyMemory<byte> data, BuiltIn.WebRequest.CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
                => BuiltIn.WebRequest.Get(showDebug, url, headers, token, tokenType, data, certificateType, timeOut, dur, res);
        }
    }
}
