namespace Ziradodu.Engine;

/// <summary>
/// The behaviours that get one kind of frame callback, in the order they were switched on. A behaviour knows its
/// slot, so switching it off clears the slot without a search or a shift of everything after it (a fight switches
/// hundreds of pooled effects and texts off each frame among thousands of behaviours); the gaps are closed when the
/// callbacks are next run, which keeps the order of the rest. A run walks the behaviours as they were when it
/// began, whatever its callbacks switch on or off; that copy is kept from run to run while nobody joins or leaves,
/// since fixed updates run many times a frame over the same behaviours.
/// </summary>
internal sealed class BehaviourList
{
    /// <summary>Which slot of a behaviour this list keeps.</summary>
    internal enum Kind { Update, FixedUpdate, LateUpdate }

    private readonly Kind kind;
    private MonoBehaviour?[] items = new MonoBehaviour?[256];
    private int end;
    private int gaps;
    private MonoBehaviour?[] snapshot = new MonoBehaviour?[256];
    private int snapshotCount;
    private bool snapshotStale;
    private int runDepth;

    internal BehaviourList(Kind kind) => this.kind = kind;

    /// <summary>Behaviours in the list.</summary>
    internal int Count => end - gaps;

    internal void Add(MonoBehaviour mb)
    {
        if (end == items.Length) Array.Resize(ref items, items.Length * 2);
        items[end] = mb;
        Slot(mb) = end++;
        snapshotStale = true;
    }

    internal void Remove(MonoBehaviour mb)
    {
        ref var slot = ref Slot(mb);
        // A slot from another world's list (or none) is not ours to clear.
        if (slot < 0 || slot >= end || items[slot] != mb) return;
        items[slot] = null;
        slot = -1;
        gaps++;
        snapshotStale = true;
    }

    /// <summary>
    /// The behaviours in order as a run begins, in the first <paramref name="count"/> items (null where one left);
    /// each call is to be followed by <see cref="EndRun"/> once the run is over.
    /// </summary>
    internal MonoBehaviour?[] BeginRun(out int count)
    {
        // Closing the gaps writes the new slot of every behaviour after the first one: done once they make up a
        // quarter of the list, not on every frame that switched an effect off. A run steps over the gaps.
        if (gaps > 0 && gaps * 4 >= end) CloseGaps();
        count = end;
        // A run started from inside another one of the same list must not rewrite what the outer one walks.
        if (runDepth++ > 0)
        {
            var own = new MonoBehaviour?[end];
            Array.Copy(items, own, end);
            return own;
        }
        if (!snapshotStale) return snapshot;
        if (snapshot.Length < end) snapshot = new MonoBehaviour?[Math.Max(end, snapshot.Length * 2)];
        Array.Copy(items, snapshot, end);
        // Behaviours that left stay out of reach of the copy, so it keeps nothing alive.
        if (snapshotCount > end) Array.Clear(snapshot, end, snapshotCount - end);
        snapshotCount = end;
        snapshotStale = false;
        return snapshot;
    }

    internal void EndRun() => runDepth--;

    private void CloseGaps()
    {
        var w = 0;
        for (var r = 0; r < end; r++)
        {
            var mb = items[r];
            if (mb == null) continue;
            if (w != r)
            {
                // Through a reference: a store into an array of a base type checks the item's type otherwise.
                System.Runtime.CompilerServices.Unsafe.Add(ref System.Runtime.InteropServices.MemoryMarshal.GetArrayDataReference(items), w) = mb;
                Slot(mb) = w;
            }
            w++;
        }
        Array.Clear(items, w, end - w);
        end = w;
        gaps = 0;
    }

    private ref int Slot(MonoBehaviour mb)
    {
        switch (kind)
        {
            case Kind.Update: return ref mb.updateSlot;
            case Kind.FixedUpdate: return ref mb.fixedUpdateSlot;
            default: return ref mb.lateUpdateSlot;
        }
    }
}
