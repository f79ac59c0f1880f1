using System.Numerics;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The monk leaps to land 1.25 units in front of the first target and hits there.</summary>
public class MonkSkill02 : ActiveSkillOld
{
    public const float LandingDistance = 1.25f;

    public float executeDelay = 1f;

    public override void Execute()
    {
        FillCaster();
        var target = FirstTarget;
        var caster = CasterTransform;
        if (target != null && caster != null)
        {
            var away = caster.position - target.position;
            var direction = away.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(away);
            caster.position = target.position + direction * LandingDistance;
        }
        // The landing hits for the class damage like the other class skills.
        Damage = ClassDamage();
        PlaceAtCaster();
        AimEffects();
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }
}
