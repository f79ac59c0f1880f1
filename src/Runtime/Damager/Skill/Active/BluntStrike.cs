namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A blow that stuns what it hits for the level's stun time (parameter 1).</summary>
public class BluntStrike : ActiveSkillOld
{
    protected override void Awake()
    {
        base.Awake();
        CanStun = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playerSkill != null) StunDuration = ValueOfParameter(1);
    }

    public override void Execute()
    {
        FillCaster();
        RollCritical();
        // The record may only now be known; the stun follows the level of this cast.
        if (SkillMath.HasParameter(soSkill, 1)) StunDuration = ValueOfParameter(1);
        Damage = StrikeDamage();
        PlaceAtCaster();
        AimEffects();
        Shake(10f, 0.1f);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }
}
