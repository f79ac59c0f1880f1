/*
 * Checks how an upgrade table turns its formula settings into per-level rows of stat value, owned
 * effect and price, and how those rows are looked up. Each test builds a small table through Table
 * and Item, then reads rows by rarity and grade or by item. The first item is the base, whose rows
 * come from the formulas; a later item of another rarity and grade gets the base rows scaled by
 * its own modifiers. GenerateItemLevelingDatas has to run before a lookup, or the lookup gives an
 * empty row.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

public sealed class SOItemUpgradeDataTests
{
    /// <summary>
    /// The multiplier travels as the value of the item's one Attack effect, and costModifier as its
    /// price factor. The default maxLevel of 200 sets the upper limit that the level tests rely on.
    /// </summary>
    private static SOItemData Item(Rarity rarity, int grade, float multiplier, float costModifier, int maxLevel = 200) => new()
    {
        data = new ItemData
        {
            rarity = rarity, grade = grade, maxLevel = maxLevel, upgradeCostModifier = costModifier,
            statEffects = new[] { new StatusOperation(StatusType.Attack, StatusOperationType.Add, multiplier) },
        },
    };

    /// <summary>
    /// The order of the items matters, since the first one is the base. A generatedCount below the
    /// number of items leaves the remaining ones without stored rows.
    /// </summary>
    private static SOItemUpgradeData Table(int generatedCount, params SOItemData[] items) => new()
    {
        data = new ItemUpgradeData
        {
            soItemDatas = items,
            itemStatEffects = new[] { new ItemStatEffectSettings { statType = StatusType.Attack, baseValue = 10, multiplier = 1.1f, divide = 2 } },
            ownedEffectIndex = 0,
            ownedEffectModifier = 10,
            itemUpgradeCostSettings = new ItemUpgradeCostSettings { startingCost = 100, costMultiFactor = 2, baseValue = 5, divide = 1 },
            generatedCount = generatedCount,
        },
    };

    [Fact]
    public void BaseRowsComeFromTheFormulas()
    {
        var table = Table(1, Item(Rarity.Common, 1, 1f, 1f));
        table.GenerateItemLevelingDatas();
        var row = table.GetItemLevelData(Rarity.Common, 1, 2);
        Assert.Equal(10f * MathF.Pow(1.1f, 2) + 1f, row.statEffectValues[0]); // 13.1 in single precision
        // The owned effect is the stat value divided by ownedEffectModifier: 13.1 / 10 = 1.31.
        Assert.Equal(row.statEffectValues[0] / 10f, row.ownedEffectValue);
        Assert.Equal(400UL, row.upgradeCost); // 100 x 2^2 + (5 x 2) / 100 = 400.1
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(1, 1)]
    [InlineData(200, 200)]
    [InlineData(250, 200)]
    public void LevelsOutsideTheRowsReadTheNearestRow(int level, int rowLevel)
    {
        // The item ends at level 200, so 250 is brought back to row 200, while 0 and -3 are raised
        // to row 1.
        var table = Table(1, Item(Rarity.Common, 1, 1f, 1f));
        table.GenerateItemLevelingDatas();
        Assert.Equal(table.GetItemLevelData(Rarity.Common, 1, rowLevel).statEffectValues, table.GetItemLevelData(Rarity.Common, 1, level).statEffectValues);
    }

    [Fact]
    public void LaterItemsScaleTheBaseRowAndRoundTheirPriceUp()
    {
        var rare = Item(Rarity.Rare, 2, 3f, 1.5f);
        var table = Table(2, Item(Rarity.Common, 1, 1f, 1f), rare);
        table.GenerateItemLevelingDatas();
        var baseRow = table.GetItemLevelData(Rarity.Common, 1, 3);
        var row = table.GetItemLevelData(rare, 3);
        // Both rows are for level 3, so the item's factor of 3 is the whole difference between
        // them.
        Assert.Equal(baseRow.statEffectValues[0] * 3f, row.statEffectValues[0]);
        Assert.Equal(row.statEffectValues[0] / 10f, row.ownedEffectValue);
        Assert.Equal((ulong)MathF.Ceiling(baseRow.upgradeCost * 1.5f), row.upgradeCost);
    }

    [Fact]
    public void ItemsBeyondTheGeneratedCountAreDerivedAlike()
    {
        var rare = Item(Rarity.Rare, 2, 3f, 1.5f);
        var generated = Table(2, Item(Rarity.Common, 1, 1f, 1f), rare);
        var derived = Table(1, Item(Rarity.Common, 1, 1f, 1f), rare);
        generated.GenerateItemLevelingDatas();
        derived.GenerateItemLevelingDatas();
        // With a count of 1 only the base item has stored rows, so the rows read for the rare item
        // below must be worked out from the base on request.
        Assert.Single(derived.data.cachedItemLevelingDatas);
        // Steps of 37 sample levels 1, 38, 75, 112, 149 and 186, which spreads the comparison over
        // the range without reading all 200 rows.
        for (var level = 1; level <= 200; level += 37)
        {
            var a = generated.GetItemLevelData(rare, level);
            var b = derived.GetItemLevelData(rare, level);
            Assert.Equal(a.statEffectValues, b.statEffectValues);
            Assert.Equal(a.upgradeCost, b.upgradeCost);
        }
    }

    [Fact]
    public void AnItemSharingTheBaseRarityAndGradeReadsTheBaseRow()
    {
        // Its modifiers of 5 would give other numbers if they were applied. Equal rows therefore
        // show that rarity and grade decide the match, not the item object.
        var twin = Item(Rarity.Common, 1, 5f, 5f);
        var table = Table(1, Item(Rarity.Common, 1, 1f, 1f), twin);
        table.GenerateItemLevelingDatas();
        Assert.Equal(table.GetItemLevelData(table.data.soItemDatas[0], 4).statEffectValues, table.GetItemLevelData(twin, 4).statEffectValues);
    }

    [Fact]
    public void MissingRowsGiveTheEmptyRowAndCopiesAreIndependent()
    {
        var table = Table(1, Item(Rarity.Common, 1, 1f, 1f));
        Assert.Empty(table.GetItemLevelData(Rarity.Common, 1, 1).statEffectValues); // not generated yet
        table.GenerateItemLevelingDatas();
        var empty = table.GetItemLevelData(Rarity.Epic, 9, 1);
        Assert.Empty(empty.statEffectValues);
        Assert.Equal(0UL, empty.upgradeCost);
        Assert.Equal(-1, table.FindCachedLevelingIndex(Rarity.Epic, 9));
        Assert.Equal(-1, table.FindItemDataIndex(Rarity.Epic, 9));

        var copy = table.GetItemLevelData(Rarity.Common, 1, 1);
        // Writing to the returned array must not reach the stored row, or one caller could change
        // what the next one reads.
        copy.statEffectValues[0] = -1f;
        Assert.NotEqual(-1f, table.GetItemLevelData(Rarity.Common, 1, 1).statEffectValues[0]);
    }
}
