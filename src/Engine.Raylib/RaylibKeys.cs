/*
 * Translates engine key codes into raylib's through an array filled once and indexed by the code's
 * number, so a lookup costs one bounds check and one read.
 */
using Raylib_cs;

namespace Ziradodu.Engine.Raylib;

/// <summary>Our key codes in Raylib's terms.</summary>
internal static class RaylibKeys
{
    private static readonly KeyboardKey[] map = Build();

    /// <summary>
    /// A code past the table's end, or one with no entry, gives Null, which RaylibInput.IsKeyDown
    /// answers as not down.
    /// </summary>
    internal static KeyboardKey For(KeyCode key) => (int)key < map.Length ? map[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        // Mouse2 is the last valid index: mapping a higher code below would throw while the type
        // initialises. Slots left unset stay zero, which is KeyboardKey.Null.
        var m = new KeyboardKey[(int)KeyCode.Mouse2 + 1];
        m[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        m[(int)KeyCode.Tab] = KeyboardKey.Tab;
        m[(int)KeyCode.Return] = KeyboardKey.Enter;
        m[(int)KeyCode.Escape] = KeyboardKey.Escape;
        m[(int)KeyCode.Space] = KeyboardKey.Space;
        m[(int)KeyCode.Delete] = KeyboardKey.Delete;
        m[(int)KeyCode.Insert] = KeyboardKey.Insert;
        m[(int)KeyCode.Home] = KeyboardKey.Home;
        m[(int)KeyCode.End] = KeyboardKey.End;
        m[(int)KeyCode.PageUp] = KeyboardKey.PageUp;
        m[(int)KeyCode.PageDown] = KeyboardKey.PageDown;
        m[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        m[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        m[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        m[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        // The three loops rely on both enums numbering each run consecutively: i = 3 pairs Alpha0
        // + 3 with KeyboardKey.Three.
        for (var i = 0; i <= 9; i++) m[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 26; i++) m[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 12; i++) m[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        m[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        m[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        m[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        m[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        m[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        m[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        return m;
    }
}
