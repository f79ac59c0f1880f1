namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// The look and the enemies of a range of chapters. The backdrop lists name the painted layers, one per
/// backdrop group; the id lists are entries of the enemy pool group <see cref="enemyPoolItemGroupIndex"/>.
/// </summary>
public sealed class ChapterAssetData
{
    public int targetMinChapter = 1;
    /// <summary>Below 1: open upwards.</summary>
    public int targetMaxChapter;
    public string[] foregroundSprites = Array.Empty<string>();
    public string[] midgroundSprites = Array.Empty<string>();
    public string[] backgroundSprites = Array.Empty<string>();
    public int enemyPoolItemGroupIndex;
    public int[] normalMeleeEnemyIDs = Array.Empty<int>();
    public int[] normalRangedEnemyIDs = Array.Empty<int>();
    public int[] captainMeleeEnemyIDs = Array.Empty<int>();
    public int[] captainRangedEnemyIDs = Array.Empty<int>();
    public int[] miniBossMeleeEnemyIDs = Array.Empty<int>();
    public int[] miniBossRangedEnemyIDs = Array.Empty<int>();
    public int[] bossMeleeEnemyIDs = Array.Empty<int>();
    public int[] bossRangedEnemyIDs = Array.Empty<int>();

    public bool Covers(int chapter) => targetMaxChapter < 1 || (targetMinChapter <= chapter && chapter <= targetMaxChapter);
}
