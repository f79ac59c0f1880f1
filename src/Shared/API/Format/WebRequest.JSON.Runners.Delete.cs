using Headers = System.Collections.Generic.IDictionary<string, object>;
using JsonCheck = System.Func<string, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The request members of the JSON reply family.
public static partial class WebRequest
{
    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Blank, Make(showDebug, url, certificateType, haveTimeOut, duration), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, Headers? headers, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Header, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Header | Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType), getResult);
}
