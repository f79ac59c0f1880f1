using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A unit's auto-attack: a melee hit box the unit switches on for the attack window, or a launcher of pooled
/// projectiles. The unit sets the payload and the weapon object's layer right before each attack.
/// </summary>
public class Weapon : DamagerBase
{
    public const float LeftAngleDir = 270f;
    public const float RightAngleDir = 90f;

    /// <summary>Nothing subscribes to it; weapons get the pools through the damagers' shared request.</summary>
    public static new event Action<Action<IObjectPooler>>? OnGetObjectPooler { add => onGetObjectPoolerHandlers.Add(value); remove => onGetObjectPoolerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IObjectPooler>>> onGetObjectPoolerHandlers = new();

    private static readonly Action<IObjectPooler> StorePooler = p => objectPooler = p;

    public Vector3 projectileRotation;
    public int[] projectilePoolerID = new int[3];
    public Transform? muzzleTransform;

    public Transform? MuzzleTransform => muzzleTransform;

    // The collider is fetched by the property when the first melee attack needs it.
    protected override void Awake() => onGetObjectPoolerHandlers.value?.Invoke(StorePooler);

    public void MeleeAttack()
    {
        var box = DamagerCollider;
        if (box is not null) box.enabled = true;
    }

    public void RangeAttack(Transform holderTransform, IUnitInfo? target)
    {
        var ids = projectilePoolerID;
        if (objectPooler is null || ids is not { Length: >= 3 }) return;
        var obj = objectPooler.GetPooledObject(ids[0], ids[1], ids[2]);
        var projectile = obj?.GetComponent<Projectile>();
        if (obj is null || projectile is null) return;

        var muzzle = muzzleTransform is not null && IsAlive(muzzleTransform) ? muzzleTransform.position : transform.position;
        obj.transform.position = new Vector3(muzzle.X, muzzle.Y, transform.position.Z);
        projectileRotation.Z = holderTransform.localScale.X < 0f ? LeftAngleDir : RightAngleDir;
        obj.transform.eulerAngles = -projectileRotation;

        projectile.Holder = holderTransform;
        obj.layer = gameObject.layer;
        projectile.SetTarget(target);
        projectile.IsUsingTarget = true;
        projectile.Damage = Damage;
        projectile.Accuracy = Accuracy;
        projectile.IsCritical = IsCritical;
        obj.SetActive(true);
    }
}
