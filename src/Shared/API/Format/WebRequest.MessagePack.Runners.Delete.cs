using Headers = System.Collections.Generic.IDictionary<string, object>;
using BytesCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The request members of the MessagePack reply family; its GET members never send a body.
public static partial class WebRequest
{
    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Delete, Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, data: data), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, Headers? headers, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Delete, Kind.Header | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, data: data), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Delete, Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, data: data), getResult);

    internal static Task<T?> Internal_Delete<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Delete, Kind.Header | Kind.Token | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, data: data), getResult);
}
