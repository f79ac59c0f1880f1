/*
 * Covers the object pooler: filling pools at start, handing out the first free copy, growing, and
 * answering bad addresses. Build() makes a manager with one item type and one group, so a pool is
 * addressed as (0, 0, n), with n its position among the details passed in. A copy is taken with
 * GetPooledObject, switched on by the caller, and returned simply by becoming inactive. Tests of
 * the spread fill pass a time budget and read pooledObjects directly, because asking the manager
 * for the list creates the copies still missing.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class ObjectPoolerManagerTests : HeadlessTest
{
    // The spread fill is what these tests look at, so its frames take real time as in the window.
    public ObjectPoolerManagerTests() : base(spreadWorkInRealTime: true) { }

    /// <summary>
    /// The template has a position of its own, so a test can tell whether copies keep it.
    /// </summary>
    private readonly Prefab bullet = new("bullet", () => new GameObject("bullet"), new System.Numerics.Vector3(3, 4, 0));

    /// <summary>
    /// A budget of 0 is used wherever the spreading of the fill over frames is not what is being
    /// tested.
    /// </summary>
    private ObjectPoolerManager Build(params PoolItemDetail[] details) => Build(0f, details);

    private ObjectPoolerManager Build(float fillBudgetMilliseconds, params PoolItemDetail[] details) => SceneBuilder.Build(() =>
    {
        var manager = new GameObject("pools").AddComponent<ObjectPoolerManager>();
        manager.fillBudgetMilliseconds = fillBudgetMilliseconds;
        var group = new PoolItemGroup();
        group.poolItemDetails.AddRange(details);
        var itemType = new ObjectPoolItemType();
        itemType.poolItemGroups.Add(group);
        manager.itemsToPool.Add(itemType);
        return manager;
    });

    [Fact]
    public void Copies_are_made_inactive_at_start_under_the_parent_rule_and_keep_the_template_position()
    {
        var own = new GameObject("own parent").transform;
        var manager = Build(new PoolItemDetail { objectToPool = bullet, amountToPool = 2 },
            new PoolItemDetail { objectToPool = bullet, amountToPool = 1, parent = own },
            new PoolItemDetail { objectToPool = null, amountToPool = 4 });

        var first = manager.GetAllPooledObjects(0, 0, 0);
        Assert.Equal(2, first.Count);
        Assert.All(first, c => Assert.False(c.activeSelf));
        Assert.All(first, c => Assert.Same(manager.transform, c.transform.parent));
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), first[0].transform.position);
        Assert.Same(own, manager.GetAllPooledObjects(0, 0, 1)[0].transform.parent);
        Assert.Empty(manager.GetAllPooledObjects(0, 0, 2));
        Assert.Same(manager, ObjectPoolerManager.Instance);
    }

    /// <summary>
    /// Columns are whether the pool may grow, its size after the fourth request and the number of
    /// growth events. With three copies in use, the fourth request either makes a fourth copy or
    /// returns null.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 1)]
    [InlineData(false, 3, 0)]
    public void A_full_pool_grows_by_one_only_when_it_may(bool shouldExpand, int countAfter, int expansions)
    {
        var manager = Build(new PoolItemDetail { objectToPool = bullet, amountToPool = 3, shouldExpand = shouldExpand });
        var expanded = 0;
        manager.OnExpanded += () => expanded++;
        // A copy counts as free until it is switched on, so without SetActive the same one would
        // be handed out three times.
        for (var i = 0; i < 3; i++) manager.GetPooledObject(0, 0, 0)!.SetActive(true);

        var fourth = manager.GetPooledObject(0, 0, 0);

        Assert.Equal(shouldExpand, fourth is not null);
        // Even a copy made by growth is handed out inactive; switching it on is up to the caller.
        if (fourth is not null) Assert.False(fourth.activeSelf);
        Assert.Equal(countAfter, manager.GetAllPooledObjects(0, 0, 0).Count);
        Assert.Equal(expansions, expanded);
    }

    [Fact]
    public void A_copy_handed_back_is_reused_before_later_copies()
    {
        var manager = Build(new PoolItemDetail { objectToPool = bullet, amountToPool = 3 });
        var a = manager.GetPooledObject(0, 0, 0)!;
        a.SetActive(true);
        var b = manager.GetPooledObject(0, 0, 0)!;
        b.SetActive(true);
        a.SetActive(false);

        // The third copy has never been used, but the search goes in pool order, so the returned
        // first copy wins.
        Assert.Same(a, manager.GetPooledObject(0, 0, 0));
    }

    [Fact]
    public void An_empty_pool_grows_on_first_request_and_a_copy_under_an_inactive_parent_is_free()
    {
        var parent = new GameObject("holder");
        // shouldExpand is left at its default, which lets the pool grow from nothing.
        var manager = Build(new PoolItemDetail { objectToPool = bullet, amountToPool = 0, parent = parent.transform });
        Assert.Empty(manager.GetAllPooledObjects(0, 0, 0));

        var copy = manager.GetPooledObject(0, 0, 0)!;
        copy.SetActive(true);
        // The copy itself is still switched on, but its parent makes it inactive in the hierarchy,
        // and that is what decides whether it is free.
        parent.SetActive(false);
        Assert.Same(copy, manager.GetPooledObject(0, 0, 0));
    }

    [Fact]
    public void The_copy_handed_out_is_the_first_free_one_in_the_pool_however_copies_are_switched_moved_and_destroyed()
    {
        var holder = new GameObject("holder");
        var manager = Build(new PoolItemDetail { objectToPool = bullet, amountToPool = 6 });
        // Must be the manager's live list, since the checks below compare its length and last
        // entry after the pool has grown.
        var copies = manager.GetAllPooledObjects(0, 0, 0);
        // The fixed seed makes a failure repeat at the same step.
        var random = new System.Random(5);
        GameObject Any() => copies[random.Next(copies.Count)];
        for (var step = 0; step < 4000; step++)
        {
            // A plain search from the front serves as the model: the first copy that is alive and
            // not active in the hierarchy. The manager has to agree with it at each step, whatever
            // was done to the copies before.
            var expected = copies.FirstOrDefault(c => EngineObject.IsAlive(c) && !c.activeInHierarchy);
            var count = copies.Count;
            var got = manager.GetPooledObject(0, 0, 0)!;
            if (expected != null) Assert.Same(expected, got);
            else Assert.True(copies.Count == count + 1 && ReferenceEquals(copies[^1], got), $"step {step}: a full pool did not grow by the copy handed out");
            switch (random.Next(8))
            {
                case 0 or 1 or 2: got.SetActive(true); break;
                case 3: Any().SetActive(false); break;
                case 4: Any().transform.SetParent(holder.transform, false); break;
                case 5: Any().transform.SetParent(manager.transform, false); break;
                // Frees or occupies the copies under the holder without touching them directly, so
                // the manager cannot rely on calls made on the copies alone.
                case 6: holder.SetActive(!holder.activeSelf); break;
                // Destroying happens in about one step in 160 (1/8 times 1/20), which keeps it
                // rare. When the guard fails, no case matches and the step changes nothing.
                case 7 when random.Next(20) == 0:
                    EngineObject.Destroy(Any());
                    // Destroy waits for a frame, so the copy is truly gone before the next
                    // comparison.
                    host.Step(1);
                    break;
            }
        }
    }

    [Fact]
    public void A_fill_spread_over_frames_still_hands_out_every_start_copy_at_once_and_only_grows_past_the_start_size()
    {
        var fixedSize = new PoolItemDetail { objectToPool = bullet, amountToPool = 3, shouldExpand = false };
        var growing = new PoolItemDetail { objectToPool = bullet, amountToPool = 40 };
        // A ten-thousandth of a millisecond is far too little for all 43 copies, so most of the
        // filling is left to later frames.
        var manager = Build(0.000_1f, fixedSize, growing);
        var expanded = 0;
        manager.OnExpanded += () => expanded++;
        Assert.True(fixedSize.pooledObjects.Count + growing.pooledObjects.Count < 43, "the waking frame made every copy");

        var handed = new List<GameObject>();
        // The fill may not have reached these three yet; a request then makes the missing start
        // copy on the spot.
        for (var i = 0; i < 3; i++)
        {
            var copy = manager.GetPooledObject(0, 0, 0);
            Assert.NotNull(copy);
            Assert.False(copy!.activeSelf);
            copy.SetActive(true);
            handed.Add(copy);
        }
        Assert.Equal(3, handed.Distinct().Count());
        // Copies made early on request count towards the fixed size of 3, so a fourth is refused
        // although the fill is still running.
        Assert.Null(manager.GetPooledObject(0, 0, 0));

        host.Step(60);
        Assert.True(manager.IsFilled);
        // The manager switches itself off once nothing is left to fill.
        Assert.False(manager.enabled);
        Assert.Equal(3, fixedSize.pooledObjects.Count);
        Assert.Equal(40, growing.pooledObjects.Count);
        Assert.All(growing.pooledObjects, c => Assert.Same(manager.transform, c.transform.parent));
        // Start copies made on request are not growth and raise no event.
        Assert.Equal(0, expanded);
    }

    [Fact]
    public void A_spread_fill_makes_nothing_in_the_managers_first_update_and_all_it_may_from_the_next()
    {
        var detail = new PoolItemDetail { objectToPool = bullet, amountToPool = 5 };
        // One second is ample for five copies, so it is the frame rule and not the budget that
        // holds the fill back at first.
        var manager = Build(1_000f, detail);
        Assert.Empty(detail.pooledObjects);

        // The scene's first frame of updates: every behaviour's first update and late update fall in it.
        host.Step(1);
        Assert.Empty(detail.pooledObjects);

        host.Step(1);
        Assert.Equal(5, detail.pooledObjects.Count);
        Assert.True(manager.IsFilled);
    }

    [Fact]
    public void Listing_a_pool_makes_its_start_copies_the_fill_has_not_reached()
    {
        var detail = new PoolItemDetail { objectToPool = bullet, amountToPool = 50 };
        var manager = Build(0.000_1f, detail);
        Assert.True(detail.pooledObjects.Count < 50, "the waking frame made every copy");
        // Returns the complete pool in a single call, so a caller never sees a half-filled list.
        Assert.Equal(50, manager.GetAllPooledObjects(0, 0, 0).Count);
    }

    [Fact]
    public void A_pool_made_in_code_starts_with_at_least_two()
    {
        // The constructor raises 0 and 1 to 2 and leaves 3 alone. Setting amountToPool through an
        // initializer, as the other tests do, is not raised.
        Assert.Equal(2, new PoolItemDetail(bullet, 0, true).amountToPool);
        Assert.Equal(2, new PoolItemDetail(bullet, 1, true).amountToPool);
        Assert.Equal(3, new PoolItemDetail(bullet, 3, false).amountToPool);
    }

    /// <summary>
    /// The only pool sits at (0, 0, 0), and each row puts one part of the address out of range,
    /// once with a negative number. Both calls must log an error and return null or an empty list,
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, 5)]
    public void An_address_that_names_no_pool_is_reported_and_yields_nothing(int itemType, int group, int detail)
    {
        using var log = new LogCapture();
        var manager = Build(new PoolItemDetail { objectToPool = bullet, amountToPool = 1 });
        Assert.Null(manager.GetPooledObject(itemType, group, detail));
        Assert.Empty(manager.GetAllPooledObjects(itemType, group, detail));
        Assert.True(log.Contains($"no pool at ({itemType}, {group}, {detail})", LogType.Error));
    }

    [Fact]
    public void Requests_for_the_pools_are_answered_with_the_manager()
    {
        var manager = Build();
        IObjectPooler? answered = null;
        manager.AnswerObjectPoolerRequest(p => answered = p);
        // A request without a callback is ignored and leaves the earlier answer in place.
        manager.AnswerObjectPoolerRequest(null);
        Assert.Same(manager, answered);
    }
}
