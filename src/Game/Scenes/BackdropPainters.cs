/*
 * Turns a backdrop name into a sprite that is drawn by code. ForName splits the name into theme,
 * layer and variant, looks up the theme's colours and wraps one of three painters in a Sprite
 * sized from the constants; the result stays in the current world's cache. The painters hold no
 * state: they place shapes at fractions of the rectangle they are handed, with y growing upwards,
 * so the same name gives the same picture.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The painted backdrop layers, named "theme_layer_variant" as the chapter, dungeon and tower data list them:
/// a sky, rolling hills in the middle and the ground in front, in the colours of each theme.
/// </summary>
public static class BackdropPainters
{
    public const float PixelsPerUnit = 32f;
    public const float LayerWidth = 14f;
    /// <summary>
    /// Heights in world units. Times PixelsPerUnit, with the shared width of 14, a sky is 448 by
    /// 640 pixels, a middle 448 by 224 and a front 448 by 352.
    /// </summary>
    public const float SkyHeight = 20f, MiddleHeight = 7f, FrontHeight = 11f;

    private readonly record struct Palette(Color skyTop, Color skyBottom, Color far, Color near, Color ground, Color detail);

    /// <summary>
    /// Keys compare ordinally, so "Snow" finds nothing. Each row follows Palette's parameter order,
    /// and as all six are of type Color the compiler does not notice two swapped ones.
    /// </summary>
    [ProcessWide("a fixed table of colours")]
    private static readonly Dictionary<string, Palette> themes = new(StringComparer.Ordinal)
    {
        ["meadow"] = new(new Color(0.45f, 0.7f, 0.95f), new Color(0.8f, 0.9f, 1f), new Color(0.5f, 0.72f, 0.5f), new Color(0.36f, 0.62f, 0.36f), new Color(0.42f, 0.68f, 0.3f), new Color(0.98f, 0.9f, 0.4f)),
        ["forest"] = new(new Color(0.3f, 0.5f, 0.6f), new Color(0.65f, 0.8f, 0.75f), new Color(0.2f, 0.42f, 0.3f), new Color(0.14f, 0.34f, 0.22f), new Color(0.25f, 0.45f, 0.2f), new Color(0.6f, 0.85f, 0.45f)),
        ["desert"] = new(new Color(0.95f, 0.65f, 0.4f), new Color(1f, 0.88f, 0.65f), new Color(0.85f, 0.62f, 0.38f), new Color(0.78f, 0.55f, 0.3f), new Color(0.9f, 0.75f, 0.45f), new Color(1f, 0.95f, 0.7f)),
        ["snow"] = new(new Color(0.55f, 0.65f, 0.85f), new Color(0.88f, 0.92f, 1f), new Color(0.75f, 0.82f, 0.92f), new Color(0.85f, 0.9f, 0.97f), new Color(0.93f, 0.95f, 1f), new Color(0.6f, 0.75f, 0.95f)),
        ["volcano"] = new(new Color(0.25f, 0.1f, 0.15f), new Color(0.7f, 0.3f, 0.2f), new Color(0.3f, 0.18f, 0.18f), new Color(0.22f, 0.12f, 0.12f), new Color(0.3f, 0.2f, 0.18f), new Color(1f, 0.5f, 0.15f)),
        ["cave"] = new(new Color(0.1f, 0.1f, 0.16f), new Color(0.25f, 0.22f, 0.35f), new Color(0.22f, 0.2f, 0.3f), new Color(0.17f, 0.15f, 0.24f), new Color(0.28f, 0.25f, 0.33f), new Color(0.6f, 0.9f, 1f)),
        ["tower"] = new(new Color(0.18f, 0.12f, 0.3f), new Color(0.5f, 0.35f, 0.6f), new Color(0.35f, 0.3f, 0.42f), new Color(0.28f, 0.24f, 0.34f), new Color(0.38f, 0.34f, 0.4f), new Color(0.95f, 0.8f, 0.4f)),
    };

    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, Sprite?> cache => cacheSlot.value;
    private static readonly WorldSlot<Dictionary<string, Sprite?>> cacheSlot = new(() => new Dictionary<string, Sprite?>(StringComparer.Ordinal));

    /// <summary>The layer picture of a name; nothing (the renderer keeps its picture) for a name it does not know.</summary>
    public static Sprite? ForName(string name)
    {
        // A kept null counts as known too, so an unknown name is parsed only once in a world.
        if (cache.TryGetValue(name, out var known)) return known;
        var parts = name.Split('_');
        Sprite? sprite = null;
        if (parts.Length >= 2 && themes.TryGetValue(parts[0], out var palette))
        {
            // A missing or unreadable variant counts as 0: "snow_sky" and "snow_sky_x" paint
            // alike, while "snow_sky_2" passes 2. Parts after the third are ignored.
            var variant = parts.Length > 2 && int.TryParse(parts[2], out var v) ? v : 0;
            sprite = parts[1] switch
            {
                "sky" => Make(name, SkyHeight, (l, r) => Sky(l, r, palette, variant)),
                "middle" => Make(name, MiddleHeight, (l, r) => Hills(l, r, palette, variant)),
                "front" => Make(name, FrontHeight, (l, r) => Ground(l, r, palette, variant)),
                _ => null,
            };
        }
        cache[name] = sprite;
        return sprite;
    }

    private static Sprite Make(string name, float height, SpritePainter painter) =>
        new(name, LayerWidth * PixelsPerUnit, height * PixelsPerUnit, painter, PixelsPerUnit);

    private static void Sky(DrawList l, Rect r, Palette p, int variant)
    {
        l.PushClip(r);
        const int bands = 8;
        for (var i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 lets the last band reach the full skyTop colour: t runs 0,
            // 1/7, 2/7 up to 1. It needs at least two bands, or this is 0/0.
            var t = i / (float)(bands - 1);
            var c = Color.Lerp(p.skyBottom, p.skyTop, t);
            // The extra 0.01 overlaps neighbouring bands so no seam shows between them; what the
            // top band adds beyond the rectangle is cut off by the clip.
            l.FillRect(new Rect(r.x, r.y + r.height * i / bands, r.width, r.height / bands + 0.01f), c);
        }
        l.FillCircle(new Vector2(r.x + r.width * (0.25f + 0.2f * (variant % 2)), r.y + r.height * 0.78f), r.width * 0.07f, p.detail);
        for (var k = 0; k < 3; k++)
        {
            var cx = r.x + r.width * (0.15f + 0.33f * k);
            // Neighbouring clouds alternate between 0.62 and 0.68 of the height, and the next
            // variant swaps them: variant 0 gives low, high, low and variant 1 high, low, high.
            var cy = r.y + r.height * (0.62f + 0.06f * ((k + variant) % 2));
            var cloud = new Color(1f, 1f, 1f, 0.55f);
            l.FillCircle(new Vector2(cx, cy), r.width * 0.05f, cloud);
            l.FillCircle(new Vector2(cx + r.width * 0.05f, cy + r.width * 0.01f), r.width * 0.045f, cloud);
            l.FillCircle(new Vector2(cx - r.width * 0.05f, cy - r.width * 0.005f), r.width * 0.035f, cloud);
        }
        l.PopClip();
    }

    // Hill tops rise from the layer's bottom edge; the clip keeps their lower halves off the ground below.
    private static void Hills(DrawList l, Rect r, Palette p, int variant)
    {
        l.PushClip(r);
        for (var k = 0; k < 4; k++)
        {
            var cx = r.x + r.width * (0.12f + 0.28f * k + 0.05f * variant);
            // The radius cycles through 0.55, 0.67 and 0.79 of the height, so tops stay inside the
            // layer; the variant changes which hill is tallest as well as shifting them all
            // sideways.
            l.FillCircle(new Vector2(cx, r.y), r.height * (0.55f + 0.12f * ((k + variant) % 3)), p.far);
        }
        for (var k = 0; k < 3; k++)
        {
            var cx = r.x + r.width * (0.25f + 0.3f * k);
            // Centred below the edge, these reach only 0.45 - 0.1 = 0.35 of the height, so the far
            // hills, drawn first, still show above them.
            l.FillCircle(new Vector2(cx, r.y - r.height * 0.1f), r.height * 0.45f, p.near);
        }
        l.PopClip();
    }

    private static void Ground(DrawList l, Rect r, Palette p, int variant)
    {
        // No clip is needed here, as each shape fits the rectangle: soil up to 0.8 of the height,
        // a lighter strip up to 0.86, and nothing painted above that.
        l.FillRect(new Rect(r.x, r.y, r.width, r.height * 0.8f), p.ground);
        l.FillRect(new Rect(r.x, r.y + r.height * 0.8f, r.width, r.height * 0.06f), Color.Lerp(p.ground, Color.white, 0.2f));
        for (var k = 0; k < 10; k++)
        {
            var x = r.x + r.width * (k + 0.5f) / 10f;
            // Scatters the specks without a random source, so a repaint matches. For variant 0 the
            // remainders run 0, 2, 4, 1, 3 and repeat, giving heights 0.15, 0.35, 0.55, 0.25 and
            // 0.45; variants five apart look the same.
            var y = r.y + r.height * (0.15f + 0.5f * ((k * 7 + variant * 3) % 5) / 5f);
            l.FillCircle(new Vector2(x, y), r.height * 0.018f, Color.Lerp(p.ground, p.detail, 0.45f));
        }
    }
}
