using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

// Skill choice, cool-downs, the cast's start by cast type, its execution and its end.
public partial class AIBase
{
    public const int AllSkillsCoolingUsageCount = 99999;
    public const float SkillReleaseDelay = 2f;

    private readonly List<Transform?> skillTargets = new(64);
    // One array per target count, kept: the count changes with every death, and a cast should not allocate.
    private Transform?[]?[] skillTargetArrays = Array.Empty<Transform?[]?>();

    public void UpdateSkills(List<SOSkill>? list)
    {
        skills = list ?? aiData.skills ?? NoSkills();
        skillUsageCounts = new List<int>(skills.Count);
        skillCoolDown.Clear();
        isSkillCoolDown.Clear();
        for (var i = 0; i < skills.Count; i++)
        {
            skillCoolDown.Add(0f);
            isSkillCoolDown.Add(false);
            skillUsageCounts.Add(0);
        }
    }

    protected void TickSkillCooldowns()
    {
        for (var i = 0; i < isSkillCoolDown.Count; i++)
        {
            if (!isSkillCoolDown[i]) continue;
            if (skillCoolDown[i] <= 0f)
            {
                skillCoolDown[i] = 0f;
                isSkillCoolDown[i] = false;
                if (i < skills.Count) OnSkillCooldownFinished?.Invoke(skills[i]);
            }
            else skillCoolDown[i] -= Time.deltaTime;
        }
    }

    protected int GetLeastSkillUsageCount()
    {
        var least = AllSkillsCoolingUsageCount;
        for (var i = 0; i < skills.Count && i < isSkillCoolDown.Count && i < skillUsageCounts.Count; i++)
            if (!isSkillCoolDown[i] && skillUsageCounts[i] < least) least = skillUsageCounts[i];
        return least;
    }

    /// <summary>
    /// The opponent a skill is chosen against and aimed at: for the hero's side, the spawned enemy closest to the
    /// hero. Enemies aim at the hero's side instead.
    /// </summary>
    protected virtual Transform? GetClosestSkillTarget()
    {
        var closest = spawnManager?.GetClosestEnemyFromPlayer();
        return closest is not null && IsAlive(closest) ? closest.transform : null;
    }

    /// <summary>Every unit a many-target skill aims at: for the hero's side, all spawned enemies in spawn order.</summary>
    protected virtual void CollectSkillTargets(List<Transform?> into)
    {
        var spawned = spawnManager?.GetSpawnedEnemies();
        if (spawned is null) return;
        for (var i = 0; i < spawned.Count; i++)
            if (spawned[i] is { } go && IsAlive(go)) into.Add(go.transform);
    }

    protected virtual bool ChooseSkill(SkillCastType castType)
    {
        if (skills.Count == 0 || isOnSkill) return false;
        var closest = GetClosestSkillTarget();
        if (closest is null) return false;
        var here = transform.position;
        var there = closest.position;
        var distance = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y));
        var least = GetLeastSkillUsageCount();
        for (var i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            if (skill is null || i >= isSkillCoolDown.Count) continue;
            if (skill.skillTriggerConditionAtStart != SkillTriggerCondition.Anytime || isSkillCoolDown[i]) continue;
            var qualifies = skill.isPassive
                || (skill.skillType == castType && skillUsageCounts[i] <= least
                    && (distance <= skill.minDistanceToExecute || skill.minDistanceToExecute <= 0f));
            if (!qualifies) continue;
            skillIDToUse = i;
            return true;
        }
        return false;
    }

    protected virtual void StartSkill(int index)
    {
        if (index < 0 || index >= skills.Count || currentState == AIState.Dead) return;
        var skill = skills[index];
        StopAttacking();
        currentState = AIState.Skill;
        if (pathfinder is not null) pathfinder.CanMove = false;
        isSkillCoolDown[index] = true;
        skillCoolDown[index] = skill.SkillCoolDown;
        skillUsageCounts[index]++;
        isOnSkill = true;
        isCastUnderway = true;
        if (txtSkillName is not null)
        {
            txtSkillName.text = skill.skillName;
            SkillNameLabels.Raise(txtSkillName, skillNameRestingPlace);
        }
        var target = CurrentTarget;
        Force(true, target, 0.001f, 0.1f);
        switch (skill.skillType)
        {
            case SkillCastType.Melee:
                if (skill.isForceAndCast) Force(true, target, 20f, 0.1f);
                PlayMeleeCastAnim();
                break;
            case SkillCastType.Ranged:
                if (skill.isForceAndCast) Force(false, target, 10f, 0.1f);
                PlayRangeCastAnim();
                break;
            default:
                if (skill.isPassive)
                {
                    ExecuteSkill();
                    OnSkillEnd();
                }
                else animator?.Play(BuffCastingStateHash);
                break;
        }
        OnSkillUsed?.Invoke(skill);
    }

    /// <summary>The cast frame of a skill animation: the data-driven skill object is taken from its pool and run.</summary>
    public virtual void ExecuteSkill() => ExecuteDataSkill();

    protected void ExecuteDataSkill()
    {
        if (skillIDToUse < 0 || skillIDToUse >= skills.Count) return;
        var skill = skills[skillIDToUse];
        if (skill.isAffectedToCompanions) CastOnCompanions(skill, static (obj) => SkillComponentOf(obj));
        var own = TakeSkillObject(skill);
        // A skill object carries either family: the class skills of the companions' content are per-class ones.
        var component = own?.GetComponent<Skill>();
        var legacy = component is null ? own?.GetComponent<SkillOld>() : null;
        if (own is null || (component is null && legacy is null)) return;
        if ((component?.soSkill ?? legacy!.soSkill) is { targetAmount: > 0 } definition)
        {
            if (definition.targetAmount == 1)
            {
                var closest = GetClosestSkillTarget();
                if (closest is not null)
                {
                    component?.SetTarget(closest);
                    legacy?.SetTarget(closest);
                }
            }
            else
            {
                var targets = SkillTargetsArray();
                component?.SetTargets(targets);
                legacy?.SetTargets(targets);
            }
        }
        own.layer = gameObject.layer;
        ((DamagerBase?)component ?? legacy!).Holder = transform;
        own.SetActive(true);
        component?.Execute();
        legacy?.Execute();
    }

    private static DamagerBase? SkillComponentOf(GameObject obj) => (DamagerBase?)obj.GetComponent<Skill>() ?? obj.GetComponent<SkillOld>();

    protected GameObject? TakeSkillObject(SOSkill skill)
    {
        var ids = skill.skillPoolerID;
        if (objectPooler is null || ids is not { Length: >= 3 }) return null;
        return objectPooler.GetPooledObject(ids[0], ids[1], ids[2]);
    }

    /// <summary>The targets of a many-target skill, in an array reused by every cast with the same number of targets.</summary>
    protected Transform?[] SkillTargetsArray()
    {
        skillTargets.Clear();
        CollectSkillTargets(skillTargets);
        var n = skillTargets.Count;
        if (skillTargetArrays.Length <= n) Array.Resize(ref skillTargetArrays, Math.Max(n + 1, skillTargetArrays.Length * 2));
        var array = skillTargetArrays[n] ??= n == 0 ? Array.Empty<Transform?>() : new Transform?[n];
        skillTargets.CopyTo(array);
        return array;
    }

    /// <summary>One copy of the skill per companion on the field, each with its own damage roll, layer and holder.</summary>
    protected void CastOnCompanions(SOSkill skill, Func<GameObject, DamagerBase?> componentOf)
    {
        var pool = gameManager?.GetPlayerCompanionPool();
        var count = gameManager?.GetNumberOfPlayerCompanionsOnScene() ?? 0;
        if (pool is null) return;
        for (var i = 0; i < count && i < pool.childCount; i++)
        {
            var companion = pool.GetChild(i).GetComponent<PlayerCompanion>();
            if (companion is null) continue;
            var obj = TakeSkillObject(skill);
            var damager = obj is null ? null : componentOf(obj);
            if (obj is null || damager is null) continue;
            var companionStatus = companion.GetStatus();
            damager.Damage = Random.Range(companionStatus.damage.FinalValue, companionStatus.maxDamage.FinalValue);
            obj.layer = companion.gameObject.layer;
            damager.Holder = companion.transform;
            obj.SetActive(true);
            switch (damager)
            {
                case Skill s: s.Execute(); break;
                case SkillOld o: o.Execute(); break;
            }
        }
    }

    public virtual void OnSkillEnd()
    {
        isCastUnderway = false;
        if (currentState == AIState.Dead) return;
        StopMoving();
        if (pathfinder is not null && !isDoingSomething) pathfinder.CanMove = true;
        currentState = AIState.Searching;
        Invoke(nameof(ClearOnSkill), SkillReleaseDelay);
        OnAnySkillEnded?.Invoke();
    }

    protected void ClearOnSkill() => isOnSkill = false;

    /// <summary>Between the start of a cast and its end frame.</summary>
    private bool isCastUnderway;

    /// <summary>
    /// A cast that will not reach its end frame (the unit was stunned, frozen, killed or turned to something else)
    /// ends here: the unit is no longer casting and casts again when a skill is ready. The skill stays on cool-down.
    /// </summary>
    protected void CutCastShort()
    {
        isCastUnderway = false;
        CancelInvoke(nameof(ClearOnSkill));
        isOnSkill = false;
        OnAnySkillEnded?.Invoke();
    }
}
