using Services.TheBackend;
using Ziradodu.Engine.Async;

namespace Ziradodu.Shared.Tests.ApiLayer.Services.TheBackend;

public sealed class BackndCallbackWaitTests
{
    [Fact]
    public void On_the_game_thread_a_wait_turns_once_per_frame()
    {
        var context = new MainThreadContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            var turns = 0;
            var done = false;
            var wait = Wait(() => done, () => turns++);
            Assert.Equal(1, turns);
            for (var frame = 1; frame <= 3; frame++)
            {
                context.Drain();
                Assert.Equal(1 + frame, turns);
            }
            done = true;
            context.Drain();
            Assert.True(wait.IsCompletedSuccessfully);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public async Task Off_the_game_thread_a_wait_whose_callback_never_comes_sleeps_instead_of_spinning()
    {
        var turns = 0;
        var done = false;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var wait = Task.Run(() => Wait(() => Volatile.Read(ref done), () => Interlocked.Increment(ref turns)));
        // The bound follows the time that really passed: on a busy machine the wait may start late and the delay
        // last longer than asked.
        while (Volatile.Read(ref turns) == 0 && watch.Elapsed < TimeSpan.FromSeconds(10)) await Task.Delay(10);
        await Task.Delay(200);
        var elapsedMs = watch.Elapsed.TotalMilliseconds;
        var counted = Volatile.Read(ref turns);
        // A spinning wait turns hundreds of thousands of times a second; a sleeping one at most about once a millisecond.
        Assert.InRange(counted, 1, (int)elapsedMs + 2);
        Volatile.Write(ref done, true);
        await wait.WaitAsync(TimeSpan.FromSeconds(10));
    }

    private static async Task Wait(Func<bool> done, Action turn)
    {
        while (!done())
        {
            turn();
            await BackndCallbackWait.Next();
        }
    }
}
