using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>A press or release of a pointer button as the window reported it, with where the pointer was then.</summary>
/// <param name="button">0 left, 1 right, 2 middle.</param>
/// <param name="down">True for a press, false for a release.</param>
/// <param name="position">Screen pixels, origin at the bottom-left corner, y up.</param>
public readonly record struct PointerButtonChange(int button, bool down, Vector2 position);
