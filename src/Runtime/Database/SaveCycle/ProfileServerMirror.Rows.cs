/*
 * Turns a fetched table reply into changes to the profile. SetRuntimeDataFromServerDB flattens the
 * reply and picks the conversion for the table; the conversions here hand ConvertRow a function
 * that reads the columns into locals and returns a closure, and ConvertRow runs that closure only
 * after the reading has finished. The conversions write to the shared player, growth and inventory
 * objects and report through host. The bool travels back up unchanged: true means the row was
 * applied, false means there was no row or a step failed.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Puts a fetched server row back into the profile. Every conversion first reads the whole row and only then
/// applies it, so a row that fails to read part-way leaves the profile exactly as it was.
/// </summary>
internal sealed partial class ProfileServerMirror
{
    /// <summary>
    /// False covers several cases that the caller can't tell apart: a null reply, a reply without
    /// rows, a table with no conversion, and a failure. Only the failures are logged.
    /// </summary>
    internal bool SetRuntimeDataFromServerDB(ServerTableType table, BackendReturnObject? reply)
    {
        var name = PlayerData.GetTableNameInString(table);
        try
        {
            // A null reply becomes an empty array, so it leaves by the same exit as a reply that
            // holds no rows.
            var rows = reply?.FlattenRows() ?? new JsonArray();
            if (rows.Count == 0) return false;
            // A new table needs its own arm here; without one it falls to the default, which gives
            // false and writes no log line.
            return table switch
            {
                ServerTableType.PlayerInfo => SetPlayerInfoRuntimeDataFromServerDB(rows),
                ServerTableType.Resources => SetResourcesRuntimeDataFromServerDB(rows),
                ServerTableType.Stages => SetStagesRuntimeDataFromServerDB(rows),
                ServerTableType.GrowthUpgrades => SetGrowthUpgradesRuntimeDataFromServerDB(rows),
                ServerTableType.GrowthLevelUps => SetGrowthLevelUpsRuntimeDataFromServerDB(rows),
                ServerTableType.ItemGeneral => SetItemGeneralRuntimeDataFromServerDB(rows),
                ServerTableType.Items => SetItemsRuntimeDataFromServerDB(rows),
                ServerTableType.Equipments => SetEquipmentsRuntimeDataFromServerDB(rows),
                ServerTableType.Companions => SetCompanionsRuntimeDataFromServerDB(rows),
                ServerTableType.CompanionGeneral => SetCompanionGeneralRuntimeDataFromServerDB(rows),
                ServerTableType.Summon => SetSummonRuntimeDataFromServerDB(rows),
                ServerTableType.Tutorial => SetTutorialRuntimeDataFromServerDB(rows),
                ServerTableType.LoginRewards => SetLoginRewardsRuntimeDataFromServerDB(rows),
                ServerTableType.SkillGeneral => SetSkillGeneralRuntimeDataFromServerDB(rows),
                ServerTableType.Skills => SetSkillsRuntimeDataFromServerDB(rows),
                ServerTableType.AdData => SetAdDataRuntimeDataFromServerDB(rows),
                ServerTableType.Settings => SetSettingsRuntimeDataFromServerDB(rows),
                _ => false,
            };
        }
        catch (Exception e)
        {
            // Catches what ConvertRow lets through: exceptions outside its filter, and those
            // thrown while a change is being applied, since that runs after its try block.
            host.LogServerDB(ServerDBAction.SetDataRuntime, name, false, string.Format("SetRuntimeDataFromServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }

    /// <summary>Runs the read phase; only when it got through the whole row is the returned change applied.</summary>
    private bool ConvertRow(ServerTableType table, string operation, Func<Action> read)
    {
        // Declared outside the try so that the change can run after it; the catch below then
        // covers reading alone.
        Action apply;
        try
        {
            // Nothing in the profile may be written inside read itself; writes belong in the
            // closure it returns, or a later bad member would leave the earlier writes in place.
            apply = read();
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or System.Text.Json.JsonException or KeyNotFoundException
                                      or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            // The operation name becomes part of the format string, so it must not contain braces;
            // the callers here pass nameof, which can't.
            host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(table), false, string.Format(operation + "()   -->   Error: {0}", e.Message));
            return false;
        }
        apply();
        return true;
    }

    private void LogRow(ServerTableType table, string note) => host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(table), true, note);

    internal bool SetPlayerInfoRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.PlayerInfo, nameof(SetPlayerInfoRuntimeDataFromServerDB), () =>
        {
            // The conversion uses the first row only, because ObjectColumn looks at rows[0].
            var info = ObjectColumn(rows, PlayerData.InfoColumn);
            var lastPlayed = DateTimeOf(info, PlayerInfoDataWrapperForDB.LpInStr);
            var lastLogin = DateTimeOf(info, PlayerInfoDataWrapperForDB.LlInStr);
            var level = Int(info, PlayerInfoDataWrapperForDB.LvInStr);
            // Experience is read leniently, unlike the level: text such as "-5" or "1,000" gives 0
            // instead of refusing the row, while a missing member still refuses it.
            var experience = DecimalU64(info, PlayerInfoDataWrapperForDB.XpInStr);
            return () =>
            {
                player.ApplyServerDateTimes(lastPlayed, lastLogin);
                player.CurrentLevel = level;
                player.CurrentExperience = experience;
                // Stat points are recalculated rather than read from the row, and only once the
                // level and experience above hold their new values.
                growth.CurrentStatPoints = growth.GetFinalStatPoints();
                LogRow(ServerTableType.PlayerInfo, $"level = {level}, exp = {experience}");
            };
        });

    internal bool SetResourcesRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Resources, nameof(SetResourcesRuntimeDataFromServerDB), () =>
        {
            var main = ObjectColumn(rows, PlayerData.MainColumn);
            var other = ObjectColumn(rows, PlayerData.OtherColumn);
            // Amounts are matched by position below, so the order of MainResources must stay
            // premium, gold, Vevodev, soul stone, dice. A key absent from ServerResourceKeys
            // refuses the row.
            var amounts = MainResources.Select(k => DecimalU64(main, player.ServerResourceKeys[k])).ToArray();
            var keys = OtherResources.Select(k => DecimalI32(other, player.ServerResourceKeys[k])).ToArray();
            return () =>
            {
                player.Premium1Currency = amounts[0];
                player.Gold = amounts[1];
                player.Vevodev = amounts[2];
                player.SoulStone = amounts[3];
                player.Dice = amounts[4];
                var held = player.DungeonKeys;
                // The key array only grows. With 3 held and 4 read it becomes 4 long; with 6 held
                // and 4 read the last two entries keep their values.
                if (held.Length < keys.Length) Array.Resize(ref held, keys.Length);
                Array.Copy(keys, held, keys.Length);
                // Array.Resize puts a new array in the local variable, so the property has to be
                // assigned again or the grown array would be lost.
                player.DungeonKeys = held;
                LogRow(ServerTableType.Resources, $"gold = {player.Gold}, premium = {player.Premium1Currency}");
            };
        });

    internal bool SetStagesRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.Stages, nameof(SetStagesRuntimeDataFromServerDB), () =>
        {
            var stages = ObjectColumn(rows, PlayerData.StagesColumn);
            var highestChapter = Int(stages, StagesDataWrapperForDB.hChInStr);
            var highestLevel = Int(stages, StagesDataWrapperForDB.hLvInStr);
            var latestChapter = Int(stages, StagesDataWrapperForDB.cChInStr);
            var latestLevel = Int(stages, StagesDataWrapperForDB.cLvInStr);
            var tower = Int(stages, StagesDataWrapperForDB.csInStr);
            // The record holds four dungeons: a fifth dungeon definition finds no key and the row is refused.
            var dungeons = new int[player.DungeonCount];
            for (var i = 0; i < dungeons.Length; i++) dungeons[i] = Int(stages, StagesDataWrapperForDB.GetDungeonLevelStr(i));
            return () =>
            {
                // A highest value below 1 falls back to the latest one, chapter and level each on
                // its own. With highest chapter 0 and latest chapter 3 the player gets 3.
                player.HighestClearedChapter = highestChapter < 1 ? latestChapter : highestChapter;
                player.HighestClearedStageLevel = highestLevel < 1 ? latestLevel : highestLevel;
                player.LatestClearedChapter = latestChapter;
                player.LatestClearedStageLevel = latestLevel;
                player.LatestClearedDeradedaraduLevel = tower;
                var skins = inventory.Inv.skinItems;
                for (var i = 0; i < skins.Length; i++)
                {
                    if (skins[i] == null) continue;
                    // Skins have no flags in this row; they follow from the tower level. A level
                    // of 3 unlocks indexes 0, 1 and 2 and locks the rest, including skins that
                    // were unlocked before.
                    skins[i].isUnlocked = i < tower;
                    inventory.UpdateItemIsUnlockedToDatabase(skins[i]);
                }
                player.LatestClearedDungeonLevels = dungeons;
                host.LogServerDB(ServerDBAction.SetDataRuntime, PlayerData.GetTableNameInString(ServerTableType.Stages),
                    $"highest = {player.HighestClearedChapter}-{player.HighestClearedStageLevel}, current = {latestChapter}-{latestLevel}, tower = {tower}, dungeons = {EntryOrZero(dungeons, 0)}, {EntryOrZero(dungeons, 1)}");
            };
        });
}
