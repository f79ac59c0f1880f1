namespace Ziradodu.Engine;

/// <summary>
/// What the engine keeps between frames, in one object the frame loop owns: the live objects and their callback
/// lists, the scenes, timed invocations, routines, canvases, renderers and cameras, the preferences store and the
/// log's destination. The static classes the game calls (<see cref="SceneManager"/>, <see cref="PlayerPrefs"/>,
/// <see cref="Debug"/> and the engine's own lists) are facades over <see cref="current"/>.
///
/// A new loop starts a new world with one assignment: the old state is retired (its objects read as dead, its
/// last preferences write lands), so nothing of one world leaks into the next. The log's destination carries over.
/// </summary>
internal sealed class EngineState
{
    [ProcessWide("the world itself: the one the loop made last")]
    internal static EngineState current { get; private set; } = new(null);

    internal readonly World.State world = new();
    internal readonly SceneManager.State scenes = new();
    internal readonly InvokeScheduler.State invokes = new();
    internal readonly CoroutineScheduler.State coroutines = new();
    internal readonly Canvas.State canvases = new();
    internal readonly RenderRegistry.State rendering = new();
    internal readonly PlayerPrefs.State prefs = new();
    internal readonly Physics2D.State physics = new();
    internal readonly Time.State time = new();
    internal readonly Input.State input = new();
    internal readonly PointerEventSystem.State pointer = new();
    internal readonly AnimationSystem.State animation = new();
    internal readonly TweenRunner.State tweens = new();
    internal readonly AudioSystem.State audio = new();
    internal readonly Async.EngineTask.State tasks = new();
    internal readonly EngineLoop.State loop = new();
    internal readonly CanvasDrawing.State drawing = new();
    internal readonly Application.State application = new();
    internal readonly Random.State random = new();
    internal readonly Clock.State clock = new();
    internal readonly Async.MainThreadContext.State mainThread = new();
    internal readonly AudioListener.State listener = new();
    internal readonly CameraBrain.State camera = new();
    internal readonly Coroutine.State coroutinePool = new();
    internal ILogHandler logHandler;
    /// <summary>The values of every <see cref="WorldSlot{T}"/>, by the slot's index.</summary>
    internal object?[] cells = new object?[512];
    internal readonly object cellsGate = new();

    private EngineState(EngineState? previous) => logHandler = previous?.logHandler ?? new ConsoleLogHandler();

    /// <summary>Replaces the current world with an empty one.</summary>
    internal static void BeginWorld()
    {
        var old = current;
        // What the old world still has going on outside itself (sounds on the host's device, awaits of its
        // frames) ends while it is still the current one.
        AudioSystem.StopAll();
        Async.EngineTask.CancelAll();
        current = new EngineState(old);
        old.Retire();
        AudioSettings.ResetDevice();
    }

    private void Retire()
    {
        World.Retire(world);
        RenderRegistry.Retire(rendering);
        prefs.Retire();
    }
}
