namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Trouble to put on the local server while the game runs, so tests and play-testers can see how the
/// game copes. Read at the moment each call reaches the server.
/// </summary>
public sealed class GameServerFaults
{
    /// <summary>The server cannot be reached: every call fails, the status query too.</summary>
    public bool Offline;

    /// <summary>The server is under maintenance: the status query says so and other calls are refused.</summary>
    public bool Maintenance;

    /// <summary>Share of calls (0 to 1) that fail with a server error.</summary>
    public double FailureRate;

    /// <summary>Calls are lost on the way and fail once the time-out has passed.</summary>
    public bool TimeOut;

    /// <summary>Polls a lost call waits before its time-out reply; the clock must also pass <see cref="TimeOutMilliseconds"/>.</summary>
    public int TimeOutFrames = 3;

    public double TimeOutMilliseconds;

    /// <summary>The disk refuses to commit grouped writes: each group is lost, and its replies fail.</summary>
    public bool CommitRefused;

    public void Clear()
    {
        Offline = false;
        Maintenance = false;
        FailureRate = 0;
        TimeOut = false;
        CommitRefused = false;
    }
}
