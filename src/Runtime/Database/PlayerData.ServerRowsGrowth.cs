/*
 * Reads the levels of the two growth rows into the stat records in two phases. The function given
 * to ConvertRow first reads each level into a local array, then returns an action that assigns
 * them. An exception while reading therefore leaves the records as they were, instead of half old
 * and half new. The two rows fill different members of the same records: one upgradeLevel, the
 * other levelUpLevel, so reading one keeps the levels of the other.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using static Ziradodu.Dovozovo.Runtime.Database.ServerRowReader;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Conversions of the two growth rows: gold upgrade levels and stat-point level-ups.</summary>
public partial class PlayerData
{
    public bool SetGrowthUpgradesRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.GrowthUpgrades, nameof(SetGrowthUpgradesRuntimeDataFromServerDB), () =>
        {
            var levels = ObjectColumn(rows, LevelsColumn);
            // The order here is matched by position in the action below: index 3 is the accuracy
            // level and lands in accuData. Insert or move a key only together with its assignment.
            var v = new[]
            {
                Int(levels, GrowthUpgradesDataWrapperForDB.AtkInStr), Int(levels, GrowthUpgradesDataWrapperForDB.HpInStr),
                Int(levels, GrowthUpgradesDataWrapperForDB.DefInStr), Int(levels, GrowthUpgradesDataWrapperForDB.AcuInStr),
                Int(levels, GrowthUpgradesDataWrapperForDB.CrRtInStr), Int(levels, GrowthUpgradesDataWrapperForDB.CrDmgInStr),
            };
            return () =>
            {
                atkData.upgradeLevel = v[0];
                hpData.upgradeLevel = v[1];
                defData.upgradeLevel = v[2];
                accuData.upgradeLevel = v[3];
                critChanceData.upgradeLevel = v[4];
                critDmgData.upgradeLevel = v[5];
            };
        });

    /// <summary>
    /// Position is the contract: the key at index i supplies v[i] in the method below. For example
    /// UStgDrpInStr stands at index 4 and ends in incStageDropData, and UFDmgInStr at index 11 ends
    /// in incFinalDmgData.
    /// </summary>
    private static readonly string[] LevelUpKeys =
    {
        GrowthLevelUpsDataWrapperForDB.AtkInStr, GrowthLevelUpsDataWrapperForDB.HpInStr, GrowthLevelUpsDataWrapperForDB.DefInStr,
        GrowthLevelUpsDataWrapperForDB.AcuInStr, GrowthLevelUpsDataWrapperForDB.UStgDrpInStr, GrowthLevelUpsDataWrapperForDB.USkDrpInStr,
        GrowthLevelUpsDataWrapperForDB.UAspdInStr, GrowthLevelUpsDataWrapperForDB.UMspdInStr, GrowthLevelUpsDataWrapperForDB.USkDmgInStr,
        GrowthLevelUpsDataWrapperForDB.UGoldInStr, GrowthLevelUpsDataWrapperForDB.UXpInStr, GrowthLevelUpsDataWrapperForDB.UFDmgInStr,
    };

    public bool SetGrowthLevelUpsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.GrowthLevelUps, nameof(SetGrowthLevelUpsRuntimeDataFromServerDB), () =>
        {
            var levels = ObjectColumn(rows, LevelsColumn);
            // ToArray makes the reads happen now, ahead of the action that changes the profile.
            var v = LevelUpKeys.Select(k => Int(levels, k)).ToArray();
            return () =>
            {
                atkData.levelUpLevel = v[0];
                hpData.levelUpLevel = v[1];
                defData.levelUpLevel = v[2];
                accuData.levelUpLevel = v[3];
                incStageDropData.levelUpLevel = v[4];
                incSkillBookDropData.levelUpLevel = v[5];
                incAspdData.levelUpLevel = v[6];
                mspdData.levelUpLevel = v[7];
                incSkillDmgData.levelUpLevel = v[8];
                incGoldGainData.levelUpLevel = v[9];
                incExpGainData.levelUpLevel = v[10];
                incFinalDmgData.levelUpLevel = v[11];
                // Runs after all twelve assignments, so each record handed back to UpdateStatData
                // already carries its loaded level.
                foreach (var type in StatsReappliedOnLevel) UpdateStatData(type, GetStatData(type), false);
                // Comes after the levels are in place, so the points are worked out from the
                // loaded state and not the previous one.
                currentStatPoints = GetFinalStatPoints();
                LogRow(ServerTableType.GrowthLevelUps, string.Format(
                    "SetGrowthLevelUpsRuntimeDataFromServerDB() --> atk = <color=yellow>{0}</color>, HP = <color=yellow>{1}</color>, def = <color=yellow>{2}</color>, acu = <color=yellow>{3}</color>",
                    v[0], v[1], v[2], v[3]));
            };
        });
}
