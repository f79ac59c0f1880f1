/*
 * Finds entries in the inventory's arrays and tells which skill preset and equipment are in use.
 * GetPlayerItems picks the array for an equipment type, and the item search builds on it, turning
 * to the skill list for books. Equipment, books and companion items match by the definition object
 * itself, consumables by item ID, companions by race plus ID. The writers use the indexes found
 * here to reach the entries they change, so an index only has meaning together with the array it
 * came from.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Look-ups: linear searches in array order, the first match wins, -1 or nothing when none does.</summary>
public partial class Inventory
{
    /// <summary>The entries of an equipment type; nothing for any other type.</summary>
    public PlayerItem[]? GetPlayerItems(ItemType type) => type switch
    {
        ItemType.Weapon => weaponItems,
        ItemType.Glove => gloveItems,
        ItemType.Armor => armorItems,
        ItemType.Helmet => helmetItems,
        ItemType.Skin => skinItems,
        _ => null,
    };

    /// <summary>For skill books, one new entry per player skill with its book count; nothing for any other type.</summary>
    public Item[]? GetItems(ItemType type)
    {
        if (type != ItemType.SkillBook) return null;
        var result = new Item[playerSkills.Length];
        // A null skill still gets an item, with no definition and a count of 0, so position i here
        // is position i in playerSkills. Changing a count in the result does not reach
        // skillBookCount.
        for (var i = 0; i < result.Length; i++)
            result[i] = new Item(playerSkills[i]?.soSkillBookItem, playerSkills[i]?.skillBookCount ?? 0);
        return result;
    }

    /// <summary>
    /// The index points into the equipment array of the item's type, or into playerSkills for a
    /// skill book. Every other type answers -1, even when the item has an entry; consumables and
    /// companions have their own searches.
    /// </summary>
    public int GetPlayerItemIndex(SOItemData? item)
    {
        if (item == null) return -1;
        var items = GetPlayerItems(item.data.type);
        if (items != null)
        {
            for (var i = 0; i < items.Length; i++)
                if (items[i] != null && ReferenceEquals(items[i].item.soItemData, item)) return i;
            return -1;
        }
        return item.data.type == ItemType.SkillBook ? GetSkillBookIndexBySOItemData(item) : -1;
    }

    public int GetPlayerItemIndex(Item item) => GetPlayerItemIndex(item.soItemData);

    /// <summary>
    /// A match proves that the entry has a definition, which UpdateConsumableItemCount relies on
    /// when it reads maxCount.
    /// </summary>
    public int GetConsumableItemIndex(int itemID)
    {
        for (var i = 0; i < consumableItems.Length; i++)
            if (consumableItems[i].soItemData != null && consumableItems[i].soItemData!.data.itemID == itemID) return i;
        return -1;
    }

    /// <summary>
    /// Goes by ID, so another definition object with the same itemID finds the same entry.
    /// </summary>
    public int GetConsumableItemIndex(SOItemData? item) => item == null ? -1 : GetConsumableItemIndex(item.data.itemID);

    /// <summary>
    /// Answers a position in playerSkills, because the book count is kept on the skill's entry.
    /// </summary>
    public int GetSkillBookIndexBySOItemData(SOItemData? item)
    {
        if (item == null) return -1;
        for (var i = 0; i < playerSkills.Length; i++)
            if (playerSkills[i] != null && ReferenceEquals(playerSkills[i].soSkillBookItem, item)) return i;
        return -1;
    }

    /// <summary>
    /// Compares the item that the companion's definition refers to, not the companion definition
    /// itself.
    /// </summary>
    public int GetPlayerCompanionDataIndexBySOItemData(SOItemData? item)
    {
        if (item == null) return -1;
        for (var i = 0; i < playerCompanionDatas.Length; i++)
            if (playerCompanionDatas[i]?.soCompanionData != null && ReferenceEquals(playerCompanionDatas[i].soCompanionData!.data.soItemData, item)) return i;
        return -1;
    }

    /// <summary>
    /// Both values must match, so a companionID only has to be unique within its race.
    /// </summary>
    public int GetPlayerCompanionDataIndex(CompanionRace race, int companionID)
    {
        for (var i = 0; i < playerCompanionDatas.Length; i++)
        {
            var d = playerCompanionDatas[i]?.soCompanionData?.data;
            if (d != null && d.race == race && d.companionID == companionID) return i;
        }
        return -1;
    }

    public PlayerCompanionData? GetPlayerCompanionData(CompanionRace race, int companionID)
    {
        var index = GetPlayerCompanionDataIndex(race, companionID);
        return index < 0 ? null : playerCompanionDatas[index];
    }

    /// <summary>
    /// The list is new but holds the inventory's own entries, locked ones included; it is empty
    /// when none match.
    /// </summary>
    public List<PlayerCompanionData> GetPlayerCompanionDatasByRace(CompanionRace race)
    {
        var result = new List<PlayerCompanionData>();
        foreach (var c in playerCompanionDatas)
            if (c?.soCompanionData != null && c.soCompanionData.data.race == race) result.Add(c);
        return result;
    }

    public PlayerSkill? GetPlayerSkillBySkillID(int skillID)
    {
        foreach (var s in playerSkills)
            if (s?.soSkill != null && s.soSkill.skillID == skillID) return s;
        return null;
    }

    /// <summary>The active preset, its index kept within the preset list; nothing when there is no preset.</summary>
    public PlayerSkillPreset? GetCurrentPlayerSkillPreset() =>
        playerSkillPresets.Length == 0 ? null : playerSkillPresets[Math.Clamp(selectedPlayerSkillPresetID, 0, playerSkillPresets.Length - 1)];

    /// <summary>
    /// Empty slots hold -1, so asking for -1 gives the first empty slot whether it is open or
    /// closed.
    /// </summary>
    public int GetCurrentPlayerSkillPresetIndexBySkillID(int skillID)
    {
        var ids = GetCurrentPlayerSkillPreset()?.skillIDs;
        return ids == null ? -1 : Array.IndexOf(ids, skillID);
    }

    /// <summary>The first open slot holding -1 in a preset (the active one when <paramref name="presetID"/> is negative).</summary>
    public int GetEmptySelectedSkillIndex(int presetID)
    {
        // Only a negative ID means the active preset. With three presets, 3 finds none and the
        // method answers -1 instead of clamping to the last.
        var preset = presetID < 0 ? GetCurrentPlayerSkillPreset() : presetID < playerSkillPresets.Length ? playerSkillPresets[presetID] : null;
        var ids = preset?.skillIDs;
        if (ids == null) return -1;
        // With IDs 7, -1, -1 and open flags true, false, true the answer is 2: slot 0 is taken and
        // slot 1 is closed.
        for (var i = 0; i < ids.Length; i++)
            if (ids[i] == -1 && i < isSkillSlotsUnlocked.Length && isSkillSlotsUnlocked[i]) return i;
        return -1;
    }

    /// <summary>The equipped index of Weapon, Glove, Armor or Helmet; every other type answers the skin's.</summary>
    public int GetEquippedItemIndex(ItemType type) => type switch
    {
        ItemType.Weapon => equippedWeaponIndex,
        ItemType.Glove => equippedGloveIndex,
        ItemType.Armor => equippedArmorIndex,
        ItemType.Helmet => equippedHelmetIndex,
        _ => equippedSkinIndex,
    };
}
