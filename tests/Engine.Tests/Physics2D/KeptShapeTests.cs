/*
 * Checks the kept collider shapes in two ways. The first theory builds a Fixture whose probe
 * stands clear of a trigger, steps so that shapes are kept, lets Apply make one named change and
 * expects exactly one enter. The second makes seeded random changes to a forest of transforms and,
 * after each step, compares every active collider's kept shape with one freshly built. A stale
 * shape shows up as a missing contact in the first and as a difference in the second.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Physics2DTests;

/// <summary>
/// The step keeps each collider's shape from the last step while nothing it is built from has changed. Every way
/// a shape can change without its own object moving must still reach the next step: a change up the parents, a
/// new parent, the collider's own offset or size, or a move while the object was out of play.
/// </summary>
public sealed class KeptShapeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A tall trigger at the origin, and a probe three units to its right, two levels down from a grandparent.
    private sealed class Fixture
    {
        public readonly Transform grand, parent, probe, other;
        public readonly Collider2D probeCollider;
        public readonly ContactRecorder rec;

        public Fixture(bool circle)
        {
            var target = new GameObject("target");
            var zone = target.AddComponent<BoxCollider2D>();
            // The zone spans x from -0.5 to 0.5 and y from -4 to 4. The height matters for the
            // rotation cases, which bring the probe to (0, 3).
            zone.size = new Vector2(1f, 8f);
            zone.isTrigger = true;
            rec = target.AddComponent<ContactRecorder>();
            grand = new GameObject("grand").transform;
            parent = new GameObject("parent").transform;
            // Passing false keeps the local values, so the probe's place follows from its local
            // position and its parents alone.
            parent.SetParent(grand, false);
            var go = new GameObject("probe");
            probe = go.transform;
            probe.SetParent(parent, false);
            probe.localPosition = new Vector3(3f, 0f, 0f);
            probeCollider = circle ? go.AddComponent<CircleCollider2D>() : go.AddComponent<BoxCollider2D>();
            // Somewhere to move the probe to that has stood still since before the first step.
            other = new GameObject("other").transform;
            other.position = new Vector3(-3f, 0f, 0f);
        }
    }

    /// <summary>
    /// Each name selects a case in Apply. The last one has no label of its own and lands in the
    /// default branch, as would a new name added here without a case.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "parent moved", "grandparent moved", "parent scaled", "parent rotated", "grandparent rotated", "reparented",
        "offset", "size", "radius", "moved while inactive", "parent moved while inactive", "parent transform replaced",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_brings_a_standing_probe_onto_the_trigger_starts_a_contact(string change)
    {
        // Only the radius case needs a circle; the size case casts the probe's collider to a box.
        var f = new Fixture(circle: change == "radius");
        // These steps let the shape be kept before the change; otherwise the first step would
        // build it afresh and prove nothing.
        host.Step(5);
        Assert.False(f.probeCollider.IsTouching(f.rec.GetComponent<Collider2D>()!));
        Assert.Empty(f.rec.log);

        Apply(change, f);
        host.Step(3);

        Assert.True(f.probeCollider.IsTouching(f.rec.GetComponent<Collider2D>()!), "the change should bring the probe onto the trigger");
        // One enter and no exit: the probe arrives once and stays in contact.
        Assert.Equal(new[] { "enter:probe" }, f.rec.Transitions);
    }

    private void Apply(string change, Fixture f)
    {
        switch (change)
        {
            // The probe's local x of 3 and the parent's -3 add up to 0, the middle of the zone.
            case "parent moved": f.parent.localPosition = new Vector3(-3f, 0f, 0f); break;
            case "grandparent moved": f.grand.position = new Vector3(-3f, 0f, 0f); break;
            // Scaling shrinks the probe's distance as well: 3 * 0.1 = 0.3, inside the half width
            // of 0.5.
            case "parent scaled": f.parent.localScale = new Vector3(0.1f, 1f, 1f); break;
            // A quarter turn carries the probe from (3, 0) to (0, 3), still under the zone's top
            // at 4.
            case "parent rotated": f.parent.localRotation = 90f; break;
            case "grandparent rotated": f.grand.Rotate(90f); break;
            // The local position of 3 is kept under a parent at -3, so the probe lands at 0.
            case "reparented": f.probe.SetParent(f.other, false); break;
            case "offset": f.probeCollider.offset = new Vector2(-3f, 0f); break;
            // A width of 7 around x = 3 reaches left to -0.5, across the zone, while the transform
            // stays where it is.
            case "size": ((BoxCollider2D)f.probeCollider).size = new Vector2(7f, 1f); break;
            case "radius": ((CircleCollider2D)f.probeCollider).radius = 3f; break;
            case "moved while inactive":
                f.probe.gameObject.SetActive(false);
                // Steps run both before and after the move, so the change happens wholly while the
                // collider is out of play and must be noticed on its return.
                host.Step(2);
                f.probe.localPosition = Vector3.Zero;
                host.Step(2);
                f.probe.gameObject.SetActive(true);
                break;
            case "parent moved while inactive":
                f.parent.gameObject.SetActive(false);
                host.Step(2);
                // Unlike the case above, no step runs between the move and the return to play.
                f.parent.localPosition = new Vector3(-3f, 0f, 0f);
                f.parent.gameObject.SetActive(true);
                break;
            default:
                // A specialised transform takes the parent's place; moving it afterwards must carry the probe along.
                f.parent.gameObject.AddComponent<RectTransform>();
                host.Step(2);
                // The transform is fetched again through the game object, because f.parent still
                // refers to the one that was replaced.
                f.parent.gameObject.transform.localPosition = new Vector3(-3f, 0f, 0f);
                break;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Kept_shapes_match_shapes_built_afresh_through_random_changes(int seed)
    {
        // The fixed seed makes a failing round repeat exactly.
        var rng = new System.Random(seed);
        var transforms = new List<Transform>();
        var colliders = new List<Collider2D>();
        for (var i = 0; i < 30; i++)
        {
            var go = new GameObject("t" + i);
            var t = go.transform;
            // Trees up to four deep: each one hangs under an earlier one or stands at the root.
            if (i > 0 && rng.Next(3) > 0) t.SetParent(transforms[rng.Next(transforms.Count)], false);
            t.localPosition = new Vector3(Next(rng, 4f), Next(rng, 4f), 0f);
            transforms.Add(t);
            // Every third object gets no collider and serves only as a link in the trees, so
            // changes must also pass through bare parents.
            if (i % 3 == 2) continue;
            Collider2D c = i % 3 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            c.isTrigger = true;
            colliders.Add(c);
        }

        for (var round = 0; round < 300; round++)
        {
            // Between none and three changes are made, so some rounds step with nothing changed
            // and the kept shapes are simply used again.
            for (var k = rng.Next(4); k > 0; k--) RandomChange(rng, transforms, colliders);
            Physics2D.Simulate(0.02f);
            foreach (var c in colliders)
            {
                // Colliders out of play are not compared; their shape only has to be right once
                // they are back.
                if (!c.isActiveAndEnabled) continue;
                var fresh = c.BuildShape();
                Assert.True(Same(fresh, c.shape), $"round {round}: {c.name}'s kept shape differs from its shape now");
            }
        }
    }

    private static void RandomChange(System.Random rng, List<Transform> transforms, List<Collider2D> colliders)
    {
        var t = transforms[rng.Next(transforms.Count)];
        var c = colliders[rng.Next(colliders.Count)];
        switch (rng.Next(9))
        {
            case 0: t.localPosition += new Vector3(Next(rng, 1f), Next(rng, 1f), 0f); break;
            case 1: t.localRotation += Next(rng, 90f); break;
            // The factors lie between 0.5 and 1.5, so a scale never becomes zero or negative.
            case 2: t.localScale = new Vector3(0.5f + (float)rng.NextDouble(), 0.5f + (float)rng.NextDouble(), 1f); break;
            case 3:
                var to = transforms[rng.Next(transforms.Count)];
                // Skips a new parent that hangs below t, which would close the tree into a loop.
                // One time in four t goes to the root instead.
                if (!to.IsChildOf(t)) t.SetParent(rng.Next(4) == 0 ? null : to, rng.Next(2) == 0);
                break;
            case 4: c.offset = new Vector2(Next(rng, 1f), Next(rng, 1f)); break;
            case 5:
                if (c is BoxCollider2D box) box.size = new Vector2(0.5f + (float)rng.NextDouble(), 0.5f + (float)rng.NextDouble());
                else ((CircleCollider2D)c).radius = 0.2f + (float)rng.NextDouble();
                break;
            case 6: t.gameObject.SetActive(!t.gameObject.activeSelf); break;
            case 7: c.enabled = !c.enabled; break;
            default: t.position = new Vector3(Next(rng, 4f), Next(rng, 4f), 0f); break;
        }
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -range to range: 0.75 with a range of 4 gives 2.
    /// </summary>
    private static float Next(System.Random rng, float range) => ((float)rng.NextDouble() * 2f - 1f) * range;

    /// <summary>
    /// Compares exactly, without a tolerance: a kept shape must hold the very values that a fresh
    /// build gives.
    /// </summary>
    private static bool Same(in Shape2D a, in Shape2D b) =>
        a.isCircle == b.isCircle && a.center.Equals(b.center) && a.half.Equals(b.half) && a.cos.Equals(b.cos) && a.sin.Equals(b.sin);
}
