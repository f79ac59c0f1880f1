/*
 * Drives a RecyclingList of 10,000 items through a scroll view and checks that a few row objects
 * serve them all. The bind callback names each row after its item and notes the index, so
 * GameObject.Find tells which items are on show and binds tells which rows were refilled. The list
 * catches up with a new scroll position or item count when the host steps.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class RecyclingListTests
{
    [Fact]
    public void ALongListKeepsAHandfulOfRowsAndRebindsOnlyWhatScrollsIn()
    {
        using var s = new CanvasScene();
        var view = s.Image("view", s.root, Vector2.Zero, new Vector2(400, 400));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = (RectTransform)view.transform;
        scroll.content = s.Rect("content", view.transform, Vector2.Zero, new Vector2(0, 0));
        var list = view.gameObject.AddComponent<RecyclingList>();
        list.scroll = scroll;
        list.cellHeight = 100f;
        var binds = new List<int>();
        list.createCell = () => new GameObject("row").AddComponent<RectTransform>();
        list.bindCell = (cell, index) =>
        {
            cell.gameObject.name = "row" + index;
            binds.Add(index);
        };
        list.itemCount = 10_000;
        s.host.Step();

        // The content is sized for all the items, 10,000 * 100, although only a few have a row.
        Assert.Equal(1_000_000f, scroll.content.sizeDelta.Y);
        // Four rows fill the 400 unit viewport, and a fifth covers the case where the top and
        // bottom rows are both cut.
        Assert.Equal(5, list.cellCount);
        // Sorted first, so the test does not depend on the order in which rows are bound.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, binds.OrderBy(i => i));

        // One row further down: one row rebinds, to the item coming into view.
        binds.Clear();
        scroll.content.anchoredPosition = new Vector2(0, 100);
        s.host.Step();
        Assert.Equal(new[] { 5 }, binds);
        Assert.NotNull(GameObject.Find("row5"));
        // The row that showed item 0 now shows item 5 and was renamed by the bind, so the old name
        // is gone.
        Assert.Null(GameObject.Find("row0"));

        // To the very end: the last item is there, still on the same five rows.
        scroll.verticalNormalizedPosition = 0f;
        s.host.Step();
        Assert.NotNull(GameObject.Find("row9999"));
        Assert.Equal(5, list.cellCount);
        var last = GameObject.Find("row9999")!.GetComponent<RectTransform>()!;
        // Each row sits at minus its index times the cell height, whichever row object is used for
        // it.
        Assert.Equal(-9999 * 100f, last.anchoredPosition.Y);

        // Fewer items than rows: the spare rows are switched off.
        list.itemCount = 2;
        s.host.Step();
        // Inactive children are not returned, so the count covers just the rows still switched on.
        Assert.Equal(2, view.GetComponentsInChildren<RectTransform>().Count(r => r.gameObject.name.StartsWith("row")));
    }
}
