using Ziradodu.Engine.Async;

namespace Ziradodu.Engine;

/// <summary>
/// The engine's parts in frame order, written once: <see cref="EngineLoop"/> runs <see cref="order"/> for each
/// frame, and a new <see cref="EngineState"/> builds each part's state from the same list, so a part added here is
/// both stepped and started fresh with every world.
/// </summary>
internal static class EngineParts
{
    /// <summary>Where in the frame a step runs.</summary>
    internal enum Phase
    {
        /// <summary>While <see cref="EngineLoop.InFrame"/> is set.</summary>
        Frame,
        /// <summary>Once per fixed step, inside the frame's fixed-step pass.</summary>
        Fixed,
        /// <summary>After the frame proper, before drawing: what the frame asked for lands here.</summary>
        AfterFrame,
        /// <summary>No work in the frame: the part only keeps state for the world.</summary>
        None,
    }

    /// <summary>One part of the engine: the name it goes by and how a fresh world builds its state.</summary>
    internal sealed class Part(string name, Action<EngineState> start)
    {
        internal readonly string name = name;
        internal readonly Action<EngineState> start = start;
        public override string ToString() => name;
    }

    /// <summary>One entry of the frame: the part it belongs to and its work, if any.</summary>
    internal readonly record struct Step(Part part, Phase phase, Action<EngineLoop>? run);

    private static readonly Part time = new("time", s => s.time = new());
    private static readonly Part input = new("input", s => s.input = new());
    private static readonly Part pointer = new("pointer events", s => s.pointer = new());
    private static readonly Part world = new("objects", s => s.world = new());
    private static readonly Part physics = new("physics", s => s.physics = new());
    private static readonly Part invokes = new("invokes", s => s.invokes = new());
    private static readonly Part coroutines = new("coroutines", s => s.coroutines = new());
    private static readonly Part tasks = new("tasks", s => s.tasks = new());
    private static readonly Part mainThread = new("main thread", s => s.mainThread = new());
    private static readonly Part animation = new("animation", s => s.animation = new());
    private static readonly Part tweens = new("tweens", s => s.tweens = new());
    private static readonly Part camera = new("camera", s => s.camera = new());
    private static readonly Part audio = new("audio", s => s.audio = new());
    private static readonly Part scenes = new("scenes", s => s.scenes = new());
    private static readonly Part prefs = new("preferences", s => s.prefs = new());
    private static readonly Part drawing = new("canvas drawing", s => s.drawing = new());

    /// <summary>The frame, in order; the fixed steps run, in their order, where the time part's fixed pass stands.</summary>
    internal static readonly Step[] order =
    [
        new(time, Phase.Frame, _ => Time.frameCount++),
        new(input, Phase.Frame, _ => Input.BeginFrame()),
        new(pointer, Phase.Frame, _ => PointerEventSystem.Process()),
        new(time, Phase.Frame, loop => loop.AdvanceTime()),
        new(world, Phase.Frame, _ => World.RunPendingStarts()),
        new(time, Phase.Frame, loop => loop.RunFixedSteps()),
        new(world, Phase.Fixed, _ => World.RunFixedUpdate()),
        new(physics, Phase.Fixed, loop => Physics2D.Simulate(loop.fixedStep)),
        new(world, Phase.Frame, _ => World.RunPendingStarts()),
        new(world, Phase.Frame, _ => World.RunUpdate()),
        new(invokes, Phase.Frame, _ => InvokeScheduler.Tick()),
        new(coroutines, Phase.Frame, _ => CoroutineScheduler.Tick(endOfFrame: false)),
        new(tasks, Phase.Frame, _ => EngineTask.Tick()),
        new(mainThread, Phase.Frame, loop => loop.context.Drain()),
        new(animation, Phase.Frame, loop => AnimationSystem.Tick(loop.scaledDelta)),
        new(world, Phase.Frame, _ => World.RunLateUpdate()),
        new(tweens, Phase.Frame, loop => TweenRunner.Tick(loop.scaledDelta, loop.unscaledDelta)),
        // The camera goes where its target ended up after every late update and tween of the frame.
        new(camera, Phase.Frame, _ => CameraBrain.ActiveBrain?.ManualUpdate()),
        new(audio, Phase.Frame, loop => AudioSystem.Tick(loop.unscaledDelta)),
        new(coroutines, Phase.Frame, _ => CoroutineScheduler.Tick(endOfFrame: true)),
        new(world, Phase.Frame, _ => World.ProcessDestroyQueue()),
        // Scene builds are game code like any other: their async callbacks resume on this thread.
        new(scenes, Phase.AfterFrame, _ => SceneManager.Tick()),
        new(prefs, Phase.AfterFrame, _ => PlayerPrefs.FlushPendingSave()),
        // UI is laid out once, after everything that moves it and before it is drawn and next hit.
        new(drawing, Phase.AfterFrame, _ => CanvasDrawing.LayoutChanged()),
        new(new("canvases", s => s.canvases = new()), Phase.None, null),
        new(new("render registry", s => s.rendering = new()), Phase.None, null),
        new(new("loop", s => s.loop = new()), Phase.None, null),
        new(new("application", s => s.application = new()), Phase.None, null),
        new(new("random", s => s.random = new()), Phase.None, null),
        new(new("clock", s => s.clock = new()), Phase.None, null),
        new(new("audio listener", s => s.listener = new()), Phase.None, null),
        new(new("coroutine pool", s => s.coroutinePool = new()), Phase.None, null),
        new(new("transform clock", s => s.transformClock = new()), Phase.None, null),
        new(new("layout inputs", s => s.layoutInputs = new()), Phase.None, null),
        new(new("virtual cameras", s => s.virtualCameras = new()), Phase.None, null),
    ];

    /// <summary>Each part once, in the order it first appears in the frame: what a fresh world builds.</summary>
    internal static readonly Part[] parts = order.Select(step => step.part).Distinct().ToArray();

    private static Action<EngineLoop>[] Steps(Phase phase) =>
        order.Where(step => step.phase == phase && step.run != null).Select(step => step.run!).ToArray();

    internal static readonly Action<EngineLoop>[] frame = Steps(Phase.Frame);
    internal static readonly Action<EngineLoop>[] fixedStep = Steps(Phase.Fixed);
    internal static readonly Action<EngineLoop>[] afterFrame = Steps(Phase.AfterFrame);

    /// <summary>Builds every part's state for a fresh world.</summary>
    internal static void Start(EngineState state)
    {
        foreach (var part in parts) part.start(state);
    }
}
