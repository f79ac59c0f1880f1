/*
 * Drives UIManager in a headless stage world that holds two of its screens, the stage HUD and the
 * unlock prompt. The constructor clears the HUD's static events, builds the screens, then builds
 * the manager around them and steps one frame. Tests then act in one of three ways: through
 * GameManager.IsSetupDone and frame steps, through stage.Play, or by calling the manager directly.
 * They read the outcome from HUD texts, BannerText, toggle state and the manager's static events.
 * The setup flag and the HUD events are static, so Dispose puts them back for the next test.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Stage;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class UIManagerTests : IDisposable
{
    private readonly StageFixture stage = new();
    private readonly GameObject screens;
    private readonly StageInfoHUDView hud;
    private readonly UnlockInfoView unlockInfo;
    private readonly UIManager manager;

    public UIManagerTests()
    {
        StageInfoHUDView.ResetEvents();
        screens = new GameObject("Screens");
        screens.AddComponent<Canvas>();
        hud = StageInfoHUDView.Create(screens.transform);
        unlockInfo = UnlockInfoView.Create(screens.transform);
        manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("UIManager").AddComponent<UIManager>();
            // Two screens are listed on purpose: the lookup test relies on the top HUD and the
            // combat power pop-up being absent.
            m.views = new View?[] { hud, unlockInfo };
            return m;
        });
        stage.p.host.Step();
    }

    public void Dispose()
    {
        // The step after Destroy gives the removal a frame to finish while the host still runs.
        // The stage goes last because the host is reached through it.
        EngineObject.Destroy(manager.gameObject);
        stage.p.host.Step();
        // This flag is static and would outlast the instance. The start test needs it false at the
        // beginning, or its wait would have nothing to wait for.
        GameManager.IsSetupDone = false;
        StageInfoHUDView.ResetEvents();
        stage.Dispose();
    }

    [Fact]
    public void It_finds_the_screens_in_the_scene_skips_the_absent_ones_and_the_first_manager_stays()
    {
        Assert.Same(manager, UIManager.Instance);
        Assert.Same(hud, manager.StageInfoHUDView);
        Assert.Same(unlockInfo, manager.UnlockInfoView);
        Assert.Null(manager.TopHUDView);
        Assert.Null(manager.CombatPowerPopUpView);
        manager.ShowCombatPowerChange(10, 20); // absent: nothing happens

        var second = new GameObject("Second").AddComponent<UIManager>();
        Assert.Same(manager, UIManager.Instance);
        // Removing the rejected second manager must not clear Instance, which still belongs to the
        // first.
        EngineObject.Destroy(second.gameObject);
        stage.p.host.Step();
        Assert.Same(manager, UIManager.Instance);
    }

    [Fact]
    public void The_start_waits_for_the_game_and_the_hud_follows_the_stage_manager()
    {
        Assert.True(hud.IsOpened); // the stage panel is up before the game is ready
        // Five frames with the flag down show that the start really waits. After the flag goes up,
        // two frames are enough.
        stage.p.host.Step(5);
        Assert.False(UIManager.IsInitialized);
        GameManager.IsSetupDone = true;
        stage.p.host.Step(2);
        Assert.True(UIManager.IsInitialized);

        stage.Play(1, 7);
        stage.p.host.Step();
        Assert.Equal("1-7", hud.txtCurrentStageLevel!.text);
        Assert.Equal("STAGE 1-7", manager.BannerText);
        Assert.StartsWith("1/", hud.txtCurrentStageWave!.text);
        // The cast cuts the fraction off, so 29.9 seconds left would read "29", not "30".
        Assert.Equal(((int)stage.stage.CurrentStageTimer).ToString(), hud.txtCurrentStageTimer!.text);
    }

    [Fact]
    public void The_repeat_switch_reaches_the_stage_manager()
    {
        GameManager.IsSetupDone = true;
        // Lets the manager's start finish before the switch is used; the step after the toggle
        // then gives the stage manager a frame to take the change over.
        stage.p.host.Step(3);
        hud.tglStageProgressionMode!.UpdateToggleState(true);
        stage.p.host.Step();
        Assert.True(stage.stage.isRepeatStage);
        Assert.True(stage.stage.isRepeatStageByUser);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void Every_twenty_fifth_normal_stage_warns_of_the_boss(int level, bool warned)
    {
        // A new object starts active, so the row for level 26 passes when the manager switches the
        // panel off, not when it leaves it alone.
        manager.pnlBossWarning = new GameObject("BossWarning");
        stage.Play(1, level);
        Assert.Equal(warned, manager.pnlBossWarning.activeSelf);
    }

    [Fact]
    public void The_banner_of_a_dungeon_counts_from_one_and_big_numbers_are_written_whole()
    {
        stage.stage.gameMode = GameMode.Dungeon;
        // The dungeon ID counts from zero and gains one in the banner, while the level is printed
        // as it is: ID 0 with level 3 gives "1-3".
        stage.stage.currentDungeonStageData.dungeonID = 0;
        stage.stage.currentDungeonStageData.level = 3;
        manager.ShowStageStartAndClearPanel(true);
        Assert.Equal("DUNGEON 1-3", manager.BannerText);

        stage.stage.currentDungeonStageData.level = 250;
        manager.ShowStageStartAndClearPanel(true);
        Assert.Equal("DUNGEON 1-250", manager.BannerText);

        // The clear text does not depend on the mode, which is still Dungeon here.
        manager.ShowStageStartAndClearPanel(false);
        Assert.Equal("STAGE CLEAR", manager.BannerText);
    }

    [Fact]
    public void A_lost_normal_stage_turns_repeat_on_once_and_a_win_first_keeps_the_lose_away()
    {
        GameManager.IsSetupDone = true;
        stage.p.host.Step(3);
        // Once stage 1-3 is won, a lose reported for it must leave the repeat switch off. Playing
        // 1-4 starts afresh, so the lose there counts.
        manager.HandleStageWin(GameMode.Normal, 1, 3);
        manager.HandleStageLose(GameMode.Normal, 1, 3);
        Assert.False(hud.tglStageProgressionMode!.IsOn);

        stage.Play(1, 4);
        manager.HandleStageLose(GameMode.Normal, 1, 4);
        Assert.True(hud.tglStageProgressionMode.IsOn);
        Assert.Equal("STAGE FAILED", manager.BannerText);
        stage.p.host.Step();
        // The lose moved the switch, not the player, so the by-user mark stays false. A toggle
        // through the switch itself sets that mark, as the repeat switch test checks.
        Assert.False(stage.stage.isRepeatStageByUser);
    }

    [Fact]
    public void An_unlock_notice_opens_the_prompt()
    {
        // A null title falls back to the default text, as an empty one does.
        manager.ShowUnlockInfo(new UnlockInfoData(null, UnlockInfoView.DescribeQuest("Shop", 20)));
        Assert.True(unlockInfo.IsOpened);
        Assert.Equal("UNLOCK INFO", unlockInfo.txtTitle!.text);
    }

    /// <summary>
    /// Idle time equal to the timer is already enough: 30 against 30 switches the UI off, 29.9 does
    /// not. With either switch off, even 60 seconds changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, 30f, 30f, true)]
    [InlineData(true, true, 29.9f, 30f, false)]
    [InlineData(false, true, 60f, 30f, false)]
    [InlineData(true, false, 60f, 30f, false)]
    public void The_ui_goes_off_when_idle_long_enough_and_both_switches_are_on(bool enabled, bool option, float idle, float timer, bool off) =>
        Assert.Equal(off, UIManager.ShouldDisableUI(enabled, option, idle, timer));

    [Fact]
    public void A_wait_that_outlasts_its_bound_warns_once_and_keeps_waiting()
    {
        var ready = false;
        var runner = new GameObject("runner").AddComponent<CoroutineHost>();
        var routine = runner.StartCoroutine(UIManager.WaitForFlag(() => ready, "a test flag"));
        // Running five seconds past the bound leaves time for a second warning, so the single log
        // line proves that the warning is not repeated.
        stage.p.host.RunSeconds(UIManager.FlagWaitWarningSeconds + 5f);
        Assert.False(routine.isDone);
        Assert.Single(stage.p.log.lines, l => l.message.Contains("still waiting for a test flag"));
        ready = true;
        stage.p.host.Step(2);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void Screen_requests_go_out_as_the_managers_events()
    {
        var heard = new List<string>();
        UIManager.OnDeradedaraduBtnChallengeClickedEvent += level => heard.Add("trial " + level);
        UIManager.OnDungeonBtnEnterClickedEvent += (id, level) => heard.Add($"dungeon {id}-{level}");
        // The handler plays the part of the dungeon code and calls paid, which is how the callback
        // given to RequestDungeonSweep gets to run and rewarded becomes 1.
        UIManager.OnDungeonSweepAttemptedEvent += (id, level, count, paid) => { heard.Add($"sweep {id}-{level} x{count}"); paid(new RewardItem()); };
        UIManager.OnChangeNicknameViewConfirmButtonClickedEvent += name => heard.Add("name " + name);
        var rewarded = 0;

        // The trial request counts from zero and goes out one higher, so 0 is heard as "trial 1".
        // The dungeon requests pass their numbers on unchanged.
        manager.RequestDeradedaradu(0);
        manager.RequestDungeon(1, 7);
        manager.RequestDungeonSweep(1, 7, 3, _ => rewarded++);
        manager.RequestNicknameChange("Mittens");

        Assert.Equal(new[] { "trial 1", "dungeon 1-7", "sweep 1-7 x3", "name Mittens" }, heard);
        Assert.Equal(1, rewarded);
    }

    /// <summary>
    /// With level 3 cleared, retry asks for 3 and next for 4. With nothing cleared, retry is raised
    /// from 0 to 1, the first level, and next is 0 + 1, so both ask for 1.
    /// </summary>
    [Theory]
    [InlineData(3, "dungeon 1-3", "dungeon 1-4")]
    [InlineData(0, "dungeon 1-1", "dungeon 1-1")]
    public void The_result_screens_retry_replays_the_latest_cleared_level_and_next_the_one_after(int cleared, string retry, string next)
    {
        var heard = new List<string>();
        UIManager.OnDungeonBtnEnterClickedEvent += (id, level) => heard.Add($"dungeon {id}-{level}");
        var p = stage.p.profile;
        p.soDungeonGlobalSettings ??= new SODungeonGlobalSettings();
        p.soDungeonGlobalSettings.data.soDungeonDatas = Enumerable.Range(0, 2)
            .Select(id => new SODungeonData { data = new DungeonData { dungeonInfo = new DungeonInfo { dungeonID = id } } }).ToArray();
        // The array is indexed by dungeon ID. The 9 belongs to dungeon 0 and would show up in the
        // result if the wrong entry were read for dungeon 1.
        p.latestClearedDungeonLevels = new[] { 9, cleared };

        // Won or lost, the screen names only the dungeon: the level comes from what has been cleared.
        manager.RequestDungeonAgain(1, false);
        manager.RequestDungeonAgain(1, true);
        Assert.Equal(new[] { retry, next }, heard);
    }

    [Fact]
    public void A_level_up_plays_its_interface_sound_once()
    {
        var sounds = new List<(int sound, SFXType type)>();
        UIManager.OnSFXTriggered += (sound, clip, type) => sounds.Add((sound, type));
        // The level is raised on the profile, so the sound has to come from the manager reacting
        // to it.
        stage.p.profile.AddLevel(1);
        Assert.Equal(new[] { (UIManager.SoundLevelUp, SFXType.UI) }, sounds);
    }

    [Fact]
    public void The_restart_button_opens_again_when_the_next_stage_starts()
    {
        // The click locks the button, and starting a stage is what releases it; no frame step is
        // needed in between.
        hud.btnRestartStage!.OnPointerClick();
        Assert.True(hud.btnRestartStage.isLocked);
        stage.Play(1, 2);
        Assert.False(hud.btnRestartStage.isLocked);
    }

    /// <summary>
    /// The size of the change decides, in either direction: 99 is too small, 100 counts, and a drop
    /// from 1100 to 1000 counts too although the values are unsigned. A zero duration turns
    /// counting off however large the change.
    /// </summary>
    [Theory]
    [InlineData(1000ul, 1099ul, 0.75f, false)]
    [InlineData(1000ul, 1100ul, 0.75f, true)]
    [InlineData(1100ul, 1000ul, 0.75f, true)]
    [InlineData(1000ul, 5000ul, 0f, false)]
    public void A_currency_label_counts_only_changes_above_ninety_nine(ulong from, ulong to, float duration, bool counted) =>
        Assert.Equal(counted, UIManager.IsCountedChange(from, to, duration));

    /// <summary>
    /// Gives the wait test an object of its own to run the coroutine on, apart from the manager.
    /// </summary>
    private sealed class CoroutineHost : MonoBehaviour { }
}
