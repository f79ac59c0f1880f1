/*
 * Lists the conditions a skill can carry in skillTriggerConditionAtStart, next to its float
 * skillTriggerConditionValue.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum SkillTriggerCondition : byte
{
    Nothing = 0,
    Anytime = 1,
    WhenMainCharacterHpBelow = 2,
    WhenMainCharacterHpAbove = 3,
    WhenCasterHpBelow = 4,
    WhenCasterHpAbove = 5,
    WhenCasterDealCRIT = 6,
    TimeInterval = 7,
    HitCount = 8,
    Random = 254,
}
