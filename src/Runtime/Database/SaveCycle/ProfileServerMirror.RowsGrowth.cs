/*
 * Restores the stat levels that the two growth rows carry. Each conversion reads its levels into
 * an array and then hands them, index by index, to PutLevels, which changes one of a stat's two
 * levels and keeps the other. The pairing of stat and row member rests on array position alone, so
 * the lists must stay in step. The level-up conversion also reapplies certain stats and
 * recalculates the stat points once the levels are in.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Conversions of the two growth rows: gold upgrade levels and stat-point level-ups.</summary>
internal sealed partial class ProfileServerMirror
{
    // The stats of each row, in the order of its members; the gold row's are the ones its record carries.
    private static StatusType[] UpgradeStats => GrowthUpgradesDataWrapperForDB.CarriedStats;

    /// <summary>
    /// Entry i belongs to the member named by LevelUpKeys[i]; both lists have twelve entries, and
    /// an insertion or reordering in one must be made in the other.
    /// </summary>
    private static readonly StatusType[] LevelUpStats =
    {
        StatusType.Attack, StatusType.Hp, StatusType.Defense, StatusType.Accuracy, StatusType.IncreaseStageDrop, StatusType.IncreaseSkillBookDrop,
        StatusType.IncreaseAttackSpeed, StatusType.MovementSpeed, StatusType.IncreaseSkillDamage, StatusType.IncreaseGoldGain,
        StatusType.IncreaseExpGain, StatusType.IncreaseFinalDamage,
    };

    /// <summary>Sets a stat's levels as the row holds them; the rest of its record stays.</summary>
    private void PutLevels(StatusType type, int? upgradeLevel, int? levelUpLevel)
    {
        // The record is fetched, changed and put back whole. A null argument keeps the level
        // already there: (Attack, 7, null) sets the upgrade level to 7 and leaves the level-up
        // level alone.
        var data = growth.GetStatData(type);
        data.upgradeLevel = upgradeLevel ?? data.upgradeLevel;
        data.levelUpLevel = levelUpLevel ?? data.levelUpLevel;
        growth.PutStatData(type, data);
    }

    internal bool SetGrowthUpgradesRuntimeDataFromServerDB(JsonArray rows) =>
        ConvertRow(ServerTableType.GrowthUpgrades, nameof(SetGrowthUpgradesRuntimeDataFromServerDB), () =>
        {
            var levels = ObjectColumn(rows, PlayerData.LevelsColumn);
            // Read in the order of CarriedStats. The loop below runs over that list, so it must
            // not hold more than these six entries.
            var v = new[]
            {
                Int(levels, GrowthUpgradesDataWrapperForDB.AtkInStr), Int(levels, GrowthUpgradesDataWrapperForDB.HpInStr),
                Int(levels, GrowthUpgradesDataWrapperForDB.DefInStr), Int(levels, GrowthUpgradesDataWrapperForDB.AcuInStr),
                Int(levels, GrowthUpgradesDataWrapperForDB.CrRtInStr), Int(levels, GrowthUpgradesDataWrapperForDB.CrDmgInStr),
            };
            return () =>
            {
                for (var i = 0; i < UpgradeStats.Length; i++) PutLevels(UpgradeStats[i], v[i], null);
            };
        });

    /// <summary>
    /// Member names in the order of LevelUpStats; a mismatch would raise no error and would put
    /// levels on the wrong stats.
    /// </summary>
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
            // ToArray forces the members to be read now. Left lazy, a missing member would throw
            // only while the levels were being applied.
            var v = LevelUpKeys.Select(k => Int(levels, k)).ToArray();
            return () =>
            {
                for (var i = 0; i < LevelUpStats.Length; i++) PutLevels(LevelUpStats[i], null, v[i]);
                // Runs after the loop above has stored the levels, so each stat is reapplied with
                // the level from the row.
                foreach (var type in PlayerData.StatsReappliedOnLevel) growth.UpdateStatData(type, growth.GetStatData(type), false);
                // Comes last because the points are worked out afresh, and the level-ups just
                // restored have to be in place by then.
                growth.CurrentStatPoints = growth.GetFinalStatPoints();
                LogRow(ServerTableType.GrowthLevelUps, string.Format(
                    "SetGrowthLevelUpsRuntimeDataFromServerDB() --> atk = <color=yellow>{0}</color>, HP = <color=yellow>{1}</color>, def = <color=yellow>{2}</color>, acu = <color=yellow>{3}</color>",
                    v[0], v[1], v[2], v[3]));
            };
        });
}
