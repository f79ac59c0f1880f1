using System.Diagnostics;

namespace Ziradodu.TestSupport;

/// <summary>
/// A disk of its own, a few megabytes of memory (tmpfs) mounted on a temporary folder, that a test can fill to the
/// last byte without touching the machine's real disk. Only root on Linux can mount one: elsewhere
/// <see cref="TryMount"/> gives null and the test that needs it stops there.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => this.path = path;

    public string path { get; }

    private string filler => System.IO.Path.Combine(path, "filler");

    public static SmallDisk? TryMount(int megabytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "small-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", folder)) return new SmallDisk(folder);
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes every free byte with one file, so the next write that needs a block fails.</summary>
    public void Fill()
    {
        // Unbuffered, so nothing is left to fail at the close.
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        foreach (var size in new[] { block.Length, 4096, 1 })
        {
            try
            {
                while (true) file.Write(block, 0, size);
            }
            catch (IOException) { }
        }
    }

    /// <summary>Gives back the room <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(filler);

    public void Dispose()
    {
        Run("umount", "-l", path);
        try { Directory.Delete(path, true); }
        catch (IOException) { }
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
