using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Conversions of the two growth rows: gold upgrade levels and stat-point level-ups.</summary>
internal sealed partial class ProfileServerMirror
{
    internal bool SetGrowthUpgradesRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.GrowthUpgrades, nameof(SetGrowthUpgradesRuntimeDataFromServerDB), () =>
        {
            var levels = ObjectColumn(rows, PlayerData.LevelsColumn);
            var v = new[]
            {
                Int(levels, GrowthUpgradesDataWrapperForDB.AtkInStr), Int(levels, GrowthUpgradesDataWrapperForDB.HpInStr),
                Int(levels, GrowthUpgradesDataWrapperForDB.DefInStr), Int(levels, GrowthUpgradesDataWrapperForDB.AcuInStr),
                Int(levels, GrowthUpgradesDataWrapperForDB.CrRtInStr), Int(levels, GrowthUpgradesDataWrapperForDB.CrDmgInStr),
            };
            return () =>
            {
                owner.atkData.upgradeLevel = v[0];
                owner.hpData.upgradeLevel = v[1];
                owner.defData.upgradeLevel = v[2];
                owner.accuData.upgradeLevel = v[3];
                owner.critChanceData.upgradeLevel = v[4];
                owner.critDmgData.upgradeLevel = v[5];
            };
        });

    private static readonly string[] LevelUpKeys =
    {
        GrowthLevelUpsDataWrapperForDB.AtkInStr, GrowthLevelUpsDataWrapperForDB.HpInStr, GrowthLevelUpsDataWrapperForDB.DefInStr,
        GrowthLevelUpsDataWrapperForDB.AcuInStr, GrowthLevelUpsDataWrapperForDB.UStgDrpInStr, GrowthLevelUpsDataWrapperForDB.USkDrpInStr,
        GrowthLevelUpsDataWrapperForDB.UAspdInStr, GrowthLevelUpsDataWrapperForDB.UMspdInStr, GrowthLevelUpsDataWrapperForDB.USkDmgInStr,
        GrowthLevelUpsDataWrapperForDB.UGoldInStr, GrowthLevelUpsDataWrapperForDB.UXpInStr, GrowthLevelUpsDataWrapperForDB.UFDmgInStr,
    };

    internal bool SetGrowthLevelUpsRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.GrowthLevelUps, nameof(SetGrowthLevelUpsRuntimeDataFromServerDB), () =>
        {
            var levels = ObjectColumn(rows, PlayerData.LevelsColumn);
            var v = LevelUpKeys.Select(k => Int(levels, k)).ToArray();
            return () =>
            {
                owner.atkData.levelUpLevel = v[0];
                owner.hpData.levelUpLevel = v[1];
                owner.defData.levelUpLevel = v[2];
                owner.accuData.levelUpLevel = v[3];
                owner.incStageDropData.levelUpLevel = v[4];
                owner.incSkillBookDropData.levelUpLevel = v[5];
                owner.incAspdData.levelUpLevel = v[6];
                owner.mspdData.levelUpLevel = v[7];
                owner.incSkillDmgData.levelUpLevel = v[8];
                owner.incGoldGainData.levelUpLevel = v[9];
                owner.incExpGainData.levelUpLevel = v[10];
                owner.incFinalDmgData.levelUpLevel = v[11];
                foreach (var type in PlayerData.StatsReappliedOnLevel) owner.UpdateStatData(type, owner.GetStatData(type), false);
                owner.currentStatPoints = owner.GetFinalStatPoints();
                LogRow(ServerTableType.GrowthLevelUps, string.Format(
                    "SetGrowthLevelUpsRuntimeDataFromServerDB() --> atk = <color=yellow>{0}</color>, HP = <color=yellow>{1}</color>, def = <color=yellow>{2}</color>, acu = <color=yellow>{3}</color>",
                    v[0], v[1], v[2], v[3]));
            };
        });
}
