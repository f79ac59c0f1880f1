using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A per-class skill whose damage box opens in timed hit windows: open for the whole cast when the skill hits
/// once (closed for a buff), otherwise open 0.1 s and closed 0.1 s once per hit.
/// </summary>
public class ActiveSkillOld : SkillOld
{
    public const float HitWindowSeconds = 0.1f;

    private bool hitWindowsRunning;
    private bool hitWindowOpen;
    private int hitWindowsLeft;
    private float hitWindowNextAt;
    private float hitWindowOnTime;
    private float hitWindowOffTime;
    private int step = -1;
    private float stepAt;

    public bool IsHitWindowOpen => hitWindowOpen;

    protected override void OnEnable()
    {
        base.OnEnable();
        HitWindowRoutine();
    }

    protected override void OnDisable()
    {
        StopHitWindows();
        StopSteps();
        base.OnDisable();
    }

    protected override void Update()
    {
        RunDueSteps();
        TickHitWindows();
        TickSkillEnd();
    }

    /// <summary>Starts the damage box's windows for this activation.</summary>
    protected virtual void HitWindowRoutine()
    {
        var hits = soSkill?.NumberOfHit ?? 0;
        if (hits < 2)
        {
            StopHitWindows();
            SetHitWindow(soSkill == null || soSkill.skillType != SkillCastType.Buff);
            return;
        }
        StartHitWindows(0f, HitWindowSeconds, HitWindowSeconds, hits);
    }

    /// <summary>
    /// Opens the box after <paramref name="startDelay"/>, keeps it open <paramref name="openSeconds"/>, closed
    /// <paramref name="closedSeconds"/>, <paramref name="count"/> times (forever when negative).
    /// </summary>
    protected void StartHitWindows(float startDelay, float openSeconds, float closedSeconds, int count)
    {
        hitWindowsRunning = count != 0;
        hitWindowsLeft = count;
        hitWindowOnTime = openSeconds;
        hitWindowOffTime = closedSeconds;
        SetHitWindow(false);
        hitWindowNextAt = Time.time + MathF.Max(0f, startDelay);
        if (startDelay <= 0f) TickHitWindows();
    }

    protected void StopHitWindows()
    {
        hitWindowsRunning = false;
        if (hitWindowOpen) SetHitWindow(false);
    }

    protected void TickHitWindows()
    {
        var guard = 0;
        while (hitWindowsRunning && Time.time >= hitWindowNextAt && guard++ < 4)
        {
            if (!hitWindowOpen)
            {
                SetHitWindow(true);
                hitWindowNextAt += hitWindowOnTime;
            }
            else
            {
                SetHitWindow(false);
                hitWindowNextAt += hitWindowOffTime;
                if (hitWindowsLeft > 0 && --hitWindowsLeft == 0) hitWindowsRunning = false;
            }
        }
    }

    /// <summary>
    /// Starts this cast's series of timed steps (strikes, waves, throws): step 0 runs now, each later one once the
    /// wait the step before it returned has passed, on the frame step, until a step returns a negative wait.
    /// </summary>
    protected void StartSteps()
    {
        step = 0;
        stepAt = Time.time;
        RunDueSteps();
    }

    protected void StopSteps() => step = -1;

    /// <summary>Runs step <paramref name="index"/> of the series and returns the wait before the next one, or -1 at the end.</summary>
    protected virtual float RunStep(int index) => -1f;

    private void RunDueSteps()
    {
        while (step >= 0 && Time.time >= stepAt)
        {
            var wait = RunStep(step);
            if (wait < 0f)
            {
                step = -1;
                return;
            }
            step++;
            stepAt += wait;
        }
    }

    /// <summary>Opens or closes the damage box; skills that show something with each window add to it.</summary>
    protected virtual void SetHitWindow(bool open)
    {
        hitWindowOpen = open;
        var box = DamagerCollider;
        if (box != null) box.enabled = open;
    }
}
