/*
 * Sizes and places children in a grid of equal cells. PreferredSize and Arrange both count the
 * children that layout does not ignore and hand the count to Shape, so they agree on columns and
 * rows. When the constraint is Flexible, Shape reads the current width, so the preferred height is
 * only right once the width is set.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Children in cells of <see cref="cellSize"/>, filled row by row (or column by column with
/// <see cref="startAxis"/> Vertical). The column or row count is fixed by <see cref="constraint"/>, or as many as fit.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }
    public enum Axis { Horizontal, Vertical }

    private Vector2 cell = new(100f, 100f), gap;
    private Axis start = Axis.Horizontal;
    private Constraint fixedBy = Constraint.Flexible;
    private int fixedCount = 2;

    // Layout reads these: each change is counted (see LayoutInputs).
    public Vector2 cellSize { get => cell; set => LayoutInputs.Set(ref cell, value, this); }
    public Vector2 spacing { get => gap; set => LayoutInputs.Set(ref gap, value, this); }
    public Axis startAxis { get => start; set => LayoutInputs.Set(ref start, value, this); }
    public Constraint constraint { get => fixedBy; set => LayoutInputs.Set(ref fixedBy, value, this); }
    public int constraintCount { get => fixedCount; set => LayoutInputs.Set(ref fixedCount, value, this); }

    private static int CountChildren(RectTransform self)
    {
        var n = 0;
        var children = self.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (!LayoutUtility.Ignored(children[i])) n++;
        return n;
    }

    private (int columns, int rows) Shape(RectTransform self, int n)
    {
        if (n == 0) return (0, 0);
        int cols;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cols = Math.Max(1, constraintCount);
                break;
            case Constraint.FixedRowCount:
                // Division rounded up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns. The Max
                // keeps a count of zero or less from dividing by zero.
                cols = (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount);
                break;
            default:
                var width = self.rect.width - padding.horizontal;
                // Columns need one gap fewer than their number, so one gap is added to the width
                // first: 320 wide with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001
                // absorbs rounding just under a whole number.
                cols = Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                break;
        }
        cols = Math.Min(cols, n);
        var rows = (n + cols - 1) / cols;
        // Keeps the asked row count where the division gives fewer: 5 children in 4 rows make 2
        // columns, which alone would mean 3 rows.
        if (constraint == Constraint.FixedRowCount) rows = Math.Min(Math.Max(1, constraintCount), n);
        return (cols, rows);
    }

    /// <summary>
    /// An empty grid has shape (0, 0), and the Max stops it from subtracting a gap, leaving just
    /// the padding.
    /// </summary>
    internal override float PreferredSize(RectTransform self, int axis)
    {
        var (cols, rows) = Shape(self, CountChildren(self));
        return axis == 0
            ? padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X
            : padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void Arrange(RectTransform self)
    {
        var n = CountChildren(self);
        var (cols, rows) = Shape(self, n);
        if (n == 0) return;
        var blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        var blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var size = self.rect.size;
        // Room left around the block is shared by alignment: 80 spare, centred, shifts it by 40. A
        // block larger than the room gives a negative shift, so it overflows on both sides when
        // centred.
        var x0 = padding.left + (size.X - padding.horizontal - blockW) * AlignmentFactor(0);
        var y0 = padding.top + (size.Y - padding.vertical - blockH) * AlignmentFactor(1);
        var index = 0;
        var children = self.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutUtility.Ignored(children[i])) continue;
            int col, row;
            if (startAxis == Axis.Horizontal) { col = index % cols; row = index / cols; }
            else { row = index % rows; col = index / rows; }
            Place((RectTransform)children[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
            index++;
        }
    }
}
