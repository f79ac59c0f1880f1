using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// The game has no artwork: units, items and coins are drawn from shapes. Each painter draws into a rectangle
/// (y up) and looks up its variation by name; sprites made here are cached per name, so asking again is free.
/// </summary>
public static class Painters
{
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, Sprite> cache => cacheSlot.value;
    private static readonly WorldSlot<Dictionary<string, Sprite>> cacheSlot = new(() => new Dictionary<string, Sprite>());

    /// <summary>Fur colours of the cat skins, by name; unknown names get the first.</summary>
    [ProcessWide("a fixed table of colours")]
    public static readonly IReadOnlyDictionary<string, (Color fur, Color marks)> CatSkins = new Dictionary<string, (Color, Color)>
    {
        ["orange"] = (new Color(0.96f, 0.62f, 0.26f), new Color(0.78f, 0.4f, 0.12f)),
        ["gray"] = (new Color(0.62f, 0.64f, 0.68f), new Color(0.42f, 0.44f, 0.48f)),
        ["black"] = (new Color(0.18f, 0.18f, 0.22f), new Color(0.32f, 0.32f, 0.38f)),
        ["white"] = (new Color(0.95f, 0.94f, 0.92f), new Color(0.8f, 0.78f, 0.76f)),
        ["calico"] = (new Color(0.97f, 0.93f, 0.86f), new Color(0.85f, 0.5f, 0.2f)),
    };

    public static readonly IReadOnlyList<string> CatAttachments = new[] { "none", "hat", "crown", "sword", "staff", "bow", "shield" };

    public static readonly IReadOnlyList<string> EnemyVariants = new[] { "slime", "horned", "boss" };

    public static readonly IReadOnlyList<string> ItemKinds = new[] { "weapon", "armor", "accessory", "gem", "potion", "scroll", "chest" };

    /// <summary>
    /// Frame colour by item rarity: Nothing 0, Common 1 grey, Uncommon 2 green, Rare 3 blue, Epic 4 purple,
    /// Unique 5 orange, Legendary 6 gold. The screens' frames and the battle's rarity rings use this one table.
    /// </summary>
    public static Color RarityColor(int rarity) => rarity switch
    {
        1 => new Color(0.72f, 0.72f, 0.74f),
        2 => new Color(0.36f, 0.78f, 0.38f),
        3 => new Color(0.30f, 0.56f, 0.96f),
        4 => new Color(0.68f, 0.40f, 0.93f),
        5 => new Color(0.98f, 0.58f, 0.18f),
        6 => new Color(1f, 0.84f, 0.22f),
        _ => new Color(0.45f, 0.45f, 0.48f),
    };

    // Looked up by the names themselves: a hit builds no key string and no closure, so painting a unit every
    // frame allocates nothing.
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, Dictionary<string, Sprite>> cats => catsSlot.value;
    private static readonly WorldSlot<Dictionary<string, Dictionary<string, Sprite>>> catsSlot = new(() => new Dictionary<string, Dictionary<string, Sprite>>(StringComparer.Ordinal));
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, Dictionary<Color, Sprite>> enemies => enemiesSlot.value;
    private static readonly WorldSlot<Dictionary<string, Dictionary<Color, Sprite>>> enemiesSlot = new(() => new Dictionary<string, Dictionary<Color, Sprite>>(StringComparer.Ordinal));
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, Dictionary<int, Sprite>> items => itemsSlot.value;
    private static readonly WorldSlot<Dictionary<string, Dictionary<int, Sprite>>> itemsSlot = new(() => new Dictionary<string, Dictionary<int, Sprite>>(StringComparer.Ordinal));

    private static Dictionary<TInner, Sprite> Inner<TInner>(Dictionary<string, Dictionary<TInner, Sprite>> outer, string name) where TInner : notnull
    {
        if (!outer.TryGetValue(name, out var inner)) outer[name] = inner = new Dictionary<TInner, Sprite>();
        return inner;
    }

    public static Sprite CatSprite(string skin, string attachment = "none")
    {
        var bySkin = Inner(cats, skin);
        if (bySkin.TryGetValue(attachment, out var s)) return s;
        return bySkin[attachment] = NewCat(skin, attachment);
    }

    // Apart from the look-ups: a closure's captured names are allocated on entry to the method that holds it.
    private static Sprite NewCat(string skin, string attachment) =>
        Cached($"cat:{skin}:{attachment}", 128, 128, (l, r) => Cat(l, r, skin, attachment));

    public static Sprite EnemySprite(string variant, Color body)
    {
        var byVariant = Inner(enemies, variant);
        if (byVariant.TryGetValue(body, out var s)) return s;
        return byVariant[body] = NewEnemy(variant, body);
    }

    private static Sprite NewEnemy(string variant, Color body) =>
        Cached($"enemy:{variant}:{body}", 128, 128, (l, r) => EnemyBlob(l, r, variant, body));

    public static Sprite ItemSprite(string kind, int rarity)
    {
        var byKind = Inner(items, kind);
        if (byKind.TryGetValue(rarity, out var s)) return s;
        return byKind[rarity] = NewItem(kind, rarity);
    }

    private static Sprite NewItem(string kind, int rarity) =>
        Cached($"item:{kind}:{rarity}", 96, 96, (l, r) => ItemIcon(l, r, kind, rarity));

    private static Sprite? coin { get => coinSlot.value; set => coinSlot.value = value; }
    private static readonly WorldSlot<Sprite?> coinSlot = new();

    // Kept: turning the method into a delegate on every call would allocate.
    public static Sprite CoinSprite() => coin ??= Cached("coin", 64, 64, Coin);

    /// <summary>A plain rectangle sprite of one colour (panels, bars).</summary>
    public static Sprite Solid(string name, Color color)
    {
        if (solids.TryGetValue(name, out var s)) return s;
        return solids[name] = NewSolid(name, color);
    }

    private static Sprite NewSolid(string name, Color color) => Cached("solid:" + name, 32, 32, (l, r) => l.FillRect(r, color));

    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, Sprite> solids => solidsSlot.value;
    private static readonly WorldSlot<Dictionary<string, Sprite>> solidsSlot = new(() => new Dictionary<string, Sprite>());

    /// <summary>
    /// A round badge for a named effect icon: its colour comes from the name, so each effect's icon looks its own
    /// and the same on every run. One unit across.
    /// </summary>
    public static Sprite EffectIcon(string name)
    {
        if (effectIcons.TryGetValue(name, out var s)) return s;
        return effectIcons[name] = NewEffectIcon(name);
    }

    private static Sprite NewEffectIcon(string name)
    {
        var colour = HueOf(name);
        // Painted into whatever rectangle it is drawn at, so every size is a share of that rectangle.
        return new Sprite("effect:" + name, 32, 32, (l, r) =>
        {
            var s = MathF.Min(r.width, r.height);
            l.FillCircle(r.center, s * 0.48f, new Color(1f, 1f, 1f, 0.95f));
            l.FillCircle(r.center, s * 0.40f, new Color(0.08f, 0.08f, 0.1f, 0.95f));
            l.FillCircle(r.center, s * 0.30f, colour);
        }, 32f);
    }

    // A stable hash of the name (the runtime's string hash changes from run to run) picks a bright hue.
    private static Color HueOf(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        var hue = (h % 360u) / 60f;
        var x = 1f - MathF.Abs(hue % 2f - 1f);
        var (r, g, b) = (int)hue switch { 0 => (1f, x, 0f), 1 => (x, 1f, 0f), 2 => (0f, 1f, x), 3 => (0f, x, 1f), 4 => (x, 0f, 1f), _ => (1f, 0f, x) };
        return new Color(0.35f + 0.65f * r, 0.35f + 0.65f * g, 0.35f + 0.65f * b, 1f);
    }

    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<string, Sprite> effectIcons => effectIconsSlot.value;
    private static readonly WorldSlot<Dictionary<string, Sprite>> effectIconsSlot = new(() => new Dictionary<string, Sprite>());

    private static Sprite Cached(string key, float w, float h, SpritePainter painter)
    {
        if (!cache.TryGetValue(key, out var s)) cache[key] = s = new Sprite(key, w, h, painter);
        return s;
    }

    private static Vector2 At(Rect r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);

    public static void Cat(DrawList l, Rect r, string skin, string attachment)
    {
        var (fur, marks) = CatSkins.TryGetValue(skin, out var look) ? look : CatSkins["orange"];
        var s = MathF.Min(r.width, r.height);
        l.FillCircle(At(r, 0.2f, 0.3f), s * 0.08f, fur);                                   // tail tip
        l.FillRoundedRect(new Rect(r.x + r.width * 0.25f, r.y, r.width * 0.5f, r.height * 0.45f), s * 0.15f, fur);
        l.FillRoundedRect(new Rect(r.x + r.width * 0.38f, r.y + r.height * 0.08f, r.width * 0.24f, r.height * 0.25f), s * 0.1f, marks);
        l.Triangle(At(r, 0.25f, 0.8f), At(r, 0.35f, 0.98f), At(r, 0.45f, 0.82f), fur);     // ears
        l.Triangle(At(r, 0.55f, 0.82f), At(r, 0.65f, 0.98f), At(r, 0.75f, 0.8f), fur);
        l.FillCircle(At(r, 0.5f, 0.64f), s * 0.27f, fur);                                    // head
        l.FillCircle(At(r, 0.41f, 0.68f), s * 0.045f, Color.black);                         // eyes
        l.FillCircle(At(r, 0.59f, 0.68f), s * 0.045f, Color.black);
        l.Triangle(At(r, 0.47f, 0.6f), At(r, 0.53f, 0.6f), At(r, 0.5f, 0.56f), new Color(0.95f, 0.5f, 0.6f));
        switch (attachment)
        {
            case "hat":
                l.FillRect(new Rect(r.x + r.width * 0.28f, r.y + r.height * 0.84f, r.width * 0.44f, r.height * 0.05f), new Color(0.3f, 0.2f, 0.5f));
                l.Triangle(At(r, 0.36f, 0.88f), At(r, 0.5f, 1f), At(r, 0.64f, 0.88f), new Color(0.3f, 0.2f, 0.5f));
                break;
            case "crown":
                l.Triangle(At(r, 0.36f, 0.86f), At(r, 0.42f, 1f), At(r, 0.48f, 0.86f), new Color(1f, 0.84f, 0.2f));
                l.Triangle(At(r, 0.52f, 0.86f), At(r, 0.58f, 1f), At(r, 0.64f, 0.86f), new Color(1f, 0.84f, 0.2f));
                break;
            case "sword":
                l.Line(At(r, 0.8f, 0.15f), At(r, 0.95f, 0.65f), s * 0.04f, new Color(0.85f, 0.88f, 0.92f));
                l.Line(At(r, 0.74f, 0.24f), At(r, 0.88f, 0.19f), s * 0.04f, new Color(0.55f, 0.35f, 0.2f));
                break;
            case "staff":
                l.Line(At(r, 0.85f, 0.05f), At(r, 0.85f, 0.75f), s * 0.035f, new Color(0.55f, 0.35f, 0.2f));
                l.FillCircle(At(r, 0.85f, 0.78f), s * 0.06f, new Color(0.4f, 0.8f, 1f));
                break;
            case "bow":
                l.OutlineCircle(At(r, 0.82f, 0.35f), s * 0.18f, new Color(0.55f, 0.35f, 0.2f), s * 0.03f);
                break;
            case "shield":
                l.FillRoundedRect(new Rect(r.x + r.width * 0.05f, r.y + r.height * 0.1f, r.width * 0.22f, r.height * 0.3f), s * 0.06f, new Color(0.5f, 0.55f, 0.65f));
                break;
        }
    }

    public static void EnemyBlob(DrawList l, Rect r, string variant, Color body)
    {
        var s = MathF.Min(r.width, r.height);
        var shade = new Color(body.r * 0.7f, body.g * 0.7f, body.b * 0.7f, body.a);
        l.FillRoundedRect(new Rect(r.x + r.width * 0.1f, r.y, r.width * 0.8f, r.height * 0.7f), s * 0.3f, body);
        l.FillRoundedRect(new Rect(r.x + r.width * 0.2f, r.y, r.width * 0.6f, r.height * 0.12f), s * 0.06f, shade);
        l.FillCircle(At(r, 0.38f, 0.45f), s * 0.07f, Color.white);
        l.FillCircle(At(r, 0.62f, 0.45f), s * 0.07f, Color.white);
        l.FillCircle(At(r, 0.39f, 0.44f), s * 0.035f, Color.black);
        l.FillCircle(At(r, 0.61f, 0.44f), s * 0.035f, Color.black);
        if (variant is "horned" or "boss")
        {
            l.Triangle(At(r, 0.2f, 0.6f), At(r, 0.15f, 0.9f), At(r, 0.32f, 0.66f), new Color(0.95f, 0.92f, 0.85f));
            l.Triangle(At(r, 0.68f, 0.66f), At(r, 0.85f, 0.9f), At(r, 0.8f, 0.6f), new Color(0.95f, 0.92f, 0.85f));
        }
        if (variant == "boss")
            l.OutlineRoundedRect(new Rect(r.x + r.width * 0.08f, r.y, r.width * 0.84f, r.height * 0.72f), s * 0.3f, new Color(0.9f, 0.2f, 0.2f), s * 0.03f);
    }

    public static void ItemIcon(DrawList l, Rect r, string kind, int rarity)
    {
        var frame = RarityColor(rarity);
        var s = MathF.Min(r.width, r.height);
        l.FillRoundedRect(r, s * 0.15f, new Color(frame.r * 0.35f, frame.g * 0.35f, frame.b * 0.35f, 1f));
        l.OutlineRoundedRect(r, s * 0.15f, frame, s * 0.05f);
        var ink = new Color(0.9f, 0.9f, 0.92f);
        switch (kind)
        {
            case "weapon":
                l.Line(At(r, 0.3f, 0.25f), At(r, 0.75f, 0.75f), s * 0.08f, ink);
                l.Line(At(r, 0.22f, 0.4f), At(r, 0.42f, 0.2f), s * 0.07f, frame);
                break;
            case "armor":
                l.FillRoundedRect(new Rect(r.x + r.width * 0.28f, r.y + r.height * 0.22f, r.width * 0.44f, r.height * 0.5f), s * 0.08f, ink);
                break;
            case "accessory":
                l.OutlineCircle(At(r, 0.5f, 0.45f), s * 0.2f, ink, s * 0.06f);
                l.FillCircle(At(r, 0.5f, 0.68f), s * 0.08f, frame);
                break;
            case "gem":
                l.Triangle(At(r, 0.3f, 0.55f), At(r, 0.5f, 0.2f), At(r, 0.7f, 0.55f), frame);
                l.Triangle(At(r, 0.3f, 0.55f), At(r, 0.7f, 0.55f), At(r, 0.5f, 0.75f), ink);
                break;
            case "potion":
                l.FillCircle(At(r, 0.5f, 0.4f), s * 0.2f, frame);
                l.FillRect(new Rect(r.x + r.width * 0.44f, r.y + r.height * 0.55f, r.width * 0.12f, r.height * 0.2f), ink);
                break;
            case "scroll":
                l.FillRect(new Rect(r.x + r.width * 0.28f, r.y + r.height * 0.25f, r.width * 0.44f, r.height * 0.5f), new Color(0.95f, 0.88f, 0.7f));
                break;
            case "chest":
                l.FillRoundedRect(new Rect(r.x + r.width * 0.22f, r.y + r.height * 0.25f, r.width * 0.56f, r.height * 0.42f), s * 0.05f, new Color(0.6f, 0.4f, 0.2f));
                l.FillRect(new Rect(r.x + r.width * 0.45f, r.y + r.height * 0.4f, r.width * 0.1f, r.height * 0.12f), frame);
                break;
            default:
                l.FillCircle(r.center, s * 0.22f, ink);
                break;
        }
    }

    public static void Coin(DrawList l, Rect r)
    {
        var s = MathF.Min(r.width, r.height);
        l.FillCircle(r.center, s * 0.48f, new Color(0.85f, 0.62f, 0.1f));
        l.FillCircle(r.center, s * 0.38f, new Color(1f, 0.82f, 0.25f));
        l.FillRect(new Rect(r.center.X - s * 0.05f, r.center.Y - s * 0.2f, s * 0.1f, s * 0.4f), new Color(0.85f, 0.62f, 0.1f));
    }
}
