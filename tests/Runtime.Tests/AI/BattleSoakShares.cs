/*
 * Deals the fifty seeds of the battle soak to five test classes that differ in the share number
 * they pass to SeedsOf; the inherited Fight then gets each seed as a theory case of its own. Share
 * n takes seeds n + 1, n + 6 and so on, so share 0 fights 1, 6, up to 46. ShareCount is also the
 * step between a share's seeds, so a class added here needs that constant raised with it.
 */
namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

// The soak's shares: tiny on purpose, one class each so that the runner fights them side by side.
public sealed class BattleSoakShare0 : BattleSoakTests
{
    public static TheoryData<int> Seeds() => SeedsOf(0);
    [Theory, MemberData(nameof(Seeds))] public void AFightKeepsItsRulesEveryFrame(int seed) => Fight(seed);

    [Fact]
    public void The_shares_deal_every_seed_once()
    {
        // The seeds are sorted but not made distinct, so one dealt twice fails the comparison just
        // as a missing one does.
        var dealt = Enumerable.Range(0, ShareCount)
            .SelectMany(s => ((IEnumerable<object[]>)SeedsOf(s)).Select(row => (int)row[0])).OrderBy(s => s);
        Assert.Equal(Enumerable.Range(1, SeedCount), dealt);
    }
}

public sealed class BattleSoakShare1 : BattleSoakTests
{
    public static TheoryData<int> Seeds() => SeedsOf(1);
    [Theory, MemberData(nameof(Seeds))] public void AFightKeepsItsRulesEveryFrame(int seed) => Fight(seed);
}

public sealed class BattleSoakShare2 : BattleSoakTests
{
    public static TheoryData<int> Seeds() => SeedsOf(2);
    [Theory, MemberData(nameof(Seeds))] public void AFightKeepsItsRulesEveryFrame(int seed) => Fight(seed);
}

public sealed class BattleSoakShare3 : BattleSoakTests
{
    public static TheoryData<int> Seeds() => SeedsOf(3);
    [Theory, MemberData(nameof(Seeds))] public void AFightKeepsItsRulesEveryFrame(int seed) => Fight(seed);
}

public sealed class BattleSoakShare4 : BattleSoakTests
{
    public static TheoryData<int> Seeds() => SeedsOf(4);
    [Theory, MemberData(nameof(Seeds))] public void AFightKeepsItsRulesEveryFrame(int seed) => Fight(seed);
}
