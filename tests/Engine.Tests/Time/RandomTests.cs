/*
 * Checks that a seed replays the engine's rolls and that ranges keep their bounds, the upper one
 * being excluded for integers.
 */
namespace Ziradodu.Engine.Tests.Timing;

public class RandomTests
{
    [Fact]
    public void TheSameSeedGivesTheSameRolls()
    {
        Random.InitState(42);
        // ToArray draws the rolls now; left lazy, they would be drawn after the second InitState.
        var first = Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray();
        Random.InitState(42);
        var second = Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void RangesKeepTheirBounds()
    {
        Random.InitState(3);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(Random.Range(2, 5), 2, 4);
            Assert.InRange(Random.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(Random.value, 0f, 1f);
            Assert.True(Random.insideUnitCircle.Length() <= 1.0001f);
        }
        Assert.Equal(7, Random.Range(7, 7));
        // An empty or reversed integer range gives its first argument.
        Assert.Equal(7, Random.Range(7, 3));
        Assert.Equal(2.5f, Random.Range(2.5f, 2.5f));
    }
}
