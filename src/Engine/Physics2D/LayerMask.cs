namespace Ziradodu.Engine;

/// <summary>
/// A set of physics layers as a bit mask. The layer names are fixed: the scenes use the same table on every device.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] names = BuildNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    private static string[] BuildNames()
    {
        var table = new string[32];
        table[0] = "Default";
        table[1] = "TransparentFX";
        table[2] = "Ignore Raycast";
        table[3] = "Player";
        table[4] = "Water";
        table[5] = "UI";
        table[6] = "Enemy";
        table[7] = "Projectile";
        table[8] = "Effect";
        for (var i = 0; i < table.Length; i++) table[i] ??= string.Empty;
        return table;
    }

    /// <summary>The layer index of <paramref name="layerName"/>, or -1 for a name not in the table.</summary>
    public static int NameToLayer(string? layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (var i = 0; i < names.Length; i++)
            if (names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of layer <paramref name="layer"/>, or an empty string for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);
    public override readonly int GetHashCode() => value;
    public override readonly string ToString() => $"LayerMask({value})";
}
