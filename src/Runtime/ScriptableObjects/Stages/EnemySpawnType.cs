namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Where the enemies of a dungeon appear.</summary>
public enum EnemySpawnType : byte
{
    Nothing = 0,
    Center = 1,
    Random = 2,
    RandomInABox = 3,
    Any = 254,
}
