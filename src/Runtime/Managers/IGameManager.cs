using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The game manager as units, damagers and views reach it through their provider events.</summary>
public interface IGameManager
{
    GameObject GetGameObject();
    GameMode GetGameMode();
    Transform? GetPlayerTransform();
    /// <summary>Parent of the hero-side objects: the enemies' targets.</summary>
    Transform? GetPlayerPool();
    IUnitInfo? GetPlayerIUnitInfo();
    Status? GetPlayerStatus();
    /// <summary>Parent of the companion objects.</summary>
    Transform? GetPlayerCompanionPool();
    IUnitInfo? GetPlayerCompanion(SOCompanionData companion);
    IUnitInfo?[] GetCurrentPlayerCompanions();
    /// <summary>Parent of the enemy objects: the hero's and companions' targets.</summary>
    Transform? GetEnemiesPool();
    Transform? GetPlayerTargetPosition();
    /// <summary>How many children of the companion pool are active in the scene.</summary>
    int GetNumberOfPlayerCompanionsOnScene();
    List<VirtualCamera> GetVirtualCameras();
    bool IsGameStarted();
    bool IsGameWin();
    bool IsStageEnded();
    /// <summary>The win test of dungeon and tower stages; true when it declared the win.</summary>
    bool CheckWinCondition();
    Action<GameMode, int, int>? OnStageStarted { get; set; }
    Action<GameMode, int, int>? OnStageRestarting { get; set; }
}
