using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Ziradodu.Bench;

/// <summary>
/// The running game's stage loop without a window, fast-forwarded as an idle player leaves it: after the tutorial
/// line (see <see cref="PlayedGame"/>), ten simulated hours at the largest frame step (1/3 s, the loop's delta cap)
/// and ten at the game's 1/60 s, each from a fresh play-through, timed from the first burst on, in this process's
/// own runtime settings (those of the game). Reported: simulated seconds per real second, of the first simulated
/// hour and of all ten, and real time against the main thread's processor time. Targets at 1/3 s: at least 3,000
/// from the first hour on, and the real time within 1.2x of the main thread's processor time.
/// `--quick "stage loop" --frame-step 0.333` runs one step only (the smoke runs the two side by side).
/// </summary>
[MemoryDiagnoser]
public class StageLoopBenchmark
{
    private const double FastForwardTarget = 3000;
    private const double BusyTarget = 1.2;
    private const double Hours = 10;

    private PlayedGame? game;

    static StageLoopBenchmark()
    {
        QuickTimings.All.Add(("stage loop", report =>
        {
            var only = QuickTimings.Option("--frame-step");
            foreach (var step in new[] { 1f / 3f, 1f / 60f })
            {
                if (only != null && Math.Abs(float.Parse(only, CultureInfo.InvariantCulture) - step) > 0.001f) continue;
                FastForward(report, step);
            }
        }
        ));
    }

    private static void FastForward(QuickReport report, float step)
    {
        using var game = new PlayedGame();
        if (!game.result.passed) report.Line($"the play-through before the fast-forward did not finish: {game.result.failure}");
        var (firstSimulated, firstReal, firstCpu, _) = game.FastForward(step, 3600);
        double simulated = firstSimulated, real = firstReal, cpu = firstCpu;
        var wins = 0;
        var hourly = new List<double> { firstSimulated / firstReal };
        while (simulated < Hours * 3600 - 1)
        {
            var (s, r, c, w) = game.FastForward(step, 3600);
            simulated += s;
            real += r;
            cpu += c;
            wins += w;
            hourly.Add(s / r);
        }
        hourly.Sort();
        var first = firstSimulated / firstReal;
        var whole = simulated / real;
        var target = step > 0.3f ? $"target at least {FastForwardTarget:F0} from the first hour, wall within {BusyTarget:F1}x" : "no target at this step";
        report.Line($"fast-forward at {step:F3} s a frame: {whole:F0} simulated seconds per real second over {simulated / 3600:F0} simulated hours ({real:F1} s), "
            + $"the first hour {first:F0}, the median hour {hourly[hourly.Count / 2]:F0}; wall {real / cpu:F2}x the main thread's processor time; "
            + $"{wins} stages won, at stage {game.Stage} ({target})");
        if (step < 0.3f) return;
        if (first < FastForwardTarget || whole < FastForwardTarget)
            report.Line($"below target: fast-forward at {step:F3} s a frame reached {Math.Min(first, whole):F0} simulated seconds per real second, under {FastForwardTarget:F0}");
        if (real / cpu > BusyTarget)
            report.Line($"below target: fast-forward at {step:F3} s a frame took {real / cpu:F2}x its main thread's processor time, not within {BusyTarget:F1}x");
    }

    [GlobalSetup]
    public void Setup()
    {
        game = new PlayedGame();
        game.host.frameStep = 1f / 60f;
    }

    /// <summary>One frame of the game after the line, at 60 frames a second.</summary>
    [Benchmark]
    public void Frame() => game!.host.Step();

    [GlobalCleanup]
    public void Cleanup() => game?.Dispose();
}
