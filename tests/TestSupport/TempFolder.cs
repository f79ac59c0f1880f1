/*
 * Gives a test a path of its own, made unique by a GUID so that parallel runs do not collide, and
 * clears it away on Dispose.
 */
namespace Ziradodu.TestSupport;

/// <summary>A fresh folder under the system's temporary folder, deleted with all it holds when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix = "dovozovo-test", bool create = true)
    {
        path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), prefix + "-" + Guid.NewGuid().ToString("N"));
        // Without create the path stays free, and the test may put a file there instead; Dispose
        // handles both.
        if (create) Directory.CreateDirectory(path);
    }

    public string path { get; }

    public string Combine(params string[] parts) => System.IO.Path.Combine([path, .. parts]);

    public override string ToString() => path;

    public static implicit operator string(TempFolder folder) => folder.path;

    public void Dispose()
    {
        try
        {
            // True makes the delete recursive, since a folder with content would otherwise throw.
            if (Directory.Exists(path)) Directory.Delete(path, true);
            else if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
