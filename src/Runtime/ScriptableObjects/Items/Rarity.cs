/*
 * Grades items from Common at 1 to Legendary at 6.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum Rarity : byte
{
    Nothing = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Unique = 5,
    Legendary = 6,
    Any = 254,
}
