using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// A data-driven skill that stays on its caster for the whole stage and runs its steps whenever its trigger
/// holds: every frame, each time the caster lands a critical auto-attack, or every few seconds.
/// </summary>
public class PassiveSkill : ActiveSkill
{
    public SkillTriggerCondition skillTriggerConditionAtRuntime;
    public bool canBeTriggeredMultipleTimes;
    public float timeIntervalBeforeTrigger;
    public int hitCountBeforeTrigger;
    protected bool isPassiveSkillRunning;
    protected bool isAlreadyTriggered;
    protected float triggerTimer;
    public float triggerIntervalTimer;
    protected bool isTriggerTimerRunning;

    private readonly Action<GameMode, int, int> stageRestarting;
    private readonly Action casterCritHit;
    private IUnitInfo? critSource;
    private IGameManager? restartSource;

    public PassiveSkill()
    {
        stageRestarting = HandleStageRestarting;
        casterCritHit = HandleCasterCritHit;
    }

    public bool IsPassiveSkillRunning => isPassiveSkillRunning;
    public bool IsAlreadyTriggered => isAlreadyTriggered;

    /// <summary>Attaches the skill to its caster and arms its trigger; it stays until the stage restarts.</summary>
    public override void Execute()
    {
        caster = CasterOf(Holder);
        if (defaultParent == null) defaultParent = transform.parent;

        var manager = gameManager;
        if (manager != null)
        {
            manager.OnStageRestarting -= stageRestarting;
            manager.OnStageRestarting += stageRestarting;
            restartSource = manager;
        }
        if (skillTriggerConditionAtRuntime == SkillTriggerCondition.WhenCasterDealCRIT && caster != null)
        {
            caster.OnCritHit -= casterCritHit;
            caster.OnCritHit += casterCritHit;
            critSource = caster;
        }
        if (Holder != null)
        {
            transform.SetParent(Holder, true);
            transform.position = Holder.position;
        }
        if (caster != null) Accuracy = caster.GetStatus().finalAccuracy.FinalValue;
        if (skillTriggerConditionAtRuntime == SkillTriggerCondition.TimeInterval)
        {
            triggerTimer = timeIntervalBeforeTrigger;
            isTriggerTimerRunning = true;
        }
        if (caster != null && soSkill != null) TriggerSkillSFX((int)caster.GetUnitClass(), soSkill.sfxCode, SFXType.Skill);
    }

    protected override void Update()
    {
        CheckTriggerCondition();
        if (isPassiveSkillRunning && !IsStageEnded()) TickSubSkills();
        TickSkillTimers();
    }

    private void CheckTriggerCondition()
    {
        if (IsStageEnded()) return;
        switch (skillTriggerConditionAtRuntime)
        {
            case SkillTriggerCondition.TimeInterval:
                if (!isTriggerTimerRunning) return;
                if (triggerTimer > 0f)
                {
                    triggerTimer -= Time.deltaTime;
                    return;
                }
                triggerTimer = timeIntervalBeforeTrigger;
                TriggerPassiveSkill();
                break;
            case SkillTriggerCondition.Anytime:
                TriggerPassiveSkill();
                break;
        }
    }

    /// <summary>
    /// Starts the steps unless the stage has ended, the skill may run only once and already ran this stage,
    /// or a run is still going (a run is never cut short by the next trigger).
    /// </summary>
    protected void TriggerPassiveSkill()
    {
        if (IsStageEnded()) return;
        if (!canBeTriggeredMultipleTimes && isAlreadyTriggered) return;
        if (isPassiveSkillRunning) return;
        isPassiveSkillRunning = true;
        isAlreadyTriggered = true;
        StartSubSkills();
        if (!isExecutingSubSkills) isPassiveSkillRunning = false;
    }

    private void HandleCasterCritHit()
    {
        if (skillTriggerConditionAtRuntime == SkillTriggerCondition.WhenCasterDealCRIT) TriggerPassiveSkill();
    }

    protected override void OnSubSkillsFinished() => isPassiveSkillRunning = false;

    private void HandleStageRestarting(GameMode mode, int chapter, int level) => gameObject.SetActive(false);

    protected override void OnDisable()
    {
        base.OnDisable();
        isPassiveSkillRunning = false;
        isTriggerTimerRunning = false;
        // The once-only limit holds for one stage; the next stage's cast may run it again.
        isAlreadyTriggered = false;
        if (critSource != null)
        {
            critSource.OnCritHit -= casterCritHit;
            critSource = null;
        }
        if (restartSource != null)
        {
            restartSource.OnStageRestarting -= stageRestarting;
            restartSource = null;
        }
    }

    private static bool IsStageEnded() => gameManager != null && gameManager.IsStageEnded();
}
