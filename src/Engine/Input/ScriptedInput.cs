using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Input written by a test: hold and release keys, move and press the pointer, type text. Set it as
/// <see cref="Input.source"/>; the helpers that take a host step frames so down and up land in separate frames.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> held = new();
    private readonly bool[] mouseButtons = new bool[3];
    private readonly Queue<char> chars = new();
    private readonly Queue<PointerButtonChange> changes = new();
    private Vector2 wheel;

    public Vector2 mousePosition { get; set; }

    public static ScriptedInput Install()
    {
        var s = new ScriptedInput();
        Input.source = s;
        return s;
    }

    public bool IsKeyDown(KeyCode key) => held.Contains(key);
    public bool IsMouseButtonDown(int button) => button >= 0 && button < 3 && mouseButtons[button];

    public Vector2 TakeScrollDelta()
    {
        var w = wheel;
        wheel = Vector2.Zero;
        return w;
    }

    public char TakeTypedChar() => chars.Count > 0 ? chars.Dequeue() : '\0';

    public bool TakeButtonChange(out PointerButtonChange change) => changes.TryDequeue(out change);

    /// <summary>
    /// A click too short for any frame to see the button down: the press and the release are both reported
    /// before the next frame, as a window read between frames reports them. The button is up again afterwards.
    /// </summary>
    public void QuickClick(float x, float y, int button = 0)
    {
        MoveTo(x, y);
        changes.Enqueue(new PointerButtonChange(button, true, mousePosition));
        changes.Enqueue(new PointerButtonChange(button, false, mousePosition));
        mouseButtons[button] = false;
    }

    public void Press(KeyCode key) => held.Add(key);
    public void Release(KeyCode key) => held.Remove(key);
    public void MoveTo(float x, float y) => mousePosition = new Vector2(x, y);

    public void PressMouse(float x, float y, int button = 0)
    {
        MoveTo(x, y);
        mouseButtons[button] = true;
    }

    public void ReleaseMouse(int button = 0) => mouseButtons[button] = false;
    public void Scroll(float dy) => wheel += new Vector2(0f, dy);
    public void Type(string text)
    {
        foreach (var c in text) chars.Enqueue(c);
    }

    /// <summary>Presses a key for one frame, then releases it in the next.</summary>
    public void Tap(KeyCode key, HeadlessHost host)
    {
        Press(key);
        host.Step();
        Release(key);
        host.Step();
    }

    /// <summary>Presses and releases the pointer at a screen point (bottom-left origin), a frame each.</summary>
    public void Click(float x, float y, HeadlessHost host)
    {
        MoveTo(x, y);
        host.Step();
        PressMouse(x, y);
        host.Step();
        ReleaseMouse();
        host.Step();
    }

    /// <summary>Presses at one point, moves to another over <paramref name="frames"/> frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, HeadlessHost host, int frames = 5)
    {
        PressMouse(from.X, from.Y);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            mousePosition = Vector2.Lerp(from, to, i / (float)frames);
            host.Step();
        }
        ReleaseMouse();
        host.Step();
    }
}
