using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using TextResult = System.Action<string>;
using BytesResult = System.Action<System.ReadOnlySpan<byte>>;

namespace Ziradodu.Shared.BuiltIn;

// The untyped public verbs. Each fixes its method and fills what it does not take (no form, no data,
// fetch flag off), then awaits the dispatcher; the reply reaches the caller through the callback.
public static partial class WebRequest
{
    public static Task Put(bool canDebug, string? url, WebForm? form, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Put, canDebug, url, form, default, certificateType, timeOut, dur, res);

    public static Task Put(bool canDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Put, canDebug, url, headers, form, default, certificateType, timeOut, dur, res);

    public static Task Put(bool canDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Put, canDebug, url, token, tokenType, form, default, certificateType, timeOut, dur, res);

    public static Task Put(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool timeOut, int dur, TextResult? res)
        => Send(HttpMethod.Put, canDebug, url, headers, token, tokenType, form, default, certificateType, timeOut, dur, res);

    public static Task Put(bool canDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Put, canDebug, url, form, data, certificateType, timeOut, dur, res);

    public static Task Put(bool canDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Put, canDebug, url, headers, form, data, false, certificateType, timeOut, dur, res);

    public static Task Put(bool canDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Put, canDebug, url, token, tokenType, form, data, certificateType, timeOut, dur, res);

    public static Task Put(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool timeOut, int dur, BytesResult? res)
        => Send(HttpMethod.Put, canDebug, url, headers, token, tokenType, form, data, false, certificateType, timeOut, dur, res);
}
