namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The grade chances of one rarity: position k is the chance (a fraction of 1) of grade k + 1.</summary>
public sealed class SummonGradeChanceData
{
    public string name = "";
    public float totalRate;
    public Rarity rarity;
    public float[] chances = Array.Empty<float>();

    public SummonGradeChanceData Copy() => new() { name = name, totalRate = totalRate, rarity = rarity, chances = (float[])(chances ?? Array.Empty<float>()).Clone() };
}
