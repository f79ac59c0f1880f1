using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ziradodu.Bench;

/// <summary>
/// Process start to the first frame: the game started as a player starts it, headless and (when a virtual screen
/// is at hand) in a window, five times each on a fresh data folder, beside the floor: a minimal Raylib-cs program
/// that opens a window and draws once (bench/StartupFloor). The programs log the figure themselves. Targets: the
/// window's first frame within 1.3x of the floor's, and the headless start no slower than the window's; launch to
/// the first fight under 2 s (see <see cref="ReturningGuest"/>).
/// </summary>
public static class StartupTimings
{
    private const double FloorRatioTarget = 1.3;
    private const double LaunchToFightTargetSeconds = 2.0;
    private static readonly Regex Figure = new(@"\[startup\] first frame (?:drawn|run) (\d+) ms");
    private static readonly Regex Buttons = new(@"\[startup\] start buttons shown (\d+) ms");

    static StartupTimings() => QuickTimings.All.Add(("startup", Run));

    private static void Run(QuickReport report)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Dovozovo.dll");
        var floor = Path.Combine(AppContext.BaseDirectory, "StartupFloor.dll");
        if (!File.Exists(game))
        {
            report.Line("the game is not next to the benchmarks; skipped");
            return;
        }
        // Taken in turns, so a busy spell on the machine falls on all of them alike. Each figure is a median of five:
        // on this shared machine one start of the floor alone ranges over a fifth of its time.
        var headless = new List<double>();
        var window = new List<double>();
        var floorTimes = new List<double>();
        var flaggedFloorTimes = new List<double>();
        var buttonTimes = new List<double>();
        var fightTimes = new List<double>();
        var setUpTimes = new List<double>();
        var hasScreen = Exists("xvfb-run");
        for (var run = 0; run < 5; run++)
        {
            headless.AddRange(Times(game, headless: true, runs: 1));
            if (!hasScreen) continue;
            window.AddRange(Times(game, headless: false, runs: 1));
            if (ButtonsShown(game) is { } shown) buttonTimes.Add(shown);
            if (run < 3 && ReturningGuest.LaunchToFirstFight(game, Path.Combine(AppContext.BaseDirectory, "Bench.dll")) is var (fight, setUp))
            {
                fightTimes.Add(fight);
                setUpTimes.Add(setUp);
            }
            if (!File.Exists(floor)) continue;
            floorTimes.AddRange(Times(floor, headless: false, runs: 1, gameArgs: false));
            flaggedFloorTimes.AddRange(Times(floor, headless: false, runs: 1, gameArgs: false, extra: " --game-flags"));
        }
        var headlessMedian = Report(report, "headless", headless);
        if (!hasScreen)
        {
            report.Line("window: no xvfb-run on this machine; skipped");
            return;
        }
        var windowMedian = Report(report, "window (xvfb)", window);
        var floorMedian = Report(report, "floor: a minimal Raylib-cs window (xvfb)", floorTimes);
        var flaggedMedian = Report(report, "floor with the game's window flags, resizable (xvfb)", flaggedFloorTimes);
        if (windowMedian is { } gw && flaggedMedian is { } ff) report.Line($"window against the floor with the game's flags: ratio {gw / ff:F2}");
        // A loaded machine moves these figures a lot, so a miss is said plainly but fails nothing.
        if (windowMedian is { } w && floorMedian is { } f)
        {
            report.Line($"window against the floor: ratio {w / f:F2} (target within {FloorRatioTarget:F1}x)");
            if (w / f > FloorRatioTarget) report.Line($"below target: the window's first frame takes {w / f:F2}x the floor's, not within {FloorRatioTarget:F1}x");
        }
        if (Report(report, "window (xvfb) to the start screen's buttons", buttonTimes) is { } buttons && floorMedian is { } bare)
        {
            fightTimes.Sort();
            double? fight = fightTimes.Count > 0 ? fightTimes[fightTimes.Count / 2] : null;
            report.Line(fight is null
                ? "launch to the first fight: not measured (no virtual screen, no xdotool, or the run never reached a fight)"
                : $"launch to the first fight, a returning guest's press made as the button shows: {fight:F2} s (median of {fightTimes.Count}: {string.Join(", ", fightTimes.Select(t => t.ToString("F2", CultureInfo.InvariantCulture)))}); the game set up {Median(setUpTimes):F2} s after launch, and the rules wait 1.5 s from there to the first stage");
            Console.WriteLine($"start / first window frame with the start buttons {buttons / bare:F2} x the bare window; launch to the first fight {(fight is { } s ? s.ToString("F2", CultureInfo.InvariantCulture) : "not measured")} s");
            if (buttons / bare > FloorRatioTarget) report.Line($"below target: the start buttons show at {buttons / bare:F2}x the bare window's first frame, not within {FloorRatioTarget:F1}x");
            if (fight is null) report.Line($"below target: launch to the first fight is not measured, so not shown under {LaunchToFightTargetSeconds:F0} s");
            else if (fight >= LaunchToFightTargetSeconds) report.Line($"below target: launch to the first fight takes {fight:F2} s, not under {LaunchToFightTargetSeconds:F0} s");
        }
        if (windowMedian is { } win && headlessMedian is { } head)
        {
            report.Line($"headless against the window: ratio {head / win:F2} (target no slower)");
            if (head > win) report.Line($"below target: the headless start ({head:F0} ms) is slower than the window's ({win:F0} ms)");
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    private static double? Report(QuickReport report, string what, List<double> times)
    {
        if (times.Count == 0)
        {
            report.Line($"{what}: printed no start-up figure");
            return null;
        }
        times.Sort();
        var median = times[times.Count / 2];
        report.Line($"{what}: first frame {median:F0} ms after process start (median of {times.Count}: {string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))})");
        return median;
    }

    private static List<double> Times(string program, bool headless, int runs, bool gameArgs = true, string extra = "")
    {
        var times = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var data = Path.Combine(Path.GetTempPath(), "dovozovo-startup-" + Guid.NewGuid().ToString("N"));
            try
            {
                var args = $"\"{program}\"" + (gameArgs ? $" --frames 2 --data-dir \"{data}\"" : "") + (headless ? " --headless" : "") + extra;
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

    /// <summary>
    /// Starts the game in a window on a fresh data folder and reads its log until it says the start buttons show, then
    /// ends it: the figure is how long after the process started that was, or null.
    /// </summary>
    private static double? ButtonsShown(string game)
    {
        var data = Path.Combine(Path.GetTempPath(), "dovozovo-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo("xvfb-run", $"-a dotnet \"{game}\" --frames 1800 --data-dir \"{data}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var deadline = Stopwatch.StartNew();
            double? shown = null;
            while (deadline.Elapsed.TotalSeconds < 60 && process.StandardOutput.ReadLine() is { } line)
            {
                var match = Buttons.Match(line);
                if (!match.Success) continue;
                shown = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                break;
            }
            try { process.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { }
            process.WaitForExit(10_000);
            return shown;
        }
        finally
        {
            try { Directory.Delete(data, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private static bool Exists(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
