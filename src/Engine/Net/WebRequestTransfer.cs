using System.Security.Authentication;

namespace Ziradodu.Engine.Net;

/// <summary>The background half of a send: the exchange itself, reduced to an outcome for the main thread.</summary>
internal sealed class WebRequestTransfer : IThreadPoolWorkItem
{
    internal sealed record Outcome(WebRequestResult result, string? error, long code, ReplyHeaders? headers, byte[]? body);

    private readonly EngineWebRequest request;
    private readonly KeyValuePair<string, string>[] headers;
    private readonly HttpClient client;
    private readonly CancellationTokenSource abort;
    private readonly WebRequestOperation operation;
    private readonly TimeSpan waitAtMost;
    private readonly bool readsBody;
    private readonly long maxBytes;

    // Everything the transfer needs is read on the sending thread; the request object is not touched again
    // until the outcome is applied on the main thread.
    public WebRequestTransfer(EngineWebRequest request, KeyValuePair<string, string>[] headers, HttpClient client,
        CancellationTokenSource abort, WebRequestOperation operation)
    {
        this.request = request;
        this.headers = headers;
        this.client = client;
        this.abort = abort;
        this.operation = operation;
        waitAtMost = EngineWebRequest.TimeoutLength(request.timeout > 0 ? request.timeout : EngineWebRequest.defaultTimeoutSeconds);
        maxBytes = EngineWebRequest.maxReplyBytes;
        readsBody = request.downloadHandler != null;
        message = WebRequestMessage.Describe(request);
    }

    private readonly WebRequestMessage.Parts message;

    public void Execute() => _ = RunAsync();

    private async Task RunAsync()
    {
        Outcome outcome;
        HttpRequestMessage? sent = null;
        try
        {
            sent = WebRequestMessage.Build(message, headers);
            if (waitAtMost > TimeSpan.Zero) abort.CancelAfter(waitAtMost);
            outcome = await Exchange(sent, abort.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            outcome = new(WebRequestResult.ConnectionError, request.wasAborted ? "Request aborted" : "Request timeout", 0, null, null);
        }
        catch (HttpRequestException e)
        {
            outcome = new(WebRequestResult.ConnectionError, Describe(e), 0, null, null);
        }
        catch (Exception e)
        {
            outcome = new(WebRequestResult.ConnectionError, request.wasAborted ? "Request aborted" : e.Message, 0, null, null);
        }
        finally
        {
            sent?.Dispose();
            abort.Dispose();
        }
        operation.Complete(outcome);
    }

    private async Task<Outcome> Exchange(HttpRequestMessage first, CancellationToken token)
    {
        var sent = first;
        var parts = message;
        var sentHeaders = headers;
        HttpResponseMessage response;
        for (var hop = 0; ; hop++)
        {
            response = await client.SendAsync(sent, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (hop >= HttpClientPool.MaxRedirects || !RedirectRule.Next(parts, sentHeaders, response, out var nextParts, out var nextHeaders)) break;
            response.Dispose();
            // The first message is the caller's to dispose; those of the hops are this loop's.
            if (!ReferenceEquals(sent, first)) sent.Dispose();
            (parts, sentHeaders) = (nextParts, nextHeaders);
            sent = WebRequestMessage.Build(parts, sentHeaders);
        }
        try
        {
            return await Answer(response, token).ConfigureAwait(false);
        }
        finally
        {
            response.Dispose();
            if (!ReferenceEquals(sent, first)) sent.Dispose();
        }
    }

    private async Task<Outcome> Answer(HttpResponseMessage response, CancellationToken token)
    {
        var code = (long)response.StatusCode;
        var replyHeaders = new ReplyHeaders(response);
        byte[]? body = null;
        try
        {
            if (readsBody)
            {
                body = await ReadBounded(response.Content, token).ConfigureAwait(false);
                if (body == null)
                    return new(WebRequestResult.DataProcessingError, $"Failed to read the reply: it is larger than {maxBytes} bytes", code, replyHeaders, null);
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return new(WebRequestResult.DataProcessingError, "Failed to read the reply: " + e.Message, code, replyHeaders, null);
        }
        // A redirect still standing after the hops that were followed (a loop, or one the client will not follow) got no answer.
        return code >= 300
            ? new(WebRequestResult.ProtocolError, $"HTTP/{response.Version} {code} {response.ReasonPhrase}", code, replyHeaders, body)
            : new(WebRequestResult.Success, null, code, replyHeaders, body);
    }

    /// <summary>The body, or null once it grows past the bound (a declared length past it is refused unread).</summary>
    private async Task<byte[]?> ReadBounded(HttpContent content, CancellationToken token)
    {
        var declared = content.Headers.ContentLength;
        if (declared > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        if (declared is { } length and <= int.MaxValue) return await ReadDeclared(stream, (int)length, token).ConfigureAwait(false);
        // A reply of unknown length (chunked) is read into one pooled block and copied out once; only a reply
        // larger than the block spills into a growing buffer.
        var chunk = System.Buffers.ArrayPool<byte>.Shared.Rent(81920);
        MemoryStream? spill = null;
        try
        {
            var filled = 0;
            int read;
            while ((read = await stream.ReadAsync(chunk.AsMemory(filled), token).ConfigureAwait(false)) > 0)
            {
                filled += read;
                if ((spill?.Length ?? 0) + filled > maxBytes) return null;
                if (filled < chunk.Length) continue;
                spill ??= new MemoryStream();
                spill.Write(chunk, 0, filled);
                filled = 0;
            }
            if (spill == null) return filled == 0 ? Array.Empty<byte>() : chunk.AsSpan(0, filled).ToArray();
            spill.Write(chunk, 0, filled);
            return spill.ToArray();
        }
        finally
        {
            spill?.Dispose();
            System.Buffers.ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    // A declared length is read straight into an array of that size: no growing buffer, no copy.
    private static async Task<byte[]> ReadDeclared(Stream stream, int length, CancellationToken token)
    {
        var body = length == 0 ? Array.Empty<byte>() : new byte[length];
        var filled = 0;
        while (filled < length)
        {
            var read = await stream.ReadAsync(body.AsMemory(filled), token).ConfigureAwait(false);
            if (read == 0) throw new IOException($"the reply ended after {filled} of its {length} bytes");
            filled += read;
        }
        return body;
    }

    private static string Describe(HttpRequestException e)
    {
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
            if (inner is AuthenticationException) return "Unable to complete SSL connection";
        return "Cannot connect to destination host: " + e.Message;
    }
}
