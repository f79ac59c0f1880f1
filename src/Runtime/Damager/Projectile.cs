using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A pooled shot that flies along its up axis and may home on a unit. A shot whose target is lost, inactive or
/// dead reacts as if it had hit; it goes back to its pool by deactivating itself.
/// </summary>
public class Projectile : DamagerBase
{
    public float speed = 5f;
    public float disableDelay = 3f;
    public DamagerBase[] subDamagers = Array.Empty<DamagerBase>();
    public GameObject? hitVFX;
    public GameObject? graphicsGO;
    public bool isDisableColliderOnHit;
    public bool isDisableGraphicsOnHit = true;
    public bool isStoppedOnHit = true;
    public bool isStillFollowingTargetAfterHit;
    private bool hasGraphics;
    private bool hasHitVFX;
    private bool isMoving;
    private bool isHitHandled;
    private bool isDisableQueued;
    private float disableAt;
    public Vector3 projectileRotation;

    public DamagerBase[] SubDamagers { get => subDamagers; set => subDamagers = value; }
    public IUnitInfo? Target { get; set; }
    public bool IsUsingTarget { get; set; }
    public bool IsUsingCustomAngle { get; set; }
    public float CurAngle { get; set; }
    public float DefaultAngle { get; set; }
    public bool IsMoving => isMoving;

    protected override void Awake()
    {
        base.Awake();
        HitsVFX = new[] { 1, 3, 0 };
        hasHitVFX = hitVFX is not null;
        hasGraphics = graphicsGO is not null;
        isDisableGraphicsOnHit = true;
        isStoppedOnHit = true;
        ShowFlight();
    }

    protected override void OnEnable() => ShowFlight();

    private void ShowFlight()
    {
        if (hasHitVFX) hitVFX!.SetActive(false);
        if (hasGraphics) graphicsGO!.SetActive(true);
        isMoving = true;
        isHitHandled = false;
        isDisableQueued = false;
        var box = DamagerCollider;
        if (box is not null) box.enabled = true;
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

    public void StartDisableSelfWithDelay(float delay)
    {
        if (delay <= 0f) delay = disableDelay;
        StartCoroutine(DisableSelfAfterDelay(delay));
    }

    private IEnumerator DisableSelfAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        DisableSelf();
    }

    protected override void DisableSelf() => gameObject.SetActive(false);

    protected override void OnHitTarget(IDamageable? target)
    {
        if (isDisableColliderOnHit)
        {
            if (isHitHandled) return;
            var box = DamagerCollider;
            if (box is not null) box.enabled = false;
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
        if (hasHitVFX) hitVFX!.SetActive(true);
        if (hasGraphics && isDisableGraphicsOnHit) graphicsGO!.SetActive(false);
    }
}
