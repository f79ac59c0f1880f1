using Ziradodu.Engine;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The send queue of one local server. Queued calls run, and their callbacks fire, only inside
/// <see cref="Poll"/>, one after another in the order they were queued. A stop request lets the queue
/// finish what it holds; it reads as initialized until then.
/// </summary>
internal sealed class SendQueueRunner
{
    private readonly List<(Func<BackendReturnObject> function, Action<BackendReturnObject>? callback, int duePoll, DateTime dueTime)> jobs = new();
    private Action<Exception>? exceptionEvent;
    private bool stopping;
    private bool logEnabled;
    private int polls;

    public bool IsInitialize { get; private set; }
    public bool IsPaused { get; private set; }
    public int UnprocessedFuncCount => jobs.Count;

    public void Start(bool isEnableLog, Action<Exception>? onException)
    {
        logEnabled = isEnableLog;
        exceptionEvent = onException;
        IsInitialize = true;
        IsPaused = false;
        stopping = false;
        if (logEnabled) Debug.Log("[send-queue] started");
    }

    public void Stop()
    {
        if (!IsInitialize) return;
        stopping = true;
        if (jobs.Count == 0) Finish();
    }

    public void Pause() => IsPaused = IsInitialize;

    public void Resume() => IsPaused = false;

    public bool Enqueue(Func<BackendReturnObject> function, Action<BackendReturnObject>? callback, int frames, double milliseconds, DateTime now)
    {
        if (!IsInitialize || stopping) return false;
        jobs.Add((function, callback, polls + Math.Max(1, frames), now.AddMilliseconds(Math.Max(0, milliseconds))));
        return true;
    }

    public void Poll(DateTime now)
    {
        polls++;
        if (!IsInitialize || IsPaused) return;
        // Only the jobs present when the poll began: one queued by a callback waits for a later poll.
        var count = jobs.Count;
        for (var i = 0; i < count && jobs.Count > 0; i++)
        {
            var job = jobs[0];
            if (job.duePoll > polls || job.dueTime > now) break;
            jobs.RemoveAt(0);
            try
            {
                var reply = job.function();
                job.callback?.Invoke(reply);
            }
            catch (Exception e)
            {
                if (exceptionEvent != null) exceptionEvent(e);
                else Debug.LogException(e);
            }
        }
        if (stopping && jobs.Count == 0) Finish();
    }

    private void Finish()
    {
        stopping = false;
        IsInitialize = false;
        IsPaused = false;
        if (logEnabled) Debug.Log("[send-queue] stopped");
    }
}
