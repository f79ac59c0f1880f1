using System.Diagnostics;

namespace Ziradodu.TestSupport;

/// <summary>
/// Puts in a data file's place something no store could be: a link to an endless or a full device, a pipe that
/// blocks whoever opens it, a dangling link, a folder, or a sparse file past a size (which takes no room on the disk
/// and would take all of it in memory, were it read).
/// </summary>
public static class UnfitFile
{
    public const string EndlessDevice = "a link to an endless device";
    public const string FullDevice = "a link to a full device";
    public const string Pipe = "a pipe";
    public const string DanglingLink = "a link to nothing";
    public const string Folder = "a folder";
    public const string TooLarge = "too large";

    /// <summary>Makes <paramref name="how"/> at the path (which must be free); a too large file holds one byte past <paramref name="limit"/>.</summary>
    public static void Make(string path, string how, long limit = 0)
    {
        switch (how)
        {
            case EndlessDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case FullDevice: File.CreateSymbolicLink(path, "/dev/full"); break;
            case DanglingLink: File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "gone", "nothing")); break;
            case Folder: Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
            case TooLarge:
                using (var huge = File.Create(path)) huge.SetLength(limit + 1);
                break;
            default: throw new ArgumentException($"no such unfit file: {how}", nameof(how));
        }
    }
}
