using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager : IStageManager
{
    /// <summary>The hero, whose combat power sets the enemies' strength.</summary>
    public Player? player;

    /// <summary>The hero's stats; taken from <see cref="player"/> when one is set.</summary>
    public Status? heroStatus;

    private void TakeHero()
    {
        if (GameManager.Player != null && IsAlive(GameManager.Player)) player = GameManager.Player;
    }

    private readonly ListenKey unitEvents = new();

    private void SubscribeUnitEvents()
    {
        Listen(unitEvents, () =>
        {
            AIBase.OnGetStageManager += ProvideStageManager;
            Player.OnPlayerDead += HandlePlayerDead;
            Enemy.OnDead += HandleEnemyDead;
            UIManager.OnDungeonSweepAttemptedEvent += HandleDungeonSweepAttempted;
            SetHook(() => InventoryManager.GetStageEarnings, hook => InventoryManager.GetStageEarnings = hook, StageEarningsOf);
        });
    }

    public void ProvideStageManager(Action<IStageManager>? callback) => callback?.Invoke(this);

    private Status? HeroStatus => player != null && IsAlive(player) ? player.Status : heroStatus;

    private bool HasHero => HeroStatus != null;

    private ulong HeroCombatPower => HeroStatus == null ? 0ul : (ulong)Math.Max(HeroStatus.combatPower, 0);

    private static StageEarnings StageEarningsOf(int chapter, int stageLevel)
    {
        var s = GetStageData(chapter, stageLevel);
        return new StageEarnings(s.time, s.goldEarned, s.expEarned);
    }

    private void HandlePlayerDead(Player hero)
    {
        // Companions are players too, but only the hero's death ends a stage.
        if (hero is PlayerCompanion) return;
        HandlePlayerDead();
    }

    /// <summary>The hero died: the stage is lost in the mode it was played.</summary>
    public void HandlePlayerDead()
    {
        Debug.Log($"<color=red>[dungeon] stage manager > OnPlayerDead, with _playedGameMode = {playedGameMode}</color>");
        EndStage(playedGameMode, false);
    }

    private void HandleEnemyDead(IUnitInfo unit, EnemyGrade grade, ulong coins) => HandleEnemyDead(grade);

    public void HandleEnemyDead(EnemyGrade grade) => DecreaseTotalEnemiesRemaining(grade, 1);
}
