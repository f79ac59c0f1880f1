using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A skill that follows the hero and lands a quick series of sub-strikes, each its own pooled-with-the-skill
/// <see cref="HeavyStrike"/>, with one critical roll for the whole series.
/// </summary>
public abstract class ComboStrikeSkill : ActiveSkillOld
{
    public float delayBetweenStrike = 0.2f;
    public HeavyStrike[] heavyStrikeSkills = Array.Empty<HeavyStrike>();
    public GameObject? vfxObject;

    private int strikeDamage;

    public override void Execute()
    {
        FillCaster();
        Follow(CasterTransform);
        RollCritical();
        strikeDamage = StrikeDamage();
        StartSteps();
        ScheduleSkillEnd(soSkill?.SkillTime ?? 0f);
    }

    protected abstract override float RunStep(int index);

    /// <summary>Sub-strike <paramref name="n"/> on the hero's spot; false when there is no such sub-strike.</summary>
    protected bool SubStrike(int n)
    {
        if ((uint)n >= (uint)heavyStrikeSkills.Length || heavyStrikeSkills[n] == null) return false;
        var strike = heavyStrikeSkills[n];
        Arm(strike, strikeDamage);
        strike.IsCritical = IsCritical;
        strike.gameObject.SetActive(true);
        strike.CustomExecute(strikeDamage);
        Shake(20f, 0.1f);
        return true;
    }

    protected void DeactivateSubStrikes()
    {
        foreach (var s in heavyStrikeSkills)
            if (s != null) s.gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateSubStrikes();
        if (vfxObject != null) vfxObject.SetActive(false);
    }
}
