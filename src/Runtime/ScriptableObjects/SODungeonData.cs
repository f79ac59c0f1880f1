/*
 * Works out what a dungeon level contains from tuning data. ComputeDungeonLevelStats picks the
 * level's range through FindDungeonLevelSettingIndex, then grows enemy stats by the absolute
 * level, but the reward, recommended strength and evasion by the position within the range.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

[JsonConverter(typeof(AssetReferenceConverter<SODungeonData>))]
public sealed class SODungeonData
{
    public DungeonData data = new();

    /// <summary>The first level range holding the level; -1 when none does.</summary>
    public int FindDungeonLevelSettingIndex(int level)
    {
        var ranges = data.dungeonLevelSettings;
        // A maxLevel below 1 leaves the range open upwards. Where ranges overlap the earlier one
        // wins, so their order matters.
        for (var i = 0; i < ranges.Length; i++)
            if (ranges[i].minLevel <= level && (ranges[i].maxLevel >= level || ranges[i].maxLevel < 1)) return i;
        return -1;
    }

    /// <summary>The stats, reward and expected strength of one level; all zero outside every level range.</summary>
    public DungeonStageData ComputeDungeonLevelStats(int level)
    {
        var found = FindDungeonLevelSettingIndex(level);
        if (found < 0) return new DungeonStageData { statValues = Array.Empty<StatusValueUlong>() };
        var s = data.dungeonLevelSettings[found];
        // Position within the range, counted from 1: level 13 in a range starting at 11 is 3.
        var index = level - s.minLevel + 1;
        var stats = s.enemyStatSettings;
        var extra = data.dungeonInfo.enemyCanAttack ? 1 : 0;
        var values = new StatusValueUlong[stats.Length + extra];
        for (var k = 0; k < stats.Length; k++)
        {
            var e = stats[k];
            var value = e.startingValue * MathF.Pow(e.costMultiFactor, level / e.divide) + e.baseValue * level / e.startingValue;
            values[k] = new StatusValueUlong(e.statType, SOChapterData.Saturate(value));
        }
        if (extra == 1)
        {
            // Attack scales from the first stat after saturation, so the order of the stat
            // settings matters; with no stats it is 0.
            var first = stats.Length > 0 ? values[0].value : 0ul;
            values[stats.Length] = new StatusValueUlong(StatusType.Attack, SOChapterData.Saturate(s.atkMultiplier * (float)first));
        }
        // The range's first level pays just the base. With base 100 and increment 20, position 3
        // pays 100 + 2 * 20 = 140.
        var reward = s.rewardBaseValue + s.rewardIncrementalValue * (ulong)Math.Max(index - 1, 0);
        return new DungeonStageData
        {
            index = index,
            dungeonID = data.dungeonInfo.dungeonID,
            level = level,
            statValues = values,
            rewardAmount = reward,
            cpRecommended = Logistic(s.combatPowerSettings, index),
            enemyEvasion = Logistic(s.evasionSettings, index),
        };
    }

    /// <summary>
    /// An S-shaped curve: at the median the exponential is 1, so the result is half the highest
    /// value less the base, such as 1000 / 2 - 100 = 400. Negative results become 0.
    /// </summary>
    private static ulong Logistic(DungeonValueSettings v, int index)
    {
        var x = v.highestValue / (1f + MathF.Exp(-v.steepness * (index - v.median))) - v.baseValue;
        var rounded = (int)Math.Clamp(MathF.Round(x, MidpointRounding.ToEven), 0f, int.MaxValue);
        return (ulong)rounded;
    }
}
