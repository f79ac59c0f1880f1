using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The stage manager as units reach it through <see cref="AIBase.OnGetStageManager"/>.</summary>
public interface IStageManager
{
    /// <summary>An enemy's stats for the stage being played, by its grade and behaviour kind.</summary>
    Task<EnemyStatusData> GetEnemyStatusDataByStage(EnemyGrade grade, AIType type);
}
