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

    public int sortingLayerID { get; set; } = SortingLayer.DefaultValue;
    public string sortingLayerName { get => SortingLayer.IDToName(sortingLayerID); set => sortingLayerID = SortingLayer.GetLayerValueFromName(value); }

    public int sortingOrder { get; set; }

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
    /// The rectangle the pipeline culls with, worked out from the transform now. A renderer may keep what it read
    /// for <see cref="DrawCulled"/>, which the pipeline calls next in the same frame if the rectangle is in view:
    /// nothing moves between the two, so the parent chain is walked once per renderer and frame.
    /// </summary>
    internal virtual Rect CullRect() => worldRect;

    /// <summary>
    /// Asks for the objects of its own that the cull and the draw will read (a skeleton, an animator), a few renderers
    /// before the pipeline reaches this one; see <see cref="CacheAhead"/>.
    /// </summary>
    internal virtual void FetchParts() { }

    /// <summary>Draws as <see cref="Draw"/> does, at the rectangle <see cref="CullRect"/> just gave.</summary>
    internal virtual void DrawCulled(DrawList list, in Rect rect) => Draw(list);

    internal override void EngineEnable() => RenderRegistry.Add(this);
    internal override void EngineDisable() => RenderRegistry.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.Remove(this);
}
