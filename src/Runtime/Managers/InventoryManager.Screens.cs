using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The inventory screens' buttons reach the rules here; each handler is removed before it is added.</summary>
public partial class InventoryManager
{
    private readonly ListenKey screens = new();

    private void SubscribeScreens()
    {
        UnsubscribeScreens();
        Listen(screens, () =>
        {
            InventoryView.OnMergeAllButtonClickedEvent += OnMergeAllButtonClicked;
            InventoryItemDetailsView.OnEquipButtonClickedEvent += TryEquipItem;
            InventoryItemDetailsView.OnUpgradeButtonClickedEvent += TryUpgradeItem;
            InventoryItemDetailsView.OnMergeButtonClickedEvent += TryMergeItem;
            InventoryConsumableItemDetailsView.OnUseButtonClickedEvent += UseConsumableItem;
            InventoryConsumableItemSelectionView.OnConfirmSelectionButtonClickedEvent += OnConfirmSelectionButtonClicked;
            BottomHUDView.OnSkillPresetToggleClickedEvent += SwitchPlayerSkillPreset;
        });
        SubscribePartyScreens();
        SubscribeGrantScreens();
        SubscribeSkillScreens();
    }

    private void UnsubscribeScreens()
    {
    }

    // The pass runs on; the button only starts it.
    private void OnMergeAllButtonClicked(ItemType type)
    {
        if (type is >= ItemType.Weapon and <= ItemType.Helmet) _ = TryMergeAllItem(type);
    }

    // A confirm without a chosen companion changes nothing (the dialog keeps Confirm off until one is chosen).
    private void OnConfirmSelectionButtonClicked(SOItemData consumable, SOCompanionData? companion, int amount)
    {
        if (companion != null) UseConsumableSelectionItem(consumable, companion, amount);
    }
}
