using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>One timed skill effect on a unit, copied in and out of the unit's effect list.</summary>
public struct AISkillEffectData
{
    public IUnitInfo? skillCaster;
    public SOSkill soSkill;
    public Rarity skillRarity;
    public SkillEffect skillEffect;
    public GameObject?[]? targetVFXs;
    /// <summary>False for an entry outranked by a stronger rarity of the same skill and type.</summary>
    public bool isUsed;
    /// <summary>The stun or freeze of this entry was applied; it is not applied again by later effects.</summary>
    public bool isControlApplied;
}
