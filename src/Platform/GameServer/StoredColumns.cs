using System.Text;
using System.Text.Json;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// A stored row's columns as JSON texts in their order, kept by the store beside what it wrote last, so an update
/// splices its columns in without reading, parsing and writing out the whole row again.
/// </summary>
internal sealed class StoredColumns
{
    private static readonly byte[] Null = "null"u8.ToArray();

    private readonly List<KeyValuePair<string, byte[]>> columns;

    // False when the stored text is not what these columns write (other spacing, a key given twice): the next
    // update writes the row out even when its values stand, as it always has.
    private readonly bool written;

    private StoredColumns(List<KeyValuePair<string, byte[]>> columns, bool written)
    {
        this.columns = columns;
        this.written = written;
    }

    /// <summary>The columns of a stored row's text; a text that is not a JSON object reads as no columns.</summary>
    public static StoredColumns Read(string data)
    {
        var columns = new List<KeyValuePair<string, byte[]>>();
        try
        {
            using var document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    // A key given twice keeps its last value, in the place of its first, as a JSON object reads it.
                    var at = IndexOf(columns, property.Name);
                    var column = new KeyValuePair<string, byte[]>(property.Name, Encoding.UTF8.GetBytes(property.Value.GetRawText()));
                    if (at >= 0) columns[at] = column;
                    else columns.Add(column);
                }
        }
        catch (JsonException) { }
        var result = new StoredColumns(columns, false);
        return new StoredColumns(columns, Encoding.UTF8.GetString(result.Text()) == data);
    }

    /// <summary>Whether the stored text is these columns as they are written (see <see cref="WriteText"/>).</summary>
    public bool IsWritten => written;

    public int Count => columns.Count;

    public string KeyAt(int index) => columns[index].Key;

    public byte[] ValueAt(int index) => columns[index].Value;

    /// <summary>Whether setting the given columns would change the row's stored text.</summary>
    public bool ChangedBy(IReadOnlyList<ParamEntry> entries)
    {
        if (!written) return true;
        foreach (var entry in entries)
        {
            var at = IndexOf(columns, entry.Key);
            if (at < 0 || !columns[at].Value.AsSpan().SequenceEqual(entry.Raw ?? Null)) return true;
        }
        return false;
    }

    /// <summary>The row with the given columns set (added at the end when new).</summary>
    public StoredColumns With(IReadOnlyList<ParamEntry> entries)
    {
        var next = new List<KeyValuePair<string, byte[]>>(columns.Count + entries.Count);
        next.AddRange(columns);
        foreach (var entry in entries)
        {
            var column = new KeyValuePair<string, byte[]>(entry.Key, entry.Raw ?? Null);
            var at = IndexOf(next, entry.Key);
            if (at >= 0) next[at] = column;
            else next.Add(column);
        }
        return new StoredColumns(next, true);
    }

    /// <summary>
    /// The row's text as UTF-8 into <paramref name="buffer"/>, grown when short and kept by the caller for the next
    /// row, so a save of large rows makes no string of them; returns the text's length.
    /// </summary>
    public int WriteText(ref byte[] buffer)
    {
        var most = 2;
        foreach (var c in columns) most += Encoding.UTF8.GetMaxByteCount(c.Key.Length) * 6 + c.Value.Length + 4;
        if (buffer.Length < most) buffer = new byte[Math.Max(most, buffer.Length * 2)];
        var span = buffer.AsSpan();
        var at = 0;
        span[at++] = (byte)'{';
        for (var i = 0; i < columns.Count; i++)
        {
            if (i > 0) span[at++] = (byte)',';
            at += WriteKey(columns[i].Key, span[at..]);
            span[at++] = (byte)':';
            columns[i].Value.CopyTo(span[at..]);
            at += columns[i].Value.Length;
        }
        span[at++] = (byte)'}';
        return at;
    }

    /// <summary>The row's text as the store holds it when <see cref="IsWritten"/>.</summary>
    public string TextString()
    {
        var buffer = Array.Empty<byte>();
        var length = WriteText(ref buffer);
        return Encoding.UTF8.GetString(buffer, 0, length);
    }

    // Worked out once: the columns never change, and a plain read of a large row asks at every push.
    private bool? repliesAsItStands;

    /// <summary>Whether a plain read may answer with these columns' text as it stands (see <see cref="PlainRowReply"/>).</summary>
    public bool RepliesAsItStands => repliesAsItStands ??= PlainRowReply.Fits(this);

    private byte[] Text()
    {
        var buffer = Array.Empty<byte>();
        var length = WriteText(ref buffer);
        return buffer.AsSpan(0, length).ToArray();
    }

    // Keys of plain letters, digits and underscores are written as they stand; any other goes through the
    // serializer, so its escaping is the serializer's.
    private static int WriteKey(string key, Span<byte> target)
    {
        var plain = true;
        foreach (var ch in key)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '_')) { plain = false; break; }
        if (!plain) return Encoding.UTF8.GetBytes(JsonSerializer.Serialize(key), target);
        target[0] = (byte)'"';
        var length = Encoding.UTF8.GetBytes(key, target[1..]);
        target[length + 1] = (byte)'"';
        return length + 2;
    }

    private static int IndexOf(List<KeyValuePair<string, byte[]>> list, string key)
    {
        for (var i = 0; i < list.Count; i++)
            if (string.Equals(list[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }
}
