/*
 * Builds POST requests whose replies are decoded from MessagePack into T. The four overloads
 * differ in whether they carry headers, a token, both or neither; form and data are in each. Each
 * packs its arguments into one bundle through Make, names the supplied parts in a Kind set and
 * passes both to RunPack. The optional byte check travels beside the bundle, not in it.
 */
using Ziradodu.Engine.Net;
using Headers = System.Collections.Generic.IDictionary<string, object>;
using BytesCheck = System.Func<System.ReadOnlySpan<byte>, bool>;

namespace Ziradodu.Shared.BuiltIn;

// The request members of the MessagePack reply family; its GET members never send a body.
public static partial class WebRequest
{
    /// <summary>
    /// With neither headers nor token in the signature, both are left to Make's defaults and their
    /// Kind flags stay out of the set.
    /// </summary>
    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Post, Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, form: form, data: data), getResult);

    /// <summary>
    /// The flags follow the signature, not the values: a null headers or form still sets
    /// Kind.Header and Kind.Form. fetchData has no default here, so the caller must choose it.
    /// </summary>
    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, Headers? headers, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Post, Kind.Header | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, form: form, data: data, fetchData: fetchData), getResult);

    /// <summary>
    /// There is no fetchData parameter on this overload, so Make's own default applies.
    /// </summary>
    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Post, Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, token: token, tokenType: tokenType, form: form, data: data), getResult);

    /// <summary>
    /// The widest set, with four flags joined. Make's arguments are named, so a change in its
    /// optional parameters' order does not shift values.
    /// </summary>
    internal static Task<T?> Internal_Post<T>(bool showDebug, string? url, Headers? headers, string? token, TokenType tokenType, WebForm? form, ReadOnlyMemory<byte> data, bool fetchData, CertificateType certificateType = CertificateType.None, bool haveTimeOut = false, int duration = 0, BytesCheck? getResult = null)
        => RunPack<T>(HttpMethod.Post, Kind.Header | Kind.Token | Kind.Form | Kind.Data, Make(showDebug, url, certificateType, haveTimeOut, duration, headers: headers, token: token, tokenType: tokenType, form: form, data: data, fetchData: fetchData), getResult);
}
