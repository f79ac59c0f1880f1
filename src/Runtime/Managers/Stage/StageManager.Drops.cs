/*
 * Rolls a won stage's random rewards from weighted tables and hands them out.
 * TryGiveStageDropRewards tests each kind of reward against its base chance; a hit goes to
 * GenerateRandomItem or GenerateRandomRewardItem, which find the row for the current chapter and
 * draw from it. The draws share one scheme, a random number compared with running sums of the
 * chances, and return -1 when nothing is hit. A search that finds nothing ends in a default value,
 * which for equipment and skill books is left out of the reward list.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager
{
    /// <summary>Where a dropped item goes; the inventory manager takes it.</summary>
    public Action<Item>? addItemToInventory;

    /// <summary>
    /// Rolls the random drops of a won chapter stage (equipment, skill book, premium currency), grants them and
    /// raises the list with the stage's gold and experience lines first. The arguments are not read.
    /// </summary>
    public void TryGiveStageDropRewards(int chapter, int stageLevel)
    {
        var r1 = Random.Range(0, 100);
        var r2 = Random.Range(0, 100);
        var r3 = Random.Range(0, 100);
        // These two lines report what the stage earned; this method does not grant the gold or the
        // experience.
        var list = new List<RewardItem>
        {
            new(RewardItemType.Gold, 0, 0, ClampToInt(currentStageData.goldEarned), 0),
            new(RewardItemType.Exp, 0, 0, ClampToInt(currentStageData.expEarned), 0),
        };
        var g = Chapters;
        // A chance of 0.25 hits on a roll of 25, since 25 >= 25, and misses on 26. Each kind has
        // its own roll, so one hit does not affect the others.
        var equipment = Rolls(g.baseEquipmentDropChance, r1) ? GenerateRandomEquipment() : default;
        var skillBook = Rolls(g.baseSkillBookDropChance, r2) ? GenerateRandomSkillBook() : default;
        if (Rolls(g.basePremium1DropChance, r3))
        {
            var p = GenerateRandomPremium1();
            if (p.rewardType != RewardItemType.Nothing)
            {
                // Premium currency goes straight to the player's data, while equipment and skill
                // books go through addItemToInventory.
                PlayerData.Instance?.GivePlayerRewardItem(p, false);
                list.Add(p);
            }
        }
        foreach (var item in new[] { equipment, skillBook })
        {
            // A missed roll and a failed search both leave a default item with a count of 0, so
            // one test covers both.
            if (item.itemCount < 1 || item.soItemData == null) continue;
            addItemToInventory?.Invoke(item);
            list.Add(SOItemGlobalSettings.ConvertItemToRewardItem(item));
        }
        onStageDropRewardedHandlers.value?.Invoke(list);
    }

    /// <summary>A chance of c drops on rolls 0 .. 100c; a chance of 0 never drops.</summary>
    internal static bool Rolls(float chance, int roll) => chance > 0f && chance * 100f >= roll;

    /// <summary>
    /// A plain cast would wrap above 2147483647; 3000000000 becomes 2147483647 instead.
    /// </summary>
    private static int ClampToInt(ulong value) => value > int.MaxValue ? int.MaxValue : (int)value;

    /// <summary>
    /// ItemType.Nothing asks GenerateRandomItem to draw the equipment type itself.
    /// </summary>
    public Item GenerateRandomEquipment() =>
        GenerateRandomItem(Drops.equipmentRateDatas, Drops.equipmentGradeRateDatas, ItemType.Nothing);

    public Item GenerateRandomSkillBook() =>
        GenerateRandomItem(Drops.skillBookRateDatas, Drops.skillBookGradeRateDatas, ItemType.SkillBook);

    public RewardItem GenerateRandomPremium1() => GenerateRandomRewardItem(Drops.premium1RateDatas);

    private StageDropGlobalData Drops => soStageDropGlobalSettings?.data ?? new StageDropGlobalData();

    public Item GenerateRandomItem(StageDropRateData[] rateDatas, StageDropGradeRateData[] gradeRateDatas, ItemType itemType)
    {
        if (itemType == ItemType.Nothing) itemType = SOStageDropGlobalSettings.GetRandomEquipmentItemType();
        var i = SOStageDropGlobalSettings.GetStageDropRateDataIndex(rateDatas, currentStageData.chapter);
        if (i < 0) return default;
        var r = GetStageDropRarityChanceDataIndex(rateDatas[i]);
        if (r < 0) return default;
        var rarity = rateDatas[i].rarityChances[r].rarity;
        var candidates = soItemGlobalSettings?.GetItemDatas(itemType, rarity) ?? new List<SOItemData>();
        // The first grade row is used whatever the chapter, unlike the rarity row above.
        var gradeTable = gradeRateDatas.Length > 0 ? GetStageDropGradeChanceDataByRarity(gradeRateDatas[0], rarity) : new StageDropGradeChanceData();
        // Grades count from 1 and indexes from 0, so index 2 means grade 3. A draw without a hit,
        // -1, becomes grade 0, and the search then needs an item of that grade.
        var grade = GetStageDropGradeChanceDataIndex(gradeTable) + 1;
        var k = GetSOItemDataIndex(candidates, rarity, grade);
        return k < 0 ? default : new Item(candidates[k], 1);
    }

    public RewardItem GenerateRandomRewardItem(StageDropResourceRateData[] table)
    {
        var i = SOStageDropGlobalSettings.GetStageDropResourceRateDataIndex(table, currentStageData.chapter);
        if (i < 0) return default;
        var j = GetStageDropResourceChanceDataIndex(table[i]);
        return j < 0 ? default : table[i].resourceChanceDatas[j].rewardItem;
    }

    /// <summary>
    /// Each entry owns the stretch from the sum before it, excluded, up to its own sum, included.
    /// Chances of 0.75 and 0.25 with a totalRate of 100 give (0, 75] and (75, 100], so a draw of 75
    /// returns 0 and 80 returns 1. A draw of exactly 0, or one beyond the last sum, returns -1.
    /// </summary>
    public static int GetStageDropRarityChanceDataIndex(StageDropRateData table)
    {
        var x = Random.Range(0f, table.totalRate);
        var a = 0f;
        for (var i = 0; i < table.rarityChances.Length; i++)
        {
            var b = a + table.rarityChances[i].chance * 100f;
            if (a < x && x <= b) return i;
            a = b;
        }
        return -1;
    }

    /// <summary>
    /// Uses the same running sum as the rarity draw, over plain numbers; the caller adds 1 to get
    /// the grade.
    /// </summary>
    public static int GetStageDropGradeChanceDataIndex(StageDropGradeChanceData table)
    {
        var x = Random.Range(0f, table.totalRate);
        var a = 0f;
        for (var i = 0; i < table.chances.Length; i++)
        {
            var b = a + table.chances[i] * 100f;
            if (a < x && x <= b) return i;
            a = b;
        }
        return -1;
    }

    public static int GetStageDropResourceChanceDataIndex(StageDropResourceRateData table)
    {
        var x = Random.Range(0f, table.totalRate);
        var a = 0f;
        for (var i = 0; i < table.resourceChanceDatas.Length; i++)
        {
            var b = a + table.resourceChanceDatas[i].chance * 100f;
            if (a < x && x <= b) return i;
            a = b;
        }
        return -1;
    }

    /// <summary>
    /// The first entry of the rarity wins. A rarity that is not listed gives a new, default table,
    /// so the caller has no null to check.
    /// </summary>
    public static StageDropGradeChanceData GetStageDropGradeChanceDataByRarity(StageDropGradeRateData table, Rarity rarity)
    {
        foreach (var g in table.gradeChances)
            if (g.rarity == rarity) return g;
        return new StageDropGradeChanceData();
    }

    /// <summary>
    /// Takes the first match in list order, so of two items with the same rarity and grade the
    /// later one is not picked.
    /// </summary>
    public static int GetSOItemDataIndex(List<SOItemData> items, Rarity rarity, int grade)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i].data.rarity == rarity && items[i].data.grade == grade) return i;
        return -1;
    }
}
