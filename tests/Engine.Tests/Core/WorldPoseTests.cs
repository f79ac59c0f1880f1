/*
 * Two ways of reading a world pose are checked against a slower or plainer one, comparing raw
 * float bits. The first test holds WorldPose to the transform's own properties down a chain of
 * twelve levels. The second then uses WorldPose as its reference for KeptWorldPose, whose kept
 * state is carried across one change to the hierarchy. Random poses come from fixed seeds, so a
 * failing case repeats with the same numbers.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Core;

/// <summary>
/// Colliders read their object's world point, rotation and scale from one walk up the parents. Contacts depend on
/// those numbers, so they must be the very ones the transform's own properties give, to the bit.
/// </summary>
public sealed class WorldPoseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_walk_gives_the_same_numbers_as_the_properties_at_every_depth()
    {
        var rng = new System.Random(11);
        // Maps a draw from 0 to 1 onto -range to range: 0.75 with a range of 7 gives 3.5.
        float F(float range) => (float)(rng.NextDouble() * 2 - 1) * range;
        Transform? parent = null;
        // Deep enough to pass the parents one walk keeps on the stack.
        for (var depth = 0; depth < 12; depth++)
        {
            var t = new GameObject("level" + depth).transform;
            t.SetParent(parent, false);
            t.localPosition = new Vector3(F(7f), F(7f), F(1f));
            // Plain levels among turned, scaled and mirrored ones.
            t.localRotation = depth % 3 == 0 ? 0f : F(180f);
            // Depths 0 and 6 are only moved, 3 and 9 are also scaled, 2, 4, 8 and 10 also turned,
            // and the rest both; a negative draw mirrors an axis.
            t.localScale = depth % 2 == 0 ? Vector3.One : new Vector3(F(3f), F(3f), 1f);
            // The last point has no exact binary form, so a different order of arithmetic is
            // likely to show in its low bits.
            foreach (var local in new[] { Vector3.Zero, new Vector3(F(2f), F(2f), 0f), new Vector3(0.1f, -0.3f, 0f) })
            {
                // With false the local point is carried through this transform's own pose, which
                // is what TransformPoint does.
                t.WorldPose(false, local, out var world, out var rotation, out var scale);
                Assert.Equal(Bits(t.TransformPoint(local)), Bits(world));
                Assert.Equal(BitConverter.SingleToInt32Bits(t.rotation), BitConverter.SingleToInt32Bits(rotation));
                Assert.Equal(Bits(t.lossyScale), Bits(scale));
            }
            // With true the answer is the transform's own position, so the point passed in is left
            // at default.
            t.WorldPose(true, default, out var own, out var ownRotation, out var ownScale);
            Assert.Equal(Bits(t.position), Bits(own));
            Assert.Equal(BitConverter.SingleToInt32Bits(t.rotation), BitConverter.SingleToInt32Bits(ownRotation));
            Assert.Equal(Bits(t.lossyScale), Bits(ownScale));
            parent = t;
        }
    }

    // Each step changes the hierarchy as a fight does (or changes nothing), then every watched object's kept pose is
    // read against a whole walk: a change the kept pose misses shows as numbers that differ.
    public static TheoryData<string> Steps() => new()
    {
        "nothing", "move unit", "turn unit", "flip unit", "same scale again", "scale bar", "turn hp", "move fill",
        "scale top", "move top", "fill to other bar", "hp to top", "top under root", "bar made a rect", "unit to other top",
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_kept_pose_gives_the_numbers_of_a_whole_walk_after_each_change(string step)
    {
        // The seed is the sum of the name's character codes because string hash codes differ from
        // one process to the next.
        var rng = new System.Random(step.Sum(c => (int)c));
        float F(float range) => (float)(rng.NextDouble() * 2 - 1) * range;
        Transform Node(string name, Transform? parent)
        {
            var t = new GameObject(name).transform;
            t.SetParent(parent, false);
            t.localPosition = new Vector3(F(5f), F(5f), 0f);
            t.localRotation = F(1f) > 0f ? 0f : F(90f);
            // X is 1 or a mirrored -1.25 and Y lies between 0.5 and 1.5, so no scale is zero.
            t.localScale = new Vector3(F(1f) > 0f ? 1f : -1.25f, 1f + F(0.5f), 1f);
            return t;
        }
        var top = Node("pool", null);
        var otherTop = Node("other pool", null);
        var unit = Node("unit", top);
        var bar = Node("bar", unit);
        var hp = Node("hp", bar);
        var fill = Node("fill", hp);
        var body = Node("body", unit);
        var otherBar = Node("other bar", Node("other unit", top));
        // The fill, hp, bar, unit chain shares ancestors, while body hangs off unit alone and
        // should not be disturbed by changes below bar. Every kept pose starts empty.
        var watched = new List<(Transform t, KeptPose kept)> { (fill, default), (hp, default), (bar, default), (body, default), (unit, default) };

        void Check()
        {
            for (var i = 0; i < watched.Count; i++)
            {
                var (t, kept) = watched[i];
                // Adding a RectTransform replaces the object's transform, so the dead one is
                // swapped for its successor while the pose kept from before is still passed on.
                if (!EngineObject.IsAlive(t)) t = t.gameObject.transform;
                t.KeptWorldPose(ref kept, out var world, out var scale);
                t.WorldPose(true, default, out var whole, out _, out var wholeScale);
                Assert.Equal(Bits(whole), Bits(world));
                Assert.Equal(Bits(wholeScale), Bits(scale));
                // The deconstructed locals are copies; without storing them back, the next Check
                // would start from the old kept pose and test nothing kept.
                watched[i] = (t, kept);
            }
        }

        // Read twice before the change: the second read is the kept one.
        Check();
        Check();
        switch (step)
        {
            case "nothing": break;
            case "move unit": unit.localPosition += new Vector3(0.25f, -0.5f, 0f); break;
            case "turn unit": unit.localRotation = 33f; break;
            case "flip unit": unit.localScale = new Vector3(-unit.localScale.X, unit.localScale.Y, 1f); break;
            // Assigns the value already there: whether or not that counts as a change, the numbers
            // must stay right.
            case "same scale again": bar.localScale = bar.localScale; break;
            case "scale bar": bar.localScale = new Vector3(-bar.localScale.X, bar.localScale.Y, 1f); break;
            case "turn hp": hp.localRotation = hp.localRotation + 12.5f; break;
            case "move fill": fill.localPosition = new Vector3(-0.5f, 0f, 0f); break;
            case "scale top": top.localScale = new Vector3(2f, 2f, 1f); break;
            case "move top": top.localPosition = new Vector3(F(9f), F(9f), 0f); break;
            // Local values are kept and only the parents change, so the world pose differs though
            // fill's own position, rotation and scale do not.
            case "fill to other bar": fill.SetParent(otherBar, false); break;
            case "hp to top": hp.SetParent(top, false); break;
            // The change lies above every watched object, and none of them has its own parent
            // replaced.
            case "top under root": top.SetParent(Node("root", null), false); break;
            case "bar made a rect": bar.gameObject.AddComponent<RectTransform>(); break;
            case "unit to other top": unit.SetParent(otherTop, false); break;
        }
        // The first read must notice the change; the second must be right from what the first one
        // kept.
        Check();
        Check();
    }

    /// <summary>
    /// Bits tell apart values that compare equal: 0 gives 0 but -0 gives -2147483648.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
