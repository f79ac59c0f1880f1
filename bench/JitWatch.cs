using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Ziradodu.Bench;

/// <summary>
/// Names the methods the runtime compiles on one thread (the runtime's own compile events), for finding what a
/// timing's frames still stop to compile. Events arrive a little after the fact, on a thread of the runtime's.
/// </summary>
public sealed class JitWatch : EventListener
{
    private const int MethodLoaded = 143;
    private const int JittingStarted = 145;
    private readonly List<(DateTime at, string name, double ms)> methods = new();
    private readonly object gate = new();
    private long thread = -1;
    private (DateTime at, string name)? started;

    [DllImport("libc")]
    private static extern int gettid();

    /// <summary>Counts only what is compiled on the calling thread from now on.</summary>
    public void WatchThisThread() => Interlocked.Exchange(ref thread, OperatingSystem.IsLinux() ? gettid() : -1);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.OSThreadId != Interlocked.Read(ref thread)) return;
        lock (gate)
        {
            if (e.EventId == JittingStarted && e.Payload is { Count: >= 6 } p)
            {
                if (started is { } open) methods.Add((open.at, open.name, double.NaN));
                started = (e.TimeStamp, $"{p[4]}::{p[5]}");
            }
            else if (e.EventId == MethodLoaded && started is { } open)
            {
                methods.Add((open.at, open.name, (e.TimeStamp - open.at).TotalMilliseconds));
                started = null;
            }
        }
    }

    /// <summary>The methods compiled on the watched thread at or after <paramref name="from"/>, with when and how long (ms).</summary>
    public List<(DateTime at, string name, double ms)> Since(DateTime from)
    {
        lock (gate) return methods.Where(m => m.at >= from).ToList();
    }
}
