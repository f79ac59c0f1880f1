using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Portraits drawn from shapes (y up, every size a share of the rectangle): a companion as a bust in its race's
/// coat and markings, with what its rank wears and its class's emblem on a badge. A companion's coat is the one it
/// wears in battle.
/// </summary>
public static class PortraitPainters
{
    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);
    private static Rect Part(Rect r, float u, float v, float w, float h) => new(r.x + r.width * u, r.y + r.height * v, r.width * w, r.height * h);

    internal static readonly Color Pink = new(0.95f, 0.55f, 0.62f), Black = new(0.08f, 0.07f, 0.1f), Steel = new(0.78f, 0.8f, 0.86f);
    internal static readonly Color GoldTone = new(1f, 0.8f, 0.25f), Badge = new(0.16f, 0.13f, 0.24f), Light = new(0.98f, 0.96f, 0.92f);

    /// <summary>The coat of a companion race, fur and markings: the battle's companions wear the same.</summary>
    public static (Color fur, Color marks) Coat(CompanionRace race) => race switch
    {
        CompanionRace.Catus => (new Color(0.62f, 0.64f, 0.68f), new Color(0.42f, 0.44f, 0.48f)),
        CompanionRace.Silvestris => (new Color(0.6f, 0.5f, 0.36f), new Color(0.35f, 0.28f, 0.2f)),
        CompanionRace.Lybica => (new Color(0.92f, 0.8f, 0.55f), new Color(0.75f, 0.6f, 0.35f)),
        CompanionRace.Bieti => (new Color(0.82f, 0.78f, 0.7f), new Color(0.6f, 0.55f, 0.48f)),
        CompanionRace.Margarita => (new Color(0.97f, 0.9f, 0.7f), new Color(0.85f, 0.7f, 0.45f)),
        CompanionRace.Nigripes => (new Color(0.85f, 0.7f, 0.45f), new Color(0.25f, 0.2f, 0.15f)),
        CompanionRace.Chaus => (new Color(0.7f, 0.55f, 0.4f), new Color(0.5f, 0.38f, 0.26f)),
        CompanionRace.Miacis => (new Color(0.18f, 0.18f, 0.22f), new Color(0.32f, 0.32f, 0.38f)),
        _ => (new Color(0.96f, 0.62f, 0.26f), new Color(0.78f, 0.4f, 0.12f)),
    };

    private static Color EyeColour(CompanionRace race) => race switch
    {
        CompanionRace.Catus => new Color(1f, 0.7f, 0.2f),
        CompanionRace.Silvestris => new Color(0.45f, 0.85f, 0.35f),
        CompanionRace.Lybica => new Color(0.75f, 0.9f, 0.3f),
        CompanionRace.Bieti => new Color(0.45f, 0.75f, 1f),
        CompanionRace.Margarita => new Color(1f, 0.85f, 0.3f),
        CompanionRace.Nigripes => new Color(1f, 0.55f, 0.2f),
        CompanionRace.Chaus => new Color(0.6f, 0.95f, 0.5f),
        CompanionRace.Miacis => new Color(1f, 0.95f, 0.35f),
        _ => new Color(0.45f, 0.85f, 0.35f),
    };

    /// <summary>A cat's bust: shoulders, ears, head, then its face (muzzle, eyes and nose).</summary>
    public static void Bust(DrawList l, Rect r, Color fur, Color eyes, float ears = 1f)
    {
        Head(l, r, fur, ears);
        Face(l, r, fur, eyes);
    }

    // Markings go on between the head and the face.
    private static void Head(DrawList l, Rect r, Color fur, float ears)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillRoundedRect(Part(r, 0.18f, 0.03f, 0.64f, 0.3f), s * 0.14f, fur);
        var tip = 0.62f + 0.3f * ears;
        var spread = 0.04f * (ears - 1f);
        l.Triangle(At(r, 0.22f - spread, 0.6f), At(r, 0.27f - spread, tip), At(r, 0.45f, 0.76f), fur);
        l.Triangle(At(r, 0.55f, 0.76f), At(r, 0.73f + spread, tip), At(r, 0.78f + spread, 0.6f), fur);
        l.Triangle(At(r, 0.27f - spread, 0.64f), At(r, 0.29f - spread, tip - 0.08f), At(r, 0.4f, 0.72f), Pink);
        l.Triangle(At(r, 0.6f, 0.72f), At(r, 0.71f + spread, tip - 0.08f), At(r, 0.73f + spread, 0.64f), Pink);
        l.FillCircle(At(r, 0.5f, 0.54f), s * 0.27f, fur);
    }

    private static void Face(DrawList l, Rect r, Color fur, Color eyes)
    {
        var s = MathF.Min(r.width, r.height);
        var muzzle = Color.Lerp(fur, Light, 0.55f);
        l.FillCircle(At(r, 0.45f, 0.43f), s * 0.075f, muzzle);
        l.FillCircle(At(r, 0.55f, 0.43f), s * 0.075f, muzzle);
        l.FillCircle(At(r, 0.4f, 0.57f), s * 0.055f, eyes);
        l.FillCircle(At(r, 0.6f, 0.57f), s * 0.055f, eyes);
        l.FillCircle(At(r, 0.4f, 0.57f), s * 0.026f, Black);
        l.FillCircle(At(r, 0.6f, 0.57f), s * 0.026f, Black);
        l.Triangle(At(r, 0.47f, 0.49f), At(r, 0.53f, 0.49f), At(r, 0.5f, 0.455f), Pink);
    }

    /// <summary>
    /// A companion: its race's coat and markings, what its rank wears (0 a scout's scarf, 1 a warden's shoulder
    /// plates, 2 a sage's circlet) and its class's emblem on a badge in the corner.
    /// </summary>
    public static void Companion(DrawList l, Rect r, CompanionRace race, UnitClass unitClass, int rank)
    {
        var (fur, marks) = Coat(race);
        var s = MathF.Min(r.width, r.height);
        Head(l, r, fur, race == CompanionRace.Margarita ? 1.3f : 1f);
        Markings(l, r, race, fur, marks);
        Face(l, r, fur, EyeColour(race));
        switch (rank)
        {
            case 0:
                l.FillRoundedRect(Part(r, 0.3f, 0.24f, 0.4f, 0.07f), s * 0.03f, new Color(0.85f, 0.25f, 0.25f));
                l.Triangle(At(r, 0.58f, 0.26f), At(r, 0.66f, 0.1f), At(r, 0.72f, 0.2f), new Color(0.7f, 0.18f, 0.2f));
                break;
            case 1:
                l.FillCircle(At(r, 0.24f, 0.24f), s * 0.1f, Steel);
                l.FillCircle(At(r, 0.76f, 0.24f), s * 0.1f, Steel);
                l.FillRoundedRect(Part(r, 0.32f, 0.22f, 0.36f, 0.07f), s * 0.03f, new Color(0.55f, 0.58f, 0.66f));
                break;
            default:
                l.Line(At(r, 0.3f, 0.7f), At(r, 0.7f, 0.7f), s * 0.035f, GoldTone);
                l.FillCircle(At(r, 0.5f, 0.71f), s * 0.04f, new Color(0.3f, 0.85f, 0.9f));
                break;
        }
        Emblem(l, Part(r, 0.64f, 0.02f, 0.34f, 0.34f), unitClass);
    }

    private static void Markings(DrawList l, Rect r, CompanionRace race, Color fur, Color marks)
    {
        var s = MathF.Min(r.width, r.height);
        switch (race)
        {
            case CompanionRace.Catus:                                                       // dark ear tips and a cap
                l.Triangle(At(r, 0.25f, 0.84f), At(r, 0.27f, 0.92f), At(r, 0.32f, 0.86f), marks);
                l.Triangle(At(r, 0.68f, 0.86f), At(r, 0.73f, 0.92f), At(r, 0.75f, 0.84f), marks);
                l.FillCircle(At(r, 0.5f, 0.76f), s * 0.07f, marks);
                break;
            case CompanionRace.Silvestris:                                                  // a tabby's forehead stripes
                for (var i = 0; i < 3; i++) l.Line(At(r, 0.44f + i * 0.06f, 0.66f), At(r, 0.44f + i * 0.06f, 0.78f), s * 0.025f, marks);
                l.Line(At(r, 0.24f, 0.52f), At(r, 0.33f, 0.5f), s * 0.02f, marks);
                l.Line(At(r, 0.76f, 0.52f), At(r, 0.67f, 0.5f), s * 0.02f, marks);
                break;
            case CompanionRace.Lybica:                                                      // cheek stripes
                for (var i = 0; i < 2; i++)
                {
                    l.Line(At(r, 0.24f, 0.47f + i * 0.06f), At(r, 0.34f, 0.45f + i * 0.06f), s * 0.022f, marks);
                    l.Line(At(r, 0.76f, 0.47f + i * 0.06f), At(r, 0.66f, 0.45f + i * 0.06f), s * 0.022f, marks);
                }
                break;
            case CompanionRace.Bieti:                                                       // a dark mask round the eyes
                l.FillCircle(At(r, 0.4f, 0.57f), s * 0.09f, marks);
                l.FillCircle(At(r, 0.6f, 0.57f), s * 0.09f, marks);
                break;
            case CompanionRace.Margarita:                                                   // the sand cat's broad ears, dark-backed
                l.FillCircle(At(r, 0.5f, 0.36f), s * 0.1f, Color.Lerp(fur, Light, 0.7f));
                l.Line(At(r, 0.3f, 0.62f), At(r, 0.37f, 0.66f), s * 0.02f, marks);
                l.Line(At(r, 0.7f, 0.62f), At(r, 0.63f, 0.66f), s * 0.02f, marks);
                break;
            case CompanionRace.Nigripes:                                                    // black spots
                foreach (var (u, v) in Spots) l.FillCircle(At(r, u, v), s * 0.028f, marks);
                break;
            case CompanionRace.Chaus:                                                       // ear tufts and a white chin
                l.Line(At(r, 0.27f, 0.9f), At(r, 0.25f, 0.98f), s * 0.025f, Black);
                l.Line(At(r, 0.73f, 0.9f), At(r, 0.75f, 0.98f), s * 0.025f, Black);
                l.FillCircle(At(r, 0.5f, 0.34f), s * 0.08f, Light);
                break;
            case CompanionRace.Miacis:                                                      // a white blaze down the face
                l.FillRoundedRect(Part(r, 0.46f, 0.46f, 0.08f, 0.32f), s * 0.04f, Light);
                l.FillCircle(At(r, 0.5f, 0.34f), s * 0.09f, Light);
                break;
        }
    }

    private static readonly (float u, float v)[] Spots = { (0.42f, 0.72f), (0.58f, 0.72f), (0.5f, 0.77f), (0.3f, 0.5f), (0.7f, 0.5f), (0.34f, 0.64f), (0.66f, 0.64f) };

    /// <summary>A class's emblem on a round badge: bow for archers, dagger for thieves, star for mages, cross for clerics, fist for brawlers, gear for tinkers.</summary>
    public static void Emblem(DrawList l, Rect r, UnitClass unitClass)
    {
        var s = MathF.Min(r.width, r.height);
        var c = r.center;
        l.FillCircle(c, s * 0.48f, Badge);
        switch (unitClass)
        {
            case UnitClass.Archer:
                var wood = new Color(0.8f, 0.6f, 0.35f);
                l.Line(At(r, 0.25f, 0.2f), At(r, 0.38f, 0.5f), s * 0.07f, wood);
                l.Line(At(r, 0.38f, 0.5f), At(r, 0.25f, 0.8f), s * 0.07f, wood);
                l.Line(At(r, 0.25f, 0.2f), At(r, 0.25f, 0.8f), s * 0.025f, Light);
                l.Line(At(r, 0.28f, 0.5f), At(r, 0.74f, 0.5f), s * 0.05f, Light);
                l.Triangle(At(r, 0.7f, 0.6f), At(r, 0.84f, 0.5f), At(r, 0.7f, 0.4f), new Color(0.5f, 0.9f, 0.5f));
                break;
            case UnitClass.Thief:
                l.Line(At(r, 0.32f, 0.32f), At(r, 0.76f, 0.78f), s * 0.09f, Steel);
                l.Line(At(r, 0.22f, 0.42f), At(r, 0.42f, 0.22f), s * 0.07f, new Color(0.6f, 0.4f, 0.8f));
                l.Line(At(r, 0.3f, 0.3f), At(r, 0.2f, 0.2f), s * 0.07f, new Color(0.45f, 0.3f, 0.2f));
                break;
            case UnitClass.Mage:
                IconPainters.Star(l, c, s * 0.34f, new Color(0.75f, 0.55f, 1f));
                l.FillCircle(c, s * 0.08f, Light);
                break;
            case UnitClass.Cleric:
                l.FillRect(Part(r, 0.42f, 0.2f, 0.16f, 0.6f), new Color(0.55f, 0.95f, 0.6f));
                l.FillRect(Part(r, 0.22f, 0.44f, 0.56f, 0.16f), new Color(0.55f, 0.95f, 0.6f));
                break;
            case UnitClass.Brawler:
                var fist = new Color(0.98f, 0.45f, 0.4f);
                l.FillCircle(At(r, 0.5f, 0.4f), s * 0.16f, fist);
                for (var i = 0; i < 3; i++) l.FillCircle(At(r, 0.32f + i * 0.18f, 0.66f), s * 0.08f, fist);
                break;
            case UnitClass.Tinker:
                var brass = new Color(0.95f, 0.7f, 0.3f);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    l.FillCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.26f, s * 0.07f, brass);
                }
                l.FillCircle(c, s * 0.24f, brass);
                l.FillCircle(c, s * 0.09f, Badge);
                break;
            default:
                l.FillCircle(c, s * 0.15f, Light);
                break;
        }
    }
}
