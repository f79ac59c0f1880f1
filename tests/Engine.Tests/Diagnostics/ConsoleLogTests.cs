using System.Diagnostics;

namespace Ziradodu.Engine.Tests.Diagnostics;

/// <summary>
/// The console log holds a frame's plain lines and writes them at its end. A child process logs numbered lines,
/// warnings among them, with both streams in one pipe, and ends in its last frame: every line must come out, once
/// and in the order logged, however the process ends.
/// </summary>
public class ConsoleLogTests
{
    private const int Lines = 3 * 200;

    [Theory]
    [InlineData("return", 0)]
    [InlineData("exit", 3)]
    [InlineData("thread", -1)]
    public void Every_line_a_frame_logged_is_written_in_order_however_the_process_ends(string ending, int exitCode)
    {
        var helper = HelperProgram.PathOf("LogHelper");
        Assert.True(File.Exists(helper), "the helper is built with the tests: " + helper);
        var start = new ProcessStartInfo("/bin/sh", ["-c", "exec dotnet \"$0\" \"$1\" 2>&1", helper, ending])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        var text = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(60_000));
        if (exitCode >= 0) Assert.Equal(exitCode, child.ExitCode);
        else Assert.NotEqual(0, child.ExitCode);

        var numbers = text.Split('\n')
            .Select(l => l.StartsWith("[warn] ", StringComparison.Ordinal) ? l[7..] : l)
            .Where(l => l.StartsWith("line ", StringComparison.Ordinal))
            .Select(l => int.Parse(l[5..], System.Globalization.CultureInfo.InvariantCulture))
            .ToList();
        Assert.Equal(Enumerable.Range(0, Lines), numbers);
        Assert.Contains("[warn] line 7\n", text);
    }
}
