/*
 * Adds a bonus to the caster's final damage and counts its attacks down. Execute subscribes to the
 * caster's OnAttack, sets the count and takes one buff slot; OnHolderAttack ends the skill when
 * the count runs out. Any end passes through OnSkillEnd, where ReleaseBuff unsubscribes and
 * returns the slot.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The tinker's next attacks (parameter 1 of them) deal the class damage on top, until they are used or the skill ends.</summary>
public class TinkerSkill02 : ActiveSkillOld
{
    private int remainingEmpoweredAttacks;
    private readonly Action holderAttack;
    private IUnitInfo? buffedUnit;
    /// <summary>
    /// Slot 0 is a valid index, so -1 marks that no slot is held.
    /// </summary>
    private int addedBuffIndex = -1;

    public TinkerSkill02() => holderAttack = OnHolderAttack;

    public int RemainingEmpoweredAttacks => remainingEmpoweredAttacks;

    public override void Execute()
    {
        var caster = FillCaster();
        ReleaseBuff();
        if (caster == null)
        {
            ScheduleSkillEnd(0f);
            return;
        }
        // Removing first leaves a single subscription; a second one would count each attack twice.
        caster.OnAttack -= holderAttack;
        caster.OnAttack += holderAttack;
        var bonus = ClassDamage();
        // A parameter of zero or less still grants one attack.
        remainingEmpoweredAttacks = Math.Max(1, SkillMath.Truncate(FlatValueOfParameter(1)));
        addedBuffIndex = caster.GetStatus().finalDamage.AddBuffValue(bonus);
        buffedUnit = caster;
        caster.OnSkillUpdateStatus(StatusType.Attack);
        Follow(BuffAnchor);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    public void OnHolderAttack()
    {
        remainingEmpoweredAttacks--;
        // With 3 attacks the count goes 2, 1, 0 and the third ends the skill; IsCasting keeps a
        // later attack from ending it again.
        if (remainingEmpoweredAttacks <= 0 && IsCasting) OnSkillEnd();
    }

    protected override void OnSkillEnd()
    {
        ReleaseBuff();
        base.OnSkillEnd();
    }

    // Takes back only this cast's bonus; other bonuses on final damage stay.
    private void ReleaseBuff()
    {
        var unit = buffedUnit;
        if (unit != null)
        {
            // Done before the alive check, so the handler is dropped from a destroyed unit too.
            unit.OnAttack -= holderAttack;
            if (unit is not EngineObject eo || IsAlive(eo))
            {
                if (addedBuffIndex >= 0) unit.GetStatus().finalDamage.RemoveBuffValue(addedBuffIndex);
                unit.OnSkillUpdateStatus(StatusType.Attack);
            }
        }
        buffedUnit = null;
        addedBuffIndex = -1;
    }
}
