/*
 * Holds the player's possessions as plain arrays that other code reads and changes directly, with
 * lookups that return a position or -1. The party is kept in parallel arrays indexed by slot, so a
 * change to one must be mirrored in the others. Slot locks are recomputed from stage progress on
 * request, not by themselves.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Managers;

/// <summary>The player's owned things: equipment, consumables, skills, companions and the party.</summary>
public class Inventory : MonoBehaviour
{
    public SOItemGlobalSettings? soItemGlobalSettings;

    public PlayerItem[] weaponItems = Array.Empty<PlayerItem>();
    public PlayerItem[] gloveItems = Array.Empty<PlayerItem>();
    public PlayerItem[] armorItems = Array.Empty<PlayerItem>();
    public PlayerItem[] helmetItems = Array.Empty<PlayerItem>();
    public PlayerItem[] skinItems = Array.Empty<PlayerItem>();
    public Item[] consumableItems = Array.Empty<Item>();
    public PlayerCompanionData[] playerCompanionDatas = Array.Empty<PlayerCompanionData>();
    public PlayerSkill[] playerSkills = Array.Empty<PlayerSkill>();
    public PlayerSkillPreset[] playerSkillPresets = Array.Empty<PlayerSkillPreset>();
    public int selectedPlayerSkillPresetID;

    /// <summary>
    /// Positions in the arrays above, not item IDs. They start at -1, outside any array;
    /// UpdateEquippedItemIndex stores 0 or more.
    /// </summary>
    public int equippedWeaponIndex = -1;
    public int equippedGloveIndex = -1;
    public int equippedArmorIndex = -1;
    public int equippedHelmetIndex = -1;
    public int equippedSkinIndex = -1;

    /// <summary>
    /// Same slot, same companion as in selectedPlayerCompanionDatas; an empty slot is -1 here and
    /// null there.
    /// </summary>
    public int[] selectedPlayerCompanionIDs = Array.Empty<int>();
    public PlayerCompanionData?[] selectedPlayerCompanionDatas = Array.Empty<PlayerCompanionData?>();
    /// <summary>
    /// While this is empty, GetEmptyPlayerCompanionSlotIndex finds no free slot.
    /// </summary>
    public bool[] isSelectedPlayerCompanionSlotsUnlocked = Array.Empty<bool>();

    private const int PartySlotCount = 4;

    /// <summary>
    /// Race and ID must both match, since the pair identifies a companion.
    /// </summary>
    public int GetPlayerCompanionDataIndex(CompanionRace race, int companionID) =>
        Array.FindIndex(playerCompanionDatas, c => c?.soCompanionData != null
            && c.soCompanionData.data.race == race && c.soCompanionData.data.companionID == companionID);

    public PlayerCompanionData? GetPlayerCompanionData(CompanionRace race, int companionID)
    {
        var index = GetPlayerCompanionDataIndex(race, companionID);
        return index < 0 ? null : playerCompanionDatas[index];
    }

    public int GetConsumableItemIndex(SOItemData? item) =>
        item == null ? -1 : Array.FindIndex(consumableItems, c => c.soItemData != null && c.soItemData.data.itemID == item.data.itemID);

    public void UpdateConsumableItemCount(SOItemData item, int count)
    {
        var index = GetConsumableItemIndex(item);
        if (index < 0) return;
        // With a maxCount of 99, 120 is stored as 99 and -3 as 0. The inner Max keeps a negative
        // maxCount from making Clamp throw.
        consumableItems[index].itemCount = Math.Clamp(count, 0, Math.Max(0, item.data.maxCount));
    }

    /// <summary>Opens the party slots the player's best stage has reached; a locked slot is emptied.</summary>
    public void UpdateIsSelectedCompanionSlotsUnlocked()
    {
        var flags = new bool[PartySlotCount];
        var profile = PlayerData.Instance;
        var chapter = profile?.HighestClearedChapter ?? 0;
        var stage = profile?.HighestClearedStageLevel ?? 0;
        for (var k = 0; k < flags.Length; k++)
        {
            // Without settings the slot counts as locked and is emptied below, so assign them
            // before calling this.
            flags[k] = soItemGlobalSettings?.IsCompanionSlotUnlocked(k, chapter, stage) ?? false;
            if (flags[k]) continue;
            if (k < selectedPlayerCompanionIDs.Length) selectedPlayerCompanionIDs[k] = -1;
            if (k < selectedPlayerCompanionDatas.Length) selectedPlayerCompanionDatas[k] = null;
        }
        isSelectedPlayerCompanionSlotsUnlocked = flags;
    }
}
