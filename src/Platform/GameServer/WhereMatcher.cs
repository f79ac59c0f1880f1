/*
 * Decides in memory whether one JSON row passes a Where filter. The public Matches stops at the
 * first condition that fails; the private overload settles emptiness, equality and text tests in
 * its first switch and leaves the ordering tests to a numeric comparison. TypedJson does the
 * conversions to text and number.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>Tests a row's plain JSON columns against a filter.</summary>
internal static class WhereMatcher
{
    public static bool Matches(JsonObject row, Where? where)
    {
        if (where == null) return true;
        foreach (var condition in where.Conditions)
            if (!Matches(row, condition)) return false;
        return true;
    }

    private static bool Matches(JsonObject row, WhereCondition condition)
    {
        // A missing column leaves value null, just as a stored JSON null does, so the tests below
        // treat the two alike.
        row.TryGetPropertyValue(condition.Column, out var value);
        switch (condition.Test)
        {
            case WhereTest.IsEmpty:
                return value == null;
            case WhereTest.IsNotEmpty:
                return value != null;
            case WhereTest.Equal:
                return SameValue(value, condition.First);
            // A row without the column passes NotEqual 3, because null and 3 are not the same
            // value.
            case WhereTest.NotEqual:
                return !SameValue(value, condition.First);
            case WhereTest.Contains:
                return TypedJson.Text(value)?.Contains(TypedJson.Text(condition.First) ?? string.Empty, StringComparison.Ordinal) == true;
            // Comparing with "!= true" lets a stored value that has no text pass, whereas Contains
            // rejects it.
            case WhereTest.NotContains:
                return TypedJson.Text(value)?.Contains(TypedJson.Text(condition.First) ?? string.Empty, StringComparison.Ordinal) != true;
            case WhereTest.BeginsWith:
                return TypedJson.Text(value)?.StartsWith(TypedJson.Text(condition.First) ?? string.Empty, StringComparison.Ordinal) == true;
        }
        // If either side is not a number the row fails, so Less and GreaterOrEqual can both reject
        // the same row.
        if (!TypedJson.TryNumber(value, out var number) || !TypedJson.TryNumber(condition.First, out var first)) return false;
        return condition.Test switch
        {
            WhereTest.Greater => number > first,
            WhereTest.GreaterOrEqual => number >= first,
            WhereTest.Less => number < first,
            WhereTest.LessOrEqual => number <= first,
            WhereTest.Between => TypedJson.TryNumber(condition.Second, out var second) && number >= first && number <= second,
            _ => false,
        };
    }

    private static bool SameValue(JsonNode? stored, JsonNode? wanted)
    {
        if (stored == null || wanted == null) return stored == null && wanted == null;
        // The kind check keeps a wanted text such as "3" out of the numeric comparison; it goes to
        // DeepEquals instead.
        if (TypedJson.TryNumber(wanted, out var number) && wanted.GetValueKind() == System.Text.Json.JsonValueKind.Number)
            return TypedJson.TryNumber(stored, out var storedNumber) && storedNumber.Equals(number);
        return JsonNode.DeepEquals(stored, wanted);
    }
}
