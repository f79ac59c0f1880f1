/*
 * Supplies the stat and the log lines for a buff whose life cycle StatBuffSkill runs: its Execute
 * takes the slot and its OnSkillEnd returns it.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Raises the hero's attack speed increase for the skill time.</summary>
public class Empower : StatBuffSkill
{
    protected override FloatStatus BuffedStat(Status status) => status.incAspd;

    protected override StatusType ReportedStatus => StatusType.IncreaseAttackSpeed;

    /// <summary>
    /// Runs after the caster was told of the change; the value is a fraction, so 0.25 is logged as
    /// 25%.
    /// </summary>
    protected override void OnBuffAdded(IUnitInfo caster, float value, float before, float after) =>
        Debug.Log(string.Format("<color=yellow>[status] empower, add {0}% to Inc. ASPD, Inc. ASPD diff = {1} --> {2}, with Final ASPD = {3}</color>",
            value * 100f, before, after, caster.GetStatus().finalAspd.FinalValue));

    /// <summary>
    /// Not called when the buffed unit has been destroyed.
    /// </summary>
    protected override void OnBuffRemoved(IUnitInfo caster, float before, float after) =>
        Debug.Log(string.Format("<color=yellow>[status] empower, ON SKILL END, remove buff on Inc. ASPD diff = {0} --> {1}, with Final ASPD = {2}</color>",
            before, after, caster.GetStatus().finalAspd.FinalValue));
}
