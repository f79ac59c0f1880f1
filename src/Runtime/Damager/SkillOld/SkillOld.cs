using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A pooled skill object of the hero's per-class family. The hero sets its layer and holder, activates it and calls
/// <see cref="Execute"/>; the base plays the skill sound, takes the caster's accuracy and ends after the skill's time.
/// </summary>
public class SkillOld : DamagerBase
{
    /// <summary>(sound list, clip, kind); the audio manager plays it.</summary>
    public static event Action<int, int, SFXType>? OnSFXTriggered;

    public SOSkill? soSkill;

    public SOSkill? SOSkill => soSkill;
    public Transform?[] TargetTransforms { get; set; } = Array.Empty<Transform?>();

    public virtual void Execute()
    {
        var caster = Holder is not null && IsAlive(Holder) ? Holder.GetComponent<IUnitInfo>() : null;
        var skill = soSkill;
        if (caster is not null)
        {
            TriggerSkillSFX((int)caster.GetUnitClass(), skill?.sfxCode ?? 0, SFXType.Skill);
            Accuracy = caster.GetStatus().finalAccuracy.FinalValue;
        }
        Invoke(nameof(OnSkillEnd), skill?.SkillTime ?? 0f);
    }

    protected virtual void OnSkillEnd() => gameObject.SetActive(false);

    public virtual void SetTargets(Transform?[] targets) => TargetTransforms = targets;

    public virtual void SetTarget(Transform? target) => TargetTransforms = new[] { target };

    public static void TriggerSkillSFX(int unitClass, int soundCode, SFXType type) => OnSFXTriggered?.Invoke(unitClass, soundCode, type);
}
