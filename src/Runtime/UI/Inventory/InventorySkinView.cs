/*
 * Supplies the skin variant of the shared equipment tab page: it fixes the kind to Skin, sends
 * slot clicks out through its own static event, and overrides merge-all and notification updates
 * with empty bodies.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The skin page of the old inventory screen: no merge-all and no red dots.</summary>
public class InventorySkinView : InventoryEquipmentTabView
{
    public override ItemType Kind => ItemType.Skin;
    protected override bool HasMergeAll => false;

    public static event Action<ItemSlot>? OnItemSlotClickedEvent { add => onItemSlotClickedEventHandlers.Add(value); remove => onItemSlotClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ItemSlot>> onItemSlotClickedEventHandlers = new();

    public static InventorySkinView Create(Transform parent) => Build<InventorySkinView>(parent, "InventorySkinView", false);

    /// <summary>
    /// With no listener registered the click is dropped. Listeners of this event hear slots from
    /// this class only.
    /// </summary>
    protected override void RaiseItemSlotClicked(ItemSlot slot) => onItemSlotClickedEventHandlers.value?.Invoke(slot);
    protected override void RaiseMergeAll() { }

    public override void UpdateAllUINotifications() { }
}
