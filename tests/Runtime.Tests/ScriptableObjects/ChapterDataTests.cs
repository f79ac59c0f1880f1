/*
 * Generates stages, waves and enemy strength from a small set of chapter data and compares them
 * with numbers worked out by hand. Fixture builds two chapter blocks and prepares them; tests then
 * fetch a block by chapter and ask it for stages or enemy stats. Tests that need other data change
 * the fixture's fields, and the one that breaks a block prepares the settings again so that the
 * change is judged. The wave builder is static and is tested on hand-made stages alone.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>Stage generation from the chapter curves, the wave builder and the enemy-stat look-up.</summary>
public sealed class ChapterDataTests
{
    /// <summary>
    /// The floor is the number of stages per step and the growth is what each step adds. Curve(60,
    /// 10, 30, 200, 5) gives 60 at stage 1 and 70 at stage 25, before the additional 30 that a
    /// farming stage gets.
    /// </summary>
    private static ChapterData.Settings Curve(float start, float floor, float add, float max, float growth) =>
        new() { startingValue = start, valueFloor = floor, additionalValue = add, maxValue = max, valueGrowth = growth };

    /// <summary>Two blocks (chapters 1-2 and 3); the second writes only its time curve and inherits the rest.</summary>
    internal static SOChapterGlobalSettings Fixture(float expFactor = 1.05f)
    {
        // In the enemy list the Any/Any curve sets the enemies per wave, while the Melee and
        // Ranged curves of Normal grade set the number of groups. At stage 1 that makes 4 enemies
        // in 2 melee groups and no ranged one. Order matters to one test, which reaches the melee
        // curve by its index 1.
        var first = new SOChapterData
        {
            data = new ChapterData
            {
                minChapter = 1,
                maxChapter = 2,
                timeSettings = Curve(60, 10, 30, 200, 5),
                waveSettings = Curve(3, 25, 1, 6, 1),
                recommendedCombatPowerSettings = new ChapterData.Settings2 { highestValue = 1000, median = 50, steepness = 0.1f, baseValue = 0 },
                enemyEvasionSettings = new ChapterData.Settings2 { highestValue = 10, median = 50, steepness = 0.1f, baseValue = 0 },
                enemyDatas = new[]
                {
                    new ChapterData.EnemyData { aiType = AIType.Any, enemyGrade = EnemyGrade.Any, enemySettings = Curve(4, 10, 2, 14, 1) },
                    new ChapterData.EnemyData { aiType = AIType.Melee, enemyGrade = EnemyGrade.Normal, enemySettings = Curve(2, 50, 0, 4, 1) },
                    new ChapterData.EnemyData { aiType = AIType.Ranged, enemyGrade = EnemyGrade.Normal, enemySettings = Curve(0, 3, 0, 2, 1) },
                    new ChapterData.EnemyData { aiType = AIType.Any, enemyGrade = EnemyGrade.Captain, enemySettings = Curve(0, 10, 1, 4, 1) },
                    new ChapterData.EnemyData { aiType = AIType.Any, enemyGrade = EnemyGrade.MiniBoss, enemySettings = Curve(0, 25, 1, 1, 0) },
                    new ChapterData.EnemyData { aiType = AIType.Any, enemyGrade = EnemyGrade.Boss, enemySettings = Curve(0, 50, 1, 1, 0) },
                },
                enemyChapterStatusData = new ChapterData.EnemyChapterStatusData
                {
                    meleeHp = new ChapterGlobalData.Settings { startingValue = 50, costMultiFactor = 1f, baseValue = 10, divide = 1 },
                    meleeAttack = new ChapterGlobalData.Settings { startingValue = 8, costMultiFactor = 1f, baseValue = 1, divide = 1 },
                    minibossMultiplier = 10, bossMultiplier = 20, captainMultiplier = 3,
                },
            },
        };
        // A zero means "not written here", so chapter 3 takes its own 90 for the starting time and
        // finds the other values in the first block.
        var second = new SOChapterData
        {
            data = new ChapterData { minChapter = 3, maxChapter = 3, timeSettings = Curve(90, 0, 0, 0, 0) },
        };
        // With 50 stages per chapter and a farming multiple of 25, each chapter has two farming
        // stages, 25 and 50.
        var settings = new SOChapterGlobalSettings
        {
            data = new ChapterGlobalData
            {
                minChapter = 1, maxChapter = 3, farmingStageMultiple = 25, stagePerChapter = 50,
                expSettings = new ChapterGlobalData.Settings { startingValue = 10, costMultiFactor = expFactor, baseValue = 2, divide = 5, startingValueFloor = 1, valueFloorMultiple = 2, valueFloorDivide = 10 },
                goldSettings = new ChapterGlobalData.GoldSettings { startingGold = 20, goldMultiple = 3 },
                chapterDatas = new[] { first, second },
            },
        };
        // Has to run before the blocks are read, and again after an edit that should be checked,
        // as the last test does.
        settings.Prepare();
        return settings;
    }

    [Fact]
    public void StagesGrowWithTheirCurvesAndFarmingStagesGetTheirBonusAndBosses()
    {
        var g = Fixture();
        var block = g.GetChapterDataByChapter(1)!;

        var first = block.GenerateStageData(1, 1);
        Assert.Equal((1, 1, 60f, 3, 4, 2, 0, 0, 0), (first.chapter, first.stageLevel, first.time, first.wave, first.enemiesPerWave, first.groupsPerWave, first.captainPerStage, first.minibossPerStage, first.bossPerStage));
        // 4 enemies in each of 3 waves, with no captain, mini-boss or boss to add.
        Assert.Equal(12, first.totalEnemy);
        // 1.05^(1/5) * 10 + 2 = 12.098 -> 12; gold 3 * 12 + 20.
        Assert.Equal(12ul, first.expEarned);
        Assert.Equal(56ul, first.goldEarned);

        // Stage 25 is a multiple of 25 but not of 50, so it brings a mini-boss and no boss.
        var farming = block.GenerateStageData(1, 25);
        Assert.Equal(1, farming.minibossPerStage);
        Assert.Equal(0, farming.bossPerStage);
        Assert.Equal(100f, farming.time); // 60 + 2 steps of 5 every 10 stages, + 30 bonus
        var last = block.GenerateStageData(1, 50);
        Assert.Equal((1, 1), (last.minibossPerStage, last.bossPerStage));
        // The 2 stands for the one mini-boss and the one boss of stage 50, which are counted on
        // top of the waves.
        Assert.Equal(last.enemiesPerWave * last.wave + last.captainPerStage + 2, last.totalEnemy);

        // Chapter 2 counts on from chapter 1: its first stage is stage 51 of the game and of the block.
        var next = block.GenerateStageData(2, 1);
        Assert.Equal((2, 1), (next.chapter, next.stageLevel));
        Assert.True(next.expEarned > block.GenerateStageData(1, 49).expEarned && next.recommendedCp > last.recommendedCp);

        // Out-of-range requests are brought into the block.
        var clamped = block.GenerateStageData(9, 99);
        // Chapter 9 becomes 2, the last of this block, and stage 99 becomes 50, the last of a
        // chapter.
        Assert.Equal((2, 50), (clamped.chapter, clamped.stageLevel));
    }

    [Fact]
    public void AFarmingMultipleOfZeroMakesNoFarmingStagesAndIsReportedOnce()
    {
        using var capture = new LogCapture();
        var g = Fixture();
        // Set after Prepare has run: the block reads the multiple when it generates a stage, so
        // the change takes effect at once.
        g.data.farmingStageMultiple = 0;
        var block = g.GetChapterDataByChapter(1)!;
        // Stages 24 and 25 lie on the same step of the time curve, both at 70 seconds, so a
        // difference between them could only be the farming bonus.
        var plain = block.GenerateStageData(1, 24);
        var wouldFarm = block.GenerateStageData(1, 25);
        Assert.Equal(0, wouldFarm.minibossPerStage);
        Assert.Equal(plain.time, wouldFarm.time);
        // A third stage that would have been a farming one; the single warning below shows that
        // the report is not repeated per stage.
        block.GenerateStageData(1, 50);
        Assert.Single(capture.log.lines, l => l.type == LogType.Warning && l.message.Contains("farming stage multiple of 0"));
    }

    [Fact]
    public void RewardsOfAHugeCurveSaturateInsteadOfWrapping()
    {
        // Stage 1 raises the factor to 1/5, so stage 100 of the block raises it to about 20. With
        // 1e30 that is 1e600, beyond even a double, and the reward must stop at the top of ulong.
        var block = Fixture(expFactor: 1e30f).GetChapterDataByChapter(1)!;
        var stage = block.GenerateStageData(2, 50);
        Assert.Equal(ulong.MaxValue, stage.expEarned);
        // Gold is 3 times the experience plus 20, so it would wrap if it were multiplied as a
        // plain ulong from the saturated value.
        Assert.Equal(ulong.MaxValue, stage.goldEarned);
    }

    [Fact]
    public void ABlockInheritsTheFieldsItLeavesAtZeroFromEarlierBlocks()
    {
        var g = Fixture();
        var time = g.GetTimeSettings(3);
        Assert.Equal(90f, time.startingValue);      // its own
        Assert.Equal(10f, time.valueFloor);         // inherited
        // Chapter 3 writes no wave curve at all, so the whole curve comes from the first block.
        Assert.Equal(g.GetWaveSettings(1).startingValue, g.GetWaveSettings(3).startingValue);
        Assert.Equal(4f, g.GetEnemySettings(3, AIType.Any, EnemyGrade.Any).startingValue);
        // The lookup works on copies: the block's own curve keeps its zeros.
        Assert.Equal(0f, g.GetChapterDataByChapter(3)!.data.timeSettings.valueFloor);
        Assert.Equal(3, g.GetMaxChapter());
        // Chapter 4 belongs to no block; the answer is null and not the nearest block.
        Assert.Null(g.GetChapterDataByChapter(4));
    }

    /// <summary>
    /// In the first row 5 enemies over 2 groups give 3 and 2, and 4 captains over 3 waves give 2, 1
    /// and 1: the remainder goes to the front. In the other two rows the mini-boss and bosses share
    /// one extra wave at the end, so 2 waves become 3 and 1 becomes 2.
    /// </summary>
    [Theory]
    // waves, groups, melee, ranged, enemies, captains, mini-bosses, bosses -> amounts per wave, groups separated by '/'
    [InlineData(3, 2, 2, 0, 5, 4, 0, 0, "C:2 M:3 M:2/C:1 M:3 M:2/C:1 M:3 M:2")]
    [InlineData(2, 2, 1, 1, 4, 0, 0, 1, "M:2 R:2/M:2 R:2/B:1")]
    [InlineData(1, 1, 1, 0, 3, 0, 1, 2, "M:3/m:1 B:2")]
    public void WavesSplitTheirEnemiesAndCaptainsOverTheGroupsAndEndWithTheBossWave(int waves, int groups, int melee, int ranged, int enemies, int captains, int minis, int bosses, string expected)
    {
        // The stage level is 25 in each row, yet the first row ends without a boss wave: the
        // counts in the stage decide, not its number.
        var stage = new StageData
        {
            chapter = 1, stageLevel = 25, wave = waves, groupsPerWave = groups, meleeEnemyGroupPerWave = melee, rangedEnemyGroupPerWave = ranged,
            enemiesPerWave = enemies, captainPerStage = captains, minibossPerStage = minis, bossPerStage = bosses,
        };
        var built = SOChapterData.BuildStageWaveDatas(stage);
        // The grade is looked at first, since captains and bosses are written without their attack
        // type; only the remaining groups are told apart as melee or ranged.
        static string Code(StageEnemyGroupData g) => g.enemyGrade switch
        {
            EnemyGrade.Captain => "C",
            EnemyGrade.MiniBoss => "m",
            EnemyGrade.Boss => "B",
            _ => g.aiType == AIType.Melee ? "M" : "R",
        } + ":" + g.amount;
        var text = string.Join("/", built.Select(w => string.Join(" ", w.enemyGroups.Select(Code))));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void EnemyStrengthComesFromTheCacheByGradeAndStage()
    {
        var block = Fixture().GetChapterDataByChapter(1)!;
        var normal = block.GetEnemyStatusData(EnemyGrade.Normal, AIType.Melee, 1, 1);
        // With a growth factor of 1 the sums are plain: 50 + 10 health and 8 + 1 attack.
        Assert.Equal((60ul, 9ul), (normal.hp, normal.attack));
        // Mini-bosses have two entries per chapter: stage 50 of the second chapter is entry 3.
        var cache = block.data.cachedEnemyStatusData;
        // Two chapters with mini-bosses at stages 25 and 50 make four entries: 0 and 1 for chapter
        // 1, 2 and 3 for chapter 2.
        Assert.Equal(4, cache.minibossMeleeStatusData.Length);
        Assert.Equal(cache.minibossMeleeStatusData[3], block.GetEnemyStatusData(EnemyGrade.MiniBoss, AIType.Melee, 2, 50));
        // Bosses appear once per chapter, so chapter 2 is entry 1.
        Assert.Equal(cache.bossMeleeStatusData[1], block.GetEnemyStatusData(EnemyGrade.Boss, AIType.Melee, 2, 50));
        // The boss multiplier is 20, which leaves a wide margin over the factor of 10 asked for.
        Assert.True(block.GetEnemyStatusData(EnemyGrade.Boss, AIType.Melee, 1, 50).hp > 10 * block.GetEnemyStatusData(EnemyGrade.Normal, AIType.Melee, 1, 50).hp);
        // Any is not a grade an enemy can have, so the look-up answers with an empty record
        // instead of throwing.
        Assert.Equal(default, block.GetEnemyStatusData(EnemyGrade.Any, AIType.Melee, 1, 1));
        // Chapter 7, stage 70 lies outside the block and gets the last cached entry.
        Assert.Equal(cache.meleeStatusData[^1], block.GetEnemyStatusData(EnemyGrade.Normal, AIType.Melee, 7, 70));
    }

    [Fact]
    public void ABlockWhoseStagesHaveNoWaveOrGroupIsRefusedWhenRead()
    {
        using var log = new LogCapture();
        var broken = Fixture();
        var block = broken.data.chapterDatas[0];
        // Starting value and growth are both zero, so the curve never reaches a first wave.
        block.data.waveSettings = Curve(0, 0, 0, 0, 0);
        // Index 1 is the curve for melee groups. The ranged curve already starts at 0, so early
        // stages are left without a group.
        block.data.enemyDatas[1].enemySettings = Curve(0, 0, 0, 0, 0);
        // The first Prepare, inside Fixture, saw good data; the block is refused only when it is
        // read again.
        broken.Prepare();
        // Block 1 is refused; chapter 3 then has no earlier block to inherit from and is refused too.
        Assert.Null(broken.GetChapterDataByChapter(1));
        Assert.Contains(log.lines, l => l.type == LogType.Error && l.message.Contains("no wave"));
    }
}
