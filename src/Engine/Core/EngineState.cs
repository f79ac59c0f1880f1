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
    internal static EngineState current { get; private set; } = new(null);

    internal readonly World.State world = new();
    internal readonly SceneManager.State scenes = new();
    internal readonly InvokeScheduler.State invokes = new();
    internal readonly CoroutineScheduler.State coroutines = new();
    internal readonly Canvas.State canvases = new();
    internal readonly RenderRegistry.State rendering = new();
    internal readonly PlayerPrefs.State prefs = new();
    internal ILogHandler logHandler;

    private EngineState(EngineState? previous) => logHandler = previous?.logHandler ?? new ConsoleLogHandler();

    /// <summary>Replaces the current world with an empty one.</summary>
    internal static void BeginWorld()
    {
        var old = current;
        current = new EngineState(old);
        old.Retire();
        ResetTheRest();
    }

    private void Retire()
    {
        World.Retire(world);
        RenderRegistry.Retire(rendering);
        prefs.Retire();
    }

    // The parts of the engine whose state still lives in their own statics, reset here together.
    private static void ResetTheRest()
    {
        Time.Reset();
        Coroutine.ResetPool();
        Async.EngineTask.Reset();
        Input.Reset();
        PointerEventSystem.Reset();
        Physics2D.Reset();
        AnimationSystem.Reset();
        TweenRunner.Reset();
        AudioSystem.Reset();
    }
}
