/*
 * Supplies the helmet kind to the shared equipment page and passes its cell clicks and merge-all
 * presses on to plain static events.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The helmet page of the old inventory screen.</summary>
public class InventoryHelmetView : InventoryEquipmentTabView
{
    public override ItemType Kind => ItemType.Helmet;

    public static event Action<ItemSlot>? OnItemSlotClickedEvent;
    public static event Action<ItemType>? OnMergeAllButtonClickedEvent;

    public static InventoryHelmetView Create(Transform parent) => Build<InventoryHelmetView>(parent, "InventoryHelmetView", true);

    protected override void RaiseItemSlotClicked(ItemSlot slot) => OnItemSlotClickedEvent?.Invoke(slot);
    protected override void RaiseMergeAll() => OnMergeAllButtonClickedEvent?.Invoke(ItemType.Helmet);

    /// <summary>
    /// Static events hold their subscribers after a page is gone, so this drops them all at once;
    /// one still needed must subscribe again.
    /// </summary>
    public static void ClearEventHandlers()
    {
        OnItemSlotClickedEvent = null;
        OnMergeAllButtonClickedEvent = null;
    }
}
