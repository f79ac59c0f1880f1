/*
 * Gender stored as one byte; a default value reads as None.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

public enum GenderTypeData : byte
{
    None = 0,
    Male = 1,
    Female = 2,
}
