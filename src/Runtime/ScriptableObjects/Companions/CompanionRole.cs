/*
 * Names the companion roles in a byte; GetRoleBonusStatValue matches them by plain equality.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum CompanionRole : byte
{
    Nothing = 0,
    Attacker = 1,
    Support = 2,
    Debuffer = 3,
    Any = 254,
}
