namespace Ziradodu.Engine;

/// <summary>
/// Builds each frame's draw list: the main camera's background, the world's renderers (and world-space canvases)
/// back to front by sorting layer and order, then every screen canvas by its sorting order, and hands the list to
/// the <see cref="IRenderer"/>. The lists it fills are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderPipeline : IFrameRenderer
{
    private readonly List<WorldItem> items = new(256);

    public RenderPipeline(IRenderer renderer) => this.renderer = renderer;

    public IRenderer renderer { get; set; }

    public readonly DrawList list = new();

    /// <summary>Skip renderers whose bounds lie outside the camera's view.</summary>
    public bool cullOutsideView { get; set; } = true;

    public void RenderFrame()
    {
        BuildFrame();
        renderer.Draw(list);
    }

    /// <summary>Fills <see cref="list"/> without drawing it (tests and benchmarks).</summary>
    public void BuildFrame()
    {
        CanvasDrawing.LayoutForDraw();
        list.Begin(Screen.width, Screen.height);
        var cam = Camera.main;
        if (cam == null)
        {
            list.Clear(Color.black);
        }
        else if (CoversWindow(cam.pixelRect))
        {
            list.Clear(cam.backgroundColor);
            DrawWorld(cam);
        }
        else
        {
            // A camera given part of the window draws only there: its background and its world stay inside
            // its rectangle, and the rest of the window is black.
            var area = cam.pixelRect;
            list.Clear(Color.black);
            list.FillRect(area, cam.backgroundColor);
            list.PushClip(area);
            DrawWorld(cam);
            list.PopClip();
        }
        CanvasDrawing.DrawScreenCanvases(list);
    }

    private static bool CoversWindow(Rect r) =>
        r.x <= 0.5f && r.y <= 0.5f && r.x + r.width >= Screen.width - 0.5f && r.y + r.height >= Screen.height - 0.5f;

    private void DrawWorld(Camera cam)
    {
        // The renderers come in drawing order already; the few world-space canvases are sorted here and merged in.
        items.Clear();
        foreach (var c in Canvas.all)
            if (c.renderMode == RenderMode.WorldSpace && c.isRootCanvas && c.isActiveAndEnabled)
                items.Add(new WorldItem(c.sortingLayerID, c.sortingOrder, c.registrationStamp, null, c));
        if (items.Count > 1) items.Sort(WorldItemOrder);

        var view = cam.worldView;
        var renderers = RenderRegistry.InDrawingOrder();
        list.PushSpace(cam.worldToPixels);
        var nextCanvas = 0;
        var count = renderers.Count;
        for (var i = 0; i < count; i++)
        {
            // The renderer a few steps on, its transform and the one above it: the cull reads all three.
            if (i + 3 * CacheAhead.Steps < count) CacheAhead.Fetch(renderers[i + 3 * CacheAhead.Steps].renderer);
            if (i + 2 * CacheAhead.Steps < count) CacheAhead.Fetch(renderers[i + 2 * CacheAhead.Steps].renderer.keptTransform);
            if (i + CacheAhead.Steps < count)
            {
                var ahead = renderers[i + CacheAhead.Steps].renderer;
                var above = ahead.keptTransform?.parent;
                CacheAhead.Fetch(above);
                ahead.FetchParts();
                // Bars and effects hang a few levels under their unit: the walk up reads each of those too.
                CacheAhead.Fetch(renderers[i + CacheAhead.Steps / 2].renderer.keptTransform?.parent?.parent);
            }
            var entry = renderers[i];
            var r = entry.renderer;
            r.drawSlot = i;
            // A renderer is in the registry only while it is switched on in the world, which it stops being the moment
            // it, or any object above it, is switched off: no need to walk up its parents for every one of them.
            if (r.destroyed || !r.enabledInWorld) continue;
            var item = new WorldItem(entry.layer, entry.order, entry.stamp, r, null);
            // The canvases due before this renderer go first whether or not it is in view: a renderer culled away
            // adds nothing between them and the next one.
            while (nextCanvas < items.Count && WorldItemOrder(items[nextCanvas], item) < 0) Draw(items[nextCanvas++]);
            if (!cullOutsideView)
            {
                Draw(item);
                continue;
            }
            list.sortingLayer = item.layer;
            list.sortingOrder = item.order;
            r.DrawInView(list, view);
        }
        RenderRegistry.PlacesWritten();
        while (nextCanvas < items.Count) Draw(items[nextCanvas++]);
        list.PopSpace();
        list.sortingLayer = 0;
        list.sortingOrder = 0;
    }

    private void Draw(in WorldItem item)
    {
        list.sortingLayer = item.layer;
        list.sortingOrder = item.order;
        if (item.renderer != null) item.renderer.Draw(list);
        else CanvasDrawing.DrawWorldCanvas(list, item.canvas!);
    }

    private readonly record struct WorldItem(int layer, int order, int stamp, Renderer? renderer, Canvas? canvas);

    // A cached comparison: sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<WorldItem> WorldItemOrder = static (a, b) =>
    {
        if (a.layer != b.layer) return a.layer.CompareTo(b.layer);
        if (a.order != b.order) return a.order.CompareTo(b.order);
        return a.stamp.CompareTo(b.stamp);
    };
}
