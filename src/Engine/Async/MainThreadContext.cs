using System.Collections.Concurrent;

namespace Ziradodu.Engine.Async;

/// <summary>
/// The synchronisation context of the game thread. Continuations posted from anywhere (an awaited
/// HTTP reply, a Task.Run result) wait here until the frame loop drains them, so game code only ever
/// runs on the main thread and in frame order.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal MainThreadContext? Instance;
    }

    private static State S => EngineState.current.mainThread;

    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> queue = new();
    private int mainThreadId = Environment.CurrentManagedThreadId;

    public static MainThreadContext? Instance { get => S.Instance; internal set => S.Instance = value; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public int PendingCount => queue.Count;

    /// <summary>
    /// Throws when an engine entry point is called from a thread other than the game's, in every build: a player's
    /// build is where a stray thread would corrupt the world unseen. One comparison of thread ids. Work from
    /// another thread comes back through <see cref="Post(Action)"/> or an await on the main thread.
    /// </summary>
    public static void AssertMainThread(string what)
    {
        var main = Instance;
        if (main != null && !main.IsMainThread)
            throw new InvalidOperationException($"{what} must happen on the main thread (called from thread {Environment.CurrentManagedThreadId})");
    }

    /// <summary>Runs <paramref name="action"/> with this context installed as the current one.</summary>
    internal void RunInside(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(this);
        try { action(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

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
