using System.Globalization;
using Ziradodu.Engine.Net;

namespace Ziradodu.Shared.BuiltIn;

public static partial class WebRequest
{
    private static void WriteLine(bool showDebug, string callerIdentity, string message, bool warning)
    {
        if (!showDebug) return;
        logBuilder.Clear().Append(callerIdentity).Append(Space).Append(message);
        WebRequestLog.Write(logBuilder, warning);
    }

    private static bool Refuse(bool showDebug, string callerIdentity, string message)
    {
        WriteLine(showDebug, callerIdentity, message, warning: true);
        return false;
    }

    private static bool ValidateUrl(bool showDebug, string? url, string callerIdentity)
        => !string.IsNullOrWhiteSpace(url) || Refuse(showDebug, callerIdentity, "url is empty or null");

    private static bool ValidateToken(bool showDebug, string? token, string callerIdentity)
        => !string.IsNullOrWhiteSpace(token) || Refuse(showDebug, callerIdentity, "token is empty or null");

    private static bool ValidateHeaders(bool showDebug, IDictionary<string, object>? headers, string callerIdentity)
        => headers != null || Refuse(showDebug, callerIdentity, "headers is null");

    private static bool ValidateHeadersNotEmpty(bool showDebug, IDictionary<string, object> headers, string callerIdentity)
        => headers.Count > 0 || Refuse(showDebug, callerIdentity, "headers is empty");

    private static void ApplyTimeout(EngineWebRequest request, bool showDebug, bool haveTimeOut, int duration, string callerIdentity)
    {
        if (!haveTimeOut) return;
        if (duration >= 1) request.timeout = duration;
        else WriteLine(showDebug, callerIdentity, "duration value must be more than 0", warning: true);
    }

    private static bool AttachData(EngineWebRequest request, bool showDebug, ReadOnlyMemory<byte> data, string callerIdentity)
    {
        if (data.IsEmpty) return Refuse(showDebug, callerIdentity, "data is empty");
        request.uploadHandler = new UploadHandlerRaw(data.ToArray());
        return true;
    }

    private static void AttachDataWithBuffer(EngineWebRequest request, bool showDebug, ReadOnlyMemory<byte> data, string callerIdentity)
    {
        request.downloadHandler ??= new DownloadHandlerBuffer();
        if (data.IsEmpty) WriteLine(showDebug, callerIdentity, "data is empty", warning: true);
        else request.uploadHandler = new UploadHandlerRaw(data.ToArray());
    }

    private static void ApplyCertificateHandler(EngineWebRequest request, bool showDebug, CertificateType certificateType, string callerIdentity)
    {
        switch (certificateType)
        {
            case CertificateType.EccPublic:
                request.certificateHandler = new AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey();
                break;
            case CertificateType.Bypass:
#if DEBUG
                request.certificateHandler = new BypassCertificate();
#else
                // A release build never accepts an unchecked server: the platform's validation applies.
                WriteLine(showDebug, callerIdentity, "bypass certificate is not available in this build", warning: true);
#endif
                break;
        }
        if (showDebug) WriteLine(showDebug, callerIdentity, "set certificate type " + certificateType, warning: false);
    }

    private static void ApplyBearerToken(EngineWebRequest request, bool showDebug, string token, TokenType tokenType, string callerIdentity)
    {
        if (tokenType != TokenType.Bearer)
        {
            WriteLine(showDebug, callerIdentity, "not valid token type", warning: true);
            return;
        }
        request.SetRequestHeader(AuthorizationHeader, BearerScheme + Space + token);
        // The token is a credential: the line says only that it was set.
        WriteLine(showDebug, callerIdentity, "set bearer token header", warning: false);
    }

    private static void ApplyHeaders(EngineWebRequest request, bool showDebug, IDictionary<string, object> headers, string callerIdentity, bool fetchData)
    {
        // The usual map is walked through its own enumerator: the interface's would be allocated per request.
        if (headers is Dictionary<string, object> map)
            foreach (var (name, value) in map) ApplyHeader(request, name, value);
        else
            foreach (var (name, value) in headers) ApplyHeader(request, name, value);
        request.SetRequestHeader(FetchHeader, fetchData ? "1" : "0");
        WriteLine(showDebug, callerIdentity, fetchData ? "set header include fetch header" : "set header", warning: false);
    }

    private static void ApplyHeader(EngineWebRequest request, string name, object value)
    {
        // A null value has no text form: the dereference fails here on purpose, before later headers.
        var text = value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value.ToString();
        request.SetRequestHeader(name, string.IsNullOrWhiteSpace(text) ? EmptyHeaderValue : text);
    }

    /// <summary>The reply stands in the success line only as its kind and size; bodies can carry tokens.</summary>
    private static void WriteReplyLine(bool showDebug, string url, string callerIdentity, string replyKind, int length)
    {
        if (!showDebug) return;
        logBuilder.Clear().Append(callerIdentity).Append(Space).Append(url).Append(Space).Append(Colon).Append(Space)
            .Append(replyKind).Append(" (").Append(length).Append(')');
        WebRequestLog.Write(logBuilder, warning: false);
    }

    private static void HandleResult(EngineWebRequest request, bool showDebug, string url, Action<string>? result, string callerIdentity)
    {
        var text = request.downloadHandler!.text;
        WriteReplyLine(showDebug, url, callerIdentity, "text", text.Length);
        if (result != null) result(text);
        else WriteLine(showDebug, callerIdentity, "getResult Action is null", warning: false);
    }

    private static void HandleResult(EngineWebRequest request, bool showDebug, string url, Action<ReadOnlySpan<byte>>? result, string callerIdentity)
    {
        var bytes = request.downloadHandler!.data;
        WriteReplyLine(showDebug, url, callerIdentity, "System.Byte[]", bytes.Length);
        if (result != null) result(bytes);
        else WriteLine(showDebug, callerIdentity, "getResult Action is null", warning: false);
    }
}
