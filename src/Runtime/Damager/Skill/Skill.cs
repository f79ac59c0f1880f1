using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A pooled skill object of the data-driven family that companions and enemies cast. The caster sets its layer and
/// holder, activates it and calls <see cref="Execute"/>; the object ends itself after the skill's time.
/// </summary>
public class Skill : DamagerBase
{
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

    public void TriggerSkillSFX(int unitClass, int soundCode, SFXType type) => OnSFXTriggered?.Invoke(unitClass, soundCode, type);
}
