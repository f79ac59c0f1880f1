namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One upgrade level of one item: its stat-effect values, owned-effect value and the price of the next upgrade.</summary>
public struct ItemLevelData
{
    public float[] statEffectValues;
    public float ownedEffectValue;
    public ulong upgradeCost;

    public static ItemLevelData Empty => new() { statEffectValues = Array.Empty<float>() };

    public readonly ItemLevelData Copy() => new()
    {
        statEffectValues = statEffectValues == null ? Array.Empty<float>() : (float[])statEffectValues.Clone(),
        ownedEffectValue = ownedEffectValue,
        upgradeCost = upgradeCost,
    };
}
