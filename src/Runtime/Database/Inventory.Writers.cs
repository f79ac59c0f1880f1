/*
 * Changes equipped indexes, item counts, ownership and open slots in memory, finding each entry
 * through the look-ups. AddItem sends an item to its equipment, consumable, skill or companion
 * entry by type. The two slot updates rebuild their flags from the progress in PlayerData and
 * clear what closed slots hold. Run them only after the profile's progress is loaded: missing
 * progress counts as 0, and selections in slots that this closes are lost.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Writers: indexes and counts are clamped; nothing here is saved.</summary>
public partial class Inventory
{
    /// <summary>Clamps into the type's list; a type with no entries keeps "nothing equipped" (-1).</summary>
    public void UpdateEquippedItemIndex(ItemType type, int index)
    {
        var items = GetPlayerItems(type);
        if (items == null) return;
        // The empty list is handled first because Math.Clamp throws when the maximum is below the
        // minimum. With four entries, 9 becomes 3 and -1 becomes 0, so a negative index picks the
        // first entry.
        var clamped = items.Length == 0 ? -1 : Math.Clamp(index, 0, items.Length - 1);
        switch (type)
        {
            case ItemType.Weapon: equippedWeaponIndex = clamped; break;
            case ItemType.Glove: equippedGloveIndex = clamped; break;
            case ItemType.Armor: equippedArmorIndex = clamped; break;
            case ItemType.Helmet: equippedHelmetIndex = clamped; break;
            case ItemType.Skin: equippedSkinIndex = clamped; break;
        }
    }

    /// <summary>
    /// Sets the count rather than adding to it; an unknown ID changes nothing.
    /// </summary>
    public void UpdateConsumableItemCount(int itemID, int count)
    {
        var index = GetConsumableItemIndex(itemID);
        if (index < 0) return;
        // A negative maxCount is raised to 0 so that the clamp's range stays valid. With a maximum
        // of 99, a count of 120 is stored as 99 and -5 as 0.
        var max = Math.Max(0, consumableItems[index].soItemData!.data.maxCount);
        consumableItems[index].itemCount = Math.Clamp(count, 0, max);
    }

    public void UpdateConsumableItemCount(SOItemData? item, int count)
    {
        if (item != null) UpdateConsumableItemCount(item.data.itemID, count);
    }

    /// <summary>
    /// Adds copies of an item to its entry. Equipment and companions that become owned by this addition are
    /// unlocked and reported through <paramref name="onUnlocked"/> (with no entry for a companion).
    /// </summary>
    public void AddItem(Item item, Action<PlayerItem?, Item>? onUnlocked)
    {
        var definition = item.soItemData;
        if (definition == null) return;
        var type = definition.data.type;
        var items = GetPlayerItems(type);
        if (items != null)
        {
            // The index fits the items array because both look-ups choose it from the same
            // definition's type.
            var index = GetPlayerItemIndex(definition);
            if (index < 0)
            {
                Debug.LogWarning($"[inventory] no {type} entry for '{definition.data.name}' (ID {definition.data.itemID}); nothing added");
                return;
            }
            var entry = items[index];
            // Copies are counted before the ownership check, so an item already owned still gains
            // them but is not reported again.
            entry.item.itemCount += item.itemCount;
            if (entry.isUnlocked) return;
            // The flag is set before the callback runs, so the receiver sees the entry as owned.
            entry.isUnlocked = true;
            onUnlocked?.Invoke(entry, item);
            return;
        }

        switch (type)
        {
            case ItemType.Consumable:
            {
                var index = GetConsumableItemIndex(definition);
                if (index < 0) { Missing(type, definition); return; }
                consumableItems[index].itemCount += item.itemCount;
                return;
            }
            case ItemType.SkillBook:
            {
                var index = GetSkillBookIndexBySOItemData(definition);
                if (index < 0) { Missing(type, definition); return; }
                // A book only raises the count on its skill's entry; it reports nothing to
                // onUnlocked.
                playerSkills[index].skillBookCount += item.itemCount;
                return;
            }
            case ItemType.Companion:
            {
                var index = GetPlayerCompanionDataIndexBySOItemData(definition);
                if (index < 0) { Missing(type, definition); return; }
                var companion = playerCompanionDatas[index];
                companion.count += item.itemCount;
                if (companion.isUnlocked) return;
                companion.isUnlocked = true;
                // The callback's first argument is an equipment entry, which a companion does not
                // have, so the receiver must recognise the companion from the item.
                onUnlocked?.Invoke(null, item);
                return;
            }
        }
    }

    private static void Missing(ItemType type, SOItemData definition) =>
        Debug.LogWarning($"[inventory] no {type} entry for '{definition.data.name}' (ID {definition.data.itemID}); ignored");

    /// <summary>Opens the skill slots the player's level has reached; a closed slot is emptied in every preset (not saved here).</summary>
    public void UpdateIsSkillSlotsUnlocked()
    {
        // The new flags start closed, so a slot without a required level stays closed.
        var flags = new bool[SkillSlotCount];
        var required = soItemGlobalSettings?.data.playerLevelsRequiredToUnlockSkillSlots ?? Array.Empty<int>();
        var level = PlayerData.Instance?.CurrentLevel ?? 0;
        for (var i = 0; i < flags.Length && i < required.Length; i++)
        {
            // With required levels 1, 10 and 20 and a player at level 12, slots 0 and 1 open, and
            // slot 2 is set to -1 in every preset.
            if (level >= required[i])
            {
                flags[i] = true;
                continue;
            }
            foreach (var preset in playerSkillPresets)
                if (preset?.skillIDs != null && i < preset.skillIDs.Length) preset.skillIDs[i] = -1;
        }
        isSkillSlotsUnlocked = flags;
    }

    /// <summary>
    /// Opens the party slots the player's best stage has reached. A closed slot is emptied, and the companion
    /// taken out loses its in-party mark so it can be placed again (not saved here).
    /// </summary>
    public void UpdateIsSelectedCompanionSlotsUnlocked()
    {
        var flags = new bool[PartySlotCount];
        var profile = PlayerData.Instance;
        var chapter = profile?.HighestClearedChapter ?? 0;
        var stage = profile?.HighestClearedStageLevel ?? 0;
        var rules = soItemGlobalSettings?.data.stageRequiredToUnlockCompanionSlots ?? Array.Empty<StageInfo>();
        for (var k = 0; k < flags.Length && k < rules.Length; k++)
        {
            // Settings cannot be null here: without them the rule list is empty and the loop never
            // runs.
            flags[k] = soItemGlobalSettings!.IsCompanionSlotUnlocked(k, chapter, stage);
            if (flags[k]) continue;
            // The ID and companion arrays are sized by the party setting and may be shorter than
            // the flags, so each is checked before its slot is cleared.
            if (k < selectedPlayerCompanionIDs.Length) selectedPlayerCompanionIDs[k] = -1;
            if (k >= selectedPlayerCompanionDatas.Length) continue;
            var removed = selectedPlayerCompanionDatas[k];
            // Slot k still holds the companion at this point, so the search must skip it. If a
            // companion sits in closed slots 1 and 3, its mark survives the pass for slot 1 and is
            // cleared at slot 3, when no other slot holds it.
            if (removed != null && !IsInParty(removed, k)) removed.isEquipped = false;
            selectedPlayerCompanionDatas[k] = null;
        }
        isSelectedPlayerCompanionSlotsUnlocked = flags;
    }

    private bool IsInParty(PlayerCompanionData companion, int exceptSlot)
    {
        for (var i = 0; i < selectedPlayerCompanionDatas.Length; i++)
            if (i != exceptSlot && ReferenceEquals(selectedPlayerCompanionDatas[i], companion)) return true;
        return false;
    }
}
