using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Summon tuning: per summon kind the level tables (rarity bands, summons needed, level rewards), the grade tables
/// by level band, the offers and their prices, the per-item bonuses and the reveal pacing. Read-only in play.
/// </summary>
public sealed partial class SOSummonGlobalSettings
{
    // Authoring switches only; nothing in play reads them.
    public bool showTotalRatePercentages;
    public bool showGachaCountReq;
    public SummonGlobalSettings data = new();

    /// <summary>Weapon and companion kinds have their own tables; every other value takes the armour tables.</summary>
    public SummonRateData[] GetSummonRateDatasBySummonType(SummonType type) => (type switch
    {
        SummonType.Weapon => data.weaponSummonRateDatas,
        SummonType.Companion => data.companionSummonRateDatas,
        _ => data.armorSummonRateDatas,
    }) ?? Array.Empty<SummonRateData>();

    public SummonGradeRateData[] GetSummonGradeRateDatasBySummonType(SummonType type) => (type switch
    {
        SummonType.Weapon => data.weaponGradeRateDatas,
        SummonType.Companion => data.companionGradeRateDatas,
        _ => data.armorGradeRateDatas,
    }) ?? Array.Empty<SummonGradeRateData>();

    /// <summary>Weapon and armour kinds have their own caps and prices; every other value takes the companion ones.</summary>
    public int GetMaxGachaLevelBySummonType(SummonType type) => type switch
    {
        SummonType.Weapon => data.maxWeaponGachaLevel,
        SummonType.Armory => data.maxArmorGachaLevel,
        _ => data.maxCompanionGachaLevel,
    };

    public int[] GetOfferedSummonCostsBySummonType(SummonType type) => (type switch
    {
        SummonType.Weapon => data.offeredWeaponSummonCosts,
        SummonType.Armory => data.offeredArmorySummonCosts,
        _ => data.offeredCompanionSummonCosts,
    }) ?? Array.Empty<int>();

    /// <summary>The price of an offer, its position clamped to the cost list; 0 when the list is empty.</summary>
    public int GetSummonCost(SummonType type, int offer)
    {
        var costs = GetOfferedSummonCostsBySummonType(type);
        return costs.Length == 0 ? 0 : costs[Math.Clamp(offer, 0, costs.Length - 1)];
    }

    /// <summary>How many items an offer draws; 0 for an offer the settings do not have.</summary>
    public int GetOfferedSummonCount(int offer)
    {
        var counts = data.offeredSummonCounts ?? Array.Empty<int>();
        return offer >= 0 && offer < counts.Length ? counts[offer] : 0;
    }

    public int GetSummonRateDataIndexByGachaLevel(SummonType type, int level) =>
        GetSummonRateDataIndexByGachaLevel(GetSummonRateDatasBySummonType(type), level);

    /// <summary>Position level - 1 (levels below 1 count as 1); -1 past the end of the table.</summary>
    public static int GetSummonRateDataIndexByGachaLevel(SummonRateData[]? rateDatas, int level)
    {
        var index = Math.Max(level, 1) - 1;
        return rateDatas == null || index >= rateDatas.Length ? -1 : index;
    }

    /// <summary>The 1-based position of the last level whose required count the summons have reached; 1 when none.</summary>
    public int GetGachaLevelBySummonCount(SummonType type, int count)
    {
        var tiers = GetSummonRateDatasBySummonType(type);
        for (var i = tiers.Length - 1; i >= 0; i--)
            if (tiers[i] != null && tiers[i].summonCountRequired <= count) return i + 1;
        return 1;
    }

    /// <summary>The per-item bonus currency of a summon at a level, clamped to [1, the kind's top level].</summary>
    public ulong GetBonusPerItem(SummonType type, int level)
    {
        var bonuses = (type == SummonType.Companion ? data.bonusSoulStones : data.bonusVevodevs) ?? Array.Empty<ulong>();
        if (bonuses.Length == 0) return 0;
        var clamped = level < 1 ? 1 : Math.Min(level, Math.Max(GetMaxGachaLevelBySummonType(type), 1));
        return bonuses[Math.Min(clamped - 1, bonuses.Length - 1)];
    }

    /// <summary>
    /// A copy of the grade table of a consumable box's item type and rarity; every entry of that type is
    /// searched in order. An all-zero table when none has the rarity.
    /// </summary>
    public SummonGradeChanceData GetSummonConsumableItemGradeChanceData(Core.ItemType itemType, Rarity rarity)
    {
        foreach (var entry in data.consumableSummonTicketRateDatas ?? Array.Empty<SummonConsumableRateData>())
        {
            if (entry == null || entry.itemType != itemType) continue;
            foreach (var table in entry.gradeRates ?? Array.Empty<SummonGradeChanceData>())
            {
                if (table == null || table.rarity != rarity) continue;
                Engine.Debug.Log($"[consume] GetSummonConsumableItemGradeChanceData = {itemType}, - {rarity}");
                return table.Copy();
            }
        }
        return new SummonGradeChanceData();
    }
}
