/*
 * Checks the companion settings lookups: prices, stat bonuses, grant slots, rates and random grant
 * rolls. Nearly all tests start from Settings, a table set with repeated, empty and missing
 * entries, and compare results with values worked out from it. The status test combines the single
 * lookups by passing a whole companion through GetCompanionStatusDatas. LogCapture is used where a
 * log line is asserted or a roll is made.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SOCompanionGlobalSettingsTests
{
    /// <summary>
    /// The position in values is the level, grade or tier index, depending on which table the row
    /// is placed in.
    /// </summary>
    private static CompanionFloatDataByStatusType Values(StatusType t, params float[] v) => new() { statType = t, values = v };

    /// <summary>
    /// Builds a new object per call, so a test may change its data, as the reset test does with
    /// maxCompanionLevel. Rare appears twice in baseStats, first with no prices and no FinalDamage
    /// row, and Bieti appears twice with different stats. Lookups that stop at the first matching
    /// rarity or race would therefore miss values that exist.
    /// </summary>
    private static SOCompanionGlobalSettings Settings() => new()
    {
        data = new CompanionGlobalSettings
        {
            maxCompanionLevel = 10,
            maxCompanionGrade = 9,
            combatPowerMultipliers = new[] { new StatusValueFloat(StatusType.FinalDamage, 2f) },
            raceBonusStatsSettings = new[]
            {
                new CompanionRaceBonusStatsSettings { race = CompanionRace.Bieti, bonusStats = new[] { new StatusValueFloat(StatusType.CritChance, 0.1f) } },
                new CompanionRaceBonusStatsSettings { race = CompanionRace.Bieti, bonusStats = new[] { new StatusValueFloat(StatusType.FinalDamage, 0.03f) } },
            },
            roleBonusStatsSettings = new[] { new CompanionRoleBonusStatsSettings { role = CompanionRole.Attacker, bonusStats = new[] { new StatusValueFloat(StatusType.FinalDamage, 0.05f) } } },
            grantStatRarityRates = new[] { 0.5f, 0.3f, 0.2f },
            grantTierRates = new[] { 0.6f, 0.4f },
            grantSlotsSettings = new[]
            {
                new CompanionGrantSlotSettings
                {
                    // The rows are thresholds: grades 1, 3 and 5 open one, two and three slots,
                    // and grades in between keep the count of the last row reached.
                    rarity = Rarity.Rare,
                    data = new[]
                    {
                        new CompanionGrantSlotByGradeSettings { grade = 1, unlockedSlotCount = 1 },
                        new CompanionGrantSlotByGradeSettings { grade = 3, unlockedSlotCount = 2 },
                        new CompanionGrantSlotByGradeSettings { grade = 5, unlockedSlotCount = 3 },
                    },
                },
            },
            grantEffectFormats = new[] { new GrantEffectFormat { statType = StatusType.CritDamage, stringFormat = "+{0}%" } },
            cachedCompanionGlobalData = new CompanionGlobalData
            {
                baseStats = new[]
                {
                    new CompanionStatusGroupDataByRarity { rarity = Rarity.Common, upgradeCosts = new ulong[] { 10, 20, 30 },
                        statusDatas = new[] { Values(StatusType.FinalDamage, 0.1f, 0.2f, 0.3f), Values(StatusType.CritDamage, 1f) } },
                    new CompanionStatusGroupDataByRarity { rarity = Rarity.Rare, upgradeCosts = Array.Empty<ulong>(), statusDatas = new[] { Values(StatusType.CritDamage, 7f) } },
                    new CompanionStatusGroupDataByRarity { rarity = Rarity.Rare, upgradeCosts = new ulong[] { 100, 200, 300, 400 },
                        statusDatas = new[] { Values(StatusType.FinalDamage, 0.5f, 0.6f, 0.7f), Values(StatusType.CritDamage, 9f) } },
                },
                gradeBonusStats = new[] { Values(StatusType.FinalDamage, 0f, 0.01f, 0.02f) },
                ascendCosts = new[] { new CompanionIntDataByRarity { rarity = Rarity.Common, values = new[] { 2, 4 } } },
                grantBonusStats = new[]
                {
                    new CompanionGrantStatusDataByRarity { rarity = Rarity.Epic, statusDatas = new[] { Values(StatusType.CritDamage, 0.1f, 0.2f) } },
                },
                grantRateInfoDatasByRarity = new[] { new RateInfoDataByRarity { rarity = Rarity.Common, totalRate = 50 }, new RateInfoDataByRarity { rarity = Rarity.Rare, totalRate = 30 } },
            },
        },
    };

    /// <summary>
    /// Prices sit at index level - 1, held within the table: levels 0 and 1 read 100, level 2 reads
    /// 200 and level 99 reads the last price, 400.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Rare, 0, 100UL)]
    [InlineData(Rarity.Rare, 1, 100UL)]
    [InlineData(Rarity.Rare, 2, 200UL)]
    [InlineData(Rarity.Rare, 99, 400UL)]
    [InlineData(Rarity.Legendary, 3, 10UL)] // no table: the first entry's first price
    public void LevelUpPricesReadTheFirstNonEmptyTableOfTheRarity(Rarity rarity, int level, ulong expected) =>
        Assert.Equal(expected, Settings().GetUpgradeCost(rarity, level));

    /// <summary>
    /// Sums the price of each level from 2 up to the current one, so level 3 costs 200 + 300. With
    /// a maximum of 2, levels 2, 3 and 4 each read the price of level 2, which makes 600.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0UL)]
    [InlineData(3, 10, 500UL)]  // levels 2 and 3
    [InlineData(4, 2, 600UL)]   // capped at level 2, three times
    public void ResettingRefundsEveryLevelAboveTheFirst(int level, int maxLevel, ulong expected)
    {
        using var capture = new LogCapture();
        var s = Settings();
        s.data.maxCompanionLevel = maxLevel;
        Assert.Equal(expected, s.GetCumulativeResetLevelCost(Rarity.Rare, level));
        // The first level added is level 2 in both paid cases, so the same line with 200 and a
        // total of 0 must appear. The text is matched with its exact spacing.
        if (level >= 2) Assert.True(capture.Contains("[reset] add cumulative reset level cost for rarity = Rare,  added   200   to total   0 Diamond(s)"));
    }

    [Fact]
    public void AscendPricesClampTheGrade()
    {
        var s = Settings();
        // Grade 0 reads the first price and grade 5 the last. Epic has no table and gets the first
        // price of the first entry: 2, not the 4 that grade 2 would read there.
        Assert.Equal(2, s.GetAscendCost(Rarity.Common, 0));
        Assert.Equal(4, s.GetAscendCost(Rarity.Common, 5));
        Assert.Equal(2, s.GetAscendCost(Rarity.Epic, 2));
    }

    [Fact]
    public void StatTablesIndexByLevelGradeAndTier()
    {
        var s = Settings();
        Assert.Equal(0.5f, s.GetBaseStatValue(StatusType.FinalDamage, Rarity.Rare, 0)); // the first Rare entry lacks the type
        Assert.Equal(0.6f, s.GetBaseStatValue(StatusType.FinalDamage, Rarity.Rare, 1)); // index = level
        // The row holds a single value, so level 5 falls back to it. The answer is 7 and not 9
        // because the earlier Rare entry has this stat and wins.
        Assert.Equal(7f, s.GetBaseStatValue(StatusType.CritDamage, Rarity.Rare, 5));
        Assert.Equal(0f, s.GetBaseStatValue(StatusType.Evasion, Rarity.Rare, 1));
        Assert.Equal(0.02f, s.GetGradeBonusStatValue(StatusType.FinalDamage, 8));
        Assert.Equal(0.1f, s.GetRaceBonusStatValue(StatusType.CritChance, CompanionRace.Bieti));
        // The first Bieti entry only holds CritChance, so the search must go on to the second one.
        Assert.Equal(0.03f, s.GetRaceBonusStatValue(StatusType.FinalDamage, CompanionRace.Bieti));
        Assert.Equal(0f, s.GetRoleBonusStatValue(StatusType.FinalDamage, CompanionRole.Support));
        // Tiers count from 1 and are held within the row: tier 0 reads the first value and tier 5
        // the last.
        Assert.Equal(0.1f, s.GetGrantBonusStatValue(StatusType.CritDamage, Rarity.Epic, 0));
        Assert.Equal(0.2f, s.GetGrantBonusStatValue(StatusType.CritDamage, Rarity.Epic, 5));
        Assert.Equal(0f, s.GetGrantBonusStatValue(StatusType.CritDamage, Rarity.Nothing, 1));
    }

    [Fact]
    public void CompanionStatusSumsItsGrantsPerStat()
    {
        // Level 2 reads index 2 of the base row (0.7) and grade 1 reads index 1 of the grade row
        // (0.01). The two grants share a stat and differ in tier, so they must end up in one
        // entry.
        var companion = new PlayerCompanionData
        {
            soCompanionData = new SOCompanionData { data = new CompanionData { rarity = Rarity.Rare, race = CompanionRace.Bieti, role = CompanionRole.Attacker } },
            level = 2,
            grade = 1,
            grantDatas = new[]
            {
                new PlayerCompanionGrantData { statType = StatusType.CritDamage, rarity = Rarity.Epic, tier = 1 },
                new PlayerCompanionGrantData { statType = StatusType.CritDamage, rarity = Rarity.Epic, tier = 2, isUnlocked = false },
            },
        };
        var datas = Settings().GetCompanionStatusDatas(companion);
        // The order is asserted too. The race also gives CritChance, but no entry for it is
        // expected.
        Assert.Equal(new[] { StatusType.FinalDamage, StatusType.CritDamage }, datas.Select(d => d.statType));
        var damage = datas[0];
        Assert.Equal(0.7f, damage.baseStat);
        Assert.Equal(0.01f, damage.gradeBonus);
        Assert.Equal(0.03f, damage.raceBonus);
        Assert.Equal(0.05f, damage.roleBonus);
        // Float comparison here is exact, so the expected value repeats the sum in order; adding
        // the parts differently could change the last digit.
        Assert.Equal(0.7f + 0.01f + 0.03f + 0.05f, damage.TotalBonus);
        // The sum takes in both tiers, 0.1 and 0.2, including the grant whose isUnlocked is false.
        Assert.Equal(0.1f + 0.2f, datas[1].grantBonus);
        Assert.Equal(0f, datas[1].relationshipBonus);
    }

    [Fact]
    public void GrantSlotsOpenByGrade()
    {
        var s = Settings();
        Assert.Equal(2, s.GetUnlockedSlotCount(Rarity.Rare, 4));
        Assert.Equal(0, s.GetUnlockedSlotCount(Rarity.Rare, 0));
        Assert.Equal(0, s.GetUnlockedSlotCount(Rarity.Epic, 9));
        Assert.Equal(3, s.GetMaxUnlockedSlotCount(Rarity.Rare));
        // Slots are asked for by zero-based index: index 1 is the second slot, which opens at
        // grade 3. Index 3 would need a fourth slot that no row offers, so the answer is
        // maxCompanionGrade, 9.
        Assert.Equal(3, s.GetGradeToUnlockGrantSlot(Rarity.Rare, 1));
        Assert.Equal(9, s.GetGradeToUnlockGrantSlot(Rarity.Rare, 3));
        Assert.Equal(1, s.GetGradeToUnlockGrantSlot(Rarity.Epic, 0)); // no entry: the first entry's rows
    }

    /// <summary>
    /// Rates are percentages scaled by 100, giving upper bounds of 5000, 8000 and 10000. An upper
    /// bound belongs to its own interval, so 5000 is index 0 and 5001 is index 1; 0 and anything
    /// past the last bound match nothing.
    /// </summary>
    [Theory]
    [InlineData(5000f, 0)]
    [InlineData(5001f, 1)]
    [InlineData(8000f, 1)]
    [InlineData(10000f, 2)]
    [InlineData(0f, -1)]
    [InlineData(10001f, -1)]
    public void RollsFallInHalfOpenIntervals(float roll, int expected)
    {
        using var _ = new LogCapture();
        Assert.Equal(expected, SOCompanionGlobalSettings.GetRandomIndexFromArrayOfRates(new[] { 50f, 30f, 20f }, roll));
    }

    [Fact]
    public void ASeededRandomRepeatsAGrantRoll()
    {
        using var capture = new LogCapture();
        var s = Settings();
        var rolls = new List<(StatusType, Rarity, int)>();
        for (var run = 0; run < 2; run++)
        {
            // Random keeps static state, so seeding again at the start of each run is what makes
            // the second twenty rolls equal the first.
            Random.InitState(1234);
            for (var i = 0; i < 20; i++) s.RollRandomGrant((t, r, tier) => rolls.Add((t, r, tier)));
        }
        Assert.Equal(rolls.Take(20), rolls.Skip(20));
        Assert.All(rolls, r => Assert.Contains(r.Item1, SOCompanionGlobalSettings.GrantStatTypes));
        Assert.All(rolls, r => Assert.InRange((int)r.Item2, 0, 3));
        Assert.All(rolls, r => Assert.InRange(r.Item3, 0, 2));
        // A roll that always returned the same stat would also pass the repeat check, so some
        // variety is required.
        Assert.True(rolls.Select(r => r.Item1).Distinct().Count() > 1);
        Assert.True(capture.Contains("Getting random RARITY for grant . . ."));
        // The callback is optional; this call only has to finish without throwing.
        s.RollRandomGrant(null);
    }

    [Fact]
    public void MissingEntriesAnswerNeutralValues()
    {
        var s = Settings();
        // A missing multiplier answers 1, which leaves a product unchanged, and a missing format
        // answers an empty string. Missing rate info instead falls back to the first entry, hence
        // 50 for Legendary.
        Assert.Equal(2f, s.GetCombatPowerMultiplierByStatType(StatusType.FinalDamage));
        Assert.Equal(1f, s.GetCombatPowerMultiplierByStatType(StatusType.FinalAccuracy));
        Assert.Equal("+{0}%", s.GetGrantEffectFormat(StatusType.CritDamage));
        Assert.Equal("", s.GetGrantEffectFormat(StatusType.Hp));
        Assert.Equal(30f, s.GetGrantRateInfoDataByRarity(Rarity.Rare).totalRate);
        Assert.Equal(50f, s.GetGrantRateInfoDataByRarity(Rarity.Legendary).totalRate);
        // With no tables filled in there is no first entry to fall back to, so prices become 0.
        Assert.Equal(0, new SOCompanionGlobalSettings().GetAscendCost(Rarity.Rare, 1));
        Assert.Equal(0UL, new SOCompanionGlobalSettings().GetUpgradeCost(Rarity.Rare, 1));
        var old = new SOCompanionUpgradeDataOld().GetLevelDataOld(null, 5);
        Assert.Equal(0UL, old.price);
        Assert.Empty(old.globalLevelValues);
    }
}
