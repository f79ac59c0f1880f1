/*
 * Drives a BottomMenuView through taps and direct calls, then compares the state of its tabs and
 * screens. The constructor builds one scene, one page per tab and the menu over them, and records
 * two static menu events in the notices and clicks lists. Tabs are named by index throughout: the
 * same number picks the tap position, the entry in pages and the toggle returned by menu.Tab.
 * Lockable tabs start locked, so a test that wants to open one first calls
 * CheckAnyUnlockableToggles or UnlockToggle. Tap also steps a frame, so the checks after it see
 * the settled result.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Bottom;

/// <summary>The bottom menu on plain pages: tabs opening and closing them, locks and their explanations, the party's back mode.</summary>
public sealed class BottomMenuViewTests : IDisposable
{
    private readonly ProfileFixture f = new();
    private readonly UITestScene scene;
    private readonly BottomMenuView menu;
    /// <summary>
    /// Indexed by tab number, with every slot filled, so a check over the whole array also covers
    /// tabs a test never touched.
    /// </summary>
    private readonly View?[] pages;
    private readonly List<string> notices = new();
    /// <summary>
    /// The on value is the tab's state before the tap took effect: false when a tap opens a screen,
    /// true when it lands on a tab that is already on.
    /// </summary>
    private readonly List<(bool on, int tab)> clicks = new();

    /// <summary>
    /// Adds nothing to View, so what the tests see of these pages is purely the opening and closing
    /// done by the menu.
    /// </summary>
    private sealed class Page : View { }

    public BottomMenuViewTests()
    {
        scene = new UITestScene(f.host);
        pages = new View?[BottomMenuView.TabCount];
        // The explore slot is left out here because it takes a real ExploreView just below.
        for (var i = 0; i < pages.Length; i++)
            if (i != BottomMenuView.ExploreViewIndex) pages[i] = UIFactory.ViewRoot<Page>("Page" + i, scene.root);
        pages[BottomMenuView.ExploreViewIndex] = ExploreView.Create(scene.root);
        menu = BottomMenuView.Create(scene.root, pages);
        // The menu gets two frames to settle before the handlers are attached, so nothing raised
        // during set-up lands in the lists.
        scene.host.Step(2);
        // A null description is stored as an empty string, so such a notice would still count and
        // fail the checks that expect none.
        BottomMenuView.OnUnlockInfoTriggeredEvent += d => notices.Add(d.description ?? "");
        BottomMenuView.OnTglViewTabsClickedEvent += (on, tab) => clicks.Add((on, tab));
    }

    public void Dispose()
    {
        // The scene runs on the fixture's host, so it goes first, while that host still exists.
        scene.Dispose();
        f.Dispose();
    }

    // Tabs sit side by side along the bar at the bottom of the screen.
    private void Tap(int tab)
    {
        // Aims at the middle of the tab, measured from the left edge at -540 and the bottom edge
        // at -960. Tab 0 is hit half a TabWidth in, tab 2 two and a half widths in, both at half
        // the bar's height.
        scene.Click(new Vector2(-540f + BottomMenuView.TabWidth / 2f + tab * BottomMenuView.TabWidth, -960f + BottomMenuView.BarHeight / 2f));
        scene.host.Step();
    }

    private bool Open(int i) => pages[i]!.IsOpened;

    [Fact]
    public void A_tap_opens_a_tabs_screen_another_tab_swaps_it_and_a_second_tap_closes_it()
    {
        // Quest 100 lies past the unlock quests of both tabs tapped here; without this call the
        // taps would raise lock notices instead of opening screens.
        menu.CheckAnyUnlockableToggles(100);
        Tap(BottomMenuView.InventoryViewIndex);
        Assert.True(Open(BottomMenuView.InventoryViewIndex));
        Assert.Equal((false, BottomMenuView.InventoryViewIndex), clicks.Single()); // raised before the tab turns on

        Tap(BottomMenuView.ShopViewIndex);
        Assert.False(Open(BottomMenuView.InventoryViewIndex));
        Assert.False(menu.Tab(BottomMenuView.InventoryViewIndex)!.IsOn);
        Assert.True(Open(BottomMenuView.ShopViewIndex));
        Assert.Equal(BottomMenuView.ShopViewIndex, menu.OpenPageIndex);

        Tap(BottomMenuView.ShopViewIndex);
        Assert.False(Open(BottomMenuView.ShopViewIndex));
        // OpenPageIndex is -1 when no screen is open, since 0 would be a valid index.
        Assert.Equal(-1, menu.OpenPageIndex);
        Assert.All(pages, p => Assert.False(p!.IsOpened));
        Assert.Empty(notices);
    }

    [Fact]
    public void Tabs_open_only_past_their_quest_and_the_explore_tab_never_does()
    {
        int[] lockable = { BottomMenuView.InventoryViewIndex, BottomMenuView.DungeonViewIndex, BottomMenuView.ExploreViewIndex, BottomMenuView.ShopViewIndex };
        // No quest index has been given to the menu yet, so this is the state it starts in: four
        // tabs locked, the party tab free.
        Assert.All(lockable, i => Assert.True(menu.Tab(i)!.IsLocked));
        Assert.False(menu.Tab(BottomMenuView.PartyViewIndex)!.IsLocked);

        menu.CheckAnyUnlockableToggles(UnlockInfoView.InventoryUnlockQuestID); // not yet past it
        Assert.True(menu.Tab(BottomMenuView.InventoryViewIndex)!.IsLocked);
        // The comparison is strict: standing on the unlock quest keeps the tab locked, and one
        // quest further opens it while the shop, which needs a later quest, stays locked.
        menu.CheckAnyUnlockableToggles(UnlockInfoView.InventoryUnlockQuestID + 1);
        Assert.False(menu.Tab(BottomMenuView.InventoryViewIndex)!.IsLocked);
        Assert.True(menu.Tab(BottomMenuView.ShopViewIndex)!.IsLocked);
        menu.CheckAnyUnlockableToggles(1000);
        Assert.False(menu.Tab(BottomMenuView.ShopViewIndex)!.IsLocked);
        Assert.False(menu.Tab(BottomMenuView.DungeonViewIndex)!.IsLocked);
        Assert.True(menu.Tab(BottomMenuView.ExploreViewIndex)!.IsLocked);
    }

    /// <summary>
    /// CheckAnyUnlockableToggles is not called here, so each tab keeps its starting lock whatever
    /// the quest index. The index only decides the explanation: dungeon at 10 names quest 49, while
    /// dungeon at 49 is already past it and gives no notice.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "<color=#0090ff>Inventory</color> Unlocked at Tutorial Quest No. <color=#ff0090>3</color>")]
    [InlineData(5, 0, "<color=#0090ff>Shop</color> Unlocked at Tutorial Quest No. <color=#ff0090>20</color>")]
    [InlineData(3, 10, "<color=#0090ff>Dungeon</color> Unlocked at Tutorial Quest No. <color=#ff0090>49</color>")]
    [InlineData(4, 500, "<color=#0090ff>Explore</color> Will Be Unlocked on Future Updates")]
    [InlineData(3, 49, null)] // past its quest the dungeon tab is only locked during a run: nothing to explain
    public void A_tap_on_a_locked_tab_explains_when_it_opens_and_leaves_its_screen_shut(int tab, int questIndex, string? text)
    {
        f.profile.soTutorialQuestMain!.curTutorialQuestIndex = questIndex;
        Tap(tab);
        // A null text stands for no notice; otherwise exactly one notice with this wording must
        // have been raised.
        Assert.Equal(text == null ? Array.Empty<string>() : new[] { text }, notices);
        Assert.False(Open(tab));
        Assert.False(menu.Tab(tab)!.IsOn);
    }

    [Fact]
    public void A_screens_own_close_button_switches_its_tab_off()
    {
        var inventory = InventoryView.Create(scene.root);
        // Only the inventory slot is filled, so this second bar also shows that the menu can be
        // built with null pages.
        var own = new View?[BottomMenuView.TabCount];
        own[BottomMenuView.InventoryViewIndex] = inventory;
        var bar = BottomMenuView.Create(scene.root, own);
        scene.host.Step(2);
        // Lifts the lock directly, without going through a quest index.
        bar.UnlockToggle(BottomMenuView.InventoryViewIndex);
        bar.ForceShowPageByPageIndex(BottomMenuView.InventoryViewIndex, false);
        Assert.True(inventory.IsOpened);
        inventory.btnClose!.OnClicked!.Invoke();
        Assert.False(bar.Tab(BottomMenuView.InventoryViewIndex)!.IsOn);
        Assert.False(inventory.IsOpened);
    }

    [Fact]
    public void A_screens_close_button_closes_it_at_once_even_with_its_tab_left_in_back_mode()
    {
        // The party details closed by their own button leave the tab in back mode.
        menu.CheckAnyUnlockableToggles(1000);
        var party = menu.Tab(BottomMenuView.PartyViewIndex)!;
        Tap(BottomMenuView.PartyViewIndex);
        menu.HandleCloseButtonTriggerTypeChanged(BottomMenuView.PartyViewIndex, TglCloseButtonTriggerType.Back);

        // A tap in back mode would leave the tab on, so CloseTab has to override that mode. It
        // must also restore CanToggle and the close sprite, or the tab could not work normally on
        // the next tap.
        menu.CloseTab(BottomMenuView.PartyViewIndex);

        Assert.False(Open(BottomMenuView.PartyViewIndex));
        Assert.False(party.IsOn);
        Assert.True(party.CanToggle);
        Assert.Same(menu.closeSprite, party.imgActiveIndicator!.sprite);
        Tap(BottomMenuView.PartyViewIndex); // and the tab opens it again on the next tap
        Assert.True(Open(BottomMenuView.PartyViewIndex));
    }

    [Fact]
    public void In_back_mode_the_party_tab_stays_on_when_tapped_and_another_screen_returns_it_to_close()
    {
        menu.CheckAnyUnlockableToggles(1000);
        var party = menu.Tab(BottomMenuView.PartyViewIndex)!;
        Tap(BottomMenuView.PartyViewIndex);
        menu.HandleCloseButtonTriggerTypeChanged(BottomMenuView.PartyViewIndex, TglCloseButtonTriggerType.Back);
        Assert.Same(menu.backSprite, party.imgActiveIndicator!.sprite);
        Tap(BottomMenuView.PartyViewIndex);
        Assert.True(party.IsOn);
        Assert.True(Open(BottomMenuView.PartyViewIndex));
        Assert.Equal((true, BottomMenuView.PartyViewIndex), clicks.Last()); // the party screen steps back on this tap

        // SameAsBefore keeps the current mode, so the back sprite must still be showing
        // afterwards.
        menu.HandleCloseButtonTriggerTypeChanged(BottomMenuView.PartyViewIndex, TglCloseButtonTriggerType.SameAsBefore);
        Assert.Same(menu.backSprite, party.imgActiveIndicator.sprite);
        // Opening another screen has to switch the party tab off although it is in back mode, and
        // returns it to close mode on the way.
        Tap(BottomMenuView.GrowthViewIndex);
        Assert.False(party.IsOn);
        Assert.True(party.CanToggle);
        Assert.Same(menu.closeSprite, party.imgActiveIndicator.sprite);
        Assert.False(Open(BottomMenuView.PartyViewIndex));
        Assert.True(Open(BottomMenuView.GrowthViewIndex));
    }
}
