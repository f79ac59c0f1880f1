/*
 * Runs the dungeon screens in the live game and checks keys, gold and the levels started against
 * what the buttons promise. OpenDetails brings the game to its first stage, sets the gold
 * dungeon's keys and progress, and opens its details through the menu and the list. The tests then
 * press buttons there or on the result screen and wait for a stage start, which the Started
 * handler records in a list. As that list only grows, a later start is recognised by comparing
 * counts taken before and after.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The dungeon screens in the running game, opened from the battle screen's dungeon button: entering with and
/// without a key, sweeping, and the result screen after a lost run.
/// </summary>
public sealed class DungeonsInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();
    /// <summary>
    /// The mode of each stage start since construction, oldest first. OpenDetails also reads it: an
    /// empty list means the game has not been started yet.
    /// </summary>
    private readonly List<GameMode> starts = new();

    public DungeonsInGameTests()
    {
        // The event is static, so it is subscribed before the game runs, to catch the first stage,
        // and released in Dispose so that this instance hears nothing from later tests.
        StageManager.OnStageStarted += Started;
    }

    public void Dispose()
    {
        StageManager.OnStageStarted -= Started;
        f.Dispose();
    }

    private void Started(GameMode mode, int chapter, int stage) => starts.Add(mode);

    /// <summary>The gold dungeon, second in the list: its runs pay gold, which the tests count.</summary>
    private const int Gold = 1;

    private static StageManager Stage => StageManager.Instance!;
    private static PlayerData Profile => PlayerData.Instance!;
    private static UIManager UI => UIManager.Instance!;

    /// <summary>Plays until the first stage runs, with every dungeon unlocked by the quest line, then opens a dungeon's details from the list.</summary>
    private DungeonDetailsView OpenDetails(int keys, int latestCleared)
    {
        // A test may call this several times to set new keys. Only the first call signs in and
        // waits for the first stage; later ones reuse the running game.
        if (starts.Count == 0)
        {
            f.SignInAsGuestAndPlay();
            Assert.True(f.host.RunUntil(() => starts.Count > 0, 1500), "the first stage did not start");
            f.host.Step(10);
        }
        // Keys, progress and quest index are written straight to the profile before the screens
        // open, so the list and the details are built from these values.
        Profile.soTutorialQuestMain!.curTutorialQuestIndex = UnlockInfoView.Dungeon4UnlockQuestID + 1;
        Profile.currentDungeonKeys[Gold] = keys;
        Profile.latestClearedDungeonLevels[Gold] = latestCleared;
        var menu = UI.TypedBottomMenuView!;
        f.OnMainThread(() =>
        {
            // Writing the index directly does not tell the menu, so it is asked to check its locks
            // before the tab is switched on.
            menu.CheckAnyUnlockableToggles(Profile.soTutorialQuestMain.curTutorialQuestIndex);
            menu.Tab(BottomMenuView.DungeonViewIndex)!.UpdateToggleState(true);
        });
        var list = UI.DungeonView!;
        Assert.True(list.IsOpened);
        f.OnMainThread(() => list.dungeonSlots[Gold].btnEnter!.OnPointerClick());
        var details = UI.DungeonDetailsView!;
        Assert.True(details.IsOpened);
        return details;
    }

    [Fact]
    public void Enter_spends_one_key_and_starts_the_level_chosen_while_without_a_key_the_stages_go_on()
    {
        var details = OpenDetails(keys: 0, latestCleared: 2);
        Assert.False(details.btnEnter!.gameObject.activeSelf);
        Assert.True(details.btnWatchAd!.gameObject.activeSelf);
        // An advert gives a key, and the list and the details show it at once.
        f.Click(details.btnWatchAd);
        // One advert takes the keys from 0 to 1 and the advert count from 0 to 1.
        Assert.Equal((1, 1), (Profile.currentDungeonKeys[Gold], Profile.dungeonTotalWatchedAdCounts[Gold]));
        Assert.True(details.btnEnter.gameObject.activeSelf && details.btnEnter.IsInteractable);
        Assert.Equal(("1/2", "1/1"), (UI.DungeonView!.dungeonSlots[Gold].txtDungeonKey!.text, details.txtDungeonKey!.text));

        details = OpenDetails(keys: 0, latestCleared: 2);
        // Even asked for, a run without a key does not start.
        f.Click(details.btnEnter!);
        // Gives a run that was wrongly accepted time to start, since a check right after the click
        // could pass too soon.
        f.host.Step(120);
        Assert.DoesNotContain(GameMode.Dungeon, starts);
        Assert.Equal(GameMode.Normal, GameManager.Instance!.currentGameMode);

        details = OpenDetails(keys: 2, latestCleared: 2);
        // The details offer the level after the latest cleared one: 2 cleared gives 3.
        Assert.Equal(3, details.curDungeonLevel);
        f.Click(details.btnEnter!);
        // The key is gone right after the click, before the dungeon has started: 2 - 1 = 1.
        Assert.Equal(1, Profile.currentDungeonKeys[Gold]);
        Assert.True(f.host.RunUntil(() => starts.Contains(GameMode.Dungeon), 60 * 10), "the dungeon did not start");
        Assert.Equal((Gold, 3), (Stage.currentDungeonStageData.dungeonID, Stage.currentDungeonStageData.level));
        Assert.False(UI.DungeonView!.IsOpened || details.IsOpened);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_sweep_takes_as_many_keys_as_runs_and_pays_the_level_that_many_times()
    {
        var details = OpenDetails(keys: 3, latestCleared: 5);
        // With 5 cleared the details open on level 6, so one step back reaches level 5, which has
        // been beaten and can be swept.
        f.Click(details.btnPrev!);
        Assert.Equal(5, details.curDungeonLevel);
        var perRun = details.curSODungeonData!.ComputeDungeonLevelStats(5).rewardAmount;
        var gold = Profile.currentGold;
        f.Click(details.btnSweep!);
        var sweep = details.dungeonSweepView!;
        Assert.True(sweep.IsOpened);
        f.Click(sweep.btnMax!);
        // The maximum follows the keys held, here 3.
        Assert.Equal(3, sweep.curSweepCount);
        f.Click(sweep.btnSweep!);
        f.host.Step(5);

        Assert.Equal(0, Profile.currentDungeonKeys[Gold]);
        // The sum is exact: three runs at the level's reward, with no other gold paid in the few
        // frames between.
        Assert.Equal(gold + 3 * perRun, Profile.currentGold);
        Assert.True(UI.RewardScreenView!.IsOpened);
        Assert.Equal("0/2", UI.DungeonView!.dungeonSlots[Gold].txtDungeonKey!.text);
        Assert.Equal("0/1", details.txtDungeonKey!.text);
        Assert.False(details.btnEnter!.gameObject.activeSelf || details.btnSweep!.IsInteractable);

        // More runs than keys pays nothing.
        UI.RequestDungeonSweep(Gold, 5, 1);
        // The sweep above left no keys, so even a single run is one too many and the gold must
        // stay the same.
        Assert.Equal(gold + 3 * perRun, Profile.currentGold);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void After_a_lost_level_the_result_screen_follows_retry_replays_the_latest_cleared_level_and_left_alone_it_returns_to_the_stages()
    {
        var details = OpenDetails(keys: 2, latestCleared: 3);
        f.Click(details.btnEnter!);
        Assert.True(f.host.RunUntil(() => starts.Contains(GameMode.Dungeon), 60 * 10));
        Assert.Equal(4, Stage.currentDungeonStageData.level);

        Lose();
        var end = UI.DungeonEndScreenView!;
        // The loss is already handled here, yet the result screen comes only after a pause, so it
        // must still be closed.
        Assert.False(end.IsOpened);
        Assert.True(f.host.RunUntil(() => end.IsOpened, 90), "the result screen did not follow the loss");
        Assert.Equal("Golden Vault", end.txtDungeonName!.text);
        Assert.False(end.rewardSlot!.gameObject.activeSelf || end.btnNextStage!.IsInteractable);
        Assert.True(end.btnRetry!.IsInteractable);

        // The list already holds a dungeon start, so the retry is recognised by the count going
        // up, not by Contains.
        var dungeonStarts = starts.Count(m => m == GameMode.Dungeon);
        f.Click(end.btnRetry);
        Assert.True(f.host.RunUntil(() => starts.Count(m => m == GameMode.Dungeon) > dungeonStarts, 60 * 10), "retry did not start the dungeon");
        // The lost run was level 4, but retry goes to level 3, the latest one cleared, and the
        // loss leaves that progress unchanged.
        Assert.Equal(3, Stage.currentDungeonStageData.level);
        Assert.Equal(3, Profile.latestClearedDungeonLevels[Gold]);

        Lose();
        Assert.True(f.host.RunUntil(() => end.IsOpened, 90));
        var normalStarts = starts.Count(m => m == GameMode.Normal);
        // Nothing is pressed this time: the screen has to close by its own countdown within the
        // wait.
        Assert.True(f.host.RunUntil(() => !end.IsOpened, 60 * 11), "the result screen did not return by itself");
        Assert.True(f.host.RunUntil(() => starts.Count(m => m == GameMode.Normal) > normalStarts, 60 * 10), "the stages did not start again");
        f.host.Step(60 * 2);
        // After the extra frames the count must have risen by exactly one, so returning to the
        // stages does not start them twice.
        Assert.Equal(normalStarts + 1, starts.Count(m => m == GameMode.Normal));
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_won_level_pays_its_reward_shows_it_on_the_result_screen_and_next_stage_plays_the_level_it_unlocked()
    {
        // Raises the hero's base attack and health far enough to win the level, and does so before
        // the game starts so that the hero is set up with them.
        GameAssets.HeroAI.baseAtk = 4000;
        GameAssets.HeroAI.baseMaxHp = 2_000_000;
        var details = OpenDetails(keys: 2, latestCleared: 0);
        Assert.Equal(1, details.curDungeonLevel);
        var reward = details.curSODungeonData!.ComputeDungeonLevelStats(1).rewardAmount;
        f.Click(details.btnEnter!);
        Assert.True(f.host.RunUntil(() => starts.Contains(GameMode.Dungeon), 60 * 10));
        var gold = Profile.currentGold;
        var end = UI.DungeonEndScreenView!;
        Assert.True(f.host.RunUntil(() => end.IsOpened, 60 * 120), "the level was not won");

        Assert.Equal(1, Profile.latestClearedDungeonLevels[Gold]);
        // Other gold may come in during the fight, so the reward is checked as a lower bound; the
        // exact amount is checked on the reward slot below.
        Assert.True(Profile.currentGold >= gold + reward, $"gold {Profile.currentGold}, expected at least {gold} + {reward}");
        Assert.True(end.rewardSlot!.gameObject.activeSelf);
        Assert.Equal((int)reward, end.rewardSlot.CurRewardItem.count1);
        Assert.Equal("1/1", end.txtDungeonKey!.text);
        Assert.True(end.btnNextStage!.IsInteractable);

        var dungeonStarts = starts.Count(m => m == GameMode.Dungeon);
        f.Click(end.btnNextStage);
        Assert.False(end.IsOpened);
        Assert.True(f.host.RunUntil(() => starts.Count(m => m == GameMode.Dungeon) > dungeonStarts, 60 * 10), "next stage did not start the dungeon");
        Assert.Equal(2, Stage.currentDungeonStageData.level);
        // Each level took one key: 2 at the start, 1 after the first, 0 after the next stage.
        Assert.Equal(0, Profile.currentDungeonKeys[Gold]);
        Assert.Empty(f.Errors());
    }

    /// <summary>
    /// Loses the running dungeon by leaving almost no time on its timer and stepping past it. Call
    /// it only after the dungeon has started, since it acts on the current stage.
    /// </summary>
    private void Lose()
    {
        Stage.currentStageTimer = 0.01f;
        f.host.Step(2);
    }
}
