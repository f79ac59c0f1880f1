/*
 * Tests the event bus, which hands events to listeners registered for their exact class, either at
 * once through TriggerEvent or later through QueueEvent and DrainQueue. The first class creates
 * the bus directly and drains it by hand, which gives control over the frame time; the second puts
 * it in a scene and lets the frames drain it. Listeners write into a shared call list, so order
 * and number of deliveries are checked together, and warnings are read from the log capture.
 */
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

public sealed class EventManagerTests : IDisposable
{
    private readonly LogCapture capture = new();
    private readonly EventManager bus = new();
    private readonly List<string> calls = new();

    private class BaseEvent : GameEvent { }
    private sealed class DerivedEvent : BaseEvent { }

    public void Dispose() => capture.Dispose();

    private void OnEnemy(DefeatAnyEnemyGameEvent e) => calls.Add("enemy" + e.amount);
    private void OnStage(CompleteAnyStageGameEvent e) => calls.Add("stage" + e.amount);
    /// <summary>
    /// Takes the base event type, so this one method can be subscribed for any event class; the
    /// removal test depends on that.
    /// </summary>
    private void OnAny(GameEvent e) => calls.Add("any:" + e.GetType().Name);

    [Fact]
    public void Adding_the_same_listener_twice_subscribes_once_and_stays_permanent()
    {
        bus.AddListener<DefeatAnyEnemyGameEvent>(OnEnemy);
        bus.AddListener<DefeatAnyEnemyGameEvent>(OnEnemy);
        // Asking for a single delivery must not downgrade the permanent subscription, so the
        // second event is still heard.
        bus.AddListenerOnce<DefeatAnyEnemyGameEvent>(OnEnemy);

        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(1));
        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(2));

        Assert.Equal(new[] { "enemy1", "enemy2" }, calls);
    }

    [Fact]
    public void A_once_listener_hears_one_event_and_a_permanent_one_keeps_listening()
    {
        bus.AddListenerOnce<DefeatAnyEnemyGameEvent>(e => calls.Add("once" + e.amount));
        bus.AddListener<DefeatAnyEnemyGameEvent>(OnEnemy);

        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(1));
        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(2));

        Assert.Equal(new[] { "once1", "enemy1", "enemy2" }, calls);
    }

    [Fact]
    public void Dispatch_goes_by_exact_class_and_a_class_with_no_listener_is_reported()
    {
        bus.AddListener<BaseEvent>(OnAny);

        // A listener for the base class does not hear a derived event. The bus logs a warning
        // instead of looking further up the hierarchy.
        bus.TriggerEvent(new DerivedEvent());
        bus.TriggerEvent(new BaseEvent());

        Assert.Equal(new[] { "any:BaseEvent" }, calls);
        Assert.True(capture.Contains("Event: " + typeof(DerivedEvent).FullName + " has no listeners", LogType.Warning));
    }

    [Fact]
    public void Removing_under_another_class_leaves_the_subscription_orphaned()
    {
        EventDelegate<DefeatAnyEnemyGameEvent> asEnemy = OnAny;
        EventDelegate<CompleteAnyStageGameEvent> asStage = OnAny;
        bus.AddListener(asEnemy);
        Assert.True(bus.HasListener(asStage)); // identity is receiver and method, not the event class

        // The removal clears the shared identity but looks for the delegate under the stage class,
        // so the enemy subscription still delivers. The first trigger gives one call. Adding again
        // then succeeds, because the identity is gone, and the second trigger gives two, three in
        // total.
        bus.RemoveListener(asStage);
        Assert.False(bus.HasListener(asEnemy));
        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(1));
        bus.AddListener(asEnemy);
        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(1));

        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_apply_from_the_next_event()
    {
        EventDelegate<DefeatAnyEnemyGameEvent>? second = null;
        second = e => calls.Add("second" + e.amount);
        bus.AddListener<DefeatAnyEnemyGameEvent>(e =>
        {
            calls.Add("first" + e.amount);
            // Both changes are made while event 1 is being delivered: the removed listener still
            // hears it and the new one does not. On event 2 the first listener adds OnEnemy again,
            // which has no effect.
            bus.RemoveListener(second!);
            bus.AddListener<DefeatAnyEnemyGameEvent>(OnEnemy);
        });
        bus.AddListener(second);

        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(1));
        bus.TriggerEvent(new DefeatAnyEnemyGameEvent(2));

        Assert.Equal(new[] { "first1", "second1", "first2", "enemy2" }, calls);
    }

    [Fact]
    public void Queued_events_are_delivered_in_order_and_events_without_listeners_are_refused()
    {
        bus.AddListener<DefeatAnyEnemyGameEvent>(OnEnemy);
        bus.AddListener<CompleteAnyStageGameEvent>(OnStage);

        Assert.True(bus.QueueEvent(new DefeatAnyEnemyGameEvent(1)));
        Assert.True(bus.QueueEvent(new CompleteAnyStageGameEvent(2)));
        // Refused when queued, not when drained, so it never enters the count of waiting events.
        Assert.False(bus.QueueEvent(new SummonWeaponGameEvent(1)));
        Assert.True(capture.Contains("EventManager: QueueEvent failed due to no listeners for event: " + typeof(SummonWeaponGameEvent).FullName, LogType.Warning));
        Assert.Equal(2, bus.QueuedCount);
        Assert.Empty(calls);

        bus.DrainQueue(0.016f);
        Assert.Equal(new[] { "enemy1", "stage2" }, calls);
    }

    [Theory]
    [InlineData(0f, 0.016f, new[] { 1, 1, 1 })]   // no budget: one event per frame
    [InlineData(0.05f, 0.02f, new[] { 3, 3, 3 })] // floor(0.05 / 0.02) + 1 events per frame
    [InlineData(0.05f, 0f, new[] { 9 })]          // paused time: everything drains
    public void The_time_budget_counts_frame_time(float budget, float delta, int[] perFrame)
    {
        bus.LimitQueueProcesing = true;
        bus.QueueProcessTime = budget;
        bus.AddListener<DefeatAnyEnemyGameEvent>(OnEnemy);
        // Nine events fill three frames of three. In that row the frame time adds up to 0.02, 0.04
        // and 0.06, and the third event is the one that passes the budget of 0.05. With a delta of
        // 0 the sum never grows, so nothing stops the drain.
        for (var i = 0; i < 9; i++) bus.QueueEvent(new DefeatAnyEnemyGameEvent(i));

        foreach (var expected in perFrame)
        {
            var before = calls.Count;
            bus.DrainQueue(delta);
            Assert.Equal(expected, calls.Count - before);
        }
    }

    [Fact]
    public void A_throwing_listener_ends_the_drain_and_the_rest_waits_for_the_next_frame()
    {
        var throwNext = true;
        bus.AddListener<DefeatAnyEnemyGameEvent>(e =>
        {
            if (throwNext) { throwNext = false; throw new InvalidOperationException("boom"); }
            calls.Add("ok" + e.amount);
        });
        bus.QueueEvent(new DefeatAnyEnemyGameEvent(1));
        bus.QueueEvent(new DefeatAnyEnemyGameEvent(2));

        Assert.Throws<InvalidOperationException>(() => bus.DrainQueue(0.016f));
        // The event that threw has already left the queue and is not tried again; the one behind
        // it is delivered by the next drain.
        Assert.Equal(1, bus.QueuedCount);
        bus.DrainQueue(0.016f);
        Assert.Equal(new[] { "ok2" }, calls);
    }

    [Fact]
    public void The_play_time_event_keeps_its_amount_as_a_float()
    {
        float heard = 0;
        bus.AddListener<ReachPlayTimeGameEvent>(e => heard = e.amount);
        bus.TriggerEvent(new ReachPlayTimeGameEvent(3));
        Assert.Equal(3f, heard);
    }
}

/// <summary>
/// Runs the bus as a scene component, where Instance and the draining depend on the host's frames.
/// </summary>
public sealed class EventManagerInSceneTests : HeadlessTest
{

    [Fact]
    public void The_scene_bus_is_found_lazily_and_drains_its_queue_each_frame()
    {
        Assert.Null(EventManager.Instance);
        var bus = new GameObject("events").AddComponent<EventManager>();
        Assert.Same(bus, EventManager.Instance);

        var heard = 0;
        bus.AddListener<DefeatAnyEnemyGameEvent>(e => heard += e.amount);
        bus.QueueEvent(new DefeatAnyEnemyGameEvent(2));
        bus.QueueEvent(new DefeatAnyEnemyGameEvent(3));
        Assert.Equal(0, heard);
        // One frame delivers both queued events, 2 + 3, without a call to DrainQueue from the
        // test.
        host.Step();
        Assert.Equal(5, heard);

        EngineObject.Destroy(bus.gameObject);
        // After the object is gone Instance must read null again and not hand out the destroyed
        // bus.
        host.Step();
        Assert.Null(EventManager.Instance);
    }
}
