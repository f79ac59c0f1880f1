namespace Ziradodu.Engine;

/// <summary>
/// Files of the data folder that hold a player's data or a key: only their owner may read or write them. A file is
/// made with that mode from its first byte, never widened later; a file an older build left readable to others is
/// narrowed when it is next written or opened.
/// </summary>
public static class OwnerOnlyFile
{
    public const UnixFileMode Mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The mode of a folder the game makes: its owner's alone, whatever the umask says.</summary>
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes a folder (and the parents it lacks) owner-only from the start; a folder that is already there keeps
    /// its mode, since it may be the player's own choice of place.
    /// </summary>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) return Directory.CreateDirectory(path);
        // The runtime gives the mode only to the last folder it makes: each missing parent is made on its own.
        var missing = new Stack<string>();
        for (var at = Path.GetFullPath(path); !string.IsNullOrEmpty(at) && !Directory.Exists(at); at = Path.GetDirectoryName(at)!)
            missing.Push(at);
        while (missing.Count > 1) Directory.CreateDirectory(missing.Pop(), FolderMode);
        return Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Takes every right but the owner's away from a folder of the game's own (not a link); true when it is owner-only now.</summary>
    public static bool NarrowFolder(string path) => NarrowEntry(path, new DirectoryInfo(path), FolderMode, "the folder ");

    /// <summary>
    /// Moves aside whatever stands where the game is about to write a file and must not write (see
    /// <see cref="DataFile.WriteRefusal"/>), with a log line, so the write makes a new file of its own; true when
    /// something was moved. The entry itself is moved, never what it points to or shares its data with.
    /// </summary>
    public static bool SetAsideIfUnfit(string path)
    {
        var why = DataFile.WriteRefusal(path) ?? (Directory.Exists(path) ? "a folder" : null);
        if (why == null) return false;
        var aside = DataFile.MoveAside(path, "set-aside");
        Debug.LogError($"[storage] {Path.GetFileName(path)} was {why}; kept it as {Path.GetFileName(aside)} and wrote a new file in its place");
        return true;
    }

    /// <summary>
    /// Opens a file to append to, owner-only when it is made and narrowed when an older build left it open to
    /// others; a link, a device or a file with other names in its place is set aside first.
    /// </summary>
    public static FileStream Append(string path)
    {
        SetAsideIfUnfit(path);
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = Mode;
        var stream = Open(path, true, options, 4096);
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                if ((File.GetUnixFileMode(stream.SafeFileHandle) & ~Mode) != 0) File.SetUnixFileMode(stream.SafeFileHandle, Mode);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return stream;
    }

    /// <summary>
    /// Creates or truncates the file for writing, owner-only before anything is written into it; a link, a device, a
    /// pipe, a socket or a file with other names in its place is set aside first, never written into.
    /// </summary>
    public static FileStream Create(string path, int bufferSize = 4096)
    {
        SetAsideIfUnfit(path);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = Mode;
        var stream = Open(path, false, options, bufferSize);
        // The create mode only applies to a new file: one that was already there keeps its own until told.
        if (!OperatingSystem.IsWindows())
        {
            try { File.SetUnixFileMode(stream.SafeFileHandle, Mode); }
            catch
            {
                stream.Dispose();
                throw;
            }
        }
        return stream;
    }

    // Opened without following a link where the system allows it: whatever was put in the file's place since the
    // look for it is refused, not written through. What cannot be moved along like a file (a pipe) is refused too.
    private static FileStream Open(string path, bool append, FileStreamOptions options, int bufferSize)
    {
        var handle = NoFollowOpen.Open(path, append);
        if (handle == null) return new FileStream(path, options);
        FileStream stream;
        try
        {
            stream = new FileStream(handle, FileAccess.Write, bufferSize);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new IOException($"{Path.GetFileName(path)} is no plain file; nothing was written into it");
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Create(path, 0);
        stream.Write(bytes);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Readies a database file before the database engine opens it: a missing file is made empty and owner-only
    /// (the engine then gives its log and index files the same mode), a present one is narrowed, with its log and
    /// index files. Links and anything that is not a plain file are left as they are.
    /// </summary>
    public static void PrepareDatabase(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        if (!Exists(path))
        {
            try
            {
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = Mode };
                using var created = new FileStream(path, options);
            }
            catch (IOException) when (Exists(path)) { }
            return;
        }
        NarrowDatabase(path);
    }

    /// <summary>Narrows a database file that exists, with its log and index files.</summary>
    public static void NarrowDatabase(string path)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" }) Narrow(path + suffix);
    }

    /// <summary>Takes every right but the owner's away from a plain file that exists; true when it is owner-only now.</summary>
    public static bool Narrow(string path) => NarrowEntry(path, new FileInfo(path), Mode, "");

    private static bool NarrowEntry(string path, FileSystemInfo info, UnixFileMode allowed, string what)
    {
        if (OperatingSystem.IsWindows()) return true;
        if (!info.Exists || info.LinkTarget != null) return false;
        // A mode change of a file with other names would narrow them too.
        if (info is FileInfo && DataFile.LinkCount(path) is > 1) return false;
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~allowed) != 0) File.SetUnixFileMode(path, mode & allowed);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another user's file: it still opens as it did, others may read it as before.
            Debug.LogWarning($"[storage] could not make {what}{Path.GetFileName(path)} owner-only: {e.Message}");
            return false;
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
