using Headers = System.Collections.Generic.IDictionary<string, object>;
using JsonCheck = System.Func<string, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The public verbs whose replies are decoded from JSON text into the caller's type.
public static partial class WebRequest
{
    public static Task<T?> Delete<T>(bool canDebug, string? url, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, null, default, certificateType, timeOut, dur, res);

    public static Task<T?> Delete<T>(bool canDebug, string? url, Headers? headers, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, headers, null, default, certificateType, timeOut, dur, res);

    public static Task<T?> Delete<T>(bool canDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, token, tokenType, null, default, certificateType, timeOut, dur, res);

    public static Task<T?> Delete<T>(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, headers, token, tokenType, null, default, certificateType, timeOut, dur, res);
}
