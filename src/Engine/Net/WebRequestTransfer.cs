using System.Security.Authentication;

namespace Ziradodu.Engine.Net;

/// <summary>The background half of a send: the exchange itself, reduced to an outcome for the main thread.</summary>
internal static class WebRequestTransfer
{
    internal sealed record Outcome(WebRequestResult result, string? error, long code, Dictionary<string, string>? headers, byte[]? body);

    public static async Task RunAsync(EngineWebRequest request, HttpRequestMessage message, HttpClient client,
        CancellationTokenSource abort, WebRequestOperation operation)
    {
        var timedOut = false;
        var seconds = request.timeout;
        using var timer = seconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(seconds)) : null;
        using var linked = timer == null ? null : CancellationTokenSource.CreateLinkedTokenSource(abort.Token, timer.Token);
        var token = linked?.Token ?? abort.Token;
        var readsBody = request.downloadHandler != null;
        Outcome outcome;
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var code = (long)response.StatusCode;
            var headers = ReadHeaders(response);
            byte[]? body = null;
            try
            {
                if (readsBody) body = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                outcome = new(WebRequestResult.DataProcessingError, "Failed to read the reply: " + e.Message, code, headers, null);
                operation.Complete(() => request.ApplyOutcome(outcome));
                return;
            }
            outcome = code >= 400
                ? new(WebRequestResult.ProtocolError, $"HTTP/{response.Version} {code} {response.ReasonPhrase}", code, headers, body)
                : new(WebRequestResult.Success, null, code, headers, body);
        }
        catch (OperationCanceledException)
        {
            timedOut = timer?.IsCancellationRequested == true && !abort.IsCancellationRequested;
            outcome = new(WebRequestResult.ConnectionError, timedOut ? "Request timeout" : "Request aborted", 0, null, null);
        }
        catch (HttpRequestException e)
        {
            outcome = new(WebRequestResult.ConnectionError, Describe(e), 0, null, null);
        }
        catch (Exception e)
        {
            outcome = new(WebRequestResult.ConnectionError, e.Message, 0, null, null);
        }
        finally
        {
            message.Dispose();
            abort.Dispose();
        }
        operation.Complete(() => request.ApplyOutcome(outcome));
    }

    private static string Describe(HttpRequestException e)
    {
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
            if (inner is AuthenticationException) return "Unable to complete SSL connection";
        return "Cannot connect to destination host: " + e.Message;
    }

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers) headers[header.Key] = string.Join(", ", header.Value);
        foreach (var header in response.Content.Headers) headers[header.Key] = string.Join(", ", header.Value);
        return headers;
    }
}
