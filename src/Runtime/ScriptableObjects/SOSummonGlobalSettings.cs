namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Summon tuning: the rate tiers of each summon kind and the highest gacha levels.</summary>
public sealed class SOSummonGlobalSettings
{
    public SummonGlobalSettings data = new();

    /// <summary>The 1-based position of the last tier whose required count the summons have reached; 1 when none.</summary>
    public int GetGachaLevelBySummonCount(Database.SummonType type, int count)
    {
        var tiers = type switch
        {
            Database.SummonType.Weapon => data.weaponSummonRateDatas,
            Database.SummonType.Companion => data.companionSummonRateDatas,
            _ => data.armorSummonRateDatas,
        } ?? Array.Empty<SummonRateData>();
        for (var i = tiers.Length - 1; i >= 0; i--)
            if (tiers[i] != null && tiers[i].summonCountRequired <= count) return i + 1;
        return 1;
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
