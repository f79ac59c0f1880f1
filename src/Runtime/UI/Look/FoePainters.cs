using System.Numerics;
using Ziradodu.Engine;
using static Ziradodu.Dovozovo.Runtime.UI.PortraitPainters;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The foe that guards each tower floor, a portrait of its own per floor (y up, every size a share of the rectangle).</summary>
public static class FoePainters
{
    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);
    private static Rect Part(Rect r, float u, float v, float w, float h) => new(r.x + r.width * u, r.y + r.height * v, r.width * w, r.height * h);

    // Each floor's foe: its body, eyes and what marks it (the floors are named for them).
    private static readonly (Color body, Color eyes, int feature)[] Foes =
    {
        (new Color(0.6f, 0.6f, 0.64f), new Color(1f, 0.9f, 0.4f), 0),     // Whisker Gate: the gate guard's helm
        (new Color(0.35f, 0.6f, 0.3f), new Color(1f, 1f, 0.7f), 1),       // Mossy Stair: moss on its crown
        (new Color(0.28f, 0.32f, 0.55f), new Color(1f, 0.75f, 0.2f), 2),  // Lantern Hall: a knight's visor, lantern eyes
        (new Color(0.2f, 0.42f, 0.25f), new Color(1f, 0.35f, 0.3f), 3),   // Thorn Gallery: thorns all round
        (new Color(0.32f, 0.3f, 0.6f), new Color(0.8f, 0.9f, 1f), 4),     // Moonlit Ledge: a crescent moon
        (new Color(0.5f, 0.3f, 0.65f), new Color(1f, 1f, 0.5f), 5),       // Storm Balcony: a lightning bolt
        (new Color(0.8f, 0.3f, 0.15f), new Color(1f, 0.9f, 0.3f), 6),     // Ember Vault: a crest of flame
        (new Color(0.55f, 0.8f, 0.95f), new Color(0.2f, 0.35f, 0.8f), 7), // Frost Spire: a crown of ice
        (new Color(0.16f, 0.14f, 0.2f), new Color(1f, 0.2f, 0.25f), 8),   // Shadow Crown: a dark crown
        (new Color(0.95f, 0.92f, 0.85f), new Color(0.3f, 0.6f, 1f), 9),   // Sky Throne: a gold crown and wings
    };

    /// <summary>The foe that guards a tower floor, by the floor's number counted from 0.</summary>
    public static void Foe(DrawList l, Rect r, int floor)
    {
        var s = MathF.Min(r.width, r.height);
        var (body, eyes, feature) = Foes[Math.Clamp(floor, 0, Foes.Length - 1)];
        var shade = new Color(body.r * 0.65f, body.g * 0.65f, body.b * 0.65f);
        if (feature == 9)
        {
            l.Triangle(At(r, 0.22f, 0.55f), At(r, 0.02f, 0.8f), At(r, 0.12f, 0.4f), Light);
            l.Triangle(At(r, 0.78f, 0.55f), At(r, 0.98f, 0.8f), At(r, 0.88f, 0.4f), Light);
        }
        if (feature == 3)
            for (var i = 0; i < 7; i++)
            {
                var a = MathF.PI * (0.05f + i * 0.15f);
                var p = At(r, 0.5f, 0.45f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.36f;
                l.Triangle(p + new Vector2(-s * 0.05f, 0f), At(r, 0.5f, 0.45f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.48f, p + new Vector2(s * 0.05f, 0f), shade);
            }
        l.FillRoundedRect(Part(r, 0.14f, 0.06f, 0.72f, 0.72f), s * 0.3f, body);
        l.FillRoundedRect(Part(r, 0.24f, 0.06f, 0.52f, 0.12f), s * 0.05f, shade);
        l.FillCircle(At(r, 0.38f, 0.46f), s * 0.085f, eyes);
        l.FillCircle(At(r, 0.62f, 0.46f), s * 0.085f, eyes);
        l.FillCircle(At(r, 0.38f, 0.46f), s * 0.035f, Black);
        l.FillCircle(At(r, 0.62f, 0.46f), s * 0.035f, Black);
        l.FillRoundedRect(Part(r, 0.36f, 0.22f, 0.28f, 0.08f), s * 0.03f, Black);
        l.Triangle(At(r, 0.4f, 0.3f), At(r, 0.43f, 0.24f), At(r, 0.46f, 0.3f), Light);
        l.Triangle(At(r, 0.54f, 0.3f), At(r, 0.57f, 0.24f), At(r, 0.6f, 0.3f), Light);
        switch (feature)
        {
            case 0:
                l.FillRoundedRect(Part(r, 0.16f, 0.6f, 0.68f, 0.2f), s * 0.08f, Steel);
                l.Line(At(r, 0.5f, 0.8f), At(r, 0.5f, 0.95f), s * 0.05f, new Color(0.85f, 0.25f, 0.25f));
                break;
            case 1:
                for (var i = 0; i < 4; i++) l.FillCircle(At(r, 0.26f + i * 0.16f, 0.76f + (i % 2) * 0.04f), s * 0.08f, new Color(0.5f, 0.8f, 0.35f));
                break;
            case 2:
                l.FillRoundedRect(Part(r, 0.18f, 0.52f, 0.64f, 0.28f), s * 0.08f, Steel);
                l.FillRect(Part(r, 0.24f, 0.42f, 0.52f, 0.1f), Black);
                l.FillCircle(At(r, 0.38f, 0.47f), s * 0.04f, eyes);
                l.FillCircle(At(r, 0.62f, 0.47f), s * 0.04f, eyes);
                break;
            case 4:
                l.FillCircle(At(r, 0.5f, 0.68f), s * 0.09f, new Color(0.95f, 0.95f, 0.8f));
                l.FillCircle(At(r, 0.54f, 0.7f), s * 0.08f, body);
                break;
            case 5:
                l.Polygon(stackalloc Vector2[] { At(r, 0.52f, 0.96f), At(r, 0.4f, 0.74f), At(r, 0.5f, 0.74f), At(r, 0.44f, 0.6f), At(r, 0.62f, 0.8f), At(r, 0.52f, 0.8f) }, new Color(1f, 0.95f, 0.35f));
                break;
            case 6:
                l.Triangle(At(r, 0.3f, 0.7f), At(r, 0.38f, 0.96f), At(r, 0.48f, 0.72f), new Color(1f, 0.6f, 0.15f));
                l.Triangle(At(r, 0.4f, 0.72f), At(r, 0.52f, 1f), At(r, 0.62f, 0.72f), new Color(1f, 0.85f, 0.3f));
                l.Triangle(At(r, 0.54f, 0.72f), At(r, 0.64f, 0.94f), At(r, 0.72f, 0.7f), new Color(1f, 0.6f, 0.15f));
                break;
            case 7:
                for (var i = 0; i < 4; i++) l.Triangle(At(r, 0.24f + i * 0.14f, 0.74f), At(r, 0.31f + i * 0.14f, 0.94f - (i % 2) * 0.06f), At(r, 0.38f + i * 0.14f, 0.74f), Light);
                break;
            case 8:
            case 9:
                var crown = feature == 8 ? new Color(0.35f, 0.3f, 0.45f) : GoldTone;
                l.FillRect(Part(r, 0.3f, 0.74f, 0.4f, 0.07f), crown);
                for (var i = 0; i < 3; i++) l.Triangle(At(r, 0.3f + i * 0.135f, 0.8f), At(r, 0.367f + i * 0.135f, 0.95f), At(r, 0.435f + i * 0.135f, 0.8f), crown);
                l.FillCircle(At(r, 0.5f, 0.775f), s * 0.025f, feature == 8 ? new Color(1f, 0.2f, 0.25f) : new Color(0.3f, 0.6f, 1f));
                break;
        }
    }
}
