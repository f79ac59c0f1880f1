namespace Ziradodu.Engine;

/// <summary>Clips drawing and pointer hits of everything under this object to its rectangle.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => Canvas.RectTransformOf(gameObject);
}
