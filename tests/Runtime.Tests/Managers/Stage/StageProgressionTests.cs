/*
 * Drives a real StageManager through StageFixture and checks stage order, fallback stages,
 * end-of-stage records, enemy scaling, wave counting and drops. A typical test sets the profile's
 * progress, calls Play to prepare and start a stage, ends it with EndStage or by letting time run,
 * then reads the profile and the fixture's recorded events. xUnit creates a new instance of the
 * class for each case, so every case starts from a fresh fixture with best progress 1-1. Stages
 * are written as chapter and level, and the chapter set ends at 3-50.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Stage;

/// <summary>Which stage comes next, where a loss and repeat mode fall back to, and how a stage's end is recorded.</summary>
public sealed class StageProgressionTests : IDisposable
{
    private readonly StageFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A chapter has 50 stages, so 1-50 rolls over to 2-1, while 3-50 has no successor and returns
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 1, 8)]
    [InlineData(1, 50, 2, 1)]
    [InlineData(3, 50, 3, 50)] // the last stage of the last chapter repeats
    public void NextStage(int chapter, int stage, int nextChapter, int nextStage) =>
        Assert.Equal((nextChapter, nextStage), f.stage.NextStage(chapter, stage));

    /// <summary>
    /// In chapter 1 the fallback is one stage back, never before 1-1. The later chapters' rows fit
    /// a step back to the nearest lower multiple of 25: 3-26 gives 3-25, and 3-25 gives 2-50. A
    /// chapter or stage of 0 gives 1-1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 25, 1, 24)]
    [InlineData(3, 25, 2, 50)]
    [InlineData(3, 26, 3, 25)]
    [InlineData(0, 5, 1, 1)]
    [InlineData(2, 0, 1, 1)]
    public void FarmingStage(int chapter, int stage, int farmChapter, int farmStage)
    {
        Assert.Equal((farmChapter, farmStage), f.stage.FarmingStage(chapter, stage));
        (int, int) got = default;
        // The callback form must hand over the same pair as the returned tuple.
        f.stage.GetFarmingStage(chapter, stage, (c, s) => got = (c, s));
        Assert.Equal((farmChapter, farmStage), got);
    }

    [Fact]
    public void AWinMovesTheProgressOnGrantsTheRewardAndAnnouncesANewStage()
    {
        var profile = f.p.profile;
        profile.currentGoldMultiplier = 0.5f; // below 1 counts as 1
        f.Play(1, 1);
        var data = f.stage.currentStageData;
        var gold = profile.currentGold;
        // Experience and level are added together so that the check below looks at both at once,
        // as a level-up may change either number.
        var exp = profile.currentExperience + (ulong)profile.currentLevel;

        f.stage.EndStage(GameMode.Normal, true);
        // The reward is a separate call after EndStage, so the gold and experience snapshots are
        // taken before both.
        f.stage.RewardPlayerOnWinStage(GameMode.Normal);

        Assert.Equal((GameMode.Normal, 1, 1, true), Assert.Single(f.ended));
        Assert.Equal(data, Assert.Single(f.newStages));
        // Despite their names, these fields hold the stage after the one won: winning 1-1 stores
        // 1-2 in the best, the latest and the farming progress.
        Assert.Equal((1, 2), (profile.highestClearedChapter, profile.highestClearedStageLevel));
        Assert.Equal((1, 2), (profile.latestClearedChapter, profile.latestClearedStageLevel));
        Assert.Equal((1, 2), (profile.lastWinFarmingChapter, profile.lastWinFarmingStageLevel));
        Assert.Equal(gold + data.goldEarned, profile.currentGold);
        Assert.NotEqual(exp, profile.currentExperience + (ulong)profile.currentLevel);
        var shown = Assert.Single(f.drops);
        // The order inside the one drop list matters: gold comes first and experience second, with
        // any further drops after them.
        Assert.Equal(RewardItemType.Gold, shown[0].rewardType);
        Assert.Equal((int)data.goldEarned, shown[0].count1);
        Assert.Equal(RewardItemType.Exp, shown[1].rewardType);
        Assert.False(f.stage.IsStageStarted);
    }

    [Fact]
    public void WinningAnOldStageOrInRepeatModeLeavesTheBestProgressAlone()
    {
        var profile = f.p.profile;
        profile.highestClearedChapter = 2;
        profile.highestClearedStageLevel = 10;
        f.Play(1, 5);
        f.stage.EndStage(GameMode.Normal, true);
        // 1-5 lies below the best stage 2-10, so nothing new is announced; only the latest
        // progress moves, to 1-6.
        Assert.Empty(f.newStages);
        Assert.Equal((2, 10), (profile.highestClearedChapter, profile.highestClearedStageLevel));
        Assert.Equal((1, 6), (profile.latestClearedChapter, profile.latestClearedStageLevel));

        // Repeat mode plays the farming stage of the last anchor and stays on it.
        f.stage.SetActiveRepeatStageFromToggle(true, true);
        profile.lastWinFarmingChapter = 1;
        profile.lastWinFarmingStageLevel = 6;
        // Forgets what the first win recorded, so the empty check below judges the repeat win
        // alone.
        f.drops.Clear();
        f.Play(1, 6);
        // Play asks for 1-6, but the anchor decides: the farming stage of 1-6 is 1-5.
        Assert.Equal((1, 5), (f.stage.currentStageData.chapter, f.stage.currentStageData.stageLevel));
        f.stage.EndStage(GameMode.Normal, true);
        Assert.Empty(f.drops); // no drops in repeat mode
        // An ordinary win on 1-5 would store 1-6, as it did above; repeat mode stays on 1-5.
        Assert.Equal((1, 5), (profile.latestClearedChapter, profile.latestClearedStageLevel));
        Assert.True(profile.isRepeatStageOnStart);
    }

    /// <summary>
    /// Each row gives the lost stage, the anchor stored for it and the stage to resume at. The
    /// anchor is the stage just before the lost one, and the resume stage is the farming stage of
    /// that anchor: losing 2-30 stores 2-29 and resumes at 2-25. Losing 1-1 stores the anchor 0-50,
    /// which has no valid chapter and so resumes at 1-1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, 50, 2, 25)]
    [InlineData(1, 1, 0, 50, 1, 1)]
    [InlineData(2, 30, 2, 29, 2, 25)]
    public void ALossFallsBackToTheFarmingStage(int chapter, int stage, int anchorChapter, int anchorStage, int resumeChapter, int resumeStage)
    {
        var profile = f.p.profile;
        f.Play(chapter, stage);
        f.stage.EndStage(GameMode.Normal, false);
        // The event carries 1-1 in every row, which is the fixture's best progress and not
        // necessarily the stage that was lost.
        Assert.Equal((GameMode.Normal, 1, 1, false), Assert.Single(f.ended));
        Assert.Equal((anchorChapter, anchorStage), (profile.lastWinFarmingChapter, profile.lastWinFarmingStageLevel));
        Assert.Equal((resumeChapter, resumeStage), (profile.latestClearedChapter, profile.latestClearedStageLevel));
    }

    [Fact]
    public void AStageEndsOnceEvenWhenTheHeroDiesAfterTheTimeRanOut()
    {
        f.Play(1, 3);
        // One second past the stage's time makes the timer end it as a loss without any call to
        // EndStage.
        f.p.host.RunSeconds(f.stage.currentStageData.time + 1f);
        Assert.Equal((GameMode.Normal, 1, 1, false), Assert.Single(f.ended));
        // Neither a late death nor a late win may raise a second end event, or the result would be
        // recorded twice.
        f.stage.HandlePlayerDead();
        f.stage.EndStage(GameMode.Normal, true);
        Assert.Single(f.ended);
    }

    [Fact]
    public void ARestartWithoutATargetResumesAtTheBestStageAndTheFirstLoadAtTheFirstStage()
    {
        var profile = f.p.profile;
        profile.highestClearedChapter = 2;
        profile.highestClearedStageLevel = 7;
        // A target of -1, -1 means that none is given. The first such call on a manager loads 1-1
        // whatever the profile says; the next one takes the best stage, 2-7.
        f.stage.InitializeStageData(GameMode.Normal, -1, -1);
        Assert.Equal((1, 1), (f.stage.currentStageData.chapter, f.stage.currentStageData.stageLevel));
        f.stage.InitializeStageData(GameMode.Normal, -1, -1);
        Assert.Equal((2, 7), (f.stage.currentStageData.chapter, f.stage.currentStageData.stageLevel));
        Assert.True(StageManager.IsInitializeStageDone);
        // Beyond the last chapter: the last chapter is played.
        f.stage.InitializeStageData(GameMode.Normal, 9, 3);
        Assert.Equal((3, 3), (f.stage.currentStageData.chapter, f.stage.currentStageData.stageLevel));
    }

    [Fact]
    public void StartingTwiceKeepsTheTimerAndRaisesOneStart()
    {
        var starts = 0;
        void Count(GameMode m, int c, int s) => starts++;
        // The event is static, so the finally block has to unsubscribe even when an assertion
        // fails.
        StageManager.OnStageStarted += Count;
        try
        {
            f.Play(1, 2);
            f.p.host.RunSeconds(3f);
            // Read after three seconds of play, so a second start that refilled the timer would
            // show up as a different value.
            var left = f.stage.currentStageTimer;
            f.stage.StartStage();
            Assert.Equal(1, starts);
            Assert.Equal(left, f.stage.currentStageTimer);
        }
        finally
        {
            StageManager.OnStageStarted -= Count;
        }
    }

    /// <summary>
    /// The multiplier is a size without a direction: half the recommended power and a hundred times
    /// that power both give 0.75. The caller decides whether to add or subtract it. Equal powers
    /// give the smallest value here, 0.05.
    /// </summary>
    [Theory]
    [InlineData(0ul, 1000ul, 1.25f)]
    [InlineData(1000ul, 1000ul, 0.05f)]
    [InlineData(500ul, 1000ul, 0.75f)]
    [InlineData(100000ul, 1000ul, 0.75f)]
    [InlineData(2000ul, 1000ul, 0.55f)]
    [InlineData(0ul, 0ul, 0.05f)]
    public void DifficultyFollowsTheHerosPowerAgainstTheRecommendedPower(ulong hero, ulong recommended, float expected)
    {
        var m = f.stage.GetDifficultyMultiplierByRecommendedCp(hero, recommended);
        // Zero against zero must not turn into a 0/0 ratio; it counts as equal powers and gives
        // 0.05.
        Assert.False(float.IsNaN(m));
        Assert.Equal(expected, m, 3);
    }

    [Fact]
    public void EnemiesAreStrongerForAWeakHeroAndWeakerForAStrongOne()
    {
        f.Play(1, 10);
        var data = f.stage.currentStageData;
        var plain = f.stage.CurrentSOChapterData!.GetEnemyStatusData(EnemyGrade.Normal, AIType.Melee, 1, 10);
        f.stage.heroStatus!.combatPower = 0;
        var hard = f.stage.ComputeEnemyStatusData(EnemyGrade.Normal, AIType.Melee);
        // A hero without power gives 1.25, and the truncated share is added on top. With a plain
        // hp of 101 that is 126.25, cut to 126, so 227 in all.
        Assert.Equal(plain.hp + (ulong)MathF.Truncate(1.25f * plain.hp), hard.hp);
        // Evasion comes from the stage's data and is not scaled.
        Assert.Equal(data.enemyEvasion, hard.evasion);
        f.stage.heroStatus.combatPower = int.MaxValue;
        var easy = f.stage.ComputeEnemyStatusData(EnemyGrade.Normal, AIType.Melee);
        // Far above the recommended power the multiplier is 0.75 and is subtracted: a plain hp of
        // 101 loses 75 and keeps 26.
        Assert.Equal(plain.hp - (ulong)MathF.Truncate(0.75f * plain.hp), easy.hp);
    }

    [Fact]
    public void BossWavesCountAsClearedByTheirBossesOnStages25And50()
    {
        // Stage 25: the mini-boss alone clears the wave.
        f.Play(1, 25);
        f.stage.UpdateTotalEnemiesRemainingPerWave(5);
        // Four of the five enemies are still alive, so only the boss rule can have counted this
        // wave.
        f.stage.DecreaseTotalEnemiesRemaining(EnemyGrade.MiniBoss, 1);
        Assert.Equal(1, f.stage.currentClearedWaves);

        // Stage 50: both the mini-boss and the boss must fall.
        f.stage.EndStage(GameMode.Normal, false);
        // The running stage has to end first, because StartStage does nothing new while a stage is
        // started.
        f.Play(1, 50);
        f.stage.IsAlreadyIncreasedStageWave = false; // the spawner clears it with each wave
        f.stage.UpdateTotalEnemiesRemainingPerWave(5);
        f.stage.DecreaseTotalEnemiesRemaining(EnemyGrade.MiniBoss, 1);
        Assert.Equal(0, f.stage.currentClearedWaves);
        f.stage.DecreaseTotalEnemiesRemaining(EnemyGrade.Boss, 1);
        Assert.Equal(1, f.stage.currentClearedWaves);

        // An ordinary stage counts its wave once the wave is empty, and only once per wave.
        f.stage.EndStage(GameMode.Normal, false);
        f.Play(1, 7);
        f.stage.IsAlreadyIncreasedStageWave = false;
        f.stage.UpdateTotalEnemiesRemainingPerWave(2);
        f.stage.DecreaseTotalEnemiesRemaining(EnemyGrade.Normal, 1);
        Assert.Equal(0, f.stage.currentClearedWaves);
        f.stage.DecreaseTotalEnemiesRemaining(EnemyGrade.Normal, 1);
        // One kill more than the wave held: the remaining count stays at 0 and the wave is not
        // counted again.
        f.stage.DecreaseTotalEnemiesRemaining(EnemyGrade.Normal, 1);
        Assert.Equal(1, f.stage.currentClearedWaves);
        Assert.Equal(0, f.stage.enemiesRemainingPerWave);
    }

    [Fact]
    public void ADropChanceOfZeroNeverDropsAndAFullOneAlwaysDoes()
    {
        var items = f.p.profile.soItemGlobalSettings!;
        // Each equipment kind gets one Common item of grade 1, so whichever kind is drawn, an item
        // exists for it.
        var weapon = Ziradodu.Dovozovo.Runtime.Tests.Database.ProfileFixture.ItemAsset(ItemType.Weapon, 0, Rarity.Common, 1);
        items.data.soWeaponItemDatas = new[] { weapon };
        items.data.soArmorItemDatas = new[] { Ziradodu.Dovozovo.Runtime.Tests.Database.ProfileFixture.ItemAsset(ItemType.Armor, 0, Rarity.Common, 1) };
        items.data.soGloveItemDatas = new[] { Ziradodu.Dovozovo.Runtime.Tests.Database.ProfileFixture.ItemAsset(ItemType.Glove, 0, Rarity.Common, 1) };
        items.data.soHelmetItemDatas = new[] { Ziradodu.Dovozovo.Runtime.Tests.Database.ProfileFixture.ItemAsset(ItemType.Helmet, 0, Rarity.Common, 1) };
        // Every chance inside these tables is 1, which leaves the two base chances set below as
        // the only thing that decides whether something drops.
        f.stage.soStageDropGlobalSettings!.data = new StageDropGlobalData
        {
            equipmentRateDatas = new[] { new StageDropRateData { minChapter = 1, maxChapter = 9, rarityChances = new[] { new StageDropRarityChanceData { rarity = Rarity.Common, chance = 1f } } } },
            equipmentGradeRateDatas = new[] { new StageDropGradeRateData { gradeChances = new[] { new StageDropGradeChanceData { rarity = Rarity.Common, chances = new[] { 1f } } } } },
            premium1RateDatas = new[] { new StageDropResourceRateData { minChapter = 1, maxChapter = 9, resourceChanceDatas = new[] { new StageDropResourceChanceData { rewardItem = new RewardItem(RewardItemType.Premium1, 0, 0, 5, 0), chance = 1f } } } },
        };
        var g = f.stage.soChapterGlobalSettings!.data;
        g.baseEquipmentDropChance = 0f;
        g.basePremium1DropChance = 0f;
        // A fixed seed makes the 300 tries the same on every run.
        Random.InitState(7);
        f.Play(1, 1);
        for (var i = 0; i < 300; i++) f.stage.TryGiveStageDropRewards(1, 1);
        Assert.Empty(f.itemsAdded);
        // With both chances at zero a list holds just the gold and experience entries.
        Assert.All(f.drops, d => Assert.Equal(2, d.Count));

        g.baseEquipmentDropChance = 1f;
        g.basePremium1DropChance = 1f;
        var premium = f.p.profile.currentPremium1Currency;
        f.drops.Clear();
        f.stage.TryGiveStageDropRewards(1, 1);
        var shown = Assert.Single(f.drops);
        // Gold, experience, the currency at index 2 and one piece of equipment.
        Assert.Equal(4, shown.Count);
        Assert.Equal(RewardItemType.Premium1, shown[2].rewardType);
        Assert.Equal(premium + 5, f.p.profile.currentPremium1Currency);
        Assert.Equal(1, Assert.Single(f.itemsAdded).itemCount);
    }

    /// <summary>
    /// The lower limit of 1 is applied here by Math.Max and not inside ScaledGold, so 0.5 becomes 1
    /// and leaves 1000 unchanged. Doubling the largest ulong must stop at that value instead of
    /// wrapping round.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1000ul, 1000ul)]
    [InlineData(2.5f, 1000ul, 2500ul)]
    [InlineData(2f, ulong.MaxValue, ulong.MaxValue)]
    public void WinGoldIsScaledByTheMultiplierAndSaturates(float multiplier, ulong gold, ulong expected) =>
        Assert.Equal(expected, StageManager.ScaledGold(gold, Math.Max(multiplier, 1f)));
}
