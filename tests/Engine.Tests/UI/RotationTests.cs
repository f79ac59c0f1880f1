/*
 * Checks that a rotation reaches both drawing and hit testing, and that nested rotations combine.
 * The first test turns a bar with a label inside, steps a frame, and reads the recorded commands
 * and the object found at given canvas points. The second pushes turns straight onto a DrawList.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class RotationTests
{
    [Fact]
    public void ATurnedWidgetDrawsAndHitsTurnedWithItsChildren()
    {
        using var s = new CanvasScene();
        var rec = new RecordingRenderer();
        s.host.loop.renderer = new RenderPipeline(rec);
        // A bar 200 wide and 50 tall, stood on end; a label inside it turns with it.
        var bar = s.Image("bar", s.root, Vector2.Zero, new Vector2(200, 50));
        bar.color = new Color(0.9f, 0.2f, 0.2f);
        // Rotation is one angle in degrees, and a positive one turns counter-clockwise where Y
        // grows upwards.
        bar.transform.localRotation = 90f;
        var label = s.Rect("label", bar.transform, Vector2.Zero, new Vector2(200, 50)).gameObject.AddComponent<Text>();
        label.text = "up";
        s.host.Step();

        var shape = Assert.Single(rec.commands, c => c.kind == DrawKind.Polygon && c.color == bar.color);
        // A polygon command holds just a range; its corners lie in the point list shared by the
        // whole frame.
        var corners = rec.lastFrame!.points.Skip(shape.pointStart).Take(shape.pointCount).ToArray();
        // The canvas is drawn at half size in a 540x960 window: 25 px wide, 100 px tall, centred.
        Assert.Equal(25f, corners.Max(p => p.X) - corners.Min(p => p.X), 2);
        Assert.Equal(100f, corners.Max(p => p.Y) - corners.Min(p => p.Y), 2);
        // The text command carries the angle with the opposite sign to localRotation.
        Assert.Equal(-90f, Assert.Single(rec.OfKind(DrawKind.Text)).rotation);

        // Stood on end, the bar reaches 100 units up but only 25 sideways, so (0, 80) is on it and
        // (80, 0) is not.
        Assert.Same(bar.gameObject, s.HitAt(new Vector2(0, 80)));
        Assert.Null(s.HitAt(new Vector2(80, 0)));

        bar.transform.localRotation = 0f;
        s.host.Step();
        // Without a turn the bar is drawn as a plain rectangle again and no longer as a polygon.
        Assert.Single(rec.commands, c => c.kind == DrawKind.FillRect && c.color == bar.color);
        Assert.Same(bar.gameObject, s.HitAt(new Vector2(80, 0)));
    }

    [Fact]
    public void TurnsPushedInsideTurnsAddUp()
    {
        var list = new DrawList();
        list.Begin(100, 100);
        list.space = new DrawSpace(1f, 1f, 0f, 100f);
        list.PushTurn(new Vector2(50, 50), 90f);
        // The centre is given in coordinates before any turn; a point goes through the innermost
        // turn first and the outer one after it.
        list.PushTurn(new Vector2(60, 50), 90f);
        // (70, 50) turns to (60, 60) about (60, 50), then to (40, 60) about (50, 50).
        var p = list.Turned(new Vector2(70, 50));
        Assert.Equal(40f, p.X, 3);
        Assert.Equal(60f, p.Y, 3);
        // Each push needs its own pop, and the list counts as turned until the last one is gone.
        list.PopTurn();
        list.PopTurn();
        Assert.False(list.turned);
    }
}
