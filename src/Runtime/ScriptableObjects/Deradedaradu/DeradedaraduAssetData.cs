namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A trial's backdrop layers (painted layer names) and the pool entry of its single enemy.</summary>
public sealed class DeradedaraduAssetData
{
    public string[] foregroundSprites = Array.Empty<string>();
    public string[] midgroundSprites = Array.Empty<string>();
    public string[] backgroundSprites = Array.Empty<string>();
    public int enemyPoolItemType;
    public int enemyPoolItemGroupIndex;
    public int enemyPoolSpecificIndex;
}
