namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One generated chapter stage: its rewards, time, wave make-up and the strength it expects.</summary>
public struct StageData
{
    public int stageLevel;
    public int chapter;
    public ulong expEarned;
    public ulong goldEarned;
    public float time;
    public int wave;
    public int meleeEnemyGroupPerWave;
    public int rangedEnemyGroupPerWave;
    public int groupsPerWave;
    public int enemiesPerWave;
    public int captainPerStage;
    public int minibossPerStage;
    public int bossPerStage;
    public int totalEnemy;
    public ulong recommendedCp;
    public ulong enemyEvasion;

    public readonly bool IsEmpty => stageLevel == 0 && chapter == 0 && wave == 0 && totalEnemy == 0;
}
