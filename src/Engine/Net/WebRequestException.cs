namespace Ziradodu.Engine.Net;

/// <summary>
/// Raised by awaiting a request that did not end in success. It keeps what the request knew when it
/// ended. The message holds only the error text and the status: reply bodies may carry tokens, and
/// exception messages end up in logs.
/// </summary>
public sealed class WebRequestException : Exception
{
    public WebRequestException(EngineWebRequest request) : this(request, null) { }

    /// <summary>A request whose reply arrived but could not be used; <paramref name="inner"/> says why.</summary>
    public WebRequestException(EngineWebRequest request, Exception? inner)
        : base(request.error ?? request.result.ToString(), inner)
    {
        this.request = request;
        result = request.result;
        error = request.error ?? string.Empty;
        responseCode = request.responseCode;
        text = request.downloadHandler?.text ?? string.Empty;
        responseHeaders = request.GetResponseHeaders() ?? new Dictionary<string, string>();
    }

    public EngineWebRequest request { get; }
    public WebRequestResult result { get; }
    public string error { get; }
    public long responseCode { get; }
    public string text { get; }
    public IReadOnlyDictionary<string, string> responseHeaders { get; }

    public override string ToString() => $"{nameof(WebRequestException)}: {result} {responseCode} {error}";
}
