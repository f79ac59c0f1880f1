/*
 * Answers what skills ask of a game manager from three fields that a test sets directly: the hero,
 * the companions and the stage-ended flag. The getters built on them read the fields at call time,
 * so a change made in mid-test shows at the next call, while the others return fixed answers such
 * as a started, unwon game.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>The game manager as skills see it: the hero, the fielded companions and whether the stage has ended.</summary>
internal sealed class SkillTestGameManager : IGameManager
{
    public IUnitInfo? player = null;
    public IUnitInfo?[] companions = Array.Empty<IUnitInfo?>();
    public bool stageEnded = false;

    public GameObject GetGameObject() => null!;
    public GameMode GetGameMode() => GameMode.Normal;
    /// <summary>
    /// Without a hero this is null, as is the status below, instead of throwing.
    /// </summary>
    public Transform? GetPlayerTransform() => player?.GetGameObject().transform;
    public Transform? GetPlayerPool() => null;
    public IUnitInfo? GetPlayerIUnitInfo() => player;
    public Status? GetPlayerStatus() => player?.GetStatus();
    public Transform? GetPlayerCompanionPool() => null;
    /// <summary>
    /// Matches the companion's data asset by reference, so an equal copy is not found.
    /// </summary>
    public IUnitInfo? GetPlayerCompanion(SOCompanionData companion) => companions.FirstOrDefault(c => ReferenceEquals(c?.GetPlayerCompanionData()?.soCompanionData, companion));
    /// <summary>
    /// A copy of the array, so a caller can reorder or blank its slots without touching the test's
    /// own; the units in it are shared.
    /// </summary>
    public IUnitInfo?[] GetCurrentPlayerCompanions() => (IUnitInfo?[])companions.Clone();
    public Transform? GetEnemiesPool() => null;
    public Transform? GetPlayerTargetPosition() => null;
    public int GetNumberOfPlayerCompanionsOnScene() => companions.Length;
    public List<VirtualCamera> GetVirtualCameras() => new();
    public bool IsGameStarted() => true;
    public bool IsGameWin() => false;
    public bool IsStageEnded() => stageEnded;
    public bool CheckWinCondition() => false;
    public Action<GameMode, int, int>? OnStageStarted { get; set; }
    public Action<GameMode, int, int>? OnStageRestarting { get; set; }
}
