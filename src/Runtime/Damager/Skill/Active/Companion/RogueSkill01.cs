/*
 * Holds one or two buff slots on the caster for the length of a cast. Execute takes them and
 * remembers the unit and the slot indexes; ReleaseBuffs hands them back, either from OnSkillEnd or
 * at the start of the next Execute. Order in addedBuffIndex matters: entry 0 is the attack speed
 * slot and entry 1, if present, the movement speed slot.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Raises the rogue's attack speed increase (and, when set, its movement speed) by the level's value.</summary>
public class RogueSkill01 : ActiveSkillOld
{
    public bool isAffectMspd;
    public List<int> addedBuffIndex = new();

    private IUnitInfo? buffedUnit;

    public override void Execute()
    {
        var caster = FillCaster();
        // Must come before new slots are taken, or a recast would stack on the old buff.
        ReleaseBuffs();
        if (caster == null)
        {
            ScheduleSkillEnd(0f);
            return;
        }
        var v = ValueOfParameter(0);
        var status = caster.GetStatus();
        buffedUnit = caster;
        addedBuffIndex.Add(status.incAspd.AddBuffValue(v));
        caster.OnSkillUpdateStatus(StatusType.AttackSpeed);
        if (isAffectMspd)
        {
            addedBuffIndex.Add(status.movementSpeed.AddBuffValue(v));
            caster.OnSkillUpdateStatus(StatusType.MovementSpeed);
        }
        Follow(BuffAnchor);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override void OnSkillEnd()
    {
        ReleaseBuffs();
        base.OnSkillEnd();
    }

    // Gives back only the slots this cast took; other buffs on the same stats stay.
    private void ReleaseBuffs()
    {
        var unit = buffedUnit;
        if (unit != null && addedBuffIndex.Count > 0 && (unit is not EngineObject eo || IsAlive(eo)))
        {
            var status = unit.GetStatus();
            status.incAspd.RemoveBuffValue(addedBuffIndex[0]);
            unit.OnSkillUpdateStatus(StatusType.AttackSpeed);
            // The count decides, not isAffectMspd, so a slot that was taken is returned even if
            // the flag changed during the cast.
            if (addedBuffIndex.Count > 1)
            {
                status.movementSpeed.RemoveBuffValue(addedBuffIndex[1]);
                unit.OnSkillUpdateStatus(StatusType.MovementSpeed);
            }
        }
        // Forgotten even when the unit is gone, so a second call does nothing and no slot is freed
        // twice.
        addedBuffIndex.Clear();
        buffedUnit = null;
    }
}
