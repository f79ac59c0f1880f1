using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// The soft edge of a filled shape drawn without multisampling: each corner of the outline pushed outward by a
/// pixel, so that a band from the outline (in the shape's colour) to these points (transparent) smooths the edge.
/// </summary>
public static class EdgeFringe
{
    /// <summary>How far the band reaches beyond the outline, in pixels.</summary>
    public const float Width = 1f;

    // A sharp corner's point would move far out along its bisector; it is held at this many widths.
    private const float MiterLimit = 4f;

    /// <summary>
    /// Fills <paramref name="outer"/> with the corners of <paramref name="outline"/> moved outward so that each lies
    /// <paramref name="width"/> beyond both edges that meet there, whichever way the outline winds.
    /// </summary>
    public static void Outward(ReadOnlySpan<Vector2> outline, Span<Vector2> outer, float width = Width)
    {
        var n = outline.Length;
        var side = SignedArea(outline) >= 0f ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var at = outline[i];
            var before = Normal(outline[(i + n - 1) % n], at, side);
            var after = Normal(at, outline[(i + 1) % n], side);
            // The point that lies one width from both edges is their normals' sum over (1 + their dot product).
            var d = 1f + Vector2.Dot(before, after);
            var miter = d < 1e-4f ? (before == Vector2.Zero ? after : before) : (before + after) / d;
            if (miter.LengthSquared() > MiterLimit * MiterLimit) miter = Vector2.Normalize(miter) * MiterLimit;
            outer[i] = at + miter * width;
        }
    }

    /// <summary>Twice the area the outline encloses, positive when it turns the way the x axis turns into the y axis.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static Vector2 Normal(Vector2 from, Vector2 to, float side)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) * (side / length);
    }
}
