/*
 * Holds the inputs and the prepared results for one block of chapters.
 * SOChapterData.GenerateStageData reads the step curves and the logistic curves to make a stage,
 * and its EnsureCaches stores the stages and enemy stats in the two caches here. Those caches are
 * filled only while empty, so a change to the inputs after that does not show in them until they
 * are emptied and filled again.
 */
using Ziradodu.Dovozovo.Runtime.AI;
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// One block of chapters: the growth curves its stages are generated from, the enemy strength inputs, the
/// backdrops and enemy lists, and the two caches prepared from them.
/// </summary>
public sealed class ChapterData
{
    public int minChapter = 1;
    /// <summary>Below 1: the block is only <see cref="minChapter"/>.</summary>
    public int maxChapter;
    public Settings timeSettings = new();
    public Settings waveSettings = new();
    public Settings2 recommendedCombatPowerSettings = new();
    public Settings2 enemyEvasionSettings = new();
    public float forceSpawnInterval = 8f;
    public int maxGroupPerWave = 4;
    public EnemyData[] enemyDatas = Array.Empty<EnemyData>();
    public EnemyChapterStatusData enemyChapterStatusData = new();
    public ChapterAssetData[] chapterAssetDatas = Array.Empty<ChapterAssetData>();
    /// <summary>
    /// Filled chapter by chapter, then stage by stage: with 50 stages per chapter and minChapter 3,
    /// chapter 4 stage 10 is at position 59.
    /// </summary>
    public StageData[] cachedStageDatas = Array.Empty<StageData>();
    public CachedEnemyStatusData cachedEnemyStatusData = new();

    /// <summary>A step curve: starts at <see cref="startingValue"/>, grows by <see cref="valueGrowth"/> every <see cref="valueFloor"/> stages.</summary>
    public sealed class Settings
    {
        public float startingValue;
        /// <summary>
        /// The step length in stages. At 0 the float remainder is NaN, which never equals 0, so the
        /// curve stays at its start.
        /// </summary>
        public float valueFloor;
        public float additionalValue;
        /// <summary>
        /// The cap is applied even at 0, which brings a positive time or count down to 0; mini-boss
        /// and boss counts ignore it.
        /// </summary>
        public float maxValue;
        public float valueGrowth;

        public bool IsZero(int field) => Field(field) == 0f;

        /// <summary>
        /// The numbers must stay paired with those in SetField; any number outside 0 to 3 means
        /// valueGrowth in both.
        /// </summary>
        public float Field(int field) => field switch
        {
            0 => startingValue,
            1 => valueFloor,
            2 => additionalValue,
            3 => maxValue,
            _ => valueGrowth,
        };

        public void SetField(int field, float value)
        {
            switch (field)
            {
                case 0: startingValue = value; break;
                case 1: valueFloor = value; break;
                case 2: additionalValue = value; break;
                case 3: maxValue = value; break;
                default: valueGrowth = value; break;
            }
        }

        /// <summary>
        /// A shallow copy is enough to be independent, because the fields are all plain floats.
        /// </summary>
        public Settings Copy() => (Settings)MemberwiseClone();
    }

    /// <summary>A logistic curve over the stage number of the block.</summary>
    public sealed class Settings2
    {
        public float highestValue;
        public float median;
        public float steepness;
        /// <summary>
        /// Subtracted after the logistic part: at the median the result is half of highestValue
        /// minus this, and a negative result becomes 0.
        /// </summary>
        public float baseValue;
    }

    public sealed class EnemyData
    {
        public AIType aiType;
        public EnemyGrade enemyGrade;
        public Settings enemySettings = new();
        public EnemyStatusData[] enemyStatusData = Array.Empty<EnemyStatusData>();
    }

    public sealed class EnemyChapterStatusData
    {
        public ChapterGlobalData.Settings meleeAttack = new();
        public ChapterGlobalData.Settings meleeHp = new();
        public ChapterGlobalData.Settings rangedAttack = new();
        public ChapterGlobalData.Settings rangedHp = new();
        public float captainMultiplier = 1f;
        public float minibossMultiplier = 1f;
        public float bossMultiplier = 1f;
    }

    public sealed class CachedEnemyStatusData
    {
        public EnemyStatusData[] meleeStatusData = Array.Empty<EnemyStatusData>();
        public EnemyStatusData[] rangedStatusData = Array.Empty<EnemyStatusData>();
        public EnemyStatusData[] captainMeleeStatusData = Array.Empty<EnemyStatusData>();
        public EnemyStatusData[] captainRangedStatusData = Array.Empty<EnemyStatusData>();
        public EnemyStatusData[] minibossMeleeStatusData = Array.Empty<EnemyStatusData>();
        public EnemyStatusData[] minibossRangedStatusData = Array.Empty<EnemyStatusData>();
        public EnemyStatusData[] bossMeleeStatusData = Array.Empty<EnemyStatusData>();
        public EnemyStatusData[] bossRangedStatusData = Array.Empty<EnemyStatusData>();

        /// <summary>
        /// Looks at the two ordinary lists alone, so a cache carrying just captain or boss entries
        /// counts as empty and is replaced by EnsureCaches.
        /// </summary>
        public bool IsEmpty => meleeStatusData.Length == 0 && rangedStatusData.Length == 0;
    }
}
