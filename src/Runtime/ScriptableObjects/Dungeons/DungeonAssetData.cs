namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A side stage's backdrop layers (painted layer names) and the pool entry of its enemy.</summary>
public sealed class DungeonAssetData
{
    public string[] foregroundSprites = Array.Empty<string>();
    public string[] midgroundSprites = Array.Empty<string>();
    public string[] backgroundSprites = Array.Empty<string>();
    public int enemyPoolItemType;
    public int enemyPoolItemGroupIndex;
    public int enemyPoolSpecificIndex;
}
