/*
 * Exercises the vertical, horizontal and grid layout groups on children of known size and compares
 * the resulting rectangles with sums worked out by hand. Each test builds its own CanvasScene,
 * adds a group and its children, and then has the layout done, either by a forced rebuild or by
 * stepping the host. Positions are compared through TopLeftOf, in world units where Y grows
 * upwards, so a child further down has a smaller Y.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// GetWorldCorners fills the caller's array starting at the bottom left and going round by the
    /// top left, so index 1 is the corner wanted here.
    /// </summary>
    private static Vector2 TopLeftOf(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2(corners[1].X, corners[1].Y);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing_and_a_fitter_sizes_it()
    {
        using var s = new CanvasScene();
        var list = s.Rect("list", s.root, Vector2.Zero, new Vector2(400, 10));
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 20, 30);
        group.spacing = 5;
        group.childForceExpandHeight = false;
        // The list starts 10 units tall, so the height checked below can only come from the
        // fitter.
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var a = s.Rect("a", list, Vector2.Zero, new Vector2(100, 50));
        var b = s.Rect("b", list, Vector2.Zero, new Vector2(200, 70));
        // The height of 999 makes a mistake plain: if the inactive child were counted, the list
        // would be far taller than 175.
        var hidden = s.Rect("hidden", list, Vector2.Zero, new Vector2(200, 999));
        hidden.gameObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        Assert.Equal(20 + 50 + 5 + 70 + 30, list.rect.height, 2);
        // Read after the rebuild, because the fitter changes the list's height and its top edge
        // moves with it.
        var top = TopLeftOf(list);
        Assert.Equal(new Vector2(top.X + 10, top.Y - 20), TopLeftOf(a));
        // b starts below the top padding, a and one gap: 20 + 50 + 5 = 75.
        Assert.Equal(new Vector2(top.X + 10, top.Y - 75), TopLeftOf(b));
        Assert.Equal(new Vector2(100, 50), a.rect.size);
    }

    [Fact]
    public void A_horizontal_group_that_controls_and_expands_shares_the_width_and_centres_on_request()
    {
        using var s = new CanvasScene();
        var row = s.Rect("row", s.root, Vector2.Zero, new Vector2(600, 100));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.spacing = 30;
        var a = s.Rect("a", row, Vector2.Zero, new Vector2(100, 40));
        var b = s.Rect("b", row, Vector2.Zero, new Vector2(200, 40));
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // 600 - 30 spacing - 300 preferred = 270 spare, split evenly.
        Assert.Equal(235f, a.rect.width, 2);
        // b gets the same 135 extra as a, on top of its own 200.
        Assert.Equal(335f, b.rect.width, 2);
        Assert.Equal(100f, a.rect.height, 2);

        // With control and expansion off, the group only places the children and the spare width
        // stays outside them.
        group.childControlWidth = false;
        group.childForceExpandWidth = false;
        group.childAlignment = TextAnchor.MiddleCenter;
        // The first rebuild wrote 235 and 335 into the widths, so they are set back before the
        // group is asked to leave sizes alone.
        a.sizeDelta = new Vector2(100, 40);
        b.sizeDelta = new Vector2(200, 40);
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        var left = TopLeftOf(row).X;
        // The children and their gap take 100 + 30 + 200 = 330 of 600, leaving 135 on each side; b
        // follows at 135 + 100 + 30 = 265.
        Assert.Equal(left + 135, TopLeftOf(a).X, 2);
        Assert.Equal(left + 265, TopLeftOf(b).X, 2);
    }

    [Fact]
    public void A_grid_fills_rows_of_its_column_count()
    {
        using var s = new CanvasScene();
        var grid = s.Rect("grid", s.root, Vector2.Zero, new Vector2(500, 500));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 80);
        g.spacing = new Vector2(10, 20);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 3;
        // The cells start at 1 by 1, so the size checked below has to come from the grid.
        var cells = Enumerable.Range(0, 5).Select(i => s.Rect("c" + i, grid, Vector2.Zero, Vector2.One)).ToArray();
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        var origin = TopLeftOf(grid);
        Assert.Equal(origin + new Vector2(220, 0), TopLeftOf(cells[2]));
        // Index 4 is the second column of the second row: one step of 100 + 10 across and one of
        // 80 + 20 down.
        Assert.Equal(origin + new Vector2(110, -100), TopLeftOf(cells[4]));
        Assert.Equal(new Vector2(100, 80), cells[4].rect.size);
        Assert.Equal(80f + 20f + 80f, LayoutUtility.GetPreferredHeight(grid), 2);
    }

    [Fact]
    public void Layouts_are_redone_each_frame_when_children_change()
    {
        using var s = new CanvasScene();
        var list = s.Rect("list", s.root, Vector2.Zero, new Vector2(400, 400));
        list.gameObject.AddComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        var a = s.Rect("a", list, Vector2.Zero, new Vector2(100, 50));
        var b = s.Rect("b", list, Vector2.Zero, new Vector2(100, 50));
        // No rebuild is forced in this test: the frame step alone has to lay the list out.
        s.host.Step();
        var before = TopLeftOf(b);
        a.gameObject.SetActive(false);
        s.host.Step();
        // b moves up by the 50 units that a took, which shows that switching a child off is enough
        // to redo the layout.
        Assert.Equal(before + new Vector2(0, 50), TopLeftOf(b));
    }
}
