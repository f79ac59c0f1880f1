using System.Diagnostics.Tracing;

namespace Ziradodu.Bench;

/// <summary>
/// The runtime's allocation samples (one event for about every 100 KB allocated) counted by type while it is on, for a
/// look at what a timing's frames allocate: `--quick battle --allocations`.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, long> bytes = new();
    private volatile bool on;

    public static bool Wanted => QuickTimings.Option("--allocations") != null || Environment.GetCommandLineArgs().Contains("--allocations");

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        var index = e.PayloadNames!.IndexOf("TypeName");
        var name = index >= 0 ? e.Payload[index] as string ?? "?" : "?";
        var amountIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        var amount = amountIndex >= 0 ? Convert.ToInt64(e.Payload[amountIndex]) : 100_000;
        lock (bytes) bytes[name] = bytes.GetValueOrDefault(name) + amount;
    }

    public void Start() => on = true;

    public void Pause() => on = false;

    public IEnumerable<string> Stop(int top = 12)
    {
        on = false;
        lock (bytes)
            return bytes.OrderByDescending(p => p.Value).Take(top).Select(p => $"{p.Key}: about {p.Value / 1024} KB").ToList();
    }
}
