/*
 * Kinds of equipment stored as one byte, with zero for none.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

public enum EquipmentTypeData : byte
{
    None = 0,
    Weapon = 1,
    Armor = 2,
    Gloves = 3,
    Helmet = 4,
    Skin = 5,
}
