using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Walks canvas trees: once to lay out and position rectangles, once to draw (parents under children, siblings
/// in order) and, from <see cref="UIRaycaster"/>, to find what the pointer is over. Positions are carried down
/// the walk (canvas units), so nothing is allocated and nothing is looked up twice.
///
/// Layout runs once a frame, after every update, tween and scene load and before drawing, and only for canvases
/// whose <see cref="LayoutSignature"/> changed. Input at the start of the next frame hits the rectangles that were
/// drawn; it lays out first only what changed between frames (host events, code run outside the loop).
/// </summary>
internal static class CanvasDrawing
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal int layoutPasses;
        internal bool laidOutForDraw;
        internal bool clipping;
        internal Rect clipRect;
        internal List<(Graphic graphic, Rect area, int first, int end)>? drawnGraphics;
    }

    private static State S => EngineState.current.drawing;

    private static List<Canvas> ordered => orderedSlot.value;
    private static readonly WorldSlot<List<Canvas>> orderedSlot = new(() => new(32));

    /// <summary>Screen canvases to draw or hit, back to front: roots and nested canvases that sort on their own.</summary>
    internal static List<Canvas> OrderedScreenCanvases()
    {
        ordered.Clear();
        foreach (var c in Canvas.all)
        {
            if (c.renderMode == RenderMode.WorldSpace || !c.isActiveAndEnabled) continue;
            if (c.isRootCanvas || (c.overrideSorting && AncestorsShow(c))) ordered.Add(c);
        }
        ordered.Sort(CanvasOrder);
        return ordered;
    }

    /// <summary>Canvas layout passes run so far (tests read it to see that an unchanged frame lays out nothing).</summary>
    internal static int layoutPasses { get => S.layoutPasses; set => S.layoutPasses = value; }

    // Set between the frame's own layout and its drawing, so drawing does not compare the canvases again.
    internal static bool laidOutForDraw { get => S.laidOutForDraw; set => S.laidOutForDraw = value; }

    /// <summary>Lays out the root canvases where anything a layout reads changed since their last pass.</summary>
    internal static void LayoutChanged()
    {
        foreach (var c in Canvas.all)
        {
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var rt = c.rectTransform;
            if (!c.layoutSignature.Refresh(rt)) continue;
            Prepare(rt);
            layoutPasses++;
            // The pass itself moves and sizes children: what it left is what the next frame compares with.
            c.layoutSignature.Refresh(rt, full: true);
        }
    }

    /// <summary>Before a frame is drawn: lays out what changed, unless the frame just did.</summary>
    internal static void LayoutForDraw()
    {
        if (!laidOutForDraw) LayoutChanged();
        laidOutForDraw = false;
    }

    internal static void PrepareAll()
    {
        foreach (var c in Canvas.all)
        {
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            Prepare(c.rectTransform);
        }
    }

    internal static void Prepare(Transform t)
    {
        var node = UINode.Of(t.gameObject);
        var rt = t as RectTransform;
        if (rt != null)
        {
            if (node.fitter != null && node.fitter.enabled) node.fitter.Apply(rt);
            rt.Sync();
            if (node.layout != null && node.layout.enabled) node.layout.Arrange(rt);
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) Prepare(children[i]);
    }

    internal static void DrawScreenCanvases(DrawList list)
    {
        var box = CanvasLetterbox.Current;
        var canvases = OrderedScreenCanvases();
        FillBars(list, box, canvases);
        list.PushSpace(box.drawSpace);
        foreach (var c in canvases)
        {
            list.sortingOrder = c.sortingOrder;
            Placement(c, out var origin, out var scale, out var alpha);
            S.clipping = false;
            DrawNode(list, c.transform, origin, scale, alpha, true);
        }
        list.PopSpace();
    }

    /// <summary>
    /// The bars beside a letterboxed canvas take the colour of the screen shown: the background of the topmost
    /// screen canvas that has one (an opaque image over the whole canvas as its first child). Without one the
    /// bars show what is behind, as before.
    /// </summary>
    private static void FillBars(DrawList list, CanvasLetterbox box, List<Canvas> canvases)
    {
        var area = box.pixelRect;
        if (area.x < 0.5f && area.y < 0.5f) return;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (!Background(canvases[i], out var color)) continue;
            list.PushSpace(DrawSpace.Pixels(box.windowHeight));
            list.sortingOrder = canvases[i].sortingOrder;
            // Pixel space here is y up from the bottom of the window.
            float w = box.windowWidth, h = box.windowHeight;
            if (area.x >= 0.5f)
            {
                list.FillRect(new Rect(0f, 0f, area.x, h), color);
                list.FillRect(new Rect(w - area.x, 0f, area.x, h), color);
            }
            if (area.y >= 0.5f)
            {
                list.FillRect(new Rect(0f, 0f, w, area.y), color);
                list.FillRect(new Rect(0f, h - area.y, w, area.y), color);
            }
            list.PopSpace();
            return;
        }
    }

    private static bool Background(Canvas c, out Color color)
    {
        color = default;
        var children = c.transform.ChildList;
        if (children.Count == 0 || children[0] is not RectTransform rt || !rt.gameObject.activeSelf) return false;
        if (rt.anchorMin != Vector2.Zero || rt.anchorMax != Vector2.One || rt.offsetMin != Vector2.Zero || rt.offsetMax != Vector2.Zero) return false;
        var g = UINode.Of(rt.gameObject).graphic;
        if (g is not Image image || !image.isActiveAndEnabled || image.sprite != null) return false;
        color = image.drawColor;
        return color.a >= 0.999f;
    }

    /// <summary>A world canvas: its rectangles are in its own units, scaled by its transform into the world.</summary>
    internal static void DrawWorldCanvas(DrawList list, Canvas c)
    {
        var rt = c.rectTransform;
        var p = rt.position;
        var s = rt.lossyScale;
        S.clipping = false;
        DrawNode(list, rt, new Vector2(p.X, p.Y), new Vector2(s.X, s.Y), 1f, true);
    }

    /// <summary>Where a canvas's pivot sits in root canvas units, its scale there, and the fade of the groups above it.</summary>
    internal static void Placement(Canvas c, out Vector2 origin, out Vector2 scale, out float alpha)
    {
        alpha = 1f;
        if (c.isRootCanvas)
        {
            origin = Canvas.referenceResolution / 2f;
            scale = Vector2.One;
            return;
        }
        var rt = c.rectTransform;
        rt.SyncUp();
        var p = rt.position;
        var s = rt.lossyScale;
        origin = new Vector2(p.X, p.Y);
        scale = new Vector2(s.X, s.Y);
        for (var t = rt.parent; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            alpha *= g.alpha;
            if (g.ignoreParentGroups) break;
        }
    }

    private static void DrawNode(DrawList list, Transform t, Vector2 origin, Vector2 scale, float alpha, bool isRoot) =>
        DrawNode(list, t, origin, scale, alpha, isRoot, t is RectTransform rt ? rt.rect : default);

    // `r` is the node's own rectangle, which its parent worked out from its own size.
    private static void DrawNode(DrawList list, Transform t, Vector2 origin, Vector2 scale, float alpha, bool isRoot, Rect r)
    {
        var node = UINode.Of(t.gameObject);
        if (node.canvas != null && !isRoot && (!node.canvas.enabled || node.canvas.overrideSorting)) return;
        if (node.group != null && node.group.enabled) alpha = node.group.ignoreParentGroups ? node.group.alpha : alpha * node.group.alpha;
        if (alpha <= 0f) return;

        var area = new Rect(origin.X + r.x * scale.X, origin.Y + r.y * scale.Y, r.width * scale.X, r.height * scale.Y);
        var g = node.graphic;
        // A graphic wholly outside the mask around it would be clipped away to nothing: it is not drawn at all,
        // so the rows of a long scroll list that are out of view cost no draw commands.
        if (g != null && g.isActiveAndEnabled && (!S.clipping || Visible(area)))
        {
            list.tint = new Color(1f, 1f, 1f, alpha);
            var first = list.count;
            g.DrawInto(list, area);
            list.tint = Color.white;
            drawnGraphics?.Add((g, area, first, list.count));
        }
        var clip = node.mask != null && node.mask.enabled;
        var outerClipping = S.clipping;
        var outerClip = S.clipRect;
        if (clip)
        {
            list.PushClip(area);
            var own = Normalized(area);
            S.clipRect = S.clipping ? Rect.Intersect(S.clipRect, own) : own;
            S.clipping = true;
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeSelf) continue;
            var lp = child.localPosition;
            var ls = child.localScale;
            var at = origin + new Vector2(lp.X * scale.X, lp.Y * scale.Y);
            // A turned widget is drawn in its own unturned frame, turned about its pivot; its children turn with it.
            var turnedChild = child.localRotation != 0f;
            var outerClippingForChild = S.clipping;
            if (turnedChild)
            {
                list.PushTurn(at, child.localRotation);
                // The mask's rectangle does not turn with the child: cull nothing inside a turned widget.
                S.clipping = false;
            }
            var childRect = child is not RectTransform crt ? default : t is RectTransform ? crt.RectUnder(r.size) : crt.rect;
            DrawNode(list, child, at, scale * new Vector2(ls.X, ls.Y), alpha, false, childRect);
            if (turnedChild)
            {
                list.PopTurn();
                S.clipping = outerClippingForChild;
            }
        }
        if (clip)
        {
            list.PopClip();
            S.clipping = outerClipping;
            S.clipRect = outerClip;
        }
    }


    /// <summary>
    /// When set, each graphic drawn is listed with its rectangle (root canvas units) and the range of commands it added: the layout check reads what a
    /// frame draws widget by widget.
    /// </summary>
    internal static List<(Graphic graphic, Rect area, int first, int end)>? drawnGraphics { get => S.drawnGraphics; set => S.drawnGraphics = value; }

    private static bool Visible(Rect area)
    {
        var r = Normalized(area);
        // Touching edges count as visible: a zero-width line on the mask's border still shows.
        return r.x <= S.clipRect.x + S.clipRect.width && r.x + r.width >= S.clipRect.x && r.y <= S.clipRect.y + S.clipRect.height && r.y + r.height >= S.clipRect.y;
    }

    // Mirrored scales give negative sizes; the area they cover is the same.
    private static Rect Normalized(Rect r) => Rect.MinMaxRect(MathF.Min(r.xMin, r.xMax), MathF.Min(r.yMin, r.yMax), MathF.Max(r.xMin, r.xMax), MathF.Max(r.yMin, r.yMax));

    private static bool AncestorsShow(Canvas c)
    {
        for (var t = c.transform.parent; t != null; t = t.parent)
        {
            var other = t.gameObject.GetComponent<Canvas>();
            if (other != null && !other.enabled) return false;
        }
        return true;
    }

    // A cached comparison: sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.registrationStamp.CompareTo(b.registrationStamp);
}
