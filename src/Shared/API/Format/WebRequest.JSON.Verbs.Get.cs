using Headers = System.Collections.Generic.IDictionary<string, object>;
using JsonCheck = System.Func<string, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The public verbs whose replies are decoded from JSON text into the caller's type.
public static partial class WebRequest
{
    public static Task<T?> Get<T>(bool canDebug, string? url, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, null, default, certificateType, timeOut, dur, res);

    public static Task<T?> Get<T>(bool canDebug, string? url, Headers? headers, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, headers, null, default, certificateType, timeOut, dur, res);

    public static Task<T?> Get<T>(bool canDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, token, tokenType, null, default, certificateType, timeOut, dur, res);

    public static Task<T?> Get<T>(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, headers, token, tokenType, null, default, certificateType, timeOut, dur, res);

    public static Task<T?> Get<T>(bool canDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, null, data, certificateType, timeOut, dur, res);

    public static Task<T?> Get<T>(bool canDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, headers, null, data, certificateType, timeOut, dur, res);

    public static Task<T?> Get<T>(bool canDebug, string? url, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, token, tokenType, null, data, certificateType, timeOut, dur, res);

    public static Task<T?> Get<T>(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, JsonCheck? res = null)
        => Send<T>(HttpMethod.Get, canDebug, url, headers, token, tokenType, null, data, certificateType, timeOut, dur, res);
}
