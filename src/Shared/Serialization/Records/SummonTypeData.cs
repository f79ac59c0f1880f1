/*
 * Byte-sized summon kind carried by SummonData.Type; a default row reads None.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

public enum SummonTypeData : byte
{
    None = 0,
    Weapon = 1,
    Armor = 2,
    Relic = 3,
    Accessory = 4,
    Figure = 5,
}
