/*
 * Checks the top bar, its nested currency and right-hand panels, the offline and login reward
 * pages, the resource list and the player name against a ProfileFixture. Tests set the profile's
 * fields first, create a view under a shared canvas, step the fixture's host so the view starts,
 * then show or press things and read the widgets. Unlock messages from both HUD views are gathered
 * in one list. The calendar tests also rely on a helper that fills the profile's reward list and
 * its running calendars together, and some build a UIManager around the views.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Rewards;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>The top HUD panels and the reward pages on a profile of their own.</summary>
public sealed class TopHUDTests : IDisposable
{
    /// <summary>
    /// The fixture gets a fixed date and time, so the reward tests don't depend on the day they
    /// run.
    /// </summary>
    private readonly ProfileFixture f = new(null, new DateTime(2026, 3, 10, 12, 0, 0));
    private readonly Transform root;
    private readonly List<UnlockInfoData> unlocks = new();

    public TopHUDTests()
    {
        root = new GameObject("Canvas").AddComponent<Canvas>().transform;
        // Both views report into one list, so an Assert.Single on it shows that exactly one
        // message was raised between them.
        TopHUDView.OnUnlockInfoTriggeredEvent += unlocks.Add;
        TopRightHUDView.OnUnlockInfoTriggeredEvent += unlocks.Add;
    }

    public void Dispose()
    {
        f.Dispose();
    }

    /// <summary>
    /// Sets the reward list and the running calendars in the same order, so
    /// activeLoginRewardDatas[0] belongs to the first calendar passed. The tests use that index to
    /// change the claimed days.
    /// </summary>
    private void Calendars(params SOLoginReward[] calendars)
    {
        f.profile.soLoginRewardList = new SOLoginRewardList { soLoginRewards = calendars.ToList() };
        f.profile.activeLoginRewardDatas = calendars.Select(c => new ActiveLoginRewardData { SOLoginReward = c }).ToList();
    }

    /// <summary>
    /// A zero minute part is dropped, so 120 minutes read "2h" and not "2h 0m". The cap is passed
    /// in seconds: 8 * 3600 is eight hours, and 8h 30m is cut to "8h" with its minutes lost.
    /// </summary>
    [Theory]
    [InlineData(59, "59m")]
    [InlineData(65, "1h 5m")]
    [InlineData(120, "2h")]
    [InlineData(30 * 60, "8h")] // thirty hours away with an eight-hour cap
    [InlineData(8 * 60 + 30, "8h")]
    public void The_time_away_reads_in_hours_and_minutes_up_to_the_cap(int minutes, string text) =>
        Assert.Equal(text, OfflineRewardView.FormatTimeAway(TimeSpan.FromMinutes(minutes), 8 * 3600f));

    [Fact]
    public void The_offline_screen_merges_rewards_of_one_item_and_hides_the_cells_it_does_not_need()
    {
        // The weapon asset is made with 4, the same number the weapon rewards below carry, and the
        // view is handed these settings before its first step.
        f.profile.soItemGlobalSettings!.data.soWeaponItemDatas = new[] { ProfileFixture.ItemAsset(ItemType.Weapon, 4) };
        var view = OfflineRewardView.Create(root);
        view.soItemGlobalSettings = f.profile.soItemGlobalSettings;
        f.host.Step();
        var rewards = new List<RewardItem>
        {
            new(RewardItemType.Gold, 0, 0, 0, 100), new(RewardItemType.Gold, 0, 0, 0, 50),
            new(RewardItemType.Weapon, 4, 0, 2, 0), new(RewardItemType.Weapon, 4, 0, 3, 0),
        };
        view.UpdateRewardSlots(rewards, true);
        // With merging on, the two weapon entries become one with a count of 2 + 3 = 5, but the
        // two gold entries stay apart, so four rewards give three cells.
        Assert.Equal(new[] { RewardItemType.Gold, RewardItemType.Gold, RewardItemType.Weapon }, view.currentRewardItemDatas.Select(d => d.rewardItem.rewardType));
        Assert.Equal(5, view.currentRewardItemDatas[2].rewardItem.count1);
        // The same list without merging needs one cell more than the previous call showed, so a
        // cell left unused has to come back.
        view.UpdateRewardSlots(rewards, false);
        Assert.Equal(4, view.currentRewardItemDatas.Count);
        // The view is hidden: the cells are filled at once, with no reveal hiding them again.
        Assert.Equal(4, view.rewardSlots.Count(c => c!.gameObject.activeSelf));
    }

    [Fact]
    public void A_calendar_page_marks_the_days_handed_out_and_stamps_only_the_day_just_granted_on_its_own_opening()
    {
        var calendar = LoginRewardManagerTests.Calendar(0, 7, 0);
        Calendars(calendar);
        var page = LoginRewardView.Create(root, calendar);
        f.host.Step();
        // Reads the indicators anew at each call, so the same helper serves before and after the
        // page changes.
        bool[] Claimed() => page.LoginRewardSlots.Select(s => s!.imgClaimedIndicator!.gameObject.activeSelf).ToArray();

        page.UpdateLoginRewardSlots(calendar.loginRewardData);
        Assert.DoesNotContain(true, Claimed());

        // Eight claimed days on a seven-day calendar are one full round plus one, so only the
        // first slot is marked.
        f.profile.activeLoginRewardDatas[0].totalDaysClaimed = 8; // wrapped once: day 0 again
        // Opened by the button, the page marks the claimed day but plays no stamp. Hiding it
        // clears the flag, so the next opening doesn't count as the player's unless the flag is
        // set again.
        page.IsLoginRewardShowedByButton = true;
        page.Show(false, ViewAnimationType.Custom);
        Assert.Equal(new[] { true, false, false, false, false, false, false }, Claimed());
        Assert.Equal(0, page.LoginRewardSlots[0]!.StampsPlayed);
        page.Hide(false, ViewAnimationType.Disappear);
        Assert.False(page.IsLoginRewardShowedByButton);

        // A second page on the same calendar opens without the flag and so plays the stamp for day
        // 0. Showing it again must leave the count at 1.
        var fresh = LoginRewardView.Create(root, calendar);
        f.host.Step();
        fresh.Show(false, ViewAnimationType.Custom);
        Assert.Equal(1, fresh.LoginRewardSlots[0]!.StampsPlayed);
        fresh.Hide(false, ViewAnimationType.Disappear);
        fresh.Show(false, ViewAnimationType.Custom);
        Assert.Equal(1, fresh.LoginRewardSlots[0]!.StampsPlayed); // once per page and run
    }

    [Fact]
    public void A_currency_counter_rolling_through_a_long_number_stays_on_one_line_in_its_pill()
    {
        var hud = CurrencyHUDView.Create(root);
        f.host.Step();
        var gold = hud.txtGold!;
        gold.text = "1,251,400";
        Assert.Single(gold.GetLayout().lines);
        // The label can shrink, so the fit is measured at its smallest allowed size: there the
        // whole number must be no wider than the label's own rectangle.
        gold.fontSize = gold.fontSizeMin;
        Assert.True(gold.preferredWidth <= gold.rectTransform.rect.width);
    }

    /// <summary>
    /// The two cases sit on either side of the gate: index 35 is still locked and 36 is the first
    /// that opens it. The red dot for a buff that ends depends on the same gate.
    /// </summary>
    [Theory]
    [InlineData(35, true, false)]
    [InlineData(36, false, true)]
    public void The_ad_buff_button_opens_past_its_quest_and_a_buff_ending_then_lights_the_red_dot(int quest, bool locked, bool dot)
    {
        f.profile.soTutorialQuestMain!.curTutorialQuestIndex = quest;
        f.profile.isAdBuffsActive = new[] { true, true, true, true };
        var top = TopHUDView.Create(root);
        f.host.Step();
        Assert.Equal(locked, top.btnAdBuff!.isLocked);
        // All four buffs are active in both cases, yet the indicator at 4 is on only once the
        // button is open. It isn't tied to a single buff: below, the end of buff 2 puts it out.
        Assert.Equal(quest > 35, top.activeAdBuffGOs[4]!.activeSelf);

        f.profile.isAdBuffsActive[2] = false;
        top.SetActiveAdBuffIndicator(2, false);
        top.SetActiveAdBuffIndicator(7, false); // no indicator there: skipped
        Assert.True(top.inactiveAdBuffGOs[2]!.activeSelf);
        Assert.False(top.activeAdBuffGOs[4]!.activeSelf);
        Assert.Equal(dot, top.uiNotification!.IsLit);

        if (locked)
        {
            // A press on the locked button must explain itself with one message naming 36, the
            // first index that opens it.
            top.btnAdBuff.OnLockedInputClicked?.Invoke();
            Assert.Contains("36", Assert.Single(unlocks).description);
            // The padlock keeps to a corner, off the speed the button names.
            var padlock = (RectTransform)top.btnAdBuff.lockedIndicatorGO!.transform.Find("Padlock")!;
            var words = top.inactiveAdBuffGOs[4]!.GetComponent<Text>()!;
            // One array serves both rectangles, so the padlock's edges are copied into locals
            // before the second GetWorldCorners call overwrites them. Corners 0 and 2 are opposite
            // ones and give the lowest and highest X and Y.
            var c = new System.Numerics.Vector3[4];
            padlock.GetWorldCorners(c);
            var (lx0, lx1, ly0, ly1) = (c[0].X, c[2].X, c[0].Y, c[2].Y);
            words.rectTransform.GetWorldCorners(c);
            var centre = (c[0] + c[2]) / 2f;
            // The words are measured by their preferred width and font size around the centre of
            // their rectangle, because the rectangle itself may be larger than the letters.
            var half = words.preferredWidth / 2f;
            // The boxes overlap only if they cross on both axes. Sharing a row or a column alone
            // is allowed.
            var overWords = lx0 < centre.X + half && centre.X - half < lx1 && ly0 < centre.Y + words.fontSize / 2f && centre.Y - words.fontSize / 2f < ly1;
            Assert.False(overWords, "the padlock lies over the button's words");
        }
    }

    [Fact]
    public void The_right_column_hides_a_finished_seven_day_calendar_explains_locks_and_folds_its_menu()
    {
        var seven = LoginRewardManagerTests.Calendar(0, 7, 1);
        Calendars(seven, LoginRewardManagerTests.Calendar(1, 30, 0));
        // At index 30 the mail button is already open while daily login is still locked, so one
        // setting covers both states.
        f.profile.soTutorialQuestMain!.curTutorialQuestIndex = 30;
        var top = TopHUDView.Create(root);
        var column = top.GetNestedView<TopRightHUDView>()!;
        top.Show(false, ViewAnimationType.Custom); // the panels inside start once the bar is on screen
        f.host.Step();
        Assert.True(column.btn7DaysLogin!.gameObject.activeSelf);
        Assert.False(column.btnMail!.isLocked);
        Assert.True(column.btnDailyLogin!.isLocked);

        column.btnDailyLogin.OnLockedInputClicked?.Invoke();
        // The expected text comes from the same DescribeQuest helper, so rewording the message
        // doesn't break the test, but moving the lock from 54 does.
        Assert.Equal(UnlockInfoView.DescribeQuest("Daily Login Reward", 54), Assert.Single(unlocks).description);

        column.Show(false, ViewAnimationType.Custom);
        column.btnHMenu!.OnClicked?.Invoke();
        // The flag and the panel must change together: the first click needs both on, and the
        // second needs both off.
        Assert.True(column.IsExtended && column.pnlExtendedHMenu!.activeSelf);
        column.btnHMenu.OnClicked?.Invoke();
        Assert.False(column.IsExtended || column.pnlExtendedHMenu!.activeSelf);

        // Seven claimed days finish the seven-day calendar. Once it is removed, only the
        // thirty-day one is left, and that must not count as a running seven-day login either.
        f.profile.activeLoginRewardDatas[0].totalDaysClaimed = 7;
        Assert.False(TopRightHUDView.IsSevenDaysLoginRunning());
        f.profile.activeLoginRewardDatas.RemoveAt(0);
        Assert.False(TopRightHUDView.IsSevenDaysLoginRunning());
    }

    /// <summary>
    /// Gold is written straight to the field while the list is hidden, so only a fresh read in Show
    /// can bring up the new amount. 2,500,000 appears in short form, hence the check for "2.5".
    /// </summary>
    [Fact]
    public void The_resource_list_reads_the_profile_afresh_at_every_showing()
    {
        var list = ResourceListView.Create(root);
        f.host.Step();
        f.profile.currentGold = 1500;
        list.Show(false, ViewAnimationType.Custom);
        var first = list.txtGold!.text;
        list.Hide(false, ViewAnimationType.Disappear);
        f.profile.currentGold = 2_500_000;
        list.Show(false, ViewAnimationType.Custom);
        Assert.NotEqual(first, list.txtGold.text);
        Assert.Contains("2.5", list.txtGold.text);
    }

    /// <summary>
    /// The views are assigned inside the build callback, so the manager already has them when Build
    /// returns and before the host steps.
    /// </summary>
    private UIManager Manager(params View?[] views) => SceneBuilder.Build(() =>
    {
        var m = new GameObject("UIManager").AddComponent<UIManager>();
        m.views = views;
        return m;
    });

    [Fact]
    public void Every_calendar_that_granted_a_day_opens_in_turn_and_a_page_opened_by_hand_is_not_part_of_the_turn()
    {
        // Index 60 lies past 54, the quest named by the daily login lock.
        f.profile.soTutorialQuestMain!.curTutorialQuestIndex = 60;
        var calendars = new[] { LoginRewardManagerTests.Calendar(0, 7, 0), LoginRewardManagerTests.Calendar(1, 5, 0), LoginRewardManagerTests.Calendar(2, 3, 0) };
        Calendars(calendars);
        var pages = calendars.Select(c => LoginRewardView.Create(root, c)).ToArray();
        var ui = Manager(pages);
        var login = new GameObject("login").AddComponent<LoginRewardManager>();
        login.soLoginRewardList = f.profile.soLoginRewardList;
        f.host.Step();
        // Closes every page first, so a page found open later was opened by the login run or by
        // the test itself.
        foreach (var p in pages) p.Hide(false, ViewAnimationType.Disappear);
        bool[] Open() => pages.Select(p => p.ViewHolder!.activeSelf).ToArray();

        // Each page opens a moment after the one before closes.
        login.TryGiveLoginRewards();
        f.host.RunSeconds(UIManager.LoginRevealDelaySeconds);
        // The pages open in calendar order, one at a time. Each must be closed and the delay run
        // again before the next appears, and closing the last opens nothing more.
        Assert.Equal(new[] { true, false, false }, Open());
        pages[0].Hide(false, ViewAnimationType.Disappear);
        f.host.RunSeconds(UIManager.LoginRevealDelaySeconds);
        Assert.Equal(new[] { false, true, false }, Open());
        pages[1].Hide(false, ViewAnimationType.Disappear);
        f.host.RunSeconds(UIManager.LoginRevealDelaySeconds);
        Assert.Equal(new[] { false, false, true }, Open());
        pages[2].Hide(false, ViewAnimationType.Disappear);
        f.host.RunSeconds(UIManager.LoginRevealDelaySeconds);
        Assert.Equal(new[] { false, false, false }, Open());

        // The player opens and closes a page from the HUD: nothing else opens.
        pages[1].IsLoginRewardShowedByButton = true;
        pages[1].Show(false, ViewAnimationType.Custom);
        pages[1].Hide(false, ViewAnimationType.Disappear);
        Assert.Equal(new[] { false, false, false }, Open());
        Assert.NotNull(ui);
    }

    [Fact]
    public void The_currency_panel_follows_the_profiles_gold_and_gems()
    {
        var top = TopHUDView.Create(root);
        // The manager goes around the top bar before the step. No update method of the panel is
        // called afterwards: AddGold and AddPremiumCurrency alone have to change the labels.
        Manager(top);
        f.host.Step();
        var hud = top.GetNestedView<CurrencyHUDView>()!;
        f.profile.AddGold(40);
        Assert.Equal("40", hud.txtGold!.text);
        f.profile.AddPremiumCurrency(12);
        Assert.Equal("12", hud.txtPremiumCurrencyMain!.text);
    }

    [Theory]
    [InlineData("<color=red>x</color>")]
    [InlineData("<b>Mimi</b><size=90>")]
    public void A_nickname_is_drawn_as_the_letters_typed_never_as_markup(string name)
    {
        var hud = PlayerHUDView.Create(root);
        f.profile.playerNickname = name;
        hud.UpdatePlayerNickname();
        var label = hud.txtPlayerNickname!;
        var spans = new List<TextSpan>();
        // Parses with the label's own richText setting, so the spans are what the label would
        // draw. The name must come back as one span, tags included, with no colour, size or bold
        // taken from it.
        RichText.Parse(label.text, label.fontSize, label.richText, spans);
        var span = Assert.Single(spans);
        Assert.Equal(name, span.text);
        Assert.Null(span.color);
        Assert.Null(span.size);
        Assert.False(span.bold);
    }
}
