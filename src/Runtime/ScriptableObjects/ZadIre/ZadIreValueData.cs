namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A mission's value: (base + multiplier x mission index) x the companion rarity's multiplier.</summary>
public sealed class ZadIreValueData
{
    public float baseValue;
    public float multiplier;
    /// <summary>Position rarity - 1; a rarity past the end uses the last.</summary>
    public float[] rarityMultipliers = Array.Empty<float>();

    /// <summary>The rarity's multiplier; the first for rarity Nothing, 1 when the list is empty.</summary>
    public float GetRarityFactor(Rarity rarity)
    {
        var list = rarityMultipliers ?? Array.Empty<float>();
        if (list.Length == 0) return 1f;
        return rarity == Rarity.Nothing ? list[0] : list[Math.Clamp((int)rarity - 1, 0, list.Length - 1)];
    }

    public float GetValue(int index, Rarity rarity) => (baseValue + multiplier * index) * GetRarityFactor(rarity);
}
