/*
 * Pins the results of the list helpers on arrays and lists: what they return for empty input,
 * where a search stops, which order results come in and what happens to duplicates. Each test
 * builds its own input and shares no state with the others.
 */
namespace Ziradodu.Shared.Tests.Helpers;

public class CustomLinqTests
{
    [Fact]
    public void Empty_lists()
    {
        var empty = new List<int>();
        // With no items the predicate has no say: "all" holds, "any" fails, the index is -1 and
        // the found value is the type's default.
        Assert.True(empty.AllMatching(_ => false));
        Assert.False(empty.AnyMatching(_ => true));
        Assert.Equal(-1, empty.IndexOfMatching(_ => true));
        Assert.Equal(0, empty.FirstMatching(_ => true));
        Assert.Null(new List<string>().FindMatching(_ => true));
    }

    [Fact]
    public void Searches_stop_at_the_first_hit_and_keep_list_order()
    {
        var seen = new List<int>();
        var list = new[] { 3, 1, 4, 1, 5 };
        Assert.True(list.AnyMatching(x => { seen.Add(x); return x == 4; }));
        // The recorded visits end at the hit, so the trailing 1 and 5 were never tested.
        Assert.Equal(new[] { 3, 1, 4 }, seen);
        Assert.Equal(2, list.IndexOfMatching(x => x > 3));
        Assert.Equal(4, list.FirstMatching(x => x > 3));
        Assert.Equal(new[] { 4, 5 }, list.WhereMatching(x => x > 3));
        Assert.Equal(new[] { "3", "1", "4", "1", "5" }, list.SelectEach(x => x.ToString()));
    }

    [Fact]
    public void Set_operations_keep_first_occurrence_order()
    {
        Assert.Equal(new[] { 3, 1, 2 }, new[] { 3, 1, 3, 2, 1 }.Unique());
        Assert.Equal(new[] { 1, 2 }, new[] { 3, 1, 3, 2 }.ExceptIn(new[] { 3 }));
        // Only the excluded value goes; unlike LINQ's Except, the repeated 1 stays.
        Assert.Equal(new[] { 1, 1, 2 }, new[] { 1, 3, 1, 2 }.ExceptIn(new[] { 3 }));
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, new[] { 3, 1, 3, 2 }.ToSet());
    }

    [Fact]
    public void Fold_map_and_for_each()
    {
        Assert.Equal(16, new[] { 1, 2, 3 }.Fold(10, (acc, x) => acc + x));
        // The seed arrives as the accumulator of the first call, so only "a" gets brackets, which
        // also proves the left-to-right order.
        Assert.Equal("(a)b", new[] { "a", "b" }.Fold("", (acc, x) => acc == "" ? "(" + x + ")" : acc + x));

        var map = new[] { "one", "three" }.ToMapByKey(s => s.Length);
        Assert.Equal("three", map[5]);
        // Both texts have length 1, and a duplicate key throws instead of overwriting.
        Assert.Throws<ArgumentException>(() => new[] { "a", "b" }.ToMapByKey(s => s.Length));

        var total = 0;
        new List<int> { 1, 2, 3 }.ForEachItem(x => total += x);
        Assert.Equal(6, total);
    }
}
