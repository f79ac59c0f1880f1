using BenchmarkDotNet.Attributes;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Bench;

/// <summary>
/// One save of a full profile table through the local game server: insert the row, update it, read it
/// back, as the player-data service does for a new player. Target: under 2 ms for the three calls.
/// `--quick` times them alone; under BenchmarkDotNet (run with --inProcess, the assembly name differs from
/// the project's) subtract the baseline from the round trip.
/// </summary>
[MemoryDiagnoser]
public class GameServerRoundTrip : IDisposable
{
    private const string Table = "Equipments";

    private struct EquipmentRecord
    {
        public int id1;
        public int id2;
        public int lv;
        public int qty;
    }

    private string folder = string.Empty;
    private LocalGameServer? server;
    private Param insertParam = new();
    private Param updateParam = new();

    static GameServerRoundTrip() => QuickTimings.All.Add(("game-server round trip", Quick));

    private static void Quick(QuickReport report)
    {
        using var bench = new GameServerRoundTrip();
        bench.Setup();
        // A long warm-up: the JSON and database paths need their optimised code before the timing means anything.
        const int runs = 1000, warmup = 1000;
        var watch = new System.Diagnostics.Stopwatch();
        for (var i = 0; i < runs + warmup; i++)
        {
            bench.NewAccount(); // not timed: each insert needs a player without the row
            if (i == warmup) watch.Reset();
            watch.Start();
            bench.InsertUpdateGet();
            watch.Stop();
        }
        report.Line($"insert-update-get of 200 equipment records: {watch.Elapsed.TotalMilliseconds * 1000.0 / runs:F2} us per run ({runs} runs, target 2000 us)");
        report.Measure("update-get of 200 equipment records", runs, () => bench.UpdateGet(), warmup: 200);
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "gs-bench-" + Guid.NewGuid().ToString("N"));
        server = new LocalGameServer(folder, new Ziradodu.Engine.ManualClock());
        Backend.UseServer(server);
        Backend.Initialize();
        insertParam = new Param().Add("mainData", Records(1));
        updateParam = new Param().Add("mainData", Records(2));
    }

    /// <summary>
    /// Each insert needs a player without the row, so every run starts with a fresh guest account; this
    /// is that cost alone, to subtract from <see cref="NewAccountThenInsertUpdateGet"/>.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void NewAccount()
    {
        Backend.BMember.DeleteGuestInfo();
        Backend.BMember.GuestLogin();
    }

    [Benchmark]
    public int NewAccountThenInsertUpdateGet()
    {
        NewAccount();
        return InsertUpdateGet();
    }

    public int InsertUpdateGet()
    {
        if (!Backend.GameData.Insert(Table, insertParam).IsSuccess()) throw new InvalidOperationException("insert failed");
        return UpdateGet();
    }

    public int UpdateGet()
    {
        if (!Backend.GameData.Update(Table, new Where(), updateParam).IsSuccess()) throw new InvalidOperationException("update failed");
        var rows = Backend.GameData.GetMyData(Table, new Where(), 1).FlattenRows();
        return rows[0]!["mainData"]!.AsArray().Count;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        Backend.UseServer(null);
        server?.Dispose();
        server = null;
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static List<EquipmentRecord> Records(int level) =>
        Enumerable.Range(0, 200).Select(i => new EquipmentRecord { id1 = 1 + i % 5, id2 = i, lv = level, qty = 1 + i % 3 }).ToList();
}
