namespace Ziradodu.Engine;

/// <summary>
/// Something drawn in the world through the camera. Renderers draw back to front by sorting layer, then by
/// <see cref="sortingOrder"/>, then in the order they were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    private int layerValue = SortingLayer.GetLayerValueFromName("Default");
    internal int registrationStamp;

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(layerValue);
        set => layerValue = SortingLayer.GetLayerValueFromName(value);
    }

    public int sortingLayerID
    {
        get => layerValue;
        set => layerValue = value;
    }

    public int sortingOrder { get; set; }

    /// <summary>The world rectangle covered by what this renderer draws.</summary>
    public abstract Rect bounds { get; }

    /// <summary>True when the renderer is drawn (on, on an active object) and its bounds meet the main camera's view.</summary>
    public bool isVisible
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            var cam = Camera.main;
            return cam == null || cam.worldView.Overlaps(bounds);
        }
    }

    /// <summary>Draws in world units; the list's space already maps them through the camera.</summary>
    internal abstract void Draw(DrawList list);

    internal override void EngineEnable() => RenderRegistry.Add(this);
    internal override void EngineDisable() => RenderRegistry.Remove(this);
    internal override void EngineDestroy() => RenderRegistry.Remove(this);
}
