using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The spawn manager as units reach it through <see cref="AI.AIBase.OnGetSpawnManager"/>.</summary>
public interface ISpawnManager
{
    /// <summary>The living, active spawned enemy nearest the hero; the earlier one on a tie; null when none.</summary>
    GameObject? GetClosestEnemyFromPlayer();
    /// <summary>Every spawned enemy object in spawn order, inactive and dead ones included.</summary>
    List<GameObject> GetSpawnedEnemies();
}
