using Ziradodu.Dovozovo.Runtime.AI;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>One timed effect a skill hands to its targets; the unit that carries it times and applies it.</summary>
public struct SkillEffect
{
    /// <summary>0 or 1: which of the skill's two effect parameter sets this effect reads.</summary>
    public int effectIndex;
    public SkillEffectType effectType;
    /// <summary>One value per rarity (entry rarity − 1).</summary>
    public float[] values;
    /// <summary>Multiplier of the skill's effect duration parameter.</summary>
    public float duration;
    /// <summary>Pool address of the object shown on the target; fewer than three entries means none.</summary>
    public int[] targetVFXPoolerID;
}
