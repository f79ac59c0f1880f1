/*
 * Exercises the growth screen from the player's side: stat upgrades bought with gold, a page tab
 * locked behind the quest line, and stat points spent on the level-up page. Open brings each test
 * to the same place by signing in, waiting for the UI, switching on the growth tab of the bottom
 * menu and returning the open view. Actions run on the game's main thread, and the results are
 * read from the profile, the store and the widgets. A shared counter of game restarts lets the
 * purchase tests show that spending leaves the stage running.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The growth screen in the running game: opened from the battle screen, bought from, followed by the UI manager.</summary>
public sealed class GrowthScreenInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// Raised by the handler that Open subscribes, so it counts restarts from that moment on and
    /// not those of the start-up before it.
    /// </summary>
    private int restarts;

    public void Dispose() => f.Dispose();

    private static void Tap(CustomInput? control) => Utils.Taps.Tap(control);

    private GrowthView Open()
    {
        f.SignInAsGuestAndPlay();
        // The bottom menu and the views are reached through the UI manager, so nothing can be
        // opened until it reports that it is initialized.
        Assert.True(f.host.RunUntil(() => UIManager.IsInitialized, 600), "the UI did not start");
        GameManager.OnGameRestarted += (m, c, s) => restarts++;
        var tab = UIManager.Instance!.TypedBottomMenuView!.Tab(BottomMenuView.GrowthViewIndex)!;
        f.OnMainThread(() => tab.UpdateToggleState(true));
        f.host.Step(5);
        var growth = UIManager.Instance!.GrowthView!;
        Assert.True(growth.IsOpened);
        Assert.True(growth.TypedUpgradesView!.ViewHolder!.activeInHierarchy);
        return growth;
    }

    [Fact]
    public void Upgrading_from_the_screen_pays_gold_grows_the_hero_and_never_restarts_the_stage()
    {
        var growth = Open();
        var profile = PlayerData.Instance!;
        var hero = UIManager.Hero!;
        profile.AddGold(5_000_000);
        var row = growth.TypedUpgradesView!.GetStatusSlotByStatusType(StatusType.Attack)!;
        // The row was drawn before the gold arrived; it can only be pressed now if the change of
        // balance refreshed it.
        Assert.True(row.btnUpgradeStatus!.isInteractable, "the gold change redrew the rows");
        var gold = profile.CurrentGold;
        // Gold, price and attack are read before the tap, because the purchase changes them:
        // afterwards the price would be that of the next level.
        var price = profile.GetStatData(StatusType.Attack).nextUpgradeCost;
        var attack = hero.Status.attack.FinalValue;

        f.OnMainThread(() => Tap(row.btnUpgradeStatus));
        f.host.Step(30);

        // One purchase is followed through all its effects: the level in the profile, the gold
        // paid, the stored level, and the hero's final attack value, which must rise without a
        // restart.
        Assert.Equal(1, profile.GetStatData(StatusType.Attack).upgradeLevel);
        Assert.Equal(gold - (ulong)price, profile.CurrentGold);
        Assert.Equal(1, PlayerData.GetStatUpgradeLevelFromDatabase(StatusType.Attack));
        Assert.True(hero.Status.attack.FinalValue > attack, "the hero took the new level");
        Assert.Equal(0, restarts);
        Assert.False(GameManager.Instance!.IsGameRestarting);

        // All the gold gone: the rows follow the profile's gold at once.
        f.OnMainThread(() => profile.SubtractGold((long)profile.CurrentGold, true));
        // Read with no host step in between, so the row has to react to the balance change itself
        // and not to a later frame.
        Assert.False(row.btnUpgradeStatus.isInteractable);
        Assert.Empty(f.Errors());
    }

    /// <summary>
    /// A page with no behaviour of its own, enough to give the skills tab something to attach.
    /// </summary>
    private sealed class StubPage : View { }

    [Fact]
    public void A_tap_on_a_locked_tab_opens_the_unlock_notice_and_the_quest_line_opens_the_tab()
    {
        var growth = Open();
        var page = UIFactory.ViewRoot<StubPage>("StubSkills", growth.PageRoot);
        // The title matters: the unlock notice builds its text from it, as the expected "Skills"
        // description shows.
        page.ViewTitleName = "Skills";
        f.OnMainThread(() =>
        {
            // The order counts. The page is attached and the quest index set back to 3 while the
            // screen is closed, so that showing it again works out the tab's lock from that early
            // quest.
            growth.AttachPage(GrowthView.SkillsPageIndex, page);
            growth.Hide(false, ViewAnimationType.Disappear);
            PlayerData.Instance!.soTutorialQuestMain!.curTutorialQuestIndex = 3;
            growth.Show(false, ViewAnimationType.Custom);
        });
        var tab = growth.tglViewTabs[GrowthView.SkillsPageIndex]!;
        Assert.True(tab.gameObject.activeSelf);
        Assert.True(tab.IsLocked);
        f.OnMainThread(() => Tap(tab));
        f.host.Step(3);

        var notice = UIManager.Instance!.UnlockInfoView!;
        Assert.True(notice.IsOpened);
        Assert.Equal(UnlockInfoView.DescribeQuest("Skills", 11), notice.txtDescription!.text);
        // The tap on the locked tab must lead only to the notice; the screen stays on the upgrades
        // page.
        Assert.Equal(GrowthView.UpgradesPageIndex, growth.CurrentPageIndex);

        // The quest line moving past quest 10 opens the tab on the open screen.
        f.OnMainThread(() => f.Find<TutorialQuestManager>().SetCurrentTutorialQuestInfo(11));
        Assert.False(tab.IsLocked);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_stat_point_spent_on_the_level_up_page_updates_the_points_shown()
    {
        var growth = Open();
        var profile = PlayerData.Instance!;
        // Levels are the source of stat points. Three levels give at least three, and the exact
        // balance is read afterwards, so the test does not depend on points the profile already
        // had.
        f.OnMainThread(() => profile.AddLevel(3));
        var points = profile.CurrentStatPoints;
        Assert.True(points >= 3);
        f.OnMainThread(() => Tap(growth.tglViewTabs[GrowthView.LevelUpPageIndex]));
        var page = growth.TypedLevelUpView!;
        Assert.True(page.ViewHolder!.activeInHierarchy);
        Assert.Equal(points.ToString(), page.txtStatPoints!.text);

        var row = page.GetStatusSlotByStatusType(StatusType.Attack)!;
        f.OnMainThread(() => Tap(row.btnUpgradeStatus));
        // One tap costs one point, and the label must follow without a host step.
        Assert.Equal(points - 1, profile.CurrentStatPoints);
        Assert.Equal((points - 1).ToString(), page.txtStatPoints.text);
        // Levels bought with points are stored apart from those bought with gold, hence a
        // different lookup from the one in the gold test.
        Assert.Equal(1, PlayerData.GetStatLevelUpLevelFromDatabase(StatusType.Attack));
        Assert.Equal(0, restarts);
        Assert.Empty(f.Errors());
    }
}
