namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Premium currency of one milestone: (base + multiplier x index) x the rarity's multiplier.</summary>
public sealed class ZadIreDiamondValueData
{
    public float baseValue;
    public float multiplier;
    public float[] rarityMultipliers = Array.Empty<float>();
}
