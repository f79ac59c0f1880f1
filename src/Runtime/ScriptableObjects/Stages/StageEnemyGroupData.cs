/*
 * One enemy group of a wave, as a number of enemies sharing an AI type and a grade.
 */
using Ziradodu.Dovozovo.Runtime.AI;
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct StageEnemyGroupData
{
    public AIType aiType;
    public EnemyGrade enemyGrade;
    public int amount;

    public StageEnemyGroupData(AIType aiType, EnemyGrade enemyGrade, int amount)
    {
        this.aiType = aiType;
        this.enemyGrade = enemyGrade;
        this.amount = amount;
    }
}
