using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

public class WindowCloseLatchTests
{
    /// <summary>Stands for raylib's event poll: a close request shows only until the next poll clears it.</summary>
    private sealed class FakePoll
    {
        private readonly int closeAt;
        public int polls;
        public bool flag;
        public int frameOfClose = -1;
        public int frame;

        public FakePoll(int closeAt) => this.closeAt = closeAt;

        public void Poll()
        {
            polls++;
            flag = polls == closeAt;
            if (flag) frameOfClose = frame;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(40)]
    public void A_close_raised_in_any_poll_of_a_frame_ends_the_loop_after_that_frame(int closeAt)
    {
        var source = new FakePoll(closeAt);
        var latch = new WindowCloseLatch(() => source.flag);
        Action poll = () => { source.Poll(); latch.AfterPoll(); };
        var pacer = new FramePacer();
        // The host's loop: update and draw (one poll before the swap), then wait for the next frame, polling.
        while (!latch.requested && source.frame < 200)
        {
            source.frame++;
            pacer.BeginFrame();
            poll();
            pacer.WaitForNextFrame(240, poll);
        }
        Assert.True(source.frameOfClose > 0, "the close was never raised");
        Assert.Equal(source.frameOfClose, source.frame);
    }
}
