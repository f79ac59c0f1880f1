/*
 * Connects the tabs and the body screens to the menu. SubscribeEvents hooks the taps of the tabs
 * first, then HookCloseButton ties the close button of a screen to CloseTab, so closing goes
 * through the tab. Handlers are created once per index and kept in the arrays of the class, so a
 * repeated subscription hooks the same delegates.
 */
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class BottomMenuView
{
    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        var tabs = TglViewTabs;
        if (tabs == null) return;
        for (var i = 0; i < tabs.Length && i < TabCount; i++)
        {
            var tab = tabs[i];
            if (tab == null) continue;
            // The loop variable is shared by all rounds, so the closures need this copy; reading i
            // itself, they would see its value after the loop.
            var index = i;
            // The growth tab gets no locked-tap handler, so LockName and LockQuestNo are asked
            // only about tabs 1 to 5, and their default arm means the shop.
            if (i != GrowthViewIndex)
            {
                lockedHandlers[i] ??= () => TriggerUnlockInfo(index, LockName(index), LockQuestNo(index));
                Hook(() => tab.OnLockedInputClicked, callback => tab.OnLockedInputClicked = callback, lockedHandlers[i]!);
            }
            clickHandlers[i] ??= () => onTglViewTabsClickedEventHandlers.value?.Invoke(tab.IsOn, index);
            Hook(() => tab.OnToggleClicked, callback => tab.OnToggleClicked = callback, clickHandlers[i]!);
        }
        for (var i = 0; i < TabCount; i++) HookCloseButton(i);
    }

    private static string LockName(int index) => index switch
    {
        1 => InventoryTabName,
        2 => PartyTabName,
        3 => DungeonTabName,
        4 => ExploreTabName,
        _ => ShopTabName,
    };

    /// <summary>
    /// One past the unlock quest is the first quest ID at which CheckAnyUnlockableToggles opens the
    /// tab: an unlock quest of 5 gives 6. Explore has no quest, hence -1.
    /// </summary>
    private static int LockQuestNo(int index) => index switch
    {
        1 => UnlockInfoView.InventoryUnlockQuestID + 1,
        2 => UnlockInfoView.PartyUnlockQuestID + 1,
        3 => UnlockInfoView.Dungeon1UnlockQuestID + 1,
        4 => -1,
        _ => UnlockInfoView.ShopUnlockQuestID + 1,
    };

    private readonly ListenKey partyTabEvents = new();

    // A body screen's own close button switches its tab off, so the tab and the screen agree.
    private void HookCloseButton(int index)
    {
        var page = PageAt(index);
        if (page == null || index == ExploreViewIndex) return;
        var handler = closeHandlers[index] ??= () => CloseTab(index);
        switch (page)
        {
            case InventoryView inventory:
                Hook(() => inventory.OnBtnCloseClickedEvent, callback => inventory.OnBtnCloseClickedEvent = callback, handler);
                break;
            case GrowthView growth:
                Hook(() => growth.OnBtnCloseClickedEvent, callback => growth.OnBtnCloseClickedEvent = callback, handler);
                break;
            case PartyView party:
                Hook(() => party.OnBtnCloseClickedEvent, callback => party.OnBtnCloseClickedEvent = callback, handler);
                // The party screen steps back on its own tab's tap and says which picture the tab shows.
                Listen(partyTabEvents, () =>
                {
                    // Taps of the other tabs arrive here too, so the index passed along tells the
                    // party screen which one was tapped.
                    OnTglViewTabsClickedEvent += party.OnBottomMenuTabClicked;
                    PartyView.OnBottomMenuTglCloseButtonTriggerTypeChanged += HandleCloseButtonTriggerTypeChanged;
                });
                break;
            case DungeonView dungeon:
                Hook(() => dungeon.OnBtnCloseClickedEvent, callback => dungeon.OnBtnCloseClickedEvent = callback, handler);
                break;
            case ShopView shop:
                Hook(() => shop.OnBtnCloseClickedEvent, callback => shop.OnBtnCloseClickedEvent = callback, handler);
                break;
        }
    }
}
