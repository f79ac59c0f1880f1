namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Summon tuning. Level tables are indexed by level - 1; the three offers are positions 0, 1 and 2 of the count
/// and cost arrays; bonuses are paid per item drawn, by level.
/// </summary>
public sealed class SummonGlobalSettings
{
    public int maxWeaponGachaLevel;
    public int maxArmorGachaLevel;
    public int maxCompanionGachaLevel;
    public int[] offeredSummonCounts = Array.Empty<int>();
    public int[] offeredWeaponSummonCosts = Array.Empty<int>();
    public int[] offeredArmorySummonCosts = Array.Empty<int>();
    public int[] offeredCompanionSummonCosts = Array.Empty<int>();
    public SummonRateData[] weaponSummonRateDatas = Array.Empty<SummonRateData>();
    public SummonRateData[] armorSummonRateDatas = Array.Empty<SummonRateData>();
    public SummonRateData[] companionSummonRateDatas = Array.Empty<SummonRateData>();
    public SummonGradeRateData[] weaponGradeRateDatas = Array.Empty<SummonGradeRateData>();
    public SummonGradeRateData[] armorGradeRateDatas = Array.Empty<SummonGradeRateData>();
    public SummonGradeRateData[] companionGradeRateDatas = Array.Empty<SummonGradeRateData>();
    /// <summary>Grade tables for the equipment that consumable boxes give.</summary>
    public SummonConsumableRateData[] consumableSummonTicketRateDatas = Array.Empty<SummonConsumableRateData>();
    public ulong[] bonusVevodevs = Array.Empty<ulong>();
    public ulong[] bonusSoulStones = Array.Empty<ulong>();
    public float delayBetweenShowEachItem = 0.1f;
    public float delayBetweenSummonPull = 0.5f;
}
