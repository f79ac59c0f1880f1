namespace Ziradodu.Engine.Tests.Timing;

public class FrameClockTests : IDisposable
{
    private readonly HeadlessHost host = new(frameStep: 1f / 60f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_hour_of_frames_is_an_hour_of_game_time_and_of_fixed_time()
    {
        host.Step(60 * 60 * 60);
        Assert.InRange(Time.time, 3599.99f, 3600.01f);
        // The fixed clock lags the frame clock by what is left in its accumulator, never by more than a step.
        Assert.InRange(Time.time - Time.fixedTime, -0.001f, Time.fixedDeltaTime + 0.001f);
    }
}
