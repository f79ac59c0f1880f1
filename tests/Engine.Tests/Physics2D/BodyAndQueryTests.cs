/*
 * Pins down the 2D physics that game code sees: how bodies move, what overlap queries return, how
 * bounds are computed, what the layer table holds and which body a collider belongs to. xUnit
 * creates the class anew for each test, so each one has its own HeadlessHost, disposed at its end.
 * Simulated time advances only when a test calls the host or Physics2D.Simulate; queries, bounds
 * and impulses are checked without a step because they must reflect the present state at once.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Physics2DTests;

public sealed class BodyAndQueryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The shape keeps its default size, and the layer is looked up by name, so the name must be in
    /// the layer table.
    /// </summary>
    private static Collider2D Put(string name, float x, float y, string layer, bool circle = false, bool trigger = false)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = new Vector3(x, y, 0f);
        Collider2D c = circle ? go.AddComponent<CircleCollider2D>() : go.AddComponent<BoxCollider2D>();
        c.isTrigger = trigger;
        return c;
    }

    [Fact]
    public void Bodies_move_by_their_kind()
    {
        var dynamic = new GameObject("dynamic").AddComponent<Rigidbody2D>();
        var kinematic = new GameObject("kinematic").AddComponent<Rigidbody2D>();
        kinematic.bodyType = RigidbodyType2D.Kinematic;
        kinematic.velocity = new Vector2(1f, 0f);
        var fixedBody = new GameObject("static").AddComponent<Rigidbody2D>();
        fixedBody.bodyType = RigidbodyType2D.Static;
        // A static body must ignore this velocity and stay at the origin.
        fixedBody.velocity = new Vector2(5f, 5f);

        host.RunSeconds(1f);
        // Expectations use the fixed time that was really simulated, since the fixed steps need
        // not add up to exactly one second.
        var t = Time.fixedTime;
        // Exact free fall is half of g times t squared. Stepwise integration misses that slightly,
        // so factors from 0.4 to 0.6 pass; at t = 1 that is -5.886 to -3.924.
        Assert.InRange(dynamic.position.Y, -9.81f * t * t * 0.6f, -9.81f * t * t * 0.4f);
        Assert.Equal(t, kinematic.position.X, 3);
        Assert.Equal(0f, kinematic.position.Y);
        Assert.Equal(Vector2.Zero, fixedBody.position);
    }

    [Fact]
    public void Impulses_change_velocity_at_once_by_mass_and_forces_over_the_step()
    {
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        // Without gravity, only the forces applied here can change the velocity.
        body.gravityScale = 0f;
        body.mass = 2f;
        // An impulse of 4 on mass 2 gives a speed of 2 with no step in between.
        body.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        Assert.Equal(new Vector2(2f, 0f), body.velocity);

        body.velocity = Vector2.Zero;
        // With no mode given the push is a force: 2 on mass 2 accelerates by 1, which over half a
        // second adds 0.5.
        body.AddForce(new Vector2(0f, 2f));
        Physics2D.Simulate(0.5f);
        Assert.Equal(0.5f, body.velocity.Y, 4);
        Physics2D.Simulate(0.5f);
        // The force lasted one step only.
        Assert.Equal(0.5f, body.velocity.Y, 4);
    }

    [Fact]
    public void MovePosition_lands_on_the_next_fixed_step()
    {
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.MovePosition(new Vector2(3f, 4f));
        // The call only records the target; the body stays put until a step runs.
        Assert.Equal(Vector2.Zero, body.position);
        host.Step(2);
        Assert.Equal(new Vector3(3f, 4f, 0f), body.transform.position);
    }

    [Fact]
    public void Overlap_queries_filter_by_shape_and_layer_mask()
    {
        var hero = Put("hero", 0f, 0f, "Player");
        var near = Put("near", 1.2f, 0f, "Enemy", circle: true);
        var far = Put("far", 5f, 0f, "Enemy");
        var zone = Put("zone", 0.5f, 0.5f, "Default", trigger: true);

        var enemies = LayerMask.GetMask("Enemy");
        // The centre of near is 1.2 away, outside the radius of 1, so it is found by its shape and
        // not by its centre. The hero lies inside the circle but its layer is not in the mask.
        Assert.Equal(new[] { near }, Physics2D.OverlapCircleAll(Vector2.Zero, 1f, enemies));
        // The box covers x from 0 to 6, so it reaches both enemies. Names are sorted because the
        // test doesn't rely on the order of the hits.
        Assert.Equal(new[] { "far", "near" }, Physics2D.OverlapBoxAll(new Vector2(3f, 0f), new Vector2(6f, 1f), 0f, enemies).Select(c => c.name).Order());
        Assert.Equal(new[] { "hero", "zone" }, Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f).Select(c => c.name).Order());
        // The point is off the centre of far but within its box.
        Assert.Same(far, Physics2D.OverlapPoint(new Vector2(5.4f, 0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));

        Physics2D.queriesHitTriggers = false;
        Assert.Equal(new[] { hero }, Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f));
        // The flag is static, and the last query below expects the trigger zone to be found again.
        Physics2D.queriesHitTriggers = true;

        // A thin box turned upright no longer reaches along x.
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(3f, 0f), new Vector2(3f, 0.2f), 90f, enemies));

        // A disabled collider and an inactive object both leave the queries at once, with no step
        // in between; the circle of radius 2 would otherwise reach both.
        hero.enabled = false;
        near.gameObject.SetActive(false);
        Assert.Equal(new[] { zone }, Physics2D.OverlapCircleAll(Vector2.Zero, 2f));
    }

    [Fact]
    public void Queries_see_objects_where_they_are_now()
    {
        var c = Put("a", 0f, 0f, "Default");
        // No step follows the move, so the query has to use the transform as it is now and not a
        // shape from an earlier step.
        c.transform.position = new Vector3(10f, 0f, 0f);
        Assert.Equal(new[] { c }, Physics2D.OverlapCircleAll(new Vector2(10f, 0f), 0.1f));
        var buffer = new Collider2D[4];
        // Hits fill the buffer from index 0 and the return value says how many entries are valid.
        Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(new Vector2(10f, 0f), 0.1f, buffer));
        Assert.Same(c, buffer[0]);
    }

    [Fact]
    public void Bounds_follow_offset_scale_and_turn()
    {
        var go = new GameObject("b");
        go.transform.position = new Vector3(2f, 1f, 0f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 2f);
        box.offset = new Vector2(0.5f, 0f);

        var b = box.bounds;
        // The offset is scaled before it is added: 2 + 0.5 * 2 = 3. The size scales likewise, 1 *
        // 2 by 2 * 1, so the box spans x from 2 to 4 and y from 0 to 2.
        Assert.Equal(new Vector3(3f, 1f, 0f), b.center);
        Assert.Equal(new Vector3(2f, 2f, 0f), b.size);
        Assert.True(b.Contains(new Vector3(3.9f, 1.9f, 0f)));
        Assert.False(b.Contains(new Vector3(4.1f, 1f, 0f)));
        // This box starts at x = 4, exactly where the other ends: sharing an edge counts as
        // intersecting. The next one starts at 5 and misses.
        Assert.True(b.Intersects(new Bounds(new Vector3(4.5f, 1f, 0f), Vector3.One)));
        Assert.False(b.Intersects(new Bounds(new Vector3(5.5f, 1f, 0f), Vector3.One)));

        // The turn is in degrees and anticlockwise: the scaled offset (1, 0) becomes (0, 1), which
        // moves the centre from (3, 1) to (2, 2).
        go.transform.rotation = 90f;
        var turned = box.bounds;
        Assert.Equal(2f, turned.center.X, 4);
        Assert.Equal(2f, turned.center.Y, 4);
        Assert.Equal(2f, turned.size.X, 4);
        Assert.Equal(2f, turned.size.Y, 4);
    }

    [Fact]
    public void The_layer_table_names_the_game_layers()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(3, LayerMask.NameToLayer("Player"));
        Assert.Equal(6, LayerMask.NameToLayer("Enemy"));
        // An unknown name gives -1, and an index outside the table gives an empty name; neither
        // throws.
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal("Enemy", LayerMask.LayerToName(6));
        Assert.Equal(string.Empty, LayerMask.LayerToName(40));
        // The unknown name adds no bit, so the mask is 8 + 64 = 72.
        LayerMask mask = LayerMask.GetMask("Player", "Enemy", "Nope");
        Assert.Equal((1 << 3) | (1 << 6), (int)mask);
        Assert.True(mask == (mask | (1 << 6)));
        Assert.False(mask.Contains(0));
    }

    [Fact]
    public void A_collider_moves_with_the_body_its_tree_has_now()
    {
        var collider = Put("collider", 0f, 0f, "Default");
        var holder = new GameObject("holder");
        Assert.Null(collider.attachedRigidbody);

        collider.transform.SetParent(holder.transform);
        // The body is added after the parenting, so the collider must find it although its own
        // object has not changed.
        var outer = holder.AddComponent<Rigidbody2D>();
        Assert.Same(outer, collider.attachedRigidbody);

        // The nearest body wins: one on the collider's own object goes before the parent's.
        var own = collider.gameObject.AddComponent<Rigidbody2D>();
        Assert.Same(own, collider.attachedRigidbody);

        // Destroy is followed by a step before the check; then the collider falls back to the body
        // further up.
        EngineObject.Destroy(own);
        host.Step();
        Assert.Same(outer, collider.attachedRigidbody);

        collider.transform.SetParent(null);
        // Leaving the parent takes effect at once, without a step.
        Assert.Null(collider.attachedRigidbody);

        collider.transform.SetParent(holder.transform);
        EngineObject.Destroy(holder);
        host.Step();
        Assert.Null(collider.attachedRigidbody);
    }
}
