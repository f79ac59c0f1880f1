using Ziradodu.Engine;
using Ziradodu.Engine.Raylib;

namespace Ziradodu.Dovozovo.Runtime.Tests.Window;

/// <summary>
/// A rounded outline is a frame's line inside its rectangle, the same band its cell's fill and the layout rules
/// take it to be. Raylib strokes rounded lines outside the rectangle it is given, the corners' radius grown by the
/// line: what the window hands it must bring that band back onto the rectangle's own edge and corners.
/// </summary>
public class RoundedOutlineTests
{
    [Theory]
    [InlineData(100f, 100f, 12f, 3f)]
    [InlineData(300f, 80f, 26f, 6f)]
    [InlineData(50f, 50f, 2f, 4f)]    // a line thicker than the corner: square corners, still inside
    [InlineData(10f, 40f, 4f, 8f)]    // a line thicker than half the width fills the rectangle, no more
    public void The_stroke_raylib_draws_lies_inside_the_rectangle_with_the_fills_corners(float width, float height, float radius, float thickness)
    {
        var rect = new Rect(20f, 30f, width, height);
        var (inner, roundness) = RaylibRenderer.StrokeInside(rect, radius, thickness);

        // What Raylib draws: the band from the given rectangle out by the line, its outer corners the inner ones
        // grown by the line.
        var t = MathF.Min(thickness, MathF.Min(width, height) / 2f);
        var outer = new Rect(inner.x - t, inner.y - t, inner.width + 2f * t, inner.height + 2f * t);
        var innerRadius = roundness * MathF.Min(inner.width, inner.height) / 2f;
        Assert.Equal((rect.x, rect.y, rect.xMax, rect.yMax), (outer.x, outer.y, outer.xMax, outer.yMax));
        Assert.Equal(MathF.Max(radius, t), innerRadius + t, 3);
    }
}
