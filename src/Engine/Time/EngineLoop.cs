using Ziradodu.Engine.Async;

namespace Ziradodu.Engine;

/// <summary>
/// One frame of the game. <see cref="Step"/> runs the engine's parts in the one order <see cref="EngineParts"/>
/// lists (input, time, starts, fixed steps, updates, timers and routines, late updates, tweens, audio, destruction,
/// then scene loads, the preferences write and UI layout), holding the console's log lines for the frame; then it
/// draws, only when a renderer is set.
///
/// Creating a loop starts a new engine state (see <see cref="EngineState"/>: objects, scenes, time, timers, physics, prefs), so each test
/// starts from nothing. Awake and OnEnable are not frame steps: they run when objects are created or activated.
/// </summary>
public sealed class EngineLoop
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal EngineLoop? Current;
        internal bool InFrame;
    }

    private static State S => EngineState.current.loop;

    private float fixedAccumulator;
    private double realTime;
    private double unscaledTime;
    private double fixedTime;

    public EngineLoop(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        world = EngineState.BeginWorld(options.ownsProcess);
        Current = this;
        context = new MainThreadContext();
        context.BindToCurrentThread();
        MainThreadContext.Instance = context;
        Clock.Current = options.clock ?? SystemClock.Instance;
        FrameBudget.spreadInRealTime = options.spreadWorkInRealTime ?? options.clock is not ManualClock;
        if (options.seed.HasValue) Random.InitState(options.seed.Value);
        if (options.dataDirectory != null) Application.persistentDataPath = options.dataDirectory;
        if (options.platformServices != null) Application.platformServices = options.platformServices;
        Application.isPlaying = true;
        Application.isQuitting = false;
        Application.isFocused = true;
    }

    public static EngineLoop? Current { get => S.Current; private set => S.Current = value; }

    /// <summary>
    /// Lets worlds run side by side in this process: each flow of work (a test, with its awaits and tasks) reads the
    /// world it began. Called once, before the first loop is made; the game runs one world at a time.
    /// </summary>
    public static void RunWorldsSideBySide() => EngineState.RunWorldsSideBySide();

    /// <summary>
    /// Makes the calling thread the game's main thread from here on: a host that had the loop made on another
    /// thread while it opened its window runs it on the window's thread.
    /// </summary>
    public void TakeOverThread()
    {
        EngineState.Bind(world);
        context.BindToCurrentThread();
    }

    private readonly EngineState world;

    /// <summary>True while a frame is running; scene loads asked for then wait for the frame's end.</summary>
    public static bool InFrame { get => S.InFrame; private set => S.InFrame = value; }

    public readonly MainThreadContext context;

    public IFrameRenderer? renderer { get; set; }

    public void Step(float realDeltaTime)
    {
        var outer = EngineState.EnterFrame(world);
        try { StepInWorld(realDeltaTime); }
        finally { EngineState.LeaveFrame(outer); }
    }

    private void StepInWorld(float realDeltaTime)
    {
        MainThreadContext.AssertMainThread("a frame");
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        ConsoleLogHandler.BeginHolding();
        try
        {
            realDelta = realDeltaTime;
            InFrame = true;
            try { Run(EngineParts.frame); }
            finally { InFrame = false; }
            Run(EngineParts.afterFrame);
        }
        finally
        {
            ConsoleLogHandler.EndHolding();
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
        if (renderer != null)
        {
            CanvasDrawing.laidOutForDraw = true;
            try { renderer.RenderFrame(); }
            finally { CanvasDrawing.laidOutForDraw = false; }
        }
        if (whenDrawn is { } drawn)
        {
            whenDrawn = null;
            drawn();
        }
        LoadingCollector.AfterDraw();
    }

    private Action? whenDrawn;

    /// <summary>
    /// Runs <paramref name="action"/> once the running frame is drawn (at the frame's end where nothing draws), on
    /// the main thread: for a start-up figure that says when something was first on the screen.
    /// </summary>
    public static void AfterThisFrameIsDrawn(Action action)
    {
        if (Current is { } loop) loop.whenDrawn += action;
        else action();
    }

    private void Run(Action<EngineLoop>[] steps)
    {
        foreach (var step in steps) step(this);
    }

    // What the frame's steps read: the host's delta, this frame's scaled and unscaled deltas, the fixed step.
    private float realDelta;
    internal float scaledDelta { get; private set; }
    internal float unscaledDelta { get; private set; }
    internal float fixedStep { get; private set; }

    /// <summary>Moves the clocks on by the host's delta, scaled by the time scale, the real delta capped at the maximum.</summary>
    internal void AdvanceTime()
    {
        var unscaled = Math.Clamp(realDelta, 0f, Time.maximumDeltaTime);
        realTime += Math.Max(0f, realDelta);
        Time.realtimeSinceStartup = (float)realTime;
        Time.unscaledDeltaTime = unscaled;
        // Sums are kept in doubles: float sums of small steps drift by seconds over an hour of play.
        unscaledTime += unscaled;
        Time.unscaledTime = (float)unscaledTime;
        var scaled = unscaled * Time.timeScale;
        Time.deltaTime = scaled;
        Time.timeAsDouble += scaled;
        Time.time = (float)Time.timeAsDouble;
        Time.smoothDeltaTime = Time.smoothDeltaTime == 0f ? scaled : Time.smoothDeltaTime * 0.8f + scaled * 0.2f;
        unscaledDelta = unscaled;
        scaledDelta = scaled;
    }

    /// <summary>Runs the fixed steps the accumulated scaled time pays for (FixedUpdate, then physics and trigger callbacks).</summary>
    internal void RunFixedSteps()
    {
        var step = Time.fixedDeltaTime;
        if (step <= 0f) return;
        fixedAccumulator += scaledDelta;
        var maxSteps = Math.Max(1, (int)MathF.Ceiling(Time.maximumDeltaTime / step));
        var frameDelta = Time.deltaTime;
        var steps = 0;
        fixedStep = step;
        while (fixedAccumulator >= step && steps++ < maxSteps)
        {
            fixedAccumulator -= step;
            fixedTime += step;
            Time.fixedTime = (float)fixedTime;
            Time.deltaTime = step;
            Time.inFixedTimeStep = true;
            Run(EngineParts.fixedStep);
            Time.inFixedTimeStep = false;
        }
        if (fixedAccumulator > step) fixedAccumulator = 0f;
        Time.deltaTime = frameDelta;
    }

    // ---- host events -------------------------------------------------------------------------------------

    public void RaiseFocus(bool hasFocus)
    {
        Application.isFocused = hasFocus;
        RunOnMain(() => World.Broadcast(mb => mb.CallOnApplicationFocus(hasFocus)));
        if (!hasFocus) PlayerPrefs.FlushNow();
    }

    public void RaisePause(bool paused)
    {
        RunOnMain(() => World.Broadcast(mb => mb.CallOnApplicationPause(paused)));
        if (paused) PlayerPrefs.FlushNow();
    }

    /// <summary>
    /// Quit: every behaviour hears OnApplicationQuit, then every object is torn down (OnDisable, OnDestroy), then
    /// the store is saved, so what the destroy callbacks wrote is kept too.
    /// </summary>
    public void RaiseQuit()
    {
        if (!Application.isPlaying) return;
        Application.isQuitting = true;
        RunOnMain(() => World.Broadcast(mb => mb.CallOnApplicationQuit()));
        RunOnMain(World.DestroyAll);
        PlayerPrefs.Save();
        Application.isPlaying = false;
    }

    private void RunOnMain(Action action)
    {
        MainThreadContext.AssertMainThread("a host event");
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try { action(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
        context.Drain();
    }
}
