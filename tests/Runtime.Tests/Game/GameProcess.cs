using System.Collections.Concurrent;
using System.Diagnostics;
using Ziradodu.Dovozovo.Game;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The game started as a player starts it, in a process of its own, with what it writes kept line by line.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    public GameProcess(string arguments, bool withDisplay = false)
    {
        var game = Path.Combine(Path.GetDirectoryName(typeof(GameOptions).Assembly.Location)!, "Dovozovo.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) output.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    public string Output => string.Join("\n", output);
    public string Errors => string.Join("\n", errors);

    /// <summary>Waits for a line of standard output or error holding <paramref name="text"/>; false when the game ended or the time ran out first.</summary>
    public bool WaitForLine(string text, int timeoutMs = 60_000)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            if (output.Any(l => l.Contains(text, StringComparison.Ordinal)) || errors.Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            if (process.HasExited) return false;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>The exit code once the game has ended by itself.</summary>
    public int WaitForExit(int timeoutMs = 60_000)
    {
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit");
        }
        process.WaitForExit(); // lets the last output lines arrive
        return process.ExitCode;
    }

    /// <summary>Ends the game at once, as a crash would (no quit callbacks, nothing closed).</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Runs the game to its end; its exit code and what it wrote to standard error.</summary>
    public static (int code, string errors) Run(string arguments, bool withDisplay = false)
    {
        using var game = new GameProcess(arguments, withDisplay);
        var code = game.WaitForExit();
        return (code, game.Errors);
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
