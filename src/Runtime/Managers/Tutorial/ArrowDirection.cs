namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Where the guiding arrow points.</summary>
public enum ArrowDirection : byte
{
    Left = 0,
    UpLeft = 1,
    Up = 2,
    UpRight = 3,
    Right = 4,
    DownRight = 5,
    Down = 6,
    DownLeft = 7,
}
