using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Keyboard, mouse and typed characters from the window; the pointer is turned to a bottom-left origin.
/// raylib keeps only the state its last event poll left (a button is down or up, the wheel's last move, the
/// characters of that poll), and one poll hands over every event queued since the one before: a press and a
/// release that both arrive between two polls leave no trace in any of its calls. So the host polls far more
/// often than once a frame (about every millisecond while it waits for the next frame, after the update, and before
/// the buffer swap), and after every poll <see cref="Capture"/> keeps each button change, in order, with the place
/// it happened. Where the window library's button events can be read one by one (<see cref="GlfwMouseButtons"/>),
/// a click that starts and ends within one stretch of work between two polls is kept too.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly bool[] down = new bool[3];
    private readonly Queue<PointerButtonChange> changes = new(64);
    private readonly Queue<char> chars = new(64);
    private Vector2 position;
    private Vector2 wheel;
    // Keys pressed since the frame last read them: a key pressed and let go between two frames still reads as down
    // for one frame, so a quick tap is not lost.
    private readonly bool[] pressedSinceRead = new bool[512];

    /// <summary>The window's close request, kept from whichever poll brought it.</summary>
    internal WindowCloseLatch close { get; } = new(() => RL.WindowShouldClose());

    // Far more than a player makes between two frames; a stalled frame must not grow them without end.
    private const int MaxKept = 256;

    /// <summary>Reads the window's events now and keeps what they changed.</summary>
    public void Poll()
    {
        RL.PollInputEvents();
        Capture();
    }

    /// <summary>Keeps what the last event poll brought: call it after every poll, the one that ends each drawn frame too.</summary>
    public void Capture()
    {
        close.AfterPoll();
        int key;
        while ((key = RL.GetKeyPressed()) != 0)
            if (key > 0 && key < pressedSinceRead.Length) pressedSinceRead[key] = true;
        var p = RL.GetMousePosition();
        position = new Vector2(p.X, RL.GetScreenHeight() - p.Y);
        if (GlfwMouseButtons.installed)
        {
            // Each press and release the poll brought, in order: a click inside one poll is two changes, not none.
            while (GlfwMouseButtons.TryTake(out var b, out var now))
                if (b >= 0 && b < down.Length) Keep(b, now);
        }
        else
        {
            for (var b = 0; b < down.Length; b++) Keep(b, RL.IsMouseButtonDown(Button(b)));
        }
        wheel += RL.GetMouseWheelMoveV();
        // Characters outside the basic plane are dropped rather than split into halves.
        int c;
        while ((c = RL.GetCharPressed()) != 0)
            if (c <= 0xFFFF && chars.Count < MaxKept) chars.Enqueue((char)c);
    }

    private void Keep(int button, bool now)
    {
        if (now == down[button]) return;
        down[button] = now;
        if (changes.Count == MaxKept) changes.Dequeue();
        changes.Enqueue(new PointerButtonChange(button, now, position));
    }

    public bool IsKeyDown(KeyCode key)
    {
        var k = RaylibKeys.For(key);
        if (k == KeyboardKey.Null) return false;
        var i = (int)k;
        var tapped = i < pressedSinceRead.Length && pressedSinceRead[i];
        if (tapped) pressedSinceRead[i] = false;
        return tapped || RL.IsKeyDown(k);
    }

    public bool IsMouseButtonDown(int button) => button >= 0 && button < down.Length && down[button];

    public Vector2 mousePosition => position;

    public Vector2 TakeScrollDelta()
    {
        var w = wheel;
        wheel = Vector2.Zero;
        return w;
    }

    public char TakeTypedChar() => chars.TryDequeue(out var c) ? c : '\0';

    public bool TakeButtonChange(out PointerButtonChange change) => changes.TryDequeue(out change);

    private static MouseButton Button(int b) => b switch
    {
        0 => MouseButton.Left,
        1 => MouseButton.Right,
        _ => MouseButton.Middle,
    };
}
