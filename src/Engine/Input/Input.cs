using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>Keys and pointer as the host reports them, sampled once at the start of each frame.</summary>
public static partial class Input
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal readonly bool[] keys = new bool[KeyCount];
        internal readonly bool[] previousKeys = new bool[KeyCount];
        internal readonly bool[] buttons = new bool[3];
        internal readonly bool[] previousButtons = new bool[3];
        internal readonly char[] typed = new char[64];
        internal int typedCount;
        internal string? typedString;
        internal Vector2 mouse;
        internal Vector2 previousMouse;
        internal Vector2 scroll;
        internal IInputSource? inputSource;
        internal readonly Queue<PointerButtonChange> pendingChanges = new(MaxPendingChanges);
    }

    private static State S => EngineState.current.input;

    private const int KeyCount = (int)KeyCode.Mouse2 + 1;

    /// <summary>More presses and releases than a player makes in a few seconds; beyond it the oldest go.</summary>
    private const int MaxPendingChanges = 64;

    /// <summary>The host's input; null means nothing is pressed (headless without a script).</summary>
    public static IInputSource? source
    {
        get => S.inputSource;
        set => S.inputSource = value;
    }

    internal static void BeginFrame()
    {
        Array.Copy(S.keys, S.previousKeys, KeyCount);
        Array.Copy(S.buttons, S.previousButtons, S.buttons.Length);
        S.previousMouse = S.mouse;
        S.typedCount = 0;
        S.typedString = null;
        var src = S.inputSource;
        if (src == null)
        {
            Array.Clear(S.keys);
            Array.Clear(S.buttons);
            S.pendingChanges.Clear();
            S.scroll = Vector2.Zero;
            return;
        }
        for (var k = 1; k < (int)KeyCode.Mouse0; k++) S.keys[k] = src.IsKeyDown((KeyCode)k);
        while (src.TakeButtonChange(out var change))
        {
            if (change.button < 0 || change.button >= S.buttons.Length) continue;
            if (S.pendingChanges.Count == MaxPendingChanges) S.pendingChanges.Dequeue();
            S.pendingChanges.Enqueue(change);
        }
        // A press and a release that both came between two frames would cancel out in a level: each change the
        // window reported gets a frame of its own, at the place it happened, so every click is seen whole.
        if (S.pendingChanges.TryDequeue(out var next))
        {
            S.buttons[next.button] = next.down;
            S.mouse = next.position;
        }
        else
        {
            for (var b = 0; b < S.buttons.Length; b++) S.buttons[b] = src.IsMouseButtonDown(b);
            S.mouse = src.mousePosition;
        }
        for (var b = 0; b < S.buttons.Length; b++) S.keys[(int)KeyCode.Mouse0 + b] = S.buttons[b];
        S.scroll = src.TakeScrollDelta();
        char c;
        while ((c = src.TakeTypedChar()) != '\0')
            if (S.typedCount < S.typed.Length) S.typed[S.typedCount++] = c;
    }

    public static bool GetKey(KeyCode key) => Valid(key) && S.keys[(int)key];
    public static bool GetKeyDown(KeyCode key) => Valid(key) && S.keys[(int)key] && !S.previousKeys[(int)key];
    public static bool GetKeyUp(KeyCode key) => Valid(key) && !S.keys[(int)key] && S.previousKeys[(int)key];

    public static bool anyKey
    {
        get
        {
            for (var k = 1; k < KeyCount; k++)
                if (S.keys[k]) return true;
            return false;
        }
    }

    public static bool anyKeyDown
    {
        get
        {
            for (var k = 1; k < KeyCount; k++)
                if (S.keys[k] && !S.previousKeys[k]) return true;
            return false;
        }
    }

    /// <summary>Screen pixels, origin at the bottom-left corner, y up.</summary>
    public static Vector3 mousePosition => new(S.mouse.X, S.mouse.Y, 0f);

    public static Vector2 mouseScrollDelta => S.scroll;

    public static bool GetMouseButton(int button) => ValidButton(button) && S.buttons[button];
    public static bool GetMouseButtonDown(int button) => ValidButton(button) && S.buttons[button] && !S.previousButtons[button];
    public static bool GetMouseButtonUp(int button) => ValidButton(button) && !S.buttons[button] && S.previousButtons[button];

    /// <summary>The characters typed this frame (for text fields).</summary>
    public static string inputString => S.typedString ??= S.typedCount == 0 ? string.Empty : new string(S.typed, 0, S.typedCount);

    internal static ReadOnlySpan<char> typedChars => S.typed.AsSpan(0, S.typedCount);

    /// <summary>The left button stands in for a finger.</summary>
    public static int touchCount => S.buttons[0] || S.previousButtons[0] ? 1 : 0;

    public static bool touchSupported => false;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "no such touch");
        var phase = S.buttons[0] && !S.previousButtons[0] ? TouchPhase.Began
            : !S.buttons[0] ? TouchPhase.Ended
            : S.mouse != S.previousMouse ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch { fingerId = 0, position = S.mouse, deltaPosition = S.mouse - S.previousMouse, phase = phase, tapCount = 1 };
    }

    /// <summary>"Horizontal" (left/right arrows, A/D) and "Vertical" (up/down arrows, W/S); keys give -1, 0 or 1 at once.</summary>
    public static float GetAxisRaw(string axisName)
    {
        switch (axisName)
        {
            case "Horizontal":
                return (GetKey(KeyCode.RightArrow) || GetKey(KeyCode.D) ? 1f : 0f) - (GetKey(KeyCode.LeftArrow) || GetKey(KeyCode.A) ? 1f : 0f);
            case "Vertical":
                return (GetKey(KeyCode.UpArrow) || GetKey(KeyCode.W) ? 1f : 0f) - (GetKey(KeyCode.DownArrow) || GetKey(KeyCode.S) ? 1f : 0f);
            default:
                Debug.LogError($"Input axis '{axisName}' is not set up");
                return 0f;
        }
    }

    /// <summary>Same as <see cref="GetAxisRaw"/>: keys need no smoothing in this game.</summary>
    public static float GetAxis(string axisName) => GetAxisRaw(axisName);

    private static bool Valid(KeyCode key) => key > KeyCode.None && (int)key < KeyCount;
    private static bool ValidButton(int b) => b >= 0 && b < 3;
}
