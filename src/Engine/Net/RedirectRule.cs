namespace Ziradodu.Engine.Net;

/// <summary>
/// Which redirect a request follows, and what it takes along. The same host (scheme, host and port) gets the request
/// again as the status says (301, 302 and 303 turn a POST into a GET without its body; 307 and 308 keep both),
/// less its Authorization header, as the framework's own following did. Another host never gets what could hold a
/// credential: a 307 or 308 that would send the body there is not followed, and the caller's headers stay behind
/// except the few that describe the request. A step down from HTTPS to HTTP is never followed.
/// </summary>
internal static class RedirectRule
{
    // Headers that say what is asked for and how, never who asks.
    [ProcessWide("the header names a redirect keeps are fixed")]
    private static readonly HashSet<string> plainHeaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "Accept", "Accept-Language", "Accept-Encoding", "User-Agent", "Content-Type", "Content-Language",
    };

    /// <summary>True with the next hop when the reply is a redirect this request follows; false leaves the reply as the answer.</summary>
    public static bool Next(WebRequestMessage.Parts parts, KeyValuePair<string, string>[] headers, HttpResponseMessage response,
        out WebRequestMessage.Parts next, out KeyValuePair<string, string>[] nextHeaders)
    {
        next = parts;
        nextHeaders = headers;
        var status = (int)response.StatusCode;
        if (status is not (300 or 301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location) return false;
        var from = new Uri(parts.url);
        var to = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps) return false;
        if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp) return false;
        var sameHost = Uri.Compare(from, to, UriComponents.SchemeAndServer, UriFormat.SafeUnescaped, StringComparison.OrdinalIgnoreCase) == 0;
        var keepsBody = status is 307 or 308;
        var method = parts.method;
        var body = parts.body;
        if (!keepsBody && (status == 303 ? method != "HEAD" : method == "POST"))
        {
            method = "GET";
            body = null;
        }
        // The body may carry a token (the database's envelopes do): it goes to no other host.
        if (!sameHost && body is { Length: > 0 }) return false;
        next = new WebRequestMessage.Parts(method, to.AbsoluteUri, body, parts.certificateHandler);
        nextHeaders = headers.Where(h => (sameHost ? !h.Key.Equals("Authorization", StringComparison.OrdinalIgnoreCase) : plainHeaders.Contains(h.Key))
                                        && (body != null || !h.Key.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))).ToArray();
        return true;
    }
}
