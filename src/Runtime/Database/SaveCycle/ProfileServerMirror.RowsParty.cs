/*
 * Restores companions with their grants, the party, the skill presets and the skills. The
 * Companions and Skills conversions look up each inventory object while reading and write to it in
 * the apply step, with presence in the row counting as unlocked. The party and preset conversions
 * work differently: they resolve or check entries while applying, and skip those that don't fit
 * instead of refusing the row. ApplyParty rebuilds the selected companions as a new array, which
 * then replaces the old one.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Conversions of the companion, party and skill rows.</summary>
internal sealed partial class ProfileServerMirror
{
    /// <summary>
    /// Carries one companion's values from the read phase to the apply step. pd1 and pd2 end up as
    /// the claimed level-up and ascend indexes, and grants becomes the companion's grant array as
    /// it stands.
    /// </summary>
    private sealed record CompanionRow(PlayerCompanionData companion, int level, int grade, int count, int pd1, int pd2, PlayerCompanionGrantData[] grants);

    /// <summary>A companion or skill the inventory does not hold refuses the whole row, before anything changed.</summary>
    internal bool SetCompanionsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Companions, nameof(SetCompanionsRuntimeDataFromServerDB), () =>
        {
            var found = new List<CompanionRow>();
            foreach (var element in Elements(ArrayColumn(rows, PlayerData.MainDataColumn)))
            {
                var race = (CompanionRace)Int(element, CompanionDataWrapperForDB.Id1InStr);
                var id = Int(element, CompanionDataWrapperForDB.Id2InStr);
                // Throwing here makes ConvertRow log and return false, so one unknown companion
                // stops the others in the row too.
                var companion = inventory.Inv.GetPlayerCompanionData(race, id) ?? throw new FormatException($"no companion of race {race} and ID {id} in the inventory");
                var grade = Int(element, CompanionDataWrapperForDB.GrdInStr);
                var rarity = companion.soCompanionData?.data.rarity ?? Rarity.Nothing;
                // The slot count comes from the settings and the companion's rarity, not from the
                // row. Without settings it is 0, and the grants in the row are dropped.
                var slots = inventory.CompanionSettings?.GetMaxUnlockedSlotCount(rarity) ?? 0;
                var open = inventory.CompanionSettings?.GetUnlockedSlotCount(rarity, grade) ?? 0;
                var grants = new PlayerCompanionGrantData[Math.Max(0, slots)];
                // Slots open from the front: with 5 slots and 2 open at this grade, indexes 0 and
                // 1 are unlocked and 2 to 4 stay locked.
                for (var s = 0; s < grants.Length; s++) grants[s].isUnlocked = s < open;
                foreach (var g in ArrayOf<CompanionGrantDataForDB>(element, CompanionDataWrapperForDB.GrtInStr) ?? Array.Empty<CompanionGrantDataForDB>())
                {
                    // The grant's id is its slot index. A grant outside the array or in a slot
                    // this grade has not opened is ignored, and the companion is still restored.
                    if (g.id < 0 || g.id >= grants.Length || !grants[g.id].isUnlocked) continue;
                    grants[g.id].statType = (StatusType)g.st;
                    grants[g.id].rarity = (Rarity)g.rty;
                    grants[g.id].tier = g.tr;
                    // The lock on rolling is not stored in the row; it is derived from the rarity,
                    // and grants of Legendary or higher come back locked.
                    grants[g.id].isRollLocked = g.rty >= (int)Rarity.Legendary;
                }
                found.Add(new CompanionRow(companion, Int(element, CompanionDataWrapperForDB.LvInStr), grade, Int(element, CompanionDataWrapperForDB.QtyInStr),
                    Int(element, CompanionDataWrapperForDB.Pd1InStr), Int(element, CompanionDataWrapperForDB.Pd2InStr), grants));
            }
            return () =>
            {
                foreach (var row in found)
                {
                    // The existing companion object is changed in place, so whatever else refers
                    // to it sees the new values. Its former grants are replaced as a whole, not
                    // merged.
                    var c = row.companion;
                    (c.isUnlocked, c.level, c.grade, c.count, c.claimedLevelUpIndex, c.claimedAscendIndex, c.grantDatas) =
                        (true, row.level, row.grade, row.count, row.pd1, row.pd2, row.grants);
                    var data = c.soCompanionData?.data;
                    // Only for the log: slots whose rarity is Nothing are left out.
                    for (var g = 0; g < row.grants.Length; g++)
                        if (row.grants[g].rarity != Rarity.Nothing)
                            Debug.Log(string.Format(
                                "<color=magenta>[serverdb] get grant data for companion = <color=cyan>{0}</color>, grant index = <color=cyan>{1}</color>, rarity = <color=cyan>{2}</color>, stat = <color=cyan>{3}</color>, tier = <color=cyan>{4}</color></color>",
                                data?.name, g, row.grants[g].rarity, row.grants[g].statType, row.grants[g].tier));
                    host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(ServerTableType.Companions), true, string.Format(
                        "Get a Companion = <color=yellow>{0}</color>, Race = <color=yellow>{1}</color> ({2}), Companion ID = <color=yellow>{3}</color>",
                        data?.name, data?.race, (int)(data?.race ?? 0), data?.companionID));
                }
            };
        });

    internal bool SetCompanionGeneralRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.CompanionGeneral, nameof(SetCompanionGeneralRuntimeDataFromServerDB), () =>
        {
            var data = ObjectColumn(rows, PlayerData.MainDataColumn);
            var equipped = Int(data, CompanionGeneralDataWrapperForDB.EqpQtyInStr);
            var upgraded = Int(data, CompanionGeneralDataWrapperForDB.UpgQtyInStr);
            var merged = Int(data, CompanionGeneralDataWrapperForDB.AscQtyInStr);
            var party = ArrayOf<EquippedCompanionDataForDB>(data, CompanionGeneralDataWrapperForDB.EqpInStr);
            return () =>
            {
                // The totals are set whether or not the row carries a party.
                var t = inventory.TutorialTotals;
                (t.totalEquippedCompanionCount, t.totalUpgradedCompanionCount, t.totalMergedCompanionCount) = (equipped, upgraded, merged);
                // Null leaves the current party as it is, while an empty array goes through
                // ApplyParty and empties it.
                if (party != null) ApplyParty(party);
                LogRow(ServerTableType.CompanionGeneral, string.Format(
                    "SetCompanionGeneralRuntimeDataFromServerDB() --> total eqp = <color=yellow>{0}</color>, total upg = <color=yellow>{1}</color>, total asc = <color=yellow>{2}</color>",
                    equipped, upgraded, merged));
            };
        });

    /// <summary>Entries naming no companion are dropped and the rest close up, so the party keeps no gaps.</summary>
    private void ApplyParty(EquippedCompanionDataForDB[] entries)
    {
        // Without item settings the size is 0, which results in an empty party; Math.Max keeps a
        // negative setting from making the array allocation throw.
        var size = Math.Max(0, inventory.ItemSettings?.data.maxSelectedPlayerCompanion ?? 0);
        var slots = new PlayerCompanionData?[size];
        var p = 0;
        // j walks the entries and p the slots to fill. With size 3, open slots and entries A,
        // unknown, B, the result is A, B, null. Entries past the party size are not looked at.
        for (var j = 0; j < size && j < entries.Length; j++)
        {
            var race = (CompanionRace)entries[j].id1;
            var companion = inventory.Inv.GetPlayerCompanionData(race, entries[j].id2);
            // The unlocked flags are refreshed before they are read, so the check below works on
            // current values.
            inventory.Inv.UpdateIsSelectedCompanionSlotsUnlocked();
            var unlocked = inventory.Inv.isSelectedPlayerCompanionSlotsUnlocked;
            // The flag tested is that of the slot to be filled, p, not of the entry's own
            // position. A rejected entry leaves p where it is, so the next one tries the same
            // slot.
            if (companion == null || p >= unlocked.Length || !unlocked[p]) continue;
            companion.isEquipped = true;
            // Fills in the definition only when the companion has none yet.
            companion.soCompanionData ??= inventory.ItemSettings?.GetCompanionDataByRaceAndID(race, entries[j].id2);
            slots[p++] = companion;
        }
        // The selection is replaced in one assignment after the loop; slots that were not filled
        // are null.
        inventory.Inv.selectedPlayerCompanionDatas = slots;
    }

    internal bool SetSkillGeneralRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.SkillGeneral, nameof(SetSkillGeneralRuntimeDataFromServerDB), () =>
        {
            var data = ObjectColumn(rows, PlayerData.MainDataColumn);
            // A JSON null is accepted here and changes no preset; the active preset ID and the
            // totals are still applied.
            var presets = ArrayOf<EquippedSkillDataForDB>(data, SkillGeneralDataWrapperForDB.EqpInStr);
            var active = Int(data, SkillGeneralDataWrapperForDB.IdInStr);
            var equipped = Int(data, SkillGeneralDataWrapperForDB.EqpQtyInStr);
            var upgraded = Int(data, SkillGeneralDataWrapperForDB.UpgQtyInStr);
            return () =>
            {
                inventory.Inv.selectedPlayerSkillPresetID = active;
                inventory.TutorialTotals.totalEquippedPlayerSkillCount = equipped;
                inventory.TutorialTotals.totalUpgradedPlayerSkillCount = upgraded;
                foreach (var entry in presets ?? Array.Empty<EquippedSkillDataForDB>())
                {
                    // An entry with a preset ID out of range or without skill IDs is skipped, so
                    // that preset keeps its skills.
                    if (entry.id < 0 || entry.id >= inventory.Inv.playerSkillPresets.Length || entry.ids == null || entry.ids.Length == 0) continue;
                    var preset = inventory.Inv.playerSkillPresets[entry.id] ??= new PlayerSkillPreset();
                    // A preset with three places or fewer gets a new array of four, which drops
                    // the IDs it held; longer arrays are kept.
                    if (preset.skillIDs.Length <= 3) preset.skillIDs = new int[4];
                    // Copies up to the shorter length. Three IDs going into a kept array of four
                    // leave the value at index 3 unchanged.
                    for (var k = 0; k < preset.skillIDs.Length && k < entry.ids.Length; k++) preset.skillIDs[k] = entry.ids[k];
                }
            };
        });

    internal bool SetSkillsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Skills, nameof(SetSkillsRuntimeDataFromServerDB), () =>
        {
            var found = new List<(PlayerSkill skill, int level, int books)>();
            foreach (var element in Elements(ArrayColumn(rows, PlayerData.MainDataColumn)))
            {
                var id = Int(element, SkillsDataWrapperForDB.IdInStr);
                // As with the companions, one unknown skill refuses the row, and it does so before
                // any skill has been written.
                var skill = inventory.Inv.GetPlayerSkillBySkillID(id) ?? throw new FormatException($"no skill with ID {id} in the inventory");
                found.Add((skill, Int(element, SkillsDataWrapperForDB.LvInStr), Int(element, SkillsDataWrapperForDB.BkInStr)));
            }
            return () =>
            {
                foreach (var (skill, level, books) in found)
                {
                    (skill.isUnlocked, skill.level, skill.skillBookCount) = (true, level, books);
                    host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(ServerTableType.Skills), true, string.Format(
                        "Get Skill = <color=yellow>{0}</color>, Level = <color=yellow>{1}</color>, Book Count = <color=yellow>{2}</color>", skill.soSkill?.skillName, level, books));
                }
                // Runs once after the loop, so the check of which skills can be unlocked sees all
                // the restored levels and book counts.
                inventory.UpdatePlayerSkillsCanUnlock();
            };
        });
}
