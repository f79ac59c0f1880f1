using Microsoft.Data.Sqlite;
using SQLitePCL;
using Ziradodu.Engine;

namespace Ziradodu.Platform;

/// <summary>
/// What both local databases check of their files before SQLite opens them: files no database could be, a bad
/// index file, a log SQLite would drop whole or in part; and which of its failures are a verdict on the data.
/// </summary>
internal static class DatabaseFiles
{
    /// <summary>
    /// SQLITE_CORRUPT (also the answer of the start's own page check) and SQLITE_NOTADB: the bytes are there but are
    /// no database. A full disk, an I/O error, a busy or read-only file are no verdict on the data.
    /// </summary>
    internal static bool IsDamage(SqliteException e) => e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    // SQLite names a full disk only where a write runs out of room; making its index file there is an I/O error.
    internal static bool NoRoomLeft(string folder)
    {
        try { return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < 64 * 1024; }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>True (with why) when the database or its log is no plain file, or larger than any database this game writes.</summary>
    internal static bool NoDatabaseCouldBe(string path, string fileName, out string why)
    {
        why = string.Empty;
        foreach (var (file, name) in new[] { (path, fileName), (path + "-wal", "its write-ahead log") })
        {
            var kind = DataFile.KindOf(file, out var what);
            // A folder in the log's place is the log check's to report; one in the database's can hold no database.
            if (kind == DataFile.Kind.Special || (kind == DataFile.Kind.Folder && file == path))
            {
                why = $"{name} is {what}, not a file";
                return true;
            }
            // The database engine writes through a link and into a file's other names: such an entry is no file of
            // this folder's to write.
            if (kind == DataFile.Kind.File && DataFile.WriteRefusal(file) is { } refusal)
            {
                why = $"{name} is {refusal}";
                return true;
            }
            if (kind == DataFile.Kind.File && new FileInfo(file).Length is var length && length > DataFile.DatabaseLimit)
            {
                why = $"{name} holds {length} bytes, past the {DataFile.DatabaseLimit} a database of this game may hold";
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The shared-memory index beside the log holds nothing of its own (SQLite builds it again from the log): one that
    /// cannot serve (a folder, a device, a file that cannot be opened) would open the database read-only or not at
    /// all, so it is removed, or moved aside when it is a folder, before the database opens.
    /// </summary>
    internal static void ClearIndexFile(string path, string tag)
    {
        var index = path + "-shm";
        var kind = DataFile.KindOf(index, out var what);
        if (kind == DataFile.Kind.File)
        {
            try
            {
                using var probe = new FileStream(index, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                what = $"a file that cannot be opened ({e.Message})";
            }
        }
        else if (kind == DataFile.Kind.Missing) return;
        try
        {
            if (kind == DataFile.Kind.Folder)
            {
                var aside = DataFile.MoveAside(index, "damaged");
                Debug.LogWarning($"[{tag}] the database's index file is {what}; kept it as {Path.GetFileName(aside)} (it holds no data of its own)");
            }
            else
            {
                File.Delete(index);
                Debug.LogWarning($"[{tag}] the database's index file was {what}; removed it (it holds no data of its own, SQLite makes it again)");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[{tag}] the database's index file is {what} and could not be cleared ({e.Message})");
        }
    }

    /// <summary>
    /// True when a write-ahead log exists and holds bytes SQLite would ignore: too short for its header, a wrong
    /// magic number or a header whose checksum does not match. An empty or missing log is not unreadable.
    /// </summary>
    internal static bool LogLooksUnreadable(string walPath, out string why)
    {
        why = string.Empty;
        if (Directory.Exists(walPath))
        {
            why = "it is a folder";
            return true;
        }
        if (!File.Exists(walPath)) return false;
        var header = new byte[32];
        int read;
        using (var stream = File.OpenRead(walPath))
        {
            if (stream.Length == 0) return false;
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        if (read < header.Length)
        {
            why = $"{read} bytes, shorter than its header";
            return true;
        }
        var magic = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header);
        if (magic is not (0x377f0682 or 0x377f0683))
        {
            why = "no log header";
            return true;
        }
        var bigEndian = (magic & 1) == 1;
        uint s0 = 0, s1 = 0;
        for (var i = 0; i < 24; i += 8)
        {
            var x0 = bigEndian ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(i)) : System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(i));
            var x1 = bigEndian ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(i + 4)) : System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(i + 4));
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        if (s0 != System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24)) ||
            s1 != System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28)))
        {
            why = "its header checksum does not match";
            return true;
        }
        return false;
    }

    /// <summary>
    /// True (with why) when the log ends inside a frame: SQLite writes whole frames, so a length that is not its
    /// header plus whole frames was cut (a copy that stopped short, a torn write). A log cut exactly between two
    /// frames looks like one written before a crash and cannot be told from it.
    /// </summary>
    internal static bool LogIsCut(string walPath, out string why)
    {
        why = string.Empty;
        if (DataFile.KindOf(walPath) != DataFile.Kind.File) return false;
        var header = new byte[32];
        long length;
        using (var stream = new FileStream(walPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1))
        {
            length = stream.Length;
            if (length < header.Length || stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return false;
        }
        var pageSize = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0) return false;
        var frame = 24L + pageSize;
        var past = (length - header.Length) % frame;
        if (past == 0) return false;
        why = $"{length} bytes: {(length - header.Length) / frame} whole frames of {frame} bytes and {past} bytes of one more";
        return true;
    }
}
