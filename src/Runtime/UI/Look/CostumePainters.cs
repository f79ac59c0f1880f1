/*
 * Draws a cat's bust wearing one of six costumes into a draw list. Costume works out a scale from
 * the rectangle, paints the shared Bust, then layers the chosen outfit over it, so later shapes
 * cover earlier ones. At and Part turn shares of the rectangle into points and boxes; the class
 * keeps no state between calls.
 */
using System.Numerics;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Runtime.UI.PortraitPainters;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The costumes of the costume page, each a cat's bust dressed its own way (y up, every size a share of the rectangle).</summary>
public static class CostumePainters
{
    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);
    /// <summary>
    /// Here u and v give the box's low corner, not its centre: the helm's band starts at 0.21 and
    /// is 0.58 wide, so it ends at 0.79, centred on 0.5.
    /// </summary>
    private static Rect Part(Rect r, float u, float v, float w, float h) => new(r.x + r.width * u, r.y + r.height * v, r.width * w, r.height * h);

    /// <summary>The costumes, one look each: knight's helm, wizard's hat, pirate's bandana, flower crown, royal crown, ninja's mask.</summary>
    public static void Costume(DrawList l, Rect r, int costume)
    {
        // Radii and line widths follow the shorter side, so circles stay round while positions
        // stretch: in a 200 by 100 rectangle the helm's radius is 29.
        var s = MathF.Min(r.width, r.height);
        var fur = new Color(0.97f, 0.93f, 0.86f);
        Bust(l, r, fur, new Color(0.45f, 0.8f, 1f));
        switch (costume)
        {
            case 0:
                l.FillCircle(At(r, 0.5f, 0.62f), s * 0.29f, Steel);
                l.FillRect(Part(r, 0.21f, 0.5f, 0.58f, 0.12f), Steel);
                // Must follow the steel band, which spans 0.5 to 0.62 in height and would
                // otherwise hide this slit.
                l.FillRect(Part(r, 0.3f, 0.54f, 0.4f, 0.06f), Black);
                l.Line(At(r, 0.5f, 0.78f), At(r, 0.5f, 0.97f), s * 0.05f, new Color(0.85f, 0.25f, 0.25f));
                break;
            case 1:
                var blue = new Color(0.3f, 0.35f, 0.85f);
                l.FillRoundedRect(Part(r, 0.16f, 0.72f, 0.68f, 0.07f), s * 0.03f, blue);
                l.Triangle(At(r, 0.28f, 0.76f), At(r, 0.56f, 1f), At(r, 0.72f, 0.76f), blue);
                IconPainters.Star(l, At(r, 0.52f, 0.84f), s * 0.06f, GoldTone);
                break;
            case 2:
                var red = new Color(0.85f, 0.2f, 0.25f);
                l.FillCircle(At(r, 0.5f, 0.7f), s * 0.2f, red);
                l.FillRect(Part(r, 0.24f, 0.66f, 0.52f, 0.08f), red);
                l.Triangle(At(r, 0.74f, 0.7f), At(r, 0.9f, 0.62f), At(r, 0.84f, 0.76f), red);
                l.Line(At(r, 0.28f, 0.66f), At(r, 0.72f, 0.5f), s * 0.02f, Black);
                l.FillCircle(At(r, 0.6f, 0.57f), s * 0.07f, Black);
                break;
            case 3:
                for (var i = 0; i < 5; i++)
                {
                    // Five flowers run from 0.28 to 0.72 across, centred on 0.5, with the odd ones
                    // raised by 0.03.
                    var p = At(r, 0.28f + i * 0.11f, 0.74f + (i % 2) * 0.03f);
                    l.FillCircle(p, s * 0.05f, i % 2 == 0 ? new Color(1f, 0.55f, 0.75f) : new Color(0.7f, 0.55f, 1f));
                    l.FillCircle(p, s * 0.02f, GoldTone);
                }
                break;
            case 4:
                l.Triangle(At(r, 0.1f, 0.04f), At(r, 0.2f, 0.32f), At(r, 0.5f, 0.04f), new Color(0.75f, 0.15f, 0.2f));
                l.Triangle(At(r, 0.5f, 0.04f), At(r, 0.8f, 0.32f), At(r, 0.9f, 0.04f), new Color(0.75f, 0.15f, 0.2f));
                l.FillRect(Part(r, 0.33f, 0.76f, 0.34f, 0.06f), GoldTone);
                // The points start at 0.8, inside the band that ends at 0.82, so no gap shows
                // between them.
                for (var i = 0; i < 3; i++) l.Triangle(At(r, 0.33f + i * 0.115f, 0.8f), At(r, 0.39f + i * 0.115f, 0.93f), At(r, 0.445f + i * 0.115f, 0.8f), GoldTone);
                break;
            // Any number outside 0 to 4, negatives included, gets the mask.
            default:
                var cloth = new Color(0.2f, 0.2f, 0.28f);
                l.FillRoundedRect(Part(r, 0.28f, 0.3f, 0.44f, 0.18f), s * 0.06f, cloth);
                l.FillRect(Part(r, 0.24f, 0.68f, 0.52f, 0.06f), cloth);
                l.Line(At(r, 0.74f, 0.71f), At(r, 0.92f, 0.6f), s * 0.03f, cloth);
                l.Line(At(r, 0.74f, 0.71f), At(r, 0.9f, 0.74f), s * 0.03f, cloth);
                break;
        }
    }
}
