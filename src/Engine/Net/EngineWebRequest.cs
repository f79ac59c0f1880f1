using Ziradodu.Engine.Async;

namespace Ziradodu.Engine.Net;

/// <summary>
/// One HTTP request in the engine's style: build it, set handlers and headers, send it once, await the
/// operation, read the reply fields, dispose it. The transfer runs off the main thread; its outcome is
/// applied on the context that sent it.
/// </summary>
public sealed class EngineWebRequest : IDisposable
{
    [ProcessWide("a request may end after the world that sent it: the count in flight is the process's")]
    private static int active;

    private readonly List<KeyValuePair<string, string>> requestHeaders = new();
    private ReplyHeaders? replyHeaders;
    private Dictionary<string, string>? responseHeaders;
    private CancellationTokenSource? abort;
    private WebRequestOperation? operation;
    private bool disposed;
    private volatile bool aborted;

    public EngineWebRequest(string url, string method)
    {
        this.url = url;
        this.method = method;
        Interlocked.Increment(ref active);
    }

    /// <summary>Requests created and not yet disposed; a leak shows up here.</summary>
    public static int activeCount => Volatile.Read(ref active);

    public static EngineWebRequest Get(string url) => new(url, "GET") { downloadHandler = new DownloadHandlerBuffer() };

    /// <summary>A form POST: the form's bytes (when there are any) as the body, and its content type.</summary>
    public static EngineWebRequest Post(string url, WebForm? form)
    {
        var request = new EngineWebRequest(url, "POST") { downloadHandler = new DownloadHandlerBuffer() };
        if (form == null) return request;
        var body = form.data;
        if (body.Length > 0) request.uploadHandler = new UploadHandlerRaw(body);
        foreach (var header in form.headers) request.SetRequestHeader(header.Key, header.Value);
        return request;
    }

    public static EngineWebRequest Put(string url, byte[]? body)
        => new(url, "PUT") { downloadHandler = new DownloadHandlerBuffer(), uploadHandler = new UploadHandlerRaw(body) };

    public static EngineWebRequest Delete(string url) => new(url, "DELETE");

    public string url { get; set; }
    public string method { get; set; }

    /// <summary>Whole seconds; 0 or less means the <see cref="defaultTimeoutSeconds"/>, so nothing waits without end.</summary>
    public int timeout { get; set; }

    /// <summary>The time-out of a request that asked for none: long, but not for ever (a silent or dripping server).</summary>
    public static int defaultTimeoutSeconds { get => defaultTimeoutSecondsSlot.value; set => defaultTimeoutSecondsSlot.value = value; }
    private static readonly WorldSlot<int> defaultTimeoutSecondsSlot = new(() => 60);

    private static readonly AsyncLocal<TimeSpan?> timeoutSecond = new();

    /// <summary>
    /// Until the result is disposed, a second of time-out lasts <paramref name="second"/> for requests sent from
    /// this flow of calls (and what it awaits), and only for them: a test waits out a five-second time-out in a
    /// fraction of that without slowing or hurrying anything that runs beside it.
    /// </summary>
    public static IDisposable ShortenTimeouts(TimeSpan second)
    {
        var previous = timeoutSecond.Value;
        timeoutSecond.Value = second;
        return new TimeoutScope(previous);
    }

    /// <summary>How long a request with a time-out of <paramref name="seconds"/> waits, sent from the calling flow.</summary>
    internal static TimeSpan TimeoutLength(int seconds) => (timeoutSecond.Value ?? TimeSpan.FromSeconds(1)) * seconds;

    private sealed class TimeoutScope(TimeSpan? previous) : IDisposable
    {
        public void Dispose() => timeoutSecond.Value = previous;
    }

    /// <summary>
    /// The largest reply body read, in bytes. A larger one fails as a data processing error instead of being
    /// read whole into memory. Generous: the game's own replies are a few hundred KB at most.
    /// </summary>
    public static long maxReplyBytes { get => maxReplyBytesSlot.value; set => maxReplyBytesSlot.value = value; }
    private static readonly WorldSlot<long> maxReplyBytesSlot = new(() => 32L * 1024 * 1024);

    public UploadHandlerRaw? uploadHandler { get; set; }
    public DownloadHandlerBuffer? downloadHandler { get; set; }
    public CertificateHandler? certificateHandler { get; set; }

    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;
    public string? error { get; private set; }
    public long responseCode { get; private set; }
    public bool isDone => operation?.isDone ?? false;

    internal bool wasAborted => aborted;

    /// <summary>Sets a header; setting the same name again (in any case) replaces the value.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        var index = IndexOfHeader(name);
        if (index >= 0) requestHeaders[index] = new(name, value);
        else requestHeaders.Add(new(name, value));
    }

    public string? GetRequestHeader(string name)
    {
        var index = IndexOfHeader(name);
        return index >= 0 ? requestHeaders[index].Value : null;
    }

    // A plain loop: a predicate would capture the name and allocate on every header a request sets.
    private int IndexOfHeader(string name)
    {
        for (var i = 0; i < requestHeaders.Count; i++)
            if (string.Equals(requestHeaders[i].Key, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>The reply's headers by name (any case), or null when no reply arrived.</summary>
    public Dictionary<string, string>? GetResponseHeaders() => responseHeaders ??= replyHeaders?.ToDictionary();

    public WebRequestOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (operation != null) throw new InvalidOperationException("A web request can be sent only once.");
        // The sender's own main-thread context first (a frame sets it), then the game's, then whatever is current.
        var current = SynchronizationContext.Current;
        var context = current as MainThreadContext ?? MainThreadContext.Instance ?? current;
        operation = new WebRequestOperation(this, context);
        abort = new CancellationTokenSource();
        var transfer = new WebRequestTransfer(this, requestHeaders.ToArray(), HttpClientPool.For(certificateHandler), abort, operation);
        // Even the first, synchronous part of a send (message, pool look-up, TLS writes) stays off the main thread.
        ThreadPool.UnsafeQueueUserWorkItem(transfer, preferLocal: false);
        return operation;
    }

    /// <summary>
    /// Marks a finished request whose reply could not be decoded into what the caller asked for (HTML where
    /// MessagePack was expected, bytes left after the value), so it fails like any other unreadable reply.
    /// </summary>
    public WebRequestException FailAsUnreadable(Exception reason)
    {
        result = WebRequestResult.DataProcessingError;
        error = $"Failed to decode the reply ({reason.GetType().Name}): {reason.Message}";
        return new WebRequestException(this, reason);
    }

    internal void ApplyOutcome(WebRequestTransfer.Outcome outcome)
    {
        responseCode = outcome.code;
        replyHeaders = outcome.headers;
        responseHeaders = null;
        if (outcome.body != null) downloadHandler?.SetData(outcome.body);
        error = outcome.error;
        result = outcome.result;
    }

    /// <summary>Aborts a transfer still in flight; the operation then completes as a connection error.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Interlocked.Decrement(ref active);
        if (operation != null && !operation.isDone)
        {
            aborted = true;
            // The transfer may be finishing on its own thread at this moment and release the source first.
            try { abort?.Cancel(); }
            catch (ObjectDisposedException) { }
        }
        certificateHandler?.Dispose();
    }
}
