/*
 * Builds the records for what is equipped or selected: items by kind, the companion party and the
 * skill presets. Each builder walks the live inventory, drops empty choices, and adds running
 * totals from the tutorial data. Owned things themselves go out in other tables, so these records
 * hold only references such as indexes and IDs.
 */
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The column sets of the tables that mirror the inventory. Locked things are never written; the tables that grow with
/// it are written straight to JSON, by <see cref="ItemsColumn"/> and the other inventory columns.
/// </summary>
internal sealed partial class ProfileServerMirror
{
    private ItemGeneralDataForDB BuildItemGeneralRecord()
    {
        var equipped = new List<EquippedItemDataForDB>();
        foreach (var kind in PlayerData.EquippableKinds)
        {
            var index = inventory.Inv.GetEquippedItemIndex(kind);
            // A negative index means nothing of that kind is equipped. The kind is stored with the
            // index, so leaving one out does not shift the others.
            if (index >= 0) equipped.Add(new EquippedItemDataForDB((int)kind, index));
        }
        var t = inventory.TutorialTotals;
        return new ItemGeneralDataForDB
        {
            eqp = equipped.ToArray(),
            mrg0Qty = t.totalMergedWeaponCount,
            mrg1Qty = t.totalMergedArmorCount,
            eqp0Qty = t.totalEquippedWeaponCount,
            eqp1Qty = t.totalEquippedArmorCount,
            eqp2Qty = t.totalEquippedCostumeCount,
            upg0Qty = t.totalUpgradedWeaponCount,
            upg1Qty = t.totalUpgradedArmorCount,
        };
    }

    private CompanionGeneralDataWrapperForDB BuildCompanionGeneralRecord()
    {
        var party = new List<EquippedCompanionDataForDB>();
        var slots = inventory.Inv.selectedPlayerCompanionDatas;
        for (var s = 0; s < slots.Length; s++)
        {
            var companion = slots[s];
            var slotOpen = s < inventory.Inv.isSelectedPlayerCompanionSlotsUnlocked.Length && inventory.Inv.isSelectedPlayerCompanionSlotsUnlocked[s];
            // Skipped slots leave no gap and the slot number is not saved: companions in slots 0
            // and 2 become entries 0 and 1.
            if (companion == null || !companion.isUnlocked || !slotOpen || companion.soCompanionData == null) continue;
            party.Add(new EquippedCompanionDataForDB((int)companion.soCompanionData.data.race, companion.soCompanionData.data.companionID));
        }
        var t = inventory.TutorialTotals;
        return new CompanionGeneralDataWrapperForDB(party.ToArray(), t.totalEquippedCompanionCount, t.totalUpgradedCompanionCount, t.totalMergedCompanionCount);
    }

    private SkillGeneralDataWrapperForDB BuildSkillGeneralRecord()
    {
        var presets = new List<EquippedSkillDataForDB>();
        for (var p = 0; p < inventory.Inv.playerSkillPresets.Length; p++)
        {
            // A missing preset counts as empty. IDs { 4, -1, 7 } with skill 7 still locked give {
            // 4 }, so the place of a skill within its preset is not kept.
            var ids = (inventory.Inv.playerSkillPresets[p]?.skillIDs ?? Array.Empty<int>())
                .Where(id => id >= 0 && inventory.Inv.GetPlayerSkillBySkillID(id)?.isUnlocked == true)
                .ToArray();
            // The preset number travels with the IDs, so dropping an empty preset 1 leaves preset
            // 2 as 2.
            if (ids.Length > 0) presets.Add(new EquippedSkillDataForDB(p, ids));
        }
        var t = inventory.TutorialTotals;
        return new SkillGeneralDataWrapperForDB(inventory.Inv.selectedPlayerSkillPresetID, presets.ToArray(), t.totalEquippedPlayerSkillCount, t.totalUpgradedPlayerSkillCount);
    }
}
