/*
 * Collects column tests for a row filter without evaluating them. The builder methods append one
 * WhereCondition apiece and return the same instance, so calls chain, and a second test on a
 * column adds to the first instead of replacing it. WhereMatcher.Matches later reads Conditions
 * and applies them to a row in the order they were added.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>A row filter: every condition must hold. An empty filter selects all of the player's rows.</summary>
public sealed class Where
{
    private readonly List<WhereCondition> conditions = new();

    /// <summary>
    /// The live list, not a copy: a condition added later shows up here, and adding one during an
    /// enumeration makes that enumeration throw.
    /// </summary>
    internal IReadOnlyList<WhereCondition> Conditions => conditions;

    public int Count => conditions.Count;

    public Where Equal(string column, bool value) => Add(column, WhereTest.Equal, value);
    public Where Equal(string column, int value) => Add(column, WhereTest.Equal, value);
    public Where Equal(string column, long value) => Add(column, WhereTest.Equal, value);
    public Where Equal(string column, double value) => Add(column, WhereTest.Equal, value);
    public Where Equal(string column, string value) => Add(column, WhereTest.Equal, value);
    public Where NotEqual(string column, bool value) => Add(column, WhereTest.NotEqual, value);
    public Where NotEqual(string column, int value) => Add(column, WhereTest.NotEqual, value);
    public Where NotEqual(string column, long value) => Add(column, WhereTest.NotEqual, value);
    public Where NotEqual(string column, double value) => Add(column, WhereTest.NotEqual, value);
    public Where NotEqual(string column, string value) => Add(column, WhereTest.NotEqual, value);
    /// <summary>
    /// The ordering tests take only double: an int or long argument widens implicitly, and a long
    /// beyond 2^53 can lose its last digits on the way.
    /// </summary>
    public Where Greater(string column, double value) => Add(column, WhereTest.Greater, value);
    public Where GreaterOrEqual(string column, double value) => Add(column, WhereTest.GreaterOrEqual, value);
    public Where Less(string column, double value) => Add(column, WhereTest.Less, value);
    public Where LessOrEqual(string column, double value) => Add(column, WhereTest.LessOrEqual, value);

    /// <summary>
    /// Both ends count when matched: Between("xp", 1, 9) accepts 1 and 9, while a begin above end
    /// matches no row.
    /// </summary>
    public Where Between(string column, double begin, double end)
    {
        conditions.Add(new WhereCondition(column, WhereTest.Between, JsonValue.Create(begin), JsonValue.Create(end)));
        return this;
    }

    /// <summary>
    /// Needs no operand, since the matcher only asks whether the stored value is null.
    /// </summary>
    public Where IsNotEmpty(string column) => Add(column, WhereTest.IsNotEmpty, null);
    public Where IsEmpty(string column) => Add(column, WhereTest.IsEmpty, null);
    public Where Contains(string column, string text) => Add(column, WhereTest.Contains, text);
    public Where NotContains(string column, string text) => Add(column, WhereTest.NotContains, text);
    public Where BeginsWith(string column, string text) => Add(column, WhereTest.BeginsWith, text);

    /// <summary>The conditions as calls, for logs: "Equal(lv, 3) Between(xp, 1, 9)".</summary>
    public override string ToString() =>
        string.Join(" ", conditions.Select(c => c.Second == null
            ? $"{c.Test}({c.Column}{(c.First == null ? "" : ", " + TypedJson.Text(c.First))})"
            : $"{c.Test}({c.Column}, {TypedJson.Text(c.First)}, {TypedJson.Text(c.Second)})"));

    /// <summary>
    /// Second stays null here, which is how ToString tells these conditions from Between.
    /// </summary>
    private Where Add(string column, WhereTest test, object? value)
    {
        conditions.Add(new WhereCondition(column, test, Param.ToNode(value), null));
        return this;
    }
}
