using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>A collider's shape in world space: an oriented box or a circle. Overlap tests are exact for both.</summary>
internal struct Shape2D
{
    public bool isCircle;
    public Vector2 center;
    // Half size of a box, or (radius, radius) of a circle.
    public Vector2 half;
    // Box orientation as the unit x axis of its frame.
    public float cos, sin;

    public static Shape2D Box(Vector2 center, Vector2 size, float degrees)
    {
        Box(center, size, degrees, out var s);
        return s;
    }

    // Field by field into the caller's shape: a collider's kept one is written where it lies.
    public static void Box(Vector2 center, Vector2 size, float degrees, out Shape2D s)
    {
        s.isCircle = false;
        s.center = center;
        s.half = Vector2.Abs(size) * 0.5f;
        if (degrees == 0f)
        {
            s.cos = 1f;
            s.sin = 0f;
            return;
        }
        (s.sin, s.cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
    }

    public static Shape2D Circle(Vector2 center, float radius)
    {
        Circle(center, radius, out var s);
        return s;
    }

    public static void Circle(Vector2 center, float radius, out Shape2D s)
    {
        s.isCircle = true;
        s.center = center;
        s.half = new Vector2(MathF.Abs(radius));
        s.cos = 1f;
        s.sin = 0f;
    }

    public readonly float radius => half.X;

    /// <summary>Half size of the axis-aligned box around the shape.</summary>
    public readonly Vector2 AabbHalf()
    {
        if (isCircle) return half;
        var c = MathF.Abs(cos);
        var s = MathF.Abs(sin);
        return new Vector2(half.X * c + half.Y * s, half.X * s + half.Y * c);
    }

    public readonly bool Contains(Vector2 point)
    {
        var d = point - center;
        if (isCircle) return d.LengthSquared() <= half.X * half.X;
        var lx = d.X * cos + d.Y * sin;
        var ly = -d.X * sin + d.Y * cos;
        return MathF.Abs(lx) <= half.X && MathF.Abs(ly) <= half.Y;
    }

    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.isCircle && b.isCircle)
        {
            var r = a.half.X + b.half.X;
            return Vector2.DistanceSquared(a.center, b.center) <= r * r;
        }
        if (a.isCircle) return BoxCircle(b, a);
        if (b.isCircle) return BoxCircle(a, b);
        return BoxBox(a, b);
    }

    private static bool BoxCircle(in Shape2D box, in Shape2D circle)
    {
        var d = circle.center - box.center;
        var lx = d.X * box.cos + d.Y * box.sin;
        var ly = -d.X * box.sin + d.Y * box.cos;
        var cx = Math.Clamp(lx, -box.half.X, box.half.X);
        var cy = Math.Clamp(ly, -box.half.Y, box.half.Y);
        var dx = lx - cx;
        var dy = ly - cy;
        return dx * dx + dy * dy <= circle.half.X * circle.half.X;
    }

    // Separating axes of two rectangles: the two edge normals of each.
    private static bool BoxBox(in Shape2D a, in Shape2D b)
    {
        var d = b.center - a.center;
        // Most boxes are not turned: then the four axes are the two world axes, twice.
        if (a.sin == 0f && b.sin == 0f)
            return !(MathF.Abs(d.X) > a.half.X + b.half.X) && !(MathF.Abs(d.Y) > a.half.Y + b.half.Y);
        var ax = new Vector2(a.cos, a.sin);
        var ay = new Vector2(-a.sin, a.cos);
        var bx = new Vector2(b.cos, b.sin);
        var by = new Vector2(-b.sin, b.cos);
        return !Separated(ax, d, a, b, ax, ay, bx, by) && !Separated(ay, d, a, b, ax, ay, bx, by)
            && !Separated(bx, d, a, b, ax, ay, bx, by) && !Separated(by, d, a, b, ax, ay, bx, by);
    }

    private static bool Separated(Vector2 axis, Vector2 d, in Shape2D a, in Shape2D b, Vector2 ax, Vector2 ay, Vector2 bx, Vector2 by)
    {
        var ra = a.half.X * MathF.Abs(Vector2.Dot(ax, axis)) + a.half.Y * MathF.Abs(Vector2.Dot(ay, axis));
        var rb = b.half.X * MathF.Abs(Vector2.Dot(bx, axis)) + b.half.Y * MathF.Abs(Vector2.Dot(by, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }
}
