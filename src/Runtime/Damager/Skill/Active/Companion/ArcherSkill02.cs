namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A rain of arrows on the first target: after a wind-up the area hits in short windows until the skill ends.</summary>
public class ArcherSkill02 : ActiveSkillOld
{
    public float startDelay = 1.5f;

    // Only the box is closed here; the rain opens it in its own rhythm once cast.
    protected override void OnEnable()
    {
        var box = DamagerCollider;
        if (box != null) box.enabled = false;
    }

    public override void Execute()
    {
        FillCaster();
        transform.position = FirstTargetOrAhead;
        Damage = ClassDamage();
        HitWindowRoutine();
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override void HitWindowRoutine() =>
        StartHitWindows(startDelay, HitWindowSeconds, FlatValueOfParameter(1) + HitWindowSeconds, -1);
}
