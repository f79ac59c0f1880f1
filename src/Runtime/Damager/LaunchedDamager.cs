using System.Collections;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// What a pooled damager sent off by its holder shares, whether it flies or is thrown: the graphics shown on the
/// way and the effect shown on a hit, the collider switched with them, the damagers it carries and its way
/// back to the pool (switching itself off, at once or after a delay).
/// </summary>
public abstract class LaunchedDamager : DamagerBase
{
    public float disableDelay = 3f;
    public DamagerBase[] subDamagers = Array.Empty<DamagerBase>();
    public GameObject? hitVFX;
    public GameObject? graphicsGO;
    public bool isDisableColliderOnHit;
    public bool isDisableGraphicsOnHit;
    private bool hasGraphics;
    private bool hasHitVFX;

    public DamagerBase[] SubDamagers { get => subDamagers; set => subDamagers = value; }

    protected override void Awake()
    {
        base.Awake();
        HitsVFX = new[] { 1, 3, 0 };
        hasHitVFX = hitVFX is not null;
        hasGraphics = graphicsGO is not null;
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

    /// <summary>On the way: the graphics show, the hit effect does not.</summary>
    private protected void ShowOnTheWay()
    {
        if (hasHitVFX) hitVFX!.SetActive(false);
        if (hasGraphics) graphicsGO!.SetActive(true);
    }

    /// <summary>A hit: the hit effect shows, and the graphics go when the object is set to hide them on a hit.</summary>
    private protected void ShowHit()
    {
        if (hasHitVFX) hitVFX!.SetActive(true);
        if (hasGraphics && isDisableGraphicsOnHit) graphicsGO!.SetActive(false);
    }

    private protected void SetColliderEnabled(bool enabled)
    {
        var box = DamagerCollider;
        if (box is not null) box.enabled = enabled;
    }
}
