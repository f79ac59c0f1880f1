using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A dungeon's identity, its key, its limits, the reward it pays and how its enemies come.</summary>
public sealed class DungeonInfo
{
    public int dungeonID;
    public string dungeonName = "";
    public string dungeonDesc = "";
    public string dungeonBanner = "";
    public ItemType usedResourceType = ItemType.DungeonKey1;
    public int maxLevel = 1;
    public float duration = 30f;
    public int maxKey = 2;
    public RewardItemType rewardType;
    public AIType enemyType = AIType.Melee;
    public bool enemyCanAttack;
    public EnemySpawnType enemySpawnType = EnemySpawnType.RandomInABox;
    public int enemySpawnCount = 1;
    public int enemySpawnCountPerInterval = 1;
    public float enemySpawnInterval = 1f;
}
