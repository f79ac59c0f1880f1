/*
 * Supplies the armor kind to the shared equipment page and turns that page's slot taps and
 * merge-all requests into static events of its own, so a listener needs no reference to the view.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The armor page of the old inventory screen.</summary>
public class InventoryArmorView : InventoryEquipmentTabView
{
    public override ItemType Kind => ItemType.Armor;

    public static event Action<ItemSlot>? OnItemSlotClickedEvent;
    public static event Action<ItemType>? OnMergeAllButtonClickedEvent;

    public static InventoryArmorView Create(Transform parent) => Build<InventoryArmorView>(parent, "InventoryArmorView", true);

    protected override void RaiseItemSlotClicked(ItemSlot slot) => OnItemSlotClickedEvent?.Invoke(slot);
    protected override void RaiseMergeAll() => OnMergeAllButtonClickedEvent?.Invoke(ItemType.Armor);

    /// <summary>
    /// Static events outlive any one view, so their handlers stay attached until removed one by one
    /// or dropped together here.
    /// </summary>
    public static void ClearEventHandlers()
    {
        OnItemSlotClickedEvent = null;
        OnMergeAllButtonClickedEvent = null;
    }
}
