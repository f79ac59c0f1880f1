using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The party screen and the companion details follow the inventory and game managers: what changed is shown again.</summary>
public partial class UIManager
{
    private PartyView? typedPartyView;

    public PartyView? PartyView => typedPartyView;
    public PartyDetailsView? PartyDetailsView => typedPartyView?.partyDetailsView;

    private void FindPartyScreens()
    {
        typedPartyView = View.GetView<PartyView>(views);
        if (typedPartyView == null) return;
        partyView ??= typedPartyView;
        partyDetailsView ??= typedPartyView.partyDetailsView;
        if (bottomMenuView != null) typedPartyView.bottomMenuView ??= bottomMenuView;
    }

    private readonly ListenKey partyEvents = new();

    private void SubscribePartyEvents()
    {
        Listen(partyEvents, () =>
        {
            GameManager.OnPlayerCompanionStatusUpdated += RefreshPartyOnCompanionStatusUpdated;
            GameManager.OnStageWin += UnlockPartyPositionsOnStageWin;
            InventoryManager.OnPlayerCompanionEquipped += RefreshPartyOnCompanionEquipped;
            InventoryManager.OnPlayerCompanionRemovedFromSelectedSlot += RefreshPartyOnCompanionRemoved;
            InventoryManager.OnPlayerCompanionRollGrantSuccess += RefreshPartyDetailsOnGrantRolled;
            SummonManager.OnItemsSummoned += RefreshPartyOnItemsSummoned;
            PartyView.OnUnlockInfoTriggeredEvent += ShowUnlockInfo;
            // The fight pays gold while the screen is open: its row of balances follows, as the top bar does.
            Database.PlayerData.OnGoldUpdated += RefreshPartyCurrencies;
            Database.PlayerData.OnPremiumCurrencyUpdated += RefreshPartyCurrencies;
            Database.PlayerData.OnSoulStoneUpdated += RefreshPartyCurrencies;
        });
    }

    /// <summary>Once the game is set up the cards show the loaded companions.</summary>
    private void RefreshPartyAfterSetup() => typedPartyView?.UpdateCompanionSlots(true, true);

    // A level-up, ascension or reset: the cards, the currencies, and the details while they are open.
    private void RefreshPartyOnCompanionStatusUpdated(PlayerCompanionData companion)
    {
        if (!Alive || typedPartyView == null) return;
        typedPartyView.UpdateCompanionSlots(true, true);
        typedPartyView.UpdateCurrencyValues();
        if (IsActive(PartyDetailsView)) PartyDetailsView!.UpdateUI();
    }

    // A closed screen writes its balances when it opens.
    private void RefreshPartyCurrencies(ulong amount)
    {
        if (Alive && typedPartyView != null && typedPartyView.IsOpened) typedPartyView.UpdateCurrencyValues();
    }

    private void RefreshPartyOnCompanionEquipped(int slot, PlayerCompanionData companion)
    {
        if (!Alive || typedPartyView == null) return;
        typedPartyView.UpdateCompanionSlots(true, true);
        typedPartyView.UpdateCompanionSelectedSlot(slot, companion);
    }

    private void RefreshPartyOnCompanionRemoved(int slot)
    {
        if (!Alive || typedPartyView == null) return;
        typedPartyView.UpdateCompanionSlots(true, true);
        typedPartyView.UpdateCompanionSelectedSlot(slot, null);
    }

    private void RefreshPartyDetailsOnGrantRolled(PlayerCompanionData companion)
    {
        if (Alive) PartyDetailsView?.UpdateUI();
    }

    // Summoned companions belong to the party screen; other summons to the inventory.
    private void RefreshPartyOnItemsSummoned(List<Item> items)
    {
        if (Alive && items is { Count: > 0 } && items[0].soItemData?.data.type == ItemType.Companion) typedPartyView?.UpdateCompanionSlots(true, true);
    }

    // Unlocking a position twice changes nothing, so every win report may run it.
    private void UnlockPartyPositionsOnStageWin(GameMode mode, int chapter, int stage)
    {
        if (Alive) typedPartyView?.CheckAnyUnlockableButtons(chapter, stage);
    }
}
