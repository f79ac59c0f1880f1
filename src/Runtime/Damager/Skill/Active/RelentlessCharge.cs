/*
 * Moves the caster in a line past the first target over the skill time. Execute stores the start,
 * the overshoot and the duration; Update then calls Charge, which places the caster by elapsed
 * share and brings this object along.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The hero charges through the first target, carrying the damage box, and overshoots it by 3 units.</summary>
public class RelentlessCharge : ActiveSkillOld
{
    public const float Overshoot = 3f;

    private float remainingChargeTime;
    private bool isCharging;
    private Vector3 chargeStartPosition;
    private Vector3 chargeOvershoot;
    private Vector3 lastTargetPosition;
    private float chargeTime;

    public bool IsCharging => isCharging;

    public override void Execute()
    {
        FillCaster();
        RollCritical();
        Damage = StrikeDamage();
        IsDisableSelfOnHit = true;
        chargeStartPosition = CasterPosition;
        chargeTime = soSkill?.SkillTime ?? 0f;
        remainingChargeTime = chargeTime;
        var target = FirstTarget;
        // Without a target the end point equals the start, so the direction is zero and the caster
        // stays put.
        lastTargetPosition = target?.position ?? chargeStartPosition;
        var toTarget = lastTargetPosition - chargeStartPosition;
        // Normalizing a zero-length vector would give NaN positions.
        var direction = toTarget.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(toTarget);
        // Fixed at cast time: a target that moves shifts the end point, but not the direction of
        // the overshoot.
        chargeOvershoot = direction * Overshoot;
        isCharging = CasterTransform != null;
        PlaceAtCaster();
        AimEffects();
        Shake(20f, 0.1f);
        BaseExecute(chargeTime);
    }

    protected override void Update()
    {
        if (isCharging) Charge();
        base.Update();
    }

    private void Charge()
    {
        if (remainingChargeTime <= 0f)
        {
            Shake(20f, 0.1f);
            remainingChargeTime = 0f;
            isCharging = false;
            return;
        }
        var target = FirstTarget;
        // If the target is lost midway, the charge goes on towards its last known position.
        if (target != null) lastTargetPosition = target.position;
        // With a 0.5 second charge and 0.2 left, t is 0.6; from x 0 to a target at 6 the end is 9,
        // so the caster stands at 5.4.
        var t = chargeTime <= 0f ? 1f : Math.Clamp((chargeTime - remainingChargeTime) / chargeTime, 0f, 1f);
        var caster = CasterTransform;
        if (caster != null) caster.position = chargeStartPosition + (lastTargetPosition + chargeOvershoot - chargeStartPosition) * t;
        PlaceAtCaster();
        remainingChargeTime -= Time.deltaTime;
    }

    protected override void OnDisable()
    {
        isCharging = false;
        base.OnDisable();
    }
}
