using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Raises the hero's attack increase for as long as the level says (parameter 1).</summary>
public class FlameEnchantment : StatBuffSkill
{
    protected override FloatStatus BuffedStat(Status status) => status.incAttack;

    protected override StatusType ReportedStatus => StatusType.IncreaseAttack;

    // The duration belongs to this cast; the shared skill settings keep their own skill time.
    protected override float CastSeconds()
    {
        RollCritical();
        return ValueOfParameter(1);
    }

    protected override void OnBuffAdded(IUnitInfo caster, float value, float before, float after) =>
        Debug.Log(string.Format("<color=yellow>[status] flame enchantment, add {0}% to Inc. Attack, Inc. Attack diff = {1} --> {2}, with Final Damage = {3}</color>",
            value * 100f, before, after, caster.GetStatus().finalDamage.FinalValue));

    protected override void OnBuffRemoved(IUnitInfo caster, float before, float after) =>
        Debug.Log(string.Format("<color=yellow>[status] flame enchantment, ON SKILL END, remove buff Inc. Attack diff = {0} --> {1}, with Final Damage = {2}</color>",
            before, after, caster.GetStatus().finalDamage.FinalValue));
}
