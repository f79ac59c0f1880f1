using System.Diagnostics.Tracing;

namespace Ziradodu.Bench;

/// <summary>
/// Splits each garbage collection's pause into the wait for every thread to stop and the collection itself (the
/// runtime's own GC events), to tell a slow collection from one that waited on a busy thread.
/// </summary>
public sealed class GcWatch : EventListener
{
    private const int GcStart = 1, GcEnd = 2, RestartEnd = 3, SuspendEnd = 8, SuspendBegin = 9;
    private readonly List<(DateTime suspend, double suspendMs, double collectMs, double totalMs, int generation)> pauses = new();
    private readonly object gate = new();
    private DateTime suspendAt, suspendedAt, startAt, endAt;
    private int generation;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Informational, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (gate)
        {
            switch (e.EventId)
            {
                case SuspendBegin: suspendAt = e.TimeStamp; break;
                case SuspendEnd: suspendedAt = e.TimeStamp; break;
                case GcStart:
                    startAt = e.TimeStamp;
                    generation = e.Payload is { Count: >= 2 } p && p[1] is uint g ? (int)g : -1;
                    break;
                case GcEnd: endAt = e.TimeStamp; break;
                case RestartEnd:
                    if (suspendAt != default)
                        pauses.Add((suspendAt, (suspendedAt - suspendAt).TotalMilliseconds, endAt > startAt ? (endAt - startAt).TotalMilliseconds : double.NaN, (e.TimeStamp - suspendAt).TotalMilliseconds, generation));
                    suspendAt = default;
                    break;
            }
        }
    }

    /// <summary>Every pause so far: when the stop began, how long the threads took to stop, the collection, the whole pause.</summary>
    public List<(DateTime suspend, double suspendMs, double collectMs, double totalMs, int generation)> Pauses()
    {
        lock (gate) return pauses.ToList();
    }
}
