namespace Ziradodu.Engine;

/// <summary>A circle collider; its radius scales with the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override Shape2D BuildShape()
    {
        WorldPose(out var center, out var s, out _);
        return Shape2D.Circle(center, radius * MathF.Max(s.X, s.Y));
    }
}
