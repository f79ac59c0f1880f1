using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A pooled shot that flies along its up axis and may home on a unit. A shot whose target is lost, inactive or
/// dead reacts as if it had hit; it goes back to its pool by deactivating itself.
/// </summary>
public class Projectile : LaunchedDamager
{
    public float speed = 5f;
    public bool isStoppedOnHit = true;
    public bool isStillFollowingTargetAfterHit;
    private bool isMoving;
    private bool isHitHandled;
    private bool isDisableQueued;
    private float disableAt;
    public Vector3 projectileRotation;

    // A shot hides its graphics on a hit unless it is set otherwise.
    public Projectile() => isDisableGraphicsOnHit = true;

    public IUnitInfo? Target { get; set; }
    public bool IsUsingTarget { get; set; }
    public bool IsUsingCustomAngle { get; set; }
    public float CurAngle { get; set; }
    public float DefaultAngle { get; set; }
    public bool IsMoving => isMoving;

    protected override void Awake()
    {
        base.Awake();
        isDisableGraphicsOnHit = true;
        isStoppedOnHit = true;
        ShowFlight();
    }

    protected override void OnEnable() => ShowFlight();

    private void ShowFlight()
    {
        ShowOnTheWay();
        isMoving = true;
        isHitHandled = false;
        isDisableQueued = false;
        SetColliderEnabled(true);
    }

    protected override void Update()
    {
        if (isDisableQueued && Time.time >= disableAt)
        {
            DisableSelf();
            return;
        }
        if (isMoving) transform.position += transform.up * (speed * Time.deltaTime);
        if (IsUsingTarget)
        {
            var target = Target;
            if (target is not null && IsTargetAlive(target))
            {
                var collider = target.GetCollider();
                var centre = collider is not null ? collider.bounds.center : target.GetGameObject().transform.position;
                var p = transform.position;
                projectileRotation.Z = MathF.Atan2(centre.Y - p.Y, p.X - centre.X) * 57.29578f - 90f;
                transform.eulerAngles = -projectileRotation;
                return;
            }
            if (Holder is not null) OnHitTarget(null);
        }
        Target = null;
        IsUsingTarget = false;
    }

    private static bool IsTargetAlive(IUnitInfo target)
    {
        var go = target.GetGameObject();
        return IsAlive(go) && go.activeInHierarchy && target.GetAIState() != AIState.Dead;
    }

    public virtual void SetTarget(IUnitInfo? target)
    {
        Target = target;
        IsUsingTarget = target is not null;
    }

    public void SetSpeed(float value)
    {
        speed = value;
        if (value > 0f) isMoving = true;
    }

    public void SetAngle(float angle)
    {
        CurAngle = angle;
        transform.localRotation = angle;
    }

    protected override void OnHitTarget(IDamageable? target)
    {
        if (isDisableColliderOnHit)
        {
            if (isHitHandled) return;
            SetColliderEnabled(false);
            isHitHandled = true;
        }
        if (isStoppedOnHit) isMoving = false;
        if (!isStillFollowingTargetAfterHit) Target = null;
        if (IsDisableSelfOnHit) DisableSelf();
        else if (!isDisableQueued && isActiveAndEnabled)
        {
            // A shot that stays out after a hit or a lost target would keep its pool slot for good: it goes back
            // once its hit effect has played.
            isDisableQueued = true;
            disableAt = Time.time + disableDelay;
        }
        ShowHit();
    }
}
