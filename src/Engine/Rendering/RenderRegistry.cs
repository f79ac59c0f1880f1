namespace Ziradodu.Engine;

/// <summary>
/// The enabled renderers, cameras and virtual cameras, kept as they switch on and off so drawing never searches the
/// scene. The renderers are held in drawing order (sorting layer, order, then the order they were enabled) and the
/// order is mended each frame rather than sorted anew: orders change a little from frame to frame (units sort by
/// their height on screen), renderers that switch on are merged in, and those that switch off leave a gap closed on
/// the next frame, so switching costs no search.
/// </summary>
internal static class RenderRegistry
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly List<Camera> cameras = new();
        internal readonly List<VirtualCamera> virtualCameras = new();
        internal List<DrawEntry> ordered = new(256);
        internal List<DrawEntry> merged = new(256);
        internal readonly List<DrawEntry> joining = new(64);
        internal int stamp;
        // Every renderer of the drawing order holds its place in it (the last draw wrote them, nothing has moved
        // since): renderers that switch off or change their key then say so in their entry, and the next frame's
        // order is mended from the entries alone, without a visit to each of thousands of renderers.
        internal bool slotsKnown;
        // A renderer switched off or changed its key while the places were not known: the next frame reads them all.
        internal bool missed;
    }

    private static State S => EngineState.current.rendering;

    internal static List<Camera> cameras => S.cameras;
    internal static List<VirtualCamera> virtualCameras => S.virtualCameras;

    /// <summary>One renderer with the sort key it had when the order was last mended.</summary>
    internal struct DrawEntry
    {
        public int layer;
        public int order;
        public int stamp;
        // Switched off since the last draw, as the renderer said (only while the places are known).
        public bool gone;
        public Renderer renderer;

        public DrawEntry(Renderer r)
        {
            renderer = r;
            gone = false;
            stamp = r.registrationStamp;
            layer = r.sortingLayerID;
            order = r.sortingOrder;
        }

        // Switched off since, or switched off and on again (then it has a newer entry among those joining).
        public readonly bool Stale => !renderer.registered || renderer.registrationStamp != stamp;

        public static int Compare(in DrawEntry a, in DrawEntry b)
        {
            if (a.layer != b.layer) return a.layer.CompareTo(b.layer);
            if (a.order != b.order) return a.order.CompareTo(b.order);
            return a.stamp.CompareTo(b.stamp);
        }
    }

    internal static void Add(Renderer r)
    {
        if (r.registered) return;
        r.registered = true;
        r.drawSlot = -1;
        r.registrationStamp = ++S.stamp;
        S.joining.Add(new DrawEntry(r));
        // Nothing may draw for a long while (a headless run, a scene without a camera): the newcomers are merged
        // in before they outnumber the rest, so the lists never hold more than twice what is switched on.
        if (S.joining.Count >= Math.Max(256, S.ordered.Count)) MergeJoining();
    }

    internal static void Remove(Renderer r)
    {
        if (!r.registered) return;
        r.registered = false;
        if (Held(r) is { } slot) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(S.ordered)[slot].gone = true;
        r.drawSlot = -1;
    }

    /// <summary>A registered renderer's layer or order was set to a new value.</summary>
    internal static void KeyChanged(Renderer r)
    {
        if (Held(r) is not { } slot) return;
        ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(S.ordered)[slot];
        entry.layer = r.sortingLayerID;
        entry.order = r.sortingOrder;
    }

    // The renderer's entry in the drawing order while the places are known. Without one it is among those joining,
    // whose keys are read as they join; a change made while the places are not known is read the next frame.
    private static int? Held(Renderer r)
    {
        var state = S;
        if (!state.slotsKnown)
        {
            state.missed = true;
            return null;
        }
        var slot = r.drawSlot;
        if (slot < 0) return null;
        if (slot < state.ordered.Count && ReferenceEquals(state.ordered[slot].renderer, r)) return slot;
        state.slotsKnown = false;
        state.missed = true;
        return null;
    }

    /// <summary>The draw has written every renderer's place in the order <see cref="InDrawingOrder"/> gave.</summary>
    internal static void PlacesWritten()
    {
        if (!S.missed) S.slotsKnown = true;
    }

    /// <summary>The enabled renderers in drawing order, with the keys read now.</summary>
    internal static List<DrawEntry> InDrawingOrder()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(S.ordered);
        var w = 0;
        if (S.slotsKnown)
        {
            for (var i = 0; i < span.Length; i++)
                if (!span[i].gone) span[w++] = span[i];
        }
        else
        {
            for (var i = 0; i < span.Length; i++)
            {
                if (i + CacheAhead.Steps < span.Length) CacheAhead.Fetch(span[i + CacheAhead.Steps].renderer);
                if (span[i].Stale) continue;
                var r = span[i].renderer;
                span[i].layer = r.sortingLayerID;
                span[i].order = r.sortingOrder;
                span[w++] = span[i];
            }
        }
        // The entries move from here on: the places are known again once a draw has written them.
        S.slotsKnown = false;
        S.missed = false;
        if (w < span.Length) S.ordered.RemoveRange(w, span.Length - w);
        SortNearlySorted(S.ordered);
        if (S.joining.Count > 0) MergeJoining(orderedCompacted: true);
        return S.ordered;
    }

    // Insertion sort: linear when nothing moved, and stable (the keys are unique anyway).
    private static void SortNearlySorted(List<DrawEntry> list)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < span.Length; i++)
        {
            if (DrawEntry.Compare(span[i - 1], span[i]) <= 0) continue;
            var item = span[i];
            var j = i - 1;
            while (j >= 0 && DrawEntry.Compare(span[j], item) > 0)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }

    // Right after the drawing order was read, every entry of it is live: the merge then reads none of the renderers
    // again, which in a big fight are thousands of objects the cache may no longer hold.
    private static void MergeJoining(bool orderedCompacted = false)
    {
        S.slotsKnown = false;
        var w = 0;
        var fresh = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(S.joining);
        for (var i = 0; i < fresh.Length; i++)
        {
            if (fresh[i].Stale) continue;
            fresh[i] = new DrawEntry(fresh[i].renderer);
            fresh[w++] = fresh[i];
        }
        S.joining.RemoveRange(w, S.joining.Count - w);
        SortNearlySorted(S.joining);
        if (orderedCompacted)
        {
            MergeIntoPlace();
            return;
        }
        S.merged.Clear();
        S.merged.EnsureCapacity(S.ordered.Count + S.joining.Count);
        var a = 0;
        var b = 0;
        while (a < S.ordered.Count && b < S.joining.Count)
        {
            if (!orderedCompacted && S.ordered[a].Stale) a++;
            else S.merged.Add(DrawEntry.Compare(S.ordered[a], S.joining[b]) <= 0 ? S.ordered[a++] : S.joining[b++]);
        }
        for (; a < S.ordered.Count; a++)
            if (orderedCompacted || !S.ordered[a].Stale) S.merged.Add(S.ordered[a]);
        while (b < S.joining.Count) S.merged.Add(S.joining[b++]);
        S.joining.Clear();
        (S.ordered, S.merged) = (S.merged, S.ordered);
    }

    // The few newcomers of a frame go in among thousands: each run of the drawing order between two of them moves
    // in one copy, from the back, so nothing is compared or copied twice. The order is that of the merge above:
    // an entry already in place goes before a newcomer of the same key.
    private static void MergeIntoPlace()
    {
        var old = S.ordered.Count;
        var fresh = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(S.joining);
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(S.ordered, old + fresh.Length);
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(S.ordered);
        var end = old;
        for (var b = fresh.Length - 1; b >= 0; b--)
        {
            // The first entry in place that goes after this newcomer.
            int lo = 0, hi = end;
            while (lo < hi)
            {
                var mid = (lo + hi) >>> 1;
                if (DrawEntry.Compare(all[mid], fresh[b]) <= 0) lo = mid + 1;
                else hi = mid;
            }
            all.Slice(lo, end - lo).CopyTo(all.Slice(lo + b + 1));
            all[lo + b] = fresh[b];
            end = lo;
        }
        S.joining.Clear();
    }

    /// <summary>Entries held for the drawing order, switched-off ones not yet dropped included.</summary>
    internal static int heldEntries => S.ordered.Count + S.joining.Count;

    /// <summary>The renderers of a world that is over are registered nowhere, and its camera follows nothing.</summary>
    internal static void Retire(State old)
    {
        old.slotsKnown = false;
        foreach (var e in old.ordered) e.renderer.registered = false;
        foreach (var e in old.joining) e.renderer.registered = false;
        CameraBrain.ActiveBrain = null;
    }
}
