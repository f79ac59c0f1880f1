using Ziradodu.Engine;
using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using MessagePack;

namespace Ziradodu.Shared.Serialization;

/// <summary>
/// Matches the string keys of one record's map: candidates are picked by key length and then compared as bytes,
/// so a key is never turned into text.
/// </summary>
[ProcessWide("built once from a record's fixed key names and never changed")]
public sealed class MapKeys
{
    // Every key is a fixstr, so its length is at most 31 bytes.
    private const int MaxKeyLength = 31;

    private readonly int[][] byLength;
    private readonly ulong[] heads;
    private readonly ulong[] tails;
    // Bytes 8 to 16 and 16 to 24 of keys longer than 16 and 24 bytes: with the head and the tail they cover
    // every byte of a key of up to 31, so no key is ever compared byte by byte.
    private readonly ulong[] middles;
    private readonly ulong[] lates;

    public MapKeys(params string[] names)
    {
        heads = new ulong[names.Length];
        tails = new ulong[names.Length];
        middles = new ulong[names.Length];
        lates = new ulong[names.Length];
        var buckets = new List<int>[MaxKeyLength + 1];
        for (var i = 0; i < names.Length; i++)
        {
            var key = Encoding.UTF8.GetBytes(names[i]);
            if (key.Length is 0 or > MaxKeyLength) throw new ArgumentException("a map key must be 1 to 31 bytes: " + names[i]);
            (heads[i], tails[i]) = Chunks(key);
            (middles[i], lates[i]) = Middle(key);
            (buckets[key.Length] ??= new List<int>()).Add(i);
        }
        byLength = buckets.Select(b => b?.ToArray() ?? []).ToArray();
    }

    /// <summary>Reads the next key and returns the index of its member, or -1 for a key the record does not have.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Find(ref MessagePackReader reader) =>
        reader.TryReadStringSpan(out var key) ? Find(key) : FindScattered(ref reader);

    // A key split across buffer segments, or nil, which matches nothing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int FindScattered(ref MessagePackReader reader)
    {
        var sequence = reader.ReadStringSequence();
        if (sequence is not { } bytes) return -1;
        return Find(bytes.IsSingleSegment ? bytes.FirstSpan : bytes.ToArray());
    }

    public int Find(ReadOnlySpan<byte> key)
    {
        if (key.Length is 0 or > MaxKeyLength) return -1;
        var (head, tail) = Chunks(key);
        var candidates = byLength[key.Length];
        if (key.Length <= 16)
        {
            // The first and last eight bytes cover a key of up to 16 bytes.
            foreach (var member in candidates)
                if (heads[member] == head && tails[member] == tail) return member;
            return -1;
        }
        var (middle, late) = Middle(key);
        foreach (var member in candidates)
            if (heads[member] == head && tails[member] == tail && middles[member] == middle && lates[member] == late) return member;
        return -1;
    }

    private static (ulong middle, ulong late) Middle(ReadOnlySpan<byte> key) => (
        key.Length > 16 ? BinaryPrimitives.ReadUInt64LittleEndian(key[8..]) : 0UL,
        key.Length > 24 ? BinaryPrimitives.ReadUInt64LittleEndian(key[16..]) : 0UL);

    private static (ulong head, ulong tail) Chunks(ReadOnlySpan<byte> key) =>
        key.Length <= 8 ? (Pack(key), 0UL) : (BinaryPrimitives.ReadUInt64LittleEndian(key), BinaryPrimitives.ReadUInt64LittleEndian(key[^8..]));

    // Up to eight key bytes as one little-endian number, the unused high bytes zero. Two overlapping loads
    // cover every length without a copy; the overlap carries the same bytes, so or-ing them is exact.
    private static ulong Pack(ReadOnlySpan<byte> key)
    {
        var length = key.Length;
        if (length >= 4)
        {
            ulong low = BinaryPrimitives.ReadUInt32LittleEndian(key);
            ulong high = BinaryPrimitives.ReadUInt32LittleEndian(key[(length - 4)..]);
            return low | (high << ((length - 4) * 8));
        }
        if (length >= 2)
        {
            ulong low = BinaryPrimitives.ReadUInt16LittleEndian(key);
            ulong high = BinaryPrimitives.ReadUInt16LittleEndian(key[(length - 2)..]);
            return low | (high << ((length - 2) * 8));
        }
        return length == 1 ? key[0] : 0UL;
    }
}
