using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// An object thrown from <see cref="StartPos"/> to <see cref="EndPos"/> in a fixed time along a great arc around the
/// world origin. It keeps its collider on where it lands, so it goes on hitting until it is disabled.
/// </summary>
public class Throwable : DamagerBase
{
    public float duration = 0.3f;
    public float disableDelay = 3f;
    public DamagerBase[] subDamagers = Array.Empty<DamagerBase>();
    public GameObject? hitVFX;
    public GameObject? graphicsGO;
    public bool isDisableColliderOnHit;
    public bool isDisableGraphicsOnHit;
    private float elapsedTime;
    private bool hasGraphics;
    private bool hasHitVFX;

    public DamagerBase[] SubDamagers { get => subDamagers; set => subDamagers = value; }
    public Vector3 StartPos { get; set; }
    public Vector3 EndPos { get; set; }
    public float StoppingDistance { get; set; }
    public bool CanMove { get; set; }
    public Action<IDamageable?>? OnHitSomething { get; set; }

    protected override void Awake()
    {
        base.Awake();
        HitsVFX = new[] { 1, 3, 0 };
        hasHitVFX = hitVFX is not null;
        hasGraphics = graphicsGO is not null;
        if (hasHitVFX) hitVFX!.SetActive(false);
        if (hasGraphics) graphicsGO!.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (StoppingDistance <= 0f) StoppingDistance = 0.02f;
        CanMove = true;
        elapsedTime = 0f;
        if (Holder is not null && IsAlive(Holder)) StartPos = Holder.position;
        var box = DamagerCollider;
        if (box is not null) box.enabled = true;
        if (hasHitVFX) hitVFX!.SetActive(false);
        if (hasGraphics) graphicsGO!.SetActive(true);
    }

    protected override void Update()
    {
        if (!CanMove) return;
        if (elapsedTime < duration)
        {
            elapsedTime += Time.deltaTime;
            var t = Math.Clamp(duration <= 0f ? 1f : elapsedTime / duration, 0f, 1f);
            transform.position = Slerp(StartPos, EndPos, t);
        }
        else
        {
            elapsedTime = duration;
            CanMove = false;
            transform.position = EndPos;
        }
    }

    public virtual void SetTarget(Vector3 endPoint) => EndPos = endPoint;

    public void SetDuration(float seconds) => duration = seconds;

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
        OnHitSomething?.Invoke(target);
        if (IsDisableSelfOnHit) DisableSelf();
        if (isDisableColliderOnHit)
        {
            var box = DamagerCollider;
            if (box is not null) box.enabled = false;
        }
        if (hasHitVFX) hitVFX!.SetActive(true);
        if (hasGraphics && isDisableGraphicsOnHit) graphicsGO!.SetActive(false);
    }

    /// <summary>
    /// Spherical interpolation of two points taken as vectors from the origin: the direction turns along the
    /// great arc and the length changes linearly.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        var theta = MathF.Acos(dot);
        Vector3 dir;
        if (theta < 1e-5f) dir = Vector3.Normalize(Vector3.Lerp(na, nb, t));
        else
        {
            var s = MathF.Sin(theta);
            dir = na * (MathF.Sin((1f - t) * theta) / s) + nb * (MathF.Sin(t * theta) / s);
        }
        return dir * (la + (lb - la) * t);
    }
}
