/*
 * Follows a CustomButton through taps, holds, locking and disabling, using the order of its
 * callbacks as evidence. HoldButton makes a button whose events each add a word to the shared
 * calls list, and the tests compare that list whole, so a missing, extra or misplaced event fails.
 * Some tests click through the scene's pointer, while others call the pointer handlers directly to
 * control when a press starts and ends. Time moves only when the host is stepped, at 0.125 s a
 * frame.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class CustomButtonTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly List<string> calls = new();

    public void Dispose() => scene.Dispose();

    private CustomButton HoldButton(bool stillHoldOutside = false)
    {
        var button = scene.Button();
        button.uiGlobalSettings = UITestScene.HoldSettings(stillHoldOutside);
        button.canHold = true;
        button.OnClicked += () => calls.Add("click");
        button.OnHold += () => calls.Add("hold");
        button.OnEndHold += () => calls.Add("end");
        button.OnLockedInputClicked += () => calls.Add("locked");
        return button;
    }

    [Fact]
    public void A_tap_through_the_pointer_clicks_once_without_holding()
    {
        HoldButton();
        scene.Click(Vector2.Zero);
        // Ten frames are 1.25 s, well past the hold delay, so a hold wrongly left running after
        // the tap would show up here.
        scene.host.Step(10);
        Assert.Equal(new[] { "click" }, calls);
    }

    [Fact]
    public void Holding_repeats_after_the_delay_and_a_release_over_the_button_ends_the_hold_then_clicks()
    {
        var button = HoldButton();
        button.OnPointerEnter();
        button.OnPointerDown();
        scene.host.Step(4); // 0.5 s: the press has become a hold, no repeat yet
        Assert.True(button.IsHolding);
        Assert.Empty(calls);
        scene.host.Step(1); // the first repeat comes on the next frame
        Assert.Equal(new[] { "hold" }, calls);
        scene.host.Step(2); // then every 0.25 s
        Assert.Equal(new[] { "hold", "hold" }, calls);

        // The release ends the hold and the click comes after it, so a handler for the click can
        // rely on the hold being over.
        button.OnPointerUp();
        button.OnPointerClick();
        Assert.Equal(new[] { "hold", "hold", "end", "click" }, calls);
        Assert.False(button.IsHolding);
        Assert.False(button.IsPressing);
    }

    /// <summary>
    /// The pointer leaves after frame 4, when the press is already a hold. Repeats fall due on
    /// frames 5 and 7: without permission frame 5 ends the hold, with it both frames repeat.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "end" })]
    [InlineData(true, new[] { "hold", "hold" })]
    public void Sliding_off_while_holding_ends_the_hold_at_the_next_repeat_unless_allowed(bool stillHoldOutside, string[] expected)
    {
        var button = HoldButton(stillHoldOutside);
        button.OnPointerEnter();
        button.OnPointerDown();
        scene.host.Step(4);
        button.OnPointerExit();
        scene.host.Step(3);
        Assert.Equal(expected, calls);
        Assert.Equal(stillHoldOutside, button.IsHolding);
    }

    [Fact]
    public void A_locked_button_says_why_and_a_disabled_one_says_nothing()
    {
        var button = HoldButton();
        button.SetIsLocked(true);
        Assert.True(button.lockedIndicatorGO!.activeSelf);
        scene.Click(Vector2.Zero);
        Assert.Equal(new[] { "locked" }, calls);

        button.SetIsLocked(false);
        Assert.False(button.lockedIndicatorGO.activeSelf);
        button.SetIsInteractable(false);
        scene.Click(Vector2.Zero);
        // Pressed directly and kept down for 8 frames, 1 s or twice the hold delay, to show that a
        // disabled button does not start a hold either.
        button.OnPointerDown();
        scene.host.Step(8);
        Assert.Equal(new[] { "locked" }, calls);
        Assert.Equal(InputState.Disabled, button.currentInputState);
    }

    [Fact]
    public void The_look_follows_press_release_and_disable()
    {
        var button = scene.Button();
        var normal = button.normalColor.ToColor();
        Assert.Equal(normal, button.imgBackground!.color);

        // No frame is stepped in this test, so the colour and scale must change within the handler
        // call itself.
        button.OnPointerDown();
        Assert.Equal(button.pressedColor.ToColor(), button.imgBackground.color);
        Assert.Equal(button.pressedScale, button.transform.localScale.X);

        button.OnPointerUp();
        Assert.Equal(normal, button.imgBackground.color);
        Assert.Equal(1f, button.transform.localScale.X);

        button.SetIsInteractable(false);
        Assert.Equal(button.disabledColor.ToColor(), button.imgBackground.color);
    }
}
