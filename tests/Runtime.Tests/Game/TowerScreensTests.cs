/*
 * Tests the tower in three layers: the conversion between stage numbers and chapters, the trial
 * list with its locks, and the result screen with its countdown. TrialList signs in as a guest and
 * opens the tower page, and SetProgress then writes a profile state that the list shows after
 * UpdateUI. The views report through static events, which the constructor connects to two lists
 * and a counter and Dispose disconnects again. The last test plays a whole round, from a challenge
 * through a win and the way back to a second trial that is lost.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The tower's trial list and result screen on the running game: what each trial slot offers for a profile,
/// the notice of a locked trial, and the result screen's one return per showing.
/// </summary>
public sealed class TowerScreensTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// Trial numbers from accepted presses, in order. A press on a locked trial must add nothing
    /// here and add an entry to notices instead.
    /// </summary>
    private readonly List<int> challenged = new();
    private readonly List<UnlockInfoData> notices = new();
    private int returns;

    public TowerScreensTests()
    {
        // The events are static and would keep this object alive and called during later tests, so
        // each subscription here has its match in Dispose.
        DeradedaraduView.OnBtnChallengeClickedEvent += challenged.Add;
        DeradedaraduView.OnUnlockInfoTriggeredEvent += notices.Add;
        DeradedaraduEndScreenView.OnReturnAttemptedEvent += CountReturn;
    }

    public void Dispose()
    {
        // Naming challenged.Add again makes a new delegate, but delegates with the same target and
        // method are equal, so the removal works. It relies on the lists staying the same objects,
        // which readonly ensures.
        DeradedaraduView.OnBtnChallengeClickedEvent -= challenged.Add;
        DeradedaraduView.OnUnlockInfoTriggeredEvent -= notices.Add;
        DeradedaraduEndScreenView.OnReturnAttemptedEvent -= CountReturn;
        f.Dispose();
    }

    private void CountReturn() => returns++;

    /// <summary>
    /// A chapter has 50 stages and both numbers start at 1. 125 is two full chapters plus 25, so
    /// 3-25. 100 is the last stage of chapter 2, not stage 0 of chapter 3. Zero and negative
    /// numbers fall back to 1-1.
    /// </summary>
    [Theory]
    [InlineData(125, 3, 25)]
    [InlineData(100, 2, 50)]
    [InlineData(1, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(-7, 1, 1)]
    public void A_stage_number_names_its_chapter_and_stage(int number, int chapter, int stage)
    {
        // The result comes through a callback. Starting from (0, 0), which no row expects, makes
        // the test fail if the callback is not called.
        var got = (0, 0);
        DeradedaraduSlot.GetChapterAndStageLevelByStageNumber(number, (c, s) => got = (c, s));
        Assert.Equal((chapter, stage), got);
    }

    /// <summary>
    /// The number is (chapter - 1) * 50 + stage, with the stage capped at 50. 2-60 therefore counts
    /// as 2-50 and gives 100, and 2-30 gives 80. 0-0 is raised to 1, and 3-25 gives 125, the
    /// reverse of the first row in the test above.
    /// </summary>
    [Theory]
    [InlineData(2, 60, 100)]
    [InlineData(2, 30, 80)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 25, 125)]
    public void A_chapter_and_stage_count_as_one_stage_number_capped_at_fifty_a_chapter(int chapter, int stage, int number) =>
        Assert.Equal(number, DeradedaraduView.GetStageNumberByChapterAndStageLevel(chapter, stage));

    // The tower page of the growth screen, opened.
    private DeradedaraduView TrialList()
    {
        // Signing in comes first, because the views and the profile used below exist only once the
        // game is running.
        f.SignInAsGuestAndPlay();
        var ui = UIManager.Instance!;
        var growth = ui.GrowthView!;
        var view = ui.DeradedaraduView!;
        Assert.Same(view, growth.GetNestedView<DeradedaraduView>());
        // The tower opens after its tutorial quest.
        PlayerData.Instance!.soTutorialQuestMain!.curTutorialQuestIndex = UnlockInfoView.DeradedaraduUnlockQuestID + 1;
        // The growth screen is shown, its toggles are unlocked for the quest index set above, and
        // only then is the tower page forced open.
        f.OnMainThread(() =>
        {
            growth.Show(false, ViewAnimationType.Custom);
            growth.CheckAnyUnlockableToggles(UnlockInfoView.DeradedaraduUnlockQuestID + 1);
            growth.ForceShowPageByPageIndex(GrowthView.DeradedaraduPageIndex, false);
        });
        f.host.Step(2);
        // Fails here, with a clear cause, if the page did not open, and not later at a slot that
        // cannot be pressed.
        Assert.True(view.deradedaraduSlots[0]!.isActiveAndEnabled);
        return view;
    }

    /// <summary>
    /// Writes straight to the profile and refreshes nothing, so a shown list needs UpdateUI
    /// afterwards. latestTrial counts the trials won: 0 means none, and 1 means trial 0 is done and
    /// trial 1 is next.
    /// </summary>
    private static void SetProgress(int chapter, int stage, int latestTrial)
    {
        var p = PlayerData.Instance!;
        p.highestClearedChapter = chapter;
        p.highestClearedStageLevel = stage;
        p.latestClearedDeradedaraduLevel = latestTrial;
    }

    [Fact]
    public void Each_trial_offers_what_the_profile_reaches_and_a_locked_press_names_both_requirements()
    {
        var view = TrialList();
        // Clamped at zero before the cast, since a negative power would turn into a huge unsigned
        // number.
        var power = (ulong)Math.Max(0, View.GameManagerReference!.GetPlayerStatus()!.combatPower);
        var trials = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas;
        // Trial 0 asks exactly the hero's combat power; trial 1's stage is reached, but its power is one above.
        trials[0].data.minCombatPower = power;
        trials[1].data.minCombatPower = power + 1;
        // 2-60 is capped to 2-50, stage number 100. Trial 1 asks for 2-25, which is 75, so its
        // stage is met and only its power is missing.
        SetProgress(2, 60, 0);
        view.UpdateUI();
        var slots = view.deradedaraduSlots;

        // A slot has two separate locks. The cover follows the order of the trials and stays until
        // the one before is won. The button's IsLocked follows the stage and power the trial asks
        // for.
        Assert.False(slots[0]!.lockedIndicatorGO!.activeSelf);
        Assert.True(slots[1]!.lockedIndicatorGO!.activeSelf);
        Assert.True(slots[0]!.btnChallenge!.gameObject.activeSelf);
        Assert.False(slots[0]!.btnChallenge!.IsLocked);
        Assert.True(slots[0]!.uiNotification!.IsLit);
        Assert.True(slots[1]!.btnChallenge!.IsLocked);
        Assert.False(slots[1]!.uiNotification!.IsLit);
        // Only the requirement that is not met takes the warning colour: the power text changes
        // and the stage text keeps its default.
        Assert.Equal(slots[1]!.insufficientTextColor, slots[1]!.txtCombatPower!.color);
        Assert.Equal(slots[1]!.defaultTextColor, slots[1]!.txtStageLevel!.color);
        Assert.Equal("Stage 2-25", slots[1]!.txtStageLevel!.text);

        slots[1]!.btnChallenge!.OnPointerClick();
        Assert.Empty(challenged);
        var notice = Assert.Single(notices);
        Assert.Contains(trials[1].data.titleName, notice.description);
        // The angle brackets are the ends of rich-text tags around the stage, so this also checks
        // that the stage is marked up in the message.
        Assert.Contains(">2-25<", notice.description);
        slots[0]!.btnChallenge!.OnPointerClick();
        Assert.Equal(new[] { 0 }, challenged);

        // Trial 0 won: its slot says Completed and the next one loses its cover.
        SetProgress(2, 60, 1);
        view.UpdateUI();
        Assert.True(slots[0]!.btnComplete!.gameObject.activeSelf);
        Assert.False(slots[0]!.btnChallenge!.gameObject.activeSelf);
        Assert.False(slots[0]!.uiNotification!.IsLit);
        Assert.False(slots[1]!.lockedIndicatorGO!.activeSelf);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_end_of_a_weakness_shows_the_combat_power_it_gives_back_on_the_hud_and_the_open_trial_list()
    {
        var view = TrialList();
        var hero = UIManager.Hero!;
        // The hero's status is set up over several frames. Adding the effect before that is done
        // would work on unfinished numbers.
        Assert.True(f.host.RunUntil(() => hero.IsSetupStatusDone, 300));
        var s = hero.Status;
        var skill = Ziradodu.Dovozovo.Runtime.Tests.AI.SkillEffectTests.EffectSkill(0.3f, 2f);
        f.OnMainThread(() => hero.AddSkillEffect(null, skill, 0, Runtime.AI.SkillEffectType.Weakness, Rarity.Common, Enumerable.Repeat(1f, 6).ToArray(), 1f, null));
        // A gold upgrade bought while weakened works the power out weakened; the first trial asks one more.
        f.OnMainThread(() =>
        {
            s.attack.BaseValue += 10;
            _ = hero.OnUpdateStatus(StatusType.Attack);
        });
        f.host.Step(2);
        // Read after the update, so this is the power with the weakness applied. Asking for one
        // more keeps the trial locked now and lets it open once any of the lost power is back.
        var weakened = s.combatPower;
        var trials = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas;
        trials[0].data.minCombatPower = (ulong)weakened + 1;
        SetProgress(2, 60, 0);
        f.OnMainThread(view.UpdateUI);
        Assert.True(view.deradedaraduSlots[0]!.btnChallenge!.IsLocked);

        // UpdateUI is not called again from here on. The HUD and the open list have to notice the
        // end of the effect by themselves, within one frame after it is gone.
        Assert.True(f.host.RunUntil(() => hero.CurrentSkillEffects.Count == 0, 600), "the weakness did not end");
        f.host.Step();
        Assert.True(s.combatPower > weakened);
        Assert.Equal(HUDText.Number((ulong)s.combatPower), UIManager.Instance!.TypedPlayerHUDView!.txtCombatPower!.text);
        Assert.False(view.deradedaraduSlots[0]!.btnChallenge!.IsLocked);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_result_screen_returns_once_by_itself_or_once_when_hidden_early()
    {
        f.SignInAsGuestAndPlay();
        var screen = UIManager.Instance!.DeradedaraduEndScreenView!;
        // Trial 2 is used so that the reward's number, also 2, cannot be mistaken for a default of
        // 0.
        var trial = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas[2];

        screen.Show(false, ViewAnimationType.Custom);
        screen.UpdateDeradedaraduData(trial, true);
        Assert.Equal("Victory!", screen.txtTitle!.text);
        Assert.True(screen.rewardSlot!.gameObject.activeSelf);
        Assert.Equal(RewardItemType.Skin, screen.rewardSlot.CurRewardItem.rewardType);
        Assert.Equal(2, screen.rewardSlot.CurRewardItem.typeValue);
        // The countdown is moved on by hand. The label shows whole seconds, and after a tenth of a
        // second it reads 4.
        screen.UpdateReturnTimer(0.1f);
        Assert.Equal("Automatically Return in <color=#ff0090>4</color> s", screen.txtReturnTimer!.text);
        // Stops at the first return and gives up after 60 ticks, about 6 seconds, so a countdown
        // that does not end fails the test and does not hang it.
        for (var t = 0; t < 60 && returns == 0; t++) screen.UpdateReturnTimer(0.1f);
        Assert.Equal(1, returns);
        // Thirty real frames follow to show that the hidden screen does not return a second time.
        f.host.Step(30);
        Assert.Equal(1, returns);
        Assert.False(screen.IsOpened);

        // A defeat shows no reward; hiding before the countdown ends returns at once, and not again.
        screen.Show(false, ViewAnimationType.Custom);
        screen.UpdateDeradedaraduData(trial, false);
        Assert.Equal("Defeat", screen.txtTitle.text);
        Assert.False(screen.rewardSlot.gameObject.activeSelf);
        Assert.False(screen.txtRewardTitle!.gameObject.activeSelf);
        // Hiding counts as the return for this showing, which brings the total to 2. The 80 ticks
        // after it cover about 8 seconds, longer than the countdown, and must not add a third.
        screen.Hide(false, ViewAnimationType.Custom);
        Assert.Equal(2, returns);
        for (var t = 0; t < 80; t++) screen.UpdateReturnTimer(0.1f);
        Assert.Equal(2, returns);
    }
    [Fact]
    public void A_trial_won_pays_its_skin_and_opens_the_next_and_a_trial_lost_changes_nothing()
    {
        var starts = new List<(GameMode, int, int)>();
        // A named local function, so the finally block can remove the same handler from the static
        // event.
        void Started(GameMode m, int c, int l) => starts.Add((m, c, l));
        StageManager.OnStageStarted += Started;
        try
        {
            // Raised before TrialList, which signs in and starts the game, so that the hero is
            // created strong enough to win the trial.
            GameAssets.HeroAI.baseAtk = 4000;
            GameAssets.HeroAI.baseMaxHp = 2_000_000;
            var view = TrialList();
            // The first normal stage has to be on record before the trial is pressed. Otherwise
            // its start could be taken for the trial's.
            Assert.True(f.host.RunUntil(() => starts.Count > 0, 1500), "the first stage did not start");
            var trials = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas;
            // No power is asked for, so both trials depend only on the stage reached and on the
            // order they are won in.
            trials[0].data.minCombatPower = trials[1].data.minCombatPower = 0;
            SetProgress(2, 60, 0);
            var profile = PlayerData.Instance!;
            // The skin must start out locked, or finding it unlocked after the win would prove
            // nothing.
            Assert.False(profile.inventory!.skinItems[0].isUnlocked);
            view.UpdateUI();
            var screen = UIManager.Instance!.DeradedaraduEndScreenView!;

            // Stage starts report the normal chapter and stage, so the mode tells the trial apart.
            var first = starts.Count;
            f.OnMainThread(() => view.deradedaraduSlots[0]!.btnChallenge!.OnPointerClick());
            Assert.True(f.host.RunUntil(() => starts.Count > first, 60 * 20), "trial 1 did not start");
            Assert.Equal(GameMode.Deradedaradu, starts[^1].Item1);
            Assert.Equal(0, StageManager.Instance!.CurrentSODeradedaraduData!.data.deradedaraduID);
            // The fight is really played out, with room for 60 * 120 frames. Nothing here forces
            // the win.
            Assert.True(f.host.RunUntil(() => screen.IsOpened, 60 * 120), "the trial was not won");
            Assert.Equal("Victory!", screen.txtTitle!.text);
            Assert.True(screen.rewardSlot!.gameObject.activeSelf);
            Assert.Equal((RewardItemType.Skin, 0), (screen.rewardSlot.CurRewardItem.rewardType, screen.rewardSlot.CurRewardItem.typeValue));
            // Trial 0 won is stored as level 1. The next line reads the same value back from the
            // database, so the win was saved and not only kept in memory.
            Assert.Equal(1, profile.latestClearedDeradedaraduLevel);
            Assert.Equal(1, PlayerData.GetDeradedaraduLatestClearedLevelFromDB());
            Assert.True(profile.inventory.skinItems[0].isUnlocked);
            // The test does not refresh the list after the win, so the slots have to be brought up
            // to date by the game.
            Assert.True(view.deradedaraduSlots[0]!.btnComplete!.gameObject.activeSelf);
            Assert.False(view.deradedaraduSlots[1]!.lockedIndicatorGO!.activeSelf);
            // The screen goes back to the normal stages by itself.
            var before = starts.Count;
            Assert.True(f.host.RunUntil(() => starts.Count > before, 60 * 15), "the game did not return to the stages");
            Assert.Equal(GameMode.Normal, starts[^1].Item1);
            Assert.False(screen.IsOpened);
            // The new stage is reported while the game may still be restarting, so the second
            // press waits until that is over.
            Assert.True(f.host.RunUntil(() => !GameManager.Instance!.IsGameRestarting, 60 * 10));

            f.OnMainThread(() => view.deradedaraduSlots[1]!.btnChallenge!.OnPointerClick());
            // The return to the normal stages already added one start after before was read, so
            // the trial is the second one.
            Assert.True(f.host.RunUntil(() => starts.Count > before + 1, 60 * 20), "trial 2 did not start");
            Assert.Equal(GameMode.Deradedaradu, starts[^1].Item1);
            Assert.Equal(1, StageManager.Instance!.CurrentSODeradedaraduData!.data.deradedaraduID);
            // The loss is triggered directly, since the hero is far too strong here to lose the
            // fight.
            f.OnMainThread(() => StageManager.Instance!.HandlePlayerDead());
            Assert.True(f.host.RunUntil(() => screen.IsOpened, 60 * 5), "the loss was not shown");
            Assert.Equal("Defeat", screen.txtTitle.text);
            Assert.False(screen.rewardSlot.gameObject.activeSelf);
            // Still 1 from the first trial: a loss neither raises nor lowers progress, and the
            // second skin stays locked.
            Assert.Equal(1, profile.latestClearedDeradedaraduLevel);
            Assert.False(profile.inventory.skinItems[1].isUnlocked);
            Assert.Empty(f.Errors());
        }
        finally
        {
            StageManager.OnStageStarted -= Started;
        }
    }
}
