using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A panel of item cells for one kind. It lists the inventory's array in its own order (the upgrade order), so
/// items not yet obtained show too, with their lock; a consumable with no copies is not shown.
/// </summary>
public class InventoryHolder : MonoBehaviour
{
    public ItemSlot[] itemSlots = Array.Empty<ItemSlot>();
    public PlayerItem[]? curPlayerItems;
    public Item[]? curItems;
    public int equippedSlotIndex = -1;
    /// <summary>Said in place of the slots while none is shown; a holder without one shows nothing then.</summary>
    public GameObject? emptyNote;

    public Action<ItemSlot>? OnItemSlotClickedEvent { get; set; }

    /// <summary>
    /// A grid of <paramref name="cells"/> cells, <paramref name="columns"/> a row, filling from the top left;
    /// <paramref name="position"/> is where the grid's top edge sits below its parent's top.
    /// </summary>
    public static InventoryHolder Create(Transform parent, string name, int cells, int columns, Vector2 position, float side = ItemSlot.DefaultSize, float gap = 14f)
    {
        var rows = (cells + columns - 1) / columns;
        var size = new Vector2(columns * side + (columns - 1) * gap, rows * (side + gap));
        var rt = UIFactory.Rect(name, parent, UIFactory.Top, position - new Vector2(0f, size.Y / 2f), size);
        var holder = rt.gameObject.AddComponent<InventoryHolder>();
        holder.itemSlots = new ItemSlot[cells];
        for (var i = 0; i < cells; i++)
        {
            var at = new Vector2(side / 2f + i % columns * (side + gap), -side / 2f - i / columns * (side + gap));
            var slot = ItemSlot.Create(rt, UIFactory.TopLeft, at, side);
            slot.gameObject.SetActive(false);
            holder.itemSlots[i] = slot;
        }
        return holder;
    }

    public void SetupPlayerItems(PlayerItem[] items)
    {
        curPlayerItems = items;
        UpdateItemSlots(items);
    }

    public void SetupPlayerItems(Item[] items)
    {
        curItems = items;
        UpdateItemSlots(items);
    }

    public void UpdateItemSlots()
    {
        if (curPlayerItems is { Length: > 0 }) UpdateItemSlots(curPlayerItems);
        else if (curItems != null) UpdateItemSlots(curItems);
    }

    public void UpdateItemSlots(PlayerItem[] items)
    {
        for (var i = 0; i < itemSlots.Length; i++)
        {
            var slot = itemSlots[i];
            if (slot == null) continue;
            if (i < items.Length && items[i] != null)
            {
                slot.gameObject.SetActive(true);
                slot.UpdatePlayerItem(items[i]);
                slot.SetActiveEquippedIndicator(i == equippedSlotIndex);
                slot.OnItemSlotClicked = Relay;
            }
            else slot.gameObject.SetActive(false);
        }
        ShowEmptyNote();
    }

    public void UpdateItemSlots(Item[] items)
    {
        for (var i = 0; i < itemSlots.Length; i++)
        {
            var slot = itemSlots[i];
            if (slot == null) continue;
            if (i < items.Length)
            {
                slot.gameObject.SetActive(items[i].itemCount > 0);
                slot.UpdateItem(items[i]);
                slot.SetActiveEquippedIndicator(false);
                slot.OnItemSlotClicked = Relay;
            }
            else slot.gameObject.SetActive(false);
        }
        ShowEmptyNote();
    }

    /// <summary>Whether any slot shows an item.</summary>
    public bool ShowsAny => itemSlots.Any(s => s != null && s.gameObject.activeSelf);

    private void ShowEmptyNote() => emptyNote?.SetActive(!ShowsAny);

    /// <summary>Moves the equipped mark; an index outside the cells is kept within them.</summary>
    public void SetEquippedItemSlot(int index, bool isEquipped)
    {
        if (itemSlots.Length == 0) return;
        if (equippedSlotIndex >= 0 && equippedSlotIndex < itemSlots.Length) itemSlots[equippedSlotIndex]?.SetActiveEquippedIndicator(false);
        index = Math.Clamp(index, 0, itemSlots.Length - 1);
        itemSlots[index]?.SetActiveEquippedIndicator(isEquipped);
        equippedSlotIndex = index;
    }

    public void UpdateAllUINotifications()
    {
        foreach (var slot in itemSlots) slot?.UpdateUINotification();
    }

    private void Relay(ItemSlot slot) => OnItemSlotClickedEvent?.Invoke(slot);
}
