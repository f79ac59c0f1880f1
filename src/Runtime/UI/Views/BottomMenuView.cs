using System.Globalization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The tab bar at the bottom of the play screen. Each tab opens one body screen (growth, inventory, party,
/// dungeon, explore, shop) and closes it again on a second tap; tabs of features the tutorial line has not reached
/// are locked and tell, when tapped, when they open. The party screen can turn its tab into a back button.
/// </summary>
public partial class BottomMenuView : View
{
    public static readonly int GrowthViewIndex = 0;
    public static readonly int InventoryViewIndex = 1;
    public static readonly int PartyViewIndex = 2;
    public static readonly int DungeonViewIndex = 3;
    public static readonly int ExploreViewIndex = 4;
    public static readonly int ShopViewIndex = 5;
    public const int TabCount = 6;

    public const string InventoryTabName = "Inventory";
    public const string PartyTabName = "Party";
    public const string DungeonTabName = "Dungeon";
    public const string ExploreTabName = "Explore";
    public const string ShopTabName = "Shop";

    public string questNoPlaceholder = "???";
    public Sprite? closeSprite, backSprite;

    private readonly Action?[] clickHandlers = new Action?[TabCount];
    private readonly Action?[] lockedHandlers = new Action?[TabCount];
    private readonly Action?[] closeHandlers = new Action?[TabCount];
    private bool isSwitchingTabs;

    /// <summary>A tab was tapped: whether it is on now, and its index. The party screen steps back on its own tab's tap.</summary>
    public static event Action<bool, int>? OnTglViewTabsClickedEvent { add => onTglViewTabsClickedEventHandlers.Add(value); remove => onTglViewTabsClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<bool, int>> onTglViewTabsClickedEventHandlers = new();
    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    public override ViewType ViewType { get; set; } = ViewType.Nothing;

    public View? growthView => PageAt(GrowthViewIndex);
    public View? inventoryView => PageAt(InventoryViewIndex);
    public View? partyView => PageAt(PartyViewIndex);
    public View? dungeonView => PageAt(DungeonViewIndex);
    public View? exploreView => PageAt(ExploreViewIndex);
    public View? shopView => PageAt(ShopViewIndex);

    /// <summary>The page open now, -1 when every tab is off.</summary>
    public int OpenPageIndex => activePageIndex;

    public CustomToggle? Tab(int index)
    {
        var tabs = TglViewTabs;
        return tabs != null && index >= 0 && index < tabs.Length ? tabs[index] : null;
    }

    private View? PageAt(int index)
    {
        var pages = NestedViews;
        return pages != null && index >= 0 && index < pages.Length ? pages[index] : null;
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var i in new[] { InventoryViewIndex, DungeonViewIndex, ExploreViewIndex, ShopViewIndex }) Tab(i)?.SetIsLocked(true);
        if (partyView != null) Tab(PartyViewIndex)?.SetIsLocked(false);
    }

    /// <summary>Opens the tabs whose tutorial quest lies behind the player. The Explore tab waits for a later update.</summary>
    public void CheckAnyUnlockableToggles(int curQuestID)
    {
        if (UnlockInfoView.InventoryUnlockQuestID < curQuestID) UnlockToggle(InventoryViewIndex);
        if (UnlockInfoView.PartyUnlockQuestID < curQuestID) UnlockToggle(PartyViewIndex);
        if (UnlockInfoView.Dungeon1UnlockQuestID < curQuestID) UnlockToggle(DungeonViewIndex);
        if (UnlockInfoView.ShopUnlockQuestID < curQuestID) UnlockToggle(ShopViewIndex);
    }

    /// <summary>Opens a tab; a tab whose screen the scene lacks stays locked.</summary>
    public void UnlockToggle(int tabIndex)
    {
        if (PageAt(tabIndex) != null) Tab(tabIndex)?.SetIsLocked(false);
    }

    /// <summary>The explanation of a locked tab: the quest that opens it, or that it comes with a later update.</summary>
    public void TriggerUnlockInfo(int tabIndex, string name, int questNo)
    {
        // Past its quest the dungeon tab is only locked while a dungeon runs; it has nothing to explain then.
        if (tabIndex == DungeonViewIndex && HUDText.CurrentQuestIndex >= questNo) return;
        var description = tabIndex == ExploreViewIndex
            ? string.Format(CultureInfo.InvariantCulture, UnlockInfoView.FutureUpdateDescriptionFormat, name)
            : string.Format(CultureInfo.InvariantCulture, UnlockInfoView.DefaultDescriptionFormat, name,
                questNo < 0 ? questNoPlaceholder : questNo.ToString(CultureInfo.InvariantCulture));
        onUnlockInfoTriggeredEventHandlers.value?.Invoke(new UnlockInfoData(string.Empty, description));
    }

    /// <summary>
    /// Switches a tab off, which closes its screen. A tab left in back mode (the party details were closed by their
    /// own button) would refuse to switch off, so the screen's close button would take a second tap: it returns to
    /// close mode first.
    /// </summary>
    public void CloseTab(int tabIndex)
    {
        var tab = Tab(tabIndex);
        if (tab == null || !tab.IsOn) return;
        if (!tab.CanToggle) SetTabCloseButtonType(tabIndex, TglCloseButtonTriggerType.Close);
        tab.ForceUpdateToggleState(false);
    }

    /// <summary>Back mode keeps the tab on when tapped (the party screen steps back instead) and shows the back picture.</summary>
    public void SetTabCloseButtonType(int tabIndex, TglCloseButtonTriggerType type)
    {
        var tab = Tab(tabIndex);
        if (tab == null) return;
        tab.SetCanToggle(type != TglCloseButtonTriggerType.Back);
        tab.SetSpriteForActiveIndicator(type == TglCloseButtonTriggerType.Back ? backSprite : closeSprite);
    }

    /// <summary>The party screen asks for its tab's look; SameAsBefore leaves it.</summary>
    public void HandleCloseButtonTriggerTypeChanged(int tabIndex, TglCloseButtonTriggerType type)
    {
        if (type == TglCloseButtonTriggerType.SameAsBefore) return;
        SetTabCloseButtonType(tabIndex, type);
        Tab(tabIndex)?.ForcePlayAnimation();
    }

    /// <summary>A tab that comes on opens its screen and switches the other tabs off; a tab that goes off closes its own screen.</summary>
    public override void OnViewTabToggled(bool isOn, int pageIndex)
    {
        if (isOn)
        {
            isSwitchingTabs = true;
            for (var i = 0; i < (TglViewTabs?.Length ?? 0); i++)
                if (i != pageIndex && Tab(i) is { IsOn: true } other) other.ForceUpdateToggleState(false);
            isSwitchingTabs = false;
            SetActivePageByPageIndex(true, pageIndex, true);
            return;
        }
        if (pageIndex != activePageIndex) return;
        PageAt(pageIndex)?.Hide(!isSwitchingTabs, ViewAnimationType.Custom);
        activePageIndex = -1;
    }

    public override void SetActivePageByPageIndex(bool isShown, int pageIndex, bool playSfx)
    {
        // Any other screen ends the party screen's back mode.
        var party = Tab(PartyViewIndex);
        if (party != null && party.IsOn && !party.CanToggle)
        {
            SetTabCloseButtonType(PartyViewIndex, TglCloseButtonTriggerType.Close);
            party.ForceUpdateToggleState(false);
        }
        var pages = NestedViews;
        if (pages == null || pageIndex < 0 || pageIndex >= pages.Length || pageIndex == activePageIndex) return;
        CurrentPageIndex = pageIndex;
        // The screen left closes quietly: one tap, one sound.
        for (var i = 0; i < pages.Length; i++)
            if (i != pageIndex && pages[i] is { IsOpened: true } other) other.Hide(false, ViewAnimationType.Custom);
        if (isShown) pages[pageIndex]?.Show(playSfx, ViewAnimationType.Custom);
        activePageIndex = pageIndex;
        OnActivePageChanged(isShown, pageIndex);
    }
}
