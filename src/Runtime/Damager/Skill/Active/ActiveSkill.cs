using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A data-driven skill that runs its steps one after another: each step waits its delay, picks its targets by
/// an area around the caster or a target, or by a group of allies, deals damage, hands out timed effects,
/// pushes, places its effect objects and shakes the camera.
/// </summary>
public partial class ActiveSkill : Skill
{
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "Player";
    public const string PlayerCompanionTag = "PlayerCompanion";
    private const int MaxTargets = 64;

    protected IUnitInfo? caster;
    public bool isSetParentToDefaultOnEnd = true;
    public SubSkill[] subSkills = Array.Empty<SubSkill>();
    protected int currentSubSkillIndex;
    protected float subSkillTimer;
    protected bool isExecutingSubSkills;
    /// <summary>The colliders of the last query; <see cref="targetCount"/> of them are valid, -1 when it found nothing.</summary>
    protected readonly Collider2D[] targetCollider2ds = new Collider2D[MaxTargets];
    protected int targetCount = -1;
    protected Collider2D? lastTargetCollider;
    protected Vector2 lastTargetPosition;

    private readonly Collider2D[] queryBuffer = new Collider2D[MaxTargets];
    private readonly List<IUnitInfo?> unitBuffer = new();

    public SubSkill[] SubSkills => subSkills;
    public int CurrentSubSkillIndex => currentSubSkillIndex;
    public bool IsExecutingSubSkills => isExecutingSubSkills;

    // The steps hit through their own area queries; a contact hit of the box would count twice.
    protected override void Awake()
    {
        base.Awake();
        var box = DamagerCollider;
        if (box != null) box.enabled = false;
    }

    public override void Execute()
    {
        caster = CasterOf(Holder);
        StartSubSkills();
        if (Holder != null) transform.position = Holder.position;
        base.Execute();
    }

    protected override void Update()
    {
        TickSubSkills();
        TickSkillTimers();
    }

    /// <summary>Starts the sequence from its first step; a skill without steps runs nothing.</summary>
    protected void StartSubSkills()
    {
        if (subSkills == null || subSkills.Length == 0)
        {
            isExecutingSubSkills = false;
            return;
        }
        currentSubSkillIndex = 0;
        isExecutingSubSkills = true;
        subSkills[0].OnSubSkillInitiated?.Invoke();
        subSkillTimer = subSkills[0].delay;
    }

    protected void TickSubSkills()
    {
        if (!isExecutingSubSkills) return;
        if (subSkillTimer > 0f)
        {
            subSkillTimer -= Time.deltaTime;
            return;
        }
        var index = currentSubSkillIndex;
        ExecuteSubSkill(index);
        if (!isExecutingSubSkills || index >= subSkills.Length) return;
        subSkills[index].OnSubSkillExecuted?.Invoke();
        currentSubSkillIndex = index + 1;
        if (currentSubSkillIndex >= subSkills.Length)
        {
            FinishSubSkills();
            return;
        }
        subSkills[currentSubSkillIndex].OnSubSkillInitiated?.Invoke();
        subSkillTimer = subSkills[currentSubSkillIndex].delay;
    }

    protected void FinishSubSkills()
    {
        isExecutingSubSkills = false;
        if (isSetParentToDefaultOnEnd) RestoreDefaultParent();
        OnSubSkillsFinished();
    }

    protected virtual void OnSubSkillsFinished() { }

    protected override void OnSkillEnd()
    {
        // Back under its pool before switching off, so a later cast never finds it under a unit that is gone.
        if (gameObject.activeInHierarchy) RestoreDefaultParent();
        base.OnSkillEnd();
    }

    protected void RestoreDefaultParent()
    {
        if (defaultParent != null && IsAlive(defaultParent) && transform.parent != defaultParent) transform.SetParent(defaultParent, true);
    }

    protected virtual void ShakeCameraForSubSkill(float intensity, float time) => AIBase.ShakeCamera(intensity, time);

    /// <summary>Runs step <paramref name="i"/>: a damage step hits the found colliders, an effect step hands out its effects.</summary>
    protected void ExecuteSubSkill(int i)
    {
        if ((uint)i >= (uint)subSkills.Length) return;
        var sub = subSkills[i];
        switch (sub.actionType)
        {
            case SubSkillKind.Damage:
                if (!PrepareDamage(sub)) return;
                targetCount = GetTargetCol2ds(sub.targetType, i, Vector2.Zero);
                if (targetCount < 0) return;
                for (var n = 0; n < targetCount; n++)
                {
                    var col = targetCollider2ds[n];
                    var u = HandleHit(col);
                    if (u != null)
                    {
                        ApplySkillEffectsBySubSkillIndex(u, currentSubSkillIndex);
                        ApplyForceToTarget(sub, Holder, u);
                        SetupVfxTransforms(sub.targetType, col.transform, currentSubSkillIndex);
                    }
                    TriggerSkillSFX(0, soSkill!.sfxCode, SFXType.Skill);
                }
                break;
            case SubSkillKind.Effect:
                targetCount = GetTargetCol2ds(sub.targetType, i, Vector2.Zero);
                if (targetCount >= 0)
                {
                    for (var n = 0; n < targetCount; n++)
                    {
                        var col = targetCollider2ds[n];
                        if (col == null || !col.gameObject.activeInHierarchy) continue;
                        var u = col.GetComponent<IUnitInfo>();
                        if (u != null)
                        {
                            ApplySkillEffectsBySubSkillIndex(u, currentSubSkillIndex);
                            ApplyForceToTarget(sub, Holder, u);
                            SetupVfxTransforms(sub.targetType, col.transform, currentSubSkillIndex);
                        }
                        TriggerSkillSFX(0, soSkill?.sfxCode ?? 0, SFXType.Skill);
                    }
                }
                else
                {
                    var count = GetTargetIUnitInfos(sub.targetType, i);
                    for (var n = 0; n < count; n++)
                    {
                        var u = unitBuffer[n];
                        if (u == null) continue;
                        ApplySkillEffectsBySubSkillIndex(u, currentSubSkillIndex);
                        SetupVfxTransforms(sub.targetType, u.GetGameObject().transform, currentSubSkillIndex);
                        TriggerSkillSFX(0, soSkill?.sfxCode ?? 0, SFXType.Skill);
                    }
                }
                break;
            default:
                return;
        }
        if (sub.camShakeIntensity > 0f) ShakeCameraForSubSkill(sub.camShakeIntensity, sub.camShakeTime);
    }

    // Sets the critical roll and the damage of a damage step; false when the skill has nothing to deal.
    private bool PrepareDamage(in SubSkill sub)
    {
        if (caster == null || soSkill == null) return false;
        var p = soSkill.GetSkillParameterIndex(SkillParameterType.Damage);
        if (p < 0 || p >= soSkill.skillParameter.Count) return false;
        var values = soSkill.skillParameter[p].parameters;
        if (values == null || values.Length == 0) return false;
        var value = values[RarityIndex(caster, values.Length)];
        var status = caster.GetStatus();
        IsCritical = RollChance(status.critChance.FinalValue);
        Damage = SkillMath.SubSkillDamage(value, status.finalDamage.FinalValue, sub.skillPercentageValue, IsCritical, status.critDamage.FinalValue);
        return true;
    }

    /// <summary>Position of the caster's rarity among <paramref name="count"/> values: rarity 0 and 1 use the first, past the end the last.</summary>
    public static int RarityIndex(IUnitInfo? unit, int count)
    {
        var rarity = (int)(unit?.GetAIData()?.rarity ?? Rarity.Nothing);
        return rarity == 0 ? 0 : Math.Min(rarity - 1, count - 1);
    }
}
