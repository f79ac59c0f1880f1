namespace Ziradodu.Engine.Net;

/// <summary>Turns the engine request's fields into the framework's message, content headers on the content.</summary>
internal static class WebRequestMessage
{
    private static readonly HashSet<string> contentHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Allow", "Content-Disposition", "Content-Encoding", "Content-Language", "Content-Location",
        "Content-MD5", "Content-Range", "Content-Type", "Expires", "Last-Modified",
    };

    public static HttpRequestMessage Build(EngineWebRequest request, List<KeyValuePair<string, string>> headers)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.method), request.url);
        if (request.uploadHandler != null) message.Content = new ByteArrayContent(request.uploadHandler.data);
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
        if (request.certificateHandler != null) message.Options.Set(HttpClientPool.HandlerKey, request.certificateHandler);
        return message;
    }
}
