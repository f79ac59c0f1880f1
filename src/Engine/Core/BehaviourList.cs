namespace Ziradodu.Engine;

/// <summary>
/// The behaviours that get one kind of frame callback, in the order they were switched on. A behaviour knows its
/// slot, so switching it off clears the slot without a search or a shift of everything after it (a fight switches
/// hundreds of pooled effects and texts off each frame among thousands of behaviours); the gaps are closed when the
/// callbacks are next run, which keeps the order of the rest.
/// </summary>
internal sealed class BehaviourList
{
    /// <summary>Which slot of a behaviour this list keeps.</summary>
    internal enum Kind { Update, FixedUpdate, LateUpdate }

    private readonly Kind kind;
    private MonoBehaviour?[] items = new MonoBehaviour?[256];
    private int end;
    private int gaps;

    internal BehaviourList(Kind kind) => this.kind = kind;

    /// <summary>Behaviours in the list.</summary>
    internal int Count => end - gaps;

    internal void Add(MonoBehaviour mb)
    {
        if (end == items.Length) Array.Resize(ref items, items.Length * 2);
        items[end] = mb;
        Slot(mb) = end++;
    }

    internal void Remove(MonoBehaviour mb)
    {
        ref var slot = ref Slot(mb);
        // A slot from another world's list (or none) is not ours to clear.
        if (slot < 0 || slot >= end || items[slot] != mb) return;
        items[slot] = null;
        slot = -1;
        gaps++;
    }

    /// <summary>Closes the gaps and copies the behaviours, in order, to the front of <paramref name="buffer"/>.</summary>
    internal int CopyTo(ref MonoBehaviour[] buffer)
    {
        if (gaps > 0) CloseGaps();
        if (buffer.Length < end) buffer = new MonoBehaviour[Math.Max(end, buffer.Length * 2)];
        Array.Copy(items, buffer, end);
        return end;
    }

    private void CloseGaps()
    {
        var w = 0;
        for (var r = 0; r < end; r++)
        {
            var mb = items[r];
            if (mb == null) continue;
            if (w != r)
            {
                items[w] = mb;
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
