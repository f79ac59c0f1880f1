/*
 * Mirrors the ten upgrade levels as a flat map of string keys to integers, filled by a plain copy
 * in From.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="BaseStatsData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct BaseStatsTwin
{
    /// <summary>
    /// The key text is written ahead of the value, so changing it changes the bytes. The number
    /// takes one byte from 0 to 127 and up to five when large.
    /// </summary>
    [Key("AttackLvl")] public int AttackLvl { get; set; }
    [Key("DefenseLvl")] public int DefenseLvl { get; set; }
    [Key("AttackSpeedLvl")] public int AttackSpeedLvl { get; set; }
    [Key("MovementSpeedLvl")] public int MovementSpeedLvl { get; set; }
    [Key("PenetrationLvl")] public int PenetrationLvl { get; set; }
    [Key("AccuracyLvl")] public int AccuracyLvl { get; set; }
    [Key("SkillAttackLvl")] public int SkillAttackLvl { get; set; }
    [Key("FinalDamageLvl")] public int FinalDamageLvl { get; set; }
    [Key("IncreaseExpLvl")] public int IncreaseExpLvl { get; set; }
    [Key("IncreaseGoldLvl")] public int IncreaseGoldLvl { get; set; }

    /// <summary>
    /// A property left out of this initializer would still compile and be encoded as 0, so a new
    /// level needs a line here as well.
    /// </summary>
    public static BaseStatsTwin From(BaseStatsData value) => new()
    {
        AttackLvl = value.AttackLvl,
        DefenseLvl = value.DefenseLvl,
        AttackSpeedLvl = value.AttackSpeedLvl,
        MovementSpeedLvl = value.MovementSpeedLvl,
        PenetrationLvl = value.PenetrationLvl,
        AccuracyLvl = value.AccuracyLvl,
        SkillAttackLvl = value.SkillAttackLvl,
        FinalDamageLvl = value.FinalDamageLvl,
        IncreaseExpLvl = value.IncreaseExpLvl,
        IncreaseGoldLvl = value.IncreaseGoldLvl,
    };
}
