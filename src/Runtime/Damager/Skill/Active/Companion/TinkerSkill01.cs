/*
 * Throws trap bombs or launches homing bombs, as isUsingTrapsInsteadOfProjectile selects. Both
 * branches share the caster setup and the closing BaseExecute; traps go through ThrowTrap, homing
 * bombs through the inherited LaunchHoming at the inherited speed.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Bombs: homing bombs on the first target, or trap bombs thrown around it that blow up on contact.</summary>
public class TinkerSkill01 : MageSkill01
{
    public float trapBombThrowDuration = 0.45f;
    public float trapBombPlacementMinRadius = 0.3f;
    public float trapBombPlacementMaxRadius = 1.5f;
    public bool isUsingTrapsInsteadOfProjectile;
    public Throwable[] trapBombs = Array.Empty<Throwable>();
    public Projectile[] homingBombs = Array.Empty<Projectile>();

    public TinkerSkill01() => speed = 10f;

    public override void Execute()
    {
        FillCaster();
        PlaceAtCaster();
        FaceFirstTarget();
        var target = FirstTarget;
        if (isUsingTrapsInsteadOfProjectile)
        {
            // Traps need a point, not a unit, so they are thrown even when there is no first
            // target.
            var centre = FirstTargetOrAhead;
            // Traps deal the flat value of parameter 0, where homing bombs deal the class damage.
            var damage = SkillMath.Truncate(FlatValueOfParameter(0));
            foreach (var bomb in trapBombs)
                if (bomb != null) ThrowTrap(bomb, centre, damage);
        }
        else
        {
            var damage = ClassDamage();
            var unit = target?.GetComponent<IUnitInfo>();
            foreach (var bomb in homingBombs)
                if (bomb != null) LaunchHoming(bomb, damage, unit, speed);
        }
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    private void ThrowTrap(Throwable bomb, Vector3 centre, int damage)
    {
        AimThrow(bomb, centre, trapBombPlacementMinRadius, trapBombPlacementMaxRadius, trapBombThrowDuration);
        bomb.Holder = Holder;
        bomb.gameObject.layer = gameObject.layer;
        bomb.StartPos = CasterPosition;
        // The damage goes on the first sub-damager, not on the bomb; a bomb without one is still
        // thrown but gets no damage here.
        if (bomb.SubDamagers.Length > 0 && bomb.SubDamagers[0] != null)
        {
            var sub = bomb.SubDamagers[0];
            Arm(sub, damage);
            sub.Holder = Holder;
            sub.IsDisableSelfOnHit = true;
        }
        bomb.gameObject.SetActive(true);
    }
}
