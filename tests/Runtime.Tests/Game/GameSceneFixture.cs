using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The game's scenes on a headless engine with a local game server of its own; the log is captured. Statics
/// that outlive an engine run (first-wins instances, the server, the profile's handlers) are reset both ways.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly LocalGameServer server;
    public readonly LogCapture log = new();

    /// <param name="serverFolder">Where the game server keeps its database; two fixtures on one folder are two devices of one server.</param>
    /// <param name="dataDirectory">The device's data folder, kept after the fixture when given: a later fixture on it is the next start.</param>
    /// <param name="introPlayed">The device has shown the intro already, so signing in leads straight to the fight.</param>
    /// <param name="seed">The engine's random seed.</param>
    /// <param name="spreadInRealTime">Work spread over frames takes real time's share of each, as in the window.</param>
    public GameSceneFixture(string? serverFolder = null, DateTime? start = null, string? dataDirectory = null, bool introPlayed = true, int seed = 1,
        bool spreadInRealTime = false)
    {
        this.introPlayed = introPlayed;
        ResetStatics();
        host = new HeadlessHost(seed: seed, dataDirectory: dataDirectory, clock: new ManualClock(start ?? new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)),
            spreadWorkInRealTime: spreadInRealTime);
        Clock.Current = host.clock;
        server = new LocalGameServer(serverFolder ?? Path.Combine(host.dataDirectory, "server"), host.clock);
        Backend.UseServer(server);
        Assert.True(Backend.Initialize(true).IsSuccess());
    }

    private readonly bool introPlayed;

    /// <summary>Registers the scenes and opens the title, as the game does at start.</summary>
    public void Compose()
    {
        if (introPlayed) PlayerPrefs.SetInt(PlayerData.IsCutScenePlayeKeyInString, 1);
        GameApp.Compose();
    }

    public T Find<T>() where T : EngineObject => EngineObject.FindFirstObjectByType<T>()!;

    public GameStartMenuManager Menu => Find<GameStartMenuManager>();

    /// <summary>Opens the title and runs until the start screen offers the sign-in buttons, its checks made.</summary>
    public GameStartMenuManager ComposeToSignIn()
    {
        Compose();
        Assert.True(host.RunUntil(() => Menu is { } m && m.btnGuestLogin!.gameObject.activeInHierarchy && !m.waitsForServer, 300), "the sign-in buttons did not show");
        return Menu;
    }

    /// <summary>Signs in as a guest on the start screen and runs until the gameplay scene is in and the profile loaded.</summary>
    public GameStartMenuManager SignInAsGuestAndPlay()
    {
        var menu = ComposeToSignIn();
        Click(menu.btnGuestLogin!);
        RunUntilPlaying(menu);
        return menu;
    }

    /// <summary>A press of the button inside a frame, where the game's own clicks happen (its awaits resume there).</summary>
    public void Click(CustomButton button) => OnMainThread(() => button.OnClicked?.Invoke());

    /// <summary>Runs an action on the engine's main thread at the next frame, and that frame.</summary>
    public void OnMainThread(Action action)
    {
        host.loop.context.Post(action);
        host.Step();
    }

    public void RunUntilPlaying(GameStartMenuManager menu, int maxFrames = 1200)
    {
        Assert.True(host.RunUntil(() => menu.IsGameplayLoaded, maxFrames),
            "the gameplay scene did not load: " +
            $"loading={menu.IsLoadingGameplay} profile={PlayerData.IsGetLocalDataFinished} errors={string.Join("; ", Errors())}");
        host.Step();
    }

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
        log.Dispose();
    }

    private static void ResetStatics()
    {
        GameAssets.Clear();
        Time.timeScale = 1f;
    }
}
