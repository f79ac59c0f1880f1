using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One draw: a rarity from the level's bands, then (for equipment) a grade from the level band's grade table.</summary>
public partial class SummonManager
{
    private const float Tolerance = 0.001f;

    /// <summary>One draw of <paramref name="itemType"/> at the stored level of <see cref="curSummonType"/>; an empty item when nothing fits.</summary>
    public Item GenerateRandomItem(ItemType itemType)
    {
        var settings = soSummonSettings;
        var items = soItemGlobalSettings;
        var profile = Profile;
        if (settings == null || items == null || profile == null) return default;
        var level = profile.GetCurrentGachaLevelBySummonType(curSummonType);
        var p = settings.GetSummonRateDataIndexByGachaLevel(curSummonType, level);
        if (p < 0) return default;
        var rate = settings.GetSummonRateDatasBySummonType(curSummonType)[p];
        var r = GetSummonRarityChanceDataIndexByRandomChance(rate, Roll(rate.totalRate));
        if (r < 0) return default;
        var rarity = rate.rarityChances[r].rarity;
        List<SOItemData> candidates;
        int position;
        if (itemType == ItemType.Companion)
        {
            candidates = items.GetItemDatas(ItemType.Companion, CompanionRarity(rarity));
            position = Engine.Random.Range(0, candidates.Count);
        }
        else
        {
            candidates = items.GetItemDatas(itemType, rarity);
            var grades = GetSummonGradeChanceData(settings.GetSummonGradeRateDatasBySummonType(curSummonType), level, rarity);
            var g = grades == null ? -1 : GetSummonGradeChanceDataIndexByRandomChance(grades, Roll(grades.totalRate));
            position = GetSOItemDataIndex(candidates, rarity, g + 1);
        }
        return candidates.Count > 0 && position >= 0 && position < candidates.Count ? new Item(candidates[position], 1) : default;
    }

    // Bands are open below, so a roll of exactly 0 would hit nothing: it is taken as the smallest roll above 0.
    private static float Roll(float total)
    {
        var roll = Engine.Random.Range(0f, total);
        return roll > 0f ? roll : float.Epsilon;
    }

    /// <summary>Epic companions are drawn from the Uncommon ones.</summary>
    public static Rarity CompanionRarity(Rarity drawn) => drawn == Rarity.Epic ? Rarity.Uncommon : drawn;

    /// <summary>The band with lower &lt; roll &lt;= upper, the bands laid end to end at chance x 100; -1 for none.</summary>
    public static int GetSummonRarityChanceDataIndexByRandomChance(SummonRateData rateData, float roll)
    {
        var lower = 0f;
        var bands = rateData.rarityChances ?? Array.Empty<SummonRarityChanceData>();
        for (var i = 0; i < bands.Length; i++)
        {
            var upper = lower + bands[i].chance * 100f;
            if (lower < roll && roll <= upper) return i;
            lower = upper;
        }
        return -1;
    }

    public static int GetSummonGradeChanceDataIndexByRandomChance(SummonGradeChanceData table, float roll)
    {
        var lower = 0f;
        var chances = table.chances ?? Array.Empty<float>();
        for (var i = 0; i < chances.Length; i++)
        {
            var upper = lower + chances[i] * 100f;
            if (lower < roll && roll <= upper) return i;
            lower = upper;
        }
        return -1;
    }

    /// <summary>
    /// The first table of the rarity whose band covers the level; else the last table of the rarity met outside
    /// its band; else the first table of the first band; nothing when there are no tables at all.
    /// </summary>
    public static SummonGradeChanceData? GetSummonGradeChanceData(SummonGradeRateData[] bands, int level, Rarity rarity)
    {
        SummonGradeChanceData? outside = null;
        foreach (var band in bands)
        {
            if (band == null) continue;
            foreach (var table in band.gradeChances ?? Array.Empty<SummonGradeChanceData>())
            {
                if (table == null || table.rarity != rarity) continue;
                if (band.Covers(level)) return table;
                outside = table;
            }
        }
        if (outside != null) return outside;
        return bands.Length > 0 && bands[0]?.gradeChances is { Length: > 0 } first ? first[0] : null;
    }

    public static int GetSOItemDataIndex(List<SOItemData> items, Rarity rarity, int grade)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i] != null && items[i].data.rarity == rarity && items[i].data.grade == grade) return i;
        return -1;
    }

    /// <summary>
    /// Whether every draw of a kind at a level finds an item: the level has a table, its bands cover every roll,
    /// and each band that can be hit has items (and, for equipment, a grade table whose grades all exist).
    /// </summary>
    public bool CanServe(SummonType type, int level, out string why)
    {
        why = "";
        var settings = soSummonSettings;
        var items = soItemGlobalSettings;
        if (settings == null || items == null) { why = "no settings"; return false; }
        var p = settings.GetSummonRateDataIndexByGachaLevel(type, level);
        if (p < 0) { why = "no level table"; return false; }
        var rate = settings.GetSummonRateDatasBySummonType(type)[p];
        if (rate == null) { why = "no level table"; return false; }
        var sum = 0f;
        foreach (var band in rate.rarityChances ?? Array.Empty<SummonRarityChanceData>()) sum += band.chance * 100f;
        if (rate.totalRate <= 0f || sum + Tolerance * 100f < rate.totalRate) { why = $"bands cover {sum} of {rate.totalRate}"; return false; }
        foreach (var band in rate.rarityChances!)
        {
            if (band.chance <= 0f) continue;
            foreach (var itemType in ItemTypesOf(type))
            {
                if (itemType == ItemType.Companion)
                {
                    if (items.GetItemDatas(ItemType.Companion, CompanionRarity(band.rarity)).Count == 0) { why = $"no {band.rarity} companion"; return false; }
                    continue;
                }
                var candidates = items.GetItemDatas(itemType, band.rarity);
                var grades = GetSummonGradeChanceData(settings.GetSummonGradeRateDatasBySummonType(type), level, band.rarity);
                if (grades == null || grades.rarity != band.rarity) { why = $"no {band.rarity} grade table"; return false; }
                var gradeSum = 0f;
                var chances = grades.chances ?? Array.Empty<float>();
                for (var g = 0; g < chances.Length; g++)
                {
                    gradeSum += chances[g] * 100f;
                    if (chances[g] > 0f && GetSOItemDataIndex(candidates, band.rarity, g + 1) < 0) { why = $"no {band.rarity} {itemType} of grade {g + 1}"; return false; }
                }
                if (grades.totalRate <= 0f || gradeSum + Tolerance * 100f < grades.totalRate) { why = $"{band.rarity} grades cover {gradeSum} of {grades.totalRate}"; return false; }
            }
        }
        return true;
    }
}
