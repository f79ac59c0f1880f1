using System.Diagnostics;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Keeps the frame rate the game asks for, and reads the window about once a millisecond while it waits for the
/// next frame, so the window's events are never left to pile up for a whole frame.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart = double.NaN;

    /// <summary>Starts a frame; returns the seconds since the last one began (0 for the first).</summary>
    public float BeginFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        var delta = double.IsNaN(frameStart) ? 0.0 : now - frameStart;
        frameStart = now;
        return (float)delta;
    }

    /// <summary>
    /// Returns when the next frame is due, calling <paramref name="poll"/> all the while; a late frame waits for
    /// nothing. False when the frame's work ran past the time the next one was due.
    /// </summary>
    public bool WaitForNextFrame(int framesPerSecond, Action poll)
    {
        var due = frameStart + 1.0 / Math.Max(1, framesPerSecond);
        var inTime = due - clock.Elapsed.TotalSeconds > 0;
        for (var left = due - clock.Elapsed.TotalSeconds; left > 0; left = due - clock.Elapsed.TotalSeconds)
        {
            poll();
            // A sleep overshoots by a fraction of a millisecond: the last stretch only yields.
            if (left > 0.0015) Thread.Sleep(1);
            else Thread.Yield();
        }
        return inTime;
    }
}
