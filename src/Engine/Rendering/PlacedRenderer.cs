using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A renderer whose rectangle and drawing follow from its object's world position and scale alone. The cull reads
/// both in one walk up the parents and draws with what it read, so a renderer in view costs one walk a frame, and
/// the rectangle it is culled with is the one it is drawn at.
/// </summary>
public abstract class PlacedRenderer : Renderer
{
    private KeptPose pose;

    public sealed override Rect worldRect
    {
        get
        {
            transform.KeptWorldPose(ref pose, out var position, out var scale);
            return RectAt(position, scale);
        }
    }

    internal sealed override void DrawInView(DrawList list, in Rect view)
    {
        transform.KeptWorldPose(ref pose, out var position, out var scale);
        var rect = RectAt(position, scale);
        if (view.Overlaps(CullArea(rect))) DrawAt(list, rect, scale);
    }

    internal sealed override void Draw(DrawList list)
    {
        transform.KeptWorldPose(ref pose, out var position, out var scale);
        DrawAt(list, RectAt(position, scale), scale);
    }

    /// <summary>The world rectangle covered at this world position and scale.</summary>
    private protected abstract Rect RectAt(Vector3 position, Vector3 scale);

    /// <summary>Draws at <paramref name="rect"/>, which <see cref="RectAt"/> gave for this <paramref name="scale"/>.</summary>
    private protected abstract void DrawAt(DrawList list, in Rect rect, Vector3 scale);
}
