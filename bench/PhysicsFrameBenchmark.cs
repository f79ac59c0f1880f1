using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// One frame step with 200 moving bodies, each with a collider (every fourth a trigger, boxes and circles mixed),
/// crowded into a small arena so that trigger contacts start and end every frame.
/// </summary>
[MemoryDiagnoser]
public class PhysicsFrameBenchmark
{
    public const int Bodies = 200;

    private HeadlessHost? host;

    static PhysicsFrameBenchmark()
    {
        QuickTimings.All.Add(("physics: 200 bodies and colliders", report =>
        {
            var bench = new PhysicsFrameBenchmark();
            bench.Setup();
            report.Measure("frame step", 2000, bench.Frame, warmup: 300);
            report.Line($"trigger callbacks per frame: {Bouncer.contactsSeen / (float)Math.Max(1, Time.frameCount):F1}");
            bench.Cleanup();
        }
        ));
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 7);
        AddBodies(Bodies);
        host.Step(10);
    }

    /// <summary>Puts <paramref name="count"/> bouncing bodies with colliders into the running world.</summary>
    public static void AddBodies(int count)
    {
        Bouncer.contactsSeen = 0;
        var rng = new System.Random(7);
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("body" + i);
            go.transform.position = new Vector3((float)rng.NextDouble() * 20f - 10f, (float)rng.NextDouble() * 20f - 10f, 0f);
            var body = go.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            body.velocity = new Vector2((float)rng.NextDouble() * 4f - 2f, (float)rng.NextDouble() * 4f - 2f);
            Collider2D c = i % 2 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            c.isTrigger = i % 4 == 0;
            go.AddComponent<Bouncer>();
        }
    }

    [Benchmark]
    public void Frame() => host!.Step(1);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>Keeps its body inside the arena and counts the contacts it hears.</summary>
    public sealed class Bouncer : MonoBehaviour
    {
        public static int contactsSeen;
        private Rigidbody2D? body;

        protected override void Awake() => body = GetComponent<Rigidbody2D>();

        protected override void FixedUpdate()
        {
            var p = body!.position;
            var v = body.velocity;
            if ((p.X > 10f && v.X > 0f) || (p.X < -10f && v.X < 0f)) v.X = -v.X;
            if ((p.Y > 10f && v.Y > 0f) || (p.Y < -10f && v.Y < 0f)) v.Y = -v.Y;
            body.velocity = v;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => contactsSeen++;
        protected override void OnTriggerExit2D(Collider2D other) => contactsSeen++;
    }
}
