using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager
{
    /// <summary>The hero's stats, whose combat power sets the enemies' strength.</summary>
    public Status? heroStatus;

    private void TakeHero() { }

    private void SubscribeUnitEvents() { }

    private void UnsubscribeUnitEvents() { }

    private bool HasHero => heroStatus != null;

    private ulong HeroCombatPower => heroStatus == null ? 0ul : (ulong)Math.Max(heroStatus.combatPower, 0);

    /// <summary>The hero died: the stage is lost in the mode it was played.</summary>
    public void HandlePlayerDead()
    {
        Ziradodu.Engine.Debug.Log($"<color=red>[dungeon] stage manager > OnPlayerDead, with _playedGameMode = {playedGameMode}</color>");
        EndStage(playedGameMode, false);
    }

    public void HandleEnemyDead(EnemyGrade grade) => DecreaseTotalEnemiesRemaining(grade, 1);
}
