using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using TextResult = System.Action<string>;
using BytesResult = System.Action<System.ReadOnlySpan<byte>>;

namespace Ziradodu.Shared.BuiltIn;

// The request members, one per verb and argument set. Each names its plan (verb, parts, body step)
// and hands its arguments to the one request routine; the dispatcher reaches the same plans.
public static partial class WebRequest
{
    internal static Task Internal_Get(bool showDebug, string? url, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Blank, Make(showDebug, url, certificateType, haveTimeOut, duration), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, Headers? headers, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Header, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Header | Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, data: data), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Header | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, data: data), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, data: data), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Get, Kind.Header | Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, data: data), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Get, Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, Headers? headers, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Get, Kind.Header | Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Get, Kind.Token | Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType), getResult);

    internal static Task Internal_Get(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Get, Kind.Header | Kind.Token | Kind.Data | Kind.NoBody, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Delete, Kind.Blank, Make(showDebug, url, certificateType, haveTimeOut, duration), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, Headers? headers, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Delete, Kind.Header, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, string? token, TokenType tokenType, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Delete, Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Delete, Kind.Header | Kind.Token, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Delete, Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, data: data), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Delete, Kind.Header | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, data: data), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Delete, Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, data: data), getResult);

    internal static Task Internal_Delete(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Delete, Kind.Header | Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, data: data), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Post, Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Post, Kind.Header | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Post, Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Post, Kind.Header | Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Post, Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form, data: data), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Post, Kind.Header | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form, data: data, fetchData: fetchData), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Post, Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form, data: data), getResult);

    internal static Task Internal_Post(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Post, Kind.Header | Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form, data: data, fetchData: fetchData), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Put, Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, Headers? headers, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Put, Kind.Header | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Put, Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, CertificateType certificateType, bool haveTimeOut, int duration, TextResult? getResult)
        => RunText(HttpMethod.Put, Kind.Header | Kind.Token | Kind.Form, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Put, Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form, data: data), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Put, Kind.Header | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form, data: data), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Put, Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form, data: data), getResult);

    internal static Task Internal_Put(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType, bool haveTimeOut, int duration, BytesResult? getResult)
        => RunBytes(HttpMethod.Put, Kind.Header | Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form, data: data), getResult);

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
