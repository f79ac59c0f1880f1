namespace Ziradodu.Engine;

/// <summary>A circle collider; its radius scales with the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape2D BuildShape()
    {
        var s = WorldScale();
        return Shape2D.Circle(WorldCenter(), radius * MathF.Max(s.X, s.Y));
    }
}
