namespace Ziradodu.Engine;

/// <summary>
/// What the engine keeps between frames, in one object the frame loop owns: the live objects and their callback
/// lists, the scenes, timed invocations, routines, canvases, renderers and cameras, the preferences store and the
/// log's destination. The static classes the game calls (<see cref="SceneManager"/>, <see cref="PlayerPrefs"/>,
/// <see cref="Debug"/> and the engine's own lists) are facades over <see cref="current"/>.
///
/// A new loop starts a new world with one assignment: the old state is retired (its objects read as dead, its
/// last preferences write lands), so nothing of one world leaks into the next. The world belongs to the flow of
/// work that began it (with every await and task started from it), so worlds begun side by side (tests run in
/// parallel) each read their own.
/// </summary>
internal sealed class EngineState
{
    [ProcessWide("which world a flow of work belongs to: the game and each test bind their own, and every await and task of theirs follows")]
    private static readonly AsyncLocal<EngineState?> flow = new();
    [ProcessWide("the game's one world, for work no world's flow reaches (a signal handler's thread, a server's own threads)")]
    private static EngineState? process;

    [ProcessWide("set once, before any world begins, by a process that runs worlds side by side (the tests)")]
    private static bool sideBySide;

    [ProcessWide("the one world of a process that runs one at a time (the game, a benchmark): read without a look-up")]
    private static EngineState single = new();

    /// <summary>
    /// The world of the calling code. A process that runs one world at a time (the game) has one current world for
    /// every thread. One that runs worlds side by side reads the world of the calling flow of work; a flow that
    /// began none reads the process's world when a loop claimed the process, else one of its own, made now, which
    /// takes caches and settings but refuses objects (see <see cref="adopted"/>).
    /// </summary>
    internal static EngineState current
    {
        // Read by every engine facade, many times per object in a big fight: the one-world case stays small
        // enough to inline, and the look-up of the side-by-side case lives apart.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => sideBySide ? OfThisFlow() : single;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static EngineState OfThisFlow() => inFrame ?? flow.Value ?? process ?? Adopt();

    /// <summary>From now on each flow of work reads the world it began: worlds may run side by side (tests in parallel).</summary>
    internal static void RunWorldsSideBySide() => sideBySide = true;

    private static EngineState Adopt() => flow.Value = new EngineState { adopted = true };

    /// <summary>
    /// True for a world no loop began, made for a flow of work that read the engine's state before it had one
    /// (a test's set-up clearing caches, a serializer's first use): it may hold caches and settings, never objects.
    /// </summary>
    internal bool adopted { get; private init; }

    // Within a frame everything runs on the loop's thread for the loop's world: read once per frame, not per use.
    [ThreadStatic]
    [ProcessWide("the world whose frame runs on this thread, set for the frame only")]
    private static EngineState? inFrame;

    /// <summary>Marks the calling thread as running a frame of <paramref name="world"/>; returns what to put back after it.</summary>
    internal static EngineState? EnterFrame(EngineState world)
    {
        var outer = inFrame;
        inFrame = world;
        return outer;
    }

    internal static void LeaveFrame(EngineState? outer) => inFrame = outer;

    /// <summary>Makes <paramref name="world"/> the one the calling flow of work reads (a host that takes the loop over on its own thread).</summary>
    internal static void Bind(EngineState world) => flow.Value = world;

    // Each part's state is built by the part's own entry in the frame order (see EngineParts).
    internal World.State world = null!;
    internal SceneManager.State scenes = null!;
    internal InvokeScheduler.State invokes = null!;
    internal CoroutineScheduler.State coroutines = null!;
    internal Canvas.State canvases = null!;
    internal RenderRegistry.State rendering = null!;
    internal PlayerPrefs.State prefs = null!;
    internal Physics2D.State physics = null!;
    internal Time.State time = null!;
    internal Input.State input = null!;
    internal PointerEventSystem.State pointer = null!;
    internal AnimationSystem.State animation = null!;
    internal TweenRunner.State tweens = null!;
    internal AudioSystem.State audio = null!;
    internal Async.EngineTask.State tasks = null!;
    internal EngineLoop.State loop = null!;
    internal CanvasDrawing.State drawing = null!;
    internal Application.State application = null!;
    internal Random.State random = null!;
    internal Clock.State clock = null!;
    internal Async.MainThreadContext.State mainThread = null!;
    internal AudioListener.State listener = null!;
    internal CameraBrain.State camera = null!;
    internal Coroutine.State coroutinePool = null!;
    internal Transform.State transformClock = null!;
    internal LayoutInputs.State layoutInputs = null!;
    internal VirtualCamera.State virtualCameras = null!;
    /// <summary>The values of every <see cref="WorldSlot{T}"/>, by the slot's index.</summary>
    internal object?[] cells = new object?[512];
    internal readonly object cellsGate = new();

    private EngineState() => EngineParts.Start(this);

    /// <summary>Replaces the current world with an empty one; with <paramref name="ownsProcess"/>, work outside any world's flow reads it too.</summary>
    internal static EngineState BeginWorld(bool ownsProcess)
    {
        var old = current;
        // What the old world still has going on outside itself (sounds on the host's device, awaits of its
        // frames) ends while it is still the current one.
        AudioSystem.StopAll();
        Async.EngineTask.CancelAll();
        var fresh = new EngineState();
        flow.Value = fresh;
        single = fresh;
        if (ownsProcess) process = fresh;
        old.Retire();
        return fresh;
    }

    private void Retire()
    {
        World.Retire(world);
        RenderRegistry.Retire(rendering);
        prefs.Retire();
    }
}
