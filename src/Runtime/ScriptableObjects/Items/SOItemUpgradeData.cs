/*
 * Builds and serves the upgrade levels of one equipment type: stat values, owned-effect value and
 * price. The cached rows have to be filled, by GenerateItemLevelingDatas or by the loaded data,
 * before GetItemLevelData returns anything but an empty row. A look-up first seeks cached rows by
 * rarity and grade, and otherwise scales the first item's row through Derive, the same step
 * generation uses. After a change to the formulas or items, the cache stays as it was until it is
 * generated again.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// The level table of one equipment type. Rows are generated from the base item's formulas; every later
/// item scales the base row by its own stat-effect values and price modifier.
/// </summary>
[JsonConverter(typeof(AssetReferenceConverter<SOItemUpgradeData>))]
public sealed class SOItemUpgradeData
{
    /// <summary>Levels beyond this read the last row.</summary>
    public const int HighestLevel = 200;

    public ItemUpgradeData data = new();

    public void GenerateItemLevelingDatas()
    {
        var d = data;
        var items = d.soItemDatas ?? Array.Empty<SOItemData>();
        var count = Math.Max(0, d.generatedCount);
        // Sized by generatedCount, not by the item list: with a count of 5 and 3 items, the last
        // two entries stay null, which is why readers check for null.
        d.cachedItemLevelingDatas = new ItemLevelingData[count];
        var baseRows = Array.Empty<ItemLevelData>();
        for (var i = 0; i < items.Length && i < count; i++)
        {
            var item = items[i]?.data ?? new ItemData();
            var rows = new ItemLevelData[Math.Max(0, item.maxLevel)];
            // Item 0 is computed from the formulas and later items scale its rows, so it must be
            // handled first. A later item with more levels than item 0 gets rows without stat
            // values beyond the base's last level.
            for (var level = 1; level <= rows.Length; level++)
                rows[level - 1] = i == 0 ? BaseRow(level) : Derive(level - 1 < baseRows.Length ? baseRows[level - 1] : ItemLevelData.Empty, item);
            if (i == 0) baseRows = rows;
            d.cachedItemLevelingDatas[i] = new ItemLevelingData { rarity = item.rarity, gradeValue = item.grade, ItemLevelDatas = rows };
        }
    }

    public ItemLevelData GetItemLevelData(SOItemData item, int level) =>
        GetItemLevelData(item.data.rarity, item.data.grade, level);

    public ItemLevelData GetItemLevelData(Rarity rarity, int grade, int level)
    {
        var cached = data.cachedItemLevelingDatas;
        // Item 0's rows are the source for derived items, so without them there is no answer.
        if (cached == null || cached.Length == 0 || cached[0] == null) return ItemLevelData.Empty;
        // Level 0 or below reads as level 1, and level 250 as 200, which is index 199.
        var index = Math.Max(1, Math.Min(level, HighestLevel)) - 1;
        var k = FindCachedLevelingIndex(rarity, grade);
        // Copied because the row holds an array: a caller writing into it would otherwise alter
        // the cache. Derive builds a new array itself.
        if (k >= 0) return RowAt(cached[k].ItemLevelDatas, index).Copy();
        var itemIndex = FindItemDataIndex(rarity, grade);
        if (itemIndex < 0) return ItemLevelData.Empty;
        return Derive(RowAt(cached[0].ItemLevelDatas, index), data.soItemDatas[itemIndex].data);
    }

    public int FindCachedLevelingIndex(Rarity rarity, int grade)
    {
        var cached = data.cachedItemLevelingDatas;
        if (cached == null) return -1;
        for (var i = 0; i < cached.Length; i++)
            if (cached[i] != null && cached[i].rarity == rarity && cached[i].gradeValue == grade) return i;
        return -1;
    }

    /// <summary>
    /// Rarity and grade together identify an item in the table; if two items share both, the later
    /// one is never found.
    /// </summary>
    public int FindItemDataIndex(Rarity rarity, int grade)
    {
        var items = data.soItemDatas;
        if (items == null) return -1;
        for (var i = 0; i < items.Length; i++)
            if (items[i] != null && items[i].data.rarity == rarity && items[i].data.grade == grade) return i;
        return -1;
    }

    private ItemLevelData BaseRow(int level)
    {
        var effects = data.itemStatEffects ?? Array.Empty<ItemStatEffectSettings>();
        var values = new float[effects.Length];
        // With baseValue 10, multiplier 1.1 and divide 2, level 2 gives 10 x 1.21 + 1 = 13.1.
        for (var j = 0; j < effects.Length; j++)
            values[j] = effects[j].baseValue * MathF.Pow(effects[j].multiplier, level) + level / effects[j].divide;
        var c = data.itemUpgradeCostSettings;
        // The product is taken in int and wraps on overflow instead of throwing.
        var linear = unchecked(c.baseValue * level);
        // With startingCost 100, costMultiFactor 2, divide 10 and baseValue 50, level 10 gives 100
        // x 2 + 500 / 100 = 205.
        var price = c.startingCost * MathF.Pow(c.costMultiFactor, level / c.divide) + (float)linear / c.startingCost;
        return new ItemLevelData
        {
            statEffectValues = values,
            ownedEffectValue = OwnedValue(values),
            upgradeCost = unchecked((ulong)StatRounding.RoundToEven(price)),
        };
    }

    private ItemLevelData Derive(ItemLevelData baseRow, ItemData item)
    {
        var baseValues = baseRow.statEffectValues ?? Array.Empty<float>();
        var values = new float[baseValues.Length];
        var multipliers = item.statEffects ?? Array.Empty<StatusOperation>();
        // Data checks require one multiplier per effect; a missing one leaves the base value as it is.
        for (var j = 0; j < values.Length; j++)
            values[j] = baseValues[j] * (j < multipliers.Length ? multipliers[j].value : 1f);
        // Scales the base price after its rounding, then rounds up: 205 with a modifier of 1.5 is
        // 307.5 and becomes 308.
        var price = (int)MathF.Ceiling((int)baseRow.upgradeCost * item.upgradeCostModifier);
        return new ItemLevelData
        {
            statEffectValues = values,
            ownedEffectValue = OwnedValue(values),
            upgradeCost = unchecked((ulong)price),
        };
    }

    private float OwnedValue(float[] values)
    {
        var i = data.ownedEffectIndex;
        // Works on the finished stat values, so a derived item's owned effect follows its own
        // scaled stat: a value of 20 with a modifier of 4 gives 5. An index outside the values
        // gives 0.
        return i >= 0 && i < values.Length ? values[i] / data.ownedEffectModifier : 0f;
    }

    // Callers cap levels at the item's maximum; a level past the rows reads the last row.
    private static ItemLevelData RowAt(ItemLevelData[]? rows, int index)
    {
        if (rows == null || rows.Length == 0) return ItemLevelData.Empty;
        return rows[Math.Min(index, rows.Length - 1)];
    }
}
