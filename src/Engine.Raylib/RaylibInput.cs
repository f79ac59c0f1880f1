using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>Keyboard, mouse and typed characters from the window; the pointer is turned to a bottom-left origin.</summary>
internal sealed class RaylibInput : IInputSource
{
    public bool IsKeyDown(KeyCode key)
    {
        var k = RaylibKeys.For(key);
        return k != KeyboardKey.Null && RL.IsKeyDown(k);
    }

    public bool IsMouseButtonDown(int button) => button switch
    {
        0 => RL.IsMouseButtonDown(MouseButton.Left),
        1 => RL.IsMouseButtonDown(MouseButton.Right),
        2 => RL.IsMouseButtonDown(MouseButton.Middle),
        _ => false,
    };

    public Vector2 mousePosition
    {
        get
        {
            var p = RL.GetMousePosition();
            return new Vector2(p.X, RL.GetScreenHeight() - p.Y);
        }
    }

    public Vector2 TakeScrollDelta() => RL.GetMouseWheelMoveV();

    public char TakeTypedChar()
    {
        // Characters outside the basic plane are dropped rather than split into halves.
        int c;
        while ((c = RL.GetCharPressed()) != 0)
            if (c <= 0xFFFF) return (char)c;
        return '\0';
    }
}
