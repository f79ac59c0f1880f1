namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The rarity weights of one kind of stage drop for a range of chapters.</summary>
public sealed class StageDropRateData
{
    public float totalRate = 100f;
    public int minChapter = 1;
    public int maxChapter;
    public StageDropRarityChanceData[] rarityChances = Array.Empty<StageDropRarityChanceData>();
}
