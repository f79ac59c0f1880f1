using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

[JsonConverter(typeof(AssetReferenceConverter<SODungeonData>))]
public sealed class SODungeonData
{
    public DungeonData data = new();

    // A badly tuned curve is reported once per asset, not on every level the screens and the stage ask for.
    private bool isCurveWarned;

    /// <summary>The first level range holding the level; -1 when none does.</summary>
    public int FindDungeonLevelSettingIndex(int level)
    {
        var ranges = data.dungeonLevelSettings;
        for (var i = 0; i < ranges.Length; i++)
            if (ranges[i] != null && ranges[i].minLevel <= level && (ranges[i].maxLevel >= level || ranges[i].maxLevel < 1)) return i;
        return -1;
    }

    /// <summary>
    /// The stats, reward and expected strength of one level; all zero outside every level range. Enemy stats grow
    /// with the absolute level, while the reward and the two logistic curves follow the level's place in its range.
    /// </summary>
    public DungeonStageData ComputeDungeonLevelStats(int level)
    {
        var found = FindDungeonLevelSettingIndex(level);
        if (found < 0) return new DungeonStageData { statValues = Array.Empty<StatusValueUlong>() };
        var s = data.dungeonLevelSettings[found];
        var index = level - s.minLevel + 1;
        var stats = s.enemyStatSettings ?? Array.Empty<DungeonEnemyStatSettings>();
        var extra = data.dungeonInfo.enemyCanAttack ? 1 : 0;
        var values = new StatusValueUlong[stats.Length + extra];
        for (var k = 0; k < stats.Length; k++)
        {
            var e = stats[k];
            if (e == null) continue;
            values[k] = new StatusValueUlong(e.statType, SOChapterData.Saturate(StatCurve(e, level)));
        }
        if (extra == 1)
        {
            var first = stats.Length > 0 ? values[0].value : 0ul;
            values[stats.Length] = new StatusValueUlong(StatusType.Attack, SOChapterData.Saturate(s.atkMultiplier * (float)first));
        }
        var steps = (ulong)Math.Max(index - 1, 0);
        var extraReward = s.rewardIncrementalValue != 0 && steps > ulong.MaxValue / s.rewardIncrementalValue ? ulong.MaxValue : s.rewardIncrementalValue * steps;
        var reward = s.rewardBaseValue > ulong.MaxValue - extraReward ? ulong.MaxValue : s.rewardBaseValue + extraReward;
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

    // startingValue × costMultiFactor^(level ÷ divide) + baseValue × level ÷ startingValue. A divisor of 0 would
    // make the stat endless (or not a number): that quotient counts as 0 and the asset is reported.
    private float StatCurve(DungeonEnemyStatSettings e, int level)
    {
        var exponent = 0f;
        if (e.divide != 0f) exponent = level / e.divide;
        else WarnCurve($"stat {e.statType} has a divide of 0; its growth is left out");
        var linear = 0f;
        if (e.startingValue != 0f) linear = e.baseValue * level / e.startingValue;
        else if (e.baseValue != 0f) WarnCurve($"stat {e.statType} has a starting value of 0; its linear part is left out");
        return e.startingValue * MathF.Pow(e.costMultiFactor, exponent) + linear;
    }

    private void WarnCurve(string what)
    {
        if (isCurveWarned) return;
        isCurveWarned = true;
        Debug.LogWarning($"[dungeon] dungeon {data.dungeonInfo.dungeonID} ({data.dungeonInfo.dungeonName}): {what}");
    }

    /// <summary>
    /// highestValue ÷ (1 + e^(−steepness × (index − median))) − baseValue, rounded half to even. A value under the
    /// curve's base is 0, not a negative number wrapped round into an enormous unsigned one.
    /// </summary>
    public static ulong Logistic(DungeonValueSettings? v, int index)
    {
        if (v == null) return 0;
        var x = v.highestValue / (1f + MathF.Exp(-v.steepness * (index - v.median))) - v.baseValue;
        if (float.IsNaN(x) || x <= 0f) return 0;
        var rounded = MathF.Round(x, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : (ulong)(int)rounded;
    }
}
