using System.Net.Http.Headers;

namespace Ziradodu.Engine.Net;

/// <summary>
/// The header collections of a finished reply, kept as the framework holds them. Most callers never
/// look at reply headers, so the name-to-value map is built only when one is asked for, on the main thread.
/// </summary>
internal sealed class ReplyHeaders
{
    private readonly HttpResponseHeaders message;
    private readonly HttpContentHeaders content;

    public ReplyHeaders(HttpResponseMessage response)
    {
        message = response.Headers;
        content = response.Content.Headers;
    }

    public Dictionary<string, string> ToDictionary()
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in message) headers[header.Key] = string.Join(", ", header.Value);
        foreach (var header in content) headers[header.Key] = string.Join(", ", header.Value);
        return headers;
    }
}
