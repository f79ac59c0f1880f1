/*
 * Copies stored item, skill and companion state into the inventory object during the profile load.
 * GetAllItemData fills gear, consumables, skills and the equipped indexes; GetAllCompanionData
 * fills each companion first and then rebuilds the selected party from those same objects.
 * GetAllDataFromDatabase calls them in that order, after it has read currentLevel, which the skill
 * check needs. Without an inventory both return at once.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Fills the inventory's owned things from the store when the gameplay scene loads; nothing is written.</summary>
public partial class PlayerData
{
    public void GetAllItemData()
    {
        var inv = inventory;
        if (inv == null) return;
        foreach (var items in new[] { inv.weaponItems, inv.gloveItems, inv.armorItems, inv.helmetItems, inv.skinItems })
        {
            // A gear array that is not set counts as empty, so the other kinds still load.
            foreach (var entry in items ?? Array.Empty<PlayerItem>())
            {
                if (entry == null) continue;
                entry.isUnlocked = GetItemIsUnlockedFromDatabase(entry);
                entry.level = GetItemLevelFromDatabase(entry);
                entry.item.itemCount = GetItemCountFromDatabase(entry);
            }
        }

        foreach (var consumable in inv.consumableItems ?? Array.Empty<Item>())
        {
            var asset = consumable.soItemData;
            if (asset == null) continue;
            inv.UpdateConsumableItemCount(asset, GetConsumableItemCountFromDatabase(asset));
            // The entry is looked up again after the update, so the log shows what the inventory
            // now holds; an asset that is not found logs 0.
            var index = inv.GetConsumableItemIndex(asset);
            var held = index >= 0 ? inv.consumableItems![index].itemCount : 0;
            Debug.Log($"[consume] get consumable item count from local db = {asset.data.name} --> {held}");
        }

        foreach (var skill in inv.playerSkills ?? Array.Empty<PlayerSkill>())
        {
            if (skill == null) continue;
            skill.isUnlocked = GetItemIsUnlockedFromDatabase(skill);
            skill.skillBookCount = GetItemCountFromDatabase(skill);
            // The flag is only ever raised here, as in UpdatePlayerSkillsCanUnlock: a skill with
            // unlockAtPlayerLevel 20 opens at level 20, while at 19 its flag stays as it was.
            if (skill.soSkill != null && currentLevel >= skill.soSkill.unlockAtPlayerLevel) skill.canUnlock = true;
            skill.level = GetItemLevelFromDatabase(skill);
        }

        inv.equippedWeaponIndex = GetItemEquippedIndexFromDatabase(ItemType.Weapon, 0);
        inv.equippedArmorIndex = GetItemEquippedIndexFromDatabase(ItemType.Armor, 0);
        inv.equippedGloveIndex = GetItemEquippedIndexFromDatabase(ItemType.Glove, 0);
        inv.equippedHelmetIndex = GetItemEquippedIndexFromDatabase(ItemType.Helmet, 0);
        inv.equippedSkinIndex = GetItemEquippedIndexFromDatabase(ItemType.Skin, 0);
    }

    public void GetAllCompanionData()
    {
        var inv = inventory;
        if (inv == null) return;
        // Must run before the party loop below, which reads the slot flags.
        inv.UpdateIsSelectedCompanionSlotsUnlocked();

        foreach (var companion in inv.playerCompanionDatas ?? Array.Empty<PlayerCompanionData>())
        {
            var asset = companion?.soCompanionData;
            if (companion == null || asset == null) continue;
            companion.isUnlocked = GetCompanionIsUnlockedFromDatabase(asset);
            companion.level = GetCompanionLevelFromDatabase(asset);
            companion.count = GetCompanionCountFromDatabase(asset);
            companion.grade = GetCompanionGradeFromDatabase(asset);
            var slots = soCompanionGlobalSettings?.GetMaxUnlockedSlotCount(asset.data.rarity) ?? 0;
            // Depends on the grade read two steps above. With 5 slots for the rarity and 2 open at
            // this grade, five grants are built, of which 0 and 1 are unlocked. Without the
            // settings asset both numbers are 0 and the array is empty.
            var open = soCompanionGlobalSettings?.GetUnlockedSlotCount(asset.data.rarity, companion.grade) ?? 0;
            var grants = new PlayerCompanionGrantData[Math.Max(0, slots)];
            for (var k = 0; k < grants.Length; k++)
            {
                // Negative stored numbers for rarity and stat type are raised to 0 before the
                // cast, so they become the enum value 0.
                grants[k] = new PlayerCompanionGrantData
                {
                    rarity = (Rarity)Math.Max(0, GetCompanionGrantRarityFromDatabase(asset, k)),
                    statType = (StatusType)Math.Max(0, GetCompanionGrantStatTypeFromDatabase(asset, k)),
                    isUnlocked = k < open,
                    tier = GetCompanionGrantTierFromDatabase(asset, k),
                    isRollLocked = GetCompanionGrantIsRollLockedFromDatabase(asset, k),
                };
            }
            companion.grantDatas = grants;
            // The last argument keeps the two claim positions apart: 0 for level-up, 1 for ascend.
            companion.claimedLevelUpIndex = GetZadIreClaimedIndexFromLocalDB(asset, 0);
            companion.claimedAscendIndex = GetZadIreClaimedIndexFromLocalDB(asset, 1);
        }

        Debug.Log("[companion] setting up SelectedPlayerCompanionDatas . . .");
        // The profile's own settings asset wins, then the inventory's, then 0. A negative size is
        // raised to 0 because creating the array would throw.
        var partySize = Math.Max(0, soItemGlobalSettings?.data.maxSelectedPlayerCompanion ?? inv.soItemGlobalSettings?.data.maxSelectedPlayerCompanion ?? 0);
        inv.selectedPlayerCompanionDatas = new PlayerCompanionData?[partySize];
        var unlocked = inv.isSelectedPlayerCompanionSlotsUnlocked ?? Array.Empty<bool>();
        for (var i = 0; i < partySize; i++)
        {
            // A slot past the end of the flags counts as open: with a party of 5 and 3 flags,
            // slots 3 and 4 are not held back.
            if (i < unlocked.Length && !unlocked[i]) continue;
            var found = inv.GetPlayerCompanionData(GetCompanionEquippedIndexRaceFromDatabase(i), GetCompanionEquippedIndexCompanionIDFromDatabase(i));
            // Relies on isUnlocked from the loop above. A slot whose companion is missing or still
            // locked stays null, meaning empty.
            if (found == null || !found.isUnlocked) continue;
            inv.selectedPlayerCompanionDatas[i] = found;
            found.isEquipped = true;
            Debug.Log($"[companion] selected companion on slot index {i} = {found.soCompanionData?.data.name}");
        }
    }
}
