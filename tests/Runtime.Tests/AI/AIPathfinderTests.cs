/*
 * Drives one mover at a time, or two side by side, through a headless host and reads the result
 * from the body's velocity, the mover's speed and its arrival flags. Mover builds the unit, Point
 * makes something to walk to, and nothing moves until the host is stepped. The test framework
 * creates the class anew for each case, so the host and its objects are not shared between cases.
 * The closing theory needs no unit and checks the layer-mask bit test alone.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>The straight-line mover on its own: start, acceleration, arrival, the movement switch.</summary>
public sealed class AIPathfinderTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 3, frameStep: 0.02f);

    public void Dispose() => host.Dispose();

    private (AIPathfinder mover, Rigidbody2D body) Mover(Vector3 at)
    {
        return SceneBuilder.Build(() =>
        {
            var go = new GameObject("unit");
            go.transform.position = at;
            // Without gravity the body's velocity comes from the mover alone, so the tests can
            // compare it with exactly zero.
            var body = go.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            go.AddComponent<AIDestinationSetter>();
            var mover = go.AddComponent<AIPathfinder>();
            mover.minSpeed = 1f;
            mover.maxSpeed = 3f;
            mover.accelerateDuration = 0.5f;
            mover.endReachedDistance = 1f;
            return (mover, body);
        });
    }

    private static Transform Point(Vector3 at)
    {
        var t = new GameObject("target").transform;
        t.position = at;
        return t;
    }

    [Fact]
    public void AMoverWalksToItsTargetStopsInsideItsDistanceAndReportsArrivalOnce()
    {
        var (mover, body) = Mover(Vector3.Zero);
        var arrivals = 0;
        mover.OnReachedDestination = () => arrivals++;
        mover.SetDestination(Point(new Vector3(5f, 0f, 0f)));
        host.Step(10);
        Assert.True(body.velocity.X > 0f);
        Assert.True(host.RunUntil(() => mover.IsReachedDestination, 500));
        // Twenty more frames inside the distance show that arrival is not reported again on every
        // frame.
        host.Step(20);
        Assert.Equal(1, arrivals);
        Assert.Equal(Vector2.Zero, body.velocity);
        // The target is at 5 and the end distance is 1, so the stop is due near 4; a frame at full
        // speed covers 0.06.
        Assert.InRange(mover.transform.position.X, 3.8f, 4.2f);
    }

    [Fact]
    public void TheSpeedRisesToItsMaximumAndTheSameTargetDoesNotRestartIt()
    {
        var (mover, _) = Mover(Vector3.Zero);
        var target = Point(new Vector3(50f, 0f, 0f));
        mover.SetDestination(target);
        // Longer than the 0.5 s ramp, yet at most 1.8 units of the 50, so the mover is still under
        // way.
        host.RunSeconds(0.6f);
        Assert.Equal(3f, mover.CurSpeed, 3);
        mover.SetDestination(target);
        host.Step();
        Assert.Equal(3f, mover.CurSpeed, 3);

        // Once arrived, a new target starts again from the lowest speed.
        var (second, _) = Mover(new Vector3(0f, 10f, 0f));
        second.SetDestination(Point(new Vector3(2f, 10f, 0f)));
        Assert.True(host.RunUntil(() => second.IsReachedDestination, 500));
        second.SetDestination(Point(new Vector3(-50f, 10f, 0f)));
        host.Step();
        Assert.True(second.CurSpeed < 3f);
    }

    [Fact]
    public void SwitchingMovementOffStopsTheBodyAtOnce()
    {
        var (mover, body) = Mover(Vector3.Zero);
        mover.SetDestination(Point(new Vector3(20f, 0f, 0f)));
        host.Step(10);
        mover.CanMove = false;
        // Checked before any frame runs, so the switch itself must clear the velocity.
        Assert.Equal(Vector2.Zero, body.velocity);
        host.Step(5);
        Assert.Equal(Vector2.Zero, body.velocity);
    }

    [Fact]
    public void APointTargetAloneStartsNoMoveAndAnInactiveTargetKeepsTheLastNearFlag()
    {
        var (mover, body) = Mover(Vector3.Zero);
        mover.SetDestination(new Vector2(3f, 0f));
        host.Step(10);
        Assert.Equal(Vector2.Zero, body.velocity);

        mover.RemoveVectorDestination();
        var target = Point(new Vector3(0.5f, 0f, 0f));
        mover.SetDestination(target);
        host.Step(2);
        Assert.True(mover.IsNearTarget);
        // The check now answers false, while IsNearTarget still holds the answer from before.
        target.gameObject.SetActive(false);
        Assert.False(mover.CheckDistanceToDestination());
        Assert.True(mover.IsNearTarget);
    }

    [Theory]
    [InlineData(0b1000, 3, true)]
    [InlineData(0b1000, 6, false)]
    [InlineData(0b1001000, 6, true)]
    [InlineData(0, 0, false)]
    public void LayerMaskContainsTestsOneLayersBit(int mask, int layer, bool expected)
    {
        Assert.Equal(expected, LayerMaskExtensions.LayerMaskContains(new LayerMask(mask), layer));
    }
}
