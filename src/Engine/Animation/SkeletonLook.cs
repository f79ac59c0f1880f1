namespace Ziradodu.Engine;

/// <summary>What a skeleton stand-in is drawn as.</summary>
public enum SkeletonFigure : byte
{
    Cat = 0,
    Blob = 1,
}

/// <summary>
/// The look of a skeleton stand-in: the figure, its main and marking colours, an accent (rarity or grade ring),
/// its height in world units and, for blobs, the variant ("slime", "horned", "boss").
/// </summary>
public struct SkeletonLook
{
    public SkeletonFigure figure;
    public Color body;
    public Color marks;
    public Color accent;
    public float height;
    public string variant;

    public static SkeletonLook Cat(Color fur, Color marks, Color accent, float height = 1.2f) =>
        new() { figure = SkeletonFigure.Cat, body = fur, marks = marks, accent = accent, height = height, variant = "" };

    public static SkeletonLook Blob(string variant, Color body, Color accent, float height = 1.2f) =>
        new() { figure = SkeletonFigure.Blob, body = body, marks = body, accent = accent, height = height, variant = variant };

    /// <summary>
    /// The look a skin name asks for: a fur from the cat palette by name, "def" keeps <paramref name="fallback"/>,
    /// "skin_{rarity}" recolours the markings and ring by rarity; other names keep the fallback.
    /// </summary>
    public static SkeletonLook ForSkin(string? skinName, SkeletonLook fallback)
    {
        if (string.IsNullOrEmpty(skinName) || skinName == "def" || skinName == "default") return fallback;
        if (Painters.CatSkins.TryGetValue(skinName, out var fur)) return Cat(fur.fur, fur.marks, fallback.accent, fallback.height);
        if (skinName.StartsWith("skin_", StringComparison.Ordinal))
        {
            var rarity = RarityIndex(skinName.AsSpan(5));
            var ring = Painters.RarityColor(rarity);
            return Cat(fallback.body, Color.Lerp(fallback.marks, ring, 0.6f), ring, fallback.height);
        }
        return fallback;
    }

    /// <summary>The rarity number of a rarity name (common 1 .. legendary 6); 0 for an unknown name.</summary>
    public static int RarityIndex(ReadOnlySpan<char> name) => name switch
    {
        "common" => 1,
        "uncommon" => 2,
        "rare" => 3,
        "epic" => 4,
        "unique" => 5,
        "legendary" => 6,
        _ => 0,
    };
}
