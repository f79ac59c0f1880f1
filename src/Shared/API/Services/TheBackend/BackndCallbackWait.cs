using System.Runtime.CompilerServices;
using Ziradodu.Engine.Async;

namespace Services.TheBackend;

/// <summary>
/// One turn of a wait for a server callback. On the game thread it resumes at the next frame, like Task.Yield.
/// Off the game thread there is no frame to wait for, and Task.Yield would put the loop straight back on the
/// pool: a wait whose callback never comes (the game closed under it) would then spin a core for good. There it
/// sleeps a few milliseconds instead.
/// </summary>
public readonly struct BackndCallbackWait
{
    public const int OffThreadMilliseconds = 5;

    public static BackndCallbackWait Next() => default;

    public Awaiter GetAwaiter() => default;

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private static readonly SendOrPostCallback RunContinuation = static s => ((Action)s!)();

        public bool IsCompleted => false;

        public void GetResult() { }

        public void OnCompleted(Action continuation) => Schedule(continuation);

        public void UnsafeOnCompleted(Action continuation) => Schedule(continuation);

        private static void Schedule(Action continuation)
        {
            if (SynchronizationContext.Current is MainThreadContext context)
            {
                context.Post(RunContinuation, continuation);
                return;
            }
            Task.Delay(OffThreadMilliseconds).ContinueWith(static (_, s) => ((Action)s!)(), continuation, TaskScheduler.Default);
        }
    }
}
