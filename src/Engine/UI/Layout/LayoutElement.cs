namespace Ziradodu.Engine;

/// <summary>Overrides the sizes a layout group uses for this object; negative values mean "not set".</summary>
public sealed class LayoutElement : Behaviour
{
    private bool ignore;
    private float minW = -1f, minH = -1f, preferredW = -1f, preferredH = -1f, flexibleW = -1f, flexibleH = -1f;

    // Layout reads these: each change is counted (see LayoutInputs).
    public bool ignoreLayout { get => ignore; set => LayoutInputs.Set(ref ignore, value, this); }
    public float minWidth { get => minW; set => LayoutInputs.Set(ref minW, value, this); }
    public float minHeight { get => minH; set => LayoutInputs.Set(ref minH, value, this); }
    public float preferredWidth { get => preferredW; set => LayoutInputs.Set(ref preferredW, value, this); }
    public float preferredHeight { get => preferredH; set => LayoutInputs.Set(ref preferredH, value, this); }
    public float flexibleWidth { get => flexibleW; set => LayoutInputs.Set(ref flexibleW, value, this); }
    public float flexibleHeight { get => flexibleH; set => LayoutInputs.Set(ref flexibleH, value, this); }

    internal override void EnabledChanged() => LayoutInputs.Touch(this);
}
