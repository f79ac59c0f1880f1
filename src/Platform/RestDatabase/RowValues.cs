using System.Collections;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// Filters and updates over rows kept as loosely typed MessagePack maps. A member left at its zero value (nil,
/// 0, false, empty text, the zero date, an empty list, a map of zero values) asks for nothing: a filter matches
/// on the members that are set, an update writes only those.
/// </summary>
public static class RowValues
{
    public static bool IsUnset(object? value) => value switch
    {
        null => true,
        string text => text.Length == 0,
        bool flag => !flag,
        DateTime time => time.Ticks == 0,
        byte[] bytes => bytes.Length == 0,
        IDictionary map => AllUnset(map),
        IList list => list.Count == 0,
        float f => f == 0,
        double d => d == 0,
        _ when IsInteger(value) => Convert.ToDecimal(value) == 0,
        _ => false,
    };

    private static bool AllUnset(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
            if (!IsUnset(entry.Value)) return false;
        return true;
    }

    /// <summary>
    /// True when every set member of <paramref name="filter"/> other than a secret equals the row's. Secrets cost
    /// a hash each: they are checked apart, by <see cref="SecretsMatch"/>, on the rows this test leaves.
    /// </summary>
    public static bool Matches(IDictionary row, IDictionary filter)
    {
        foreach (DictionaryEntry entry in filter)
        {
            if (IsUnset(entry.Value) || IsSecret(entry.Key)) continue;
            var rowValue = row.Contains(entry.Key) ? row[entry.Key] : null;
            if (entry.Value is IDictionary inner)
            {
                if (rowValue is not IDictionary rowInner || !Matches(rowInner, inner)) return false;
                continue;
            }
            if (!SameValue(rowValue, entry.Value)) return false;
        }
        return true;
    }

    /// <summary>True when the filter sets a secret member anywhere in it.</summary>
    public static bool HasSecret(IDictionary filter)
    {
        foreach (DictionaryEntry entry in filter)
        {
            if (IsUnset(entry.Value)) continue;
            if (IsSecret(entry.Key) || (entry.Value is IDictionary inner && HasSecret(inner))) return true;
        }
        return false;
    }

    /// <summary>True when every set secret member of the filter matches the row's stored hash.</summary>
    public static bool SecretsMatch(IDictionary row, IDictionary filter)
    {
        foreach (DictionaryEntry entry in filter)
        {
            if (IsUnset(entry.Value)) continue;
            var rowValue = row.Contains(entry.Key) ? row[entry.Key] : null;
            if (IsSecret(entry.Key))
            {
                if (entry.Value is not string given || rowValue is not string stored || !SecretHash.Verify(given, stored)) return false;
            }
            else if (entry.Value is IDictionary inner && HasSecret(inner))
            {
                if (rowValue is not IDictionary rowInner || !SecretsMatch(rowInner, inner)) return false;
            }
        }
        return true;
    }

    private static bool IsSecret(object key) => key is string name && SecretHash.IsSecretKey(name);

    /// <summary>
    /// Writes every set member of <paramref name="updates"/> into the row; nested maps are updated member by member.
    /// The updates' secrets are hashed first, by <see cref="HashSecrets"/>, outside the store's lock.
    /// </summary>
    public static void Apply(IDictionary row, IDictionary updates)
    {
        foreach (DictionaryEntry entry in updates)
        {
            if (IsUnset(entry.Value)) continue;
            if (entry.Value is IDictionary inner && row.Contains(entry.Key) && row[entry.Key] is IDictionary rowInner)
            {
                Apply(rowInner, inner);
                continue;
            }
            row[entry.Key] = entry.Value;
        }
    }

    /// <summary>True when the rows agree on every identity key.</summary>
    public static bool SameIdentity(IDictionary a, IDictionary b, string[] keys)
    {
        foreach (var key in keys)
            if (!SameValue(a.Contains(key) ? a[key] : null, b.Contains(key) ? b[key] : null)) return false;
        return true;
    }

    public static bool SameValue(object? a, object? b)
    {
        if (a == null || b == null) return a == null && b == null;
        if (IsInteger(a) && IsInteger(b)) return Convert.ToDecimal(a) == Convert.ToDecimal(b);
        if (IsNumber(a) && IsNumber(b)) return Convert.ToDouble(a) == Convert.ToDouble(b);
        switch (a)
        {
            case string s: return b is string t && string.Equals(s, t, StringComparison.Ordinal);
            case DateTime x: return b is DateTime y && x.ToUniversalTime() == y.ToUniversalTime();
            case byte[] p: return b is byte[] q && p.AsSpan().SequenceEqual(q);
            case IDictionary m:
                if (b is not IDictionary n || m.Count != n.Count) return false;
                foreach (DictionaryEntry entry in m)
                    if (!n.Contains(entry.Key) || !SameValue(entry.Value, n[entry.Key])) return false;
                return true;
            case IList l:
                if (b is not IList k || l.Count != k.Count) return false;
                for (var i = 0; i < l.Count; i++)
                    if (!SameValue(l[i], k[i])) return false;
                return true;
            default: return a.Equals(b);
        }
    }

    private static bool IsInteger(object? value) => value is sbyte or byte or short or ushort or int or uint or long or ulong;

    private static bool IsNumber(object? value) => IsInteger(value) || value is float or double;

    /// <summary>
    /// A copy of the row as it leaves the service: secrets are never sent back, not even hashed, wherever they sit
    /// (in a map inside the row, in a list of maps).
    /// </summary>
    public static Dictionary<object, object?> ForReply(IDictionary row)
    {
        var copy = new Dictionary<object, object?>(row.Count);
        foreach (DictionaryEntry entry in row)
            copy[entry.Key] = entry.Key is string key && SecretHash.IsSecretKey(key) ? null : WithoutSecrets(entry.Value);
        return copy;
    }

    private static object? WithoutSecrets(object? value) => value switch
    {
        IDictionary map => ForReply(map),
        IList list and not byte[] => list.Cast<object?>().Select(WithoutSecrets).ToArray(),
        _ => value,
    };

    /// <summary>
    /// Hashes every secret member before the row is stored, at any depth: in the row, in a map inside it, in a list
    /// of maps. A text that already looks like a hash is hashed like any other: only the service derives what it keeps.
    /// </summary>
    public static void HashSecrets(IDictionary row)
    {
        foreach (var key in row.Keys.Cast<object>().ToArray())
        {
            var value = row[key];
            if (key is string name && SecretHash.IsSecretKey(name))
            {
                if (value is string { Length: > 0 } secret) row[key] = SecretHash.Hash(secret);
            }
            else HashNested(value);
        }
    }

    private static void HashNested(object? value)
    {
        switch (value)
        {
            case IDictionary map:
                HashSecrets(map);
                break;
            case IList list and not byte[]:
                foreach (var item in list) HashNested(item);
                break;
        }
    }
}
