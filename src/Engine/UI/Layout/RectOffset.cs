/*
 * Holds four whole-number edge insets whose setters move the layout count only when the value
 * differs, and whose sums are worked out on each read.
 */
namespace Ziradodu.Engine;

/// <summary>Padding inside a layout group, in canvas units. Layout reads it: each change is counted (see LayoutInputs).</summary>
public sealed class RectOffset
{
    private int leftValue, rightValue, topValue, bottomValue;

    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        // Bypasses the setters, so construction moves no count.
        leftValue = left; rightValue = right; topValue = top; bottomValue = bottom;
    }

    /// <summary>
    /// No owner is known here, so the change counts even when the group using this padding is
    /// switched off.
    /// </summary>
    public int left { get => leftValue; set { if (leftValue != value) { leftValue = value; LayoutInputs.Touch(); } } }
    public int right { get => rightValue; set { if (rightValue != value) { rightValue = value; LayoutInputs.Touch(); } } }
    public int top { get => topValue; set { if (topValue != value) { topValue = value; LayoutInputs.Touch(); } } }
    public int bottom { get => bottomValue; set { if (bottomValue != value) { bottomValue = value; LayoutInputs.Touch(); } } }

    public int horizontal => left + right;
    public int vertical => top + bottom;
}
