namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>The kind of stage being played; <see cref="Any"/> marks a run that has not started yet.</summary>
public enum GameMode : byte
{
    Nothing = 0,
    Normal = 1,
    Dungeon = 2,
    Deradedaradu = 3,
    Any = 254,
}
