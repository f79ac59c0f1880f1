/*
 * Turns a verb call into the argument bundle that SendPack takes, for any HTTP method given as
 * state. The overload picks the Kind set: blank, header, token, or both. SendPack then wraps the
 * byte check in a PackReply, which decodes the reply before the check sees its raw bytes. Bytes
 * that do not decode as exactly one value fail before the check runs.
 */
using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using BytesCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The dispatcher of the MessagePack reply family.
public static partial class WebRequest
{
    /// <summary>
    /// Kind.Blank speaks only of headers and token: form and data still travel in the bundle, but
    /// get no flag here, unlike in Internal_Post.
    /// </summary>
    private static Task<T?> Send<T>(HttpMethod state, bool canDebug, string? url, WebForm? form = null, ReadOnlyMemory<byte> data = default, CertificateType certificateType = CertificateType.None, bool canTimeOut = false, int durationTimeOut = 0, BytesCheck? result = null)
        => SendPack<T>(state, Kind.Blank, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, form: form, data: data), result);

    /// <summary>
    /// fetchData sits between data and certificateType, so positional callers must pass it to reach
    /// the later parameters.
    /// </summary>
    private static Task<T?> Send<T>(HttpMethod state, bool canDebug, string? url, Headers? headers, WebForm? form = null, ReadOnlyMemory<byte> data = default, bool fetchData = false, CertificateType certificateType = CertificateType.None, bool canTimeOut = false, int durationTimeOut = 0, BytesCheck? result = null)
        => SendPack<T>(state, Kind.Header, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, headers: headers, form: form, data: data, fetchData: fetchData), result);

    /// <summary>
    /// tokenType is required here, which makes the argument after the token tell this overload from
    /// the plain and header ones.
    /// </summary>
    private static Task<T?> Send<T>(HttpMethod state, bool canDebug, string? url, string? token, TokenType tokenType, WebForm? form = null, ReadOnlyMemory<byte> data = default, CertificateType certificateType = CertificateType.None, bool canTimeOut = false, int durationTimeOut = 0, BytesCheck? result = null)
        => SendPack<T>(state, Kind.Token, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, token: token, tokenType: tokenType, form: form, data: data), result);

    /// <summary>
    /// Kind.Header and Kind.Token are both set even when either value is null. tokenType falls back
    /// to Bearer when omitted.
    /// </summary>
    private static Task<T?> Send<T>(HttpMethod state, bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType = TokenType.Bearer, WebForm? form = null, ReadOnlyMemory<byte> data = default, bool fetchData = false, CertificateType certificateType = CertificateType.None, bool canTimeOut = false, int durationTimeOut = 0, BytesCheck? result = null)
        => SendPack<T>(state, Kind.Header | Kind.Token, Make(canDebug, url, certificateType, canTimeOut, durationTimeOut, headers: headers, token: token, tokenType: tokenType, form: form, data: data, fetchData: fetchData), result);
}
