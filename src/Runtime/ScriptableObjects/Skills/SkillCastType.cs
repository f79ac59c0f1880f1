/*
 * Fixes the byte value of each cast kind of a skill.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum SkillCastType : byte
{
    Melee = 0,
    Ranged = 1,
    Buff = 2,
}
