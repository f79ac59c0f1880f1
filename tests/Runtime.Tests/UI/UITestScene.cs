using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>
/// The shared headless canvas scene with what the game's screens add: a frame step that is a power of two (so timers
/// add up exactly), the sounds the views ask for, and the game's buttons.
/// </summary>
internal sealed class UITestScene : IDisposable
{
    public const float Step = 0.125f;

    private readonly CanvasScene scene;
    public readonly List<(int sound, int clip, SFXType type)> sounds = new();

    public UITestScene(float frameStep = Step) : this(new CanvasScene(frameStep: frameStep)) { }

    /// <summary>A canvas in the world of <paramref name="world"/>, whose profile or managers the screens read.</summary>
    public UITestScene(HeadlessHost world) : this(new CanvasScene(world)) => world.frameStep = Step;

    private UITestScene(CanvasScene scene)
    {
        this.scene = scene;
        View.OnSFXTriggered += (s, c, t) => sounds.Add((s, c, t));
    }

    public HeadlessHost host => scene.host;
    public ScriptedInput input => scene.input;
    public Canvas canvas => scene.canvas;
    public Transform root => scene.root;

    /// <summary>Hold settings: delay 0.5 s, four repeats a second (two frames apart).</summary>
    public static SOUIGlobalSettings HoldSettings(bool stillHoldOutside = false) => new()
    {
        globalCustomButtonData = new CustomButtonData { holdDelay = 0.5f, holdInvokePerSecond = 4, isCanStillHoldOutsideButton = stillHoldOutside },
    };

    public CustomButton Button(string name = "Button", Vector2? at = null)
    {
        var button = UIFactory.Button(name, root, UIFactory.Centre, at ?? Vector2.Zero, new Vector2(300f, 120f), name, UITheme.Primary);
        host.Step();
        return button;
    }

    public void Click(Vector2 fromCenter) => scene.Click(fromCenter);

    public void Dispose() => scene.Dispose();
}
