using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Runs an <see cref="EngineLoop"/> in a desktop window: opens a resizable window (540x960 by default) titled with
/// the product name, feeds it the window's input, draws each frame through a <see cref="RenderPipeline"/>, reports
/// focus, minimising (as pause) and closing, and offers links and the clipboard through the platform services.
/// Escape is the game's back key, so it does not close the window.
/// </summary>
public sealed class RaylibHost
{
    private readonly EngineLoop loop;
    private readonly RaylibHostOptions options;

    public RaylibHost(EngineLoop loop, RaylibHostOptions? options = null)
    {
        this.loop = loop;
        this.options = options ?? new RaylibHostOptions();
    }

    /// <summary>
    /// Runs until the window is closed, the game quits, or <paramref name="maxFrames"/> frames have run; with
    /// <paramref name="screenshotPath"/> the last frame is saved there as a PNG. Returns 0, or 1 when the screenshot failed.
    /// </summary>
    public int Run(int? maxFrames = null, string? screenshotPath = null)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.width, options.height, options.title ?? Application.productName);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(Application.targetFrameRate > 0 ? Application.targetFrameRate : 60);

        var services = new RaylibPlatformServices();
        Application.platformServices = services;
        Input.source = new RaylibInput();
        using var renderer = new RaylibRenderer(FindFont(), options.fontAtlasSize);
        TextMetrics.measurer = new RaylibTextMeasurer(renderer.Font);
        loop.renderer = new RenderPipeline(renderer);

        bool focused = RL.IsWindowFocused();
        var minimized = false;
        var frames = 0;
        try
        {
            while (!RL.WindowShouldClose() && !services.quitRequested && (maxFrames == null || frames < maxFrames.Value))
            {
                Screen.width = Math.Max(1, RL.GetScreenWidth());
                Screen.height = Math.Max(1, RL.GetScreenHeight());
                bool nowFocused = RL.IsWindowFocused();
                if (nowFocused != focused) loop.RaiseFocus(focused = nowFocused);
                bool nowMinimized = RL.IsWindowMinimized();
                if (nowMinimized != minimized) loop.RaisePause(minimized = nowMinimized);

                frames++;
                if (screenshotPath != null && maxFrames != null && frames == maxFrames.Value) renderer.RequestScreenshot(screenshotPath);
                loop.Step(RL.GetFrameTime());
            }
            // A run stopped another way (closed window, quit) still leaves the picture it was asked for.
            if (screenshotPath != null && renderer.lastScreenshotSaved == null)
            {
                renderer.RequestScreenshot(screenshotPath);
                loop.renderer.RenderFrame();
            }
        }
        finally
        {
            loop.RaiseQuit();
            loop.renderer = null;
            TextMetrics.measurer = TextMetrics.Estimate.Instance;
            Input.source = null;
            renderer.Dispose();
            RL.CloseWindow();
        }
        if (screenshotPath != null && renderer.lastScreenshotSaved != true)
        {
            Debug.LogError($"[render] the screenshot {screenshotPath} was not written");
            return 1;
        }
        return 0;
    }

    private string? FindFont()
    {
        if (options.fontPath != null) return options.fontPath;
        const string relative = "content/fonts/DejaVuSans.ttf";
        var candidates = new List<string> { Path.Combine(AppContext.BaseDirectory, relative) };
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            candidates.Add(Path.Combine(dir.FullName, relative));
        return candidates.FirstOrDefault(File.Exists);
    }
}
