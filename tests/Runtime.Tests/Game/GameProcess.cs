using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Ziradodu.Dovozovo.Game;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The game started as a player starts it, in a process of its own, with what it writes kept line by line.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <summary>The folder the tests' own copy of the game runs from.</summary>
    public static string BuiltFolder => Path.GetDirectoryName(typeof(GameOptions).Assembly.Location)!;

    /// <summary>Starts the game from <paramref name="folder"/> (by default the tests' own copy of it).</summary>
    /// <remarks>
    /// With <paramref name="through"/>, the shell starts the game after that text (as "umask 000; exec", or
    /// <see cref="AsNobody"/>).
    /// </remarks>
    public GameProcess(string arguments, bool withDisplay = false, string? folder = null, string? through = null)
    {
        var game = Path.Combine(folder ?? BuiltFolder, "Dovozovo.dll");
        var start = through == null ? new ProcessStartInfo("dotnet", $"\"{game}\" {arguments}") : new ProcessStartInfo("sh");
        if (through != null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add($"{through} dotnet \"{game}\" {arguments}");
        }
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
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

    /// <summary>Sends the game a signal, as a terminal's Ctrl+C (2) or a session's end (15) does.</summary>
    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0) throw new InvalidOperationException($"could not signal the game: {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Ends the game at once, as a crash would (no quit callbacks, nothing closed).</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>What <see cref="GameProcess(string, bool, string?, string?)"/> starts the game through to run it as the user nobody; null unless this is root on Linux.</summary>
    public static string? AsNobody => OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv")
        ? "HOME=/tmp exec setpriv --reuid=65534 --regid=65534 --clear-groups"
        : null;

    /// <summary>
    /// What to start the game through so that Ctrl+C, a hang-up and a terminate signal reach it with their default
    /// handling, even when the tests themselves run where they are ignored (a background job, nohup); null where
    /// env cannot reset them.
    /// </summary>
    public static string? WithDefaultSignals => OperatingSystem.IsLinux() ? "exec env --default-signal=INT,HUP,TERM" : null;

    /// <summary>Runs the game to its end; its exit code and what it wrote to standard error.</summary>
    public static (int code, string errors) Run(string arguments, bool withDisplay = false, string? folder = null, string? through = null)
    {
        using var game = new GameProcess(arguments, withDisplay, folder, through);
        var code = game.WaitForExit();
        return (code, game.Errors);
    }

    /// <summary>
    /// A folder that runs the tests' copy of the game with content of its own: the game's own files are copied and the
    /// rest linked to the built ones, and the content folder is copied too, so a test may damage it. Returns the copied content folder.
    /// </summary>
    public static string LinkWithOwnContent(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(BuiltFolder))
        {
            var name = Path.GetFileName(entry);
            if (name == "content") continue;
            var link = Path.Combine(folder, name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            // The host finds the app's folder from the real path of its own files: those are copied.
            else if (name.StartsWith("Dovozovo.", StringComparison.Ordinal)) File.Copy(entry, link);
            else File.CreateSymbolicLink(link, entry);
        }
        var content = Path.Combine(folder, "content");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(BuiltFolder, "content"), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(Path.Combine(BuiltFolder, "content"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return content;
    }

    /// <summary>
    /// A whole copy of the tests' game (no links) in <paramref name="folder"/> that any user may read and run, for a
    /// test that runs the game as another user: that user cannot reach the tests' own copy when the checkout lies in
    /// a folder only its owner enters (under /root, or a private temporary folder). Null, with the reason in
    /// <paramref name="why"/>, when <paramref name="through"/>'s user cannot run the copy or dotnet even so.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static string? CopyForAnotherUser(string folder, string through, out string why)
    {
        const UnixFileMode open = (UnixFileMode)0b111_101_101;
        Directory.CreateDirectory(folder, open);
        foreach (var entry in Directory.EnumerateFileSystemEntries(BuiltFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(BuiltFolder, entry));
            if (Directory.Exists(entry)) { Directory.CreateDirectory(copy, open); continue; }
            File.Copy(entry, copy);
            var mode = File.GetUnixFileMode(copy) | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
            if ((mode & UnixFileMode.UserExecute) != 0) mode |= UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
            File.SetUnixFileMode(copy, mode);
        }
        var game = Path.Combine(folder, "Dovozovo.dll");
        var (code, errors) = Shell($"{through} sh -c 'test -r \"$1\" && dotnet --list-runtimes >/dev/null' probe \"{game}\"");
        why = code == 0 ? "" : $"the other user cannot run {game} with dotnet (a folder above it is closed to them, or dotnet is): {errors}";
        return code == 0 ? folder : null;
    }

    private static (int code, string errors) Shell(string command)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(command);
        using var shell = Process.Start(start)!;
        var errors = shell.StandardError.ReadToEndAsync();
        shell.StandardOutput.ReadToEnd();
        shell.WaitForExit();
        return (shell.ExitCode, errors.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
