/*
 * Supplies the glove kind to the shared equipment page and passes its cell clicks and merge-all
 * presses on to static events, whose subscribers are kept in WorldEvent objects.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The glove page of the old inventory screen.</summary>
public class InventoryGloveView : InventoryEquipmentTabView
{
    public override ItemType Kind => ItemType.Glove;

    /// <summary>
    /// Subscribing and unsubscribing go straight to the WorldEvent below, and raising reads its
    /// value, so both sides must use the same object.
    /// </summary>
    public static event Action<ItemSlot>? OnItemSlotClickedEvent { add => onItemSlotClickedEventHandlers.Add(value); remove => onItemSlotClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ItemSlot>> onItemSlotClickedEventHandlers = new();
    public static event Action<ItemType>? OnMergeAllButtonClickedEvent { add => onMergeAllButtonClickedEventHandlers.Add(value); remove => onMergeAllButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ItemType>> onMergeAllButtonClickedEventHandlers = new();

    public static InventoryGloveView Create(Transform parent) => Build<InventoryGloveView>(parent, "InventoryGloveView", true);

    protected override void RaiseItemSlotClicked(ItemSlot slot) => onItemSlotClickedEventHandlers.value?.Invoke(slot);
    /// <summary>
    /// Does nothing when value is null; otherwise the handler gets the kind, not the page.
    /// </summary>
    protected override void RaiseMergeAll() => onMergeAllButtonClickedEventHandlers.value?.Invoke(ItemType.Glove);
}
