using System.Diagnostics;
using Ziradodu.Dovozovo.Game;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The game as a player starts it: what it cannot run with, it refuses at once with a reason.</summary>
public class GameStartRefusalTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "dovozovo-start-" + Guid.NewGuid().ToString("N"));

    public GameStartRefusalTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        try { Directory.Delete(root, true); }
        catch (IOException) { }
    }

    private static (int code, string errors) RunGame(string arguments, bool withDisplay)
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
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit");
        }
        _ = output.Result;
        return (process.ExitCode, errors);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedWithExitCodeTwo()
    {
        var file = Path.Combine(root, "not-a-folder");
        File.WriteAllText(file, "");
        var (code, errors) = RunGame($"--headless --frames 5 --data-dir \"{file}\"", withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("is a file, not a folder", errors);
        Assert.DoesNotContain("Unhandled exception", errors);
    }

    [Fact]
    public void WithoutADisplayTheWindowIsNotAttempted()
    {
        var (code, errors) = RunGame($"--frames 5 --data-dir \"{root}\"", withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("no display: run with --headless, or under a virtual screen (xvfb-run)", errors);
    }
}
