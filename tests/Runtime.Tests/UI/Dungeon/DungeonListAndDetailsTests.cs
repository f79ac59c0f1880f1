/*
 * Opens the dungeon list and its details panel over a two-dungeon profile and reads back texts,
 * locks and button states. Tests of the list go through OpenList, which sets the quest progress
 * before showing it; most tests of the details load a dungeon into the panel directly. Keys, won
 * levels and watched adverts are arrays on the profile indexed by a dungeon's position, while the
 * requests the panel raises carry its id. Handlers that collect notices or requests are attached
 * inside the test that needs them.
 */
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Dungeon;

/// <summary>The dungeon list (slots, locks, reset countdown) and one dungeon's details (opening level, button states, requests).</summary>
public sealed class DungeonListAndDetailsTests : IDisposable
{
    private readonly DungeonScreenFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The quest index has to be set before Show, because the locks are worked out from it on
    /// showing. The step then gives the opened list one frame.
    /// </summary>
    private void OpenList(int questIndex)
    {
        f.p.profile.soTutorialQuestMain!.curTutorialQuestIndex = questIndex;
        f.list.Show(false, ViewAnimationType.Custom);
        f.p.host.Step();
    }

    [Fact]
    public void Each_dungeon_has_a_slot_with_its_keys_out_of_the_daily_cap_and_a_dot_while_a_key_is_held()
    {
        OpenList(100);
        var slots = f.list.dungeonSlots;
        Assert.Equal(("Vault", "2/2", true), (slots[0].txtDungeonName!.text, slots[0].txtDungeonKey!.text, slots[0].uiDungeonNotification!.IsLit));
        Assert.Equal(("Hollow", "0/2", false), (slots[1].txtDungeonName!.text, slots[1].txtDungeonKey!.text, slots[1].uiDungeonNotification!.IsLit));
        // The list has four slots but the fixture holds two dungeons, so the last two stay hidden.
        Assert.False(slots[2].gameObject.activeSelf || slots[3].gameObject.activeSelf);

        // Keys is the profile's own array, so these writes change the profile at once. The texts
        // and dots follow through the two update calls below.
        f.Keys[0] = 0;
        f.Keys[1] = 1;
        f.list.UpdateDungeonSlotsCurrentKey();
        f.list.UpdateAllUINotifications();
        Assert.Equal(("0/2", false), (slots[0].txtDungeonKey!.text, slots[0].uiDungeonNotification!.IsLit));
        Assert.Equal(("1/2", true), (slots[1].txtDungeonKey!.text, slots[1].uiDungeonNotification!.IsLit));
    }

    [Fact]
    public void Slots_lock_on_every_showing_and_unlock_from_the_quest_reached_and_a_locked_tap_names_the_quest()
    {
        var notices = new List<UnlockInfoData>();
        DungeonView.OnUnlockInfoTriggeredEvent += notices.Add;
        // Reads the buttons anew at each call, so one helper serves before and after a change of
        // progress.
        bool[] Locked() => f.list.dungeonSlots.Select(s => s.btnEnter!.isLocked).ToArray();

        // Progress equal to the unlock id is still locked; a slot opens from id + 1, which is also
        // the number the notice shows.
        OpenList(UnlockInfoView.Dungeon1UnlockQuestID);
        Assert.Equal(new[] { true, true, true, true }, Locked());
        f.list.dungeonSlots[0].btnEnter!.OnPointerClick();
        Assert.False(f.details.IsOpened);
        var notice = Assert.Single(notices);
        Assert.Contains("Vault", notice.description);
        Assert.Contains((UnlockInfoView.Dungeon1UnlockQuestID + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), notice.description);

        // Quest progress unlocks while the list is open; the lock is not stored, so the next showing starts over.
        f.list.CheckAnyUnlockableToggles(UnlockInfoView.Dungeon3UnlockQuestID + 1);
        Assert.Equal(new[] { false, false, false, false }, Locked());
        f.list.Hide(false, ViewAnimationType.Disappear);
        // The step before had opened four slots. Showing again one past the second dungeon's id
        // leaves two open, so the locks were worked out afresh.
        OpenList(UnlockInfoView.Dungeon2UnlockQuestID + 1);
        Assert.Equal(new[] { false, false, true, true }, Locked());

        // With 9 and -1 a notice is still raised, with ??? standing where the quest number would
        // be.
        f.list.TriggerUnlockInfo(9, -1);
        Assert.Equal(SafeFormatOf("", "???"), notices.Last().description);
    }

    /// <summary>
    /// Builds the expected text from the view's own format, so a change to its wording does not
    /// break the test.
    /// </summary>
    private static string SafeFormatOf(string name, string quest) => string.Format(UnlockInfoView.DefaultDescriptionFormat, name, quest);

    [Theory]
    [InlineData(3600.5f, "01:00:00")] // half a second rounds to the even second
    [InlineData(90061f, "01:01:01")]  // the whole day is dropped
    [InlineData(59.4f, "00:00:59")]
    public void The_reset_countdown_shows_hours_minutes_and_seconds_of_the_day(float secondsLeft, string shown)
    {
        // The list must be open first, since a closed one ignores the timer.
        OpenList(100);
        // The delegate is invoked without a null check, so the test also fails if nothing has
        // subscribed to the timer. For 90061 seconds, 86400 are dropped as a whole day and the
        // remaining 3661 give 01:01:01.
        Runtime.Database.PlayerData.OnGameTimerUpdateUI!(secondsLeft);
        Assert.Equal(shown, f.list.txtResetTime!.text);
    }

    [Fact]
    public void The_countdown_is_left_alone_while_the_list_is_closed()
    {
        // Called directly on a list that was not shown; an hour would read 01:00:00, so the zeros
        // prove that the text was not written.
        f.list.UpdateDungeonResetTimer(3600f);
        Assert.Equal("00:00:00", f.list.txtResetTime!.text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(20, 20)]
    [InlineData(30, 20)]
    public void The_details_open_on_the_level_after_the_latest_won_within_the_dungeon(int latest, int opened)
    {
        // Position 0 is the first dungeon, whose id is 10. Winning level 5 opens level 6, while 20
        // and 30 both stop at the dungeon's highest level, 20.
        f.p.profile.latestClearedDungeonLevels[0] = latest;
        OpenList(100);
        f.list.dungeonSlots[0].btnEnter!.OnPointerClick();
        Assert.True(f.details.IsOpened);
        Assert.Same(f.First, f.details.curSODungeonData);
        Assert.Equal(opened, f.details.curDungeonLevel);
        Assert.Equal(opened.ToString(System.Globalization.CultureInfo.InvariantCulture), f.details.txtDungeonLevel!.text);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(5, true, true)]
    [InlineData(6, true, false)] // the next level can be played, not swept
    [InlineData(7, false, false)]
    public void With_keys_and_five_levels_won_enter_and_sweep_follow_the_level(int level, bool enter, bool sweep)
    {
        // Loading the dungeon picks its opening level, so the level under test has to be set
        // afterwards. The fixture gives this dungeon two keys and five won levels: 5 can be
        // entered and swept, 6 can be entered, and 7 is out of reach for both.
        f.details.UpdateDungeonData(f.First);
        f.details.UpdateDungeonLevel(level);
        f.details.UpdateButtons();
        Assert.True(f.details.btnEnter!.gameObject.activeSelf);
        Assert.False(f.details.btnWatchAd!.gameObject.activeSelf);
        Assert.Equal((enter, sweep), (f.details.btnEnter.IsInteractable, f.details.btnSweep!.IsInteractable));
        Assert.Equal(level > 1, f.details.btnPrev!.IsInteractable);
        // The list sets the keys held against the daily cap of 2; here the figure after the slash
        // is 1.
        Assert.Equal("2/1", f.details.txtDungeonKey!.text);
    }

    [Fact]
    public void Prev_and_next_step_the_level_within_the_dungeon_and_the_expected_strength_follows()
    {
        f.details.UpdateDungeonData(f.First);
        // Taken at level 6, the opening level after five wins, to compare with the text at level
        // 7.
        var cp = f.details.txtRecommendedCP!.text;
        Assert.StartsWith("CP ", cp);
        f.details.btnNext!.OnHold!();
        Assert.Equal(7, f.details.curDungeonLevel);
        Assert.NotEqual(cp, f.details.txtRecommendedCP.text);
        Assert.False(f.details.btnEnter!.IsInteractable);
        // Thirty steps are more than the thirteen left between 7 and 20, so the surplus ones test
        // the upper bound. The loop down does the same for level 1.
        for (var i = 0; i < 30; i++) f.details.btnNext.OnHold!();
        Assert.Equal(20, f.details.curDungeonLevel);
        Assert.False(f.details.btnNext.IsInteractable);
        for (var i = 0; i < 30; i++) f.details.btnPrev!.OnHold!();
        Assert.Equal(1, f.details.curDungeonLevel);
        Assert.False(f.details.btnPrev!.IsInteractable);
        Assert.Contains(0, f.sounds);
    }

    [Fact]
    public void Enter_asks_for_the_shown_dungeon_by_id_at_the_chosen_level()
    {
        var asked = new List<(int, int)>();
        DungeonDetailsView.OnBtnEnterClickedEvent += (id, level) => asked.Add((id, level));
        f.details.UpdateDungeonData(f.First);
        // One step back from the opening level 6 gives the 5 expected below, and the 10 beside it
        // is the dungeon's id, not its position 0.
        f.details.btnPrev!.OnPointerClick();
        f.details.btnEnter!.OnPointerClick();
        Assert.Equal(new[] { (10, 5) }, asked);
    }

    [Theory]
    [InlineData(0, "2/2", true)]
    [InlineData(1, "1/2", true)]
    [InlineData(2, "0/2", false)]
    public void Without_a_key_the_advert_takes_the_place_of_enter_while_adverts_are_left(int watched, string remaining, bool canWatch)
    {
        var asked = new List<int>();
        DungeonDetailsView.OnWatchAdBuffButtonClickedEvent += asked.Add;
        // Index 1 is the second dungeon's position. It starts without keys, and the fixture allows
        // two adverts, so one watched leaves 1/2.
        f.p.profile.dungeonTotalWatchedAdCounts[1] = watched;
        f.details.UpdateDungeonData(f.Second);
        Assert.False(f.details.btnEnter!.gameObject.activeSelf);
        Assert.True(f.details.btnWatchAd!.gameObject.activeSelf);
        Assert.False(f.details.btnSweep!.IsInteractable);
        Assert.Equal(remaining, f.details.txtAdsCount!.text);
        Assert.Equal(canWatch ? f.details.normalAdsCountColor : f.details.insufficientAdsCountColor, f.details.txtAdsCount.color);
        Assert.Equal(canWatch, f.details.btnWatchAd.IsInteractable);
        // Runs the click action itself instead of a pointer click, so the empty result with no
        // adverts left shows that the action refuses as well, not just the greyed button.
        f.details.btnWatchAd.OnClicked!();
        Assert.Equal(canWatch ? new[] { 11 } : Array.Empty<int>(), asked);
    }

    [Fact]
    public void A_dungeon_with_no_levels_and_a_panel_with_no_dungeon_keep_their_level_without_throwing()
    {
        // No dungeon has been loaded yet, so the requested 250 is dropped for the constant that
        // stands for no dungeon.
        f.details.UpdateDungeonLevel(250);
        Assert.Equal(DungeonDetailsView.LevelWithoutDungeon, f.details.curDungeonLevel);
        var empty = DungeonScreenFixture.Dungeon(12, "Empty", Runtime.Core.RewardItemType.Gold, maxLevel: 0);
        f.details.UpdateDungeonData(empty);
        // With a highest level of 0 there is no real level to open, so both 0 and 1 are accepted.
        Assert.InRange(f.details.curDungeonLevel, 0, 1);
        Assert.Equal("CP 0", f.details.txtRecommendedCP!.text);
        Assert.False(f.details.btnNext!.IsInteractable);
    }
}
