/*
 * Throws its caltrops around one centre and poisons what they hit. Awake subscribes to each
 * caltrop's hit event, Execute shares one damage value and centre among the throws, and a hit
 * comes back through OnCaltropHit. OnDestroy drops the subscriptions again.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Caltrops scattered around the first target; with poison, each hit also poisons (parameter 1 seconds).</summary>
public class RogueSkill02 : ActiveSkillOld
{
    public Throwable[] caltrops = Array.Empty<Throwable>();
    public float caltropThrowDuration = 0.35f;
    public float minRadius = 0.1f;
    public float maxRadius = 1.75f;
    public bool isPoisonous = true;

    private readonly Action<IDamageable> caltropHit;

    public RogueSkill02() => caltropHit = OnCaltropHit;

    protected override void Awake()
    {
        base.Awake();
        // Read once for subscribing: setting isPoisonous after Awake adds no handler, while
        // clearing it later still works because OnCaltropHit checks it again.
        if (!isPoisonous) return;
        foreach (var c in caltrops)
            if (c != null) c.OnHitSomething += caltropHit;
    }

    protected override void OnDestroy()
    {
        // Runs whether or not Awake subscribed, since removing a handler that was never added does
        // nothing.
        foreach (var c in caltrops)
            if (c != null) c.OnHitSomething -= caltropHit;
        base.OnDestroy();
    }

    public override void Execute()
    {
        FillCaster();
        PlaceAtCaster();
        var damage = ClassDamage();
        var centre = FirstTargetOrAhead;
        foreach (var c in caltrops)
            if (c != null) Throw(c, centre, damage);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    private void Throw(Throwable caltrop, Vector3 centre, int damage)
    {
        AimThrow(caltrop, centre, minRadius, maxRadius, caltropThrowDuration);
        Arm(caltrop, damage);
        caltrop.Holder = Holder;
        caltrop.StartPos = CasterPosition;
        // Switched on last, once aim, damage, holder and start position are set.
        caltrop.gameObject.SetActive(true);
    }

    public void OnCaltropHit(IDamageable target)
    {
        if (isPoisonous) target.AddDeBuff(DeBuffType.Poison, FlatValueOfParameter(1));
    }
}
