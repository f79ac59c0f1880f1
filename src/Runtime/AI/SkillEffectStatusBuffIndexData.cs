using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>A stat buff that a timed effect put on, so it is added once and taken off with the effect.</summary>
public struct SkillEffectStatusBuffIndexData
{
    public SOSkill soSkill;
    public Rarity skillRarity;
    public SkillEffectType effectType;
    public int statusBuffIndex;

    public SkillEffectStatusBuffIndexData(SOSkill soSkill, Rarity skillRarity, SkillEffectType effectType, int statusBuffIndex)
    {
        this.soSkill = soSkill;
        this.skillRarity = skillRarity;
        this.effectType = effectType;
        this.statusBuffIndex = statusBuffIndex;
    }
}
