/*
 * Stores a centre and a half size, and works out size, min and max from them on each read. Setting
 * a corner or encapsulating goes through SetMinMax, which rewrites both fields, while Expand and
 * the size and extents setters leave the centre in place. Contains and Intersects rely on a half
 * size that is not negative.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>An axis-aligned box in world space, given by its centre and full size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    private Vector3 halfSize;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        halfSize = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => halfSize * 2f;
        set => halfSize = value * 0.5f;
    }

    public Vector3 extents
    {
        readonly get => halfSize;
        set => halfSize = value;
    }

    public Vector3 min
    {
        readonly get => center - halfSize;
        // The opposite corner stays put, so centre and size both change: with min 0 and max 4 on
        // an axis, setting min to 2 gives half size 1 and centre 3.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + halfSize;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        halfSize = (newMax - newMin) * 0.5f;
        center = newMin + halfSize;
    }

    /// <summary>Grows the box so that it holds <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        // Two opposite corners are enough, since both boxes are axis-aligned.
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>
    /// The amount is added to the full size, half on each side: size 4 expanded by 2 becomes 6.
    /// </summary>
    public void Expand(float amount) => halfSize += new Vector3(amount * 0.5f);

    /// <summary>True when the point lies inside or on the edge of the box.</summary>
    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>True when the two boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        var lo = min;
        var hi = max;
        var olo = other.min;
        var ohi = other.max;
        // Z counts too: boxes flat in Z, as Collider2D.bounds returns, meet only at equal Z.
        return lo.X <= ohi.X && hi.X >= olo.X && lo.Y <= ohi.Y && hi.Y >= olo.Y && lo.Z <= ohi.Z && hi.Z >= olo.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public readonly bool Equals(Bounds other) => center == other.center && halfSize == other.halfSize;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, halfSize);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Center: {center}, Extents: {halfSize}";
}
