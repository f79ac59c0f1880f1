using System.Text.Json;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The reply to a plain read of the player's one row (no filter, no column list) written from the stored text as it
/// stands, instead of parsing it into a tree and writing the tree out again: a large profile's push reads each row
/// before writing it, and that round trip was most of a frame. Taken only where the text is already exactly what the
/// round trip writes; any other row goes the long way.
/// </summary>
internal static class PlainRowReply
{
    /// <summary>The reply's flattened text, or null when the row's text is not in the written form.</summary>
    public static string? Text(GameServerRow row, StoredColumns columns) =>
        columns.RepliesAsItStands ? Join(row, row.Data, columns.Count) : null;

    /// <summary>
    /// The reply's flattened text from the row's stamps (its data unread) and its columns, which must reply as they
    /// stand: when they are written, the stored text is theirs.
    /// </summary>
    public static string Text(StoredColumns columns, GameServerRow stamps) => Join(stamps, columns.TextString(), columns.Count);

    /// <summary>Whether the row's columns are in the form the reply writes (see the class notes).</summary>
    public static bool Fits(StoredColumns columns)
    {
        if (!columns.IsWritten) return false;
        for (var i = 0; i < columns.Count; i++)
        {
            if (Array.IndexOf(GameDataRows.SystemColumns, columns.KeyAt(i)) >= 0 || !WrittenAsItStands(columns.ValueAt(i))) return false;
        }
        return true;
    }

    private static string Join(GameServerRow row, string data, int count)
    {
        var stamps = (count > 0 ? "," : "") +
                     "\"inDate\":" + JsonSerializer.Serialize(row.InDate) +
                     ",\"updatedAt\":" + JsonSerializer.Serialize(row.UpdatedAt) +
                     ",\"owner_inDate\":" + JsonSerializer.Serialize(row.OwnerInDate) +
                     "}],\"firstKey\":null}";
        // One copy of a row that may be a few hundred kilobytes: the text joined where it lies.
        return string.Concat("{\"rows\":[".AsSpan(), data.AsSpan(0, data.Length - 1), stamps.AsSpan());
    }

    // A value the tree writes back byte for byte: no space between tokens, and no character the writer would escape
    // (it escapes all outside printable ASCII and the characters HTML gives a meaning), so no escape in it either.
    private static bool WrittenAsItStands(byte[] value)
    {
        var inString = false;
        foreach (var b in value)
        {
            if (b < 0x20 || b >= 0x7F || b == '\\') return false;
            if (b == '"') inString = !inString;
            else if (inString ? b is (byte)'<' or (byte)'>' or (byte)'&' or (byte)'\'' or (byte)'+' or (byte)'`' : b == ' ') return false;
        }
        return true;
    }
}
