namespace Ziradodu.Shared;

/// <summary>
/// List helpers that walk an indexable list by position, without the enumerator and iterator
/// allocations of the standard query operators. The count is read afresh at each position.
/// </summary>
public static class CustomLinq
{
    public static T? FirstMatching<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
            if (predicate(list[i])) return list[i];
        return default;
    }

    public static T? FindMatching<T>(this IList<T> list, Func<T, bool> predicate) => FirstMatching(list, predicate);

    public static bool AnyMatching<T>(this IList<T> list, Func<T, bool> predicate) => IndexOfMatching(list, predicate) >= 0;

    public static bool AllMatching<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
            if (!predicate(list[i])) return false;
        return true;
    }

    public static int IndexOfMatching<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (var i = 0; i < list.Count; i++)
            if (predicate(list[i])) return i;
        return -1;
    }

    public static List<T> WhereMatching<T>(this IList<T> list, Func<T, bool> predicate)
    {
        var result = new List<T>();
        for (var i = 0; i < list.Count; i++)
            if (predicate(list[i])) result.Add(list[i]);
        return result;
    }

    public static List<R> SelectEach<T, R>(this IList<T> list, Func<T, R> selector)
    {
        var result = new List<R>(list.Count);
        for (var i = 0; i < list.Count; i++) result.Add(selector(list[i]));
        return result;
    }

    /// <summary>The elements without repeats, in order of first occurrence.</summary>
    public static List<T> Unique<T>(this IList<T> list)
    {
        var result = new List<T>();
        for (var i = 0; i < list.Count; i++)
            if (!result.Contains(list[i])) result.Add(list[i]);
        return result;
    }

    public static HashSet<T> ToSet<T>(this IList<T> list)
    {
        var result = new HashSet<T>();
        for (var i = 0; i < list.Count; i++) result.Add(list[i]);
        return result;
    }

    /// <summary>The elements not in <paramref name="other"/>; repeats of the first list stay.</summary>
    public static List<T> ExceptIn<T>(this IList<T> list, IList<T> other)
    {
        var excluded = ToSet(other);
        var result = new List<T>();
        for (var i = 0; i < list.Count; i++)
            if (!excluded.Contains(list[i])) result.Add(list[i]);
        return result;
    }

    /// <summary>A map from key to element; two elements with one key throw, as for any dictionary.</summary>
    public static Dictionary<K, T> ToMapByKey<T, K>(this IList<T> list, Func<T, K> keySelector) where K : notnull
    {
        var result = new Dictionary<K, T>(list.Count);
        for (var i = 0; i < list.Count; i++) result.Add(keySelector(list[i]), list[i]);
        return result;
    }

    public static T Fold<T>(this IList<T> list, T seed, Func<T, T, T> combine)
    {
        var accumulator = seed;
        for (var i = 0; i < list.Count; i++) accumulator = combine(accumulator, list[i]);
        return accumulator;
    }

    public static void ForEachItem<T>(this IList<T> list, Action<T> action)
    {
        for (var i = 0; i < list.Count; i++) action(list[i]);
    }
}
