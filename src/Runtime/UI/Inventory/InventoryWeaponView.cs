/*
 * Supplies what sets the weapon page apart from the shared tab view: its item kind and its own
 * static events, which the Raise overrides forward to.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The weapon page of the old inventory screen.</summary>
public class InventoryWeaponView : InventoryEquipmentTabView
{
    public override ItemType Kind => ItemType.Weapon;

    public static event Action<ItemSlot>? OnItemSlotClickedEvent;
    public static event Action<ItemType>? OnMergeAllButtonClickedEvent;

    public static InventoryWeaponView Create(Transform parent) => Build<InventoryWeaponView>(parent, "InventoryWeaponView", true);

    protected override void RaiseItemSlotClicked(ItemSlot slot) => OnItemSlotClickedEvent?.Invoke(slot);
    protected override void RaiseMergeAll() => OnMergeAllButtonClickedEvent?.Invoke(ItemType.Weapon);

    /// <summary>
    /// Drops the subscribers of both events at once, whichever object added them, so a screen that
    /// is still in use must subscribe again afterwards.
    /// </summary>
    public static void ClearEventHandlers()
    {
        OnItemSlotClickedEvent = null;
        OnMergeAllButtonClickedEvent = null;
    }
}
