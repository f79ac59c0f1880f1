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
            Compose();
            if (options.headless) return RunHeadless(loop, (ManualClock)engineOptions.clock!, options.frames ?? DefaultHeadlessFrames);
            return WindowHost.Run(loop, options);
        }
        finally
        {
            LocalDatabase.Stop();
        }
    }

    /// <summary>Registers every scene and opens the title scene.</summary>
    public static void Compose()
    {
        SceneCatalog.RegisterAll();
        SceneManager.LoadScene(SceneIndex.Title);
    }

    private static int RunHeadless(EngineLoop loop, ManualClock clock, int frames)
    {
        for (var i = 0; i < frames && !Application.isQuitting; i++)
        {
            clock.AdvanceSeconds(HeadlessFrameStep);
            loop.Step(HeadlessFrameStep);
        }
        loop.RaiseQuit();
        return 0;
    }
}
