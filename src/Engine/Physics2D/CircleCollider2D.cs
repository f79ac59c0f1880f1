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

    internal override void BuildShape(out Shape2D s)
    {
        WorldPose(out var center, out var scale, out _);
        Shape2D.Circle(center, radius * MathF.Max(scale.X, scale.Y), out s);
    }
}
