namespace Services.TheBackend;

/// <summary>How a server call is made: blocking, with a reply callback, or through the send queue.</summary>
public enum BackndAPIType
{
    Sync = 0,
    Async = 1,
    Queue = 2,
}
