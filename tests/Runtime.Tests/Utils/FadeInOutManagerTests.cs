/*
 * Plays screen fades and a slide in the headless engine and checks where the panels end up and
 * whether they are still active. Each test gets a manager from Build, lets a step pass so it can
 * start, then calls a transition and advances the host. Frames are 0.1 s and each transition lasts
 * 0.5 s, so the 0.7 s runs leave two frames to spare.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class FadeInOutManagerTests : HeadlessTest
{
    public FadeInOutManagerTests() : base(frameStep: 0.1f) { }


    /// <summary>
    /// The slide panel starts 10 units left of its end transform, which is left at the origin.
    /// </summary>
    private FadeInOutManager Build(bool slides) => SceneBuilder.Build(() =>
    {
        var manager = new GameObject("fades").AddComponent<FadeInOutManager>();
        manager.pnlScreenFade = new GameObject("fade").AddComponent<CanvasGroup>();
        manager.fadeInDuration = 0.5f;
        manager.fadeOutDuration = 0.5f;
        manager.isUsingSlide = slides;
        manager.pnlScreenSlideIn = new GameObject("slide in").transform;
        manager.pnlScreenSlideIn.position = new Vector3(-10, 0, 0);
        manager.slideInEndTransform = new GameObject("slide in end").transform;
        manager.slideInDuration = 0.5f;
        return manager;
    });

    [Fact]
    public void The_scene_starts_uncovering_and_a_fade_out_leaves_the_screen_covered()
    {
        var manager = Build(slides: false);
        var panel = manager.pnlScreenFade!;
        host.Step();
        Assert.True(panel.gameObject.activeSelf);
        host.RunSeconds(0.7f);
        Assert.False(panel.gameObject.activeSelf);

        // A fade-out must activate the panel at once but still transparent; it then stays active
        // at alpha 1, since deactivating it would uncover the screen.
        manager.ScreenFadeOut();
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0f, panel.alpha);
        host.RunSeconds(1f);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(1f, panel.alpha);

        manager.ScreenFadeIn();
        host.RunSeconds(0.7f);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void A_slide_moves_from_the_remembered_start_to_the_end_and_hides()
    {
        var manager = Build(slides: true);
        var panel = manager.pnlScreenSlideIn!;
        host.Step();
        Assert.False(panel.gameObject.activeSelf);

        panel.position = new Vector3(5, 5, 0); // moved since; the slide starts from where the panel began
        manager.ScreenSlideIn();
        Assert.Equal(new Vector3(-10, 0, 0), panel.position);
        // Two of about five frames have passed, so the panel must be strictly between both ends.
        host.Step(2);
        Assert.InRange(panel.position.X, -9.9f, -0.1f);
        host.RunSeconds(0.7f);
        Assert.Equal(Vector3.Zero, panel.position);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void Slides_do_nothing_when_they_are_not_used()
    {
        var manager = Build(slides: false);
        host.Step();
        manager.ScreenSlideIn();
        Assert.False(manager.pnlScreenSlideIn!.gameObject.activeSelf);
    }
}
