namespace Ziradodu.Engine.Net;

/// <summary>How a sent request ended. Only <see cref="Success"/> lets a caller read the reply as good.</summary>
public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,
    /// <summary>No usable exchange: refused connection, time-out, rejected certificate, aborted.</summary>
    ConnectionError = 2,
    /// <summary>The server answered with a status of 400 or more.</summary>
    ProtocolError = 3,
    /// <summary>The reply started but its body could not be read.</summary>
    DataProcessingError = 4,
}
