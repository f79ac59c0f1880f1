using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// Base of the data-driven skills that companions and enemies cast: a pooled damager whose behaviour comes
/// from its skill settings. The caster sets the holder, the layer and the targets, activates the object and
/// calls <see cref="Execute"/>; the object switches itself off when the skill time is over.
/// </summary>
public class Skill : SkillFamily<Skill>
{
    protected Transform? defaultParent;
    private bool isVfxCheckPending;

    public virtual void Execute()
    {
        if (soSkill == null)
        {
            Debug.LogWarning($"[skill] {name} has no skill settings; the cast ends at once");
            ScheduleSkillEnd(0f);
            return;
        }
        BeginCast(soSkill.sfxCode, soSkill.SkillTime);
    }

    protected override void Update() => TickSkillTimers();

    /// <summary>The waiting effect-visibility check and the scheduled end; subclasses call it from their own frame step.</summary>
    protected void TickSkillTimers()
    {
        if (isVfxCheckPending) CheckSkillVFX();
        EndIfDue();
    }

    protected override void OnDisable()
    {
        isVfxCheckPending = false;
        base.OnDisable();
    }

    /// <summary>Shows or hides the effect objects by the player's skill-effect setting, once the profile exists.</summary>
    public override void CheckSkillVFX()
    {
        var data = PlayerData.Instance;
        if (data == null)
        {
            isVfxCheckPending = isActiveAndEnabled;
            return;
        }
        isVfxCheckPending = false;
        ShowSkillVfx(data.IsSkillVFX != 0);
    }
}
