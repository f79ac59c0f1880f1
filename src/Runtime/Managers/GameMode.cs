namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The kind of stage being played. Any marks a mode not yet started.</summary>
public enum GameMode : byte
{
    Nothing = 0,
    Normal = 1,
    Dungeon = 2,
    Deradedaradu = 3,
    Any = 254,
}
