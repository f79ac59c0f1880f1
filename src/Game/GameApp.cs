using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Engine;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Sets the engine up for the game, registers the scenes and runs the window or the headless loop.</summary>
public static class GameApp
{
    public const float HeadlessFrameStep = 1f / 60f;
    public const int DefaultHeadlessFrames = 3600;
    public const int InUseExitCode = 2;
    public const int BrokenContentExitCode = 2;

    public static int Run(GameOptions options)
    {
        if (!options.headless && !Ziradodu.Engine.Raylib.RaylibHost.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(Ziradodu.Engine.Raylib.RaylibHost.NoDisplayMessage);
            return Ziradodu.Engine.Raylib.RaylibHost.NoDisplayExitCode;
        }
        var engineOptions = new EngineOptions
        {
            seed = options.seed,
            dataDirectory = options.dataDirectory,
            clock = options.headless ? new ManualClock(DateTime.UtcNow) : SystemClock.Instance,
        };
        Application.productName = "Dovozovo";
        Application.version = typeof(GameApp).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        var loop = new EngineLoop(engineOptions);
        // Two games on one folder would each overwrite what the other saved; the second one stops here.
        using var folderLock = DataFolderLock.TryAcquire(Application.persistentDataPath);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Dovozovo is {DataFolderLock.InUseMessage} ({Application.persistentDataPath}): another copy of the game uses it");
            return InUseExitCode;
        }
        using var quitSignals = QuitSignals.Install();
        // Opening the window takes a while, and reading the content longer still: both start now, the title
        // shows its picture and bar as soon as the window is open and builds the rest once the content is read.
        // A headless run starts the same way, its first frame run while the content is read.
        var load = BackgroundContentLoad.Start(WarmUp);
        BackgroundContentLoad.current = load;
        void Opened()
        {
            // The development start screen reads the content as it opens.
            if (options.devStart) load.Wait(Timeout.InfiniteTimeSpan);
            Compose(options.devStart);
        }
        try
        {
            if (options.headless)
            {
                Opened();
                return RunHeadless(loop, (ManualClock)engineOptions.clock!, options.frames ?? DefaultHeadlessFrames, load);
            }
            return WindowHost.Run(loop, options, Opened);
        }
        finally
        {
            // A window closed within its first frames must not shut the server down under the load still opening it.
            if (!load.Wait(TimeSpan.FromSeconds(30))) Debug.LogWarning("[startup] the background load did not finish");
            BackgroundContentLoad.current = null;
            StopServices();
        }
    }

    private static void StartServices()
    {
        // Every MessagePack call, including replies read by the web layer, goes through the game's record formatters.
        DatabaseSerializerOptions.Install();
        LocalDatabase.Start();
    }

    private static void StopServices()
    {
        LocalDatabase.Stop();
        // Closing the game server checkpoints its log, so the database file alone holds the session.
        Ziradodu.Platform.GameServer.Backend.ResetServer();
    }

    /// <summary>
    /// What the title would otherwise do on the main thread before it can offer to start: set up the serializer
    /// and the local database service, read every content file and open the game server's database. Nothing on
    /// the main thread touches any of them until this is done.
    /// </summary>
    private static void WarmUp(BackgroundContentLoad load)
    {
        StartServices();
        // The asset types are described on other threads while the first files are read.
        var assets = typeof(Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets);
        var described = Task.Run(() => Ziradodu.Engine.Assets.ContentTypeWarmUp.Prepare(
            assets.Assembly.GetTypes().Where(t => t.Namespace == assets.Namespace && t.IsClass && !t.IsAbstract)));
        foreach (var (_, read) in Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets.Roots)
        {
            read();
            load.RootRead();
        }
        _ = Ziradodu.Platform.GameServer.Backend.Server;
        described.Wait();
    }

    /// <summary>Registers every scene and opens the title scene (or, in a development build, the development start screen).</summary>
    public static void Compose(bool devStart = false)
    {
        SceneCatalog.RegisterAll();
#if DEVELOPMENT
        if (devStart)
        {
            DevelopmentStartScene.Register();
            SceneManager.LoadScene(DevelopmentStartScene.Index);
            return;
        }
#endif
        SceneManager.LoadScene(SceneIndex.Title);
    }

    private static int RunHeadless(EngineLoop loop, ManualClock clock, int frames, BackgroundContentLoad load)
    {
        for (var i = 0; i < frames && !Application.isQuitting; i++)
        {
            clock.AdvanceSeconds(HeadlessFrameStep);
            loop.Step(HeadlessFrameStep);
            if (i > 0) continue;
            Debug.Log($"[startup] first frame run {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms after the process started");
            // From the second frame on the run goes at its own pace, on content read in full.
            if (ContentRefused(load)) return BrokenContentExitCode;
        }
        if (frames <= 0 && ContentRefused(load)) return BrokenContentExitCode;
        loop.RaiseQuit();
        return 0;
    }

    // Nobody reads the start screen of a headless run: broken content ends it, with the file named.
    private static bool ContentRefused(BackgroundContentLoad load)
    {
        load.Wait(Timeout.InfiniteTimeSpan);
        if (Scenes.BrokenContent.Check() is not { } broken) return false;
        Console.Error.WriteLine($"{StartMenuPrefab.ServerProblemTitle}: {broken}");
        return true;
    }
}
