/*
 * Checks two pieces of stage scenery in a headless engine: background layers that follow the
 * camera by a factor, and boundaries that push units back onto the battle band. The layer tests
 * let the host step once, move the camera and call Follow themselves, so the result does not wait
 * for another frame. The boundary test likewise calls Push directly with a unit and a tag.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

/// <summary>Parallax layers and the edges of the battle band.</summary>
public sealed class StageBackdropTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f, 10f)]   // moves with the camera: fixed on screen
    [InlineData(0f, 0f)]    // fixed in the world
    [InlineData(0.5f, 5f)]
    public void ALayerMovesByItsFactorOfTheCamerasTravel(float factor, float expectedX)
    {
        var cam = new GameObject("cam").AddComponent<Ziradodu.Engine.Camera>();
        var subject = new GameObject("hero").transform;
        var layer = new GameObject("layer").AddComponent<ParallaxBackground>();
        layer.cam = cam;
        layer.subject = subject;
        layer.overrideParallaxFactor = factor;
        layer.length = 100f;
        // Lets the layer start while the camera is at the origin, so the later move to 10 counts
        // as travel.
        host.Step();
        cam.transform.position = new Vector3(10f, 0f, -10f);
        layer.Follow();
        Assert.Equal(expectedX, layer.transform.position.X, 3);
        layer.Reset();
        Assert.Equal(0f, layer.transform.position.X);
    }

    /// <summary>
    /// Each name selects a case in the test's switch; "none" has no case and leaves the layers
    /// alone, as a misspelled name would.
    /// </summary>
    public static TheoryData<string> ChangesWhileTheCameraStandsStill => new() { "none", "parent moved", "reset", "factor", "tile jump", "layer moved" };

    /// <summary>
    /// A layer that has followed a still camera once and is then disturbed lands where a layer that never skipped
    /// a step lands.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesWhileTheCameraStandsStill))]
    public void ALayerFollowingAStillCameraStillSeesEveryOtherChange(string change)
    {
        var cam = new GameObject("cam").AddComponent<Ziradodu.Engine.Camera>();
        var subject = new GameObject("hero").transform;
        ParallaxBackground Layer(string name)
        {
            // Each layer has a parent of its own, so "parent moved" can shift a layer without
            // touching its local position.
            var root = new GameObject(name + "Root").transform;
            var go = new GameObject(name);
            go.transform.SetParent(root, false);
            go.transform.position = new Vector3(0f, 2f, 20f);
            var layer = go.AddComponent<ParallaxBackground>();
            layer.cam = cam;
            layer.subject = subject;
            layer.overrideParallaxFactor = 0.5f;
            layer.length = 10f;
            return layer;
        }
        var watched = Layer("watched");
        var fresh = Layer("fresh");
        host.Step();
        cam.transform.position = new Vector3(6f, 0f, -10f);
        watched.Follow();
        // The camera has not moved since the call before, so this is the call a layer could skip.
        // The next one must still notice what changed in between.
        watched.Follow();
        // Both layers get the same disturbance, so a difference at the end can only come from the
        // earlier calls to Follow.
        foreach (var layer in new[] { watched, fresh })
        {
            switch (change)
            {
                case "parent moved": layer.transform.parent!.position = new Vector3(0f, 1f, 0f); break;
                case "reset": layer.Reset(); break;
                case "factor": layer.overrideParallaxFactor = 0.25f; break;
                case "tile jump": layer.tileOriginX = -30f; break;
                case "layer moved": layer.transform.position = new Vector3(3f, 4f, 20f); break;
            }
        }
        // For these two changes fresh follows twice before the comparison, for the others once;
        // watched has followed three times in either case.
        if (change is "none" or "factor") fresh.Follow();
        watched.Follow();
        fresh.Follow();
        Assert.Equal(fresh.transform.position, watched.transform.position);
        // Compared as well because two layers can stand in the same place with different tile
        // origins and part later.
        Assert.Equal(fresh.tileOriginX, watched.tileOriginX);
    }

    [Fact]
    public void ALayerWithoutASubjectStays()
    {
        var cam = new GameObject("cam").AddComponent<Ziradodu.Engine.Camera>();
        var layer = new GameObject("layer").AddComponent<ParallaxBackground>();
        layer.cam = cam;
        // With a subject set, this factor would carry the layer the full 10 units, so staying at 0
        // shows that the missing subject stops it.
        layer.overrideParallaxFactor = 1f;
        host.Step();
        cam.transform.position = new Vector3(10f, 0f, -10f);
        layer.Follow();
        Assert.Equal(0f, layer.transform.position.X);
    }

    /// <summary>
    /// The limit lies 1 unit inside the collider's inner edge. The lower edge at -3 with half
    /// height 0.5 ends at -2.5, giving -1.5; the upper one at 5 ends at 4.5, giving 3.5.
    /// </summary>
    [Theory]
    [InlineData(1f, "Enemy", -3f, -1.5f)]      // below the lower edge's limit: pushed up
    [InlineData(1f, "Enemy", -1.5f, -1.5f)]    // exactly on the limit: left alone
    [InlineData(-1f, "Player", 5f, 3.5f)]      // above the upper edge's limit: pushed down
    [InlineData(1f, "Untagged", -3f, -3f)]     // not a unit
    public void TheBandsEdgesPutUnitsBackOnTheBand(float push, string tag, float y, float expected)
    {
        var edge = new GameObject("edge");
        // The sign of the push tells which edge this is: a positive one pushes up from the bottom,
        // a negative one down from the top.
        edge.transform.position = new Vector3(0f, push > 0 ? -3f : 5f, 0f);
        edge.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
        var boundary = edge.AddComponent<StageBoundary>();
        boundary.pushDirection = new Vector2(0f, push);
        host.Step();
        var unit = new GameObject("unit").transform;
        unit.position = new Vector3(2f, y, 0f);
        boundary.Push(unit, tag);
        Assert.Equal(expected, unit.position.Y, 3);
        // The push is vertical, so the unit's place along the band must not change.
        Assert.Equal(2f, unit.position.X);
    }
}
