using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>A turn in the plane with a shift: p' = R p + t, composed as the draw list's turns are pushed.</summary>
internal readonly struct Turn
{
    public readonly float cos, sin, tx, ty, degrees;

    private Turn(float cos, float sin, float tx, float ty, float degrees)
    {
        this.cos = cos; this.sin = sin; this.tx = tx; this.ty = ty; this.degrees = degrees;
    }

    public static readonly Turn None = new(1f, 0f, 0f, 0f, 0f);

    public bool isNone => degrees == 0f && tx == 0f && ty == 0f;

    /// <summary>A turn of <paramref name="deg"/> counter-clockwise about <paramref name="pivot"/>.</summary>
    public static Turn About(Vector2 pivot, float deg)
    {
        var rad = deg * Mathf.Deg2Rad;
        var c = MathF.Cos(rad);
        var s = MathF.Sin(rad);
        // pivot + R (p - pivot) = R p + (pivot - R pivot)
        return new Turn(c, s, pivot.X - (c * pivot.X - s * pivot.Y), pivot.Y - (s * pivot.X + c * pivot.Y), deg);
    }

    public Vector2 Apply(Vector2 p) => new(cos * p.X - sin * p.Y + tx, sin * p.X + cos * p.Y + ty);

    /// <summary>This turn applied after <paramref name="inner"/> has been: this(inner(p)).</summary>
    public Turn Then(Turn inner)
    {
        var t = Apply(new Vector2(inner.tx, inner.ty));
        return new Turn(cos * inner.cos - sin * inner.sin, sin * inner.cos + cos * inner.sin, t.X, t.Y, degrees + inner.degrees);
    }
}
