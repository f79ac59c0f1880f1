using Headers = System.Collections.Generic.IDictionary<string, object>;
using BytesCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The request members of the MessagePack reply family; its GET members never send a body.
public static partial class WebRequest
{
    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Get, Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, Headers? headers, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Get, Kind.Header | Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Get, Kind.Token | Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Get, Kind.Header | Kind.Token | Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType), getResult);
}
