/*
 * Byte-sized behaviour kinds of a unit, with Any set apart at 254.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum AIType : byte
{
    Nothing = 0,
    Melee = 1,
    Ranged = 2,
    Static = 3,
    Roaming = 4,
    Any = 254,
}
