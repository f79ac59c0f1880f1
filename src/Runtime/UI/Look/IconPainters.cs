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
        AdBuff, Avatar, Costume, Floor, GuideArrow,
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

    /// <summary>Which of the five dungeon keys, 0 to 4, for key types; which ticket, 1 gear, 2 armour, 3 companions, 4 premium companions, for tickets; 0 otherwise.</summary>
    public static int VariantOf(ItemType type) => type switch
    {
        >= ItemType.DungeonKey1 and <= ItemType.DungeonKey5 => type - ItemType.DungeonKey1,
        ItemType.WeaponSummonTicket => 1,
        ItemType.ArmorSummonTicket => 2,
        ItemType.CompanionSummonTicket => 3,
        ItemType.PremiumCompanionSummonTicket => 4,
        _ => 0,
    };

    public static int VariantOf(RewardItemType type) => type switch
    {
        >= RewardItemType.DungeonKey1 and <= RewardItemType.DungeonKey5 => type - RewardItemType.DungeonKey1,
        RewardItemType.WeaponSummonTicket => 1,
        RewardItemType.ArmorSummonTicket => 2,
        RewardItemType.CompanionSummonTicket => 3,
        _ => 0,
    };

    public static Sprite For(ItemType type, int rarity = 0) => Get(KindOf(type), rarity, VariantOf(type));

    /// <summary>
    /// The icon of one item definition, its own picture: a consumable's pouch, chest or egg, a piece of gear's
    /// shape with its grade's studs, a coat on the hero, a skill book's skill, a companion's portrait.
    /// </summary>
    public static Sprite For(ItemData data) => data.type switch
    {
        ItemType.Consumable => Get(IconKind.Consumable, (int)data.rarity, data.itemID + 1),
        // Gear of a kind shares its shape; the grade adds its studs.
        ItemType.Weapon or ItemType.Glove or ItemType.Armor or ItemType.Helmet => Get(KindOf(data.type), (int)data.rarity, Math.Clamp(data.grade, 0, 8)),
        ItemType.Skin => Get(IconKind.Skin, (int)data.rarity, CoatOf(data.altName)),
        ItemType.SkillBook => Get(IconKind.SkillBook, (int)data.rarity, data.itemID + 1),
        ItemType.Companion when CompanionOf(data) is { } companion => ForCompanion(companion),
        _ => For(data.type, (int)data.rarity),
    };

    /// <summary>The icon of one skill: its own glyph on its rarity's frame, the same in lists, details and the battle strip.</summary>
    public static Sprite ForSkill(int skillID, int rarity) => Get(IconKind.PlayerSkill, rarity, skillID + 1);
    public static Sprite For(RewardItemType type, int rarity = 0) => Get(KindOf(type), rarity, VariantOf(type));

    /// <summary>
    /// A companion's portrait: its race's coat and markings, its rank's gear and its class's emblem, on its rarity's
    /// frame. The party, the cards, the pickers, the summon results and every reward naming it show this one.
    /// </summary>
    public static Sprite ForCompanion(CompanionData companion) => ForCompanion(companion, (int)companion.rarity);

    private static Sprite ForCompanion(CompanionData companion, int rarity)
    {
        var race = Math.Clamp((int)companion.race, 0, 8);
        var unitClass = Math.Clamp((int)(companion.soAI?.unitClass ?? UnitClass.Nothing), 0, 7);
        return Get(IconKind.Companion, rarity, 1 + (race * 8 + unitClass) * 4 + Math.Clamp(companion.companionID, 0, 3));
    }

    /// <summary>
    /// A companion reward kept a surprise: its portrait without the rarity frame, so a black tint leaves the cat's
    /// outline instead of a black tile.
    /// </summary>
    public static Sprite SilhouetteOf(RewardItem reward)
    {
        var definition = GameAssets.ItemGlobalSettings.GetItemData(reward.rewardType, reward.typeValue, reward.typeValue2);
        return definition != null && CompanionOf(definition.data) is { } companion ? ForCompanion(companion, 0) : Get(IconKind.Companion);
    }

    /// <summary>Costume <paramref name="costume"/> of the costume page, on the frame of its rarity (the first Common, then one rarity up each).</summary>
    public static Sprite ForCostume(int costume) => Get(IconKind.Costume, costume % 6 + 1, costume);

    /// <summary>The portrait of the foe that guards a tower floor.</summary>
    public static Sprite ForFloor(DeradedaraduData floor) => Get(IconKind.Floor, (int)floor.rarity, floor.deradedaraduID + 1);

    /// <summary>
    /// The picture of what a reward grants: the item it names drawn as the bag draws it, or for a currency its
    /// icon on the frame of its display rarity.
    /// </summary>
    public static Sprite ForReward(RewardItem reward) => ForReward(reward, (int)SOItemGlobalSettings.GetRarityByRewardType(reward.rewardType));

    /// <summary>As <see cref="ForReward(RewardItem)"/>, a currency on the frame of <paramref name="rarity"/> (0 for none).</summary>
    public static Sprite ForReward(RewardItem reward, int rarity)
    {
        var definition = GameAssets.ItemGlobalSettings.GetItemData(reward.rewardType, reward.typeValue, reward.typeValue2);
        return definition != null ? For(definition.data) : For(reward.rewardType, rarity);
    }

    private static CompanionData? CompanionOf(ItemData item)
    {
        foreach (var c in GameAssets.ItemGlobalSettings.data.soCompanionDatas)
            if (c?.data.soItemData != null && c.data.soItemData.data.itemID == item.itemID) return c.data;
        return null;
    }

    private static int CoatOf(string altName) => Math.Max(0, Array.IndexOf(GearPainters.CoatNames, altName));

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
            {
                // The badge's word is its only name: dark on the light green, as large as the badge holds and never
                // under the smallest size words read at.
                var size = MathF.Max(s * 0.42f, 12f);
                var width = TextMetrics.Width("EXP", size, true);
                var badge = new Rect(r.center.X - MathF.Max(s * 0.42f, width * 0.58f), r.center.Y - size * 0.7f, MathF.Max(s * 0.84f, width * 1.16f), size * 1.4f);
                l.FillRoundedRect(badge, badge.height * 0.3f, new Color(0.45f, 0.85f, 0.5f));
                l.Text("EXP", new Vector2(r.center.X - width / 2f, r.center.Y + size * 0.5f), size, dark, true);
                break;
            }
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
                GearPainters.Ticket(l, r, variant);
                break;
            case IconKind.Weapon:
                GearPainters.Claw(l, r, rarity, variant);
                break;
            case IconKind.Glove:
                GearPainters.PawGuard(l, r, rarity, variant);
                break;
            case IconKind.Armor:
                GearPainters.Vest(l, r, rarity, variant);
                break;
            case IconKind.Helmet:
                GearPainters.Cap(l, r, rarity, variant);
                break;
            case IconKind.Skin:
                GearPainters.Coat(l, Part(r, 0.06f, 0.04f, 0.88f, 0.9f), variant);
                break;
            case IconKind.Costume:
                CostumePainters.Costume(l, Part(r, 0.06f, 0.04f, 0.88f, 0.9f), variant);
                break;
            case IconKind.Floor:
                FoePainters.Foe(l, Part(r, 0.05f, 0.04f, 0.9f, 0.9f), Math.Max(0, variant - 1));
                break;
            case IconKind.Consumable:
                // Variant 0 is a consumable of no particular kind; the others are the item identifier plus one.
                GlyphPainters.Consumable(l, r, variant - 1);
                break;
            case IconKind.Companion:
                // Variant 0 is a companion of no particular kind; the others pack its race, class and rank.
                if (variant == 0) Painters.Cat(l, Part(r, 0.1f, 0.05f, 0.8f, 0.85f), "gray", "none");
                else PortraitPainters.Companion(l, Part(r, 0.04f, 0.03f, 0.92f, 0.92f), (CompanionRace)((variant - 1) / 32), (UnitClass)((variant - 1) / 4 % 8), (variant - 1) % 4);
                break;
            case IconKind.SkillBook:
                // Variant 0 is a book of no particular skill; the others are the skill identifier plus one.
                GearPainters.Book(l, r, variant - 1);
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
