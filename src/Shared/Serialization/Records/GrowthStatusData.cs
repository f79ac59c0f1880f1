/*
 * Holds one user's eight upgrade levels as an immutable row. The constructor copies its arguments
 * with no range check, and a default value skips it, leaving a null UserID and every level at 0.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The stat-upgrade levels a player bought.</summary>
public readonly struct GrowthStatusData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    public int AttackLvl { get; }
    public int HealthPointsLvl { get; }
    public int DefenseLvl { get; }
    public int CriticalRateLvl { get; }
    public int CriticalDamageLvl { get; }
    public int PenetrationLvl { get; }
    public int AccuracyLvl { get; }
    public int MovementSpeedLvl { get; }

    /// <summary>
    /// The eight levels share one type, so swapped arguments still compile; pass them in the order
    /// the properties are declared.
    /// </summary>
    public GrowthStatusData(string? userID, int attackLvl, int healthPointsLvl, int defenseLvl, int criticalRateLvl, int criticalDamageLvl, int penetrationLvl, int accuracyLvl, int movementSpeedLvl)
    {
        UserID = userID;
        AttackLvl = attackLvl;
        HealthPointsLvl = healthPointsLvl;
        DefenseLvl = defenseLvl;
        CriticalRateLvl = criticalRateLvl;
        CriticalDamageLvl = criticalDamageLvl;
        PenetrationLvl = penetrationLvl;
        AccuracyLvl = accuracyLvl;
        MovementSpeedLvl = movementSpeedLvl;
    }
}
