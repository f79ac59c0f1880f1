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
            var index = i;
            if (i != GrowthViewIndex)
            {
                lockedHandlers[i] ??= () => TriggerUnlockInfo(index, LockName(index), LockQuestNo(index));
                tab.OnLockedInputClicked = Handlers.AddOnce(tab.OnLockedInputClicked, lockedHandlers[i]!);
            }
            clickHandlers[i] ??= () => onTglViewTabsClickedEventHandlers.value?.Invoke(tab.IsOn, index);
            tab.OnToggleClicked = Handlers.AddOnce(tab.OnToggleClicked, clickHandlers[i]!);
        }
        for (var i = 0; i < TabCount; i++) HookCloseButton(i, true);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        var tabs = TglViewTabs;
        if (tabs != null)
            for (var i = 0; i < tabs.Length && i < TabCount; i++)
            {
                if (tabs[i] == null) continue;
                if (i != GrowthViewIndex) tabs[i]!.OnLockedInputClicked = null;
                tabs[i]!.OnToggleClicked = null;
            }
        for (var i = 0; i < TabCount; i++) HookCloseButton(i, false);
    }

    private static string LockName(int index) => index switch
    {
        1 => InventoryTabName,
        2 => PartyTabName,
        3 => DungeonTabName,
        4 => ExploreTabName,
        _ => ShopTabName,
    };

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
    private void HookCloseButton(int index, bool attach)
    {
        var page = PageAt(index);
        if (page == null || index == ExploreViewIndex) return;
        var handler = closeHandlers[index] ??= () => CloseTab(index);
        switch (page)
        {
            case InventoryView inventory:
                inventory.OnBtnCloseClickedEvent = attach ? Handlers.AddOnce(inventory.OnBtnCloseClickedEvent, handler) : Handlers.Remove(inventory.OnBtnCloseClickedEvent, handler);
                break;
            case GrowthView growth:
                growth.OnBtnCloseClickedEvent = attach ? Handlers.AddOnce(growth.OnBtnCloseClickedEvent, handler) : Handlers.Remove(growth.OnBtnCloseClickedEvent, handler);
                break;
            case PartyView party:
                party.OnBtnCloseClickedEvent = attach ? Handlers.AddOnce(party.OnBtnCloseClickedEvent, handler) : Handlers.Remove(party.OnBtnCloseClickedEvent, handler);
                // The party screen steps back on its own tab's tap and says which picture the tab shows.
                if (!attach)
                {
                    StopListening(partyTabEvents);
                    break;
                }
                Listen(partyTabEvents, () =>
                {
                    OnTglViewTabsClickedEvent += party.OnBottomMenuTabClicked;
                    PartyView.OnBottomMenuTglCloseButtonTriggerTypeChanged += HandleCloseButtonTriggerTypeChanged;
                });
                break;
            case DungeonView dungeon:
                dungeon.OnBtnCloseClickedEvent = attach ? Handlers.AddOnce(dungeon.OnBtnCloseClickedEvent, handler) : Handlers.Remove(dungeon.OnBtnCloseClickedEvent, handler);
                break;
            case ShopView shop:
                shop.OnBtnCloseClickedEvent = attach ? Handlers.AddOnce(shop.OnBtnCloseClickedEvent, handler) : Handlers.Remove(shop.OnBtnCloseClickedEvent, handler);
                break;
        }
    }
}
