/*
 * Offers PUT requests that can carry a form, raw bytes or both, with or without headers and a
 * token. Each overload fixes the method and forwards by position to the Send overload of the same
 * shape. Nothing here chooses between form and data; both are handed on as given.
 */
using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using BytesCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The public verbs whose replies are decoded from MessagePack bytes into the caller's type. Their GET
// overloads have JSON twins with the same leading parameters; without a predicate these win.
public static partial class WebRequest
{
    /// <summary>
    /// The type of the argument after url selects the Send overload, so an untyped null there
    /// relies on the following byte memory to settle the choice.
    /// </summary>
    public static Task<T?> Put<T>(bool canDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, form, data, certificateType, timeOut, dur, res);

    /// <summary>
    /// The literal false is fetchData; it must stay between data and certificateType to keep the
    /// rest aligned.
    /// </summary>
    public static Task<T?> Put<T>(bool canDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, headers, form, data, false, certificateType, timeOut, dur, res);

    /// <summary>
    /// A token without headers, so the call carries no fetchData.
    /// </summary>
    public static Task<T?> Put<T>(bool canDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, token, tokenType, form, data, certificateType, timeOut, dur, res);

    /// <summary>
    /// Headers come before the token, as in Send, and fetchData is again fixed to false.
    /// </summary>
    public static Task<T?> Put<T>(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Put, canDebug, url, headers, token, tokenType, form, data, false, certificateType, timeOut, dur, res);
}
