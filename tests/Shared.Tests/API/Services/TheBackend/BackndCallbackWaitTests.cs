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
        var wait = Task.Run(() => Wait(() => Volatile.Read(ref done), () => Interlocked.Increment(ref turns)));
        await Task.Delay(200);
        // A spinning wait turns hundreds of thousands of times in this span; a sleeping one a few dozen at most.
        Assert.InRange(Volatile.Read(ref turns), 1, 200);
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
