namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The generated rows of one item; row index = level - 1.</summary>
public sealed class ItemLevelingData
{
    public int gradeValue;
    public Rarity rarity;
    public ItemLevelData[] ItemLevelDatas = Array.Empty<ItemLevelData>();
}
