/*
 * One wave, as its enemy groups; a default value holds a null array.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct StageWaveData
{
    public StageEnemyGroupData[] enemyGroups;

    public StageWaveData(StageEnemyGroupData[] enemyGroups) => this.enemyGroups = enemyGroups;
}
