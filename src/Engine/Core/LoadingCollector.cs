namespace Ziradodu.Engine;

/// <summary>
/// Collects the young generations of the garbage collector between frames while a scene is built over frames.
///
/// Nearly everything a large scene builds lives on, and the first collection to meet it copies all of it at once:
/// the fight scene's twelve megabytes or so took 9 to 17 ms, inside whichever frame the collection fell. Collected
/// after the draw, about a megabyte at a time, each collection copies only what the last frames built and passes on
/// to the old generation what the one before promoted, so the scene has left the young generations before any of it
/// plays. Each collection costs a few milliseconds, inside the frame's period but in no frame's update.
/// On a manual clock a scene is built whole in one frame and nothing is collected here, so tests and headless runs
/// are not changed.
///
/// Lifecycle: <see cref="LoadRequested"/> when a scene that builds in steps is asked for; from then on
/// <see cref="AfterDraw"/>, which the loop calls at the end of every frame once it is drawn, collects after each frame
/// until the build's first share, a few at most (what the scene before left then falls in none of the build's frames:
/// a collection that keeps little leaves the next one due soon), after each frame in which the build brought its
/// allocations since the last collection to <see cref="ShareBytes"/> (<see cref="BuildFrameRan"/>), and after the
/// frame that finishes it.
/// </summary>
public static class LoadingCollector
{
    /// <summary>What the main thread may allocate in a build's frames before the next collection.</summary>
    internal const long ShareBytes = 1_000_000;

    /// <summary>At most this many frames are collected after while a requested build waits for its first share.</summary>
    internal const int PendingFrames = 3;

    internal sealed class State
    {
        internal bool due;
        internal int pending;
        internal long allocatedAtLast;

        /// <summary>What a collection does; a test puts a recorder in its place.</summary>
        internal Action collect = () => GC.Collect(1, GCCollectionMode.Forced, blocking: false);
    }

    private static readonly WorldSlot<State> slot = new(() => new State());

    internal static State state => slot.value;

    /// <summary>How many collections were run here in this process, and the longest, for a bench to show.</summary>
    [ProcessWide("the collector's figures are the process's, as its heap is")]
    public static int collections { get; private set; }

    [ProcessWide("the collector's figures are the process's, as its heap is")]
    public static double longestMs { get; private set; }

    internal static void LoadRequested()
    {
        if (!FrameBudget.spreadInRealTime) return;
        state.pending = PendingFrames;
    }

    internal static void BuildFrameRan(bool finished)
    {
        if (!FrameBudget.spreadInRealTime) return;
        var s = state;
        s.pending = 0;
        // The scene's last objects leave the young generations too, before its first frame of play.
        if (finished || GC.GetAllocatedBytesForCurrentThread() - s.allocatedAtLast >= ShareBytes) s.due = true;
    }

    internal static void AfterDraw()
    {
        var s = state;
        if (!s.due && s.pending == 0) return;
        if (!s.due) s.pending--;
        s.due = false;
        // Generation 1, not 0: what the last collection promoted moves on to the old generation now, so no later
        // collection finds the whole scene young and copies it all in one go.
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        s.collect();
        longestMs = Math.Max(longestMs, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        collections++;
        s.allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
    }
}
