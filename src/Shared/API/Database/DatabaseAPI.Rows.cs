using System.Collections;
using MessagePack;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>What a logged row shows in place of a secret value.</summary>
    public const string MaskedValue = "***";

    // Keys whose values are credentials or personal contact data; matched anywhere in the key, in any case. A game
    // account is found by its device id and platform identifier, so those two count as credentials as well.
    private static readonly string[] SecretKeyParts = { "password", "passwd", "secret", "token", "email", "e-mail", "deviceid", "identifier" };

    /// <summary>
    /// The reply's rows as records: the rows are encoded once more as one MessagePack array and decoded with the
    /// record format of <typeparamref name="T"/>. All or nothing: one row that does not fit loses them all.
    /// </summary>
    private static IReadOnlyList<T> ToRecords<T>(List<Dictionary<string, object?>>? rows)
    {
        if (rows == null || rows.Count == 0) return Array.Empty<T>();
        var bytes = MessagePackSerializer.Serialize(rows, DatabaseSerializerOptions.Default);
        return MessagePackSerializer.Deserialize<T[]?>(bytes, DatabaseSerializerOptions.Default) ?? Array.Empty<T>();
    }

    /// <summary>"JSON:", a blank and the rows as JSON, with every secret value masked; no label.</summary>
    private void LogRows(List<Dictionary<string, object?>>? rows)
    {
        var shown = HasSecret(rows) ? Masked(rows!) : rows;
        var bytes = MessagePackSerializer.Serialize(shown, DatabaseSerializerOptions.Default);
        infoBuilder.Clear().Append("JSON:").Append(Separator).Append(MessagePackSerializer.ConvertToJson(bytes));
        Log(infoBuilder);
    }

    internal static bool IsSecretKey(string key)
    {
        foreach (var part in SecretKeyParts)
            if (key.Contains(part, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static bool HasSecret(object? value)
    {
        switch (value)
        {
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                    if ((entry.Key is string key && IsSecretKey(key) && entry.Value != null) || HasSecret(entry.Value)) return true;
                return false;
            case IList list:
                foreach (var item in list)
                    if (HasSecret(item)) return true;
                return false;
            default:
                return false;
        }
    }

    private static List<Dictionary<string, object?>> Masked(List<Dictionary<string, object?>> rows)
    {
        var copy = new List<Dictionary<string, object?>>(rows.Count);
        foreach (var row in rows) copy.Add(row == null ? null! : MaskedMap(row));
        return copy;
    }

    private static Dictionary<string, object?> MaskedMap(IDictionary map)
    {
        var copy = new Dictionary<string, object?>(map.Count);
        foreach (DictionaryEntry entry in map)
        {
            var key = entry.Key as string ?? Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            copy[key] = IsSecretKey(key) && entry.Value != null ? MaskedValue : MaskedValueOf(entry.Value);
        }
        return copy;
    }

    private static object? MaskedValueOf(object? value) => value switch
    {
        IDictionary map => MaskedMap(map),
        IList list and not byte[] => MaskedList(list),
        _ => value,
    };

    private static object?[] MaskedList(IList list)
    {
        var copy = new object?[list.Count];
        for (var i = 0; i < copy.Length; i++) copy[i] = MaskedValueOf(list[i]);
        return copy;
    }
}
