using Headers = System.Collections.Generic.IDictionary<string, object>;
using TextResult = System.Action<string>;
using BytesResult = System.Action<System.ReadOnlySpan<byte>>;

namespace Ziradodu.Shared.BuiltIn;

// The untyped public verbs. Each fixes its method and fills what it does not take (no form, no data,
// fetch flag off), then awaits the dispatcher; the reply reaches the caller through the callback.
public static partial class WebRequest
{
    public static Task Delete(bool canDebug, string? url, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Delete, canDebug, url, null, default, certificateType, timeOut, dur, res);

    public static Task Delete(bool canDebug, string? url, Headers? headers, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Delete, canDebug, url, headers, null, default, certificateType, timeOut, dur, res);

    public static Task Delete(bool canDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Delete, canDebug, url, token, tokenType, null, default, certificateType, timeOut, dur, res);

    public static Task Delete(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Delete, canDebug, url, headers, token, tokenType, null, default, certificateType, timeOut, dur, res);

    public static Task Delete(bool canDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Delete, canDebug, url, null, data, certificateType, timeOut, dur, res);

    public static Task Delete(bool canDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Delete, canDebug, url, headers, null, data, false, certificateType, timeOut, dur, res);

    public static Task Delete(bool canDebug, string? url, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Delete, canDebug, url, token, tokenType, null, data, certificateType, timeOut, dur, res);

    public static Task Delete(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Delete, canDebug, url, headers, token, tokenType, null, data, false, certificateType, timeOut, dur, res);
}
