using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// An object thrown from <see cref="StartPos"/> to <see cref="EndPos"/> in a fixed time along a great arc around the
/// world origin. It keeps its collider on where it lands, so it goes on hitting until it is disabled.
/// </summary>
public class Throwable : LaunchedDamager
{
    public float duration = 0.3f;
    private float elapsedTime;

    public Vector3 StartPos { get; set; }
    public Vector3 EndPos { get; set; }
    public float StoppingDistance { get; set; }
    public bool CanMove { get; set; }
    public Action<IDamageable?>? OnHitSomething { get; set; }

    protected override void Awake()
    {
        base.Awake();
        ShowOnTheWay();
    }

    protected override void OnEnable()
    {
        if (StoppingDistance <= 0f) StoppingDistance = 0.02f;
        CanMove = true;
        elapsedTime = 0f;
        if (Holder is not null && IsAlive(Holder)) StartPos = Holder.position;
        SetColliderEnabled(true);
        ShowOnTheWay();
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

    protected override void OnHitTarget(IDamageable? target)
    {
        OnHitSomething?.Invoke(target);
        if (IsDisableSelfOnHit) DisableSelf();
        if (isDisableColliderOnHit) SetColliderEnabled(false);
        ShowHit();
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
