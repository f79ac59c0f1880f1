using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using TextResult = System.Action<string>;
using BytesResult = System.Action<System.ReadOnlySpan<byte>>;

namespace Ziradodu.Shared.BuiltIn;

// The request members, one per verb and argument set. Each names its plan (verb, parts, body step)
// and hands its arguments to the one request routine; the dispatcher reaches the same plans.
public static partial class WebRequest
{
    internal static Task Internal_Patch(bool showDebug, string? url, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Patch, Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form), getResult);

    internal static Task Internal_Patch(bool showDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Patch, Kind.Header | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form), getResult);

    internal static Task Internal_Patch(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Patch, Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task Internal_Patch(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Patch, Kind.Header | Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task Internal_Patch(bool showDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Patch, Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form, data: data), getResult);

    internal static Task Internal_Patch(bool showDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Patch, Kind.Header | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form, data: data), getResult);

    internal static Task Internal_Patch(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Patch, Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form, data: data), getResult);

    internal static Task Internal_Patch(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Patch, Kind.Header | Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form, data: data), getResult);
}
