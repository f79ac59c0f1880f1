/*
 * Turns a block's curves into playable numbers. GenerateStageData computes one stage from the
 * block's data and the global rules, and BuildStageWaveDatas splits such a stage into waves and
 * enemy groups. FindUnplayableStage generates the block's stages to look for one without waves,
 * groups or enemies, while EnsureCaches stores the stages and the enemy stats in the block's data.
 * The small helpers at the end decide when a curve steps and keep results inside their number
 * ranges.
 */
using Ziradodu.Dovozovo.Runtime.AI;
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed partial class SOChapterData
{
    /// <summary>Generates one stage of this block from its curves; the chapter and stage are brought into the block's range.</summary>
    public StageData GenerateStageData(int chapter, int stageLevel)
    {
        var g = Global;
        var settings = globalSettings;
        var f = g.GetFarmingStageMultiple();
        var p = g.stagePerChapter;
        // With a block of chapters 3 to 5 and 50 stages per chapter, a request for chapter 9 stage
        // 60 becomes chapter 5 stage 50, and the returned data carries those corrected numbers.
        var ch = chapter < data.minChapter ? data.minChapter : chapter;
        if (data.maxChapter != 0 && ch > data.maxChapter) ch = data.maxChapter;
        var s = Math.Max(stageLevel, 1);
        if (s > p) s = p;

        // Kind 0 is the time curve, 1 the waves and 2 the enemies. The block's own SettingsOf is
        // used when there are no global settings or they return nothing for the request.
        ChapterData.Settings Get(int kind, AIType type, EnemyGrade grade) =>
            settings?.GetChapterSettings(kind, ch, type, grade) ?? SettingsOf(kind, type, grade);
        var t = Get(0, AIType.Any, EnemyGrade.Any);
        var w = Get(1, AIType.Any, EnemyGrade.Any);
        var ea = Get(2, AIType.Any, EnemyGrade.Any);
        var em = Get(2, AIType.Melee, EnemyGrade.Normal);
        var er = Get(2, AIType.Ranged, EnemyGrade.Normal);
        var ec = Get(2, AIType.Any, EnemyGrade.Captain);
        var emb = Get(2, AIType.Any, EnemyGrade.MiniBoss);
        var eb = Get(2, AIType.Any, EnemyGrade.Boss);

        // Two counts run side by side: stageNumber from chapter 1, for rewards, farming and
        // bosses, and blockNumber from the block's first chapter, for growth, combat power and
        // evasion. With 50 stages per chapter and a block starting at chapter 3, chapter 4 stage
        // 10 is 160 in the first and 60 in the second.
        var stageNumber = ch == 1 ? s : s + (ch - 1) * p;
        var blockNumber = s + p * (ch - data.minChapter);
        var exp = g.expSettings;

        float time = 0f, expFactor = 0f;
        int waves = 0, enemies = 0, groups = 0, ranged = 0, captains = 0;
        if (blockNumber >= 1)
        {
            time = t.startingValue;
            waves = (int)w.startingValue;
            enemies = (int)ea.startingValue;
            groups = (int)em.startingValue;
            captains = (int)ec.startingValue;
            ranged = (int)er.startingValue;
            expFactor = exp.startingValueFloor;
            // Replays the growth from the block's first stage. A start of 5 that grows by 2 every
            // 10 stages gives 9 at stage 25, from the steps at 10 and 20. Counts drop the fraction
            // of the growth at each step, so 1.5 adds 1.
            for (var i = 1; i <= blockNumber; i++)
            {
                // Any stage that is not a multiple of f resets the factor, so with f at 25 the
                // raised factor holds on stage 25 and is gone on 26; with f at 1 it compounds.
                // Testing f == 0 first avoids an integer remainder by zero.
                expFactor = f == 0 || i % f != 0 ? exp.startingValueFloor : expFactor * exp.valueFloorMultiple + ch / exp.valueFloorDivide;
                if (Steps(i, t)) time += t.valueGrowth;
                if (Steps(i, w)) waves += (int)w.valueGrowth;
                if (Steps(i, ea)) enemies += (int)ea.valueGrowth;
                if (Steps(i, em)) groups += (int)em.valueGrowth;
                // Assigned, not added up like the others: the last stage of the loop decides,
                // giving the start plus one growth on a step stage and the plain start elsewhere.
                ranged = (int)er.startingValue + (Steps(i, er) ? (int)er.valueGrowth : 0);
                if (Steps(i, ec)) captains += (int)ec.valueGrowth;
            }
        }

        // Rewards grow fast; they are worked out in double and saturate instead of wrapping.
        var expBase = MathF.Pow(exp.costMultiFactor, stageNumber / exp.divide) * exp.startingValue + exp.baseValue * stageNumber;
        var expEarned = SaturatingRound((double)expFactor * expBase);
        // Gold builds on the already rounded experience, so this must come second: 100 experience,
        // a multiple of 2 and a starting gold of 50 give 250.
        var goldEarned = SaturatingRound((double)g.goldSettings.goldMultiple * expEarned + g.goldSettings.startingGold);

        // The f > 0 test must stay first, as it keeps a zero multiple from reaching the remainder.
        var farming = f > 0 && stageNumber % f == 0;
        if (farming) time += t.additionalValue;
        // Caps come after the farming extras, so an extra cannot lift a value above its maximum.
        if (time > t.maxValue) time = t.maxValue;
        waves = Cap(waves + (farming ? (int)w.additionalValue : 0), w);
        groups = Cap(groups + (farming ? (int)em.additionalValue : 0), em);
        ranged = Cap(ranged + (farming ? (int)er.additionalValue : 0), er);
        enemies = Cap(enemies + (farming ? (int)ea.additionalValue : 0), ea);
        captains = Cap(captains + (farming ? (int)ec.additionalValue : 0), ec);

        // Mini-bosses and bosses neither step nor cap. The boss extra follows its own valueFloor:
        // at 50 it comes on stages 50, 100 and so on, and at 0 it does not come.
        var minibosses = (int)emb.startingValue + (farming ? (int)emb.additionalValue : 0);
        var bosses = (int)eb.startingValue + (stageNumber % eb.valueFloor == 0 ? (int)eb.additionalValue : 0);

        // Melee gets the groups that ranged leaves: 4 groups with 1 ranged make 3 melee. Captains
        // and bosses are per stage, so 10 enemies in 5 waves plus 2 captains, 1 mini-boss and 1
        // boss total 54.
        return new StageData
        {
            stageLevel = s,
            chapter = ch,
            expEarned = expEarned,
            goldEarned = goldEarned,
            time = time,
            wave = waves,
            meleeEnemyGroupPerWave = groups - ranged,
            rangedEnemyGroupPerWave = ranged,
            groupsPerWave = groups,
            enemiesPerWave = enemies,
            captainPerStage = captains,
            minibossPerStage = minibosses,
            bossPerStage = bosses,
            totalEnemy = enemies * waves + captains + minibosses + bosses,
            recommendedCp = Logistic(data.recommendedCombatPowerSettings, blockNumber),
            enemyEvasion = Logistic(data.enemyEvasionSettings, blockNumber),
        };
    }

    /// <summary>
    /// The waves of a stage: its ordinary waves (an extra captain group first while captains are left) and,
    /// when it has mini-bosses or bosses, a final boss wave.
    /// </summary>
    public static StageWaveData[] BuildStageWaveDatas(StageData s)
    {
        var w = s.wave;
        var m = s.minibossPerStage;
        var b = s.bossPerStage;
        var hasBossWave = m > 0 || b >= 1;
        var count = Math.Max(w, 0) + (hasBossWave ? 1 : 0);
        var waves = new StageWaveData[count];
        var captainsLeft = s.captainPerStage;
        // Waves share the captains evenly and the earliest ones take the remainder: 7 captains in
        // 3 waves go 3, 2, 2. Without ordinary waves there is nothing to divide by.
        var captainRemainder = w >= 1 ? s.captainPerStage % w : 0;
        for (var i = 0; i < count; i++)
        {
            var ordinary = !hasBossWave || i < w;
            // The captain group is added on top, so it does not take a slot from the ordinary
            // groups. A boss wave has two groups only when it holds both mini-bosses and bosses.
            int groupCount = ordinary ? s.groupsPerWave + (captainsLeft > 0 ? 1 : 0) : (m >= 1 && b > 0 ? 2 : 1);
            var groups = new StageEnemyGroupData[Math.Max(groupCount, 0)];
            if (ordinary)
            {
                var meleeLeft = s.meleeEnemyGroupPerWave;
                var rangedLeft = s.rangedEnemyGroupPerWave;
                // Enemies are spread over the groups, the first ones taking the remainder: 10
                // enemies in 4 groups go 3, 3, 2, 2. Zero groups are caught before the division.
                var rem = s.groupsPerWave == 0 ? 0 : s.enemiesPerWave % s.groupsPerWave;
                var per = s.groupsPerWave == 0 ? 0 : (int)MathF.Floor((float)s.enemiesPerWave / s.groupsPerWave);
                var captainPlaced = false;
                for (var g = 0; g < groups.Length; g++)
                {
                    // The captain group takes the first slot; the flag keeps it to one per wave
                    // while captains for later waves are still left.
                    if (captainsLeft >= 1 && !captainPlaced)
                    {
                        var amount = w == 0 ? 0 : s.captainPerStage / w + (captainRemainder > 0 ? 1 : 0);
                        if (captainRemainder > 0) captainRemainder--;
                        captainsLeft -= amount;
                        captainPlaced = true;
                        groups[g] = new StageEnemyGroupData(AIType.Any, EnemyGrade.Captain, amount);
                    }
                    else if (meleeLeft >= 1)
                    {
                        groups[g] = new StageEnemyGroupData(AIType.Melee, EnemyGrade.Normal, per + (rem > 0 ? 1 : 0));
                        meleeLeft--;
                        if (rem > 0) rem--;
                    }
                    else if (rangedLeft >= 1)
                    {
                        groups[g] = new StageEnemyGroupData(AIType.Ranged, EnemyGrade.Normal, per + (rem > 0 ? 1 : 0));
                        rangedLeft--;
                        if (rem > 0) rem--;
                    }
                }
            }
            else if (m >= 1)
            {
                // Mini-bosses switch type with every 25 stage levels, melee at 25 and ranged at
                // 50, and bosses with the chapter, melee in odd ones. Slot 1 exists here because
                // the group count above was 2 for this case.
                groups[0] = new StageEnemyGroupData(s.stageLevel / 25 % 2 == 1 ? AIType.Melee : AIType.Ranged, EnemyGrade.MiniBoss, m);
                if (b >= 1) groups[1] = new StageEnemyGroupData(s.chapter % 2 == 1 ? AIType.Melee : AIType.Ranged, EnemyGrade.Boss, b);
            }
            else
            {
                // Without mini-bosses the boss wave exists only for b of at least 1, so this group
                // is not empty.
                groups[0] = new StageEnemyGroupData(s.chapter % 2 == 1 ? AIType.Melee : AIType.Ranged, EnemyGrade.Boss, b);
            }
            waves[i] = new StageWaveData(groups);
        }
        return waves;
    }

    /// <summary>Why some stage of the block could not be played (no wave, no group), or nothing when all can.</summary>
    internal string? FindUnplayableStage()
    {
        var last = data.maxChapter < 1 ? data.minChapter : data.maxChapter;
        for (var ch = data.minChapter; ch <= last; ch++)
            for (var s = 1; s <= Global.stagePerChapter; s++)
            {
                // Generates afresh instead of reading the cache, so stored stages are not checked.
                // The search stops at the first stage that fails, in chapter and stage order.
                var stage = GenerateStageData(ch, s);
                if (stage.wave < 1) return $"stage {ch}-{s} has no wave";
                if (stage.groupsPerWave < 1) return $"stage {ch}-{s} has no enemy group per wave";
                if (stage.enemiesPerWave < 1) return $"stage {ch}-{s} has no enemy per wave";
            }
        return null;
    }

    /// <summary>Fills the stage and enemy-stat caches when the asset does not carry them.</summary>
    public void EnsureCaches()
    {
        // Each cache is tested separately, so one that came with the asset is kept while the other
        // is built.
        var last = data.maxChapter < 1 ? data.minChapter : data.maxChapter;
        var perChapter = Global.stagePerChapter;
        if (data.cachedStageDatas.Length == 0)
        {
            var stages = new List<StageData>();
            for (var ch = data.minChapter; ch <= last; ch++)
                for (var s = 1; s <= perChapter; s++) stages.Add(GenerateStageData(ch, s));
            data.cachedStageDatas = stages.ToArray();
        }
        if (data.cachedEnemyStatusData.IsEmpty) data.cachedEnemyStatusData = BuildEnemyStatusCache(last, perChapter);
    }

    // Ordinary enemies and captains get one entry per stage (50 per chapter), mini-bosses two per chapter
    // (stages 25 and 50) and bosses one (stage 50). Evasion comes from the stage, so it stays 0 here.
    private ChapterData.CachedEnemyStatusData BuildEnemyStatusCache(int lastChapter, int perChapter)
    {
        var e = data.enemyChapterStatusData;
        var cache = new ChapterData.CachedEnemyStatusData();
        var melee = new List<EnemyStatusData>();
        var rangedList = new List<EnemyStatusData>();
        var capMelee = new List<EnemyStatusData>();
        var capRanged = new List<EnemyStatusData>();
        var miniMelee = new List<EnemyStatusData>();
        var miniRanged = new List<EnemyStatusData>();
        var bossMelee = new List<EnemyStatusData>();
        var bossRanged = new List<EnemyStatusData>();
        for (var ch = data.minChapter; ch <= lastChapter; ch++)
            for (var s = 1; s <= 50; s++)
            {
                // The stat curves run on the stage count from chapter 1, not from the block's
                // start: with 50 per chapter, chapter 2 stage 25 is 75.
                var n = s + (ch - 1) * perChapter;
                var m = new EnemyStatusData(Curve(e.meleeHp, n), Curve(e.meleeAttack, n), 0);
                var r = new EnemyStatusData(Curve(e.rangedHp, n), Curve(e.rangedAttack, n), 0);
                melee.Add(m);
                rangedList.Add(r);
                capMelee.Add(Scale(m, e.captainMultiplier));
                capRanged.Add(Scale(r, e.captainMultiplier));
                // The order of adding fixes the positions: a chapter's stage 25 entry is at twice
                // its distance from minChapter, and its stage 50 entry directly after.
                if (s == 25 || s == 50)
                {
                    miniMelee.Add(Scale(m, e.minibossMultiplier));
                    miniRanged.Add(Scale(r, e.minibossMultiplier));
                }
                if (s == 50)
                {
                    bossMelee.Add(Scale(m, e.bossMultiplier));
                    bossRanged.Add(Scale(r, e.bossMultiplier));
                }
            }
        cache.meleeStatusData = melee.ToArray();
        cache.rangedStatusData = rangedList.ToArray();
        cache.captainMeleeStatusData = capMelee.ToArray();
        cache.captainRangedStatusData = capRanged.ToArray();
        cache.minibossMeleeStatusData = miniMelee.ToArray();
        cache.minibossRangedStatusData = miniRanged.ToArray();
        cache.bossMeleeStatusData = bossMelee.ToArray();
        cache.bossRangedStatusData = bossRanged.ToArray();
        return cache;
    }

    /// <summary>
    /// A start of 100, factor 2, divide 50 and base 3 give 100 * 4 + 300 = 700 at stage 100. A
    /// divide of 0 makes the power 1, leaving the start plus the linear part.
    /// </summary>
    private static ulong Curve(ChapterGlobalData.Settings c, int stageNumber) =>
        Saturate(c.startingValue * Math.Pow(c.costMultiFactor, c.divide == 0f ? 0.0 : stageNumber / (double)c.divide) + c.baseValue * (double)stageNumber);

    /// <summary>
    /// Works on the already truncated ordinary stats and truncates again: 101 hp times 1.5 becomes
    /// 151.
    /// </summary>
    private static EnemyStatusData Scale(EnemyStatusData d, float multiplier) =>
        new(Saturate(d.hp * (double)multiplier), Saturate(d.attack * (double)multiplier), d.evasion);

    /// <summary>
    /// The remainder is taken in float, so a valueFloor of 0 yields NaN and false instead of an
    /// exception.
    /// </summary>
    private static bool Steps(int i, ChapterData.Settings s) => i % s.valueFloor == 0f;

    /// <summary>
    /// Limits upwards only; a negative count passes through unchanged.
    /// </summary>
    private static int Cap(int value, ChapterData.Settings s) => value > s.maxValue ? (int)s.maxValue : value;

    /// <summary>
    /// With highest 1000, median 50 and base 5, stage 50 gives 1000 / 2 - 5 = 495. The fraction is
    /// cut off, not rounded.
    /// </summary>
    private static ulong Logistic(ChapterData.Settings2 c, int n)
    {
        var x = c.highestValue / (1f + MathF.Exp(-c.steepness * (n - c.median))) - c.baseValue;
        return Saturate(x);
    }

    /// <summary>Nearest whole number, halves to even, kept within 0 .. ulong.MaxValue (NaN gives 0).</summary>
    internal static ulong SaturatingRound(double value) => Saturate(Math.Round(value, MidpointRounding.ToEven));

    internal static ulong Saturate(double value)
    {
        // Written as a negated test so that NaN, for which comparisons are false, also ends as 0.
        if (!(value > 0)) return 0;
        // ulong.MaxValue becomes 2^64 as a double, which no longer fits a ulong, so the equal case
        // must be caught before the cast.
        if (value >= ulong.MaxValue) return ulong.MaxValue;
        return (ulong)value;
    }
}
