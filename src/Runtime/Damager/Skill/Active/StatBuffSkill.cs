using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A buff that raises one stat of its caster for the cast. It holds the buff slot it took and gives back only
/// that slot at the end, so overlapping buffs of the same stat never take each other's value away.
/// </summary>
public abstract class StatBuffSkill : ActiveSkillOld
{
    public List<int> addedBuffIndex = new();

    private FloatStatus? buffedStat;
    private IUnitInfo? buffedUnit;

    /// <summary>The stat the buff raises.</summary>
    protected abstract FloatStatus BuffedStat(Status status);

    /// <summary>The stat type reported to the caster when the buff starts and ends.</summary>
    protected abstract StatusType ReportedStatus { get; }

    /// <summary>How long this cast lasts; the skill time unless a skill's level says otherwise.</summary>
    protected virtual float CastSeconds() => soSkill?.SkillTime ?? 0f;

    public override void Execute()
    {
        var caster = FillCaster();
        if (caster == null)
        {
            ScheduleSkillEnd(0f);
            return;
        }
        ReleaseBuff();
        var seconds = CastSeconds();
        var stat = BuffedStat(caster.GetStatus());
        var value = ValueOfParameter(0);
        var before = stat.FinalValue;
        addedBuffIndex.Add(stat.AddBuffValue(value));
        buffedStat = stat;
        buffedUnit = caster;
        caster.OnSkillUpdateStatus(ReportedStatus);
        OnBuffAdded(caster, value, before, stat.FinalValue);
        Follow(BuffAnchor);
        BaseExecute(seconds);
    }

    /// <summary>After the buff is on; skills that log the change add to it.</summary>
    protected virtual void OnBuffAdded(IUnitInfo caster, float value, float before, float after) { }

    /// <summary>After the buff is off.</summary>
    protected virtual void OnBuffRemoved(IUnitInfo caster, float before, float after) { }

    protected override void OnSkillEnd()
    {
        ReleaseBuff();
        base.OnSkillEnd();
    }

    // Gives back the slot this object took, tells the unit, and forgets the slot so no later cast frees it again.
    private void ReleaseBuff()
    {
        if (buffedStat != null && addedBuffIndex.Count > 0)
        {
            var before = buffedStat.FinalValue;
            buffedStat.RemoveBuffValue(addedBuffIndex[0]);
            if (buffedUnit != null && (buffedUnit is not EngineObject eo || IsAlive(eo)))
            {
                buffedUnit.OnSkillUpdateStatus(ReportedStatus);
                OnBuffRemoved(buffedUnit, before, buffedStat.FinalValue);
            }
        }
        addedBuffIndex.Clear();
        buffedStat = null;
        buffedUnit = null;
    }
}
