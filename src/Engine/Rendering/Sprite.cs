using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>Draws a picture into a rectangle of the current space (y up). Colours pass through the list's tint.</summary>
public delegate void SpritePainter(DrawList list, Rect rect);

/// <summary>
/// A picture without artwork: a name, a size in pixels and a painter that draws it from shapes.
/// <see cref="pixelsPerUnit"/> gives its size in the world, as for imported pictures.
/// </summary>
[ProcessWide("a picture's size and painter, made once and never changed, drawn by every world")]
public sealed class Sprite
{
    public Sprite(string name, float width, float height, SpritePainter painter, float pixelsPerUnit = 100f)
    {
        this.name = name;
        rect = new Rect(0f, 0f, width, height);
        this.painter = painter;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }
    public Rect rect { get; }
    public SpritePainter painter { get; }
    public float pixelsPerUnit { get; }
    public Vector2 pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => rect.size / pixelsPerUnit;

    public static Sprite Create(string name, float width, float height, SpritePainter painter) => new(name, width, height, painter);

    public void Paint(DrawList list, Rect target) => painter(list, target);

    public override string ToString() => name;
}
