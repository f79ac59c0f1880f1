using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// Merge-all over a full inventory: every equipment chain of the shipped catalogue (all four kinds) holding copies
/// all the way up, each step one merge with its store save, paced by the pass's 25 ms frames. Printed: the merges of
/// each kind, the processor time and the longest frame. `--quick merge-all` times it.
/// </summary>
[MemoryDiagnoser]
public class MergeAllBenchmark : IDisposable
{
    private HeadlessHost? host;
    private InventoryManager? manager;
    private Inventory? inventory;

    static MergeAllBenchmark() => QuickTimings.All.Add(("merge-all", Quick));

    private static void Quick(QuickReport report)
    {
        using var bench = new MergeAllBenchmark();
        bench.Setup();
        bench.Refill();
        bench.MergeAll();
        bench.Refill();
        bench.longestFrameMs = 0;
        var cpu = ThreadCpu.Seconds();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var merges = bench.MergeAll();
        watch.Stop();
        cpu = ThreadCpu.Seconds() - cpu;
        report.Line($"one pass over a full bag makes {merges} merges ({string.Join(", ", bench.mergesByType.Select(m => $"{m.Key} {m.Value}"))}) in {watch.Elapsed.TotalMilliseconds:F0} ms, "
            + $"{cpu * 1000:F0} ms of processor time; longest frame {bench.longestFrameMs:F2} ms over {bench.frames} frames");
        foreach (var (type, count) in bench.mergesByType)
            if (count == 0) report.Line($"below target: the merge-all pass made no {type} merge");
        report.Measure("merge-all of a full inventory (four types, store saves included)", 5, () =>
        {
            bench.Refill();
            bench.MergeAll();
        }, warmup: 1);
    }

    private readonly Dictionary<ItemType, int> mergesByType = new();
    private double longestFrameMs;
    private int frames;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameStep: InventoryManager.BatchStepMilliseconds / 1000f);
        new GameObject("settings").AddComponent<SettingManager>().soSettings = new SOSettings();
        var profile = ServicesPrefab.CreateProfile();
        inventory = profile.inventory;
        manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("InventoryManager").AddComponent<InventoryManager>();
            m.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
            // Its own bag: a profile an earlier timing left behind must not stand in for it.
            m.inventory = inventory;
            return m;
        });
        host.Step(1);
    }

    [IterationSetup]
    public void Refill()
    {
        foreach (var type in new[] { ItemType.Weapon, ItemType.Glove, ItemType.Armor, ItemType.Helmet })
            foreach (var entry in inventory!.GetPlayerItems(type)!)
                (entry.isUnlocked, entry.item.itemCount) = (true, 60);
    }

    /// <summary>Runs the four passes one after the other, frame by frame; the number of merges made.</summary>
    [Benchmark]
    public int MergeAll()
    {
        var merges = 0;
        var type = ItemType.Weapon;
        void Count(PlayerItem _)
        {
            merges++;
            mergesByType[type] = mergesByType.GetValueOrDefault(type) + 1;
        }
        mergesByType.Clear();
        frames = 0;
        InventoryManager.OnItemMerged += Count;
        var watch = new System.Diagnostics.Stopwatch();
        foreach (var kind in new[] { ItemType.Weapon, ItemType.Glove, ItemType.Armor, ItemType.Helmet })
        {
            type = kind;
            mergesByType[kind] = 0;
            Task? pass = null;
            host!.loop.context.Post(() => pass = manager!.TryMergeAllItem(kind));
            for (var frame = 0; frame < 1_000_000 && pass is not { IsCompleted: true }; frame++)
            {
                watch.Restart();
                host.Step(1);
                longestFrameMs = Math.Max(longestFrameMs, watch.Elapsed.TotalMilliseconds);
                frames++;
            }
        }
        InventoryManager.OnItemMerged -= Count;
        return merges;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        host?.Dispose();
        host = null;
    }
}

/// <summary>
/// A drop-heavy second of a stage: forty enemies die across sixty frames, each bursting experience and coin
/// pickups that arc out, and a won stage sends them to the hero. Target: no allocation once the pools are warm.
/// `--quick drop-heavy` times it.
/// </summary>
[MemoryDiagnoser]
public class DropHeavySecondBenchmark : IDisposable
{
    private const int DeathsPerSecond = 40;
    private HeadlessHost? host;
    private ItemDropObjectManager? drops;
    private Transform? hero;

    static DropHeavySecondBenchmark() => QuickTimings.All.Add(("drop-heavy stage second", Quick));

    private static void Quick(QuickReport report)
    {
        using var bench = new DropHeavySecondBenchmark();
        bench.Setup();
        report.Measure($"{DeathsPerSecond} enemy deaths with their pickups over 60 frames, then the collection", 20, bench.Second, warmup: 3);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var settings = GameAssets.ItemDropObjectGlobalSettings;
        drops = SceneBuilder.Build(() =>
        {
            var pools = new List<ObjectPoolItemType>();
            PickupPools.AddTo(pools, settings, perKind: 256);
            new GameObject("pools").AddComponent<ObjectPoolerManager>().itemsToPool = pools;
            var d = new GameObject("drops").AddComponent<ItemDropObjectManager>();
            d.soItemDropObjectGlobalSettings = settings;
            return d;
        });
        hero = new GameObject("hero").transform;
        host.Step(1);
        for (var i = 0; i < 3; i++) Second();
    }

    private static readonly EnemyGrade[] grades = { EnemyGrade.Normal, EnemyGrade.Normal, EnemyGrade.Normal, EnemyGrade.Captain };

    [Benchmark]
    public void Second()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame % 3 == 0)
                for (var k = 0; k < 2; k++)
                    drops!.SpawnEnemyDeathDrops(new Vector3(frame * 0.1f, k, 0f), grades[(frame + k) % grades.Length]);
            host!.Step(1);
        }
        foreach (var pickup in drops!.spawnedItemDropObjects)
        {
            pickup.startPos = pickup.transform.position;
            pickup.StartPlayMoveAnimation(hero);
        }
        host!.Step(90);
        drops.ClearSpawnedItemDropObjects();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        host?.Dispose();
        host = null;
    }
}
