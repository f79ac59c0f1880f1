/*
 * Holds the summon tuning as plain data: for weapons, armor and companions a level cap beside a
 * table of rate entries, plus the grade tables for boxes. Tables start empty and caps at 0.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SummonGlobalSettings
{
    public int maxWeaponGachaLevel;
    public int maxArmorGachaLevel;
    public int maxCompanionGachaLevel;
    public SummonRateData[] weaponSummonRateDatas = Array.Empty<SummonRateData>();
    public SummonRateData[] armorSummonRateDatas = Array.Empty<SummonRateData>();
    public SummonRateData[] companionSummonRateDatas = Array.Empty<SummonRateData>();
    /// <summary>Grade tables for the equipment that consumable boxes give.</summary>
    public SummonConsumableRateData[] consumableSummonTicketRateDatas = Array.Empty<SummonConsumableRateData>();
}
