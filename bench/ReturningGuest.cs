using System.Diagnostics;
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Debug = Ziradodu.Engine.Debug;

namespace Ziradodu.Bench;

/// <summary>
/// Launch to the first fight: a guest who has played before (the intro and its nickname behind them, as the bot
/// leaves them in a data folder of their own) starts the game in a window, and "Play as guest" is pressed the moment
/// the start screen's buttons show. A new player's intro waits on the player, so it is no part of the figure.
/// </summary>
public static class ReturningGuest
{
    internal const string ChildFlag = "--returning-guest-child";

    /// <summary>The game's guest button in window coordinates at the window's default size.</summary>
    private const int GuestX = 270, GuestY = 605;

    /// <summary>In a fresh process: the bot plays a new guest past the intro into the fights in the folder, and quits.</summary>
    internal static int Prepare(string folder)
    {
        var previousLog = Debug.logHandler;
        Debug.logHandler = new CapturingLogHandler();
        Console.SetOut(TextWriter.Null);
        try
        {
            GameAssets.Clear();
            using var host = new HeadlessHost(dataDirectory: folder, clock: new ManualClock(DateTime.UtcNow), frameStep: 1f / 60f);
            Clock.Current = host.clock;
            using var server = new LocalGameServer(folder, host.clock);
            Backend.UseServer(server);
            Backend.Initialize(true);
            GameApp.Compose();
            new PlayThroughBot(host, null, 1f / 60f).Run(TimeSpan.FromMinutes(1));
            host.loop.RaiseQuit();
            Backend.UseServer(null);
            Clock.Current = SystemClock.Instance;
        }
        finally
        {
            Debug.logHandler = previousLog;
        }
        return 0;
    }

    /// <summary>
    /// Seconds from launching the game in a window to its first stage's start, with the guest button pressed as soon
    /// as it shows, and to the end of the game's set-up before it (the rules then wait 1.5 s before the first stage);
    /// null when a step failed (no virtual screen or xdotool, no buttons, no fight within a minute).
    /// </summary>
    public static (double fight, double setUp)? LaunchToFirstFight(string game, string bench)
    {
        var folder = Path.Combine(Path.GetTempPath(), "dovozovo-returning-" + Guid.NewGuid().ToString("N"));
        try
        {
            var prepare = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            prepare.ArgumentList.Add(bench);
            prepare.ArgumentList.Add(ChildFlag);
            prepare.ArgumentList.Add(folder);
            using (var child = Process.Start(prepare)!)
            {
                child.StandardError.ReadToEndAsync();
                child.StandardOutput.ReadToEnd();
                if (!child.WaitForExit(120_000)) child.Kill(entireProcessTree: true);
                if (child.ExitCode != 0 || !File.Exists(Path.Combine(folder, "game-server.db"))) return null;
            }
            // The game, the wait for its buttons and the press all run inside one virtual screen; the script prints
            // the milliseconds from the launch to the stage's start line.
            const string script = """
                start=$(date +%s%N)
                dotnet "$1" --data-dir "$2" --frames 6000 >"$2/run.log" 2>/dev/null &
                pid=$!
                for _ in $(seq 1 3000); do grep -q "start buttons shown" "$2/run.log" 2>/dev/null && break; sleep 0.01; done
                grep -q "start buttons shown" "$2/run.log" || { kill $pid; exit 1; }
                win=$(xdotool search --pid "$pid" 2>/dev/null | head -n 1)
                [ -n "$win" ] || win=$(xdotool search --name "^Dovozovo$" 2>/dev/null | head -n 1)
                [ -n "$win" ] || { kill $pid; exit 1; }
                xdotool mousemove --window "$win" "$3" "$4" mousedown 1 sleep 0.05 mouseup 1
                for _ in $(seq 1 3000); do grep -q "start game phase 100" "$2/run.log" 2>/dev/null && break; sleep 0.01; done
                setup=$(date +%s%N)
                for _ in $(seq 1 3000); do grep -q "^\[stage\] stage .* starts" "$2/run.log" 2>/dev/null && break; sleep 0.01; done
                end=$(date +%s%N)
                grep -q "^\[stage\] stage .* starts" "$2/run.log" || { kill $pid; exit 1; }
                kill $pid; wait $pid 2>/dev/null
                echo $(( (setup - start) / 1000000 ))
                echo $(( (end - start) / 1000000 ))
                """;
            var run = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", "-c", script, "_", game, folder, GuestX.ToString(), GuestY.ToString() })
                run.ArgumentList.Add(a);
            using var process = Process.Start(run)!;
            process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(150_000)) process.Kill(entireProcessTree: true);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return process.ExitCode == 0 && lines.Length >= 2 && double.TryParse(lines[^1], out var ms) && double.TryParse(lines[^2], out var setUpMs)
                ? (ms / 1000.0, setUpMs / 1000.0)
                : null;
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
