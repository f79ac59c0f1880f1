using System.Numerics;

namespace Ziradodu.Engine.Tests.Physics2DTests;

/// <summary>
/// A crowd that keeps crossing itself, with colliders switched off and on between steps: the contacts the step
/// reports must always be exactly the overlapping pairs whose layers meet, however the order of the boxes along
/// the sweep changes.
/// </summary>
public sealed class CrowdContactTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Touches : MonoBehaviour
    {
        public readonly HashSet<Collider2D> now = new();
        public int enters, exits;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            Assert.True(now.Add(other), $"{name} entered {other.name} twice");
            enters++;
        }

        protected override void OnTriggerExit2D(Collider2D other)
        {
            Assert.True(now.Remove(other), $"{name} left {other.name} without entering");
            exits++;
        }
    }

    // Layers 8 and 9 as two sides that never meet their own; 10 meets only 8; the rest meet everything.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reported_contacts_match_the_overlapping_pairs_while_the_crowd_reorders_and_switches(bool sides)
    {
        if (sides)
        {
            Physics2D.IgnoreLayerCollision(8, 8);
            Physics2D.IgnoreLayerCollision(9, 9);
            Physics2D.IgnoreLayerCollision(10, 9);
            Physics2D.IgnoreLayerCollision(10, 10);
            Physics2D.IgnoreLayerCollision(10, 0);
        }
        var rng = new System.Random(5);
        var boxes = new List<(Collider2D collider, Touches touches)>();
        for (var i = 0; i < 40; i++)
        {
            var go = new GameObject("box" + i);
            if (sides) go.layer = (i % 5) switch { 0 or 1 => 8, 2 or 3 => 9, _ => i % 10 == 4 ? 10 : 0 };
            go.transform.position = new Vector3((float)rng.NextDouble() * 8f - 4f, (float)rng.NextDouble() * 2f, 0f);
            var body = go.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            // Opposite speeds along x, so the boxes pass each other and the sweep order keeps changing.
            body.velocity = new Vector2(i % 2 == 0 ? 3f : -3f, 0f) * (float)(0.5 + rng.NextDouble());
            Collider2D collider = i % 3 == 0 ? go.AddComponent<CircleCollider2D>() : go.AddComponent<BoxCollider2D>();
            collider.isTrigger = i % 4 != 1;
            boxes.Add((collider, go.AddComponent<Touches>()));
        }

        var contactsSeen = 0;
        for (var round = 0; round < 60; round++)
        {
            foreach (var (collider, _) in boxes)
            {
                var body = collider.GetComponent<Rigidbody2D>()!;
                if (MathF.Abs(body.position.X) > 5f && body.position.X * body.velocity.X > 0f) body.velocity = -body.velocity;
                // Some go out of play, some come back, and some do both before the next step.
                var roll = rng.Next(20);
                if (roll == 0) collider.enabled = !collider.enabled;
                else if (roll == 1 && collider.enabled)
                {
                    collider.enabled = false;
                    collider.enabled = true;
                }
            }
            host.Step(2);

            foreach (var (collider, touches) in boxes)
            {
                var expected = boxes
                    .Select(o => o.collider)
                    .Where(o => o != collider && (o.isTrigger || collider.isTrigger) && collider.IsTouching(o)
                        && !Physics2D.GetIgnoreLayerCollision(o.gameObject.layer, collider.gameObject.layer))
                    .ToHashSet();
                Assert.True(expected.SetEquals(touches.now),
                    $"round {round}, {collider.name}: touching [{string.Join(", ", expected.Select(c => c.name))}], reported [{string.Join(", ", touches.now.Select(c => c.name))}]");
                contactsSeen += touches.enters;
            }
        }
        Assert.True(contactsSeen > 100, "the crowd should meet itself often");
    }
}
