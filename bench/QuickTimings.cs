using System.Diagnostics;

namespace Ziradodu.Bench;

/// <summary>
/// Plain stopwatch loops for a fast look at the hot paths. Each timing registers itself in <see cref="All"/>;
/// `--quick NAME` runs the ones whose name contains NAME.
/// </summary>
public static class QuickTimings
{
    public static readonly List<(string name, Action<QuickReport> run)> All = new();

    private static string[] arguments = Array.Empty<string>();

    /// <summary>The value given after <paramref name="name"/> on the command line, or null.</summary>
    public static string? Option(string name) => arguments.SkipWhile(a => a != name).Skip(1).FirstOrDefault();

    public static int Run(string[] args)
    {
        arguments = args;
        var filter = args.SkipWhile(a => a != "--quick").Skip(1).FirstOrDefault();
        if (filter != null && filter.StartsWith("--", StringComparison.Ordinal)) filter = null;
        // Timings that measure against a second process or the network are best run alone: what earlier timings
        // leave running (pools, servers, a loaded heap) moves their figures far more than the code does.
        // `--skip A,B` leaves out every timing whose name holds one of the words.
        var skip = args.SkipWhile(a => a != "--skip").Skip(1).FirstOrDefault()?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var type in typeof(QuickTimings).Assembly.GetTypes())
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var (name, run) in All.OrderBy(t => t.name))
        {
            if (filter != null && !name.Contains(filter, StringComparison.OrdinalIgnoreCase)) continue;
            if (skip != null && skip.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase))) continue;
            // A timing that ran the engine loop can leave the loop's main-thread context installed; a later timing
            // that blocks on async work would then wait for a queue nobody drains.
            SynchronizationContext.SetSynchronizationContext(null);
            var report = new QuickReport(name);
            run(report);
        }
        return 0;
    }
}

public sealed class QuickReport
{
    private readonly string name;
    public QuickReport(string name) => this.name = name;

    /// <summary>Times <paramref name="body"/> over <paramref name="iterations"/> runs after a warm-up, and prints time and bytes per run.</summary>
    public void Measure(string what, int iterations, Action body, int warmup = 100)
    {
        for (var i = 0; i < warmup; i++) body();
        GC.Collect();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++) body();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"{name} / {what}: {watch.Elapsed.TotalMilliseconds * 1000.0 / iterations:F2} us per run, {(double)bytes / iterations:F1} bytes per run ({iterations} runs)");
    }

    public void Line(string text) => Console.WriteLine($"{name} / {text}");
}
