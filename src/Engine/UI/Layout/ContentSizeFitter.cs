namespace Ziradodu.Engine;

/// <summary>Resizes its own rectangle to what its content prefers (a layout group's children, a text).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    internal bool Fits(int axis) => (axis == 0 ? horizontalFit : verticalFit) != FitMode.Unconstrained;

    internal float SizeFor(RectTransform rt, int axis) =>
        (axis == 0 ? horizontalFit : verticalFit) == FitMode.MinSize
            ? LayoutUtility.GetMinSize(rt, axis)
            : LayoutUtility.GetPreferredSize(rt, axis);

    internal void Apply(RectTransform rt)
    {
        // Width first: a wrapped text's preferred height depends on it.
        if (Fits(0)) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, SizeFor(rt, 0));
        if (Fits(1)) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, SizeFor(rt, 1));
    }
}
