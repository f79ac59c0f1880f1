using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A renderer whose rectangle and drawing follow from its object's world position and scale alone. The cull reads
/// both in one walk up the parents and keeps the scale for the draw that follows it in the same frame, so a
/// renderer in view costs one walk a frame, and the rectangle it is culled with is the one it is drawn at.
/// </summary>
public abstract class PlacedRenderer : Renderer
{
    // The scale read by the last cull, for the draw that follows it.
    private Vector3 culledScale;

    public sealed override Rect worldRect
    {
        get
        {
            transform.WorldPose(true, default, out var position, out _, out var scale);
            return RectAt(position, scale);
        }
    }

    internal sealed override Rect CullRect()
    {
        transform.WorldPose(true, default, out var position, out _, out culledScale);
        return RectAt(position, culledScale);
    }

    internal sealed override void DrawCulled(DrawList list, in Rect rect) => DrawAt(list, rect, culledScale);

    internal sealed override void Draw(DrawList list)
    {
        transform.WorldPose(true, default, out var position, out _, out var scale);
        DrawAt(list, RectAt(position, scale), scale);
    }

    /// <summary>The world rectangle covered at this world position and scale.</summary>
    private protected abstract Rect RectAt(Vector3 position, Vector3 scale);

    /// <summary>Draws at <paramref name="rect"/>, which <see cref="RectAt"/> gave for this <paramref name="scale"/>.</summary>
    private protected abstract void DrawAt(DrawList list, in Rect rect, Vector3 scale);
}
