/*
 * Checks the prices and values that the status configuration gives for a stat at a level. Config
 * fills four places of the status record: one with its own price curve, one that borrows another
 * stat's price, one hidden from the UI and one with little more than a name. The price tests go
 * from the bare curve to the full lookup, which also handles borrowing and stats that cannot be
 * bought. The remaining tests cover the linear level values and how a record is found.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SOStatusCalculationConfigTests
{
    /// <summary>
    /// The price is highestCost / (1 + e^(-Steepness x (level - median))) less Base, given as a
    /// whole number. At level 50 the exponent is 0, so the price is half of 1000; at level 40 it is
    /// 1000 / (1 + e^1) = 268.94, which gives 269.
    /// </summary>
    private static readonly StatusUpgradeCostSettings Curve = new() { highestCost = 1000, Steepness = 0.1f, median = 50, Base = 0 };

    private static SOStatusCalculationConfig Config()
    {
        var c = new SOStatusCalculationConfig();
        c.data.status.atk = new StatusLevelingData
        {
            statusType = StatusType.Attack,
            statName = "Attack",
            upgradeLevelSettings = new StatusLevelSettings { isShowedInUI = true, Steepness = 1f, valueIncreasePerLevel = 2f, maxLevel = 100 },
            levelUpLevelSettings = new StatusLevelSettings { Steepness = 0f, valueIncreasePerLevel = 5f },
            upgradeCostSettings = Curve,
        };
        // With usedOtherCostStatType set, median acts as a factor on the other stat's price and
        // highestCost plays no part. The 99999 would show up in the expected prices if it were
        // used.
        c.data.status.hp = new StatusLevelingData
        {
            statusType = StatusType.Hp,
            upgradeLevelSettings = new StatusLevelSettings { isShowedInUI = true },
            upgradeCostSettings = new StatusUpgradeCostSettings { usedOtherCostStatType = StatusType.Attack, median = 2f, highestCost = 99999 },
        };
        // It has a usable curve but is not shown in the UI, so its price is long.MaxValue at any
        // level tested, which keeps it out of reach.
        c.data.status.def = new StatusLevelingData
        {
            statusType = StatusType.Defense,
            upgradeLevelSettings = new StatusLevelSettings { isShowedInUI = false },
            upgradeCostSettings = Curve,
        };
        c.data.status.finalAccuracy = new StatusLevelingData { statusType = StatusType.FinalAccuracy, statName = "Final Accuracy" };
        return c;
    }

    [Theory]
    [InlineData(50, 500)]
    [InlineData(60, 731)]  // 1000 / (1 + e^-1) = 731.06
    [InlineData(40, 269)]
    [InlineData(0, 7)]     // 6.69 -> 7
    public void TheLogisticCurvePricesLevels(int level, int expected) =>
        Assert.Equal(expected, SOStatusCalculationConfig.GetUpgradeCostFromSettings(Curve, level));

    /// <summary>
    /// The unshifted price at the median is 500, and a Base of 100 is taken off it.
    /// </summary>
    [Fact]
    public void TheCurveIsShiftedByItsBase() =>
        Assert.Equal(400, SOStatusCalculationConfig.GetUpgradeCostFromSettings(Curve with { Base = 100 }, 50));

    [Theory]
    [InlineData(StatusType.Attack, 50, 500L)]
    [InlineData(StatusType.Hp, 50, 1000L)]    // twice the attack price at the same level
    [InlineData(StatusType.Hp, 40, 538L)]
    [InlineData(StatusType.Defense, 1, long.MaxValue)]
    [InlineData(StatusType.Defense, 500, long.MaxValue)]
    [InlineData(StatusType.FinalHp, 10, long.MaxValue)] // no record: not for sale
    public void UpgradePricesFollowTheRecordOrItsRedirection(StatusType type, int level, long expected) =>
        Assert.Equal(expected, Config().GetStatusUpgradeCost(type, level));

    [Fact]
    public void LevelValuesAreALineFromTheValueAtLevelZero()
    {
        var c = Config();
        // Steepness serves as the value at level zero here: 1 + 2 x 10 = 21 for upgrades and 0 + 5
        // x 10 = 50 for level-ups. A stat without a record gives 0.
        Assert.Equal(21f, c.GetUpgradeValue(StatusType.Attack, 10));
        Assert.Equal(50f, c.GetLevelUpValue(StatusType.Attack, 10));
        Assert.Equal(0f, c.GetUpgradeValue(StatusType.Evasion, 10));
    }

    [Fact]
    public void RecordsAreFoundByPlaceNotByTheirOwnTypeField()
    {
        var c = Config();
        Assert.Equal("Final Accuracy", c.GetStatusLevelingData(StatusType.FinalAccuracy).statName);
        Assert.Equal(default, c.GetStatusLevelingData(StatusType.FinalHp));
        Assert.Equal(default, c.GetStatusLevelingData(StatusType.CombatPower));
        // The record sits in the critChance place but calls itself Attack. Finding it under
        // CritChance shows that the place decides, so a wrong statusType does not redirect the
        // lookup.
        c.data.status.critChance = new StatusLevelingData { statusType = StatusType.Attack, statName = "mislabelled" };
        Assert.Equal("mislabelled", c.GetStatusLevelingData(StatusType.CritChance).statName);
    }
}
