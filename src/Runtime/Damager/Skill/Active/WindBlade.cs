/*
 * Fires a volley spread over frames: Execute fixes one damage value and critical roll for the cast
 * and launches the first blade, then Update launches the others as they fall due. A nextBlade
 * equal to BladeCount means none are left to fire.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Three wind blades fly towards the first target, one after another, passing through what they hit.</summary>
public class WindBlade : ActiveSkillOld
{
    public const int BladeCount = 3;

    public float speed = 9f;
    public float delayBetweenSlash = 0.15f;
    public Projectile[] projectiles = Array.Empty<Projectile>();

    private int nextBlade = BladeCount;
    private float nextBladeAt;
    private int bladeDamage;

    protected override void Awake()
    {
        foreach (var p in projectiles)
            if (p != null) p.gameObject.SetActive(false);
        base.Awake();
    }

    public override void Execute()
    {
        FillCaster();
        RollCritical();
        bladeDamage = StrikeDamage();
        PlaceAtCaster();
        FaceFirstTarget();
        nextBlade = 0;
        FireBlade(nextBlade++);
        nextBladeAt = Time.time + delayBetweenSlash;
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override void Update()
    {
        // Due times advance by the delay, not from the current time, so a slow frame catches up:
        // at 0.15 s, a first update 0.35 s after the cast fires blades 1 and 2 together.
        while (nextBlade < BladeCount && Time.time >= nextBladeAt)
        {
            FireBlade(nextBlade++);
            nextBladeAt += delayBetweenSlash;
        }
        base.Update();
    }

    private void FireBlade(int n)
    {
        // A missing projectile still uses up its turn, so later blades keep their times.
        if (n >= projectiles.Length || projectiles[n] == null) return;
        var blade = projectiles[n];
        blade.transform.localPosition = Vector3.Zero;
        blade.transform.localRotation = 0f;
        blade.gameObject.SetActive(true);
        Arm(blade, bladeDamage);
        blade.IsCritical = IsCritical;
        blade.SetSpeed(speed);
        blade.IsDisableSelfOnHit = false;
        blade.isDisableGraphicsOnHit = false;
        blade.isStoppedOnHit = false;
        Shake(20f, 0.1f);
    }

    protected override void OnDisable()
    {
        // Otherwise a cast cut short would fire its leftover blades from Update once the object is
        // enabled again.
        nextBlade = BladeCount;
        base.OnDisable();
        foreach (var p in projectiles)
        {
            if (p == null) continue;
            p.gameObject.SetActive(false);
            p.transform.localPosition = Vector3.Zero;
        }
    }
}
