/*
 * Exercises CustomToggle alone and inside a CustomToggleGroup, reading both its state and the
 * events it raises. The Toggle helper writes every event to the shared calls list with the
 * toggle's name in front, so one list shows the order across several toggles. Group builds three
 * toggles on top of that helper and joins them. Switching through UpdateToggleState raises
 * callbacks, while the group's Initialize changes state silently.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class CustomToggleTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly List<string> calls = new();

    public void Dispose() => scene.Dispose();

    private CustomToggle Toggle(string name, float x = 0f)
    {
        var toggle = UIFactory.Toggle(name, scene.root, UIFactory.Centre, new Vector2(x, 0f), new Vector2(200f, 100f), name);
        toggle.OnToggleClicked += () => calls.Add(name + ":clicked");
        toggle.OnToggleUpdated += on => calls.Add(name + ":" + (on ? "on" : "off"));
        toggle.OnLockedInputClicked += () => calls.Add(name + ":locked");
        return toggle;
    }

    [Fact]
    public void A_tap_switches_it_and_its_indicators()
    {
        var toggle = Toggle("a");
        scene.host.Step();
        scene.Click(Vector2.Zero);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.activeIndicator!.activeSelf);
        Assert.False(toggle.inactiveIndicator!.activeSelf);
        scene.Click(Vector2.Zero);
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { "a:clicked", "a:on", "a:clicked", "a:off" }, calls);
    }

    /// <summary>
    /// The event and the state differ on purpose here: listeners hear "off", yet IsOn remains true,
    /// so a listener cannot take the event as proof of the state.
    /// </summary>
    [Fact]
    public void Without_switch_off_a_tap_on_an_on_toggle_reports_off_but_stays_on()
    {
        var toggle = Toggle("a");
        scene.host.Step();
        toggle.UpdateToggleState(true);
        toggle.SetAllowSwitchOff(false);
        calls.Clear();
        toggle.UpdateToggleState(false);
        Assert.Equal(new[] { "a:clicked", "a:off" }, calls);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_locked_toggle_shows_its_lock_and_keeps_its_state()
    {
        var toggle = Toggle("a");
        scene.host.Step();
        toggle.SetIsLocked(true);
        // Hidden by hand so that the check below proves the refused switch itself brings the lock
        // indicator back.
        toggle.lockedIndicatorGO!.SetActive(false);
        toggle.UpdateToggleState(true);
        Assert.Equal(new[] { "a:locked" }, calls);
        Assert.True(toggle.lockedIndicatorGO.activeSelf);
        Assert.False(toggle.IsOn);
    }

    private (CustomToggleGroup group, CustomToggle a, CustomToggle b, CustomToggle c) Group()
    {
        // The toggles are 200 wide and 250 apart, so they do not overlap.
        var a = Toggle("a", -250f);
        var b = Toggle("b");
        var c = Toggle("c", 250f);
        var group = new GameObject("Group").AddComponent<CustomToggleGroup>();
        // Assigned before the first frame, so the group already knows its members when it starts.
        group.toggles = new CustomToggle?[] { a, b, c };
        scene.host.Step();
        return (group, a, b, c);
    }

    [Fact]
    public void In_a_group_switching_one_on_forces_the_previous_one_off()
    {
        var (_, a, b, _) = Group();
        a.UpdateToggleState(true);
        // Drops the events of switching A on, leaving only what B causes: B turns on first, then A
        // is forced off.
        calls.Clear();
        b.UpdateToggleState(true);
        // The forced switch-off goes through the full path, so A reports the click as well.
        Assert.Equal(new[] { "b:clicked", "b:on", "a:clicked", "a:off" }, calls);
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
    }

    [Fact]
    public void Initialising_a_group_switches_toggles_without_their_callbacks()
    {
        var (group, a, b, c) = Group();
        Assert.False(a.IsOn || b.IsOn || c.IsOn); // the first frame switched nothing on

        group.Initialize(1);
        Assert.True(b.IsOn);
        Assert.Same(b, group.activeToggle);
        // The group turns switching off by tap away for its members, even for A, which is not the
        // active one.
        Assert.False(a.allowSwitchOff);

        // An index of -1 selects none and leaves every toggle off, again without callbacks, as the
        // empty list at the end confirms.
        group.Initialize(-1);
        Assert.False(a.IsOn || b.IsOn || c.IsOn);
        Assert.Empty(calls);
    }

    /// <summary>
    /// Guards the case where the previous toggle and the new one are the same: switching the
    /// previous one off must not undo the selection.
    /// </summary>
    [Fact]
    public void Initialising_the_active_toggle_again_keeps_it_on()
    {
        var (group, _, b, _) = Group();
        group.Initialize(1);
        group.Initialize(1);
        Assert.True(b.IsOn);
    }
}
