/*
 * Checks how buttons, toggles, sliders and plain event receivers react to the pointer. Each test
 * builds a CanvasScene, sends clicks or drags through it, and compares what listeners or state
 * show afterwards. Click and Drag take canvas units measured from the centre, whereas the members
 * of s.input take window coordinates, so ToScreen converts wherever a test drives the input
 * directly. Input sent directly has no effect until the host steps a frame that reads it.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Pointer_events_reach_the_parent_of_the_hit_graphic_in_order()
    {
        using var s = new CanvasScene();
        var panel = s.Rect("panel", s.root, Vector2.Zero, new Vector2(300, 300));
        var rec = panel.gameObject.AddComponent<PointerRecorder>();
        // The panel has a recorder but no graphic, so the pointer can only hit this label, and the
        // events have to travel up to the parent.
        var label = s.Image("label", panel, Vector2.Zero, new Vector2(100, 100));

        s.Click(Vector2.Zero);
        s.input.MoveTo(0, 0);
        // The exit is noticed only when a frame sees the pointer at its new place, so the move
        // needs a step of its own.
        s.host.Step();

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, rec.events);
        Assert.NotNull(label);
    }

    [Fact]
    public void Clicks_shorter_than_a_frame_each_reach_the_button_they_were_made_on()
    {
        using var s = new CanvasScene();
        var left = s.Button("left", s.root, new Vector2(-300, 0), new Vector2(200, 100));
        var right = s.Button("right", s.root, new Vector2(300, 0), new Vector2(200, 100));
        var clicks = new List<string>();
        left.onClick.AddListener(() => clicks.Add("left"));
        right.onClick.AddListener(() => clicks.Add("right"));
        var l = CanvasScene.ToScreen(new Vector2(-300, 0));
        var r = CanvasScene.ToScreen(new Vector2(300, 0));

        // Three clicks in the time of one frame, the pointer ending far from both buttons.
        s.input.QuickClick(l.X, l.Y);
        s.input.QuickClick(r.X, r.Y);
        s.input.QuickClick(l.X, l.Y);
        s.input.MoveTo(0, 0);
        // The list is read only after eight frames, which leaves room for the clicks to be handled
        // one after another.
        s.host.Step(8);

        // The left button appears twice, so this also proves the order. Using only the final
        // pointer position would have given an empty list.
        Assert.Equal(new[] { "left", "right", "left" }, clicks);
    }

    [Fact]
    public void A_button_clicks_only_when_pressed_and_released_over_it_while_interactable()
    {
        using var s = new CanvasScene();
        var button = s.Button("ok", s.root, Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        s.Click(Vector2.Zero);
        Assert.Equal(1, clicks);

        // Released somewhere else: no click.
        var p = CanvasScene.ToScreen(Vector2.Zero);
        s.input.PressMouse(p.X, p.Y);
        // The press must be read in a frame while the pointer is still on the button. Without this
        // step the press and the move away would arrive together.
        s.host.Step();
        s.input.MoveTo(p.X + 200, p.Y);
        s.input.ReleaseMouse();
        s.host.Step();
        Assert.Equal(1, clicks);

        button.interactable = false;
        s.Click(Vector2.Zero);
        Assert.Equal(1, clicks);

        button.interactable = true;
        var group = s.root.gameObject.AddComponent<CanvasGroup>();
        // The group sits on the root, so the button is blocked by an ancestor while its own
        // interactable stays true.
        group.interactable = false;
        s.Click(Vector2.Zero);
        Assert.Equal(1, clicks);
        group.interactable = true;
        s.Click(Vector2.Zero);
        // The count goes from 1 to 2, so the clicks refused earlier were dropped and not saved up.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        using var s = new CanvasScene();
        using var log = new LogCapture();
        var button = s.Button("ok", s.root, Vector2.Zero, new Vector2(200, 100));
        var ran = false;
        // The throwing listener is added first, so the second one runs only if the exception is
        // caught between them.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => ran = true);
        s.Click(Vector2.Zero);
        Assert.True(ran);
        Assert.True(log.Contains("boom"));
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_report_changes()
    {
        using var s = new CanvasScene();
        var group = s.root.gameObject.AddComponent<ToggleGroup>();
        var a = s.Image("a", s.root, new Vector2(-200, 0), new Vector2(100, 100)).gameObject.AddComponent<Toggle>();
        var b = s.Image("b", s.root, new Vector2(200, 0), new Vector2(100, 100)).gameObject.AddComponent<Toggle>();
        var check = s.Image("check", a.transform, Vector2.Zero, new Vector2(50, 50));
        a.graphic = check;
        a.group = group;
        b.group = group;
        var seen = new List<string>();
        a.onValueChanged.AddListener(v => seen.Add("a" + v));
        b.onValueChanged.AddListener(v => seen.Add("b" + v));

        // Set from code, this reports just like a click and gives the "aTrue" at the head of the
        // list.
        a.isOn = true;
        Assert.False(check.hiddenByControl);
        s.Click(new Vector2(200, 0));
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        Assert.True(check.hiddenByControl);

        // The only toggle on cannot be clicked off unless the group allows it.
        s.Click(new Vector2(200, 0));
        Assert.True(b.isOn);
        group.allowSwitchOff = true;
        s.Click(new Vector2(200, 0));
        Assert.False(b.isOn);

        // The click on b turns a off before b reports itself on. The refused click adds nothing,
        // and the last click adds "bFalse".
        Assert.Equal(new[] { "aTrue", "aFalse", "bTrue", "bFalse" }, seen);
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_and_rounds_whole_numbers()
    {
        using var s = new CanvasScene();
        var slider = s.Image("slider", s.root, Vector2.Zero, new Vector2(800, 60)).gameObject.AddComponent<Slider>();
        var fill = s.Rect("fill", slider.transform, Vector2.Zero, Vector2.Zero);
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 10;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        // The slider spans -400 to 400, so a press at 200 is (200 + 400) / 800 = 0.75 of the way,
        // or 7.5 on a range of 0 to 10.
        s.Click(new Vector2(200, 0));
        Assert.Equal(7.5f, slider.value, 3);
        Assert.Equal(0.75f, fill.anchorMax.X, 3);

        slider.wholeNumbers = true;
        Assert.Equal(8f, slider.value);
        // The press at the left end reports 0. The drag to -300 gives 100 / 800 * 10 = 1.25, which
        // rounds to 1.
        s.Drag(new Vector2(-400, 0), new Vector2(-300, 0));
        Assert.Equal(1f, slider.value);
        // A value above maxValue is clamped to 10, and the clamped number is what gets reported.
        slider.value = 25f;
        Assert.Equal(10f, slider.value);
        // Setting wholeNumbers rounds quietly; presses, drags and code report each change once.
        Assert.Equal(new[] { 7.5f, 0f, 1f, 10f }, reported);
    }
}
