using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Engine;
using Ziradodu.Shared.Generated;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Sets the engine up for the game, registers the scenes and runs the window or the headless loop.</summary>
public static class GameApp
{
    public const float HeadlessFrameStep = 1f / 60f;
    public const int DefaultHeadlessFrames = 3600;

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
        // Every MessagePack call, including replies read by the web layer, goes through the game's record formatters.
        DatabaseSerializerOptions.Install();
        LocalDatabase.Start();
        try
        {
            if (options.headless)
            {
                Compose(options.devStart);
                return RunHeadless(loop, (ManualClock)engineOptions.clock!, options.frames ?? DefaultHeadlessFrames);
            }
            // Opening the window takes a while on its own: the content and the game server's database are read
            // in the background meanwhile, and the title is built once both are done.
            var ready = Task.Run(WarmUp);
            return WindowHost.Run(loop, options, () =>
            {
                ready.Wait();
                Compose(options.devStart);
            });
        }
        finally
        {
            LocalDatabase.Stop();
            // Closing the game server checkpoints its log, so the database file alone holds the session.
            Ziradodu.Platform.GameServer.Backend.ResetServer();
        }
    }

    /// <summary>
    /// What the first scene would otherwise do on the main thread before anything is drawn: read every content
    /// file and open the game server's database. Runs while the main thread opens the window and waits for it,
    /// so nothing else touches either at the same time.
    /// </summary>
    private static void WarmUp()
    {
        try
        {
            // The asset types are described on other threads while the first files are read.
            var assets = typeof(Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets);
            var described = Task.Run(() => Ziradodu.Engine.Assets.ContentTypeWarmUp.Prepare(
                assets.Assembly.GetTypes().Where(t => t.Namespace == assets.Namespace && t.IsClass && !t.IsAbstract)));
            Ziradodu.Dovozovo.Runtime.ScriptableObjects.GameAssets.LoadAll();
            _ = Ziradodu.Platform.GameServer.Backend.Server;
            described.Wait();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The title's own load meets the same fault on the main thread and reports it there.
            Debug.LogWarning("[startup] warm-up: " + e.Message);
        }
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

    private static int RunHeadless(EngineLoop loop, ManualClock clock, int frames)
    {
        for (var i = 0; i < frames && !Application.isQuitting; i++)
        {
            clock.AdvanceSeconds(HeadlessFrameStep);
            loop.Step(HeadlessFrameStep);
            if (i == 0) Debug.Log($"[startup] first frame run {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms after the process started");
        }
        loop.RaiseQuit();
        return 0;
    }
}
