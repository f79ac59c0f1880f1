using System.Runtime.InteropServices;

namespace Ziradodu.Engine;

/// <summary>
/// Reads and copies of the data folder's files with a bound fitting each kind: a link to an endless device, a
/// pipe or a file grown huge in place of a store must not be read into memory or copied until the disk is full.
/// What is past the bound, or no plain file at all, is refused unread with a <see cref="DataFileRefusedException"/>,
/// which the stores treat as damage.
/// </summary>
public static class DataFile
{
    /// <summary>A preferences store or a list of accounts: kilobytes in use, never near this.</summary>
    public const long SmallStoreLimit = 16L * 1024 * 1024;

    /// <summary>An operator's settings, a certificate, a device's ID.</summary>
    public const long SettingsLimit = 4L * 1024 * 1024;

    /// <summary>A database or its log: megabytes in use.</summary>
    public const long DatabaseLimit = 512L * 1024 * 1024;

    public enum Kind { Missing, File, Folder, Special }

    /// <summary>What the path names, through links: a plain file, a folder, nothing, or something else (a device, a pipe, a socket).</summary>
    public static Kind KindOf(string path) => KindOf(path, out _);

    /// <summary>As <see cref="KindOf(string)"/>, with what a special entry is, for the log.</summary>
    public static Kind KindOf(string path, out string what)
    {
        what = string.Empty;
        if (Directory.Exists(path))
        {
            what = "a folder";
            return Kind.Folder;
        }
        if (!File.Exists(path) && new FileInfo(path).LinkTarget == null) return Kind.Missing;
        var type = FileType(path);
        if (type == NoTarget)
        {
            // A dangling link is no file, but it is there and keeps the name taken.
            what = "a link to nothing";
            return Kind.Special;
        }
        if (type is null or FileTypeRegular) return Kind.File;
        what = type switch
        {
            FileTypeCharacter => "a character device",
            FileTypeBlock => "a block device",
            FileTypeFifo => "a pipe",
            FileTypeSocket => "a socket",
            _ => "not a plain file",
        };
        return Kind.Special;
    }

    /// <summary>The whole file, refused unread when it is no plain file or longer than <paramref name="limit"/> bytes.</summary>
    public static byte[] ReadBounded(string path, long limit)
    {
        RefuseUnlessFile(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var length = stream.Length;
        if (length > limit) throw TooLarge(length, limit);
        var bytes = new byte[length];
        var filled = 0;
        while (filled < length)
        {
            var read = stream.Read(bytes, filled, (int)(length - filled));
            if (read == 0) return bytes[..filled];
            filled += read;
        }
        // A file that grows while it is read is read no further than its length at the start, plus a byte to tell.
        if (stream.ReadByte() >= 0) throw TooLarge(length + 1, limit);
        return bytes;
    }

    public static string ReadAllTextBounded(string path, long limit) => System.Text.Encoding.UTF8.GetString(StripBom(ReadBounded(path, limit)));

    /// <summary>Copies a plain file of at most <paramref name="limit"/> bytes, the copy owner-only; refused (nothing copied) otherwise.</summary>
    public static void CopyBounded(string from, string to, long limit)
    {
        RefuseUnlessFile(from);
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        if (source.Length > limit) throw TooLarge(source.Length, limit);
        try
        {
            using var target = OwnerOnlyFile.Create(to, 0);
            var buffer = new byte[81920];
            long copied = 0;
            int read;
            while ((read = source.Read(buffer, 0, buffer.Length)) > 0)
            {
                copied += read;
                if (copied > limit) throw TooLarge(copied, limit);
                target.Write(buffer, 0, read);
            }
        }
        catch
        {
            try { File.Delete(to); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Moves whatever stands at the path (a file, a folder, a link, a device node: the entry itself, never what it
    /// points to) to a free name "PATH.WHY-STAMP" beside it, narrowed to its owner, and returns that name.
    /// </summary>
    public static string MoveAside(string path, string why)
    {
        var aside = FreeName($"{path}.{why}-{Stamp()}");
        MoveAsideTo(path, aside);
        return aside;
    }

    /// <summary>Moves the entry at the path (whatever it is) to <paramref name="aside"/>, narrowed to its owner.</summary>
    public static void MoveAsideTo(string path, string aside)
    {
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
            OwnerOnlyFile.NarrowFolder(aside);
        }
        else
        {
            File.Move(path, aside);
            OwnerOnlyFile.Narrow(aside);
        }
    }

    /// <summary>The time stamp of a set-aside name.</summary>
    public static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The wanted name, or the wanted name with "-2", "-3"... when something (even a dangling link) has it.</summary>
    public static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; Taken(name); n++) name = $"{wanted}-{n}";
        return name;
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// Why the entry at the path must not be written or narrowed where it stands, or null when it may: a link (what
    /// is written would land wherever it points, inside the data folder or out of it), a device, a pipe or a socket,
    /// or a plain file with other names (a write or a mode change would reach them too). A folder and a missing
    /// entry are the caller's to judge.
    /// </summary>
    public static string? WriteRefusal(string path)
    {
        if (KindOf(path, out var what) == Kind.Special) return what;
        if (new FileInfo(path).LinkTarget != null) return "a link";
        if (File.Exists(path) && LinkCount(path) is > 1) return "a file with other hard links";
        return null;
    }

    /// <summary>How many names the entry has, not following a link; null where that cannot be told.</summary>
    public static long? LinkCount(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        // The C library's own record: the count is the third field on x64, the fourth (after the mode) on arm64.
        var offset = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 16,
            Architecture.Arm64 => 20,
            _ => -1,
        };
        if (offset < 0) return null;
        try
        {
            var status = new byte[256];
            if (LinkStat(path, status) != 0) return null;
            return offset == 16 ? BitConverter.ToInt64(status, offset) : BitConverter.ToUInt32(status, offset);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "lstat")]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    /// <summary>Throws the refusal when the path is there but is no plain file; a missing one is left to the caller's open.</summary>
    public static void RefuseUnlessFile(string path)
    {
        var kind = KindOf(path, out var what);
        if (kind is Kind.Folder or Kind.Special) throw new DataFileRefusedException($"'{Path.GetFileName(path)}' is {what}, not a file");
    }

    /// <summary>Throws the refusal when a device, a pipe or a dangling link stands at the path: writing into one could block or go astray.</summary>
    public static void RefuseSpecial(string path)
    {
        if (KindOf(path, out var what) == Kind.Special) throw new DataFileRefusedException($"'{Path.GetFileName(path)}' is {what}, not a file");
    }

    private static DataFileRefusedException TooLarge(long length, long limit) =>
        new($"it holds {(length > limit + 1 ? length + " bytes" : "more")}, past the {limit} bytes such a file may hold");

    private static byte[] StripBom(byte[] bytes) => bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;

    private const int FileTypeMask = 0xF000;
    private const int FileTypeRegular = 0x8000;
    private const int FileTypeCharacter = 0x2000;
    private const int FileTypeBlock = 0x6000;
    private const int FileTypeFifo = 0x1000;
    private const int FileTypeSocket = 0xC000;
    private const int NoTarget = -1;

    // The file's type bits through links; null where they cannot be had (then the size bound still holds). The
    // runtime's own native layer, which every .NET process on Linux and macOS loads, reports them: its status record
    // has the mode as its second 32-bit field on every architecture.
    private static int? FileType(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            var status = new byte[512];
            if (NativeStat(path, status) != 0) return new FileInfo(path).LinkTarget != null ? NoTarget : null;
            return BitConverter.ToInt32(status, 4) & FileTypeMask;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi)]
    private static extern int NativeStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
