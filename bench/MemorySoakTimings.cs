using System.Diagnostics;

namespace Ziradodu.Bench;

/// <summary>
/// Thirty minutes of stage play, fast-forwarded headless at the game's 1/60 s frame, with the managed heap (after a
/// full collection) and the process working set read every five minutes. Target: flat after the first ten minutes
/// of warm-up (under 5% growth of the heap from then to the end).
/// </summary>
public static class MemorySoakTimings
{
    private const double Minutes = 30;
    private const double WarmUpMinutes = 10;
    private const double GrowthTarget = 0.05;

    static MemorySoakTimings() => QuickTimings.All.Add(("memory soak", Run));

    private static void Run(QuickReport report)
    {
        var bench = new StageLoopBenchmark();
        bench.Setup();
        try
        {
            const float step = 1f / 60f;
            var framesPerSlice = (int)(5 * 60 / step);
            double? heapAtWarm = null;
            var heap = 0.0;
            var watch = Stopwatch.StartNew();
            for (var minute = 5.0; minute <= Minutes; minute += 5)
            {
                bench.FastForward(step, framesPerSlice);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                heap = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
                using var self = Process.GetCurrentProcess();
                report.Line($"after {minute:F0} min of play: heap {heap:F1} MB, working set {self.WorkingSet64 / (1024.0 * 1024.0):F0} MB ({watch.Elapsed.TotalSeconds:F0} s in)");
                if (minute >= WarmUpMinutes && heapAtWarm == null) heapAtWarm = heap;
            }
            var growth = heap / heapAtWarm!.Value - 1;
            report.Line($"heap growth from {WarmUpMinutes:F0} to {Minutes:F0} min: {growth * 100:F1}% (target under {GrowthTarget * 100:F0}%)");
            if (growth > GrowthTarget) report.Line($"below target: the heap grew {growth * 100:F1}% after warm-up, not under {GrowthTarget * 100:F0}%");
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
