/*
 * Covers the two rules for claiming a single-instance slot. Each call takes the current holder and
 * a candidate and returns the next holder; it stores nothing, so the caller must keep the result.
 */
using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.Helpers;

public sealed class SingleInstanceTests : EngineTest
{
    private sealed class Manager : MonoBehaviour { }

    private static Manager Make(string name) => new GameObject(name).AddComponent<Manager>();

    [Fact]
    public void First_wins_while_its_holder_lives_and_a_destroyed_holder_blocks_nothing()
    {
        var first = Make("first");
        var second = Make("second");
        var holder = SingleInstance.FirstWins(null, first);
        Assert.Same(first, holder);
        Assert.Same(first, SingleInstance.FirstWins(holder, second));

        // The holder variable still refers to the destroyed component; after the step it no longer
        // counts as alive, and the claim passes to the second.
        EngineObject.Destroy(first.gameObject);
        host.Step();
        Assert.Same(second, SingleInstance.FirstWins(holder, second));
    }

    [Fact]
    public void Last_wins_and_only_the_holder_lets_go()
    {
        var first = Make("first");
        var second = Make("second");
        // The inner call gives the empty slot to the first, then the outer call replaces it.
        var holder = SingleInstance.LastWins(SingleInstance.LastWins(null, first), second);
        Assert.Same(second, holder);
        // A copy that lost the claim leaves the holder's claim alone when it goes.
        Assert.Same(second, SingleInstance.Release(holder, first));
        Assert.Null(SingleInstance.Release(holder, second));
    }
}
