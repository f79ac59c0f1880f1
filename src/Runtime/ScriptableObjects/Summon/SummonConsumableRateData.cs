using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The grade tables, one per rarity, of the equipment a consumable box of one item type gives.</summary>
public sealed class SummonConsumableRateData
{
    public ItemType itemType;
    public SummonGradeChanceData[] gradeRates = Array.Empty<SummonGradeChanceData>();
}
