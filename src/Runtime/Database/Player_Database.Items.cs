/*
 * Moves equipment, skills and consumables between the profile and the device store. The static
 * methods taking plain numbers build the key and access the entry; the overloads taking an item or
 * skill work out those numbers, call them, and on a write mark the server table concerned. A write
 * and its read must derive the key in the same way, or the value is saved under one key and looked
 * up under another. Level, preset and skill slot limits are applied on reading, not on writing.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Store reads and writes of owned equipment, consumables and skills. A skin keys its unlock flag and count by
/// item ID but its level by grade; a consumable keys its count by item ID in the rarity's place.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// Applied only by GetItemLevelFromDatabase; a higher level is stored as it is and comes back
    /// as 200.
    /// </summary>
    private const int MaxItemLevel = 200;

    /// <summary>
    /// An item without an asset uses fresh default data, so such items share the key of the default
    /// type, rarity and grade.
    /// </summary>
    private static ItemData DataOf(PlayerItem item) => item.item.soItemData?.data ?? new ItemData();

    /// <summary>
    /// Picks the last part of the key. For a skin with item ID 12 and grade 3 it gives 12 for the
    /// unlock flag and count, but 3 for the level; other types use the grade for all three. Skins
    /// of equal rarity and grade therefore share one stored level.
    /// </summary>
    private static int ThirdPart(ItemData data, bool byItemID) => byItemID && data.type == ItemType.Skin ? data.itemID : data.grade;

    /// <summary>
    /// Being static, it cannot reach this profile's Mirror. A caller that uses it directly has to
    /// set the change mark itself if the server copy should follow.
    /// </summary>
    public static void UpdateItemIsUnlockedToDatabase(int itemType, Rarity rarity, int third, bool value) =>
        WriteFlag(GetItemIsUnlockedKey(itemType, rarity, third), value);

    public void UpdateItemIsUnlockedToDatabase(PlayerItem item)
    {
        var d = DataOf(item);
        UpdateItemIsUnlockedToDatabase((int)d.type, d.rarity, ThirdPart(d, true), item.isUnlocked);
        Mirror.SetChanged(ServerTableType.Equipments, true);
    }

    public void UpdateItemIsUnlockedToDatabase(PlayerSkill skill)
    {
        // A skill is keyed by its own rarity and skill ID under the PlayerSkill type, where
        // equipment uses the grade.
        UpdateItemIsUnlockedToDatabase((int)ItemType.PlayerSkill, SkillRarity(skill), SkillID(skill), skill.isUnlocked);
        Mirror.SetChanged(ServerTableType.Skills, true);
    }

    public static bool GetItemIsUnlockedFromDatabase(int itemType, Rarity rarity, int third) => ReadFlag(GetItemIsUnlockedKey(itemType, rarity, third));

    public static bool GetItemIsUnlockedFromDatabase(PlayerItem item)
    {
        var d = DataOf(item);
        return GetItemIsUnlockedFromDatabase((int)d.type, d.rarity, ThirdPart(d, true));
    }

    public static bool GetItemIsUnlockedFromDatabase(PlayerSkill skill) =>
        GetItemIsUnlockedFromDatabase((int)ItemType.PlayerSkill, SkillRarity(skill), SkillID(skill));

    public static void UpdateItemLevelToDatabase(int itemType, Rarity rarity, int third, int level) =>
        UpdateValueToDatabase(GetItemLevelKey(itemType, rarity, third), level);

    public void UpdateItemLevelToDatabase(PlayerItem item)
    {
        var d = DataOf(item);
        // Passes false to ThirdPart, so a skin's level goes by grade. GetItemLevelFromDatabase
        // must pass the same value.
        UpdateItemLevelToDatabase((int)d.type, d.rarity, ThirdPart(d, false), item.level);
        Mirror.SetChanged(ServerTableType.Equipments, true);
    }

    public void UpdateItemLevelToDatabase(PlayerSkill skill)
    {
        UpdateItemLevelToDatabase((int)ItemType.PlayerSkill, SkillRarity(skill), SkillID(skill), skill.level);
        Mirror.SetChanged(ServerTableType.Skills, true);
    }

    /// <summary>
    /// An absent or negative entry reads as level 1, the lowest level, and 350 reads as 200.
    /// </summary>
    public static int GetItemLevelFromDatabase(int itemType, Rarity rarity, int third) =>
        Math.Clamp(GetIntValueFromDatabase(GetItemLevelKey(itemType, rarity, third)), 1, MaxItemLevel);

    public static int GetItemLevelFromDatabase(PlayerItem item)
    {
        var d = DataOf(item);
        return GetItemLevelFromDatabase((int)d.type, d.rarity, ThirdPart(d, false));
    }

    public static int GetItemLevelFromDatabase(PlayerSkill skill) =>
        GetItemLevelFromDatabase((int)ItemType.PlayerSkill, SkillRarity(skill), SkillID(skill));

    public static void UpdateItemCountToDatabase(int itemType, Rarity rarity, int third, int count) =>
        UpdateValueToDatabase(GetItemCountKey(itemType, rarity, third), count);

    /// <summary>
    /// Takes a plain number as the middle key part, for consumables, which put their item ID where
    /// other items have the rarity.
    /// </summary>
    public static void UpdateItemCountToDatabase(int itemType, int second, int third, int count) =>
        UpdateValueToDatabase(GetItemCountKey(itemType, second, third), count);

    public void UpdateItemCountToDatabase(PlayerItem item)
    {
        var d = DataOf(item);
        UpdateItemCountToDatabase((int)d.type, d.rarity, ThirdPart(d, true), item.item.itemCount);
        Mirror.SetChanged(ServerTableType.Equipments, true);
    }

    public void UpdateItemCountToDatabase(PlayerSkill skill)
    {
        // The count belongs to the skill book, so the key comes from the book's type, rarity and
        // item ID, not from the skill. The read below builds it the same way.
        var book = skill.soSkillBookItem?.data ?? new ItemData();
        UpdateItemCountToDatabase((int)ItemType.SkillBook, book.rarity, book.itemID, skill.skillBookCount);
        Mirror.SetChanged(ServerTableType.Skills, true);
    }

    /// <summary>
    /// Keys the count by type, rarity and grade, and sets no change mark.
    /// </summary>
    public static void UpdateItemCountToDatabase(Item item)
    {
        var d = item.soItemData?.data ?? new ItemData();
        UpdateItemCountToDatabase((int)d.type, d.rarity, d.grade, item.itemCount);
    }

    public static int GetItemCountFromDatabase(int itemType, Rarity rarity, int third) => ReadCount(GetItemCountKey(itemType, rarity, third));

    public static int GetItemCountFromDatabase(PlayerItem item)
    {
        var d = DataOf(item);
        return GetItemCountFromDatabase((int)d.type, d.rarity, ThirdPart(d, true));
    }

    public static int GetItemCountFromDatabase(PlayerSkill skill)
    {
        var book = skill.soSkillBookItem?.data ?? new ItemData();
        return GetItemCountFromDatabase((int)ItemType.SkillBook, book.rarity, book.itemID);
    }

    /// <summary>
    /// A consumable with item ID 7 is stored under the parts Consumable, 7 and 0. The asset must
    /// not be null, as its data is read without a check.
    /// </summary>
    public void UpdateConsumableItemCountToDatabase(SOItemData item, int count)
    {
        UpdateItemCountToDatabase((int)ItemType.Consumable, item.data.itemID, 0, count);
        Mirror.SetChanged(ServerTableType.Items, true);
    }

    public static int GetConsumableItemCountFromDatabase(SOItemData item) =>
        ReadCount(GetItemCountKey((int)ItemType.Consumable, item.data.itemID, 0));

    public static void UpdateItemEquippedIndexToDatabase(ItemType type, int index, int value) =>
        UpdateValueToDatabase(GetItemEquippedIndexKey((int)type, index), value);

    /// <summary>
    /// Returns the stored number unchecked, so callers must be ready for a negative index when
    /// nothing was saved.
    /// </summary>
    public static int GetItemEquippedIndexFromDatabase(ItemType type, int index) => GetIntValueFromDatabase(GetItemEquippedIndexKey((int)type, index));

    /// <summary>
    /// These three counters are kept per item type and written as totals, so the caller adds to the
    /// old count before calling.
    /// </summary>
    public static void UpdateItemMergedCountToDatabase(ItemType type, int count) => UpdateValueToDatabase(GetItemMergedCountKey((int)type), count);
    public static void UpdateItemEquippedCountToDatabase(ItemType type, int count) => UpdateValueToDatabase(GetItemEquippedCountKey((int)type), count);
    public static void UpdateItemUpgradedCountToDatabase(ItemType type, int count) => UpdateValueToDatabase(GetItemUpgradedCountKey((int)type), count);
    public static int GetItemMergedCountFromDatabase(ItemType type) => ReadCount(GetItemMergedCountKey((int)type));
    public static int GetItemEquippedCountFromDatabase(ItemType type) => ReadCount(GetItemEquippedCountKey((int)type));
    public static int GetItemUpgradedCountFromDatabase(ItemType type) => ReadCount(GetItemUpgradedCountKey((int)type));

    public void UpdatePlayerSkillEquippedIndexToDatabase(int preset, int slot, int skillID) =>
        WriteMarked(GetPlayerSkillEquippedIndexKey(preset, slot), skillID, ServerTableType.SkillGeneral);

    /// <summary>-1 is an empty slot; a skill ID past the known skills is pulled back to the last one.</summary>
    public int GetPlayerSkillEquippedIndexFromDatabase(int preset, int slot)
    {
        // With 30 skills the last ID is 29, so a stored 35 reads as 29. Without the settings asset
        // it is -1 and every slot reads as empty, so assign the asset before loading presets.
        var last = (soItemGlobalSettings?.data.soPlayerSkills.Length ?? 0) - 1;
        var value = GetIntValueFromDatabase(GetPlayerSkillEquippedIndexKey(preset, slot));
        return Math.Max(-1, Math.Min(value, last));
    }

    public void UpdatePlayerSkillCurrentPresetIndexToDatabase(int index) =>
        WriteMarked(PlayerSkillCurrentPresetIndexKeyInString, index, ServerTableType.SkillGeneral);

    public int GetPlayerSkillCurrentPresetIndexFromDatabase()
    {
        var last = (inventory?.playerSkillPresets.Length ?? 0) - 1;
        var value = GetIntValueFromDatabase(PlayerSkillCurrentPresetIndexKeyInString);
        // The lower limit is applied last, so the result is 0 even when there are no presets and
        // last is -1. Math.Clamp would throw there, its minimum being above its maximum. With 3
        // presets a stored 5 gives 2.
        return Math.Max(0, Math.Min(value, last));
    }

    public static void UpdateTotalActivatedAllAdBuffsAtOnceToDatabase(int count) => UpdateValueToDatabase(TotalActivatedAllAdBuffsAtOnceKeyInString, count);
    public static int GetTotalActivatedAllAdBuffsAtOnceFromDB() => ReadCount(TotalActivatedAllAdBuffsAtOnceKeyInString);

    /// <summary>
    /// A skill without an asset gets rarity Nothing and ID 0, so such skills share one set of
    /// entries.
    /// </summary>
    private static Rarity SkillRarity(PlayerSkill skill) => skill.soSkill?.skillRarity ?? Rarity.Nothing;
    private static int SkillID(PlayerSkill skill) => skill.soSkill?.skillID ?? 0;
}
