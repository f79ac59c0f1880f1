using Ziradodu.Dovozovo.Runtime.AI;
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The game-wide chapter rules: stage counts, farming stages, drop chances and the reward curves.</summary>
public sealed class ChapterGlobalData
{
    public int minChapter = 1;
    public int maxChapter = 1;
    /// <summary>Every such stage is a farming stage, and the point repeat mode falls back to.</summary>
    public int farmingStageMultiple = 25;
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
