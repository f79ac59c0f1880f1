using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The game's scenes on a headless engine with a local game server of its own; the log is captured. Statics
/// that outlive an engine run (first-wins instances, the server, the profile's handlers) are reset both ways.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly LocalGameServer server;
    public readonly CapturingLogHandler log = new();
    private readonly ILogHandler previousLog;

    public GameSceneFixture()
    {
        previousLog = Debug.logHandler;
        Debug.logHandler = log;
        ResetStatics();
        host = new HeadlessHost(clock: new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)));
        Clock.Current = host.clock;
        server = new LocalGameServer(Path.Combine(host.dataDirectory, "server"), host.clock);
        Backend.UseServer(server);
        Assert.True(Backend.Initialize(true).IsSuccess());
    }

    /// <summary>Registers the scenes and opens the title, as the game does at start.</summary>
    public void Compose() => GameApp.Compose();

    public T Find<T>() where T : EngineObject => EngineObject.FindFirstObjectByType<T>()!;

    /// <summary>Error and exception lines of the log.</summary>
    public string[] Errors() => log.lines.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.message).ToArray();

    public void Dispose()
    {
        // Quitting stops the send queue; destroying runs the profile's and the services' own clean-up, and the
        // scenes' objects take their handlers off the static events they joined.
        host.loop.RaiseQuit();
        for (var i = 0; i < SceneManager.sceneCount; i++)
            foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects()) EngineObject.Destroy(root);
        foreach (var component in new Component?[] { EngineObject.FindFirstObjectByType<PlayerData>(), EngineObject.FindFirstObjectByType<BackndServicesManager>() })
            if (EngineObject.IsAlive(component)) EngineObject.Destroy(component!.gameObject);
        host.Step();
        ResetStatics();
        Backend.UseServer(null);
        server.Dispose();
        host.Dispose();
        Clock.Current = SystemClock.Instance;
        Debug.logHandler = previousLog;
    }

    private static void ResetStatics()
    {
        GameAssets.Clear();
        PlayerData.ClearEventHandlers();
        GameStartMenuManager.ClearLoadGameplaySceneStartedHandlers();
        PlayerData.ResetStatics();
        SettingManager.Instance = null;
        StatusCalculationHandler.ResetInstance();
        ServiceLocator.Unregister<BackndServicesManager>();
        ServiceLocator.Unregister<IBackndServicesManager>();
        ServiceLocator.Unregister<InternalDebug>();
        ServiceLocator.Unregister<AudioManager>();
        ServiceLocator.Unregister<LoadingManager>();
        LoadingManager.ClearLoadFinishedHandlers();
        StageManager.Instance = null;
        StageManager.ClearEventHandlers();
        GameManager.ClearEventHandlers();
        SpawnManager.ClearEventHandlers();
        Runtime.AI.AIBase.ResetStatics();
        InventoryManager.ResetStatics();
        UnitLevelingManager.ResetStatics();
        ItemDropObjectManager.ResetStatics();
        UIManager.ResetStatics();
        Ziradodu.Dovozovo.Runtime.UI.View.ResetStatics();
        GameManager.Player = null;
        GameManager.IsSetupDone = false;
        TimeManager.Instance = null;
        Time.timeScale = 1f;
    }
}
