/*
 * Names the roles by which GetSkillParameterIndex looks up a skill's parameter position.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum SkillParameterType : byte
{
    Nothing = 0,
    Damage = 1,
    Heal = 2,
    Range = 10,
    EffectIndex0Value = 20,
    EffectIndex1Value = 21,
    EffectIndex0Duration = 40,
    EffectIndex1Duration = 41,
    Any = 254,
}
