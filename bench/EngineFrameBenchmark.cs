using BenchmarkDotNet.Attributes;

namespace Ziradodu.Bench;

/// <summary>
/// The whole engine in one frame step: 1,000 updating behaviours, 200 bodies with colliders and 100 canvas
/// widgets drawn into the null renderer. Targets: under 1 ms per frame and nothing allocated in a steady frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private readonly UIFrameBenchmarks scene = new();

    static EngineFrameBenchmark()
    {
        QuickTimings.All.Add(("engine frame", report =>
        {
            var bench = new EngineFrameBenchmark();
            bench.Setup();
            report.Measure("1000 behaviours, 200 bodies and colliders, 100 widgets", 2000, bench.Frame, warmup: 300);
            bench.Cleanup();
        }
        ));
    }

    [GlobalSetup]
    public void Setup()
    {
        scene.Setup();
        PhysicsFrameBenchmark.AddBodies(PhysicsFrameBenchmark.Bodies);
        scene.Frame();
    }

    [Benchmark]
    public void Frame() => scene.Frame();

    [GlobalCleanup]
    public void Cleanup() => scene.Cleanup();
}
