using System.Buffers.Binary;
using System.Text;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF shared object
/// (the table a library that was not stripped keeps beside its exported one), as offsets from where it is loaded.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2; // SHT_SYMTAB
    private const int FunctionType = 2;    // STT_FUNC
    // The raylib library is a few MB; anything far larger is not the file we look for.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>The offsets of the functions in <paramref name="names"/> that the table holds; null when the file cannot be read as such.</summary>
    public static Dictionary<string, ulong>? FunctionOffsets(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var file = NativeFileBytes.Read(path, MaxFileBytes);
            return file == null ? null : Read(file.span, names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    internal static Dictionary<string, ulong>? Read(ReadOnlySpan<byte> f, IReadOnlyCollection<string> names)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (f.Length < 64 || f[0] != 0x7f || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1) return null;
        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        if (sectionSize < 64 || sectionsAt > (ulong)f.Length || (ulong)sectionCount * sectionSize > (ulong)f.Length - sectionsAt) return null;
        var found = new Dictionary<string, ulong>(names.Count);
        var wanted = new HashSet<string>(names);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = f.Slice((int)sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            var tableAt = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var tableSize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entrySize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (link >= sectionCount || entrySize < 24 || tableAt > (ulong)f.Length || tableSize > (ulong)f.Length - tableAt) return null;
            var strings = f.Slice((int)sectionsAt + (int)link * sectionSize, sectionSize);
            var stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var stringsSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            if (stringsAt > (ulong)f.Length || stringsSize > (ulong)f.Length - stringsAt) return null;
            var names8 = f.Slice((int)stringsAt, (int)stringsSize);
            for (ulong at = 0; at + entrySize <= tableSize; at += entrySize)
            {
                var symbol = f.Slice((int)(tableAt + at), 24);
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || nameAt >= names8.Length) continue;
                var rest = names8[(int)nameAt..];
                var end = rest.IndexOf((byte)0);
                if (end <= 0) continue;
                var name = Encoding.ASCII.GetString(rest[..end]);
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }
}
