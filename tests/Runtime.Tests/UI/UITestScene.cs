using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>
/// A headless frame loop with one screen canvas and scripted pointer input. The frame step is a power of two so
/// timers add up exactly. The views' shared statics are cleared both ways.
/// </summary>
internal sealed class UITestScene : IDisposable
{
    public const float Step = 0.125f;

    public readonly HeadlessHost host;
    public readonly ScriptedInput input;
    public readonly Canvas canvas;
    public readonly List<(int sound, int clip, SFXType type)> sounds = new();

    private readonly bool ownsHost;

    public UITestScene(float frameStep = Step) : this(new HeadlessHost(frameStep: frameStep)) => ownsHost = true;

    /// <summary>A canvas in the world of <paramref name="world"/>, whose profile or managers the screens read.</summary>
    public UITestScene(HeadlessHost world)
    {
        host = world;
        host.frameStep = Step;
        input = ScriptedInput.Install();
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        View.OnSFXTriggered += (s, c, t) => sounds.Add((s, c, t));
    }

    public Transform root => canvas.transform;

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

    public void Click(Vector2 fromCenter)
    {
        var p = CanvasLetterbox.Current.CanvasToScreen(Canvas.referenceResolution / 2f + fromCenter);
        input.Click(p.X, p.Y, host);
    }

    public void Dispose()
    {
        Input.source = null;
        if (ownsHost) host.Dispose();
    }
}
