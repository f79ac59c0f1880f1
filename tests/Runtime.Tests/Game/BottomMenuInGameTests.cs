/*
 * Plays the real game scene through a fixture, taps menu controls or moves the profile and
 * tutorial state behind them, and checks which screens, tabs and cameras react. Play has to run
 * first in a test, because the shorthand properties read singletons that are ready only once the
 * game has set up. State is changed through the fixture's OnMainThread, and where a screen needs
 * frames to react the host is stepped before it is read. Each test ends by requiring that the
 * fixture collected no errors, so a handler that failed quietly still fails the test.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The bottom menu and strip in the running game: every tab reaches its screen, and the events the UI manager
/// routes to them change what they show.
/// </summary>
public sealed class BottomMenuInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// Ids of the sounds triggered since Play finished, in order. The drops route looks in it to
    /// see that its click was heard.
    /// </summary>
    private readonly List<int> sounds = new();

    public BottomMenuInGameTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
    }

    /// <summary>
    /// These shorthands look the singleton up on each use and assert it is not null, so they hold
    /// only after Play has returned.
    /// </summary>
    private UIManager UI => UIManager.Instance!;
    private BottomMenuView Menu => UI.TypedBottomMenuView!;
    private BottomHUDView Strip => UI.TypedBottomHUDView!;
    private PlayerData Profile => PlayerData.Instance!;

    private void Play()
    {
        f.SignInAsGuestAndPlay();
        // Setup spreads over many steps, so both flags are awaited: the game manager may be done
        // while the views are not, or the reverse. The number caps the wait and turns a hang into
        // a failure.
        Assert.True(f.host.RunUntil(() => GameManager.IsSetupDone && UIManager.IsInitialized, 1200), "the game did not set up");
        // Subscribed after setup, so sounds made while the game loads do not end up in the list.
        UIManager.OnSFXTriggered += (s, _, _) => sounds.Add(s);
    }

    /// <summary>A tap as the pointer makes it.</summary>
    private void Tap(CustomInput control) => f.OnMainThread(() => Utils.Taps.Tap(control));

    [Fact]
    public void Opening_a_body_tab_hands_the_view_to_the_panel_camera_that_frames_the_hero_above_it_and_closing_hands_it_back()
    {
        Play();
        // One past the unlock quest puts the tutorial just beyond it, which makes that quest count
        // as passed and frees the tabs up to the dungeon one.
        f.OnMainThread(() => TutorialQuestManager.Instance!.SetCurrentTutorialQuestInfo(UnlockInfoView.Dungeon1UnlockQuestID + 1));
        f.host.Step(3);
        var handler = f.Find<CameraHandler>();
        var cameras = handler.virtualCameras;
        // Gives the index of the first camera with priority 1, or -1 if there is none. It stops at
        // the first match, so the Assert.Single checks beside it are needed to show that no second
        // camera is live.
        int Live() => Array.FindIndex(cameras, c => c.Priority == 1);
        Assert.All(cameras, c => Assert.InRange(c.Priority, 0, 1));

        var framed = new List<float>();
        // The party tab is tapped while the bag is still open, so the second round also covers
        // switching from one panel to another without the view going back in between.
        foreach (var tab in new[] { BottomMenuView.InventoryViewIndex, BottomMenuView.PartyViewIndex })
        {
            Tap(Menu.Tab(tab)!);
            f.host.Step(3);
            // Index 2 is the camera that frames the hero above an open panel; index 1 is the one
            // expected to take the view back after closing.
            Assert.Equal(2, Live());
            Assert.Single(cameras, c => c.Priority == 1);
            var hero = handler.hero!.position;
            var target = handler.bottomMenuTargetTransform!.position;
            // The framing point shares the hero's x, compared to three decimals, and differs from
            // it only in height. That height is kept for the check after the loop.
            Assert.Equal(hero.X, target.X, 3);
            framed.Add(target.Y - hero.Y);
            // The target follows the hero as it walks.
            f.host.Step(30);
            Assert.Equal(handler.hero.position.X, handler.bottomMenuTargetTransform.position.X, 3);
        }
        // The spots lie off the hero's line, so the framing point is lifted or lowered from it.
        Assert.All(framed, d => Assert.NotEqual(0f, d, 3));

        // The loop left the party tab open, so this second tap on the same tab closes it rather
        // than opening it.
        Tap(Menu.Tab(BottomMenuView.PartyViewIndex)!);
        f.host.Step(3);
        Assert.Equal(1, Live());
        Assert.Single(cameras, c => c.Priority == 1);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Past_the_tutorial_every_tab_but_explore_opens_its_own_screen_and_closes_it_again()
    {
        Play();
        f.OnMainThread(() => TutorialQuestManager.Instance!.SetCurrentTutorialQuestInfo(UnlockInfoView.Dungeon1UnlockQuestID + 1));
        // Pairs each tab with the screen it should open. Explore is left out because its tap is
        // expected to end differently, as the last part of the test shows.
        var screens = new (int tab, View? screen)[]
        {
            (BottomMenuView.GrowthViewIndex, UI.GrowthView), (BottomMenuView.InventoryViewIndex, UI.InventoryView),
            (BottomMenuView.PartyViewIndex, UI.PartyView), (BottomMenuView.DungeonViewIndex, UI.DungeonView),
            (BottomMenuView.ShopViewIndex, UIManager.GetView<ShopView>()),
        };
        foreach (var (tab, screen) in screens)
        {
            Assert.NotNull(screen);
            Tap(Menu.Tab(tab)!);
            f.host.Step(3);
            Assert.True(screen!.IsOpened, "tab " + tab + " did not open its screen");
            // Exactly one screen of the table may be open, so opening a tab must also have closed
            // the one before it.
            Assert.Single(screens, s => s.screen!.IsOpened);
        }
        // Shop is last in the table and therefore still open; tapping it again must leave the
        // whole table closed.
        Tap(Menu.Tab(BottomMenuView.ShopViewIndex)!);
        f.host.Step(3);
        Assert.All(screens, s => Assert.False(s.screen!.IsOpened));

        // Explore is still locked at this point of the tutorial, so the tap brings up the unlock
        // notice and not its own screen.
        Tap(Menu.Tab(BottomMenuView.ExploreViewIndex)!);
        f.host.Step(2);
        Assert.False(f.Find<ExploreView>().IsOpened);
        Assert.True(UI.UnlockInfoView!.IsOpened);
        Assert.Empty(f.Errors());
    }

    /// <summary>
    /// Each name has to equal a case label of the switch below to the letter. The switch has no
    /// default, so a name that matches nothing would only run Play and the error check.
    /// </summary>
    public static readonly TheoryData<string> Routes = new()
    {
        "a tutorial quest opens the tabs it passed", "a level opens the skill slots it reached", "the drops button shows the stage drops",
        "a skill slot opens the skills page", "a preset toggle switches the preset", "the camera button stores the distance",
        "an empty summon changes nothing", "a buff lights the paw button", "the rating is asked after its quest, once",
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_event_reaches_what_it_refreshes(string route)
    {
        Play();
        switch (route)
        {
            case "a tutorial quest opens the tabs it passed":
                Assert.True(Menu.Tab(BottomMenuView.InventoryViewIndex)!.IsLocked);
                // One jump must open the tabs whose quests lie before the new index too, not just
                // the shop. The dungeon's quest lies further on, so that tab stays shut.
                f.OnMainThread(() => TutorialQuestManager.Instance!.SetCurrentTutorialQuestInfo(UnlockInfoView.ShopUnlockQuestID + 1));
                Assert.False(Menu.Tab(BottomMenuView.InventoryViewIndex)!.IsLocked);
                Assert.False(Menu.Tab(BottomMenuView.ShopViewIndex)!.IsLocked);
                Assert.True(Menu.Tab(BottomMenuView.DungeonViewIndex)!.IsLocked);
                // The summon banners lock as the shop opens, and a quest passed meanwhile opens the armour banner.
                Tap(Menu.Tab(BottomMenuView.ShopViewIndex)!);
                f.host.Step(2);
                var armour = UI.TypedShopView!.summonView!.tglSummonTypes[1]!;
                Assert.True(armour.IsLocked);
                f.OnMainThread(() => TutorialQuestManager.Instance!.SetCurrentTutorialQuestInfo(UnlockInfoView.SummonArmorUnlockQuestID + 1));
                // Read with no step in between: the banner has to unlock during the quest change
                // itself, while the shop is already open.
                Assert.False(armour.IsLocked);
                break;
            case "a level opens the skill slots it reached":
                var required = GameAssets.ItemGlobalSettings.data.playerLevelsRequiredToUnlockSkillSlots;
                Assert.True(Strip.SkillPresetSlots[1]!.IsLocked);
                // AddLevel takes a difference, not a target. With a requirement of 10 and a
                // current level of 1 it would add 9, landing exactly on the level slot 1 asks for,
                // so slot 2 must still be locked.
                f.OnMainThread(() => Profile.AddLevel(required[1] - Profile.currentLevel));
                Assert.False(Strip.SkillPresetSlots[1]!.IsLocked);
                Assert.True(Strip.SkillPresetSlots[2]!.IsLocked);
                break;
            case "the drops button shows the stage drops":
                f.Click(Strip.btnStageDrop!);
                Assert.True(UI.StageDropView!.IsOpened);
                Assert.Contains(UIManager.SoundGeneric, sounds);
                break;
            case "a skill slot opens the skills page":
                // The skills page itself opens with its tutorial quest.
                f.OnMainThread(() => TutorialQuestManager.Instance!.SetCurrentTutorialQuestInfo(UnlockInfoView.GrowthSkillUnlockQuestID + 1));
                // One press has to do three things: open the growth screen, switch its tab on in
                // the menu, and turn to the skills page inside it.
                f.Click(Strip.SkillPresetSlots[0]!.btnSkillPresetSlot!);
                f.host.Step(3);
                Assert.True(UI.GrowthView!.IsOpened);
                Assert.True(Menu.Tab(BottomMenuView.GrowthViewIndex)!.IsOn);
                Assert.True(UI.SkillsView!.IsOpened);
                break;
            case "a preset toggle switches the preset":
                Tap(Strip.tglPlayerSkillPresets[1]!);
                Assert.Equal(1, Profile.inventory!.selectedPlayerSkillPresetID);
                // The toggles act as a group, so turning the second on must turn the first off.
                // Checking the whole array catches two left on together.
                Assert.Equal(new[] { false, true, false }, Strip.tglPlayerSkillPresets.Select(t => t!.IsOn));
                break;
            case "the camera button stores the distance":
                var before = Strip.CurCameraPerspectiveIndex;
                f.Click(Strip.btnCameraPerspective!);
                // The index steps through three distances and wraps: 0 gives 1, 1 gives 2, and 2
                // goes back to 0.
                Assert.Equal((before + 1) % 3, Profile.savedCameraZoomIndex);
                break;
            case "a dungeon run shuts the dungeon tab until the stages go on":
                f.OnMainThread(() => TutorialQuestManager.Instance!.SetCurrentTutorialQuestInfo(UnlockInfoView.Dungeon1UnlockQuestID + 1));
                Profile.currentDungeonKeys[0] = 1;
                var dungeonTab = Menu.Tab(BottomMenuView.DungeonViewIndex)!;
                Tap(dungeonTab);
                f.host.Step(2);
                Assert.True(UI.DungeonView!.IsOpened);
                var started = new List<GameMode>();
                Action<GameMode, int, int> onStart = (m, _, _) => started.Add(m);
                StageManager.OnStageStarted += onStart;
                try
                {
                    f.OnMainThread(() => UI.RequestDungeon(0, 1));
                    Assert.True(f.host.RunUntil(() => started.Contains(GameMode.Dungeon), 600), "the dungeon did not start");
                    Assert.True(dungeonTab.IsLocked);
                    Assert.False(dungeonTab.IsOn);
                    Assert.False(UI.DungeonView.IsOpened);
                    f.OnMainThread(UI.RequestReturnToStages);
                    Assert.True(f.host.RunUntil(() => started.Last() == GameMode.Normal, 600), "the stages did not go on");
                }
                finally { StageManager.OnStageStarted -= onStart; }
                Assert.False(dungeonTab.IsLocked);
                break;
            case "a buff lights the paw button":
                // The buffs are restored some time after setup. Waiting for that makes the unlit
                // button checked below the settled state, not one that restoring could still
                // change.
                Assert.True(f.host.RunUntil(() => AdsManager.Instance is { IsRestored: true }, 1200), "the ad buffs were not restored");
                var top = UI.TypedTopHUDView!;
                Profile.soTutorialQuestMain!.curTutorialQuestIndex = UnlockInfoView.AdBuffUnlockQuestID + 1;
                Assert.False(top.activeAdBuffGOs[0]!.activeSelf);
                // Raises the slot's click event directly, so the buff view does not have to be
                // opened first.
                f.OnMainThread(() => UIManager.GetView<AdBuffView>()!.adBuffSlots[0]!.btnAdBuffSlot!.OnClicked!.Invoke());
                Assert.True(top.activeAdBuffGOs[0]!.activeSelf);
                break;
            case "the rating is asked after its quest, once":
                var rating = UI.RatingView!;
                var quest = GameAssets.Settings.onWhichTutorialShowRateUs;
                // Three cases follow: the quest before the chosen one asks nothing, the chosen one
                // opens the rating, and the same quest asks nothing once the profile is marked as
                // rated.
                f.OnMainThread(() => UI.OfferRating(quest - 1));
                Assert.False(rating.IsOpened);
                f.OnMainThread(() => UI.OfferRating(quest));
                Assert.True(rating.IsOpened);
                // Closed by hand, since a view left open would make the last check fail even if no
                // new offer was made.
                rating.Hide(false, ViewAnimationType.Custom);
                Profile.isRateUs = 1;
                f.OnMainThread(() => UI.OfferRating(quest));
                Assert.False(rating.IsOpened);
                break;
            case "an empty summon changes nothing":
                // Both an empty list and null must be accepted. There is nothing to compare here,
                // so the error check after the switch is what decides.
                f.OnMainThread(() =>
                {
                    UI.RefreshOnItemsSummoned(new List<Item>());
                    UI.RefreshOnItemsSummoned(null!);
                });
                break;
        }
        Assert.Empty(f.Errors());
    }

    [Theory]
    [InlineData(QuestGoalType.MergeWeapon, 1)] // tabs: growth 0, bag 1, party 2, dungeon 3, explore 4, shop 5
    [InlineData(QuestGoalType.SummonArmor, 5)]
    [InlineData(QuestGoalType.EquipCompanion, 2)]
    [InlineData(QuestGoalType.ReachAtkUpgrade, 0)]
    [InlineData(QuestGoalType.CompleteAllDailyMission, -1)] // no screen of its own
    public void Asking_the_way_to_a_later_quest_opens_its_tab(QuestGoalType goal, int tab)
    {
        Play();
        var main = Profile.soTutorialQuestMain!;
        // The index 1000 is handed to the menu and the summon view as a quest long passed, which
        // unlocks their toggles so that no lock stands in the way of the navigation under test.
        f.OnMainThread(() =>
        {
            Menu.CheckAnyUnlockableToggles(1000);
            UI.TypedShopView?.summonView?.CheckAnyUnlockableToggles(1000);
        });
        var quest = new TutorialQuestInfo(goal, 0, 1, default);

        f.OnMainThread(() => UI.HandleGoToQuestDestination(quest)); // still on the main list: the guide leads there itself
        // -1 means no page is open, so the call must have left the menu alone.
        Assert.Equal(-1, Menu.OpenPageIndex);

        (main.curTutorialQuestListID, main.curTutorialQuestIndex) = (1, main.mainTutorialQuestList.Count + 3);
        // The profile now sits on list 1 with an index beyond the main list's end, so the same
        // call with the same quest is treated as a later quest and opens a tab.
        f.OnMainThread(() => UI.HandleGoToQuestDestination(quest));
        f.host.Step(3);
        Assert.Equal(tab, Menu.OpenPageIndex);
        // The shop holds several summon banners, so for this goal opening the tab is not enough:
        // the armour banner must be the one chosen.
        if (goal == QuestGoalType.SummonArmor) Assert.True(UI.TypedShopView!.summonView!.tglSummonTypes[1]!.IsOn);
        Assert.Empty(f.Errors());
    }
}
