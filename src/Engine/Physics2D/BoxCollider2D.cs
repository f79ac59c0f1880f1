/*
 * Builds a rotated rectangle from the size times the absolute world scale; setting the size only
 * marks the kept shape stale, and the next RefreshShape rebuilds it.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>A rectangle collider that turns and scales with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override void BuildShape(out Shape2D s)
    {
        WorldPose(out var center, out var scale, out var rotation);
        Shape2D.Box(center, size * scale, rotation, out s);
    }
}
