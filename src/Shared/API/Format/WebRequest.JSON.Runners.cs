using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using JsonCheck = System.Func<string, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The request members of the JSON reply family.
public static partial class WebRequest
{
    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Blank, Make(showDebug, url, certificateType, haveTimeOut, duration), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, Headers? headers, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Header, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType = TokenType.Bearer, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Header | Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, data: data), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Header | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, data: data), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, data: data), getResult);

    internal static Task<T?> Internal_Get<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Get, Kind.Header | Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, data: data), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Blank, Make(showDebug, url, certificateType, haveTimeOut, duration), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, Headers? headers, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Header, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Delete, Kind.Header | Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType), getResult);

    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form), getResult);

    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Header | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form), getResult);

    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Post, Kind.Header | Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task<T?> Internal_Put<T>(bool showDebug, string? url, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Put, Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form), getResult);

    internal static Task<T?> Internal_Put<T>(bool showDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Put, Kind.Header | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form), getResult);

    internal static Task<T?> Internal_Put<T>(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Put, Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task<T?> Internal_Put<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Put, Kind.Header | Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task<T?> Internal_Patch<T>(bool showDebug, string? url, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Patch, Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form), getResult);

    internal static Task<T?> Internal_Patch<T>(bool showDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Patch, Kind.Header | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form), getResult);

    internal static Task<T?> Internal_Patch<T>(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Patch, Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task<T?> Internal_Patch<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, JsonCheck? getResult = null)
        => RunJson<T>(HttpMethod.Patch, Kind.Header | Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form), getResult);
}
