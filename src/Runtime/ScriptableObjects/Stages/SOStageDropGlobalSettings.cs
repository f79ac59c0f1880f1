/*
 * Picks the drop table that applies to a chapter, and the equipment slot of a random drop. Both
 * lookups scan their tables in order through Holds and return the first match, so order decides
 * between overlapping ranges; -1 means no table holds the chapter.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The chance tables of the random drops of a won chapter stage.</summary>
public sealed class SOStageDropGlobalSettings
{
    public StageDropGlobalData data = new();

    public static int GetStageDropRateDataIndex(StageDropRateData[] tables, int chapter)
    {
        for (var i = 0; i < tables.Length; i++)
            if (Holds(tables[i].minChapter, tables[i].maxChapter, chapter)) return i;
        return -1;
    }

    public static int GetStageDropResourceRateDataIndex(StageDropResourceRateData[] tables, int chapter)
    {
        for (var i = 0; i < tables.Length; i++)
            if (Holds(tables[i].minChapter, tables[i].maxChapter, chapter)) return i;
        return -1;
    }

    /// <summary>Weapon, armour, glove or helmet, about a quarter each.</summary>
    public static ItemType GetRandomEquipmentItemType()
    {
        var r = Ziradodu.Engine.Random.Range(0, 100);
        // The upper bounds are inclusive: 25 is still a weapon, 26 an armour, 75 a glove and 76 a
        // helmet.
        return r <= 25 ? ItemType.Weapon : r <= 50 ? ItemType.Armor : r <= 75 ? ItemType.Glove : ItemType.Helmet;
    }

    private static bool Holds(int min, int max, int chapter)
    {
        chapter = Math.Max(chapter, 1);
        // A max below 1 narrows the range to min alone: min 5 with max 0 holds chapter 5 only.
        return max < 1 ? chapter == min : min <= chapter && chapter <= max;
    }
}
