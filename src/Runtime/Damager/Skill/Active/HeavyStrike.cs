namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A single heavy blow where the hero stands; also the sub-strike of the combo and lightning skills.</summary>
public class HeavyStrike : ActiveSkillOld
{
    public override void Execute()
    {
        FillCaster();
        RollCritical();
        IsDisableSelfOnHit = true;
        Damage = StrikeDamage();
        DefaultExecute();
    }

    /// <summary>Strikes for <paramref name="damage"/> as set by the skill that drives this one; no critical roll of its own.</summary>
    public void CustomExecute(int damage)
    {
        Damage = damage;
        DefaultExecute();
    }

    public void DefaultExecute()
    {
        if (Holder != null) transform.position = Holder.position;
        AimEffects();
        Shake(20f, 0.1f);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }
}
