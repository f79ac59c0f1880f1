using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The glove page of the old inventory screen.</summary>
public class InventoryGloveView : InventoryEquipmentTabView
{
    public override ItemType Kind => ItemType.Glove;

    public static event Action<ItemSlot>? OnItemSlotClickedEvent;
    public static event Action<ItemType>? OnMergeAllButtonClickedEvent;

    public static InventoryGloveView Create(Transform parent) => Build<InventoryGloveView>(parent, "InventoryGloveView", true);

    protected override void RaiseItemSlotClicked(ItemSlot slot) => OnItemSlotClickedEvent?.Invoke(slot);
    protected override void RaiseMergeAll() => OnMergeAllButtonClickedEvent?.Invoke(ItemType.Glove);

    public static void ClearEventHandlers()
    {
        OnItemSlotClickedEvent = null;
        OnMergeAllButtonClickedEvent = null;
    }
}
