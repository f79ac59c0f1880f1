namespace Ziradodu.Engine;

/// <summary>
/// Keeps a data folder to one running game. The lock is an exclusive hold on a file in the folder, taken by the
/// operating system for the open file: it lasts as long as the process keeps the file open, and ends with the
/// process however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>What a second game on a folder in use is told.</summary>
    public const string InUseMessage = "already running with this data folder";

    private readonly FileStream held;

    private DataFolderLock(FileStream held) => this.held = held;

    /// <summary>
    /// Takes the folder's lock; null when another process (or another holder in this one) has it. Errors other
    /// than the folder being held (a folder that cannot be written) come out as they are.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // No sharing: on Linux and macOS the runtime backs this with an exclusive advisory lock on the file.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        try
        {
            // Who holds it, for whoever looks: never read back, since the lock is the hold, not the text.
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException) { }
        return new DataFolderLock(stream);
    }

    public void Dispose() => held.Dispose();
}
