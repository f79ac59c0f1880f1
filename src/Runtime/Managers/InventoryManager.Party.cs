using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The party screen and the companion details reach the companion rules here; each handler is removed before it is added.</summary>
public partial class InventoryManager
{
    private readonly ListenKey partyScreens = new();

    private void SubscribePartyScreens()
    {
        Listen(partyScreens, () =>
        {
            PartyView.OnEquipButtonClickedEvent += TryEquipPlayerCompanion;
            PartyView.OnRemoveButtonClickedEvent += OnPlayerCompanionRemoveButtonClicked;
            // The party screen declares this tap but no path of it raises it yet: the handler waits for it, and a
            // companion leaves its position through the remove button meanwhile.
            PartyView.OnSelectedSlotButtonClickedEvent += RemovePlayerCompanionFromSlot;
            PartyView.OnAscendAllButtonClickedEvent += OnAscendAllButtonClicked;
            PartyDetailsView.OnUpgradeButtonClickedEvent += UpgradeAndSave;
            PartyDetailsView.OnUpgradeButtonHoldEvent += UpgradeWhileHeld;
            PartyDetailsView.OnUpgradeButtonEndHoldEvent += UpgradeAndSave;
            PartyDetailsView.OnAscendButtonClickedEvent += AscendFromDetails;
            PartyDetailsView.OnResetPlayerCompanionLevelConfirmedEvent += TryResetPlayerCompanionLevel;
        });
    }

    // The pass runs on; the button only starts it.
    private void OnAscendAllButtonClicked() => _ = TryAscendAllPlayerCompanion();

    private void UpgradeAndSave(PlayerCompanionData companion) => TryUpgradePlayerCompanion(companion, true);
    private void UpgradeWhileHeld(PlayerCompanionData companion) => TryUpgradePlayerCompanion(companion, false);
    private void AscendFromDetails(PlayerCompanionData companion) => TryAscendPlayerCompanion(companion, true);
}
