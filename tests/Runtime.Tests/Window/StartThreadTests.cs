using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

/// <summary>
/// The start-up's own threads stand in for thread-pool tasks: whoever waits on one (the window taking the game's
/// set-up, the sound device) must get the work's result or its own exception, and a thread left running must not
/// keep the process alive.
/// </summary>
public class StartThreadTests
{
    [Fact]
    public void The_task_ends_with_the_work_on_a_background_thread_of_the_name_given()
    {
        string? name = null;
        var background = false;
        var ran = StartThread.Run("set-up", () =>
        {
            name = Thread.CurrentThread.Name;
            background = Thread.CurrentThread.IsBackground;
        });
        Assert.True(ran.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal("set-up", name);
        Assert.True(background);
        Assert.True(ran.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failed_work_faults_the_task_with_its_own_exception()
    {
        var failed = StartThread.Run("set-up", () => throw new IOException("the folder went away"));
        var thrown = Assert.Throws<IOException>(() => failed.GetAwaiter().GetResult());
        Assert.Equal("the folder went away", thrown.Message);
        // The set-up's waiters that only wait still see the fault, as they did with a pool task.
        Assert.Throws<AggregateException>(() => failed.Wait());
    }
}
