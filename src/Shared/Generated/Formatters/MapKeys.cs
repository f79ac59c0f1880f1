using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using MessagePack;

namespace Ziradodu.Shared.Generated;

/// <summary>
/// Matches the string keys of one record's map: candidates are picked by key length and then compared as bytes,
/// so a key is never turned into text.
/// </summary>
public sealed class MapKeys
{
    // Every key is a fixstr, so its length is at most 31 bytes.
    private const int MaxKeyLength = 31;

    private readonly byte[][] letters;
    private readonly int[][] byLength;
    private readonly ulong[] heads;
    private readonly ulong[] tails;

    public MapKeys(params string[] names)
    {
        letters = new byte[names.Length][];
        heads = new ulong[names.Length];
        tails = new ulong[names.Length];
        var buckets = new List<int>[MaxKeyLength + 1];
        for (var i = 0; i < names.Length; i++)
        {
            var key = Encoding.UTF8.GetBytes(names[i]);
            if (key.Length is 0 or > MaxKeyLength) throw new ArgumentException("a map key must be 1 to 31 bytes: " + names[i]);
            letters[i] = key;
            (heads[i], tails[i]) = Chunks(key);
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
        foreach (var member in byLength[key.Length])
        {
            // The first and last eight bytes cover a key of up to 16 bytes; only longer ones need the rest compared.
            if (heads[member] == head && tails[member] == tail && (key.Length <= 16 || key.SequenceEqual(letters[member])))
                return member;
        }
        return -1;
    }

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
