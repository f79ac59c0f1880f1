using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// An icon for every currency and item kind, drawn from shapes (the game has no artwork). Icons are sprites
/// cached per kind and rarity, so asking again is free.
/// </summary>
public static class IconPainters
{
    public enum IconKind : byte
    {
        None, Gold, Premium1, Premium2, Exp, Vevodev, SoulStone, Dice, Catnip, DungeonKey, SummonTicket,
        Weapon, Glove, Armor, Helmet, Skin, Consumable, Companion, SkillBook, PlayerSkill, Lock, Arrow, Star,
        AdBuff, Avatar, GuideArrow,
    }

    /// <summary>The guiding arrow's rim: near black, so a tint leaves it dark.</summary>
    public static readonly Color GuideArrowRim = new(0.06f, 0.05f, 0.1f, 1f);

    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<(IconKind, int, int), Sprite> cache => cacheSlot.value;
    private static readonly WorldSlot<Dictionary<(IconKind, int, int), Sprite>> cacheSlot = new(() => new Dictionary<(IconKind, int, int), Sprite>());

    public static IconKind KindOf(ItemType type) => type switch
    {
        ItemType.Weapon => IconKind.Weapon,
        ItemType.Glove => IconKind.Glove,
        ItemType.Armor => IconKind.Armor,
        ItemType.Helmet => IconKind.Helmet,
        ItemType.Skin => IconKind.Skin,
        ItemType.Consumable => IconKind.Consumable,
        ItemType.Companion => IconKind.Companion,
        ItemType.SkillBook => IconKind.SkillBook,
        ItemType.PlayerSkill => IconKind.PlayerSkill,
        ItemType.Exp => IconKind.Exp,
        ItemType.Gold => IconKind.Gold,
        ItemType.Premium1 => IconKind.Premium1,
        ItemType.Premium2 => IconKind.Premium2,
        ItemType.Vevodev => IconKind.Vevodev,
        ItemType.SoulStone => IconKind.SoulStone,
        >= ItemType.DungeonKey1 and <= ItemType.DungeonKey5 => IconKind.DungeonKey,
        ItemType.Dice => IconKind.Dice,
        >= ItemType.WeaponSummonTicket => IconKind.SummonTicket,
        _ => IconKind.None,
    };

    public static IconKind KindOf(RewardItemType type) => type switch
    {
        RewardItemType.Gold => IconKind.Gold,
        RewardItemType.Premium1 => IconKind.Premium1,
        RewardItemType.Premium2 => IconKind.Premium2,
        RewardItemType.Exp => IconKind.Exp,
        RewardItemType.Vevodev => IconKind.Vevodev,
        RewardItemType.SoulStone => IconKind.SoulStone,
        RewardItemType.Weapon => IconKind.Weapon,
        RewardItemType.Armor => IconKind.Armor,
        RewardItemType.Skin => IconKind.Skin,
        RewardItemType.Consumable => IconKind.Consumable,
        RewardItemType.Companion => IconKind.Companion,
        RewardItemType.SkillBook => IconKind.SkillBook,
        >= RewardItemType.DungeonKey1 and <= RewardItemType.DungeonKey5 => IconKind.DungeonKey,
        RewardItemType.Dice => IconKind.Dice,
        RewardItemType.Catnip => IconKind.Catnip,
        >= RewardItemType.WeaponSummonTicket => IconKind.SummonTicket,
        _ => IconKind.None,
    };

    /// <summary>Which of the five dungeon keys, 0 to 4, for key types; 0 otherwise.</summary>
    public static int VariantOf(ItemType type) => type is >= ItemType.DungeonKey1 and <= ItemType.DungeonKey5 ? type - ItemType.DungeonKey1 : 0;
    public static int VariantOf(RewardItemType type) => type is >= RewardItemType.DungeonKey1 and <= RewardItemType.DungeonKey5 ? type - RewardItemType.DungeonKey1 : 0;

    public static Sprite For(ItemType type, int rarity = 0) => Get(KindOf(type), rarity, VariantOf(type));

    /// <summary>
    /// The icon of one item definition: a consumable shows its own picture (a pouch, a chest, an egg), every
    /// other kind the picture of its kind.
    /// </summary>
    public static Sprite For(ItemData data) =>
        data.type == ItemType.Consumable ? Get(IconKind.Consumable, (int)data.rarity, data.itemID + 1) : For(data.type, (int)data.rarity);

    /// <summary>The icon of one skill: its own glyph on its rarity's frame, the same in lists, details and the battle strip.</summary>
    public static Sprite ForSkill(int skillID, int rarity) => Get(IconKind.PlayerSkill, rarity, skillID + 1);
    public static Sprite For(RewardItemType type, int rarity = 0) => Get(KindOf(type), rarity, VariantOf(type));

    public static Sprite Get(IconKind kind, int rarity = 0, int variant = 0)
    {
        var key = (kind, rarity, variant);
        if (!cache.TryGetValue(key, out var sprite))
            cache[key] = sprite = new Sprite("icon:" + kind + ":" + rarity + ":" + variant, 96, 96, (l, r) => Paint(l, r, kind, rarity, variant));
        return sprite;
    }

    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);
    private static Rect Part(Rect r, float u, float v, float w, float h) => new(r.x + r.width * u, r.y + r.height * v, r.width * w, r.height * h);

    private static readonly Color[] KeyColors =
    {
        new(0.95f, 0.75f, 0.25f), new(0.55f, 0.8f, 1f), new(0.75f, 0.5f, 0.95f), new(0.5f, 0.9f, 0.55f), new(0.95f, 0.4f, 0.4f),
    };

    public static void Paint(DrawList l, Rect r, IconKind kind, int rarity, int variant)
    {
        var s = MathF.Min(r.width, r.height);
        var ink = new Color(0.94f, 0.93f, 0.96f);
        var dark = new Color(0.2f, 0.16f, 0.28f);
        var frame = UITheme.RarityColor(rarity);
        if (rarity > 0)
        {
            l.FillRoundedRect(r, s * 0.16f, new Color(frame.r * 0.32f, frame.g * 0.32f, frame.b * 0.32f, 1f));
            l.OutlineRoundedRect(r, s * 0.16f, frame, s * 0.05f);
        }
        switch (kind)
        {
            case IconKind.Gold:
                l.FillCircle(r.center, s * 0.42f, new Color(0.82f, 0.58f, 0.1f));
                l.FillCircle(r.center, s * 0.33f, new Color(1f, 0.82f, 0.25f));
                l.FillRect(Part(r, 0.45f, 0.3f, 0.1f, 0.4f), new Color(0.82f, 0.58f, 0.1f));
                break;
            case IconKind.Premium1:
                Gem(l, r, new Color(0.35f, 0.85f, 1f), new Color(0.7f, 0.95f, 1f));
                break;
            case IconKind.Premium2:
                Gem(l, r, new Color(1f, 0.4f, 0.7f), new Color(1f, 0.75f, 0.88f));
                break;
            case IconKind.Exp:
                l.FillRoundedRect(Part(r, 0.15f, 0.3f, 0.7f, 0.4f), s * 0.12f, new Color(0.3f, 0.75f, 0.35f));
                l.Text("EXP", At(r, 0.22f, 0.64f), s * 0.26f, ink, true);
                break;
            case IconKind.Vevodev:
                l.FillCircle(At(r, 0.5f, 0.45f), s * 0.3f, new Color(0.55f, 0.9f, 0.6f));
                l.Triangle(At(r, 0.3f, 0.55f), At(r, 0.5f, 0.92f), At(r, 0.7f, 0.55f), new Color(0.55f, 0.9f, 0.6f));
                l.FillCircle(At(r, 0.42f, 0.5f), s * 0.08f, new Color(0.85f, 1f, 0.88f));
                break;
            case IconKind.SoulStone:
                l.Polygon(stackalloc Vector2[] { At(r, 0.5f, 0.9f), At(r, 0.8f, 0.55f), At(r, 0.62f, 0.12f), At(r, 0.38f, 0.12f), At(r, 0.2f, 0.55f) }, new Color(0.6f, 0.35f, 0.9f));
                l.FillCircle(At(r, 0.45f, 0.58f), s * 0.09f, new Color(0.85f, 0.7f, 1f));
                break;
            case IconKind.Dice:
                l.FillRoundedRect(Part(r, 0.18f, 0.18f, 0.64f, 0.64f), s * 0.12f, ink);
                l.FillCircle(At(r, 0.35f, 0.65f), s * 0.06f, dark);
                l.FillCircle(r.center, s * 0.06f, dark);
                l.FillCircle(At(r, 0.65f, 0.35f), s * 0.06f, dark);
                break;
            case IconKind.Catnip:
                l.Triangle(At(r, 0.5f, 0.9f), At(r, 0.25f, 0.4f), At(r, 0.75f, 0.4f), new Color(0.4f, 0.8f, 0.35f));
                l.Line(At(r, 0.5f, 0.1f), At(r, 0.5f, 0.6f), s * 0.06f, new Color(0.3f, 0.55f, 0.25f));
                break;
            case IconKind.DungeonKey:
                var key = KeyColors[Math.Clamp(variant, 0, KeyColors.Length - 1)];
                l.OutlineCircle(At(r, 0.32f, 0.62f), s * 0.16f, key, s * 0.07f);
                l.Line(At(r, 0.42f, 0.52f), At(r, 0.82f, 0.18f), s * 0.08f, key);
                l.Line(At(r, 0.7f, 0.28f), At(r, 0.8f, 0.38f), s * 0.07f, key);
                break;
            case IconKind.SummonTicket:
                l.FillRoundedRect(Part(r, 0.1f, 0.28f, 0.8f, 0.44f), s * 0.08f, new Color(0.95f, 0.8f, 0.35f));
                l.FillCircle(At(r, 0.1f, 0.5f), s * 0.08f, dark);
                l.FillCircle(At(r, 0.9f, 0.5f), s * 0.08f, dark);
                Star(l, r.center, s * 0.14f, new Color(0.8f, 0.35f, 0.2f));
                break;
            case IconKind.Weapon:
                l.Line(At(r, 0.28f, 0.25f), At(r, 0.78f, 0.8f), s * 0.1f, ink);
                l.Line(At(r, 0.2f, 0.42f), At(r, 0.44f, 0.18f), s * 0.08f, frame);
                break;
            case IconKind.Glove:
                l.FillRoundedRect(Part(r, 0.28f, 0.18f, 0.44f, 0.5f), s * 0.14f, ink);
                l.FillRoundedRect(Part(r, 0.2f, 0.45f, 0.16f, 0.25f), s * 0.07f, ink);
                l.FillRect(Part(r, 0.28f, 0.12f, 0.44f, 0.1f), frame);
                break;
            case IconKind.Armor:
                l.FillRoundedRect(Part(r, 0.26f, 0.18f, 0.48f, 0.58f), s * 0.1f, ink);
                l.Triangle(At(r, 0.26f, 0.76f), At(r, 0.12f, 0.6f), At(r, 0.26f, 0.5f), ink);
                l.Triangle(At(r, 0.74f, 0.76f), At(r, 0.88f, 0.6f), At(r, 0.74f, 0.5f), ink);
                break;
            case IconKind.Helmet:
                l.FillCircle(At(r, 0.5f, 0.48f), s * 0.3f, ink);
                l.FillRect(Part(r, 0.2f, 0.18f, 0.6f, 0.28f), ink);
                l.FillRect(Part(r, 0.32f, 0.32f, 0.36f, 0.08f), dark);
                break;
            case IconKind.Skin:
                Painters.Cat(l, Part(r, 0.1f, 0.05f, 0.8f, 0.85f), "calico", "hat");
                break;
            case IconKind.Consumable:
                // Variant 0 is a consumable of no particular kind; the others are the item identifier plus one.
                GlyphPainters.Consumable(l, r, variant - 1);
                break;
            case IconKind.Companion:
                Painters.Cat(l, Part(r, 0.1f, 0.05f, 0.8f, 0.85f), "gray", "none");
                break;
            case IconKind.SkillBook:
                l.FillRoundedRect(Part(r, 0.22f, 0.18f, 0.56f, 0.64f), s * 0.05f, new Color(0.35f, 0.45f, 0.85f));
                l.FillRect(Part(r, 0.3f, 0.2f, 0.05f, 0.6f), ink);
                Star(l, At(r, 0.55f, 0.52f), s * 0.12f, UITheme.Accent);
                break;
            case IconKind.PlayerSkill:
                // Variant 0 is a skill of no particular kind (a star); the others are the skill identifier plus one.
                GlyphPainters.Skill(l, r, variant == 0 ? -1 : variant - 1);
                break;
            case IconKind.AdBuff:
                GlyphPainters.AdBuff(l, r, variant);
                break;
            case IconKind.Avatar:
                GlyphPainters.Avatar(l, r, variant);
                break;
            case IconKind.Lock:
                l.OutlineCircle(At(r, 0.5f, 0.62f), s * 0.18f, ink, s * 0.07f);
                l.FillRoundedRect(Part(r, 0.24f, 0.14f, 0.52f, 0.42f), s * 0.08f, ink);
                l.FillCircle(At(r, 0.5f, 0.36f), s * 0.06f, dark);
                break;
            case IconKind.Arrow:
                l.Triangle(At(r, 0.5f, 0.9f), At(r, 0.15f, 0.5f), At(r, 0.85f, 0.5f), Color.white);
                l.FillRect(Part(r, 0.36f, 0.1f, 0.28f, 0.42f), Color.white);
                break;
            case IconKind.GuideArrow:
                // The arrow of the icon with a dark rim round it: whatever colour it is tinted, and whatever
                // colour lies under it (the yellow of a buy button), its edge reads.
                l.Triangle(At(r, 0.5f, 0.985f), At(r, 0.04f, 0.455f), At(r, 0.96f, 0.455f), GuideArrowRim);
                l.FillRect(Part(r, 0.3f, 0.04f, 0.4f, 0.48f), GuideArrowRim);
                l.Triangle(At(r, 0.5f, 0.9f), At(r, 0.15f, 0.5f), At(r, 0.85f, 0.5f), Color.white);
                l.FillRect(Part(r, 0.36f, 0.1f, 0.28f, 0.42f), Color.white);
                break;
            case IconKind.Star:
                // Variant 1 is the empty star of a row: a dark star with a small light core.
                if (variant == 1)
                {
                    Star(l, r.center, s * 0.4f, new Color(0.30f, 0.28f, 0.38f));
                    Star(l, r.center, s * 0.16f, new Color(0.42f, 0.40f, 0.52f));
                }
                else Star(l, r.center, s * 0.4f, UITheme.Accent);
                break;
            default:
                l.FillCircle(r.center, s * 0.22f, ink);
                break;
        }
    }

    private static void Gem(DrawList l, Rect r, Color body, Color light)
    {
        l.Polygon(stackalloc Vector2[] { At(r, 0.2f, 0.62f), At(r, 0.35f, 0.82f), At(r, 0.65f, 0.82f), At(r, 0.8f, 0.62f), At(r, 0.5f, 0.12f) }, body);
        l.Triangle(At(r, 0.35f, 0.82f), At(r, 0.5f, 0.62f), At(r, 0.65f, 0.82f), light);
    }

    public static void Star(DrawList l, Vector2 c, float radius, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var ang = (90f + i * 36f) * Mathf.Deg2Rad;
            var rad = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i] = c + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * rad;
        }
        // A star is not convex: a fan of triangles from the centre draws it.
        for (var i = 0; i < 10; i++) l.Triangle(c, pts[i], pts[(i + 1) % 10], color);
    }
}
