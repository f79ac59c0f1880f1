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
            t.localScale = depth % 2 == 0 ? Vector3.One : new Vector3(F(3f), F(3f), 1f);
            foreach (var local in new[] { Vector3.Zero, new Vector3(F(2f), F(2f), 0f), new Vector3(0.1f, -0.3f, 0f) })
            {
                t.WorldPose(false, local, out var world, out var rotation, out var scale);
                Assert.Equal(Bits(t.TransformPoint(local)), Bits(world));
                Assert.Equal(BitConverter.SingleToInt32Bits(t.rotation), BitConverter.SingleToInt32Bits(rotation));
                Assert.Equal(Bits(t.lossyScale), Bits(scale));
            }
            t.WorldPose(true, default, out var own, out var ownRotation, out var ownScale);
            Assert.Equal(Bits(t.position), Bits(own));
            Assert.Equal(BitConverter.SingleToInt32Bits(t.rotation), BitConverter.SingleToInt32Bits(ownRotation));
            Assert.Equal(Bits(t.lossyScale), Bits(ownScale));
            parent = t;
        }
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
