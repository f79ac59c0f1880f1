namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Calls handed over to run later, one after another. A queued call runs, and its callback fires,
/// only inside <see cref="Poll"/>. Enqueuing while the queue is not running fails the call: its
/// callback gets a failed reply at the next <see cref="Backend.AsyncPoll"/>.
/// </summary>
public static class SendQueue
{
    // Asking about the queue opens no server: the game asks every frame, and a server that failed to open
    // would otherwise be tried, and fail, again on each of them.
    public static bool IsInitialize => Backend.Opened?.Queue.IsInitialize == true;

    public static int UnprocessedFuncCount => Backend.Opened?.Queue.UnprocessedFuncCount ?? 0;

    public static void StartSendQueue(bool isEnableLog = true, Action<Exception>? exceptionEvent = null) =>
        Backend.Server.Queue.Start(isEnableLog, exceptionEvent);

    /// <summary>Asks the queue to stop once it has run what it holds.</summary>
    public static void StopSendQueue() => Backend.Server.Queue.Stop();

    public static void PauseSendQueue() => Backend.Server.Queue.Pause();

    public static void ResumeSendQueue() => Backend.Server.Queue.Resume();

    public static void Poll()
    {
        var server = Backend.Server;
        server.Queue.Poll(server.Clock.UtcNow);
    }

    public static void Enqueue(Func<BackendReturnObject> function, Action<BackendReturnObject>? callback) => Add(function, callback);

    public static void Enqueue<T1>(Func<T1, BackendReturnObject> function, T1 a1, Action<BackendReturnObject>? callback) =>
        Add(() => function(a1), callback);

    public static void Enqueue<T1, T2>(Func<T1, T2, BackendReturnObject> function, T1 a1, T2 a2, Action<BackendReturnObject>? callback) =>
        Add(() => function(a1, a2), callback);

    public static void Enqueue<T1, T2, T3>(Func<T1, T2, T3, BackendReturnObject> function, T1 a1, T2 a2, T3 a3,
        Action<BackendReturnObject>? callback) =>
        Add(() => function(a1, a2, a3), callback);

    private static void Add(Func<BackendReturnObject> function, Action<BackendReturnObject>? callback)
    {
        var server = Backend.Server;
        if (server.Queue.Enqueue(function, callback, server.Latency.Frames, server.Latency.Milliseconds, server.Clock.UtcNow)) return;
        server.ScheduleReply(BackendReturnObject.Failure(0, "SendQueueNotRunning", "the send queue is not running"),
            reply => callback?.Invoke(reply));
    }
}
