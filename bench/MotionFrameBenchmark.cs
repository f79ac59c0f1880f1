/*
 * Times frame steps of a headless world full of looping animation. The static constructor adds an
 * entry to QuickTimings.All that drives Setup, Frame and Cleanup by hand; BenchmarkDotNet calls
 * the same three through their attributes. Setup creates the host, so it must come before Frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>One frame step with 200 animated units: each has an animator playing a looping state and an endless tween.</summary>
[MemoryDiagnoser]
public class MotionFrameBenchmark
{
    public const int Units = 200;

    private HeadlessHost? host;

    static MotionFrameBenchmark()
    {
        QuickTimings.All.Add(("motion: 200 animators and tweens", report =>
        {
            var bench = new MotionFrameBenchmark();
            bench.Setup();
            report.Measure("frame step", 2000, bench.Frame, warmup: 300);
            bench.Cleanup();
        }
        ));
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 7);
        var controller = new AnimatorController("unit");
        controller.AddFloat("movSpeedMultiplier", 1f);
        controller.AddState("run", new AnimationClip("run", 0.6f, loop: true)).speedParameter = "movSpeedMultiplier";
        for (var i = 0; i < Units; i++)
        {
            var go = new GameObject("unit" + i);
            var animator = go.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            // Speeds cycle through 1, 2 and 3 and tween lengths from 1 to 2 s, so the units drift
            // out of step: unit 7 plays at speed 2 and takes 1.5 s to reach (7, 0.35).
            animator.SetFloat("movSpeedMultiplier", 1f + i % 3);
            go.transform.DOMove(new Vector3(i % 20, i / 20f, 0f), 1f + i % 5 * 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
        }
        host.Step(10);
    }

    [Benchmark]
    public void Frame() => host!.Step(1);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
