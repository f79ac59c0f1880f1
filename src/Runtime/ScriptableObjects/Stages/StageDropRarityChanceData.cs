namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct StageDropRarityChanceData
{
    public Rarity rarity;
    /// <summary>0..1; weighed as chance x 100 against the table's total rate.</summary>
    public float chance;
}
