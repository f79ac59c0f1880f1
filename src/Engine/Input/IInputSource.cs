using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// Where keys and the pointer come from: the window host or a script in tests. <see cref="Input"/> samples it
/// once at the start of each frame, so a frame sees one consistent state; pointer presses and releases the source
/// saw between two frames are played back one a frame, in order.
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

    /// <summary>
    /// The next pointer press or release since the last sample, oldest first. A source that reads the window
    /// more often than once a frame reports each one here, so a click shorter than a frame is not lost; a source
    /// that only knows levels reports none, and <see cref="IsMouseButtonDown"/> alone is used.
    /// </summary>
    bool TakeButtonChange(out PointerButtonChange change)
    {
        change = default;
        return false;
    }
}
