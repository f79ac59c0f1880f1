using Ziradodu.Dovozovo.Runtime.AI;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A timed effect a skill step hands to each of its targets; the target times and applies it.</summary>
[Serializable]
public struct SkillEffect
{
    /// <summary>0 or 1: which of the skill's effect parameters (value, duration) the target reads.</summary>
    public int effectIndex;
    public SkillEffectType effectType;
    public float[] values;
    /// <summary>Multiplier of the skill's effect-duration parameter.</summary>
    public float duration;
    /// <summary>Pool of a marker placed on the target; fewer than three entries means none.</summary>
    public int[] targetVFXPoolerID;

    /// <summary>Stuns, slows, damage over time and the other harmful kinds, which only reach the other side.</summary>
    public readonly bool IsHarmful => effectType is > SkillEffectType.Nothing and < SkillEffectType.FinalASPDIncrease;
}
