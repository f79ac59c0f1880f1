/*
 * Byte-sized skill kind carried by SkillData.Type; a default row reads None.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

public enum SkillTypeData : byte
{
    None = 0,
    Active = 1,
    Passive = 2,
}
