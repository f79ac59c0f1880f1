namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The grade weights of one rarity; entry g of <see cref="chances"/> is grade g + 1.</summary>
public sealed class StageDropGradeChanceData
{
    public string name = "";
    public float totalRate = 100f;
    public Rarity rarity;
    public float[] chances = Array.Empty<float>();
}
