using Headers = System.Collections.Generic.IDictionary<string, object>;
using TextResult = System.Action<string>;
using BytesResult = System.Action<System.ReadOnlySpan<byte>>;

namespace Ziradodu.Shared.BuiltIn;

// The request members, one per verb and argument set. Each names its plan (verb, parts, body step)
// and hands its arguments to the one request routine; the dispatcher reaches the same plans.
public static partial class WebRequest
{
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
}
