/*
 * Offers DELETE requests with a raw byte body, with or without headers and a token. Each overload
 * fixes the method, fills the form place with null and forwards by position to the Send overload
 * of the same shape. Argument order therefore matters: a new parameter in Send must be matched
 * here.
 */
using Headers = System.Collections.Generic.IDictionary<string, object>;
using BytesCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The public verbs whose replies are decoded from MessagePack bytes into the caller's type. Their GET
// overloads have JSON twins with the same leading parameters; without a predicate these win.
public static partial class WebRequest
{
    /// <summary>
    /// The null lands on form. The byte memory after it rules out the header and token overloads,
    /// which expect another type in that place.
    /// </summary>
    public static Task<T?> Delete<T>(bool canDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, null, data, certificateType, timeOut, dur, res);

    /// <summary>
    /// The literal false is fetchData, which callers of Delete cannot set.
    /// </summary>
    public static Task<T?> Delete<T>(bool canDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, headers, null, data, false, certificateType, timeOut, dur, res);

    /// <summary>
    /// No fetchData is passed, as the token-only Send has no such parameter.
    /// </summary>
    public static Task<T?> Delete<T>(bool canDebug, string? url, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, token, tokenType, null, data, certificateType, timeOut, dur, res);

    /// <summary>
    /// Null fills form and false fills fetchData, on either side of data.
    /// </summary>
    public static Task<T?> Delete<T>(bool canDebug, string? url, Headers? headers, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool timeOut = false, int dur = 0, BytesCheck? res = null)
        => Send<T>(HttpMethod.Delete, canDebug, url, headers, token, tokenType, null, data, false, certificateType, timeOut, dur, res);
}
