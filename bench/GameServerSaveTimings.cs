using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Bench;

/// <summary>
/// The profile's save to the embedded game server, as the periodic push sends it: the tables its change marks name,
/// one a frame, each row built from the profile (grouped writes committed by a poll), against plain SQLite doing the same useful work well: one prepared statement, only the
/// changed rows, one transaction. A late-game profile and one with 10 times its items, companions and skills; the
/// profile changes between saves, so the rows that hold it are written each time. Targets: within 2x of the plain
/// floor in time (the game's: what its frames spend on the save, which come 1/60 s apart as the window's do) and in
/// bytes allocated, and no frame of a save over 4 ms, the longest of them all: each frame that pushes a table (the
/// profile pushes one a frame), and each poll, the one that commits them included.
/// </summary>
public static class GameServerSaveTimings
{
    private const double RatioTarget = 2.0;
    private const double FrameTargetMs = 4.0;

    static GameServerSaveTimings() => QuickTimings.All.Add(("game-server save", Run));

    private const double WholeSaveRatioTarget = 3.0;
    private const double SaveIntervalSeconds = 10;

    private static void Run(QuickReport report)
    {
        foreach (var scale in new[] { 1, 10 }) Measure(report, scale, commitOffTheFrame: true);
        // The whole save, the commit's share too: the same saves with the commit made in the frame, so the main
        // thread's figure holds both.
        var (whole, unCheckpointed) = Measure(report, 1, commitOffTheFrame: false);
        report.Line($"{whole:F2} x the cheapest SQLite write of the same rows ({unCheckpointed:F2} x the same writes never checkpointed)");
        if (whole > WholeSaveRatioTarget) report.Line($"below target: the whole save, its commit counted, takes {whole:F2}x the cheapest SQLite write, not within {WholeSaveRatioTarget:F0}x");
    }

    /// <summary>
    /// Times the saves; returns their time as a ratio of plain SQLite's, checkpointed as the game checkpoints where the
    /// commit is in the frame, and as a ratio of plain SQLite never checkpointed.
    /// </summary>
    private static (double ratio, double unCheckpointed) Measure(QuickReport report, int scale, bool commitOffTheFrame)
    {
        var folder = Path.Combine(Path.GetTempPath(), "gs-save-bench-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost();
        var clock = new ManualClock();
        // As the window's game has it: the commit goes off the frame.
        var server = new LocalGameServer(folder, clock) { CommitOffTheFrame = commitOffTheFrame };
        try
        {
            Backend.UseServer(server);
            Backend.Initialize();
            Backend.BMember.GuestLogin();
            new GameObject("settings").AddComponent<SettingManager>().soSettings = new SOSettings();
            var profile = new GameObject("profile").AddComponent<PlayerData>();
            LocalSaveAllBenchmark.Fill(profile, scale);
            var tables = Enum.GetValues<ServerTableType>()
                .Select(t => (type: t, name: PlayerData.GetTableNameInString(t)))
                .Where(t => server.Settings.HasTable(t.name))
                .ToArray();
            foreach (var (type, name) in tables)
                if (!Backend.GameData.Insert(name, profile.GetBackndParamByTable(type).ToParam()).IsSuccess())
                    throw new InvalidOperationException("insert failed: " + name);

            var flip = 0;
            void Change()
            {
                // Every owned thing moves a level, so every table that lists them has a new row to write.
                flip ^= 1;
                profile.currentGold += 1;
                foreach (var item in profile.inventory!.weaponItems) item.level += flip == 1 ? 1 : -1;
                foreach (var c in profile.inventory.playerCompanionDatas) c.level += flip == 1 ? 1 : -1;
                foreach (var s in profile.inventory.playerSkills) s.level += flip == 1 ? 1 : -1;
            }

            // The game pushes only the tables its change marks name: those whose row the change moved. The two states
            // the saves alternate between move the same tables each time, so they are found once, before the saves.
            string[] RowTexts() => tables.Select(t => profile.GetBackndParamByTable(t.type).ToParam().ToJson().ToJsonString()).ToArray();
            Change();
            var texts = RowTexts();
            Change();
            var others = RowTexts();
            var pushed = tables.Where((_, i) => !string.Equals(texts[i], others[i], StringComparison.Ordinal)).ToArray();

            var frameTimes = new List<double>();
            var longestStart = 0.0;
            var longestPoll = 0.0;
            var replies = 0;
            var mainMs = 0.0;
            var paced = false;
            void Save()
            {
                // The profile pushes its changed tables every 10 s of play, one a frame, with a poll each frame
                // (the server decides which poll commits); the server checkpoints on its own clock. The frames come
                // 1/60 s apart, as the window's do: a commit off the frame has that long before the next one.
                clock.AdvanceSeconds(SaveIntervalSeconds);
                var watch = new Stopwatch();
                var before = replies;
                foreach (var (type, name) in pushed)
                {
                    var frameStart = Stopwatch.GetTimestamp();
                    watch.Restart();
                    Backend.GameData.Update(name, new Where(), profile.GetBackndParamByTable(type).ToParam(), reply =>
                    {
                        if (!reply.IsSuccess()) throw new InvalidOperationException("update failed: " + reply);
                        replies++;
                    });
                    var call = watch.Elapsed.TotalMilliseconds;
                    longestStart = Math.Max(longestStart, call);
                    watch.Restart();
                    Backend.AsyncPoll();
                    longestPoll = Math.Max(longestPoll, watch.Elapsed.TotalMilliseconds);
                    frameTimes.Add(call + watch.Elapsed.TotalMilliseconds);
                    mainMs += call + watch.Elapsed.TotalMilliseconds;
                    if (paced) Pace(frameStart);
                }
                var outstanding = pushed.Length - (replies - before);
                mainMs += WaitForReplies(outstanding, ref replies, frameTimes, ref longestPoll, paced);
            }

            // The warm-up saves run back to back, until the code the saves run is compiled for speed as the game's
            // would be after its first minutes; the timed ones are paced.
            var runs = scale == 1 ? 40 : 20;
            for (var i = 0; i < runs * 5; i++)
            {
                Change();
                Save();
            }
            paced = true;
            longestStart = longestPoll = 0;
            frameTimes.Clear();
            mainMs = 0;
            // The time is the main thread's, frame by frame (what the save costs the game's frames); the bytes are all.
            var (_, serverBytes) = Time(runs, () =>
            {
                Change();
                Save();
            });
            var serverMs = mainMs / runs;
            var (_, changeBytes) = Time(runs, Change);
            serverBytes -= changeBytes;
            var (buildMs, buildBytes) = Time(runs, () =>
            {
                foreach (var (type, _) in pushed) profile.GetBackndParamByTable(type).ToParam();
            });

            // The floor writes the rows that differ between the two states, as the game pushes their tables.
            var changed = pushed.Length;
            // Paced as the game's saves are: each write after a frame's wait, when caches and the core have gone
            // cold, as they have for the game's; back to back, the floor's writes stay hot and measure something else.
            var (plainMs, plainBytes) = PlainSqlite(folder, tables.Select(t => t.name).ToArray(), texts, others, runs, paced: true);
            var (hotMs, _) = PlainSqlite(folder, tables.Select(t => t.name).ToArray(), texts, others, runs, paced: false);
            // With its commit counted, the game's save pays what its checkpoints leave to the next commit: SQLite
            // starts the log over after a checkpoint has copied all of it, and syncs the log's new header to disk with
            // that first write. The floor's log, never checkpointed in its few writes, only grows; against the game's
            // whole save the floor checkpoints as the game does (on the same clock, off the timed writes): with
            // synchronous = NORMAL a commit is only sure to survive a power loss once a checkpoint has synced it, so
            // the game's clock is what bounds what a power cut can take, and a floor that never checkpoints keeps
            // nothing safe past its last sync.
            var checkpointEvery = (int)Math.Round(server.CheckpointIntervalSeconds / SaveIntervalSeconds);
            var (keptMs, _) = commitOffTheFrame ? (plainMs, 0L) : PlainSqlite(folder, tables.Select(t => t.name).ToArray(), texts, others, runs, paced: true, checkpointEvery);
            var kb = texts.Sum(t => t.Length) / 1024.0;
            var label = (scale == 1 ? "late-game profile" : $"{scale}x profile") + (commitOffTheFrame ? "" : ", the commit in the frame");
            report.Line($"{label} ({tables.Length} tables, {changed} changed a save, {kb:F0} KB of rows): save {serverMs:F2} ms and {serverBytes / 1024.0:F0} KB, plain SQLite {plainMs:F2} ms and {plainBytes / 1024.0:F0} KB; "
                + $"ratio {serverMs / plainMs:F2} in time, {(double)serverBytes / plainBytes:F2} in bytes (target within {RatioTarget:F0}x)");
            report.Line($"{label}: of which building the parameters {buildMs:F2} ms and {buildBytes / 1024.0:F0} KB; plain SQLite back to back, unpaced, {hotMs:F2} ms");
            if (!commitOffTheFrame)
                report.Line($"{label}: plain SQLite checkpointed as the game checkpoints (every {checkpointEvery} saves) {keptMs:F2} ms; ratio {serverMs / keptMs:F2} in time");
            frameTimes.Sort();
            var p99 = frameTimes[(int)(frameTimes.Count * 0.99)];
            var longest = frameTimes[^1];
            report.Line($"{label}: frames of a save {p99:F2} ms at the 99th percentile, longest frame {longest:F2} ms over {runs} saves (a table's call up to {longestStart:F2} ms, a poll up to {longestPoll:F2} ms; target under {FrameTargetMs:F0} ms, the longest)");
            if (serverMs / plainMs > RatioTarget && commitOffTheFrame) report.Line($"below target: the {label} save takes {serverMs / plainMs:F2}x plain SQLite, not within {RatioTarget:F0}x");
            if ((double)serverBytes / plainBytes > RatioTarget && commitOffTheFrame) report.Line($"below target: the {label} save allocates {(double)serverBytes / plainBytes:F2}x plain SQLite, not within {RatioTarget:F0}x");
            if (longest > FrameTargetMs && commitOffTheFrame) report.Line($"below target: the longest frame of the {label} save takes {longest:F2} ms, not under {FrameTargetMs:F0} ms");
            return (serverMs / keptMs, serverMs / plainMs);
        }
        finally
        {
            Backend.UseServer(null);
            server.Dispose();
            host.Dispose();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    // Polls a frame at a time until every reply of the save has come back; returns the polls' time. Each poll is a frame
    // of the save and counts with the others: one hands replies over, one may start or end the commit.
    private static double WaitForReplies(int count, ref int replies, List<double> frameTimes, ref double longestPoll, bool paced)
    {
        var target = replies + count;
        var total = 0.0;
        for (var frame = 0; replies < target && frame < 100_000; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            Backend.AsyncPoll();
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            frameTimes.Add(ms);
            total += ms;
            longestPoll = Math.Max(longestPoll, ms);
            if (replies < target)
            {
                if (paced) Pace(started);
                else Thread.Yield();
            }
        }
        if (replies < target) throw new InvalidOperationException("the save's replies never came");
        return total;
    }

    /// <summary>Waits out the rest of a 1/60 s frame begun at <paramref name="started"/>.</summary>
    private static void Pace(long started)
    {
        var left = 1000.0 / 60 - Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (left > 1) Thread.Sleep((int)left);
    }

    private static (double ms, long bytes) Time(int runs, Action body)
    {
        GC.Collect();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++) body();
        return (watch.Elapsed.TotalMilliseconds / runs, (GC.GetAllocatedBytesForCurrentThread() - bytes) / runs);
    }

    /// <summary>
    /// The same useful work done plainly and well: one prepared statement reused for every row, only the rows whose
    /// text changed since the last save written, all in one transaction, on the same settings. Paced, each save's write
    /// follows a frame's wait, as the game's saves follow the frames between them.
    /// </summary>
    private static (double ms, long bytes) PlainSqlite(string folder, string[] names, string[] texts, string[] others, int runs, bool paced, int checkpointEvery = 0)
    {
        var path = Path.Combine(folder, (paced ? "plain-paced" : "plain") + (checkpointEvery > 0 ? "-checkpointed" : "") + ".db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using (var setup = connection.CreateCommand())
        {
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; " +
                                "CREATE TABLE rows(gamer_id TEXT NOT NULL, table_name TEXT NOT NULL, updated_at TEXT NOT NULL, data TEXT NOT NULL, PRIMARY KEY(gamer_id, table_name));";
            setup.ExecuteNonQuery();
        }
        var written = new string[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO rows VALUES('g', $t, '', $d)";
            insert.Parameters.AddWithValue("$t", names[i]);
            insert.Parameters.AddWithValue("$d", others[i]);
            insert.ExecuteNonQuery();
            written[i] = others[i];
        }
        using var update = connection.CreateCommand();
        update.CommandText = "UPDATE rows SET data = $d, updated_at = $u WHERE gamer_id = 'g' AND table_name = $t";
        var data = update.Parameters.Add("$d", SqliteType.Text);
        var stamp = update.Parameters.Add("$u", SqliteType.Text);
        var table = update.Parameters.Add("$t", SqliteType.Text);
        update.Prepare();
        var flip = 0;
        void Write()
        {
            flip ^= 1;
            var now = flip == 1 ? texts : others;
            using var transaction = connection.BeginTransaction();
            update.Transaction = transaction;
            stamp.Value = "2026-01-01T00:00:00.000Z";
            for (var i = 0; i < names.Length; i++)
            {
                if (string.Equals(written[i], now[i], StringComparison.Ordinal)) continue;
                data.Value = now[i];
                table.Value = names[i];
                update.ExecuteNonQuery();
                written[i] = now[i];
            }
            transaction.Commit();
        }
        // The game's checkpoint runs on a connection of its own; the floor's does too, between its timed writes.
        using var checkpointer = checkpointEvery > 0 ? new SqliteConnection(connection.ConnectionString) : null;
        checkpointer?.Open();
        using var checkpoint = checkpointer?.CreateCommand();
        if (checkpoint != null) checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        for (var i = 0; i < runs / 4; i++) Write();
        if (!paced) return Time(runs, Write);
        // Only the writes are timed; the wait before each is the frame the game would spend elsewhere.
        GC.Collect();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var ms = 0.0;
        for (var i = 0; i < runs; i++)
        {
            Pace(Stopwatch.GetTimestamp());
            var started = Stopwatch.GetTimestamp();
            Write();
            ms += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (checkpoint != null && (i + 1) % checkpointEvery == 0) checkpoint.ExecuteNonQuery();
        }
        return (ms / runs, (GC.GetAllocatedBytesForCurrentThread() - bytes) / runs);
    }
}
