/*
 * Plays whole stages on the game's own clock and checks what follows a win, a loss, a restart or a
 * reload of the field. The constructor subscribes to the win, loss and start events before the
 * game runs; each event is stored with its game time in one of three lists. Play may strengthen
 * the hero, signs in and waits for the first start. From there a test waits with RunUntil until
 * the lists or the managers reach a state, or forces a time-out by shortening the stage timer, and
 * then checks order, rewards, saved data and screen notes.
 */
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.Analytics;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The stage loop of the running game: waves, wins, losses, restarts, side stages and what gets saved.</summary>
public sealed class StageLoopTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// The lists keep events in the order they came. The time in each entry is game time, which
    /// allows the gap between a win and the next start to be measured.
    /// </summary>
    private readonly List<(GameMode mode, int chapter, int level, float at)> wins = new();
    private readonly List<(GameMode mode, int chapter, int level, float at)> losses = new();
    private readonly List<(GameMode mode, int chapter, int level, float at)> starts = new();

    /// <summary>
    /// Subscribing here, before Play, makes sure that the very first stage start is recorded.
    /// </summary>
    public StageLoopTests()
    {
        GameManager.OnStageWin += Won;
        GameManager.OnStageLose += Lost;
        StageManager.OnStageStarted += Started;
    }

    /// <summary>
    /// The events are static and would keep this instance's handlers beyond the test, so they are
    /// removed before the game is torn down.
    /// </summary>
    public void Dispose()
    {
        GameManager.OnStageWin -= Won;
        GameManager.OnStageLose -= Lost;
        StageManager.OnStageStarted -= Started;
        GameAnalytics.Shutdown();
        f.Dispose();
    }

    private void Won(GameMode m, int c, int l) => wins.Add((m, c, l, Time.time));
    private void Lost(GameMode m, int c, int l) => losses.Add((m, c, l, Time.time));
    private void Started(GameMode m, int c, int l) => starts.Add((m, c, l, Time.time));

    /// <summary>Starts the game with the hero's template made strong (or left as shipped) and waits for the first stage.</summary>
    private GameManager Play(bool strongHero)
    {
        // The template is changed before sign-in so that the hero is set up from these numbers.
        // The change must not come after the first stage has begun.
        if (strongHero)
        {
            GameAssets.HeroAI.baseAtk = 4000;
            GameAssets.HeroAI.baseMaxHp = 2_000_000;
        }
        f.SignInAsGuestAndPlay();
        // On return the first stage has started, so starts[0] can be read straight away.
        Assert.True(f.host.RunUntil(() => starts.Count > 0, 1500), "the first stage did not start");
        return GameManager.Instance!;
    }

    private static StageManager Stage => StageManager.Instance!;

    [Fact]
    public void AStrongHeroWinsTheFirstTenStagesAndTheProfileKeepsWhatTheyPaid()
    {
        var game = Play(strongHero: true);
        var profile = PlayerData.Instance!;
        var gold = profile.currentGold;
        var level = profile.currentLevel;
        ulong expected = 0;
        // The payment of stages 1 to 10 is added up from the stage data beforehand, giving a lower
        // bound for the gold checked below.
        for (var s = 1; s <= 10; s++) expected += StageManager.GetStageData(1, s).goldEarned;

        Assert.True(f.host.RunUntil(() => wins.Count >= 10, 60 * 60 * 8), $"only {wins.Count} stages were won");
        // Comparing sequences checks the order as well: stage 1 to 10, each won once, with none
        // skipped or repeated. Take(10) ignores a win beyond those.
        Assert.Equal(Enumerable.Range(1, 10).Select(s => (GameMode.Normal, 1, s)), wins.Take(10).Select(w => (w.mode, w.chapter, w.level)));
        Assert.Empty(losses);
        // At least, not exactly: gold that does not come from the ten stage payments may be added
        // on top.
        Assert.True(profile.currentGold >= gold + expected, $"gold {profile.currentGold} below {gold} + {expected}");
        // Experience gained can already have been turned into a level, so either sign of progress
        // is enough.
        Assert.True(profile.currentLevel > level || profile.currentExperience > 0);
        // Despite its name, this value holds the stage the player has reached. After winning stage
        // 10 it stands at 11.
        Assert.True(profile.highestClearedStageLevel >= 11 && profile.highestClearedChapter == 1);
        Assert.True(PlayerData.GetHighestClearedStageLevelFromDatabase() >= 11);
        Assert.True(PlayerData.GetLatestClearedStageLevelFromDatabase() >= 11);
        var lines = File.ReadAllLines(GameAnalytics.FilePath!);
        // All three texts must be on the same line, so the completion, the chapter and the stage
        // belong to one record.
        Assert.Contains(lines, l => l.Contains("\"Completed\"") && l.Contains("\"Chapter_1\"") && l.Contains("\"Stage_10\""));
        // Wins keep coming while the test runs, so the game may be in a stage or on its way to the
        // next.
        Assert.True(game.IsStartGameDone || game.IsGameRestarting);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_spawn_marks_kept_are_one_waves_at_most_however_many_waves_were_played()
    {
        Play(strongHero: true);
        var spawner = SpawnManager.Instance!;
        var kept = 0;
        var largestWave = 0;
        // The condition doubles as a probe: each time it is asked, it notes the peak number of
        // marks and the largest wave seen so far, then says whether five stages are won.
        Assert.True(f.host.RunUntil(() =>
        {
            kept = Math.Max(kept, spawner.spawnMarks.Count);
            foreach (var wave in Stage.currentStageWaveDatas)
                largestWave = Math.Max(largestWave, wave.enemyGroups?.Sum(g => g.amount) ?? 0);
            return wins.Count >= 5;
        }, 60 * 60 * 4), $"only {wins.Count} stages were won");
        // The lower bound proves that marks were used at all. The upper one proves they are
        // reused: if the largest wave had 8 enemies, more than 8 marks would mean that later waves
        // added their own.
        Assert.InRange(kept, 1, largestWave);
        // A mark may be visible only while a wave is still being spawned.
        Assert.All(spawner.spawnMarks, m => Assert.False(m.activeInHierarchy && !spawner.isSpawningEnemiesPerWaveOnQueue));
    }

    [Fact]
    public void AfterAWinTheNextStageStartsTheRestartSequenceLaterInGameTime()
    {
        Play(strongHero: true);
        Assert.True(f.host.RunUntil(() => wins.Count >= 1 && starts.Count >= 2, 60 * 120));
        var won = wins[0];
        var next = starts[1];
        Assert.Equal((GameMode.Normal, 1, 2), (next.mode, next.chapter, next.level));
        // 0.5 s after the win, then 1 + 1.5 + 0.1 + 0.3 + 1.5 s of the sequence.
        Assert.InRange(next.at - won.at, 4.9f - 0.05f, 4.9f + 0.1f);
    }

    [Fact]
    public void A_stage_change_is_one_short_fade_and_the_panel_never_contradicts_itself()
    {
        Play(strongHero: true);
        var hud = UIManager.GetView<Ziradodu.Dovozovo.Runtime.UI.StageInfoHUDView>()!;
        var ui = UIManager.Instance!;
        var fade = f.Find<Ziradodu.Dovozovo.Runtime.Utils.FadeInOutManager>().pnlScreenFade!;
        // Mismatches are collected during the run and checked at the end, so a failure lists all
        // of them.
        var problems = new List<string>();
        int covered = 0, longestCover = 0, clears = 0;
        var wasCovering = false;
        var lostOnce = false;
        // Called by RunUntil as its condition, this looks at the screen each time and also steers
        // the scenario. It answers true once the loss and the replays after it have been seen.
        bool Watch()
        {
            var covering = fade.gameObject.activeInHierarchy;
            // Counts checks in a row with the cover fully dark; one lighter look sets the count
            // back to 0, so the longest dark stretch is measured and not the total.
            covered = covering && fade.alpha >= 0.99f ? covered + 1 : 0;
            longestCover = Math.Max(longestCover, covered);
            var panel = hud.txtCurrentStageLevel!.text;
            // As the cover clears, the panel already names the stage being set up.
            if (wasCovering && !covering)
            {
                clears++;
                var now = Stage.currentStageData;
                if (panel != $"{now.chapter}-{now.stageLevel}") problems.Add($"the field cleared on {now.chapter}-{now.stageLevel} with the panel on {panel}");
            }
            // Stored after the comparison above, so that wasCovering still means the previous look
            // when the end of a cover is detected.
            wasCovering = covering;
            if (hud.IsRepeatReasonShown)
            {
                // The note ends with a stage name, which has to be the one on the panel beside it.
                if (!hud.txtRepeatReason!.text.EndsWith(" " + panel, StringComparison.Ordinal)) problems.Add($"\"{hud.txtRepeatReason.text}\" beside {panel}");
                if (ui.pnlStageStartAndClear!.activeInHierarchy && ui.txtStartAndClearGame!.text == UIManager.StageClearText) problems.Add("the loss note beside STAGE CLEAR");
            }
            // Two stages won, then the third lost by its clock: the game repeats an earlier stage, which the strong
            // hero wins again, with repeat still on.
            if (!lostOnce && wins.Count >= 2 && starts.Count >= 3 && Stage.IsStageStarted)
            {
                // Set once so that just one stage is lost by force; the stages after it run their
                // normal course.
                lostOnce = true;
                // With a hundredth of a second left, the stage is lost by its clock almost at
                // once, with the strong hero still alive.
                Stage.currentStageTimer = 0.01f;
            }
            return lostOnce && losses.Count > 0 && wins.Count >= 4 && starts.Count >= 6;
        }
        Assert.True(f.host.RunUntil(Watch, 60 * 60 * 4), $"{wins.Count} wins, {losses.Count} losses, {starts.Count} starts");
        Assert.True(Stage.IsRepeatStage);
        // Guards the check for problems: without enough cleared covers there would have been
        // little to find fault with.
        Assert.True(clears >= 4, $"only {clears} stage changes were seen");
        Assert.Empty(problems);
        // The field is fully dark for a blink between the slow fade-out and the fade-in, not for seconds.
        Assert.InRange(longestCover * f.host.frameStep, 0.1f, 0.8f);
    }

    [Fact]
    public void A_stage_played_elsewhere_than_the_player_looks_is_named_with_the_reason()
    {
        // A player who got to stage 1-8 last time.
        PlayerPrefs.SetInt(PlayerData.HighestClearedChapterKeyInString, 1);
        PlayerPrefs.SetInt(PlayerData.HighestClearedStageLevelKeyInString, 8);
        PlayerPrefs.SetInt(PlayerData.LastWinFarmingChapterKeyInString, 1);
        PlayerPrefs.SetInt(PlayerData.LastWinFarmingStageLevelKeyInString, 7);
        // The saved progress has to be written before this call, because the profile is read
        // during sign-in.
        var game = Play(strongHero: true);
        var hud = UIManager.GetView<Ziradodu.Dovozovo.Runtime.UI.StageInfoHUDView>()!;
        // The saved stage is 1-8, yet play opens on 1-1; that gap is what the note has to explain.
        Assert.Equal((1, 1), (starts[0].chapter, starts[0].level));
        Assert.True(hud.IsRepeatReasonShown);
        Assert.Equal("Warm-up on stage 1-1, then on to your stage 1-8", hud.txtRepeatReason!.text);
        // Half a second beyond the note's own duration, so the check does not fall on the very
        // moment it goes.
        f.host.RunSeconds(Ziradodu.Dovozovo.Runtime.UI.StageInfoHUDView.DetourNoteSeconds + 0.5f);
        Assert.False(hud.IsRepeatReasonShown);

        // Repeat on, and Enter on a chosen stage: the farming stage plays, and the panel says so.
        Stage.SetActiveRepeatStageFromToggle(true, true);
        // The restart is asked for only when the game is fully running and no other restart is
        // under way.
        Assert.True(f.host.RunUntil(() => game.IsStartGameDone && !game.IsGameRestarting, 60 * 20));
        // Remembering the count lets the wait end at a new start and not at one recorded earlier.
        var before = starts.Count;
        game.TryRestartGame(GameMode.Normal, 1, 12, 0.5f);
        Assert.True(f.host.RunUntil(() => starts.Count > before, 60 * 20), "the chosen stage did not start");
        var played = Stage.currentStageData;
        // The requested stage is 1-12. The one actually played is read from the manager, so the
        // expected text below follows whichever farming stage was chosen.
        Assert.NotEqual((1, 12), (played.chapter, played.stageLevel));
        Assert.True(hud.IsRepeatReasonShown);
        Assert.Equal($"Repeat is on, so stage {played.chapter}-{played.stageLevel} plays, not 1-12", hud.txtRepeatReason.text);
    }

    [Fact]
    public void Repeat_turned_on_before_the_first_stage_is_cleared_replays_that_stage_and_moves_on_once_off()
    {
        // A new player taps Repeat on the first stage: the stage won under repeat is played again, a real stage
        // with its foes and its time, not one lost at once that turns repeat on by itself.
        Play(strongHero: true);
        Assert.True(PlayerData.Instance!.highestClearedStageLevel < 1, "the player has cleared a stage already");
        Stage.SetActiveRepeatStageFromToggle(true, true);
        Assert.True(f.host.RunUntil(() => wins.Count >= 1 && starts.Count >= 2, 60 * 60), $"{wins.Count} wins, {starts.Count} starts");
        // The second start must be stage 1-1 again, since a win under repeat does not move the
        // player on.
        Assert.Equal((GameMode.Normal, 1, 1), (starts[1].mode, starts[1].chapter, starts[1].level));
        Assert.True(Stage.currentStageTimer > 0f && Stage.currentStageData.totalEnemy > 0);
        // Three seconds of play let a stage that ends right after its start show up as a loss.
        f.host.RunSeconds(3f);
        Assert.Empty(losses);
        Assert.True(Stage.IsRepeatStage);

        // Repeat off, and the next win counts: the player moves on to stage 1-2.
        Stage.SetActiveRepeatStageFromToggle(false, true);
        // The value is the stage reached, so 2 means that 1-1 has been cleared and 1-2 is next.
        Assert.True(f.host.RunUntil(() => PlayerData.Instance!.highestClearedStageLevel >= 2, 60 * 60), "no stage was cleared with repeat off");
        Assert.Empty(losses);
    }

    [Fact]
    public void ATimeOutLossFollowedByTheHerosDeathLosesOnceAndPlaysTheStageAgain()
    {
        var game = Play(strongHero: false);
        // Kept from before the loss, to compare with the stage that is played afterwards.
        var played = Stage.currentStageData;
        Stage.currentStageTimer = 0.01f;
        // The clock runs out in these frames and the loss is recorded. The death reported next
        // finds the stage already lost and must not add another.
        f.host.Step(2);
        Stage.HandlePlayerDead();
        // Assert.Single returns the one loss, and the var pattern names it so that its mode,
        // chapter and level can be compared without its time. The pattern matches whatever it is
        // given, so default is never used.
        Assert.Equal((GameMode.Normal, played.chapter, played.stageLevel), Assert.Single(losses) is var l ? (l.mode, l.chapter, l.level) : default);
        Assert.True(game.IsGameRestarting);
        Assert.True(f.host.RunUntil(() => starts.Count >= 2, 60 * 10));
        Assert.Single(losses);
        // The replay must be the stage that was lost, not the next one.
        Assert.Equal((played.chapter, played.stageLevel), (Stage.currentStageData.chapter, Stage.currentStageData.stageLevel));
    }

    [Fact]
    public void ADungeonNeedsAKeyTakesItOnEntryAndGivesItBackOnceOnALoss()
    {
        var game = Play(strongHero: false);
        f.host.Step(10);
        var profile = PlayerData.Instance!;
        // Keys are stored by position, which need not equal the dungeon's ID, so the position is
        // looked up; a negative answer would mean there is none.
        var slot = profile.GetCurrentDungeonKeyIndexByDungeonID(0);
        Assert.True(slot >= 0);

        // Without a key the request has to be refused outright: no restart begins and the mode
        // stays normal.
        profile.currentDungeonKeys[slot] = 0;
        game.HandleDungeonEnterClicked(0, 1);
        game.TryRestartGame(GameMode.Dungeon, 0, 1, 0.5f);
        Assert.False(game.IsGameRestarting);
        Assert.Equal(GameMode.Normal, game.currentGameMode);

        profile.currentDungeonKeys[slot] = 1;
        // The saved count is read before entry, so the refund can be checked in the database as
        // well as in memory.
        var stored = profile.GetDungeonCurrentKeyFromDB(0);
        game.HandleDungeonEnterClicked(0, 1);
        game.TryRestartGame(GameMode.Dungeon, 0, 1, 0.5f);
        // The key is gone as soon as the entry is accepted, before the dungeon stage has started.
        Assert.Equal(0, profile.currentDungeonKeys[slot]);
        Assert.True(f.host.RunUntil(() => starts.Any(s => s.mode == GameMode.Dungeon), 60 * 10));

        Stage.currentStageTimer = 0.01f;
        f.host.Step(2);
        // A second ending for the same stage, after its clock has run out. Handled twice it would
        // give two keys back, leaving 2 where 1 is expected.
        Stage.HandlePlayerDead();
        Assert.True(losses.Count == 1, "losses: " + string.Join(",", losses));
        Assert.Equal(GameMode.Dungeon, losses[0].mode);
        Assert.Equal(1, profile.currentDungeonKeys[slot]);
        Assert.Equal(stored, profile.GetDungeonCurrentKeyFromDB(0));
        // A lost side stage does not restart by itself.
        Assert.False(game.IsGameRestarting);

        // Played again without the dungeon screen, no key is taken, so a loss gives none back.
        game.TryRestartGame(GameMode.Dungeon, 0, 1, 0.5f);
        // Waits for the second dungeon start, as the first is still in the list.
        Assert.True(f.host.RunUntil(() => starts.Count(s => s.mode == GameMode.Dungeon) >= 2, 60 * 10));
        Stage.currentStageTimer = 0.01f;
        f.host.Step(2);
        Assert.Equal(2, losses.Count);
        // The count is 1 before and after: nothing was taken on this entry, so nothing may be
        // returned.
        Assert.Equal(1, profile.currentDungeonKeys[slot]);
    }

    [Fact]
    public void ADungeonWhoseCountDoesNotDivideIntoBatchesSpawnsEveryEnemyAndCanBeWon()
    {
        var game = Play(strongHero: true);
        f.host.Step(10);
        // The gold dungeon spawns 10 enemies 3 at a time.
        var dungeon = GameAssets.DungeonGlobalSettings.GetSODungeonDataByDungeonID(1)!.data.dungeonInfo;
        // The test only means something while the last batch is a partial one: 10 enemies by
        // threes come as 3, 3, 3 and 1.
        Assert.NotEqual(0, dungeon.enemySpawnCount % dungeon.enemySpawnCountPerInterval);
        game.TryRestartGame(GameMode.Dungeon, 1, 1, 0.5f);
        var won = f.host.RunUntil(() => wins.Any(w => w.mode == GameMode.Dungeon), 60 * 120);
        // Describes each spawned enemy for the failure message, so a dungeon that gets stuck shows
        // which foe was left, where it stood and its health.
        var alive = string.Join(";", SpawnManager.Instance!.GetSpawnedEnemies().Select(g => g.name + "@" + g.transform.position + " " + g.activeSelf + " " + g.GetComponent<Runtime.AI.AIBase>()!.CurrentState + " hp " + g.GetComponent<Runtime.AI.AIBase>()!.Status.hp));
        Assert.True(won, $"the dungeon was not won: {alive} hero {GameManager.Player!.transform.position} spawned {SpawnManager.Instance!.GetSpawnedEnemies().Count}, left {Stage.totalEnemiesRemaining}, losses {string.Join(",", losses)}, starts {string.Join(",", starts)} "
            + string.Join(" | ", f.log.lines.Select(x => x.message).Where(m => m.Contains("dungeon") || m.Contains("Dungeon")).Take(12)));
        // Read after the win, the list must hold the dungeon's full count, including the last,
        // smaller batch.
        Assert.Equal(dungeon.enemySpawnCount, SpawnManager.Instance!.GetSpawnedEnemies().Count);
        // The var pattern names the last win so that its time can be left out of the comparison.
        Assert.Equal((GameMode.Dungeon, 1, 1), wins.Last() is var w ? (w.mode, w.chapter, w.level) : default);
        Assert.Empty(losses);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(50)]
    public void ABossStageSpawnsItsBossWaveAndIsWon(int level)
    {
        var game = Play(strongHero: true);
        f.host.Step(10);
        var bosses = 0;
        // Counts mini-bosses and bosses together. As a named local function it can be taken off
        // the static event again.
        void Dead(Runtime.AI.IUnitInfo u, Runtime.AI.EnemyGrade g, ulong c) { if (g is Runtime.AI.EnemyGrade.MiniBoss or Runtime.AI.EnemyGrade.Boss) bosses++; }
        Runtime.AI.Enemy.OnDead += Dead;
        // The handler is removed in the finally block even when a check fails, so it does not go
        // on counting in later tests.
        try
        {
            // Goes straight to the chosen stage, without winning those before it.
            game.TryRestartGame(GameMode.Normal, 1, level, 0.5f);
            Assert.True(f.host.RunUntil(() => wins.Any(w => w.level == level), 60 * 240), "the boss stage was not won");
            var data = StageManager.GetStageData(1, level);
            // Both grades are added because the counter does not tell them apart; the total has to
            // match the stage's own data.
            Assert.Equal(data.minibossPerStage + data.bossPerStage, bosses);
        }
        finally
        {
            Runtime.AI.Enemy.OnDead -= Dead;
        }
    }

    [Fact]
    public void AReloadedFieldTakesItsOwnHeroAndAFreshSetOfCompanionSlots()
    {
        Play(strongHero: false);
        // The old hero is kept so that it can be seen to die with the field and be told apart from
        // the new one.
        var first = GameManager.Player!;
        var slots = GameManager.MaxCompanionPlayerCanHave;
        Assert.True(slots > 0);
        // Marks the first slot as taken. If the used slots survived the reload, the empty slot
        // found at the end would not be 0.
        GameManager.PlayerCompanionSlotUsed[0] = true;

        var unload = SceneManager.UnloadSceneAsync(SceneIndex.Gameplay);
        Assert.True(f.host.RunUntil(() => unload!.isDone, 120));
        Assert.False(EngineObject.IsAlive(first));
        // The scene is added to those already loaded and does not replace them, matching the
        // unload above, which removed just the field.
        var load = SceneManager.LoadSceneAsync(SceneIndex.Gameplay, LoadSceneMode.Additive);
        Assert.True(f.host.RunUntil(() => load!.isDone, 120));

        Assert.True(EngineObject.IsAlive(GameManager.Player));
        Assert.NotSame(first, GameManager.Player);
        // Compares the number of slots with the count before the reload; adding a new set to the
        // old one would make it larger.
        Assert.Equal(slots, GameManager.PlayerCompanionSlotUsed.Count);
        Assert.Equal(0, GameManager.GetPlayerCompanionEmptySlot());
    }
    [Fact]
    public void A_hero_killed_in_a_stage_turns_repeat_on_where_the_player_sees_it_and_why_until_they_switch_it_off()
    {
        // A hero who falls to the first blows: the stage is lost by a real death in the fight.
        GameAssets.HeroAI.baseMaxHp = 1;
        // Called without the strong hero, Play leaves the template alone, so the single health
        // point set above stays in force.
        Play(strongHero: false);
        var hud = UIManager.GetView<Ziradodu.Dovozovo.Runtime.UI.StageInfoHUDView>()!;
        var toggle = hud.tglStageProgressionMode!;
        Assert.False(toggle.isOn);
        Assert.False(hud.IsRepeatReasonShown);
        Assert.True(f.host.RunUntil(() => losses.Count > 0, 60 * 120), "the weak hero lost no stage");
        // The note is read only after the next stage has started, since it names the stage the
        // game went back to.
        Assert.True(f.host.RunUntil(() => starts.Count >= 2, 60 * 10), "no stage started after the loss");

        Assert.True(Stage.IsRepeatStage);
        Assert.True(toggle.isOn);
        // The manager's flag and the toggle's value could both be right while the switch still
        // looks off, so the visible indicator is checked separately.
        Assert.True(toggle.activeIndicator!.activeInHierarchy, "the switch does not look on");
        Assert.True(hud.IsRepeatReasonShown && hud.txtRepeatReason!.gameObject.activeInHierarchy, "nothing says why the stage repeats");
        Assert.Contains("lost", hud.txtRepeatReason.text, StringComparison.OrdinalIgnoreCase);
        // It names the stage the game went back to, the one that started after the loss.
        var after = starts[1];
        Assert.Equal(GameMode.Normal, after.mode);
        Assert.EndsWith($"stage {after.chapter}-{after.level}", hud.txtRepeatReason.text);

        // The player's tap switches repeat off, and the note goes with it.
        var input = ScriptedInput.Install();
        try
        {
            // The switch's position is in canvas units and is converted to screen coordinates,
            // which the raycast and the scripted click use.
            var at = CanvasLetterbox.Current.CanvasToScreen(new System.Numerics.Vector2(toggle.transform.position.X, toggle.transform.position.Y));
            // Waits until the topmost thing at that point is the switch or a part of it, because
            // whatever lies over it would take the tap.
            Assert.True(f.host.RunUntil(() => PointerEventSystem.RaycastAt(at) is { } hit && hit.transform.IsChildOf(toggle.transform), 60 * 5), "the switch cannot be tapped");
            input.Click(at.X, at.Y, f.host);
        }
        finally { Input.source = null; }
        // Checked straight after the click with no further waiting: the tap itself must have
        // turned repeat off and removed the note.
        Assert.False(Stage.IsRepeatStage);
        Assert.False(hud.IsRepeatReasonShown);
    }
}
