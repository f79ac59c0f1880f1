/*
 * Builds item cells and reward tiles at fixed sides in a bare test scene and measures their parts.
 * A test creates the widget, steps the host once, and only then reads boxes and text widths.
 * Readable judges a single label at its smallest font size, while Box, Inside and Overlap compare
 * whole rectangles. The last test looks at state instead: which parts of a cell are active for an
 * obtained item and for one not yet obtained.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Runtime.Tests.UI.WidgetBoxes;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

/// <summary>
/// The words in the corners of item cells and reward tiles, at the sizes the screens build them: each on one line
/// inside its cell, at a size that stays readable, and none over another or over the red dot.
/// </summary>
public sealed class CellTextTests : IDisposable
{
    private readonly UITestScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>The text fits its rectangle on one line at the smallest size it may shrink to, and that size reads.</summary>
    private static void Readable(Text label, string text)
    {
        label.text = text;
        Assert.False(label.enableWordWrapping, label.name + " may wrap out of its cell");
        Assert.True(label.fontSizeMin >= ItemSlot.MinCornerTextSize, label.name + " may shrink past reading");
        var size = label.fontSize;
        // Measured at the smallest size because the label may shrink that far; the finally block
        // restores the old size even when the check fails, so the label is left as it was.
        label.fontSize = label.fontSizeMin;
        try { Assert.True(label.preferredWidth <= label.rectTransform.rect.width, $"'{text}' does not fit {label.name} even at its smallest"); }
        finally { label.fontSize = size; }
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(200f)]
    public void An_item_cells_grade_level_count_and_red_dot_each_keep_their_own_place(float side)
    {
        var cell = ItemSlot.Create(scene.root, UIFactory.Centre, Vector2.Zero, side);
        scene.host.Step();
        var frame = Box(cell.rectTransform!);
        Readable(cell.txtGradeValue!, "Grade 10");
        Readable(cell.txtLevel!, "Lv. 200");
        // The count is measured by the parent of its bar image, which stands for the whole counter
        // and not just the bar.
        var parts = new (string name, (float, float, float, float) box)[]
        {
            ("grade", Box(cell.txtGradeValue!.rectTransform)), ("level", Box(cell.txtLevel!.rectTransform)),
            ("count", Box((RectTransform)cell.imgCountBar!.transform.parent!)), ("red dot", Box((RectTransform)cell.uiNotification!.noticeIndicatorGO!.transform)),
            ("equipped mark", Box((RectTransform)cell.equippedIndicatorGO!.transform)),
        };
        // The red dot may reach over the cell's edge, so it is left out here but still takes part
        // in the overlap check.
        foreach (var (name, box) in parts.Where(p => p.name != "red dot"))
            Assert.True(Inside(box, frame), name + " leaves the cell");
        // Starting j at i + 1 compares each pair once and no part with itself: ten pairs for the
        // five parts.
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(Overlap(parts[i].box, parts[j].box), $"the {parts[i].name} lies over the {parts[j].name}");
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(190f)]
    public void A_reward_tiles_grade_reads_on_one_line_inside_the_tile(float side)
    {
        var tile = RewardSlot.Create(scene.root, UIFactory.Centre, Vector2.Zero, side);
        scene.host.Step();
        Readable(tile.txtGradeValue!, "Grade 10");
        Assert.True(Inside(Box(tile.txtGradeValue!.rectTransform), Box(tile.rectTransform!)), "the grade leaves the tile");
        Assert.False(Overlap(Box(tile.txtGradeValue!.rectTransform), Box(tile.txtCount!.rectTransform)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_cell_shows_its_level_only_once_the_item_is_obtained(bool obtained)
    {
        var cell = ItemSlot.Create(scene.root, UIFactory.Centre, Vector2.Zero);
        // The level is 1 in both cases, so isUnlocked alone decides whether the level text and its
        // chip show.
        var item = new PlayerItem { item = new Item(new SOItemData(), 0), level = 1, isUnlocked = obtained };
        cell.UpdatePlayerItem(item);
        scene.host.Step();
        Assert.Equal(!obtained, cell.lockedIndicatorGO!.activeSelf);
        Assert.Equal(obtained, cell.txtLevel!.gameObject.activeSelf);
        Assert.Equal(obtained, cell.levelChipGO!.activeSelf);
        if (obtained) Assert.Equal("Lv. 1", cell.txtLevel.text);
    }
}
