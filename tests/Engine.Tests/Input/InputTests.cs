/*
 * Scripted key, mouse and text events are fed to Input and read back frame by frame. An event
 * changes nothing a test can read until the host steps, so each test queues events, steps, then
 * asserts on that one frame. The source is installed after the host is made, since input does not
 * carry over from one host to the next.
 */
namespace Ziradodu.Engine.Tests.InputHandling;

public class InputTests
{
    [Fact]
    public void Keys_report_down_held_and_up_on_the_frames_they_change()
    {
        using var host = new HeadlessHost();
        var input = ScriptedInput.Install();
        input.Press(KeyCode.Escape);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.True(Input.anyKeyDown);
        host.Step();
        // Held but no longer new: the down and any-key-down answers last one frame, while GetKey
        // stays true until the release.
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        Assert.False(Input.anyKeyDown);
        input.Release(KeyCode.Escape);
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        // The frame that reports the key up already counts it as not held.
        Assert.False(Input.anyKey);
        host.Step();
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Theory]
    [InlineData(new[] { KeyCode.RightArrow }, 1f, 0f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.DownArrow }, 0f, 0f)]
    [InlineData(new[] { KeyCode.S, KeyCode.D }, 1f, -1f)]
    [InlineData(new KeyCode[0], 0f, 0f)]
    public void Axes_come_from_arrows_and_wasd(KeyCode[] held, float horizontal, float vertical)
    {
        using var host = new HeadlessHost();
        var input = ScriptedInput.Install();
        // Opposite keys cancel even across the two sets: W gives 1 and DownArrow -1, so the
        // vertical axis reads 0.
        foreach (var k in held) input.Press(k);
        host.Step();
        Assert.Equal(horizontal, Input.GetAxisRaw("Horizontal"));
        // GetAxis reaches its full value after a single frame, just as GetAxisRaw does, so no
        // smoothing is expected.
        Assert.Equal(vertical, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void The_mouse_stands_in_for_one_touch_and_typed_text_lasts_one_frame()
    {
        using var host = new HeadlessHost();
        var input = ScriptedInput.Install();
        input.PressMouse(100, 200);
        input.Type("hi");
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        Assert.Equal(200f, Input.mousePosition.Y);
        Assert.Equal("hi", Input.inputString);

        input.ReleaseMouse();
        host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        // The touch is still there in the frame of the release, in its Ended phase; the count
        // falls to 0 one frame later.
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Assert.Equal("", Input.inputString);
        host.Step();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_new_loop_forgets_the_previous_input_source()
    {
        using (var first = new HeadlessHost())
        {
            // Space is never released, so only dropping the source can make it read as up under
            // the second host.
            ScriptedInput.Install().Press(KeyCode.Space);
            first.Step();
            Assert.True(Input.GetKey(KeyCode.Space));
        }
        using var second = new HeadlessHost();
        second.Step();
        Assert.Null(Input.source);
        Assert.False(Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void Presses_and_releases_that_fell_between_two_frames_each_get_a_frame_in_order_where_they_happened()
    {
        using var host = new HeadlessHost();
        var input = ScriptedInput.Install();
        input.MoveTo(500, 500);
        host.Step();
        // Two clicks with no frame between them make four changes, which take four frames; the
        // last two frames show that nothing is left over.
        input.QuickClick(10, 20);
        input.QuickClick(30, 40, 1);
        var seen = new List<string>();
        for (var frame = 0; frame < 6; frame++)
        {
            host.Step();
            // The position is replayed too: the first click reads 10,20 although the pointer has
            // by then moved on to 30,40.
            var p = Input.mousePosition;
            seen.Add($"{(Input.GetMouseButtonDown(0) ? "down0 " : "")}{(Input.GetMouseButtonUp(0) ? "up0 " : "")}" +
                     $"{(Input.GetMouseButtonDown(1) ? "down1 " : "")}{(Input.GetMouseButtonUp(1) ? "up1 " : "")}@{p.X},{p.Y}");
        }
        // After the last change the live pointer takes over again.
        Assert.Equal(new[] { "down0 @10,20", "up0 @10,20", "down1 @30,40", "up1 @30,40", "@30,40", "@30,40" }, seen);
    }
}
