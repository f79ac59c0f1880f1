/*
 * Ranks enemies in a byte; the values have gaps, so they are not consecutive indexes.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum EnemyGrade : byte
{
    Nothing = 0,
    Normal = 1,
    Captain = 10,
    MiniBoss = 18,
    Boss = 19,
    Any = 254,
}
