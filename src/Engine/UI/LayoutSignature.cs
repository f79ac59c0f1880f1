using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ziradodu.Engine;

/// <summary>
/// Everything a layout pass of one canvas reads, as it stood after the last pass: which objects are in the tree and
/// active, their positions, anchors, pivots and sizes, the settings of layout groups, elements and fitters, and the
/// text that sizes labels. It is refilled in place, so a steady frame allocates nothing.
///
/// It is checked at the end of every frame, so most frames take a short way that walks no settings:
/// - Settings change only through setters, and those move <see cref="LayoutInputs.version"/> (so does a change to
///   the parts of an object a canvas has read).
/// - Positions move no count: tweens and game code set them at almost every frame (a count would say "changed"
///   nearly always), and pools switch objects on and off all the time. So the last full walk keeps every object it
///   met, in walk order, with its switch and (for active ones) its position, and each frame compares that flat
///   record with the objects.
/// - Which children an object has, and their order, change only when <see cref="World.structureVersion"/> moves
///   (or a sibling index, which counts as a setting). That moves for objects anywhere, so when it does the record's
///   lists of children are compared with the objects' own, and the frame still takes the short way if they match.
/// Anything else walks the whole tree again and compares it number for number, so a pass still runs only where a
/// value it reads is different.
/// </summary>
internal sealed class LayoutSignature
{
    // Numbers go into one buffer while the other holds the last walk: the two are then compared in one vectorised
    // pass, which is far cheaper than testing each number as it is stored. References are few and compared in place.
    private int[] values = new int[256];
    private int[] lastValues = new int[256];
    private object?[] refs = new object?[64];
    private int valueCount, refCount, lastValueCount = -1, previousRefs = -1;
    private bool refsChanged;

    // The short way's record: every object the last full walk met, and the children of the active ones in order.
    private struct Seen
    {
        public Transform transform;
        public int x, y, children;
        public bool active;
    }

    private Seen[] seen = new Seen[64];
    private Transform[] kids = new Transform[64];
    private int seenCount, kidCount;
    private bool recorded;
    private int seenInputs, seenMeasurer, seenStructure;
    private Vector2 seenResolution;

    private enum Match { Same, Different, Unknown }

    /// <summary>Whether anything lays out by a label's size: its own fitter, or a layout group on its parent.</summary>
    internal static bool SizesLabel(in UINode node, bool parentHasGroup) => node.fitter != null || parentHasGroup;

    /// <summary>Makes the next check walk the tree and compare it in full, whatever the short way would say.</summary>
    internal void Forget() => recorded = false;

    /// <summary>
    /// Says whether anything a pass reads differs from the last walk, and records what it finds, except where the
    /// short way already saw a difference: then the pass that follows must record the tree with <paramref name="full"/>,
    /// which walks it whatever the short way says (the pass moves things itself).
    /// </summary>
    internal bool Refresh(RectTransform root, bool full = false)
    {
        if (!full)
        {
            var match = Compare(root);
            if (match == Match.Same) return false;
            // A position, switch or child that differs is a difference in what the walk stores, so it is not walked
            // only to be told so.
            if (match == Match.Different) return true;
        }
        seenInputs = LayoutInputs.version;
        seenMeasurer = TextMetrics.measurerVersion;
        seenStructure = World.structureVersion;
        seenResolution = Canvas.referenceResolution;
        int lastSeen = seenCount, lastKids = kidCount;
        seenCount = kidCount = 0;
        refsChanged = false;
        valueCount = refCount = 0;
        Put(Canvas.referenceResolution.X);
        Put(Canvas.referenceResolution.Y);
        Walk(root, false);
        var changed = refsChanged || refCount != previousRefs || valueCount != lastValueCount
            || !values.AsSpan(0, valueCount).SequenceEqual(lastValues.AsSpan(0, valueCount));
        // What was stored past the end of a shrunk tree is let go, not kept alive.
        if (refCount < previousRefs) Array.Clear(refs, refCount, previousRefs - refCount);
        if (seenCount < lastSeen) Array.Clear(seen, seenCount, lastSeen - seenCount);
        if (kidCount < lastKids) Array.Clear(kids, kidCount, lastKids - kidCount);
        previousRefs = refCount;
        (values, lastValues) = (lastValues, values);
        lastValueCount = valueCount;
        recorded = true;
        return changed;
    }

    /// <summary>
    /// The short way: the same when no count moved and the record matches every object it holds; unknown when a
    /// count moved, since a setting may have been set and set back.
    /// </summary>
    private Match Compare(RectTransform root)
    {
        if (!recorded || seenInputs != LayoutInputs.version || seenMeasurer != TextMetrics.measurerVersion ||
            !LayoutInputs.Same(seenResolution, Canvas.referenceResolution))
            return Match.Unknown;
        var n = seenCount;
        var list = seen;
        if (n == 0 || !ReferenceEquals(list[0].transform, root)) return Match.Unknown;
        for (var i = 0; i < n; i++)
        {
            ref readonly var s = ref list[i];
            var t = s.transform;
            if (t.ownerActiveSelf != s.active) return Match.Different;
            if (s.active && (Bits(t.localPosition.X) != s.x || Bits(t.localPosition.Y) != s.y)) return Match.Different;
        }
        if (seenStructure != World.structureVersion)
        {
            if (!SameChildren()) return Match.Different;
            seenStructure = World.structureVersion;
        }
        return Match.Same;
    }

    private bool SameChildren()
    {
        var k = 0;
        for (var i = 0; i < seenCount; i++)
        {
            ref readonly var s = ref seen[i];
            if (!s.active) continue;
            var own = s.transform.ChildList;
            var count = own.Count;
            if (count != s.children) return false;
            for (var j = 0; j < count; j++)
                if (!ReferenceEquals(own[j], kids[k++])) return false;
        }
        return true;
    }

    private void Note(Transform t, bool active, int x, int y, int children)
    {
        if (seenCount == seen.Length) Array.Resize(ref seen, seen.Length * 2);
        ref var s = ref seen[seenCount++];
        s.transform = t;
        s.active = active;
        s.x = x;
        s.y = y;
        s.children = children;
        if (children == 0) return;
        if (kids.Length - kidCount < children) Array.Resize(ref kids, Math.Max(kids.Length * 2, kidCount + children));
        t.ChildList.CopyTo(kids, kidCount);
        kidCount += children;
    }

    private void Walk(Transform t, bool inGroup)
    {
        Ref(t);
        ref readonly var node = ref t.UIParts();
        var children = t.ChildList;
        var count = children.Count;
        var lp = t.localPosition;
        int x = Bits(lp.X), y = Bits(lp.Y);
        Note(t, true, x, y, count);
        if (t is RectTransform rt)
        {
            // A widget's own numbers are stored as one block, with a single check for room.
            var s = Reserve(12);
            s[0] = x; s[1] = y;
            var v = rt.anchorMin; s[2] = Bits(v.X); s[3] = Bits(v.Y);
            v = rt.anchorMax; s[4] = Bits(v.X); s[5] = Bits(v.Y);
            v = rt.pivot; s[6] = Bits(v.X); s[7] = Bits(v.Y);
            v = rt.sizeDelta; s[8] = Bits(v.X); s[9] = Bits(v.Y);
            s[10] = node.canvas != null ? (int)node.canvas.renderMode : -1;
            s[11] = count;
            Sign(node, inGroup);
        }
        else
        {
            var s = Reserve(3);
            s[0] = x; s[1] = y;
            s[2] = count;
        }
        var childrenInGroup = node.layout != null;
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            var active = child.ownerActiveSelf;
            Put(active ? 1 : 0);
            if (active) Walk(child, childrenInGroup);
            else
            {
                Ref(child);
                Note(child, false, 0, 0, 0);
            }
        }
    }

    private void Sign(in UINode node, bool inGroup)
    {
        if (node.fitter is { } f)
        {
            Ref(f);
            Put(f.enabled ? 1 : 0);
            Put((int)f.horizontalFit);
            Put((int)f.verticalFit);
        }
        if (node.element is { } e)
        {
            Ref(e);
            Put(e.enabled ? 1 : 0);
            Put(e.ignoreLayout ? 1 : 0);
            Put(e.minWidth); Put(e.minHeight);
            Put(e.preferredWidth); Put(e.preferredHeight);
            Put(e.flexibleWidth); Put(e.flexibleHeight);
        }
        if (node.layout is { } g)
        {
            Ref(g);
            Put(g.enabled ? 1 : 0);
            Put(g.padding.left); Put(g.padding.right); Put(g.padding.top); Put(g.padding.bottom);
            Put((int)g.childAlignment);
            if (g is HorizontalOrVerticalLayoutGroup h)
            {
                Put(h.spacing);
                Put((h.childForceExpandWidth ? 1 : 0) | (h.childForceExpandHeight ? 2 : 0) | (h.childControlWidth ? 4 : 0) |
                    (h.childControlHeight ? 8 : 0) | (h.reverseArrangement ? 16 : 0));
            }
            else if (g is GridLayoutGroup grid)
            {
                Put(grid.cellSize.X); Put(grid.cellSize.Y);
                Put(grid.spacing.X); Put(grid.spacing.Y);
                Put((int)grid.startAxis);
                Put((int)grid.constraint);
                Put(grid.constraintCount);
            }
        }
        // A label's preferred size is what a fitter or a group sizes it by. Only its own fitter and the group of its
        // parent ever read it, so a label under neither (a ticking timer, a counter) changes its words without
        // laying out the canvas again. Either one joining is itself a change, after which the words are watched.
        if (node.text is { } text && SizesLabel(node, inGroup))
        {
            Ref(text);
            Ref(text.text);
            Put(text.enabled ? 1 : 0);
            Put(text.fontSize);
            Put((int)text.fontStyle | (text.richText ? 256 : 0) | (text.enableWordWrapping ? 512 : 0));
            Put(TextMetrics.measurerVersion);
        }
    }

    // Floats are compared by their bits, so a NaN that stays NaN is no change.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(float v) => Put(BitConverter.SingleToInt32Bits(v));

    // Called thousands of times a frame: the common case (room left) is kept small enough to inline.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int v)
    {
        var i = valueCount;
        var a = values;
        if ((uint)i >= (uint)a.Length) a = GrowValues();
        a[i] = v;
        valueCount = i + 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Ref(object? o)
    {
        var i = refCount;
        var a = refs;
        if ((uint)i >= (uint)a.Length) a = GrowRefs();
        if (i >= previousRefs || !ReferenceEquals(a[i], o)) refsChanged = true;
        a[i] = o;
        refCount = i + 1;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private int[] GrowValues(int room = 1)
    {
        Array.Resize(ref values, Math.Max(values.Length * 2, valueCount + room));
        return values;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<int> Reserve(int n)
    {
        var i = valueCount;
        var a = values;
        if (a.Length - i < n) a = GrowValues(n);
        valueCount = i + n;
        return a.AsSpan(i, n);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Bits(float v) => BitConverter.SingleToInt32Bits(v);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private object?[] GrowRefs()
    {
        Array.Resize(ref refs, refs.Length * 2);
        return refs;
    }
}
