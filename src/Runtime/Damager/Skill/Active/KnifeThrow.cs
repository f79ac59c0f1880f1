using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Knives called down as lightning on enemies near the hero, one strike per lightning object.</summary>
public class KnifeThrow : ActiveSkillOld
{
    public const float PickDistance = 4f;

    public float speed = 15f;
    public float spreadAngle = 20f;
    public Projectile[] projectiles = Array.Empty<Projectile>();
    public HeavyStrike[] lightnings = Array.Empty<HeavyStrike>();
    public float delayBetweenStrike = 0.1f;

    private int strikeDamage;

    public override void Execute()
    {
        FillCaster();
        RollCritical();
        strikeDamage = StrikeDamage();
        StartSteps();
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override void Update()
    {
        // The strikes end as soon as there is nothing to strike, not only when the next one is due.
        if (!HasTargets) StopSteps();
        base.Update();
    }

    private bool HasTargets => TargetTransforms is { Length: > 0 };

    // A lightning that finds no living target takes no time: the next one is tried at once.
    protected override float RunStep(int n)
    {
        if (!HasTargets || n >= lightnings.Length) return -1f;
        var targets = TargetTransforms;
        var k = ChooseTargetIndex(targets);
        return (uint)k < (uint)targets.Length && targets[k] is { } target && IsAlive(target) && Strike(n, target) ? delayBetweenStrike : 0f;
    }

    private bool Strike(int n, Transform target)
    {
        var lightning = lightnings[n];
        if (lightning == null) return false;
        Arm(lightning, strikeDamage);
        lightning.IsCritical = IsCritical;
        lightning.CustomExecute(strikeDamage);
        lightning.transform.position = target.position;
        lightning.gameObject.SetActive(true);
        Shake(20f + 2.5f * (n + 1), 0.1f);
        return true;
    }

    /// <summary>
    /// A random living target within reach of the caster, tried as many times as there are targets, any of
    /// them may be picked; otherwise the closest living one, or the first when none lives.
    /// </summary>
    public int ChooseTargetIndex(Transform?[] targets)
    {
        var count = targets.Length;
        if (count == 0) return -1;
        var from = CasterPosition;
        for (var attempt = 0; attempt < count; attempt++)
        {
            var k = Ziradodu.Engine.Random.Range(0, count);
            if (targets[k] is not { } t || !IsLiving(t)) continue;
            var p = t.position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(from.X, from.Y)) < PickDistance) return k;
        }
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var k = 0; k < count; k++)
        {
            if (targets[k] is not { } t || !IsLiving(t)) continue;
            var d = Vector3.Distance(t.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = k;
            }
        }
        return best;
    }

    private static bool IsLiving(Transform? t)
    {
        if (t == null || !IsAlive(t) || !t.gameObject.activeInHierarchy) return false;
        var unit = t.GetComponent<IUnitInfo>();
        return unit != null && unit.GetAIState() != AIState.Dead && unit.GetStatus().hp != 0;
    }
}
