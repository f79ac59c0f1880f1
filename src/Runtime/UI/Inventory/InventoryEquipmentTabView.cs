/*
 * Fills a fixed grid of cells from an array of player items by position, so cell 3 shows element
 * 3, and marks one cell as equipped. A subclass names the kind, and its Create method calls Build
 * for the cells and the button. SetupPlayerItems keeps the array and draws it, and the
 * UpdateItemSlots without arguments redraws from that kept array. Cell clicks reach the subclass
 * through RaiseItemSlotClicked, and merge-all presses through RaiseMergeAll.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A page of the old inventory screen: one kind's cells from one array, the equipped mark, red dots and a
/// merge-all button. Each kind's class raises its own static events.
/// </summary>
public abstract class InventoryEquipmentTabView : View
{
    public const int CellCount = 24;

    public PlayerItem[] curPlayerItems = Array.Empty<PlayerItem>();
    public ItemSlot[] itemSlots = Array.Empty<ItemSlot>();
    public CustomButton? btnMergeAll;
    /// <summary>
    /// Index of the marked cell, -1 until one is chosen; a redraw reads it to put the mark back.
    /// </summary>
    public int equippedSlotIndex = -1;

    public abstract ItemType Kind { get; }
    protected virtual bool HasMergeAll => true;
    protected abstract void RaiseItemSlotClicked(ItemSlot slot);
    protected abstract void RaiseMergeAll();

    protected static T Build<T>(Transform parent, string name, bool withMergeAll) where T : InventoryEquipmentTabView, new()
    {
        var view = UIFactory.ViewRoot<T>(name, parent);
        var page = UIFactory.Content(view);
        var holder = InventoryHolder.Create(page, "Cells", CellCount, InventoryView.Columns, new Vector2(0f, -20f), 150f);
        view.itemSlots = holder.itemSlots;
        // Without the button btnMergeAll stays null, so a kind built that way should also turn
        // HasMergeAll off.
        if (withMergeAll)
            view.btnMergeAll = UIFactory.Button("BtnMergeAll", page, UIFactory.Bottom, new Vector2(0f, 60f), new Vector2(420f, 110f), "Merge All", UITheme.Info);
        return view;
    }

    public void SetupPlayerItems(PlayerItem[] items)
    {
        curPlayerItems = items;
        UpdateItemSlots(items);
    }

    public void UpdateItemSlots() => UpdateItemSlots(curPlayerItems);

    public void UpdateItemSlots(PlayerItem[] items)
    {
        // The loop runs over cells, not items: items past the last cell are not drawn, and a cell
        // with no item is hidden.
        for (var i = 0; i < itemSlots.Length; i++)
        {
            var slot = itemSlots[i];
            if (i < items.Length && items[i] != null)
            {
                slot.gameObject.SetActive(true);
                slot.UpdatePlayerItem(items[i]);
                slot.SetActiveEquippedIndicator(i == equippedSlotIndex);
                // Assigned, not added, so repeated redraws still leave one handler on the cell.
                slot.OnItemSlotClicked = RaiseItemSlotClicked;
            }
            else slot.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Takes the mark off the old cell before setting the new one. The index is clamped: with 24
    /// cells, 30 marks cell 23 and -1 marks cell 0.
    /// </summary>
    public void SetEquippedItemSlot(int index, bool isEquipped)
    {
        if (itemSlots.Length == 0) return;
        if (equippedSlotIndex >= 0 && equippedSlotIndex < itemSlots.Length) itemSlots[equippedSlotIndex].SetActiveEquippedIndicator(false);
        index = Math.Clamp(index, 0, itemSlots.Length - 1);
        itemSlots[index].SetActiveEquippedIndicator(isEquipped);
        equippedSlotIndex = index;
    }

    public virtual void UpdateAllUINotifications()
    {
        foreach (var slot in itemSlots) slot.UpdateUINotification();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        AttachMergeAll();
    }

    protected override void OnShow() => AttachMergeAll();
    protected override void OnHide() => StopListening(mergeAllEvents);

    /// <summary>
    /// Names the merge-all binding, so that OnHide can drop it and OnShow can attach it again.
    /// </summary>
    private readonly ListenKey mergeAllEvents = new();

    private void AttachMergeAll() => Listen(mergeAllEvents, () =>
    {
        if (HasMergeAll) Handlers.AddClick(btnMergeAll, RaiseMergeAll);
    });
}
