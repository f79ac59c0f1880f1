using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The pictures of gear, coats, tickets and skill books (y up, every size a share of the rectangle). Gear of one
/// kind shares its shape; its rarity gives the material and, from Rare up, a trim and then a gem, and its grade
/// the studs along it, so Claw I and Claw IV of one rarity are told apart at a glance.
/// </summary>
public static class GearPainters
{
    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);
    private static Rect Part(Rect r, float u, float v, float w, float h) => new(r.x + r.width * u, r.y + r.height * v, r.width * w, r.height * h);

    private static readonly Color Dark = new(0.16f, 0.12f, 0.2f), Leather = new(0.5f, 0.32f, 0.18f), Light = new(0.98f, 0.96f, 0.92f);
    private static readonly Color Pad = new(0.95f, 0.55f, 0.62f), Gem = new(0.35f, 0.9f, 0.95f);

    // Blade metal and cloth by rarity, Common 1 to Legendary 6: iron, green steel, blue steel, amethyst, ember, gold.
    private static readonly Color[] Metals =
    {
        new(0.62f, 0.6f, 0.58f), new(0.78f, 0.8f, 0.84f), new(0.62f, 0.9f, 0.68f), new(0.62f, 0.8f, 1f),
        new(0.82f, 0.62f, 1f), new(1f, 0.66f, 0.32f), new(1f, 0.86f, 0.36f),
    };
    private static readonly Color[] Cloths =
    {
        new(0.5f, 0.42f, 0.34f), new(0.62f, 0.46f, 0.3f), new(0.32f, 0.62f, 0.34f), new(0.28f, 0.46f, 0.85f),
        new(0.56f, 0.32f, 0.8f), new(0.88f, 0.46f, 0.18f), new(0.92f, 0.74f, 0.2f),
    };

    private static Color Metal(int rarity) => Metals[Math.Clamp(rarity, 0, Metals.Length - 1)];
    private static Color Cloth(int rarity) => Cloths[Math.Clamp(rarity, 0, Cloths.Length - 1)];
    private static Color Trim(int rarity) => Color.Lerp(Metal(rarity), Light, 0.5f);

    // The grade as studs in a row centred on (u, v).
    private static void Studs(DrawList l, Rect r, int grade, float u, float v, float gap, Color colour)
    {
        var s = MathF.Min(r.width, r.height);
        for (var i = 0; i < grade; i++) l.FillCircle(At(r, u + (i - (grade - 1) * 0.5f) * gap, v), s * 0.045f, colour);
    }

    /// <summary>A claw: three curved blades from a wrapped grip.</summary>
    public static void Claw(DrawList l, Rect r, int rarity, int grade)
    {
        var s = MathF.Min(r.width, r.height);
        var metal = Metal(rarity);
        var width = s * (0.06f + 0.006f * rarity);
        var half = width / r.width * 0.8f;
        Span<Vector2> quad = stackalloc Vector2[4];
        for (var i = 0; i < 3; i++)
        {
            // A blade widest at the grip, bending forward to a point.
            var u = 0.3f + i * 0.17f;
            quad[0] = At(r, u - half, 0.34f);
            quad[1] = At(r, u + half, 0.34f);
            quad[2] = At(r, u + 0.05f + half * 0.8f, 0.62f);
            quad[3] = At(r, u + 0.05f - half * 0.8f, 0.63f);
            l.Polygon(quad, metal);
            l.Triangle(At(r, u + 0.05f - half * 0.8f, 0.63f), At(r, u + 0.05f + half * 0.8f, 0.62f), At(r, u + 0.17f, 0.88f - i * 0.02f), metal);
            if (rarity >= 5) l.Line(At(r, u + 0.01f, 0.4f), At(r, u + 0.05f, 0.6f), width * 0.25f, Light);
        }
        l.FillRoundedRect(Part(r, 0.2f, 0.16f, 0.6f, 0.22f), s * 0.06f, Leather);
        if (rarity >= 3) l.FillRect(Part(r, 0.2f, 0.33f, 0.6f, 0.04f), Trim(rarity));
        if (rarity >= 5) l.FillCircle(At(r, 0.5f, 0.31f), s * 0.05f, Gem);
        Studs(l, r, grade, 0.5f, 0.2f, 0.12f, Trim(rarity));
    }

    /// <summary>A paw guard: a mitten with paw pads over a cuff.</summary>
    public static void PawGuard(DrawList l, Rect r, int rarity, int grade)
    {
        var s = MathF.Min(r.width, r.height);
        var cloth = Cloth(rarity);
        for (var i = 0; i < 4; i++) l.FillCircle(At(r, 0.3f + i * 0.13f, 0.72f), s * 0.09f, cloth);
        l.FillRoundedRect(Part(r, 0.22f, 0.3f, 0.56f, 0.44f), s * 0.14f, cloth);
        l.FillCircle(At(r, 0.5f, 0.48f), s * 0.1f, Pad);
        for (var i = 0; i < 3; i++) l.FillCircle(At(r, 0.36f + i * 0.14f, 0.63f), s * 0.045f, Pad);
        l.FillRoundedRect(Part(r, 0.2f, 0.12f, 0.6f, 0.2f), s * 0.05f, rarity >= 3 ? Trim(rarity) : Leather);
        if (rarity >= 5) l.FillCircle(At(r, 0.5f, 0.48f), s * 0.05f, Gem);
        Studs(l, r, grade, 0.5f, 0.22f, 0.12f, Dark);
    }

    /// <summary>A vest: a body with a V neck and arm holes, buttoned down the front.</summary>
    public static void Vest(DrawList l, Rect r, int rarity, int grade)
    {
        var s = MathF.Min(r.width, r.height);
        var cloth = Cloth(rarity);
        l.Polygon(stackalloc Vector2[] { At(r, 0.2f, 0.12f), At(r, 0.8f, 0.12f), At(r, 0.8f, 0.62f), At(r, 0.66f, 0.86f), At(r, 0.34f, 0.86f), At(r, 0.2f, 0.62f) }, cloth);
        l.Triangle(At(r, 0.4f, 0.86f), At(r, 0.5f, 0.6f), At(r, 0.6f, 0.86f), Dark);
        l.FillCircle(At(r, 0.16f, 0.58f), s * 0.09f, Dark);
        l.FillCircle(At(r, 0.84f, 0.58f), s * 0.09f, Dark);
        if (rarity >= 3)
        {
            l.Line(At(r, 0.4f, 0.86f), At(r, 0.5f, 0.6f), s * 0.035f, Trim(rarity));
            l.Line(At(r, 0.6f, 0.86f), At(r, 0.5f, 0.6f), s * 0.035f, Trim(rarity));
            l.FillRect(Part(r, 0.2f, 0.12f, 0.6f, 0.05f), Trim(rarity));
        }
        if (rarity >= 5) l.FillCircle(At(r, 0.34f, 0.66f), s * 0.05f, Gem);
        for (var i = 0; i < grade; i++) l.FillCircle(At(r, 0.5f, 0.52f - i * 0.1f), s * 0.04f, Light);
    }

    /// <summary>A cap with a cat's ear on each side and a band over the brim.</summary>
    public static void Cap(DrawList l, Rect r, int rarity, int grade)
    {
        var s = MathF.Min(r.width, r.height);
        var cloth = Cloth(rarity);
        l.Triangle(At(r, 0.2f, 0.56f), At(r, 0.22f, 0.86f), At(r, 0.42f, 0.7f), cloth);
        l.Triangle(At(r, 0.58f, 0.7f), At(r, 0.78f, 0.86f), At(r, 0.8f, 0.56f), cloth);
        l.FillCircle(At(r, 0.5f, 0.42f), s * 0.32f, cloth);
        l.FillRoundedRect(Part(r, 0.1f, 0.16f, 0.8f, 0.14f), s * 0.06f, Color.Lerp(cloth, Dark, 0.35f));
        l.FillRect(Part(r, 0.18f, 0.3f, 0.64f, 0.1f), rarity >= 3 ? Trim(rarity) : Leather);
        if (rarity >= 5) l.FillCircle(At(r, 0.5f, 0.56f), s * 0.06f, Gem);
        Studs(l, r, grade, 0.5f, 0.35f, 0.12f, rarity >= 3 ? Dark : Trim(rarity));
    }

    /// <summary>The coats' names in the content, in the order their pictures are numbered from 1; 0 is the hero's own.</summary>
    public static readonly string[] CoatNames = { "", "skin_common", "skin_uncommon", "skin_rare", "skin_epic", "skin_unique", "skin_legendary", "orange", "gray", "black", "white", "calico" };

    // The hero as the battle draws it before a coat is put on.
    private static readonly SkeletonLook Hero = SkeletonLook.Cat(new Color(0.96f, 0.62f, 0.26f), new Color(0.78f, 0.4f, 0.12f), new Color(1f, 0.84f, 0.2f), 1.3f);

    /// <summary>
    /// The hero in a coat: the colours the battle gives the coat, its fur, its stripes and a mantle in the
    /// stripes' colour over the shoulders, fastened with a clasp of its ring's colour.
    /// </summary>
    public static void Coat(DrawList l, Rect r, int coat)
    {
        var s = MathF.Min(r.width, r.height);
        var look = SkeletonLook.ForSkin(CoatNames[Math.Clamp(coat, 0, CoatNames.Length - 1)], Hero);
        PortraitPainters.Bust(l, r, look.body, new Color(0.45f, 0.85f, 0.35f));
        for (var i = 0; i < 3; i++) l.Line(At(r, 0.44f + i * 0.06f, 0.68f), At(r, 0.44f + i * 0.06f, 0.78f), s * 0.03f, look.marks);
        l.Line(At(r, 0.26f, 0.5f), At(r, 0.34f, 0.49f), s * 0.025f, look.marks);
        l.Line(At(r, 0.74f, 0.5f), At(r, 0.66f, 0.49f), s * 0.025f, look.marks);
        l.Polygon(stackalloc Vector2[] { At(r, 0.18f, 0.03f), At(r, 0.44f, 0.03f), At(r, 0.42f, 0.24f), At(r, 0.2f, 0.3f) }, look.marks);
        l.Polygon(stackalloc Vector2[] { At(r, 0.56f, 0.03f), At(r, 0.82f, 0.03f), At(r, 0.8f, 0.3f), At(r, 0.58f, 0.24f) }, look.marks);
        l.FillCircle(At(r, 0.5f, 0.2f), s * 0.065f, look.accent);
    }

    /// <summary>A summon ticket, by what it summons: 1 gear, 2 armour, 3 companions, 4 the premium companions.</summary>
    public static void Ticket(DrawList l, Rect r, int ticket)
    {
        var s = MathF.Min(r.width, r.height);
        var paper = ticket switch
        {
            1 => new Color(0.95f, 0.55f, 0.3f),
            2 => new Color(0.45f, 0.7f, 0.95f),
            3 => new Color(0.55f, 0.85f, 0.5f),
            4 => new Color(1f, 0.6f, 0.8f),
            _ => new Color(0.95f, 0.8f, 0.35f),
        };
        l.FillRoundedRect(Part(r, 0.08f, 0.24f, 0.84f, 0.52f), s * 0.08f, paper);
        l.FillCircle(At(r, 0.08f, 0.5f), s * 0.08f, Dark);
        l.FillCircle(At(r, 0.92f, 0.5f), s * 0.08f, Dark);
        for (var i = 0; i < 4; i++) l.FillRect(Part(r, 0.71f, 0.29f + i * 0.12f, 0.03f, 0.06f), Color.Lerp(paper, Dark, 0.4f));
        var stamp = Part(r, 0.18f, 0.26f, 0.48f, 0.48f);
        switch (ticket)
        {
            case 1: Claw(l, stamp, 0, 0); break;
            case 2: Vest(l, stamp, 0, 0); break;
            case 3:
            case 4:
                PortraitPainters.Bust(l, stamp, new Color(0.96f, 0.62f, 0.26f), new Color(0.45f, 0.85f, 0.35f));
                if (ticket == 4) IconPainters.Star(l, At(stamp, 0.5f, 0.9f), s * 0.07f, new Color(1f, 0.85f, 0.25f));
                break;
            default: IconPainters.Star(l, stamp.center, s * 0.14f, new Color(0.8f, 0.35f, 0.2f)); break;
        }
    }

    /// <summary>A skill book: a cover with the glyph of the skill it teaches.</summary>
    public static void Book(DrawList l, Rect r, int skillID)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillRoundedRect(Part(r, 0.2f, 0.14f, 0.6f, 0.72f), s * 0.05f, new Color(0.3f, 0.36f, 0.7f));
        l.FillRect(Part(r, 0.26f, 0.14f, 0.05f, 0.72f), new Color(0.88f, 0.84f, 0.72f));
        l.FillRoundedRect(Part(r, 0.34f, 0.26f, 0.42f, 0.48f), s * 0.04f, Dark);
        if (skillID < 0) IconPainters.Star(l, At(r, 0.55f, 0.5f), s * 0.12f, new Color(1f, 0.85f, 0.25f));
        else GlyphPainters.Skill(l, Part(r, 0.34f, 0.28f, 0.42f, 0.44f), skillID);
    }
}
