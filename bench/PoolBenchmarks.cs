/*
 * Times taking one pooled object and handing it back while others stay out. Setup builds a pool in
 * a headless world and holds 64 copies active; GetAndReturn then cycles one more and leaves that
 * count unchanged. The quick timing and BenchmarkDotNet both need Setup to run first, as it fills
 * host and manager.
 */
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// Get-and-return of the object pools under load: 64 copies in use while one more is taken and handed
/// back. Once the pool is warm this must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private HeadlessHost host = null!;
    private ObjectPoolerManager manager = null!;

    static PoolBenchmarks()
    {
        QuickTimings.All.Add(("object pool", report =>
        {
            var bench = new PoolBenchmarks();
            bench.Setup();
            // The lambda drops the returned copy, since Measure takes an Action.
            report.Measure("get and return with 64 copies in use", 100_000, () => bench.GetAndReturn());
            bench.Cleanup();
        }
        ));
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var prefab = new Prefab("shot", () => new GameObject("shot"));
        manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("pools").AddComponent<ObjectPoolerManager>();
            var group = new PoolItemGroup();
            // 80 copies cover the 64 held by Setup and the one in motion.
            group.poolItemDetails.Add(new PoolItemDetail { objectToPool = prefab, amountToPool = 80 });
            var itemType = new ObjectPoolItemType();
            itemType.poolItemGroups.Add(group);
            m.itemsToPool.Add(itemType);
            return m;
        });
        for (var i = 0; i < 64; i++) manager.GetPooledObject(0, 0, 0)!.SetActive(true);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public GameObject GetAndReturn()
    {
        var copy = manager.GetPooledObject(0, 0, 0)!;
        copy.SetActive(true);
        // Deactivating is the whole hand-back; without it each run would leave one more copy in
        // use.
        copy.SetActive(false);
        return copy;
    }
}
