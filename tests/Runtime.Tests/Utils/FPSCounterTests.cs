/*
 * Checks how a frame time becomes a whole frame rate capped at the target, first by calling
 * RateIndex directly and then through a component whose label is read after a few frames. The host
 * steps at 1/120 s, twice the target rate of 60, so the label reads 60 only if the cap holds there
 * too.
 */
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class FPSCounterTests : HeadlessTest
{
    public FPSCounterTests() : base(frameStep: 1f / 120f) { }

    [Theory]
    [InlineData(1f / 120f, 60)]
    [InlineData(1f / 32f, 32)]
    [InlineData(1f / 30f, 29)] // 29.99998 cut to a whole number
    [InlineData(1f / 300f, 60)] // past a byte: saturates instead of wrapping to a slow-looking 44
    [InlineData(0f, 60)]
    public void The_rate_is_whole_and_capped_at_the_target(float frameTime, int expected)
    {
        Assert.Equal(expected, FPSCounter.RateIndex(frameTime, 60));
    }

    [Theory]
    [InlineData(false, "60")]
    [InlineData(true, "60 FPS")]
    public void The_label_shows_the_rate_and_the_target_frame_rate_is_set(bool showFpsText, string expected)
    {
        Text? label = null;
        // Set to another value first, so the later check for 60 passes only if the component
        // writes its target.
        Application.targetFrameRate = 30;
        SceneBuilder.Build(() =>
        {
            var go = new GameObject("fps");
            label = go.AddComponent<Text>();
            var counter = go.AddComponent<FPSCounter>();
            counter.fpsCounterText = label;
            counter.showFPSText = showFpsText;
            counter.targetFPS = 60;
        });
        host.Step(3);

        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(expected, label!.text);
    }
}
