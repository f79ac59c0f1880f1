using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.TestSupport;

/// <summary>
/// A headless frame loop with a window of the given size (540x960 by default, canvas scale 0.5), one screen canvas
/// and scripted input. Points are given in canvas units from the canvas centre and turned into screen pixels for
/// the pointer.
/// </summary>
public sealed class CanvasScene : IDisposable
{
    public readonly HeadlessHost host;
    public readonly ScriptedInput input;
    public readonly Canvas canvas;
    private readonly bool ownsHost;

    public CanvasScene(int width = 540, int height = 960, float frameStep = 1f / 60f) : this(new HeadlessHost(frameStep: frameStep), width, height) =>
        ownsHost = true;

    /// <summary>A canvas in the world of <paramref name="world"/> (a fixture's, whose profile or managers the screens read).</summary>
    public CanvasScene(HeadlessHost world, int width = 540, int height = 960)
    {
        host = world;
        // The window's size is the world's, as the host sets it each frame.
        Screen.width = width;
        Screen.height = height;
        input = ScriptedInput.Install();
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public Transform root => canvas.transform;

    /// <summary>An object with a rectangle centred at <paramref name="center"/> (canvas units from the canvas centre).</summary>
    public RectTransform Rect(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = center;
        return rt;
    }

    public Image Image(string name, Transform parent, Vector2 center, Vector2 size) =>
        Rect(name, parent, center, size).gameObject.AddComponent<Image>();

    public Button Button(string name, Transform parent, Vector2 center, Vector2 size) =>
        Image(name, parent, center, size).gameObject.AddComponent<Button>();

    /// <summary>Screen pixels of a point given relative to the canvas centre.</summary>
    public static Vector2 ToScreen(Vector2 fromCenter) =>
        CanvasLetterbox.Current.CanvasToScreen(Canvas.referenceResolution / 2f + fromCenter);

    public void Click(Vector2 fromCenter)
    {
        var p = ToScreen(fromCenter);
        input.Click(p.X, p.Y, host);
    }

    public void Drag(Vector2 fromCenter, Vector2 toCenter, int frames = 5) =>
        input.Drag(ToScreen(fromCenter), ToScreen(toCenter), host, frames);

    public GameObject? HitAt(Vector2 fromCenter) => PointerEventSystem.RaycastAt(ToScreen(fromCenter));

    public void Dispose()
    {
        Input.source = null;
        if (ownsHost) host.Dispose();
    }
}
