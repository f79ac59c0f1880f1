/*
 * Measures the event bus in two ways over the same prepared events: queued and then drained, or
 * triggered directly. Setup must run first, as it creates the bus, its listeners and the events.
 * The listeners add to one running total, which both benchmarks return so the work has a visible
 * result.
 */
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Bench;

/// <summary>
/// Queue-and-deliver throughput of the game event bus. The events are made up front so the figures show
/// only what the bus itself costs; once warm the bus should allocate nothing per event.
/// </summary>
[MemoryDiagnoser]
public class EventBusBenchmarks
{
    private const int EventsPerRun = 10_000;
    private EventManager bus = null!;
    private GameEvent[] events = null!;
    /// <summary>
    /// Not reset between runs, so the returned total keeps growing and is not a per-run count.
    /// </summary>
    private int heard;

    static EventBusBenchmarks()
    {
        QuickTimings.All.Add(("event bus", report =>
        {
            var bench = new EventBusBenchmarks();
            bench.Setup();
            report.Measure($"queue and drain {EventsPerRun} events", 200, () => bench.QueueAndDrain());
            report.Measure($"trigger {EventsPerRun} events at once", 200, () => bench.TriggerDirect());
        }
        ));
    }

    [GlobalSetup]
    public void Setup()
    {
        bus = new EventManager();
        bus.AddListener<DefeatAnyEnemyGameEvent>(OnEnemy);
        // A second listener on the same type makes each enemy event reach two handlers.
        bus.AddListener<DefeatAnyEnemyGameEvent>(e => heard += e.amount);
        bus.AddListener<CompleteAnyStageGameEvent>(OnStage);
        events = new GameEvent[EventsPerRun];
        // Every fourth event is a stage event: 2,500 of those and 7,500 enemy events, interleaved
        // so the bus keeps switching types.
        for (var i = 0; i < events.Length; i++)
            events[i] = i % 4 == 0 ? new CompleteAnyStageGameEvent(1) : new DefeatAnyEnemyGameEvent(1);
    }

    private void OnEnemy(DefeatAnyEnemyGameEvent e) => heard += e.amount;
    private void OnStage(CompleteAnyStageGameEvent e) => heard += e.amount;

    /// <summary>
    /// Dividing by the event count makes the reported time and allocation per event, not per call.
    /// </summary>
    [Benchmark(OperationsPerInvoke = EventsPerRun)]
    public int QueueAndDrain()
    {
        foreach (var e in events) bus.QueueEvent(e);
        bus.DrainQueue(0.016f);
        return heard;
    }

    [Benchmark(OperationsPerInvoke = EventsPerRun)]
    public int TriggerDirect()
    {
        foreach (var e in events) bus.TriggerEvent(e);
        return heard;
    }
}
