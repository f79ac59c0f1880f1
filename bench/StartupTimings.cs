using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ziradodu.Bench;

/// <summary>
/// Process start to the first frame: the game started as a player starts it, headless and (when a virtual screen
/// is at hand) in a window, three times each on a fresh data folder; the game logs the figure itself. The window's
/// first drawn frame should come within a second.
/// </summary>
public static class StartupTimings
{
    private const double WindowTargetMs = 1000;
    private static readonly Regex Figure = new(@"\[startup\] first frame (?:drawn|run) (\d+) ms");

    static StartupTimings() => QuickTimings.All.Add(("startup", Run));

    private static void Run(QuickReport report)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Dovozovo.dll");
        if (!File.Exists(game))
        {
            report.Line("the game is not next to the benchmarks; skipped");
            return;
        }
        Report(report, "headless", Times(game, headless: true), null);
        if (Exists("xvfb-run")) Report(report, "window (xvfb)", Times(game, headless: false), WindowTargetMs);
        else report.Line("window: no xvfb-run on this machine; skipped");
    }

    private static void Report(QuickReport report, string what, List<double> times, double? target)
    {
        if (times.Count == 0)
        {
            report.Line($"{what}: the game printed no start-up figure");
            return;
        }
        times.Sort();
        var median = times[times.Count / 2];
        report.Line($"{what}: first frame {median:F0} ms after process start (median of {times.Count}: {string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))})"
            + (target is { } t ? $" (target under {t:F0} ms)" : ""));
        // A loaded machine moves these figures a lot, so a miss is said plainly but fails nothing.
        if (target is { } goal && median >= goal) report.Line($"below target: {what} first frame {median:F0} ms, not under {goal:F0} ms");
    }

    private static List<double> Times(string game, bool headless)
    {
        var times = new List<double>();
        for (var run = 0; run < 3; run++)
        {
            var data = Path.Combine(Path.GetTempPath(), "dovozovo-startup-" + Guid.NewGuid().ToString("N"));
            try
            {
                var args = $"\"{game}\" --frames 2 --data-dir \"{data}\"" + (headless ? " --headless" : "");
                var start = headless
                    ? new ProcessStartInfo("dotnet", args)
                    : new ProcessStartInfo("xvfb-run", "-a dotnet " + args);
                start.RedirectStandardOutput = true;
                start.RedirectStandardError = true;
                using var process = Process.Start(start)!;
                var errors = process.StandardError.ReadToEndAsync();
                var output = process.StandardOutput.ReadToEnd();
                if (!process.WaitForExit(60_000)) process.Kill(entireProcessTree: true);
                var match = Figure.Match(output + errors.Result);
                if (match.Success) times.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            finally
            {
                try { Directory.Delete(data, true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
        return times;
    }

    private static bool Exists(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
