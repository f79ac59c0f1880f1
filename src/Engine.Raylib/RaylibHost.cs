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
    private readonly Func<EngineLoop?> takeLoop;
    private readonly RaylibHostOptions options;

    public RaylibHost(EngineLoop loop, RaylibHostOptions? options = null) : this(() => loop, options) { }

    /// <summary>
    /// With the loop still being made elsewhere while the window opens: <paramref name="loopOnceOpen"/> runs on the
    /// window's thread once the window is open and returns the loop to run there, or null when the game will not
    /// run after all (the window then closes at once).
    /// </summary>
    public RaylibHost(Func<EngineLoop?> loopOnceOpen, RaylibHostOptions? options = null)
    {
        takeLoop = loopOnceOpen;
        this.options = options ?? new RaylibHostOptions();
    }

    /// <summary>
    /// Runs until the window is closed, the game quits, or <paramref name="maxFrames"/> frames have run; with
    /// <paramref name="screenshotPath"/> the last frame is saved there as a PNG. Returns 0, or 1 when the screenshot failed.
    /// </summary>
    public int Run(int? maxFrames = null, string? screenshotPath = null) => Run(maxFrames, screenshotPath, null);

    /// <summary>
    /// As <see cref="Run(int?, string?)"/>; <paramref name="windowOpened"/> runs once the window is open and before the
    /// first frame (the game builds its first scene there, so that opening the window overlaps its own warm-up).
    /// </summary>
    public int Run(int? maxFrames, string? screenshotPath, Action? windowOpened)
    {
        if (!HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return NoDisplayExitCode;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The glyphs are rasterised, the round shapes' texture made, the first frame's code compiled and the window
        // library's button functions looked for while the window opens, which takes far longer; even starting them
        // is left to another thread, so the window is asked for at once.
        FontRaster? fontRaster = null;
        Task<byte[]>? discPixels = null;
        var starting = StartThread.Run("window warm-up", () =>
        {
            fontRaster = RaylibRenderer.StartFont(FindFont, options.fontAtlasSize);
            discPixels = SmoothShapes.StartDisc();
            FirstFrameWarmUp.Start();
            GlfwMouseButtons.Prepare();
            // The first frame's line reads the process's start from the system; the first read also sets up what
            // reads it (the boot time among it), which would otherwise hold up the frame after.
            _ = StartupClock.SinceProcessStart();
        });
        // No multisampling: on a software-drawn screen it costs about half the window's opening and a share of every
        // frame; the renderer smooths the edges itself.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.width, options.height, options.title ?? Application.productName);
        starting.GetAwaiter().GetResult();
        var loop = takeLoop();
        if (!RL.IsWindowReady())
        {
            // Any further raylib call would touch a window that is not there.
            Console.Error.WriteLine(NoDisplayMessage);
            loop?.RaiseQuit();
            return NoDisplayExitCode;
        }
        if (loop == null)
        {
            RL.CloseWindow();
            return 0;
        }
        RL.SetExitKey(KeyboardKey.Null);
        // The host paces the frames itself: raylib's own wait would leave the window's events unread until the
        // frame ends, and a click that starts and ends inside the wait would be lost.
        RL.SetTargetFPS(0);

        var services = new RaylibPlatformServices();
        Application.platformServices = services;
        // Each press and release, even two within one poll; without it raylib's button states serve.
        if (!GlfwMouseButtons.TryInstall()) Debug.Log("[input] the window's button events are read as states: a click inside one event poll may be missed");
        var input = new RaylibInput();
        Input.source = input;
        using var renderer = new RaylibRenderer(fontRaster, discPixels) { input = input };
        TextMetrics.measurer = new RaylibTextMeasurer(renderer.Font);
        var frameReport = options.reportFrames ? new FrameReport() : null;
        loop.renderer = frameReport?.Wrap(new RenderPipeline(renderer)) ?? new RenderPipeline(renderer);
        windowOpened?.Invoke();

        bool focused = RL.IsWindowFocused();
        var minimized = false;
        var frames = 0;
        var pacer = new FramePacer();
        // Made once: a method group handed over in the loop would be a new delegate every frame.
        Action poll = input.Poll;
        try
        {
            // A quit asked for while the window was still opening (Ctrl+C, say) went to the services in place before
            // these: the application's own flag carries it.
            while (!input.close.requested && !RL.WindowShouldClose() && !services.quitRequested && !Application.isQuitting && (maxFrames == null || frames < maxFrames.Value))
            {
                Screen.width = Math.Max(1, RL.GetScreenWidth());
                Screen.height = Math.Max(1, RL.GetScreenHeight());
                bool nowFocused = RL.IsWindowFocused();
                if (nowFocused != focused) loop.RaiseFocus(focused = nowFocused);
                bool nowMinimized = RL.IsWindowMinimized();
                if (nowMinimized != minimized) loop.RaisePause(minimized = nowMinimized);

                frames++;
                if (screenshotPath != null && maxFrames != null && frames == maxFrames.Value) renderer.RequestScreenshot(screenshotPath);
                var period = pacer.BeginFrame();
                frameReport?.BeginStep(period);
                loop.Step(period);
                frameReport?.EndStep();
                if (frames == 1)
                {
                    Debug.Log($"[startup] first frame drawn {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms after the process started");
                    if (options.reportMemory) MemoryReport.Log(frames);
                }
                // A scene built a part a frame behind the loading screen goes on at once: waiting out the frame would
                // only hold the loading screen up for longer.
                if (SceneManager.isBuildingInSteps) poll();
                else if (!pacer.WaitForNextFrame(Application.targetFrameRate > 0 ? Application.targetFrameRate : 60, poll)) frameReport?.Missed();
            }
            if (options.reportMemory) MemoryReport.Log(frames);
            if (frameReport != null)
                foreach (var line in frameReport.Lines()) Debug.Log(line);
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

    public const string NoDisplayMessage = "no display: run with --headless, or under a virtual screen (xvfb-run)";
    public const int NoDisplayExitCode = 2;

    /// <summary>
    /// Whether a window can be asked for at all. On Linux a window needs an X server or a Wayland compositor;
    /// other systems always have a desktop.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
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
