namespace Ziradodu.Engine;

/// <summary>Resizes its own rectangle to what its content prefers (a layout group's children, a text).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    private FitMode horizontal = FitMode.Unconstrained, vertical = FitMode.Unconstrained;

    // Layout reads these: each change is counted (see LayoutInputs).
    public FitMode horizontalFit { get => horizontal; set => LayoutInputs.Set(ref horizontal, value, this); }
    public FitMode verticalFit { get => vertical; set => LayoutInputs.Set(ref vertical, value, this); }

    internal override void EnabledChanged() => LayoutInputs.Touch(this);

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
