namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// Trouble to put on the service, so tests and play-testers can see how the client copes. Read when each
/// request arrives.
/// </summary>
public sealed class RestDatabaseFaults
{
    /// <summary>Each reply waits this long before it is written.</summary>
    public volatile int replyDelayMilliseconds;

    /// <summary>When not 0, every resource request is answered with this HTTP status and a text page.</summary>
    public volatile int httpStatus;

    /// <summary>Every resource request is answered with 200 and a body that is not MessagePack.</summary>
    public volatile bool garbledReply;

    /// <summary>When not 0, replies that reach a resource carry this code inside instead of their own.</summary>
    public volatile int bodyStatus;

    public void Clear()
    {
        bodyStatus = 0;
        replyDelayMilliseconds = 0;
        httpStatus = 0;
        garbledReply = false;
    }
}
