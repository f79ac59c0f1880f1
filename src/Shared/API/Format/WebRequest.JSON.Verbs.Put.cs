using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using JsonCheck = System.Func<string, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The public verbs whose replies are decoded from JSON text into the caller's type.
public static partial class WebRequest
{
    public static Task<T?> Put<T>(bool canDebug, string? url, WebForm? form, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, form, default, certificateType, timeOut, dur, res);

    public static Task<T?> Put<T>(bool canDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, headers, form, default, certificateType, timeOut, dur, res);

    public static Task<T?> Put<T>(bool canDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, token, tokenType, form, default, certificateType, timeOut, dur, res);

    public static Task<T?> Put<T>(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, headers, token, tokenType, form, default, certificateType, timeOut, dur, res);
}
