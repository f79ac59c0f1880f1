/*
 * Turns a small integer (a skill, consumable, ad buff or avatar) into drawing commands on a
 * DrawList. IconPainters.Paint calls the four public methods while it paints an icon, after it has
 * drawn any rarity frame, so the glyphs land on top of that frame. Skill, Consumable and AdBuff
 * switch on the number and either draw directly or hand over to a private shape method; Avatar
 * looks its number up in a table. Shape methods place points through At and Part and paint back to
 * front, so the order of calls within a glyph is part of the picture. Nothing is remembered
 * between calls: the static fields are only read.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The pictures that tell one thing of a kind from another: a glyph per skill, per consumable, per ad buff, and a
/// look per avatar. Each is drawn from shapes into the icon's rectangle (y up, every size a share of it), so a
/// list, a details page and the battle strip show the same picture at any size.
/// </summary>
public static class GlyphPainters
{
    /// <summary>
    /// Maps shares of the rectangle to a point, v growing upwards and nothing clamped. For a 100 by
    /// 50 rectangle at (10, 20), At(r, 0.5, 0.2) is (60, 30).
    /// </summary>
    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);
    /// <summary>
    /// The u and v give the lower left corner, w and h the size, not the opposite corner. To centre
    /// a part, u must be (1 - w) / 2: a width of 0.68 starts at 0.16 and ends at 0.84.
    /// </summary>
    private static Rect Part(Rect r, float u, float v, float w, float h) => new(r.x + r.width * u, r.y + r.height * v, r.width * w, r.height * h);

    private static readonly Color Steel = new(0.86f, 0.88f, 0.93f), Wood = new(0.62f, 0.4f, 0.22f), Dark = new(0.2f, 0.16f, 0.28f);
    private static readonly Color Fire = new(1f, 0.5f, 0.15f), Flame = new(1f, 0.85f, 0.3f), Ice = new(0.6f, 0.9f, 1f), Leaf = new(0.45f, 0.9f, 0.45f);
    private static readonly Color Gold = new(1f, 0.8f, 0.25f), Spark = new(1f, 0.95f, 0.4f), Blood = new(0.95f, 0.3f, 0.3f), Violet = new(0.75f, 0.5f, 1f);

    /// <summary>The glyph of a skill, by its identifier; an unknown one gets a plain star.</summary>
    public static void Skill(DrawList l, Rect r, int skillID)
    {
        // Radii and stroke widths scale with the shorter side, while positions stretch with the
        // rectangle. In a 200 by 100 rectangle a radius of 0.22 is 22 and the circle stays round,
        // though its centre moves with the full width.
        var s = MathF.Min(r.width, r.height);
        // IconPainters.Paint passes its variant minus one here, and -1 for variant 0, so the star
        // in the default branch also serves a skill of no particular kind. Renumbering a case
        // changes which skill shows which picture.
        switch (skillID)
        {
            case 0: Sword(l, r, 0.14f, Steel); break;                                        // Heavy Strike
            case 1: Hammer(l, r); break;                                                     // Blunt Strike
            case 2: Dash(l, r, Steel); break;                                                // Dash Strike
            // The second chevron starts at 0.58, past the first one's tip at 0.5, so the two stay
            // apart.
            case 3: Chevron(l, r, 0.3f, Blood); Chevron(l, r, 0.58f, Blood); break;          // Relentless Charge
            case 4: Crescent(l, r, Leaf); break;                                             // Wind Blade
            // Two blades thinner than the single sword's 0.14, the second leaning the other way so
            // that they cross.
            case 5: Sword(l, r, 0.08f, Steel); Sword(l, r, 0.08f, Steel, true); break;       // Twin Slash
            case 6:                                                                          // Multi Strike
                // Each stroke leans right by 0.2, the same as the step between strokes: feet at
                // 0.2, 0.4 and 0.6, tops at 0.4, 0.6 and 0.8.
                for (var i = 0; i < 3; i++) l.Line(At(r, 0.2f + i * 0.2f, 0.2f), At(r, 0.4f + i * 0.2f, 0.8f), s * 0.07f, Steel);
                break;
            case 7: Dagger(l, r); break;                                                     // Knife Throw
            case 8: Bolt(l, r, Spark); break;                                                // Haste
            case 9: UpArrow(l, r, Blood); break;                                             // Empower
            case 10: FlameShape(l, r, 0.5f, 0.45f, 1f); break;                               // Flame Enchantment
            case 11: Eye(l, r); break;                                                       // Wealth Vision
            case 100: Fan(l, r, 3, 0.7f); break;                                             // Arrow Volley
            case 101: Rain(l, r); break;                                                     // Arrow Rain
            case 102:                                                                        // Fireball
                // The small flame goes down first as a tail; the ball and its bright core must
                // follow, or the tail would cover them.
                FlameShape(l, r, 0.38f, 0.5f, 0.7f);
                l.FillCircle(At(r, 0.6f, 0.42f), s * 0.22f, Fire);
                l.FillCircle(At(r, 0.6f, 0.42f), s * 0.11f, Flame);
                break;
            case 103: Snowflake(l, r); break;                                                // Frost Field
            case 104: Paw(l, r, new Color(1f, 0.7f, 0.8f)); break;                            // Quick Paws
            case 105: Caltrop(l, r); break;                                                  // Caltrops
            case 106: Cross(l, r, Leaf); break;                                              // Healing Light
            case 107:                                                                        // Flurry
                // The remainder of i by 2 lifts only the middle dot: centres fall at (0.28, 0.35),
                // (0.5, 0.65) and (0.72, 0.35).
                for (var i = 0; i < 3; i++) l.FillCircle(At(r, 0.28f + i * 0.22f, 0.35f + (i % 2) * 0.3f), s * 0.13f, new Color(1f, 0.75f, 0.5f));
                break;
            case 108: Leap(l, r); break;                                                     // Leap
            case 109: Bomb(l, r); break;                                                     // Homing Bombs
            case 110: Bolt(l, r, Ice); break;                                                // Overcharge
            default: IconPainters.Star(l, r.center, s * 0.34f, new Color(0.5f, 0.8f, 1f)); break;
        }
    }

    /// <summary>The glyph of a consumable, by its identifier: pouch, crate, chest, egg, ticket, bag.</summary>
    public static void Consumable(DrawList l, Rect r, int itemID)
    {
        var s = MathF.Min(r.width, r.height);
        // The number arrives as the icon's variant minus one, so variant 0 comes in as -1 and
        // takes the default branch, a round red body with a steel neck.
        switch (itemID)
        {
            case 0:                                                                          // Gold Pouch
                Sack(l, r, new Color(0.7f, 0.5f, 0.3f));
                l.FillCircle(At(r, 0.5f, 0.36f), s * 0.13f, Gold);
                break;
            case 1:                                                                          // Vevodev Crate
                l.FillRoundedRect(Part(r, 0.16f, 0.18f, 0.68f, 0.56f), s * 0.04f, Wood);
                l.Line(At(r, 0.16f, 0.46f), At(r, 0.84f, 0.46f), s * 0.05f, new Color(0.45f, 0.28f, 0.14f));
                l.FillCircle(At(r, 0.5f, 0.46f), s * 0.13f, new Color(0.55f, 0.9f, 0.6f));
                break;
            case 2:                                                                          // Weapon Chest
                Chest(l, r);
                l.Line(At(r, 0.36f, 0.3f), At(r, 0.64f, 0.62f), s * 0.06f, Steel);
                break;
            case 3:                                                                          // Companion Egg
                // Two overlapping circles make the egg: the wide lower one and a narrower upper
                // one whose centre is 0.18 higher. Both need the same colour, or the join shows.
                l.FillCircle(At(r, 0.5f, 0.38f), s * 0.27f, new Color(0.97f, 0.93f, 0.82f));
                l.FillCircle(At(r, 0.5f, 0.56f), s * 0.21f, new Color(0.97f, 0.93f, 0.82f));
                l.FillCircle(At(r, 0.4f, 0.42f), s * 0.06f, new Color(0.95f, 0.62f, 0.26f));
                l.FillCircle(At(r, 0.6f, 0.56f), s * 0.05f, new Color(0.95f, 0.62f, 0.26f));
                break;
            case 4:                                                                          // Companion Selection Ticket
                l.FillRoundedRect(Part(r, 0.1f, 0.26f, 0.8f, 0.48f), s * 0.08f, new Color(0.6f, 0.85f, 1f));
                // Centred on the ticket's left and right edges (0.1 and 0.9), so half of each disc
                // overlaps the ticket like a punched notch. They are painted, not cut out.
                l.FillCircle(At(r, 0.1f, 0.5f), s * 0.08f, Dark);
                l.FillCircle(At(r, 0.9f, 0.5f), s * 0.08f, Dark);
                Painters.Cat(l, Part(r, 0.32f, 0.28f, 0.36f, 0.44f), "orange", "none");
                break;
            case 5:                                                                          // Dice Bag
                Sack(l, r, new Color(0.45f, 0.35f, 0.7f));
                l.FillRoundedRect(Part(r, 0.38f, 0.24f, 0.24f, 0.24f), s * 0.04f, Steel);
                l.FillCircle(At(r, 0.5f, 0.36f), s * 0.035f, Dark);
                break;
            default:
                l.FillCircle(At(r, 0.5f, 0.4f), s * 0.24f, new Color(0.9f, 0.3f, 0.4f));
                l.FillRect(Part(r, 0.43f, 0.58f, 0.14f, 0.2f), Steel);
                break;
        }
    }

    /// <summary>The glyph of an ad buff, by its position: power, vitality, fortune, wisdom.</summary>
    public static void AdBuff(DrawList l, Rect r, int buff)
    {
        var s = MathF.Min(r.width, r.height);
        // Unlike skills and consumables, the variant arrives here without one taken off, so
        // variant 0 is already the first buff.
        switch (buff)
        {
            case 0: Sword(l, r, 0.12f, Blood); break;
            case 1:
                // A heart: two round lobes, then a triangle pointing down whose top edge runs just
                // below their centres and nearly reaches their outer sides (0.19 against 0.18).
                l.FillCircle(At(r, 0.36f, 0.56f), s * 0.18f, Blood);
                l.FillCircle(At(r, 0.64f, 0.56f), s * 0.18f, Blood);
                l.Triangle(At(r, 0.19f, 0.5f), At(r, 0.5f, 0.16f), At(r, 0.81f, 0.5f), Blood);
                break;
            case 2:
                // Largest disc first: the 0.08 left uncovered by the second one becomes the coin's
                // rim.
                l.FillCircle(r.center, s * 0.34f, new Color(0.82f, 0.58f, 0.1f));
                l.FillCircle(r.center, s * 0.26f, Gold);
                IconPainters.Star(l, r.center, s * 0.16f, new Color(0.82f, 0.58f, 0.1f));
                break;
            case 3:
                l.FillRoundedRect(Part(r, 0.18f, 0.2f, 0.64f, 0.56f), s * 0.05f, new Color(0.35f, 0.45f, 0.85f));
                l.FillRect(Part(r, 0.48f, 0.2f, 0.04f, 0.56f), Steel);
                IconPainters.Star(l, At(r, 0.5f, 0.84f), s * 0.1f, Spark);
                break;
            default: IconPainters.Star(l, r.center, s * 0.34f, UITheme.Accent); break;
        }
    }

    /// <summary>The twelve avatar looks: each a fur and something it wears or holds, none the same as another.</summary>
    public static readonly (string skin, string attachment)[] Avatars =
    {
        ("orange", "none"), ("gray", "hat"), ("black", "crown"), ("white", "sword"), ("calico", "staff"), ("orange", "bow"),
        ("gray", "shield"), ("black", "hat"), ("white", "crown"), ("calico", "sword"), ("orange", "staff"), ("black", "bow"),
    };

    public static void Avatar(DrawList l, Rect r, int avatar)
    {
        // A number out of range is clamped, not refused: -1 shows the first look, 12 shows the
        // last. The position in the table is the avatar's number, so reordering the table changes
        // what existing numbers show.
        var (skin, attachment) = Avatars[Math.Clamp(avatar, 0, Avatars.Length - 1)];
        Painters.Cat(l, Part(r, 0.1f, 0.05f, 0.8f, 0.85f), skin, attachment);
    }

    // ---- shapes ------------------------------------------------------------------------------------------

    private static void Sword(DrawList l, Rect r, float width, Color blade, bool mirrored = false)
    {
        var s = MathF.Min(r.width, r.height);
        var (a, b, g1, g2) = mirrored ? (0.78f, 0.22f, 0.6f, 0.84f) : (0.22f, 0.78f, 0.16f, 0.4f);
        // a and b are the horizontal places of the blade's low end and its tip. Swapping them
        // reverses the lean, so a plain and a mirrored blade cross at (0.5, 0.52).
        l.Line(At(r, a, 0.2f), At(r, b, 0.84f), s * width, blade);
        l.Line(At(r, g1, 0.38f), At(r, g2, 0.2f), s * 0.07f, Wood);
    }

    private static void Hammer(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        // The handle runs up to 0.66, past the head's lower edge at 0.6; the head is drawn second
        // and hides the overlap.
        l.Line(At(r, 0.5f, 0.14f), At(r, 0.5f, 0.66f), s * 0.08f, Wood);
        l.FillRoundedRect(Part(r, 0.22f, 0.6f, 0.56f, 0.24f), s * 0.05f, Steel);
    }

    private static void Dash(DrawList l, Rect r, Color c)
    {
        var s = MathF.Min(r.width, r.height);
        l.Triangle(At(r, 0.9f, 0.5f), At(r, 0.58f, 0.75f), At(r, 0.58f, 0.25f), c);
        // The trails start further right as they rise (0.1, 0.18, 0.26) but all stop at 0.56, just
        // behind the arrowhead's base at 0.58.
        for (var i = 0; i < 3; i++) l.Line(At(r, 0.1f + i * 0.08f, 0.32f + i * 0.18f), At(r, 0.56f, 0.32f + i * 0.18f), s * 0.05f, c);
    }

    /// <summary>
    /// The u is the left edge of the open side; the tip lies 0.2 further right, so u above 0.8
    /// would push the tip out of the rectangle.
    /// </summary>
    private static void Chevron(DrawList l, Rect r, float u, Color c)
    {
        var s = MathF.Min(r.width, r.height);
        l.Line(At(r, u, 0.22f), At(r, u + 0.2f, 0.5f), s * 0.09f, c);
        l.Line(At(r, u + 0.2f, 0.5f), At(r, u, 0.78f), s * 0.09f, c);
    }

    private static void Crescent(DrawList l, Rect r, Color c)
    {
        var s = MathF.Min(r.width, r.height);
        Span<Vector2> arc = stackalloc Vector2[9];
        for (var i = 0; i < arc.Length; i++)
        {
            // Nine points make eight segments of 17.5 degrees, from -70 to 70, with the middle
            // point at 0, straight to the right.
            var a = (-70f + i * 140f / (arc.Length - 1)) * Mathf.Deg2Rad;
            arc[i] = At(r, 0.4f, 0.5f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.34f;
        }
        // The width follows a sine taken at the middle of each segment, so the arc tapers evenly:
        // about 0.062 of s at both ends and 0.109 at the two middle segments.
        for (var i = 0; i + 1 < arc.Length; i++) l.Line(arc[i], arc[i + 1], s * (0.05f + 0.06f * MathF.Sin(MathF.PI * (i + 0.5f) / (arc.Length - 1))), c);
        l.Line(At(r, 0.18f, 0.62f), At(r, 0.5f, 0.62f), s * 0.04f, c);
        l.Line(At(r, 0.12f, 0.42f), At(r, 0.46f, 0.42f), s * 0.04f, c);
    }

    private static void Dagger(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        l.Triangle(At(r, 0.86f, 0.78f), At(r, 0.44f, 0.46f), At(r, 0.54f, 0.36f), Steel);
        l.Line(At(r, 0.36f, 0.52f), At(r, 0.56f, 0.3f), s * 0.06f, Wood);
        l.Line(At(r, 0.22f, 0.24f), At(r, 0.44f, 0.42f), s * 0.07f, Wood);
    }

    private static void Bolt(DrawList l, Rect r, Color c)
    {
        // The two triangles overlap around the middle, the upper reaching down to 0.46 and the
        // lower up to 0.54, which joins them into one zigzag. With no strokes or circles, the bolt
        // stretches fully with the rectangle.
        l.Triangle(At(r, 0.62f, 0.92f), At(r, 0.3f, 0.46f), At(r, 0.56f, 0.5f), c);
        l.Triangle(At(r, 0.44f, 0.5f), At(r, 0.7f, 0.54f), At(r, 0.38f, 0.08f), c);
    }

    private static void UpArrow(DrawList l, Rect r, Color c)
    {
        l.Triangle(At(r, 0.5f, 0.9f), At(r, 0.16f, 0.52f), At(r, 0.84f, 0.52f), c);
        // The shaft ends at 0.54, a little above the head's base at 0.52, so no gap opens between
        // them.
        l.FillRect(Part(r, 0.36f, 0.12f, 0.28f, 0.42f), c);
    }

    private static void FlameShape(DrawList l, Rect r, float u, float v, float scale)
    {
        // The scale is folded into s, and the offsets below are shares of s around the point (u,
        // v), so the flame keeps its proportions in any rectangle. It reaches 0.46 of s above that
        // point and 0.38 below.
        var s = MathF.Min(r.width, r.height) * scale;
        var c = At(r, u, v);
        l.FillCircle(c + new Vector2(0f, -s * 0.12f), s * 0.26f, Fire);
        l.Triangle(c + new Vector2(-s * 0.25f, -s * 0.08f), c + new Vector2(0f, s * 0.46f), c + new Vector2(s * 0.25f, -s * 0.08f), Fire);
        l.FillCircle(c + new Vector2(0f, -s * 0.16f), s * 0.13f, Flame);
    }

    private static void Eye(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        // The corners go round the outline in order and form a convex hexagon; keep both
        // properties when moving a point.
        l.Polygon(stackalloc Vector2[] { At(r, 0.1f, 0.5f), At(r, 0.3f, 0.7f), At(r, 0.7f, 0.7f), At(r, 0.9f, 0.5f), At(r, 0.7f, 0.3f), At(r, 0.3f, 0.3f) }, Steel);
        l.FillCircle(r.center, s * 0.17f, Gold);
        l.FillCircle(r.center, s * 0.07f, Dark);
    }

    private static void Arrow(DrawList l, Vector2 from, Vector2 to, float s, Color c)
    {
        // The two ends must differ: normalizing a zero vector gives NaN, which would spread to
        // every point below.
        var d = Vector2.Normalize(to - from);
        // The direction turned a quarter turn, giving the sideways axis of the head. For an arrow
        // pointing down, (0, -1), it is (1, 0).
        var n = new Vector2(-d.Y, d.X);
        // The shaft stops 0.1 of s short of the tip, inside the head, which is 0.16 long. Its
        // blunt end thus stays hidden and does not blur the point.
        l.Line(from, to - d * s * 0.1f, s * 0.05f, Wood);
        l.Triangle(to, to - d * s * 0.16f + n * s * 0.08f, to - d * s * 0.16f - n * s * 0.08f, c);
    }

    private static void Fan(DrawList l, Rect r, int count, float spread)
    {
        var s = MathF.Min(r.width, r.height);
        for (var i = 0; i < count; i++)
        {
            // Angles spread evenly about straight up, with spread counted in units of 40 degrees.
            // Three arrows at 0.7 stand 28 degrees apart, at 62, 90 and 118; a single arrow would
            // point straight up.
            var a = (90f + (i - (count - 1) / 2f) * spread * 40f) * Mathf.Deg2Rad;
            Arrow(l, At(r, 0.5f, 0.14f), At(r, 0.5f, 0.14f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.72f, s, Steel);
        }
    }

    private static void Rain(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        // Each arrow starts high and ends low, so the heads point down. The middle one sits lower,
        // from 0.78 to 0.14 against 0.88 to 0.2 for its neighbours.
        for (var i = 0; i < 3; i++) Arrow(l, At(r, 0.25f + i * 0.25f, 0.88f - (i % 2) * 0.1f), At(r, 0.25f + i * 0.25f, 0.2f - (i % 2) * 0.06f), s, Steel);
    }

    private static void Snowflake(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        for (var i = 0; i < 3; i++)
        {
            // Lines through the centre at 0, 60 and 120 degrees give six arms, since each line
            // reaches out both ways.
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.36f;
            l.Line(r.center - d, r.center + d, s * 0.06f, Ice);
        }
        l.FillCircle(r.center, s * 0.08f, Steel);
    }

    private static void Paw(DrawList l, Rect r, Color c)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillCircle(At(r, 0.5f, 0.36f), s * 0.2f, c);
        // Toes sit at 0.2, 0.4, 0.6 and 0.8 across; the inner two are raised to 0.74 to follow the
        // curve of a paw.
        for (var i = 0; i < 4; i++) l.FillCircle(At(r, 0.2f + i * 0.2f, i is 1 or 2 ? 0.74f : 0.62f), s * 0.09f, c);
    }

    private static void Caltrop(DrawList l, Rect r)
    {
        l.Triangle(At(r, 0.5f, 0.88f), At(r, 0.12f, 0.18f), At(r, 0.88f, 0.18f), Steel);
        // The dark triangles must come after the steel one. This one shares its baseline at 0.18,
        // so it opens the bottom edge and leaves two legs.
        l.Triangle(At(r, 0.5f, 0.3f), At(r, 0.36f, 0.18f), At(r, 0.64f, 0.18f), Dark);
        l.Triangle(At(r, 0.5f, 0.62f), At(r, 0.42f, 0.42f), At(r, 0.58f, 0.42f), Dark);
    }

    private static void Cross(DrawList l, Rect r, Color c)
    {
        l.FillRoundedRect(Part(r, 0.38f, 0.14f, 0.24f, 0.72f), MathF.Min(r.width, r.height) * 0.05f, c);
        l.FillRoundedRect(Part(r, 0.14f, 0.38f, 0.72f, 0.24f), MathF.Min(r.width, r.height) * 0.05f, c);
    }

    private static void Leap(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        Span<Vector2> arc = stackalloc Vector2[7];
        for (var i = 0; i < arc.Length; i++)
        {
            // The float divisor keeps this from being an integer division, which would give 0 for
            // every point but the last.
            var t = i / (arc.Length - 1f);
            // The factor 4t(1 - t) is 0 at both ends and 1 halfway, so the path rises from 0.22 to
            // 0.78 and falls back to 0.22 while moving right from 0.14 to 0.76.
            arc[i] = At(r, 0.14f + 0.62f * t, 0.22f + 0.56f * 4f * t * (1f - t));
        }
        for (var i = 0; i + 1 < arc.Length; i++) l.Line(arc[i], arc[i + 1], s * 0.07f, Violet);
        // The arc ends at (0.76, 0.22), just inside this head; a change to the arc's end has to
        // move the head too.
        l.Triangle(At(r, 0.88f, 0.16f), At(r, 0.66f, 0.26f), At(r, 0.8f, 0.42f), Violet);
    }

    private static void Bomb(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillCircle(At(r, 0.45f, 0.4f), s * 0.28f, new Color(0.3f, 0.3f, 0.36f));
        l.FillCircle(At(r, 0.36f, 0.48f), s * 0.07f, new Color(0.55f, 0.55f, 0.62f));
        // In a square the fuse starts about 0.27 from the body's centre, inside its radius of
        // 0.28, so it touches the bomb.
        l.Line(At(r, 0.6f, 0.62f), At(r, 0.74f, 0.78f), s * 0.05f, Wood);
        l.FillCircle(At(r, 0.76f, 0.8f), s * 0.07f, Flame);
    }

    private static void Sack(DrawList l, Rect r, Color c)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillCircle(At(r, 0.5f, 0.38f), s * 0.3f, c);
        l.Triangle(At(r, 0.34f, 0.78f), At(r, 0.5f, 0.6f), At(r, 0.66f, 0.78f), c);
        // Drawn last, the cord covers the place where the flared neck, a triangle pointing down,
        // sinks into the round body.
        l.Line(At(r, 0.36f, 0.64f), At(r, 0.64f, 0.64f), s * 0.05f, Dark);
    }

    private static void Chest(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillRoundedRect(Part(r, 0.14f, 0.18f, 0.72f, 0.4f), s * 0.04f, Wood);
        l.FillRoundedRect(Part(r, 0.14f, 0.56f, 0.72f, 0.22f), s * 0.1f, new Color(0.72f, 0.48f, 0.26f));
        // The lid overlaps the body by 0.02, and this band from 0.54 to 0.59 hides the seam, so it
        // has to follow both. The clasp hangs from it.
        l.FillRect(Part(r, 0.14f, 0.54f, 0.72f, 0.05f), Gold);
        l.FillRect(Part(r, 0.45f, 0.44f, 0.1f, 0.14f), Gold);
    }
}
