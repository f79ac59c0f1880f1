/*
 * Checks an object pool that builds lists of copies from configured items and lends them out by
 * pool name, by tag or by template. Build creates the pool, adds the items and steps the engine so
 * that the copies exist before a test asks for one. A copy stays taken until it is released; when
 * none is free, the list may grow, depending on the item's side, its canExpand flag and its limit.
 */
using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.Helpers;

public sealed class PoolTests : EngineTest
{
    public sealed class Marker : MonoBehaviour { }

    /// <summary>
    /// The factory makes a new object on each call. The "Effect" tag serves the request by tag, and
    /// Marker serves the typed request.
    /// </summary>
    private static readonly Prefab spark = new("spark", () =>
    {
        var go = new GameObject("spark") { tag = "Effect" };
        go.AddComponent<Marker>();
        return go;
    });

    /// <summary>
    /// The items must be in the list before the step, because the pool's setup reads them.
    /// </summary>
    private Pool Build(params ObjectPoolItem[] items)
    {
        var pool = new GameObject("pool").AddComponent<Pool>();
        pool.itemsToPool.AddRange(items);
        host.Step();
        return pool;
    }

    /// <summary>
    /// The default limit of 0 lies below the start sizes used here and so leaves growth unlimited.
    /// </summary>
    private static ObjectPoolItem Item(string name, int amount, bool client = true, bool server = false, bool canExpand = true, int limit = 0) =>
        new() { poolName = name, objectToPool = spark, amountToPool = amount, client = client, server = server, canExpand = canExpand, limitExpand = limit };

    [Fact]
    public void Copies_are_made_on_the_client_side_named_with_a_counter_and_reused_after_release()
    {
        var pool = Build(Item("sparks", 2));
        Assert.Same(pool, ServiceLocator.Get<Pool>());
        Assert.Equal(new[] { "spark0", "spark1" }, pool.GetPool("sparks")!.Select(r => r.gameObject.name));

        var a = pool.GetPooledObject("sparks", false, null)!;
        Assert.True(a.activeSelf);
        // With true as the second argument the text is a tag, not a pool name. The first copy is
        // still out, so this must yield the other one.
        var b = pool.GetPooledObject("Effect", true, null)!;
        Assert.NotSame(a, b);
        pool.ReleasePooledObject(a);
        Assert.Same(a, pool.GetPooledObject("sparks", false, null));
    }

    [Fact]
    public void Server_only_items_get_an_empty_list_that_never_grows()
    {
        // Item leaves canExpand on, so it is the missing client flag that keeps the list empty and
        // makes the request return null.
        var pool = Build(Item("server", 3, client: false, server: true));
        Assert.Empty(pool.GetPool("server")!);
        Assert.Null(pool.GetPooledObject("server", false, null));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(2, 8)] // a limit at or below the start size does not limit
    public void Growth_stops_at_the_limit(int limit, int expectedCount)
    {
        var pool = Build(Item("sparks", 2, limit: limit));
        // Nothing is released, so eight requests need eight copies. From a start of 2, a limit of
        // 5 stops the list at 5, while a limit of 2 equals the start size and the list reaches 8.
        for (var i = 0; i < 8; i++) pool.GetPooledObject("sparks", false, null);
        Assert.Equal(expectedCount, pool.GetPool("sparks")!.Count);
    }

    [Fact]
    public void Misconfigured_items_are_reported_and_skipped()
    {
        // The first item has no template and the second has neither side chosen; each gives its
        // own warning, and setup carries on.
        var pool = Build(new ObjectPoolItem { poolName = "none", amountToPool = 1, client = true },
            new ObjectPoolItem { poolName = "nowhere", objectToPool = spark, amountToPool = 1 });
        Assert.True(capture.Contains("Missing none prefabs", LogType.Warning));
        Assert.True(capture.Contains("Must choose whether to pool on the client or server side.", LogType.Warning));
        Assert.Null(pool.GetPool("none"));
    }

    [Fact]
    public void Typed_requests_hand_out_the_component_inactive_and_ui_copies_move_to_the_parent()
    {
        var canvas = new GameObject("canvas").transform;
        var item = Item("ui", 1);
        item.isUI = true;
        item.cacheComponentsOnInitialize = true;
        var pool = Build(item);
        // Caching fills the component table, keyed by type, during setup and before any request.
        Assert.True(pool.GetPool("ui")![0].components.ContainsKey(typeof(Marker)));

        var marker = pool.GetPooledObject<Marker>("ui", false, canvas)!;
        // Unlike a request for the object, a typed request leaves activation to the caller.
        Assert.False(marker.gameObject.activeSelf);
        Assert.Same(canvas, marker.transform.parent);
    }

    [Fact]
    public void Template_requests_reuse_free_copies_of_that_template()
    {
        var pool = Build(Item("sparks", 1));
        var first = pool.GetPooledObject(spark, null)!;
        pool.ReleasePooledObject(first);
        Assert.Same(first, pool.GetPooledObject(spark, null));
        // The count is still one, so the template request drew on the "sparks" list instead of
        // adding a copy.
        Assert.Single(pool.GetPool("sparks")!);
    }
}
