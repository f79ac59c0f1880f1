/*
 * Launches each non-null fireball at the caster's first target. Execute works out caster,
 * placement, damage and target once for the whole volley, then LaunchHoming readies each ball;
 * TinkerSkill01 inherits that method for its homing bombs.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Fireballs that rise around the mage and home on the first target.</summary>
public class MageSkill01 : ActiveSkillOld
{
    public float speed = 10f;
    public Projectile[] fireBalls = Array.Empty<Projectile>();

    public override void Execute()
    {
        FillCaster();
        PlaceAtCaster();
        FaceFirstTarget();
        var damage = ClassDamage();
        var target = FirstTarget?.GetComponent<IUnitInfo>();
        foreach (var ball in fireBalls)
            if (ball != null) LaunchHoming(ball, damage, target, speed);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    /// <summary>Starts a homing projectile from a random point near the caster; its first sub-damager deals the damage.</summary>
    protected void LaunchHoming(Projectile ball, int damage, IUnitInfo? target, float flightSpeed)
    {
        var offset = Ziradodu.Engine.Random.insideUnitCircle * 1.5f;
        // Off during setup and on again as the last step, so the ball starts with its holder,
        // target, speed and damage in place, even if it was still active from an earlier cast.
        ball.gameObject.SetActive(false);
        ball.Holder = CasterTransform ?? Holder;
        ball.gameObject.layer = gameObject.layer;
        ball.transform.localPosition = new Vector3(offset.X, offset.Y, 0f);
        ball.transform.localRotation = 0f;
        if (target != null) ball.SetTarget(target);
        ball.SetSpeed(flightSpeed);
        if (ball.SubDamagers.Length > 0 && ball.SubDamagers[0] != null)
        {
            var sub = ball.SubDamagers[0];
            // A ball without a first sub-damager still flies, but is given no damage here.
            Arm(sub, damage);
            sub.IsDisableSelfOnHit = true;
        }
        ball.gameObject.SetActive(true);
    }
}
