using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A long vertical list in a <see cref="ScrollRect"/> that keeps only the rows in view (and one more) as objects:
/// scrolling hands a row that left the view to the item coming into it and binds it again, so ten thousand
/// items cost a handful of rows. Rows are made by <see cref="createCell"/> and filled by <see cref="bindCell"/>;
/// the content is sized and laid out here, so it needs no layout group.
/// </summary>
public sealed class RecyclingList : MonoBehaviour
{
    private readonly List<RectTransform> cells = new();
    private readonly List<int> boundIndex = new();
    private int count;
    private bool rebindAll = true;

    public ScrollRect? scroll { get; set; }
    public float cellHeight { get; set; } = 100f;
    public float spacing { get; set; }

    /// <summary>Makes one empty row, a child of nothing yet; it is put under the content here.</summary>
    public Func<RectTransform>? createCell { get; set; }

    /// <summary>Fills a row with the item of the given index.</summary>
    public Action<RectTransform, int>? bindCell { get; set; }

    /// <summary>How many rows have been made (for tests and tuning).</summary>
    public int cellCount => cells.Count;

    public int itemCount
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            rebindAll = true;
        }
    }

    /// <summary>Binds every row in view again, for items whose data changed.</summary>
    public void Refresh() => rebindAll = true;

    protected override void LateUpdate() => Arrange();

    /// <summary>Sizes the content, makes rows the view needs and binds those whose item changed; runs every late update.</summary>
    public void Arrange()
    {
        var content = scroll?.content;
        if (scroll == null || content == null || createCell == null) return;
        var pitch = cellHeight + spacing;
        if (pitch <= 0f) return;
        if (content.anchorMin != new Vector2(0f, 1f) || content.anchorMax != Vector2.One || content.pivot != new Vector2(0.5f, 1f))
        {
            // The list grows down from the top of the view and starts there.
            content.anchorMin = new Vector2(0f, 1f);
            content.anchorMax = Vector2.One;
            content.pivot = new Vector2(0.5f, 1f);
            content.anchoredPosition = Vector2.Zero;
        }
        var height = count == 0 ? 0f : count * pitch - spacing;
        if (content.sizeDelta.Y != height) content.sizeDelta = new Vector2(content.sizeDelta.X, height);

        var view = scroll.viewRectOrSelf.rect.height;
        var offset = Math.Clamp(content.anchoredPosition.Y, 0f, Math.Max(0f, height - view));
        var first = Math.Max(0, (int)MathF.Floor(offset / pitch));
        var needed = Math.Min(count - first, (int)MathF.Ceiling(view / pitch) + 1);
        while (cells.Count < needed)
        {
            var cell = createCell();
            cell.SetParent(content, false);
            cell.anchorMin = new Vector2(0f, 1f);
            cell.anchorMax = new Vector2(1f, 1f);
            cell.pivot = new Vector2(0.5f, 1f);
            cells.Add(cell);
            boundIndex.Add(-1);
        }
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // Each index has a fixed row slot, so a row keeps its item while that item stays in view.
            var index = i < needed ? SlotIndex(first, needed, i) : -1;
            var active = index >= 0;
            if (cell.gameObject.activeSelf != active) cell.gameObject.SetActive(active);
            if (!active)
            {
                boundIndex[i] = -1;
                continue;
            }
            cell.sizeDelta = new Vector2(0f, cellHeight);
            cell.anchoredPosition = new Vector2(0f, -index * pitch);
            if (boundIndex[i] == index && !rebindAll) continue;
            boundIndex[i] = index;
            bindCell?.Invoke(cell, index);
        }
        rebindAll = false;
    }

    // The row slot of index k is k modulo the rows in use: scrolling by one row rebinds one row only.
    private static int SlotIndex(int first, int rows, int slot)
    {
        var index = first + ((slot - first % rows) % rows + rows) % rows;
        return index;
    }
}
