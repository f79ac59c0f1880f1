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
    /// Takes the folder's lock; null when another process (or another holder in this one) has it. Something in the
    /// lock file's place that can hold no lock (a folder, a device, a dangling link, a file that cannot be opened)
    /// is set aside once, with a log line, and the lock taken on a new file. Errors other than the folder being held
    /// (a folder that cannot be written) come out as they are.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        OwnerOnlyFile.CreateFolder(folder);
        var path = Path.Combine(folder, FileName);
        if (DataFile.KindOf(path, out var what) is DataFile.Kind.Folder or DataFile.Kind.Special) SetAside(path, what);
        // A link or a file with other names would carry the lock's writes out of the folder, or to another file.
        else if (DataFile.WriteRefusal(path) is { } refusal) SetAside(path, refusal);
        FileStream stream;
        try
        {
            stream = Open(path);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // Not this user's to open: no game of this user holds it, so it is nobody's lock.
            SetAside(path, "a file this user cannot open");
            stream = Open(path);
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

    // No sharing: on Linux and macOS the runtime backs this with an exclusive advisory lock on the file.
    private static FileStream Open(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFile.Mode;
        var stream = new FileStream(path, options);
        OwnerOnlyFile.Narrow(path);
        return stream;
    }

    private static void SetAside(string path, string what)
    {
        var aside = DataFile.MoveAside(path, "damaged");
        Debug.LogError($"[storage] {FileName} was {what}; kept it as {Path.GetFileName(aside)} and took the lock on a new file");
    }

    public void Dispose() => held.Dispose();
}
