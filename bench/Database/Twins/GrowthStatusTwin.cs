/*
 * Mirrors the growth levels of one user as a single flat map, where GrowthLevelUpTwin nests its
 * levels in inner maps.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="GrowthStatusData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct GrowthStatusTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    /// <summary>
    /// Each level is stored under its full key text, so for small values the keys take up far more
    /// of the output than the numbers do.
    /// </summary>
    [Key("AttackLvl")] public int AttackLvl { get; set; }
    [Key("HealthPointsLvl")] public int HealthPointsLvl { get; set; }
    [Key("DefenseLvl")] public int DefenseLvl { get; set; }
    [Key("CriticalRateLvl")] public int CriticalRateLvl { get; set; }
    [Key("CriticalDamageLvl")] public int CriticalDamageLvl { get; set; }
    [Key("PenetrationLvl")] public int PenetrationLvl { get; set; }
    [Key("AccuracyLvl")] public int AccuracyLvl { get; set; }
    [Key("MovementSpeedLvl")] public int MovementSpeedLvl { get; set; }

    /// <summary>
    /// Names are matched by hand here, and since the levels are all int, a swapped pair would
    /// compile and encode wrong values.
    /// </summary>
    public static GrowthStatusTwin From(GrowthStatusData value) => new()
    {
        UserID = value.UserID,
        AttackLvl = value.AttackLvl,
        HealthPointsLvl = value.HealthPointsLvl,
        DefenseLvl = value.DefenseLvl,
        CriticalRateLvl = value.CriticalRateLvl,
        CriticalDamageLvl = value.CriticalDamageLvl,
        PenetrationLvl = value.PenetrationLvl,
        AccuracyLvl = value.AccuracyLvl,
        MovementSpeedLvl = value.MovementSpeedLvl,
    };
}
