using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>A rectangle collider that turns and scales with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Shape2D BuildShape()
    {
        WorldPose(out var center, out var scale, out var rotation);
        return Shape2D.Box(center, size * scale, rotation);
    }
}
