using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>The hero dashes onto the first target and strikes there a moment later.</summary>
public class DashStrike : ActiveSkillOld
{
    public float strikeAfterDashDelay = 0.5f;

    private bool isStrikePending;
    private float strikeAt;

    public override void Execute()
    {
        FillCaster();
        RollCritical();
        IsDisableSelfOnHit = true;
        // The box stays shut through the dash: a target it touched with nothing to deal would never enter it
        // again, and the strike would land nothing.
        StopHitWindows();
        Damage = 0;
        var target = FirstTarget;
        var caster = CasterTransform;
        if (target == null || caster == null)
        {
            ScheduleSkillEnd(0f);
            return;
        }
        caster.position = target.position;
        isStrikePending = true;
        strikeAt = Time.time + strikeAfterDashDelay;
        // Whatever happens to the targets, the cast ends after the dash and the skill time.
        ScheduleSkillEnd(strikeAfterDashDelay + (soSkill?.SkillTime ?? 0f));
    }

    protected override void Update()
    {
        if (isStrikePending && Time.time >= strikeAt) Strike();
        base.Update();
    }

    private void Strike()
    {
        isStrikePending = false;
        if (TargetTransforms == null || TargetTransforms.Length == 0)
        {
            OnSkillEnd();
            return;
        }
        PlaceAtCaster();
        Damage = StrikeDamage();
        // Opened where the hero now stands, so whatever is there enters it with the strike's damage.
        SetHitWindow(true);
        Shake(20f, 0.1f);
        AimEffects();
        GetComponentInChildren<EffectRenderer>()?.Restart();
        BaseExecute(soSkill?.SkillTime ?? 0f);
    }

    protected override void OnDisable()
    {
        isStrikePending = false;
        base.OnDisable();
    }
}
