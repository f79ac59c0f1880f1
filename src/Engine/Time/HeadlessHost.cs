namespace Ziradodu.Engine;

/// <summary>
/// Runs the engine with no window: a manual clock, a fixed frame step, a private data folder and no renderer.
/// Tests and the --headless game use it. The wall clock moves with the frames.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataDirectory;

    /// <param name="spreadWorkInRealTime">Lets work spread over frames take real time's share of each, as in the window
    /// (see <see cref="FrameBudget"/>); off, the frames come out the same on any machine.</param>
    public HeadlessHost(int? seed = 1, string? dataDirectory = null, ManualClock? clock = null, float frameStep = 1f / 60f,
        bool spreadWorkInRealTime = false)
    {
        ownsDataDirectory = dataDirectory == null;
        this.dataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "dovozovo-test-" + Guid.NewGuid().ToString("N"));
        OwnerOnlyFile.CreateFolder(this.dataDirectory);
        this.clock = clock ?? new ManualClock();
        this.frameStep = frameStep;
        platform = new RecordingPlatformServices();
        loop = new EngineLoop(new EngineOptions
        {
            clock = this.clock,
            seed = seed,
            dataDirectory = this.dataDirectory,
            platformServices = platform,
            spreadWorkInRealTime = spreadWorkInRealTime,
        });
        Application.platform = RuntimePlatform.Headless;
    }

    public readonly EngineLoop loop;
    public readonly ManualClock clock;
    public readonly RecordingPlatformServices platform;
    public readonly string dataDirectory;
    public float frameStep { get; set; }

    /// <summary>
    /// Runs <paramref name="frames"/> steps of <see cref="frameStep"/> seconds each. A step longer than the
    /// loop's delta cap runs as several equal frames, so game time keeps up with the clock: an hour of steps is
    /// an hour of <see cref="Time.time"/>.
    /// </summary>
    public void Step(int frames = 1)
    {
        var cap = Time.maximumDeltaTime;
        var slices = cap > 0f && frameStep > cap ? (int)MathF.Ceiling(frameStep / cap - 1e-4f) : 1;
        var slice = frameStep / slices;
        for (var i = 0; i < frames; i++)
        {
            for (var s = 0; s < slices; s++)
            {
                clock.AdvanceSeconds(slice);
                loop.Step(slice);
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> as the game would: on this thread with the game's synchronisation context
    /// installed, so whatever it awaits resumes in the frame loop. A test runner's own context would send those
    /// continuations to pool threads, racing the frames the test steps.
    /// </summary>
    public void Run(Action action) => loop.context.RunInside(action);

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / frameStep - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        // A frame's save may still be on its way into the folder about to go.
        PlayerPrefs.WaitForWrite();
        if (!ownsDataDirectory) return;
        try { Directory.Delete(dataDirectory, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
