using System.Diagnostics;

namespace Ziradodu.Bench;

/// <summary>
/// A hundred game hours of idle play after the tutorial line (see <see cref="PlayedGame"/>), fast-forwarded headless
/// at 1/3 s frames, with the managed heap (after full collections) and the resident size read at 1, 10, 50 and 100
/// hours. Target: under 5% growth of the heap from 10 to 100 hours; a game is left running for days.
/// </summary>
public static class MemorySoakTimings
{
    private static readonly double[] Marks = { 1, 10, 50, 100 };
    private const double GrowthTarget = 0.05;

    static MemorySoakTimings() => QuickTimings.All.Add(("memory soak", Run));

    private static void Run(QuickReport report)
    {
        using var game = new PlayedGame();
        if (!game.result.passed) report.Line($"the play-through before the soak did not finish: {game.result.failure}");
        report.Line($"after the tutorial line ({game.result.simulatedHours:F1} game hours): {Sizes()}");
        var watch = Stopwatch.StartNew();
        var heaps = new Dictionary<double, double>();
        var played = 0.0;
        foreach (var mark in Marks)
        {
            played += game.FastForward(1f / 3f, mark * 3600 - played).simulated;
            var line = Sizes(out var heap);
            heaps[mark] = heap;
            report.Line($"after {mark:F0} game hours past the line: {line} (stage {game.Stage}, {watch.Elapsed.TotalSeconds:F0} s in)");
        }
        var growth = heaps[100] / heaps[10] - 1;
        report.Line($"heap growth from 10 to 100 game hours: {growth * 100:F1}% (target under {GrowthTarget * 100:F0}%)");
        if (growth > GrowthTarget) report.Line($"below target: the heap grew {growth * 100:F1}% from 10 to 100 game hours, not under {GrowthTarget * 100:F0}%");
    }

    private static string Sizes() => Sizes(out _);

    private static string Sizes(out double heapMb)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        heapMb = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        using var self = Process.GetCurrentProcess();
        return $"heap {heapMb:F1} MB, resident {self.WorkingSet64 / (1024.0 * 1024.0):F0} MB";
    }
}
