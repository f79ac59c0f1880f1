/*
 * Pushes growth stats from one profile into another through ProfileServerMirror, with no engine,
 * store or server behind it. Host and Growth stand in for the two inputs the mirror is given. The
 * test has a source mirror build a row, feeds that row to a target mirror, and then compares the
 * target's stats with what the row should and should not have changed. Growth records the calls
 * made on it, so the test can also check when stats are reapplied.
 */
using System.Text.Json.Nodes;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>The server copy driven through small stand-ins for the profile: what a row reads and writes, and nothing else.</summary>
public class ServerCopyInputsTests
{
    private sealed class Host : IServerCopyHost
    {
        public readonly List<string> lines = new();
        public bool IsDebugDatabase => true;
        public bool IsServerDBEnabled => false;
        public IReadOnlyList<ServerTableType> ActiveTables => Array.Empty<ServerTableType>();
        public bool IsAlive => true;
        public bool HasSavedGame => true;
        public BackndWhere ServerUpdateWhere { get; set; } = new();
        public void LogServerDB(ServerDBAction action, string table, bool isSuccess, string? note = null) => lines.Add($"{action} {table} {isSuccess} {note}");
        public void LogServerDB(ServerDBAction action, string table, string? note) => lines.Add($"{action} {table} {note}");
        public void LogServerDB(string table, string? note) => lines.Add($"{table} {note}");
    }

    private sealed class Growth : IGrowthRowValues
    {
        public readonly Dictionary<StatusType, StatData> stats = new();
        /// <summary>
        /// Keeps the calls in order with their save flag, and does not touch stats, so reapplying a
        /// stat cannot hide what the row itself wrote.
        /// </summary>
        public readonly List<(StatusType type, bool save)> updates = new();
        public StatData GetStatData(StatusType type) => stats.GetValueOrDefault(type);
        public void PutStatData(StatusType type, StatData data) => stats[type] = data;
        public void UpdateStatData(StatusType type, StatData data, bool save) => updates.Add((type, save));
        /// <summary>
        /// A fixed total, so CurrentStatPoints can only read 7 at the end if the row setter copied
        /// this result into it.
        /// </summary>
        public int GetFinalStatPoints() => 7;
        public int CurrentStatPoints { get; set; }
    }

    // Only the growth area is given: a row that reached into another area would fail on its missing input.
    private static ProfileServerMirror Mirror(Host host, Growth growth) => new(host, null!, growth, null!, null!);

    /// <summary>
    /// The order matters, because the test slices this array by position. Indexes 0 to 3 travel in
    /// both rows, 4 and 5 only in the upgrades row, and 6 to 13 only in the level-ups row.
    /// </summary>
    private static readonly StatusType[] RowStats =
    {
        StatusType.Attack, StatusType.Hp, StatusType.Defense, StatusType.Accuracy, StatusType.CritChance, StatusType.CritDamage,
        StatusType.IncreaseStageDrop, StatusType.IncreaseSkillBookDrop, StatusType.IncreaseAttackSpeed, StatusType.MovementSpeed,
        StatusType.IncreaseSkillDamage, StatusType.IncreaseGoldGain, StatusType.IncreaseExpGain, StatusType.IncreaseFinalDamage,
    };

    /// <summary>
    /// Wraps the written columns in a one-element array, the shape in which the setters take
    /// fetched rows.
    /// </summary>
    private static JsonArray Row(ProfileServerMirror mirror, ServerTableType table) => new() { mirror.GetBackndParamByTable(table).ToParam().ToJson() };

    [Fact]
    public void The_growth_rows_carry_each_stat_across_and_set_only_its_levels()
    {
        var source = new Growth();
        // Levels depend on the index, so two stats swapped on the way would show up as wrong
        // numbers.
        for (var i = 0; i < RowStats.Length; i++)
            source.stats[RowStats[i]] = new StatData { upgradeLevel = 10 + i, levelUpLevel = 30 + i };
        var sourceMirror = Mirror(new Host(), source);

        // The rest of a stat's record, and the stats no row carries, stay as the profile holds them.
        var target = new Growth();
        foreach (var type in RowStats.Append(StatusType.Evasion))
            target.stats[type] = new StatData { isUpgradeUnlocked = true, isLevelUpUnlocked = true, nextUpgradeCost = 99, upgradeLevel = 1, levelUpLevel = 2 };
        var targetMirror = Mirror(new Host(), target);

        Assert.True(targetMirror.SetGrowthUpgradesRuntimeDataFromServerDB(Row(sourceMirror, ServerTableType.GrowthUpgrades)));
        // The upgrades row must not reapply stats. This has to be checked before the level-ups row
        // is read, since that one fills the same list.
        Assert.Empty(target.updates);
        Assert.True(targetMirror.SetGrowthLevelUpsRuntimeDataFromServerDB(Row(sourceMirror, ServerTableType.GrowthLevelUps)));

        var upgraded = RowStats.Take(6).ToHashSet();
        var leveled = RowStats.Take(4).Concat(RowStats.Skip(6)).ToHashSet();
        for (var i = 0; i < RowStats.Length; i++)
        {
            var got = target.stats[RowStats[i]];
            // CritChance at index 4 gets upgrade level 14 but keeps level-up level 2, while
            // IncreaseStageDrop at index 6 keeps upgrade level 1 and gets level-up level 36.
            Assert.Equal(upgraded.Contains(RowStats[i]) ? 10 + i : 1, got.upgradeLevel);
            Assert.Equal(leveled.Contains(RowStats[i]) ? 30 + i : 2, got.levelUpLevel);
            Assert.True(got.isUpgradeUnlocked && got.isLevelUpUnlocked && got.nextUpgradeCost == 99, RowStats[i].ToString());
        }
        Assert.Equal(new StatData { isUpgradeUnlocked = true, isLevelUpUnlocked = true, nextUpgradeCost = 99, upgradeLevel = 1, levelUpLevel = 2 }, target.stats[StatusType.Evasion]);

        // The level-ups row reapplies the stats whose values follow their level, without a store write, and recounts the points.
        Assert.Equal(PlayerData.StatsReappliedOnLevel.Select(t => (t, false)), target.updates);
        Assert.Equal(7, target.CurrentStatPoints);
    }
}
