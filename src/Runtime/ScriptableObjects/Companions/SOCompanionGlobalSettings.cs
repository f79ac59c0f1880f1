/*
 * Answers companion rule questions from two sources: the cached tables (prices, base, grade and
 * grant stats, grant rates) and the authored settings (race and role bonuses, slots, formats, roll
 * weights). GetCompanionStatusDatas joins the single-stat getters into one record per stat, and
 * RollRandomGrant hands a new grant to a callback. Nothing here fills the cached tables, so they
 * must be in place before the getters are used. The order of entries matters: the first one serves
 * as a fallback in several lookups and decides which stats are reported.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Rules shared by all companions: prices, stat tables by rarity, level and grade, bonuses and the grant roll.
/// Table reads clamp their index to the list; the price tables fall back to their first entry when no rarity matches.
/// </summary>
[JsonConverter(typeof(AssetReferenceConverter<SOCompanionGlobalSettings>))]
public sealed class SOCompanionGlobalSettings
{
    /// <summary>Stand-ins for a companion skill's duration and amount where a parameter index is expected.</summary>
    public const int SkillParamDurationIndex = -1;
    /// <summary>
    /// Negative, so it cannot be mistaken for a real array index.
    /// </summary>
    public const int SkillParamAmountIndex = -2;

    /// <summary>The stats a grant roll can land on, drawn uniformly.</summary>
    public static readonly StatusType[] GrantStatTypes =
    {
        StatusType.FinalDamage, StatusType.CritChance, StatusType.CritDamage,
        StatusType.FinalAccuracy, StatusType.AttackSpeed, StatusType.MovementSpeed,
    };

    public CompanionGlobalSettings data = new();

    /// <summary>
    /// Creates the cache object on first use and stores it back in the settings, so later reads
    /// share one instance; it does not compute the tables.
    /// </summary>
    private CompanionGlobalData Cached => data.cachedCompanionGlobalData ??= new CompanionGlobalData();

    /// <summary>
    /// Reads the price at index level - 1. With three prices, level 1 reads index 0, level 9 reads
    /// index 2, and level 0 also reads index 0. Entries without prices are passed over.
    /// </summary>
    public ulong GetUpgradeCost(Rarity rarity, int level)
    {
        var entries = Cached.baseStats;
        foreach (var e in entries)
            if (e != null && e.rarity == rarity && e.upgradeCosts is { Length: > 0 })
                return e.upgradeCosts[Clamp(level - 1, e.upgradeCosts.Length)];
        // Without a match the level no longer counts: the result is the first entry's first price,
        // or 0 when that entry is null or has no prices.
        return entries.Length > 0 && entries[0]?.upgradeCosts is { Length: > 0 } first ? first[0] : 0UL;
    }

    /// <summary>
    /// Works like GetUpgradeCost, but over the ascend costs and by grade: grade 1 reads index 0,
    /// and grades past the end read the last cost.
    /// </summary>
    public int GetAscendCost(Rarity rarity, int grade)
    {
        var entries = Cached.ascendCosts;
        foreach (var e in entries)
            if (e != null && e.rarity == rarity && e.values is { Length: > 0 })
                return e.values[Clamp(grade - 1, e.values.Length)];
        return entries.Length > 0 && entries[0]?.values is { Length: > 0 } first ? first[0] : 0;
    }

    /// <summary>What resetting a companion of this level refunds in total: the prices of levels 2 .. level.</summary>
    public ulong GetCumulativeResetLevelCost(Rarity rarity, int level)
    {
        // Nothing has been paid for at level 1 or below, so there is nothing to refund.
        if (level < 2) return 0UL;
        var total = 0UL;
        for (var l = 2; l <= level; l++)
        {
            // The cap makes each level above the maximum add the maximum level's price again: with
            // a maximum of 100, level 102 adds that price three times.
            var price = GetUpgradeCost(rarity, Math.Min(l, data.maxCompanionLevel));
            Debug.Log($"<color=yellow>[reset] add cumulative reset level cost for rarity = {rarity},  added   {price}   to total   {total} Diamond(s)</color>");
            total += price;
        }
        return total;
    }

    /// <summary>
    /// Uses the level itself as the index, unlike the prices, which use level - 1. An unknown
    /// rarity or stat gives 0, with no fallback to another rarity.
    /// </summary>
    public float GetBaseStatValue(StatusType type, Rarity rarity, int level)
    {
        foreach (var e in Cached.baseStats)
        {
            if (e == null || e.rarity != rarity) continue;
            var stat = FirstOfType(e.statusDatas, type);
            if (stat != null) return ValueAt(stat.values, level);
        }
        return 0f;
    }

    /// <summary>
    /// Depends on stat and grade alone, not on rarity; the grade itself is the index, so grade 0
    /// reads the first value.
    /// </summary>
    public float GetGradeBonusStatValue(StatusType type, int grade)
    {
        var stat = FirstOfType(Cached.gradeBonusStats, type);
        return stat == null ? 0f : ValueAt(stat.values, grade);
    }

    /// <summary>
    /// An entry of the right race that lacks the stat does not end the search; a later entry of the
    /// same race can still supply it.
    /// </summary>
    public float GetRaceBonusStatValue(StatusType type, CompanionRace race)
    {
        foreach (var e in data.raceBonusStatsSettings)
            if (e != null && e.race == race && TryBonus(e.bonusStats, type, out var v)) return v;
        return 0f;
    }

    /// <summary>
    /// Searches the role entries the same way as the race entries, giving 0 when none lists the
    /// stat.
    /// </summary>
    public float GetRoleBonusStatValue(StatusType type, CompanionRole role)
    {
        foreach (var e in data.roleBonusStatsSettings)
            if (e != null && e.role == role && TryBonus(e.bonusStats, type, out var v)) return v;
        return 0f;
    }

    /// <summary>
    /// Tiers count from 1, so tier 1 reads index 0. A stat row with no values is skipped and the
    /// search goes on.
    /// </summary>
    public float GetGrantBonusStatValue(StatusType type, Rarity rarity, int tier)
    {
        foreach (var e in Cached.grantBonusStats)
        {
            if (e == null || e.rarity != rarity) continue;
            foreach (var s in e.statusDatas)
                if (s != null && s.statType == type && s.values is { Length: > 0 }) return ValueAt(s.values, tier - 1);
        }
        return 0f;
    }

    /// <summary>One record per stat of the first base-stat table, in that table's order.</summary>
    public CompanionStatusData[] GetCompanionStatusDatas(PlayerCompanionData companion)
    {
        var baseStats = Cached.baseStats;
        // The first entry only decides which stats are listed and in what order; the values below
        // come from the companion's own rarity.
        var stats = baseStats.Length > 0 && baseStats[0] != null ? baseStats[0].statusDatas : Array.Empty<CompanionFloatDataByStatusType>();
        // A companion without a definition is computed with the default rarity, race and role
        // instead of failing.
        var definition = companion.soCompanionData?.data ?? new CompanionData();
        var result = new CompanionStatusData[stats.Length];
        for (var i = 0; i < stats.Length; i++)
        {
            // A null row still takes its place in the result, as Nothing, so indexes stay in step
            // with the table.
            var type = stats[i]?.statType ?? StatusType.Nothing;
            var grant = 0f;
            // Grants on the same stat add up: bonuses of 5 and 3 give 8.
            foreach (var g in companion.grantDatas ?? Array.Empty<PlayerCompanionGrantData>())
                if (g.statType == type) grant += GetGrantBonusStatValue(type, g.rarity, g.tier);
            // The grant bonus stays in its own field because TotalBonus sums only the base, grade,
            // race and role parts.
            result[i] = new CompanionStatusData
            {
                statType = type,
                baseStat = GetBaseStatValue(type, definition.rarity, companion.level),
                gradeBonus = GetGradeBonusStatValue(type, companion.grade),
                raceBonus = GetRaceBonusStatValue(type, definition.race),
                roleBonus = GetRoleBonusStatValue(type, definition.role),
                relationshipBonus = 0f,
                grantBonus = grant,
            };
        }
        return result;
    }

    /// <summary>
    /// An unlisted stat gets 1, which leaves a product unchanged.
    /// </summary>
    public float GetCombatPowerMultiplierByStatType(StatusType type) =>
        TryBonus(data.combatPowerMultipliers, type, out var v) ? v : 1f;

    /// <summary>
    /// The last row whose grade is reached wins, so rows must ascend. With rows (grade 1, 1 slot),
    /// (5, 2) and (10, 3), grade 7 gives 2. An unknown rarity gives 0.
    /// </summary>
    public int GetUnlockedSlotCount(Rarity rarity, int grade)
    {
        var count = 0;
        foreach (var e in data.grantSlotsSettings)
        {
            if (e == null || e.rarity != rarity) continue;
            foreach (var row in e.data)
                if (row.grade <= grade) count = row.unlockedSlotCount;
        }
        return count;
    }

    /// <summary>
    /// Takes the largest count over the rarity's rows, whatever their order or grade.
    /// </summary>
    public int GetMaxUnlockedSlotCount(Rarity rarity)
    {
        var max = 0;
        foreach (var e in data.grantSlotsSettings)
            if (e != null && e.rarity == rarity)
                foreach (var row in e.data)
                    max = Math.Max(max, row.unlockedSlotCount);
        return max;
    }

    /// <summary>
    /// The slot is zero-based, so slot 1 needs a row with at least 2 slots. An unknown rarity uses
    /// the first entry, while GetUnlockedSlotCount gives 0 for it.
    /// </summary>
    public int GetGradeToUnlockGrantSlot(Rarity rarity, int slot)
    {
        var entries = data.grantSlotsSettings;
        var entry = Array.Find(entries, e => e != null && e.rarity == rarity) ?? (entries.Length > 0 ? entries[0] : null);
        if (entry != null)
            foreach (var row in entry.data)
                if (row.unlockedSlotCount >= slot + 1) return row.grade;
        // When no row opens that many slots, the maximum grade is the answer.
        return data.maxCompanionGrade;
    }

    /// <summary>
    /// Falls back to the first entry, then to a new object that is not stored in the cache.
    /// </summary>
    public RateInfoDataByRarity GetGrantRateInfoDataByRarity(Rarity rarity)
    {
        var entries = Cached.grantRateInfoDatasByRarity;
        return Array.Find(entries, e => e != null && e.rarity == rarity) ?? (entries.Length > 0 ? entries[0] : new RateInfoDataByRarity());
    }

    /// <summary>
    /// Gives an empty string, not null, both for an unlisted stat and for a null format.
    /// </summary>
    public string GetGrantEffectFormat(StatusType type)
    {
        foreach (var f in data.grantEffectFormats)
            if (f.statType == type) return f.stringFormat ?? "";
        return "";
    }

    /// <summary>
    /// Rolls a grant: a stat drawn uniformly, then a rarity and a tier by their weights. The three draws come
    /// from the shared random service in that order, so a seeded service repeats a roll.
    /// </summary>
    public void RollRandomGrant(Action<StatusType, Rarity, int>? callback)
    {
        var rarityRates = data.grantStatRarityRates ?? Array.Empty<float>();
        var tierRates = data.grantTierRates ?? Array.Empty<float>();
        var sumRarity = 0f;
        foreach (var r in rarityRates) sumRarity += r;
        var sumTier = 0f;
        foreach (var t in tierRates) sumTier += t;
        var stat = GrantStatTypes[Random.Range(0, GrantStatTypes.Length)];
        Debug.Log($"<color=yellow>[grant] stat {stat},   Getting random RARITY for grant . . .</color>");
        // The weights need not add up to 1, because the roll spans their own sum. The factor 100
        // matches the scaling in GetRandomIndexFromArrayOfRates.
        var rarity = GetRandomIndexFromArrayOfRates(rarityRates, Random.Range(0f, sumRarity * 100f));
        Debug.Log($"<color=yellow>[grant] stat {stat},   Getting random TIER for grant . . .</color>");
        var tier = GetRandomIndexFromArrayOfRates(tierRates, Random.Range(0f, sumTier * 100f));
        // Both indexes shift up by one: index 0 becomes rarity value 1 and tier 1. An index of -1,
        // as from an empty rate list, arrives as 0.
        callback?.Invoke(stat, (Rarity)(rarity + 1), tier + 1);
    }

    /// <summary>The index whose interval (previous total, previous total + rate x 100] holds the roll; -1 when none does.</summary>
    public static int GetRandomIndexFromArrayOfRates(float[] rates, float roll)
    {
        var previous = 0f;
        for (var i = 0; i < rates.Length; i++)
        {
            var current = rates[i] * 100f;
            Debug.Log($"<color=yellow>[grant] GetRandomIndexFromArrayOfRates() > prevChance = {previous},   curChance = {current},   randValue = {roll}</color>");
            // A roll on a boundary belongs to the earlier entry, and a rate of 0 is never chosen.
            // With rates 0.5, 0 and 0.5, a roll of 50 gives index 0 and 51 gives index 2.
            if (previous < roll && roll <= previous + current) return i;
            previous += current;
        }
        return -1;
    }

    /// <summary>
    /// For a length of 0 this still returns 0, so callers must rule out empty lists first.
    /// </summary>
    private static int Clamp(int index, int length) => Math.Max(0, Math.Min(index, length - 1));

    /// <summary>
    /// A missing or empty list reads as 0; otherwise an index outside the list takes the nearest
    /// end.
    /// </summary>
    private static float ValueAt(float[]? values, int index) =>
        values == null || values.Length == 0 ? 0f : values[Clamp(index, values.Length)];

    /// <summary>
    /// Tolerates a null list and null entries; among duplicates the first wins.
    /// </summary>
    private static CompanionFloatDataByStatusType? FirstOfType(CompanionFloatDataByStatusType[]? list, StatusType type)
    {
        if (list == null) return null;
        foreach (var s in list)
            if (s != null && s.statType == type) return s;
        return null;
    }

    /// <summary>
    /// The return value tells a listed bonus of 0 from an unlisted stat, so the caller can search
    /// on or choose its own default.
    /// </summary>
    private static bool TryBonus(StatusValueFloat[]? list, StatusType type, out float value)
    {
        if (list != null)
            foreach (var s in list)
                if (s.type == type)
                {
                    value = s.value;
                    return true;
                }
        value = 0f;
        return false;
    }
}
