namespace Ziradodu.Engine;

/// <summary>
/// Something drawn in the world through the camera. Renderers draw back to front by sorting layer, then by
/// <see cref="sortingOrder"/>, then in the order they were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal int registrationStamp;
    // In the registry's list of enabled renderers: pooled effects switch on and off all through a fight.
    internal bool registered;

    // Where the drawing order held this renderer when it was last drawn (see RenderRegistry), -1 for none.
    internal int drawSlot = -1;
    private int layerValue = SortingLayer.DefaultValue;
    private int orderValue;

    public int sortingLayerID
    {
        get => layerValue;
        set
        {
            if (layerValue == value) return;
            layerValue = value;
            if (registered) RenderRegistry.KeyChanged(this);
        }
    }

    public string sortingLayerName { get => SortingLayer.IDToName(sortingLayerID); set => sortingLayerID = SortingLayer.GetLayerValueFromName(value); }

    public int sortingOrder
    {
        get => orderValue;
        set
        {
            if (orderValue == value) return;
            orderValue = value;
            if (registered) RenderRegistry.KeyChanged(this);
        }
    }

    /// <summary>The world rectangle covered by what this renderer draws.</summary>
    public abstract Rect worldRect { get; }

    /// <summary>The same area as a box (no depth), at the object's z.</summary>
    public Bounds bounds
    {
        get
        {
            var r = worldRect;
            return new Bounds(new System.Numerics.Vector3(r.center, transform.position.Z), new System.Numerics.Vector3(r.size, 0f));
        }
    }

    /// <summary>True when the renderer is drawn (on, on an active object) and its bounds meet the main camera's view.</summary>
    public bool isVisible
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            var cam = Camera.main;
            return cam == null || cam.worldView.Overlaps(worldRect);
        }
    }

    /// <summary>Draws in world units; the list's space already maps them through the camera.</summary>
    internal abstract void Draw(DrawList list);

    /// <summary>
    /// Draws as <see cref="Draw"/> does unless the rectangle it covers now, grown by <see cref="CullArea"/>, lies
    /// outside <paramref name="view"/>. One call per renderer and frame: a renderer may work out its rectangle and
    /// its drawing from one walk up its parents.
    /// </summary>
    internal virtual void DrawInView(DrawList list, in Rect view)
    {
        if (view.Overlaps(CullArea(worldRect))) Draw(list);
    }

    // Points and lines have empty bounds; give them a little room so they are not culled at the edge.
    private protected static Rect CullArea(Rect r) => new(r.x - 0.5f, r.y - 0.5f, r.width + 1f, r.height + 1f);

    /// <summary>
    /// Asks for the objects of its own that the cull and the draw will read (a skeleton, an animator), a few renderers
    /// before the pipeline reaches this one; see <see cref="CacheAhead"/>.
    /// </summary>
    internal virtual void FetchParts() { }

    internal override void EngineEnable() => RenderRegistry.Add(this);
    internal override void EngineDisable() => RenderRegistry.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.Remove(this);
}
