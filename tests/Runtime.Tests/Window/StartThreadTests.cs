using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

/// <summary>
/// The start-up's own threads stand in for thread-pool tasks: whoever waits on one (the window taking the game's
/// set-up, the sound device) must get the work's end or its own exception, and a thread left running must not
/// keep the process alive.
/// </summary>
public class StartThreadTests
{
    [Fact]
    public async Task The_task_ends_with_the_work_on_a_background_thread_of_the_name_given()
    {
        string? name = null;
        var background = false;
        var ran = StartThread.Run("set-up", () =>
        {
            name = Thread.CurrentThread.Name;
            background = Thread.CurrentThread.IsBackground;
        });
        await ran.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("set-up", name);
        Assert.True(background);
        Assert.True(ran.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task A_failed_work_faults_the_task_with_its_own_exception()
    {
        var failed = StartThread.Run("set-up", () => throw new IOException("the folder went away"));
        var thrown = await Assert.ThrowsAsync<IOException>(() => failed);
        Assert.Equal("the folder went away", thrown.Message);
        // A waiter that only waits (the window's end waits for the set-up this way) still sees the fault.
        Assert.True(failed.IsFaulted);
        Assert.IsType<IOException>(failed.Exception!.InnerException);
    }
}
