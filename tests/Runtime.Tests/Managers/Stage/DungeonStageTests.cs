/*
 * Plays dungeon levels and tower floors through the stage manager of StageFixture and checks the
 * effect on the player's profile. The constructor builds one gold dungeon at index 0 with five
 * levels, two keys and level 3 as the last cleared. A stage is initialized, started and then ended
 * or rewarded, in that order, while a sweep pays without playing. Progress, keys and gold live in
 * the profile, and finished stages are collected in f.ended.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Stage;

/// <summary>Dungeon levels: set-up, the level unlocked by a win, rewards and sweeps; tower floors.</summary>
public sealed class DungeonStageTests : IDisposable
{
    private readonly StageFixture f = new();
    private readonly SODungeonData gold;

    public DungeonStageTests()
    {
        gold = new SODungeonData
        {
            data = new DungeonData
            {
                dungeonInfo = new DungeonInfo { dungeonID = 0, maxLevel = 5, duration = 40, maxKey = 2, rewardType = RewardItemType.Gold, enemySpawnCount = 7, enemySpawnCountPerInterval = 3 },
                dungeonLevelSettings = new[]
                {
                    new DungeonData.LevelSettings
                    {
                        // The only settings entry, so it serves levels 1 to 5. The reward grows by
                        // 500 per level from 1000, which makes level 3 worth 1000 + 2 x 500 =
                        // 2000.
                        minLevel = 1,
                        enemyStatSettings = new[] { new DungeonEnemyStatSettings { statType = StatusType.Hp, startingValue = 100, costMultiFactor = 1.1f, baseValue = 10, divide = 1 } },
                        atkMultiplier = 0.1f,
                        rewardBaseValue = 1000, rewardIncrementalValue = 500,
                    },
                },
            },
        };
        gold.data.dungeonInfo.enemyCanAttack = true;
        f.p.profile.soDungeonGlobalSettings!.data.soDungeonDatas = new[] { gold };
        // Keys and cleared levels are arrays indexed by dungeon, so slot 0 belongs to the gold
        // dungeon.
        f.p.profile.currentDungeonKeys = new[] { 2 };
        f.p.profile.latestClearedDungeonLevels = new[] { 3 };
    }

    public void Dispose() => f.Dispose();

    private void PlayDungeon(int level)
    {
        f.stage.InitializeStageData(GameMode.Dungeon, 0, level);
        f.stage.StartStage();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 4)]
    [InlineData(9, 5)]
    public void TheLevelPlayedIsKeptWithinTheDungeon(int asked, int played)
    {
        // The limits are 1 and the dungeon's maxLevel, not the player's progress: asking for 9
        // plays level 5 although only 3 is cleared.
        PlayDungeon(asked);
        Assert.Equal(played, f.stage.currentDungeonStageData.level);
        Assert.Equal(7, f.stage.totalEnemiesRemaining);
        Assert.Equal(40f, f.stage.currentStageTimer);
        var stats = f.stage.currentDungeonStageData.statValues;
        Assert.Equal(StatusType.Attack, stats[1].type);
        // Attack is not configured on its own but derived from the health at index 0, one tenth of
        // it with the fraction cut off.
        Assert.Equal((ulong)(0.1f * stats[0].value), stats[1].value);
    }

    [Fact]
    public void WinningTheLevelAfterTheLastClearedOneClearsItOnce()
    {
        // Level 4 is the one right after the last cleared, so winning it moves the progress on.
        // The later win at level 2 must not pull it back from 4.
        PlayDungeon(4);
        f.stage.EndStage(GameMode.Dungeon, true);
        Assert.Equal(4, f.p.profile.latestClearedDungeonLevels[0]);
        // The recorded end carries 1 where PlayDungeon passed index 0. Single must be checked
        // before the next stage ends and adds to the list.
        Assert.Equal((GameMode.Dungeon, 1, 4, true), Assert.Single(f.ended));
        PlayDungeon(2);
        f.stage.EndStage(GameMode.Dungeon, true);
        Assert.Equal(4, f.p.profile.latestClearedDungeonLevels[0]);

        var goldBefore = f.p.profile.currentGold;
        // The reward is paid directly, without EndStage, so the difference in gold is this one
        // payment for level 3.
        PlayDungeon(3);
        f.stage.RewardPlayerOnWinStage(GameMode.Dungeon);
        Assert.Equal(goldBefore + 2000ul, f.p.profile.currentGold);
    }

    [Theory]
    [InlineData(2, 3, 1, 2, 0)]   // the keys in hand: paid twice, no key left
    [InlineData(3, 3, 0, 0, 2)]   // one more than the keys: nothing
    [InlineData(0, 3, 0, 0, 2)]   // no count
    [InlineData(-1, 3, 0, 0, 2)]  // a negative count would give keys back
    [InlineData(1, 4, 0, 0, 2)]   // a level not cleared yet
    public void ASweepNeedsTheKeysAPositiveCountAndAClearedLevel(int count, int level, int callbacks, int runsPaid, int keysLeft)
    {
        // A sweep of two runs reports one combined reward, hence one callback for two payments. A
        // refused sweep makes no callback and leaves both keys and gold as they were.
        var paid = new List<RewardItem>();
        var goldBefore = f.p.profile.currentGold;
        f.stage.HandleDungeonSweepAttempted(0, level, count, paid.Add);
        Assert.Equal(callbacks, paid.Count);
        Assert.Equal(keysLeft, f.p.profile.currentDungeonKeys[0]);
        // Taken from the same data that the sweep uses, so this checks the number of runs paid: 2
        // x 2000 for the accepted case.
        var perRun = gold.ComputeDungeonLevelStats(level).rewardAmount;
        Assert.Equal(goldBefore + perRun * (ulong)runsPaid, f.p.profile.currentGold);
    }

    [Fact]
    public void AHugeRewardSaturatesAndTravelsInTheWideCount()
    {
        // Three runs at half the 64-bit maximum would overflow, so both the reward and the
        // player's gold must stop at the maximum instead of wrapping round.
        var stats = new DungeonStageData { rewardAmount = ulong.MaxValue / 2 };
        var reward = f.stage.RewardPlayerOnWinDungeonStage(gold, stats, 3);
        Assert.Equal((0, ulong.MaxValue), (reward.count1, reward.ulongCount));
        Assert.Equal(ulong.MaxValue, f.p.profile.currentGold);
    }

    [Fact]
    public void TowerFloorsUnlockUpToTheLastAndUseTheirFixedStats()
    {
        // Attack rises with the index, 10, 20 and 30, so the value read later shows which floor
        // was used.
        var floors = Enumerable.Range(0, 3).Select(i => new SODeradedaraduData
        {
            data = new DeradedaraduData { deradedaraduID = i, duration = 50, atkValue = 10ul * (ulong)(i + 1), hpValue = 1000, evasionValue = 5, reward = new RewardItem(RewardItemType.Premium1, 0, 0, 10, 0) },
        }).ToArray();
        f.stage.soDeradedaraduGlobalSettings = new SODeradedaraduGlobalSettings { data = new DeradedaraduGlobalData { soDeradedaraduDatas = floors } };
        f.p.profile.latestClearedDeradedaraduLevel = 3;
        f.stage.InitializeStageData(GameMode.Deradedaradu, 1, 3);
        f.stage.StartStage();
        f.stage.heroStatus!.combatPower = 0;
        // Floor 3 is the entry at index 2: health 1000, attack 30, evasion 5. Asking for a boss
        // does not scale these numbers.
        Assert.Equal(new EnemyStatusData(1000, 30, 5), f.stage.ComputeEnemyStatusData(EnemyGrade.Boss, AIType.Melee));
        f.stage.EndStage(GameMode.Deradedaradu, true);
        // There are three floors, so winning the last one leaves the progress at 3 and does not
        // count past the end of the tower.
        Assert.Equal(3, f.p.profile.latestClearedDeradedaraduLevel);
        Assert.Equal((GameMode.Deradedaradu, 1, 3, true), Assert.Single(f.ended));
    }
}
