using System.Collections.Concurrent;

namespace Ziradodu.Engine.Async;

/// <summary>
/// The synchronisation context of the game thread. Continuations posted from anywhere (an awaited
/// HTTP reply, a Task.Run result) wait here until the frame loop drains them, so game code only ever
/// runs on the main thread and in frame order.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> queue = new();
    private int mainThreadId = Environment.CurrentManagedThreadId;

    public static MainThreadContext? Instance { get; internal set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public int PendingCount => queue.Count;

    internal void BindToCurrentThread() => mainThreadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        queue.Enqueue((s =>
        {
            try { d(s); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, state));
        done.Wait();
        if (error != null) throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Post an action to run on the main thread at the next drain.</summary>
    public void Post(Action action) => queue.Enqueue((static s => ((Action)s!)(), action));

    /// <summary>
    /// Runs what was queued when the drain began. Work posted while draining (a continuation after
    /// Task.Yield, say) waits for the next drain, as on the phone engine, so code that yields in a loop
    /// runs once per frame instead of spinning inside one.
    /// </summary>
    public int Drain(int maxItems = 10000)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(this);
        var ran = 0;
        var due = Math.Min(maxItems, queue.Count);
        try
        {
            while (ran < due && queue.TryDequeue(out var item))
            {
                ran++;
                try { item.callback(item.state); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        return ran;
    }
}
