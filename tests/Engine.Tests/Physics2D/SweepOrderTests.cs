using System.Numerics;

namespace Ziradodu.Engine.Tests.Physics2DTests;

/// <summary>
/// The step takes pairs in the order of the colliders' left edges, and among equal edges in the order they were
/// already in, newcomers after those that were there: the order a stable sort of last step's order followed by the
/// newcomers gives. Contacts are reported in the order they are found, so this order is the order of the callbacks.
/// </summary>
public sealed class SweepOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void TheSweepIsAStableSortOfLastStepsOrderAndTheNewcomers(int seed)
    {
        var rng = new System.Random(seed);
        var colliders = new List<Collider2D>();
        for (var i = 0; i < 80; i++)
        {
            var go = new GameObject("c" + i);
            // Whole numbers for many of them, so equal left edges happen often.
            var x = i % 3 == 0 ? rng.Next(-4, 5) : (float)rng.NextDouble() * 10f - 5f;
            go.transform.position = new Vector3(x, (float)rng.NextDouble() * 3f, 0f);
            var body = go.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            body.velocity = new Vector2(i % 3 == 0 ? 0f : (float)rng.NextDouble() * 6f - 3f, 0f);
            var c = go.AddComponent<BoxCollider2D>();
            c.isTrigger = i % 2 == 0;
            colliders.Add(c);
        }
        Physics2D.Simulate(0.02f);

        for (var step = 0; step < 80; step++)
        {
            var before = Physics2D.sweepOrder.ToArray();
            var newcomers = new List<Collider2D>();
            foreach (var c in colliders)
            {
                var roll = rng.Next(12);
                if (roll == 0) c.enabled = !c.enabled;
                else if (roll == 1 && c.enabled)
                {
                    c.enabled = false;
                    c.enabled = true;
                }
                else continue;
                newcomers.Remove(c);
                if (c.enabled && !before.Contains(c)) newcomers.Add(c);
            }
            Physics2D.Simulate(0.02f);

            var expected = before.Where(c => c.enabled).Concat(newcomers).OrderBy(c => c.aabbMin.X).ToArray();
            Assert.Equal(expected, Physics2D.sweepOrder.ToArray());
        }
    }
}
