using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Where keys and the pointer come from: the window host or a script in tests. <see cref="Input"/> samples it
/// once at the start of each frame, so a frame sees one consistent state.
/// </summary>
public interface IInputSource
{
    bool IsKeyDown(KeyCode key);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    bool IsMouseButtonDown(int button);

    /// <summary>Pointer in screen pixels, origin at the bottom-left corner, y up.</summary>
    Vector2 mousePosition { get; }

    /// <summary>Wheel movement since the last sample (positive scrolls up).</summary>
    Vector2 TakeScrollDelta();

    /// <summary>The next character typed since the last sample, or '\0' when there is none.</summary>
    char TakeTypedChar();
}
