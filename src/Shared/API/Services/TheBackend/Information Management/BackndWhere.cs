/*
 * Collects row conditions and turns them into the SDK's Where. The typed methods check T against a
 * list of allowed types, then store the column, test, type and boxed values as one entry; they
 * return false and store nothing when the type is not allowed. ToWhere builds a new Where on each
 * call and leaves the stored conditions unchanged, so one filter can serve several requests.
 * Equality keeps the value's own type, while ordering tests and ranges are sent as double.
 */
using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>The game's row filter, turned into the server's just before a call. Empty means every row of the player.</summary>
public sealed class BackndWhere
{
    /// <summary>For conditions that carry no value.</summary>
    public static readonly object?[] EmptyValues = Array.Empty<object?>();

    /// <summary>
    /// Compared with typeof(T) exactly, so the declared type counts: a float, an enum, an int? or
    /// an int held in an object variable is refused.
    /// </summary>
    private static readonly Type[] equalTypes = { typeof(int), typeof(long), typeof(double), typeof(string), typeof(bool) };
    /// <summary>
    /// Ordering and range tests take numbers only, because ToWhere sends them as double; Greater on
    /// a string returns false.
    /// </summary>
    private static readonly Type[] numberTypes = { typeof(int), typeof(long), typeof(double) };

    /// <summary>
    /// Null, NotNull and the text tests have no method in this class, so such entries go straight
    /// into this list, without the type check of the other methods.
    /// </summary>
    public readonly List<BackndWhereEntry> conditions = new();

    /// <summary>
    /// The result tells whether the condition was stored, not whether a row matches. A caller that
    /// ignores false sends a filter without this condition.
    /// </summary>
    public bool Equal<T>(string column, T value) => Add(column, BackndWhereOperator.Equal, equalTypes, value);
    public bool NotEqual<T>(string column, T value) => Add(column, BackndWhereOperator.NotEqual, equalTypes, value);
    public bool Greater<T>(string column, T value) => Add(column, BackndWhereOperator.Greater, numberTypes, value);
    public bool GreaterOrEqual<T>(string column, T value) => Add(column, BackndWhereOperator.GreaterOrEqual, numberTypes, value);
    public bool Less<T>(string column, T value) => Add(column, BackndWhereOperator.Less, numberTypes, value);
    public bool LessOrEqual<T>(string column, T value) => Add(column, BackndWhereOperator.LessOrEqual, numberTypes, value);

    /// <summary>
    /// Both ends share one T, so an int and a long passed together are both stored as long. The
    /// bounds are kept in the order given, without comparing them.
    /// </summary>
    public bool Between<T>(string column, T begin, T end)
    {
        if (!numberTypes.Contains(typeof(T))) return false;
        conditions.Add(new BackndWhereEntry(column, BackndWhereOperator.Between, typeof(T), new object?[] { begin, end }));
        return true;
    }

    public Where ToWhere()
    {
        var where = new Where();
        foreach (var c in conditions)
        {
            // Conditions without a value may carry EmptyValues, so the length is checked before
            // the first element is read.
            var first = c.values.Length > 0 ? c.values[0] : null;
            switch (c.kind)
            {
                case BackndWhereOperator.Equal or BackndWhereOperator.NotEqual:
                    AddEquality(where, c, first);
                    break;
                case BackndWhereOperator.Greater or BackndWhereOperator.GreaterOrEqual or BackndWhereOperator.Less or BackndWhereOperator.LessOrEqual:
                    // Number gives a nullable double and the pattern unwraps it; when it is null,
                    // no condition is added for this entry.
                    if (Number(c.valueType, first) is { } number)
                    {
                        if (c.kind == BackndWhereOperator.Greater) where.Greater(c.column, number);
                        else if (c.kind == BackndWhereOperator.GreaterOrEqual) where.GreaterOrEqual(c.column, number);
                        else if (c.kind == BackndWhereOperator.Less) where.Less(c.column, number);
                        else where.LessOrEqual(c.column, number);
                    }
                    break;
                case BackndWhereOperator.Between:
                    // Both ends must convert: values {10, 20} tagged as int become 10.0 and 20.0,
                    // while an entry with a single value adds nothing.
                    if (Number(c.valueType, first) is { } begin && Number(c.valueType, c.values.Length > 1 ? c.values[1] : null) is { } end)
                        where.Between(c.column, begin, end);
                    break;
                case BackndWhereOperator.NotNull:
                    where.IsNotEmpty(c.column);
                    break;
                case BackndWhereOperator.Null:
                    where.IsEmpty(c.column);
                    break;
                // The text tests ignore the entry's value type and use the value's own text, with
                // null becoming an empty string.
                case BackndWhereOperator.Contains:
                    where.Contains(c.column, first?.ToString() ?? string.Empty);
                    break;
                case BackndWhereOperator.NotContains:
                    where.NotContains(c.column, first?.ToString() ?? string.Empty);
                    break;
                case BackndWhereOperator.BeginsWith:
                    where.BeginsWith(c.column, first?.ToString() ?? string.Empty);
                    break;
                // Reached by a number outside 1 to 12, such as 0; the exception stops the whole
                // request from being built.
                default:
                    throw new ArgumentOutOfRangeException(nameof(c.kind), c.kind, "unknown filter condition");
            }
        }
        return where;
    }

    private bool Add<T>(string column, BackndWhereOperator kind, Type[] allowed, T value)
    {
        if (!allowed.Contains(typeof(T))) return false;
        conditions.Add(new BackndWhereEntry(column, kind, typeof(T), new object?[] { value }));
        return true;
    }

    private static void AddEquality(Where where, BackndWhereEntry c, object? value)
    {
        var equal = c.kind == BackndWhereOperator.Equal;
        // The boxed value and the recorded type must agree for a case to match. Each case then
        // picks the SDK overload for that type, so a long is sent as a long and not widened to
        // double.
        switch (value)
        {
            case bool b when c.valueType == typeof(bool):
                if (equal) where.Equal(c.column, b); else where.NotEqual(c.column, b);
                break;
            case int i when c.valueType == typeof(int):
                if (equal) where.Equal(c.column, i); else where.NotEqual(c.column, i);
                break;
            case long l when c.valueType == typeof(long):
                if (equal) where.Equal(c.column, l); else where.NotEqual(c.column, l);
                break;
            case double d when c.valueType == typeof(double):
                if (equal) where.Equal(c.column, d); else where.NotEqual(c.column, d);
                break;
            case string s when c.valueType == typeof(string):
                if (equal) where.Equal(c.column, s); else where.NotEqual(c.column, s);
                break;
        }
    }

    /// <summary>
    /// Widens a stored number to double, for example int 5 to 5.0, and gives null when the value is
    /// not of the recorded type.
    /// </summary>
    private static double? Number(Type type, object? value) =>
        value switch
        {
            int i when type == typeof(int) => i,
            long l when type == typeof(long) => l,
            double d when type == typeof(double) => d,
            _ => null,
        };
}
