using System.Diagnostics;
using Ziradodu.Engine.Async;

namespace Ziradodu.TestSupport;

/// <summary>Runs test code as the game would: on one thread whose context is drained like a frame loop.</summary>
public static class MainThread
{
    /// <summary>The thread the calling thread's last <see cref="Run{T}"/> drained: each test thread reads its own.</summary>
    public static int threadId => runThread;
    [ThreadStatic] private static int runThread;

    public static T Run<T>(Func<Task<T>> body, int timeoutMs = 20000)
    {
        var context = new MainThreadContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        runThread = Environment.CurrentManagedThreadId;
        try
        {
            var task = body();
            var clock = Stopwatch.StartNew();
            while (!task.IsCompleted)
            {
                if (context.Drain() == 0) Thread.Sleep(1);
                if (clock.ElapsedMilliseconds > timeoutMs) throw new TimeoutException("the request never completed");
            }
            context.Drain();
            return task.GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public static void Run(Func<Task> body, int timeoutMs = 20000) => Run(async () => { await body(); return 0; }, timeoutMs);

    /// <summary>The exception the task faulted with, or null when it completed.</summary>
    public static Exception? Fault(Func<Task> body) => Run(async () =>
    {
        try { await body(); return (Exception?)null; }
        catch (Exception e) { return e; }
    });
}
