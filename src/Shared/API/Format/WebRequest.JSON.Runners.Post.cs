using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using JsonCheck = System.Func<string, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The request members of the JSON reply family.
public static partial class WebRequest
{
    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form), getResult);

    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Header | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form), getResult);

    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Header | Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form), getResult);
}
