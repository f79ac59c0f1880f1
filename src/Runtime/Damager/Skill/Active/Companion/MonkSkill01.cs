/*
 * Deals its damage through a series of hit windows. Execute sets damage and place and starts the
 * cast, HitWindowRoutine supplies the timing and hit count, and SetHitWindow switches hitVFX on
 * and off with each window.
 */
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>A flurry of blows where the monk stands: one short window per hit, stunning when set.</summary>
public class MonkSkill01 : ActiveSkillOld
{
    public GameObject? hitVFX;
    public float delayBetweenDamage = 0.25f;
    public bool canStun;

    protected override void Awake()
    {
        CanStun = canStun;
        // Parameter 1 is the second entry, hence the count of 2; without it StunDuration is left
        // as it was.
        if (canStun && soSkill != null && soSkill.skillParameter.Count >= 2) StunDuration = FlatValueOfParameter(1);
        base.Awake();
    }

    public override void Execute()
    {
        FillCaster();
        Damage = ClassDamage();
        PlaceAtCaster();
        Shake(20f, 0.1f);
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override void HitWindowRoutine() =>
        StartHitWindows(0f, HitWindowSeconds, delayBetweenDamage, soSkill?.NumberOfHit ?? 0);

    protected override void SetHitWindow(bool open)
    {
        base.SetHitWindow(open);
        if (hitVFX != null) hitVFX.SetActive(open);
    }
}
