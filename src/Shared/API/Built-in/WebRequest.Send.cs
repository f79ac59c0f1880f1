using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using TextResult = System.Action<string>;
using BytesResult = System.Action<System.ReadOnlySpan<byte>>;

namespace Ziradodu.Shared.BuiltIn;

// The dispatcher, one overload per callback type and header set: it drops what the chosen member
// does not take and hands the rest on.
public static partial class WebRequest
{
    private static Task Send(HttpMethod state, bool canDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool canTimeOut, int durationTimeOut, TextResult? result)
        => SendText(state, Kind.Blank, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, form: form, data: data), result);

    private static Task Send(HttpMethod state, bool canDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool canTimeOut, int durationTimeOut, TextResult? result)
        => SendText(state, Kind.Header, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, headers: headers, form: form, data: data), result);

    private static Task Send(HttpMethod state, bool canDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool canTimeOut, int durationTimeOut, TextResult? result)
        => SendText(state, Kind.Token, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, token: token, tokenType: tokenType, form: form, data: data), result);

    private static Task Send(HttpMethod state, bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool canTimeOut, int durationTimeOut, TextResult? result)
        => SendText(state, Kind.Header | Kind.Token, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, headers: headers, token: token, tokenType: tokenType, form: form, data: data), result);

    private static Task Send(HttpMethod state, bool canDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool canTimeOut, int durationTimeOut, BytesResult? result)
        => SendBytes(state, Kind.Blank, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, form: form, data: data), result);

    private static Task Send(HttpMethod state, bool canDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, CertificateType certificateType, bool canTimeOut, int durationTimeOut, BytesResult? result)
        => SendBytes(state, Kind.Header, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, headers: headers, form: form, data: data, fetchData: fetchData), result);

    private static Task Send(HttpMethod state, bool canDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool canTimeOut, int durationTimeOut, BytesResult? result)
        => SendBytes(state, Kind.Token, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, token: token, tokenType: tokenType, form: form, data: data), result);

    private static Task Send(HttpMethod state, bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, CertificateType certificateType, bool canTimeOut, int durationTimeOut, BytesResult? result)
        => SendBytes(state, Kind.Header | Kind.Token, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, headers: headers, token: token, tokenType: tokenType, form: form, data: data, fetchData: fetchData), result);
}
