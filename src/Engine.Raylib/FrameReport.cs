using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// What a window run's frames took, asked for on the command line: each frame's period (start to start), its update
/// (the frame's steps, without the drawing), its drawing, and the time the runtime spent compiling on the window's
/// thread during it. Logged once when the run ends, so the figures cost the frames only a few clock reads.
/// </summary>
internal sealed class FrameReport : IFrameRenderer
{
    /// <summary>The frame budget at 60 frames a second.</summary>
    internal const double BudgetMs = 1000.0 / 60.0;

    private readonly List<float> periods = new(4096);
    private readonly List<float> updates = new(4096);
    private readonly List<float> draws = new(4096);
    private readonly List<float> compiling = new(4096);
    private IFrameRenderer? inner;
    private long stepStart;
    private long drawTicks;
    private TimeSpan compiledBefore;
    private int missed;

    /// <summary>Puts the report between the loop and its renderer, so the drawing is timed apart from the update.</summary>
    public IFrameRenderer Wrap(IFrameRenderer renderer)
    {
        inner = renderer;
        return this;
    }

    public void RenderFrame()
    {
        var start = Stopwatch.GetTimestamp();
        try { inner?.RenderFrame(); }
        finally { drawTicks += Stopwatch.GetTimestamp() - start; }
    }

    public void BeginStep(float period)
    {
        // The first frame has no period of its own.
        if (updates.Count > 0) periods.Add(period * 1000f);
        drawTicks = 0;
        compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        stepStart = Stopwatch.GetTimestamp();
    }

    public void EndStep()
    {
        var total = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
        var draw = drawTicks * 1000.0 / Stopwatch.Frequency;
        updates.Add((float)(total - draw));
        draws.Add((float)draw);
        compiling.Add((float)(JitInfo.GetCompilationTime(currentThread: true) - compiledBefore).TotalMilliseconds);
    }

    /// <summary>A frame whose work left no time before the next one was due.</summary>
    public void Missed() => missed++;

    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        var (pp50, pp99, pmax) = Spread(periods);
        yield return string.Format(c, "window frames: {0} frames, period p50 {1:F1} ms, p99 {2:F1} ms, max {3:F1} ms; {4} missed {5:F1} ms",
            updates.Count, pp50, pp99, pmax, missed, BudgetMs);
        var (up50, up99, umax) = Spread(updates);
        var (dp50, dp99, dmax) = Spread(draws);
        yield return string.Format(c, "window frames: update p50 {0:F2} ms, p99 {1:F2} ms, max {2:F2} ms; draw p50 {3:F2} ms, p99 {4:F2} ms, max {5:F2} ms",
            up50, up99, umax, dp50, dp99, dmax);
        var all = compiling.Sum();
        var afterFirst = all - (compiling.Count > 0 ? compiling[0] : 0f);
        var (_, cp99, cmax) = Spread(compiling.Skip(1).ToList());
        yield return string.Format(c, "window frames: compiling on the window's thread {0:F1} ms in all, {1:F1} ms after the first frame (p99 {2:F2} ms, max {3:F2} ms a frame)",
            all, afterFirst, cp99, cmax);
    }

    internal static (double p50, double p99, double max) Spread(List<float> values)
    {
        if (values.Count == 0) return (0, 0, 0);
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return (At(0.5), At(0.99), sorted[^1]);
    }
}
