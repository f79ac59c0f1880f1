namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One rarity band of a summon level: its chance is a fraction of 1.</summary>
public struct SummonRarityChanceData
{
    public Rarity rarity;
    public float chance;

    public SummonRarityChanceData(Rarity rarity, float chance)
    {
        this.rarity = rarity;
        this.chance = chance;
    }
}
