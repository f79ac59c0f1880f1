/*
 * Sizes a rectangle from the sprite's world size, pivot and the scale's magnitude, then paints
 * into one. Signs are dropped in RectAt, so DrawAt mirrors through the list's space, and puts tint
 * and space back afterwards.
 */
using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>Draws a <see cref="Sprite"/> at the object's position and scale, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : PlacedRenderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    private protected override Rect RectAt(Vector3 p, Vector3 scale)
    {
        if (sprite == null) return new Rect(p.X, p.Y, 0f, 0f);
        var size = sprite.worldSize;
        var w = size.X * MathF.Abs(scale.X);
        var h = size.Y * MathF.Abs(scale.Y);
        // A 200x100 sprite at 100 pixels per unit, centre pivot, scale (-2, 1) and position (0, 0)
        // gives (-2, -0.5, 4, 1).
        return new Rect(p.X - sprite.pivot.X * w, p.Y - sprite.pivot.Y * h, w, h);
    }

    internal override void FetchParts() => CacheAhead.Fetch(sprite);

    private protected override void DrawAt(DrawList list, in Rect r, Vector3 scale)
    {
        if (sprite == null || color.a <= 0f) return;
        // Exclusive or: flipX on a negative X scale cancels out.
        var mirror = flipX ^ (scale.X < 0f);
        var saved = list.tint;
        list.tint = saved * color;
        if (mirror) list.PushSpace(list.space.MirroredX(r.center.X));
        if (flipY)
        {
            // Drawn upside down by swapping the rectangle's ends; painters only see the rectangle.
            list.PushSpace(new DrawSpace(list.space.scaleX, -list.space.scaleY, list.space.originX, list.space.originY - 2f * r.center.Y * list.space.scaleY));
        }
        sprite.Paint(list, r);
        // One pop per push above, under the same conditions, or later drawing would stay flipped.
        if (flipY) list.PopSpace();
        if (mirror) list.PopSpace();
        list.tint = saved;
    }

    public Vector2 size => worldRect.size;
}
