namespace Ziradodu.Engine.Net;

/// <summary>Turns the engine request's fields into the framework's message, content headers on the content.</summary>
internal static class WebRequestMessage
{
    /// <summary>The fields of a request as they stood when it was sent.</summary>
    internal readonly record struct Parts(string method, string url, byte[]? body, CertificateHandler? certificateHandler);

    [ProcessWide("the header names are fixed")]
    private static readonly HashSet<string> contentHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Allow", "Content-Disposition", "Content-Encoding", "Content-Language", "Content-Location",
        "Content-MD5", "Content-Range", "Content-Type", "Expires", "Last-Modified",
    };

    public static Parts Describe(EngineWebRequest request)
        => new(request.method, request.url, request.uploadHandler?.data, request.certificateHandler);

    public static HttpRequestMessage Build(Parts parts, KeyValuePair<string, string>[] headers)
    {
        // The framework's own instance for a known verb: its encoded form is cached, a new instance's is not.
        var message = new HttpRequestMessage(HttpMethod.Parse(parts.method), parts.url);
        if (parts.body != null) message.Content = new ByteArrayContent(parts.body);
        foreach (var (name, value) in headers)
        {
            // The framework computes the length from the body; a hand-set one could only disagree.
            if (string.Equals(name, "Content-Length", StringComparison.OrdinalIgnoreCase)) continue;
            if (contentHeaders.Contains(name))
            {
                message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                message.Content.Headers.Remove(name);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
            else
            {
                message.Headers.Remove(name);
                message.Headers.TryAddWithoutValidation(name, value);
            }
        }
        if (parts.certificateHandler != null) message.Options.Set(HttpClientPool.HandlerKey, parts.certificateHandler);
        return message;
    }
}
