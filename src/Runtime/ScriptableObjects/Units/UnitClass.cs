/*
 * Byte-sized unit classes, numbered from 1, with Any set apart at 254.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum UnitClass : byte
{
    Nothing = 0,
    Archer = 1,
    Thief = 2,
    Mage = 3,
    Cleric = 4,
    Brawler = 5,
    Tinker = 6,
    Any = 254,
}
