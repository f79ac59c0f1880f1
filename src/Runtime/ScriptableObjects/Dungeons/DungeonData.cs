/*
 * Describes a dungeon by its identity, level ranges and scenery. SODungeonData computes a level
 * from the first range that holds it, so the order of overlapping ranges matters.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class DungeonData
{
    public DungeonInfo dungeonInfo = new();
    public LevelSettings[] dungeonLevelSettings = Array.Empty<LevelSettings>();
    public DungeonAssetData dungeonAssetData = new();

    /// <summary>A range of levels with its own growth; <see cref="maxLevel"/> below 1 leaves it open upwards.</summary>
    public sealed class LevelSettings
    {
        public int minLevel = 1;
        public int maxLevel;
        public DungeonEnemyStatSettings[] enemyStatSettings = Array.Empty<DungeonEnemyStatSettings>();
        /// <summary>
        /// Multiplies the first enemy stat to give Attack, only when the enemy can attack.
        /// </summary>
        public float atkMultiplier;
        public DungeonValueSettings combatPowerSettings = new();
        public DungeonValueSettings evasionSettings = new();
        public ulong rewardBaseValue;
        /// <summary>
        /// Added once per level above minLevel.
        /// </summary>
        public ulong rewardIncrementalValue;
    }
}
