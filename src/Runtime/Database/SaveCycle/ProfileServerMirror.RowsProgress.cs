/*
 * Turns fetched server rows into live progress values in two stages. Each conversion hands
 * ConvertRow a function that first reads the JSON column into locals and then returns an action
 * that assigns those locals to progress. Reading and checking belong in the first stage: if it
 * throws, no action exists yet, so none of that row's values have been assigned. Positions that
 * come from a row are checked against the target array before use, because the row and the running
 * game may disagree on its length.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Conversions of the progress rows: summons, tutorial, login rewards, advert data and settings.</summary>
internal sealed partial class ProfileServerMirror
{
    internal bool SetSummonRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Summon, nameof(SetSummonRuntimeDataFromServerDB), () =>
        {
            var data = ObjectColumn(rows, PlayerData.MainDataColumn);
            var weapon = Int(data, SummonDataWrapperForDB.s0QtyInStr);
            var armor = Int(data, SummonDataWrapperForDB.s1QtyInStr);
            var companion = Int(data, SummonDataWrapperForDB.s2QtyInStr);
            var settings = progress.SummonSettings?.data;
            // The flag array is sized by the configured maximum gacha level, not by the row. With
            // no summon settings the size is 0, so a stored list gives an empty array, while a
            // null list gives null.
            var weaponFlags = ClaimedFlags(ArrayOf<int>(data, SummonDataWrapperForDB.s0ObtInStr), settings?.maxWeaponGachaLevel ?? 0);
            var armorFlags = ClaimedFlags(ArrayOf<int>(data, SummonDataWrapperForDB.s1ObtInStr), settings?.maxArmorGachaLevel ?? 0);
            var companionFlags = ClaimedFlags(ArrayOf<int>(data, SummonDataWrapperForDB.s2ObtInStr), settings?.maxCompanionGachaLevel ?? 0);
            return () =>
            {
                progress.CurSummonedWeaponCount = weapon;
                progress.CurSummonedArmorCount = armor;
                progress.CurSummonedCompanionCount = companion;
                // Null means the row gave no claimed list, and the flags already in progress then
                // stay. An empty array is not null and does replace them.
                if (weaponFlags != null) progress.IsClaimedWeaponSummonRewards = weaponFlags;
                if (armorFlags != null) progress.IsClaimedArmorSummonRewards = armorFlags;
                if (companionFlags != null) progress.IsClaimedCompanionSummonRewards = companionFlags;
                // These calls take no arguments, so they can only work from what progress holds;
                // keep them after the counts and flags are assigned.
                progress.UpdateWeaponGachaLevel();
                progress.UpdateArmorGachaLevel();
                progress.UpdateCompanionGachaLevel();
                LogRow(ServerTableType.Summon, string.Format(
                    "SetSummonRuntimeDataFromServerDB() --> summoned weapon count = <color=yellow>{0}</color>,  summoned armor count = <color=yellow>{1}</color>,  summoned companion count = <color=yellow>{2}</color>",
                    weapon, armor, companion));
            };
        });

    /// <summary>Indexes outside the reward list are ignored.</summary>
    private static bool[]? ClaimedFlags(int[]? claimed, int size)
    {
        // Null is passed on rather than turned into an empty array, so the caller can tell "no
        // list" from "nothing claimed".
        if (claimed == null) return null;
        var flags = new bool[Math.Max(0, size)];
        // The row stores positions and memory wants one flag per position: claimed { 0, 2, 9 }
        // with size 4 gives { true, false, true, false }. A repeated position just sets the same
        // flag again.
        foreach (var index in claimed)
            if (index >= 0 && index < flags.Length) flags[index] = true;
        return flags;
    }

    internal bool SetTutorialRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Tutorial, nameof(SetTutorialRuntimeDataFromServerDB), () =>
        {
            var data = ObjectColumn(rows, PlayerData.MainDataColumn);
            var listID = Int(data, TutorialDataWrapperForDB.idInStr);
            // A negative quest index is raised to 0, while the list ID is taken as it stands.
            var t0 = Math.Max(0, Int(data, TutorialDataWrapperForDB.t0InStr));
            return () =>
            {
                var tutorial = progress.TutorialTotals;
                tutorial.curTutorialQuestListID = listID;
                // Only the main list travels, so it is the one saved list whichever list is current.
                tutorial.curTutorialQuestIndex = t0;
                // The two saved lists run in parallel, the ID at one position belonging to the
                // index at the same position. A row with list ID 3 and t0 5 makes list 3 current
                // at index 5 and saves the single pair 0 and 5.
                tutorial.savedTutorialQuestListIDs = new List<int> { 0 };
                tutorial.savedTutorialQuestIndexes = new List<int> { t0 };
                host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(ServerTableType.Tutorial),
                    string.Format("SetTutorialRuntimeDataFromServerDB() --> Set List ID = {0}, Set Quest Index = {1}", listID, t0));
                host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(ServerTableType.Tutorial), string.Format(
                    "SetTutorialRuntimeDataFromServerDB() --> cur List ID = <color=yellow>{0}</color>. cur Quest Index = <color=yellow>{1}</color>", listID, t0));
            };
        });

    internal bool SetLoginRewardsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.LoginRewards, nameof(SetLoginRewardsRuntimeDataFromServerDB), () =>
        {
            var data = ObjectColumn(rows, PlayerData.MainDataColumn);
            // A null result throws here, in the reading stage, so the reward list in progress is
            // not replaced.
            var stored = ArrayOf<LoginRewardDataForDB>(data, LoginRewardsDataWrapperForDB.LgnInStr) ??
                         throw new FormatException("member \"lgn\" is not an array");
            var list = new List<ActiveLoginRewardData>();
            // The loop follows the game's reward definitions, not the row, so a stored ID without
            // a definition is dropped. No definitions at all give an empty list.
            foreach (var definition in progress.LoginRewardList?.soLoginRewards ?? new List<ScriptableObjects.SOLoginReward>())
            {
                // FindIndex gives the first match or -1, so the first of two entries with one ID
                // wins and an unstored reward starts at 0 days. With definitions 1 and 2 and a
                // stored entry of ID 2 with obt 5, the totals are 0 and 5.
                var match = Array.FindIndex(stored, s => s.id == definition.loginRewardData.loginRewardID);
                list.Add(new ActiveLoginRewardData { SOLoginReward = definition, totalDaysClaimed = match < 0 ? 0 : stored[match].obt });
            }
            return () =>
            {
                progress.ActiveLoginRewardDatas = list;
                // A list of fewer than two rewards is still a good row; the line shows 0 for the missing ones.
                LogRow(ServerTableType.LoginRewards, string.Format(
                    "SetLoginRewardsRuntimeDataFromServerDB() --> Claimed 7 Days Login = <color=yellow>x{0}</color>, Monthly Login = <color=yellow>x{1}</color>",
                    list.Count > 0 ? list[0].totalDaysClaimed : 0, list.Count > 1 ? list[1].totalDaysClaimed : 0));
            };
        });

    internal bool SetAdDataRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.AdData, nameof(SetAdDataRuntimeDataFromServerDB), () =>
        {
            var data = ObjectColumn(rows, PlayerData.MainDataColumn);
            var allAtOnce = Int(data, AdDatasDataWrapperForDB.ABfQtyInStr);
            var buffs = ArrayOf<AdBuffDataForDB>(data, AdDatasDataWrapperForDB.BfInStr);
            // A row without this member gives null without a read, and the action below treats
            // null and an empty list alike.
            var dungeons = data.ContainsKey(AdDatasDataWrapperForDB.DgInStr) ? ArrayOf<AdDungeonDataForDB>(data, AdDatasDataWrapperForDB.DgInStr) : null;
            return () =>
            {
                progress.TutorialTotals.totalActivatedAllAdBuffsAtOnce = allAtOnce;
                // Entries are written over the existing arrays one by one, so a position the row
                // does not mention keeps its present count and time. A null list writes nothing.
                foreach (var buff in buffs ?? Array.Empty<AdBuffDataForDB>())
                {
                    if (buff.id < 0) continue;
                    // The count and the start time live in separate arrays, so each is checked
                    // against its own length. With lengths 4 and 3, ID 3 stores its count but no
                    // time.
                    if (buff.id < progress.TotalWatchedAdBuffCounts.Length) progress.TotalWatchedAdBuffCounts[buff.id] = buff.qty;
                    if (buff.id < progress.StartWatchAdBuffDateTimes.Length) progress.StartWatchAdBuffDateTimes[buff.id] = buff.dt;
                }
                // The buffs are already written at this point; only the dungeon counts and the
                // closing log line are skipped. Anything that has to run for every row belongs
                // above this return.
                if (dungeons == null || dungeons.Length == 0)
                {
                    host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(ServerTableType.AdData), false, "Total Watched Ad Dungeons Have No Values!");
                    return;
                }
                foreach (var dungeon in dungeons)
                    if (dungeon.id >= 0 && dungeon.id < progress.DungeonTotalWatchedAdCounts.Length) progress.DungeonTotalWatchedAdCounts[dungeon.id] = dungeon.qty;
                LogRow(ServerTableType.AdData, $"SetAdDataRuntimeDataFromServerDB() --> Set Total Activated All AdBuffs At Once = <color=yellow>{allAtOnce}</color>");
            };
        });

    /// <summary>The beta-tester flag is not taken from the server: the device or the settings asset decide it.</summary>
    internal bool SetSettingsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Settings, nameof(SetSettingsRuntimeDataFromServerDB), () =>
        {
            // The settings sit one level deeper than the other rows here: the column holds an
            // object whose "data" member is the record itself.
            var column = ObjectColumn(rows, PlayerData.SettingColumn);
            var s = ObjectOf<SettingsData>(column, "data");
            return () =>
            {
                // Plain assignments: a false in the row replaces a true in memory, as nothing is
                // merged.
                progress.IsCutScenePlayed = s.icsp;
                progress.IsJoinDiscordServer = s.ijd;
                progress.IsFollowInstagram = s.ifi;
                progress.IsLikeFacebook = s.ilf;
                progress.IsRateUs = s.iru;
                progress.HadBeenResetBetaProgress = s.hbrbp;
                progress.Avatar = s.avt;
                progress.IsClaimedWelcomingMail = s.icwm;
                progress.IsClaimedBetaTesterMail = s.icbtm;
                progress.IsFirstRechargeClaimed = s.ifrc;
            };
        });
}
