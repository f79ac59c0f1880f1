using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Places the active children of its object. Groups are laid out before drawing in a frame where what they read changed, and at once
/// by <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>. Children are anchored to the top-left corner.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private RectOffset paddingValue = new();
    private TextAnchor alignment = TextAnchor.UpperLeft;

    // Layout reads these: each change is counted (see LayoutInputs), and so is one to the padding's own numbers.
    public RectOffset padding
    {
        get => paddingValue;
        set
        {
            if (ReferenceEquals(paddingValue, value)) return;
            paddingValue = value;
            LayoutInputs.Touch(this);
        }
    }

    public TextAnchor childAlignment { get => alignment; set => LayoutInputs.Set(ref alignment, value, this); }

    internal override void EnabledChanged() => LayoutInputs.Touch(this);

    public RectTransform rectTransform => Canvas.RectTransformOf(gameObject);

    internal abstract float PreferredSize(RectTransform self, int axis);
    internal abstract void Arrange(RectTransform self);

    /// <summary>0 left / top, 0.5 centre, 1 right / bottom, from the child alignment.</summary>
    protected float AlignmentFactor(int axis)
    {
        var a = (int)childAlignment;
        return (axis == 0 ? a % 3 : a / 3) * 0.5f;
    }

    /// <summary>Places a child so its rectangle starts at (x, y) from the parent's top-left corner (y downwards).</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var pivot = child.pivot;
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = new Vector2(width, height);
        child.anchoredPosition = new Vector2(x + pivot.X * width, -(y + (1f - pivot.Y) * height));
    }
}
