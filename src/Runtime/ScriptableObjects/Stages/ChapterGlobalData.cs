using Ziradodu.Dovozovo.Runtime.AI;
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The game-wide chapter rules: stage counts, farming stages, drop chances and the reward curves.</summary>
public sealed class ChapterGlobalData
{
    public int minChapter = 1;
    public int maxChapter = 1;
    /// <summary>Every such stage is a farming stage, and the point repeat mode falls back to.</summary>
    public int farmingStageMultiple = 25;

    private bool isFarmingMultipleWarned;

    /// <summary>
    /// The farming multiple as tuned. One below 1 cannot divide the stages; the callers fall back (no farming
    /// stages in the curves, every stage a farming point for repeat mode) and it is reported once.
    /// </summary>
    public int GetFarmingStageMultiple()
    {
        if (farmingStageMultiple < 1 && !isFarmingMultipleWarned)
        {
            isFarmingMultipleWarned = true;
            Ziradodu.Engine.Debug.LogWarning($"[stage] chapter settings: a farming stage multiple of {farmingStageMultiple} cannot divide the stages: no stage gets the farming extras and repeat mode falls back as if it were 1");
        }
        return farmingStageMultiple;
    }
    public int startingStage = 1;
    public int stagePerChapter = 50;
    public float baseEquipmentDropChance;
    public float basePremium1DropChance;
    public float baseSkillBookDropChance;
    public Settings expSettings = new();
    public GoldSettings goldSettings = new();
    public EnemyData[] enemyDatas = Array.Empty<EnemyData>();
    public SOChapterData[] chapterDatas = Array.Empty<SOChapterData>();

    public sealed class Settings
    {
        public int startingValue;
        public float costMultiFactor;
        public float baseValue;
        public float divide;
        public int startingValueFloor;
        public float valueFloorMultiple;
        public float valueFloorDivide;
    }

    public sealed class GoldSettings
    {
        public int startingGold;
        public float goldMultiple;
    }

    public sealed class EnemyData
    {
        public AIType aiType;
        public EnemyGrade enemyGrade;
        public Settings enemySettings = new();
    }
}
