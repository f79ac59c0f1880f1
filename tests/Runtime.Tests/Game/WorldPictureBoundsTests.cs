/*
 * Paints the sprites held in static fields of the game assembly and checks that what each one
 * draws stays within its rectangle. Pictures gathers the field names by reflection as theory data,
 * and the test looks the sprite up again by name. The sprite is painted into a fresh draw list,
 * the target rectangle is converted to pixels through that same list, and Extent turns each
 * recorded command into a box that can be compared with it.
 */
using System.Numerics;
using System.Reflection;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// Every picture the battlefield draws stays inside its own rectangle: widths of lines and rings are lengths of
/// the world there, so a width meant as pixels turns a small mark into a disk larger than the hero.
/// </summary>
public class WorldPictureBoundsTests
{
    private const float PixelsPerUnit = 100f;

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var name in AllPictures().Keys) data.Add(name);
        return data;
    }

    /// <summary>
    /// Keys are the type's simple name plus the field name; TryAdd keeps the first sprite when two
    /// keys coincide. Fields holding null are skipped.
    /// </summary>
    private static Dictionary<string, Sprite> AllPictures()
    {
        var found = new Dictionary<string, Sprite>();
        foreach (var type in typeof(EnemyPools).Assembly.GetTypes())
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (field.FieldType == typeof(Sprite) && field.GetValue(null) is Sprite s)
                    found.TryAdd(type.Name + "." + field.Name, s);
        return found;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_draws_inside_its_rectangle(string name)
    {
        var sprite = AllPictures()[name];
        var list = new DrawList();
        list.Begin(2000, 2000);
        list.PushSpace(new DrawSpace(PixelsPerUnit, PixelsPerUnit, 1000f, 1000f));
        var size = sprite.worldSize;
        var target = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        sprite.Paint(list, target);
        // The commands are compared in pixels, so the target has to go through the same pushed
        // space as the painting.
        var own = list.ToPixels(target);
        // A little room for edges drawn on the border, none for a picture many times its size.
        var slack = MathF.Max(own.width, own.height) * 0.15f + 2f;
        foreach (var c in list.commands)
        {
            var box = Extent(c, list);
            // Kinds for which Extent returns null have no box and are not checked.
            if (box is not { } b) continue;
            Assert.True(b.xMin >= own.xMin - slack && b.xMax <= own.xMax + slack && b.yMin >= own.yMin - slack && b.yMax <= own.yMax + slack,
                $"{name} ({sprite.name}): a {c.kind} reaches {b} outside its {own}");
        }
    }

    /// <summary>
    /// Strokes are taken as centred on their path, so half the thickness is added outside: a circle
    /// of radius 10 with thickness 4 reaches 12.
    /// </summary>
    private static Rect? Extent(in DrawCommand c, DrawList list)
    {
        switch (c.kind)
        {
            case DrawKind.FillRect or DrawKind.FillRoundedRect: return c.rect;
            case DrawKind.OutlineRect or DrawKind.OutlineRoundedRect: return Grow(c.rect, c.thickness / 2f);
            case DrawKind.FillCircle: return Around(c.a, c.radius);
            case DrawKind.OutlineCircle: return Around(c.a, c.radius + c.thickness / 2f);
            case DrawKind.Line: return Grow(Box(c.a, c.b), c.thickness / 2f);
            case DrawKind.Triangle: return Box(Box(c.a, c.b), c.c);
            case DrawKind.Polygon:
                // The first point seeds the box, which is why the loop starts at 1.
                var r = Box(list.points[c.pointStart], list.points[c.pointStart]);
                for (var i = 1; i < c.pointCount; i++) r = Box(r, list.points[c.pointStart + i]);
                return r;
            default: return null;
        }
    }

    private static Rect Around(Vector2 p, float r) => new(p.X - r, p.Y - r, 2f * r, 2f * r);
    private static Rect Grow(Rect r, float d) => new(r.x - d, r.y - d, r.width + 2f * d, r.height + 2f * d);
    private static Rect Box(Vector2 a, Vector2 b) => Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    private static Rect Box(Rect r, Vector2 p) => Rect.MinMaxRect(MathF.Min(r.xMin, p.X), MathF.Min(r.yMin, p.Y), MathF.Max(r.xMax, p.X), MathF.Max(r.yMax, p.Y));
}
