/*
 * Lays children along mainAxis (0 is horizontal, 1 vertical) and aligns them on the other axis.
 * Arrange walks the children twice: first to total their sizes and weights, then to place each one
 * at a moving cursor. Both walks must skip the same children and use the same ChildSize and
 * Weight, or the slots would not add up to the inner length.
 */
namespace Ziradodu.Engine;

/// <summary>
/// Children in a row or a column with <see cref="spacing"/> between them. With child control the group sets their
/// size along that axis (preferred size, plus a share of spare room when force-expanding); without it they keep
/// their own size and force-expand only spreads their slots.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float gap;
    private bool expandWidth = true, expandHeight = true, controlWidth, controlHeight, reverse;

    // Layout reads these: each change is counted (see LayoutInputs).
    public float spacing { get => gap; set => LayoutInputs.Set(ref gap, value, this); }
    public bool childForceExpandWidth { get => expandWidth; set => LayoutInputs.Set(ref expandWidth, value, this); }
    public bool childForceExpandHeight { get => expandHeight; set => LayoutInputs.Set(ref expandHeight, value, this); }
    public bool childControlWidth { get => controlWidth; set => LayoutInputs.Set(ref controlWidth, value, this); }
    public bool childControlHeight { get => controlHeight; set => LayoutInputs.Set(ref controlHeight, value, this); }
    public bool reverseArrangement { get => reverse; set => LayoutInputs.Set(ref reverse, value, this); }

    protected abstract int mainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    private static float Pad(RectOffset p, int axis) => axis == 0 ? p.horizontal : p.vertical;

    private float ChildSize(RectTransform child, int axis) =>
        Controls(axis) ? LayoutUtility.GetPreferredSize(child, axis) : LayoutUtility.CurrentSize(child, axis);

    internal override float PreferredSize(RectTransform self, int axis)
    {
        var total = 0f;
        var count = 0;
        var children = self.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutUtility.Ignored(children[i])) continue;
            var size = ChildSize((RectTransform)children[i], axis);
            // Sizes add up along the main axis, while across it the largest child decides.
            total = axis == mainAxis ? total + size : MathF.Max(total, size);
            count++;
        }
        if (axis == mainAxis && count > 1) total += spacing * (count - 1);
        return total + Pad(padding, axis);
    }

    internal override void Arrange(RectTransform self)
    {
        var main = mainAxis;
        var cross = 1 - main;
        var size = self.rect.size;
        var inner = (main == 0 ? size.X : size.Y) - Pad(padding, main);
        var crossInner = (cross == 0 ? size.X : size.Y) - Pad(padding, cross);
        var children = self.ChildList;

        var count = 0;
        var used = 0f;
        var weights = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutUtility.Ignored(children[i])) continue;
            var child = (RectTransform)children[i];
            used += ChildSize(child, main);
            weights += Weight(child, main);
            count++;
        }
        if (count == 0) return;
        used += spacing * (count - 1);
        // Never negative: children that need more than the inner length are not shrunk but run
        // past the end.
        var spare = MathF.Max(0f, inner - used);
        // Once any child has weight, the slots take up the spare room, so nothing is left to shift
        // the whole row.
        var lead = weights > 0f ? 0f : spare * AlignmentFactor(main);

        var cursor = (main == 0 ? padding.left : padding.top) + lead;
        for (var k = 0; k < children.Count; k++)
        {
            // Reversing walks the list from its end, so the last child takes the first slot.
            var i = reverseArrangement ? children.Count - 1 - k : k;
            if (LayoutUtility.Ignored(children[i])) continue;
            var child = (RectTransform)children[i];
            var own = ChildSize(child, main);
            // With an inner length of 300, children of 100 and 50 and a gap of 10, spare is 140.
            // Equal weights give slots of 170 and 120, and 170 + 10 + 120 fills the 300.
            var slot = own + (weights > 0f ? spare * Weight(child, main) / weights : 0f);
            var length = Controls(main) ? slot : own;
            // Zero for a controlled child, which fills its slot. Otherwise the child sits in the
            // slot by alignment: 100 in a slot of 170, centred, moves by 35.
            var offsetInSlot = (slot - length) * AlignmentFactor(main);

            // Across the main axis a controlled child is either stretched to the inner size or
            // capped at it; an uncontrolled one keeps its size and may stick out.
            var crossSize = Controls(cross)
                ? (Expands(cross) ? crossInner : MathF.Min(LayoutUtility.GetPreferredSize(child, cross), crossInner))
                : LayoutUtility.CurrentSize(child, cross);
            var crossPos = (cross == 0 ? padding.left : padding.top) + (crossInner - crossSize) * AlignmentFactor(cross);

            var along = cursor + offsetInSlot;
            if (main == 0) Place(child, along, crossPos, length, crossSize);
            else Place(child, crossPos, along, crossSize, length);
            cursor += slot + spacing;
        }
    }

    /// <summary>
    /// A positive flexible size is used even when force-expand is off. Zero or unset falls back to
    /// 1 or 0 by that flag, so a child with flexible size 3 beside a plain expanding one gets three
    /// quarters of the spare room.
    /// </summary>
    private float Weight(RectTransform child, int axis)
    {
        var flex = LayoutUtility.GetFlexibleSize(child, axis);
        if (flex > 0f) return flex;
        return Expands(axis) ? 1f : 0f;
    }
}
