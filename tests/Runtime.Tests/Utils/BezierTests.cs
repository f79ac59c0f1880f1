/*
 * Checks the curve formulas at known points, then the drawing of chained cubic curves into a
 * LineRenderer, where each curve starts at the end point of the one before.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class BezierTests : HeadlessTest
{

    [Fact]
    public void Curve_points_follow_the_formulas()
    {
        var bezier = new GameObject("curve").AddComponent<Bezier>();
        var (p0, p1, p2, p3) = (Vector3.Zero, new Vector3(0, 3, 0), new Vector3(3, 3, 0), new Vector3(3, 0, 0));

        Assert.Equal(p0, bezier.CalculateCubicBezierPoint(0f, p0, p1, p2, p3));
        Assert.Equal(p3, bezier.CalculateCubicBezierPoint(1f, p0, p1, p2, p3));
        // At one half the cubic weights are 1/8, 3/8, 3/8 and 1/8, so x is 3 * 3/8 + 3 * 1/8 = 1.5
        // and y is 2 * 3 * 3/8 = 2.25. The quadratic weights are 1/4, 1/2 and 1/4.
        Assert.Equal(new Vector3(1.5f, 2.25f, 0), bezier.CalculateCubicBezierPoint(0.5f, p0, p1, p2, p3));
        Assert.Equal(new Vector3(0.75f, 2.25f, 0), bezier.CalculateQuadraticBezierPoint(0.5f, p0, p1, p2));
    }

    [Fact]
    public void Chained_curves_fill_the_line_and_an_incomplete_last_curve_is_left_out()
    {
        var go = new GameObject("curve");
        var line = go.AddComponent<LineRenderer>();
        var bezier = go.AddComponent<Bezier>();
        bezier.segmentCount = 4;
        // Points 0 to 3 make the first curve. The second would need points 3 to 6, and point 6
        // does not exist.
        bezier.controlPoints = Enumerable.Range(0, 6).Select(i =>
        {
            var t = new GameObject("p" + i).transform;
            t.position = new Vector3(i, 0, 0);
            return t;
        }).ToArray();
        host.Step(); // Start finds the line and counts two curves, the second missing its end point

        bezier.DrawCurve();

        Assert.Equal(4, line.positionCount);
        Assert.Equal(new Vector3(3, 0, 0), line.GetPosition(3));
        // The samples start one step in, at t = 1/4, not at the first control point. With evenly
        // spaced points x is 3t, which gives 0.75 here and 3 at the last sample.
        Assert.Equal(new Vector3(0.75f, 0, 0), line.GetPosition(0));
    }
}
