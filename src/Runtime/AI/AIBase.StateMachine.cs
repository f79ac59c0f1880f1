using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

// The per-frame decision loop: dispatch on the state, think, search targets, attack at the cadence of the attack
// speed, the combo and its back stab, pushes, idle, run and victory.
public partial class AIBase
{
    /// <summary>Shortest time between two auto-attacks, whatever the attack speed says.</summary>
    public const float MinAttackInterval = 0.1f;

    private readonly List<Transform> livingTargets = new(64);

    protected override void Update()
    {
        TickPushes();
        TickStun();
        DispatchState();
        // Whatever took the unit out of its cast (a stun, a freeze, a think that found no target) ended the cast.
        if (isCastUnderway && currentState != AIState.Skill) CutCastShort();
        TickSkillCooldowns();
        TickSkillEffects();
    }

    protected virtual void DispatchState()
    {
        switch (currentState)
        {
            case AIState.Idle:
            case AIState.Searching:
                if (!isDoingSomething) Think();
                break;
            case AIState.Run:
                isDoingSomething = false;
                Think();
                break;
            case AIState.Attack:
                TickAttackTimer();
                break;
            case AIState.Stunned:
            case AIState.Frozen:
            case AIState.Slept:
                if (body is not null) body.velocity = Vector2.Zero;
                if (pathfinder is not null) pathfinder.CanMove = false;
                break;
        }
    }

    protected bool IsIncapacitated => currentState is AIState.Stunned or AIState.Frozen or AIState.Slept;

    protected Transform? CurrentTarget => destinationSetter is { isTargetAvailable: true } d ? d.target : null;

    private Transform? lastLookedUpTarget;
    private AIBase? lastLookedUpUnit;

    /// <summary>Whether <paramref name="t"/> carries a unit that has died (its body lies there until it fades).</summary>
    protected bool IsDeadUnit(Transform t)
    {
        // The target changes seldom and is asked about every frame: its unit is looked up once per target.
        if (!ReferenceEquals(t, lastLookedUpTarget))
        {
            lastLookedUpTarget = t;
            lastLookedUpUnit = t.GetComponent<AIBase>();
        }
        return lastLookedUpUnit is { currentState: AIState.Dead };
    }

    /// <summary>The target an attack or a shot would go at is gone or dead: the unit thinks again instead.</summary>
    protected bool IsAttackTargetLost()
    {
        var target = CurrentTarget;
        return target is null || !IsAlive(target) || !target.gameObject.activeInHierarchy || IsDeadUnit(target);
    }

    protected virtual void Think()
    {
        if (type == AIType.Static || IsIncapacitated || currentState == AIState.Dead) return;
        currentState = AIState.Searching;
        if (destinationSetter is null || !destinationSetter.isTargetAvailable)
        {
            GoIdle();
            return;
        }
        FaceTarget();
        pathfinder?.CheckDistanceToDestination();
        var target = destinationSetter.target;
        if (target is null || !IsAlive(target) || !target.gameObject.activeInHierarchy || IsDeadUnit(target))
        {
            GoIdle();
            return;
        }
        if (ChooseSkill(ScriptableObjects.SkillCastType.Melee) || ChooseSkill(ScriptableObjects.SkillCastType.Ranged) || ChooseSkill(ScriptableObjects.SkillCastType.Buff))
        {
            StartSkill(skillIDToUse);
            return;
        }
        switch (type)
        {
            case AIType.Melee:
                if (pathfinder is not null && pathfinder.IsNearTarget)
                {
                    StartAttacking();
                    currentState = AIState.Attack;
                }
                else StartRunning(false);
                break;
            case AIType.Ranged:
                if (IsTargetInAttackRange())
                {
                    StartAttacking();
                    currentState = AIState.Attack;
                    if (pathfinder is not null) pathfinder.CanMove = false;
                }
                else StartRunning(false);
                break;
            case AIType.Roaming:
                StartRunning(false);
                break;
        }
    }

    protected virtual void GoIdle()
    {
        if (currentState is AIState.Idle or AIState.Dead) return;
        StopAttacking();
        PlayIdleAnim();
        currentState = AIState.Idle;
        DisableWeaponCollider();
        StopMoving();
        if (pathfinder is not null) pathfinder.CanMove = false;
        isDoingSomething = false;
    }

    protected virtual void StartRunning(bool force)
    {
        // Nothing sets the dead running again: not the end of a stun, nor the last crowd control wearing off.
        if (type == AIType.Static || currentState == AIState.Dead) return;
        if (!force && IsIncapacitated) return;
        StopAttacking();
        if (aiData.type == AIType.Ranged && pathfinder is not null) pathfinder.endReachedDistance = RangeAttackRadius;
        isDoingSomething = false;
        StopMoving();
        currentState = AIState.Run;
        DisableWeaponCollider();
        PlayRunAnim();
        if (pathfinder is not null) pathfinder.CanMove = true;
    }

    protected void DisableWeaponCollider()
    {
        var box = weapon?.DamagerCollider;
        if (box is not null) box.enabled = false;
    }

    protected virtual void StopMoving() => pathfinder?.TryStop();

    protected virtual void ResetVelocity() => pathfinder?.Stop();

    public virtual void SetDestination(Transform? t) => pathfinder?.SetDestination(t);

    // ---- targets -----------------------------------------------------------------------------------------

    protected virtual void RefreshTarget()
    {
        if (targetPools is null || !IsAlive(targetPools) || currentState == AIState.Dead) return;
        if (targetPools.childCount > 0) PickClosestTarget();
        else
        {
            destinationSetter?.RemoveTarget();
            Think();
        }
    }

    protected void PickClosestTarget()
    {
        var list = GetLivingTargets();
        if (list.Count == 0)
        {
            destinationSetter?.RemoveTarget();
            Think();
            return;
        }
        pathfinder?.SetDestination(GetClosestTransform(list));
    }

    /// <summary>
    /// The children of the target pool that are active and carry a living unit, in child order. The list is the
    /// unit's own and is refilled by each call.
    /// </summary>
    protected List<Transform> GetLivingTargets()
    {
        livingTargets.Clear();
        var pool = targetPools;
        if (pool is null || !IsAlive(pool)) return livingTargets;
        TargetPoolScan.For(pool).Fill(livingTargets);
        return livingTargets;
    }

    protected Transform? GetClosestTransform(List<Transform> list)
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        var here = transform.position;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t is null || !IsAlive(t) || !t.gameObject.activeInHierarchy) continue;
            var d = Vector3.DistanceSquared(here, t.position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    protected void FaceTarget()
    {
        var target = CurrentTarget;
        if (target is null || !IsAlive(target)) return;
        var scale = target.position.X >= transform.position.X ? rightFacingScale : leftFacingScale;
        transform.localScale = scale;
        if (statusBar is not null) statusBar.transform.localScale = scale;
        var labelParent = txtSkillName?.transform.parent;
        if (labelParent is not null) labelParent.localScale = scale;
        if (hitEffectAnchor is not null) hitEffectAnchor.localScale = scale;
    }

    protected bool IsTargetInAttackRange()
    {
        var target = CurrentTarget;
        if (target is null || !IsAlive(target) || pathfinder is null) return false;
        pathfinder.CheckDistanceToDestination();
        var distance = pathfinder.CurDistanceToTransformTarget;
        return distance < RangeAttackRadius && distance != 0f && target.gameObject.activeInHierarchy;
    }

    // ---- attack cadence ------------------------------------------------------------------------------------

    protected virtual void StartAttacking()
    {
        if (!_isAttackTimerRunning) _isAttackTimerRunning = true;
    }

    public virtual void StopAttacking()
    {
        _isAttackTimerRunning = false;
        _attackTimer = 0f;
    }

    protected virtual void TickAttackTimer()
    {
        if (type is AIType.Static or AIType.Roaming || !_isAttackTimerRunning) return;
        if (_attackTimer > 0f)
        {
            _attackTimer -= Time.deltaTime;
            return;
        }
        if (IsAttackTargetLost())
        {
            StopAttacking();
            Think();
            return;
        }
        PlayAttackAnim();
        _attackTimer = NextAttackInterval;
    }

    /// <summary>The wait after an attack before the next: the hero's and companions' follow their final attack speed.</summary>
    protected virtual float NextAttackInterval => AttackIntervalOf(status.finalAspd.FinalValue);

    /// <summary>
    /// Seconds between auto-attacks for an attack speed. A speed of 0 or less would stop the attacks (an endless
    /// interval) or fire every frame (a negative one): it counts as one attack a second. The interval never drops
    /// below <see cref="MinAttackInterval"/>.
    /// </summary>
    public static float AttackIntervalOf(float attackSpeed)
    {
        var interval = attackSpeed > 0f ? 1f / attackSpeed : 1f;
        return float.IsFinite(interval) ? MathF.Max(interval, MinAttackInterval) : 1f;
    }

    /// <summary>The hit moment of an attack animation.</summary>
    public void Attacking()
    {
        if (currentState == AIState.Dead) return;
        // A shot is aimed at its target: one that died while the bow was drawn is not shot at.
        if (type != AIType.Melee && IsAttackTargetLost()) return;
        if (type == AIType.Melee) MeleeAttack();
        else RangedAttack();
        if (playerData is not null && playerData.isSlashVFX == 1) ShowComboObject();
        if (combo >= 2)
        {
            if (canBackStab) BackStab();
            combo = 0;
        }
        else combo++;
        Force(true, transform, 0.01f, 0.1f);
        OnAttack?.Invoke();
    }

    /// <summary>The end of an attack animation.</summary>
    public void OnEndAttacking()
    {
        DisableWeaponCollider();
        if (IsIncapacitated || currentState == AIState.Dead) return;
        if (type == AIType.Ranged && !IsTargetInAttackRange()) currentState = AIState.Run;
        Think();
    }

    public virtual void OnDoingSomething() => isDoingSomething = true;

    public virtual void OnDoneSomething()
    {
        isDoingSomething = false;
        if (currentState == AIState.Run || IsIncapacitated) return;
        if (GetLivingTargets().Count == 0) GoIdle();
    }

    protected virtual void MeleeAttack()
    {
        var critical = RollCritical();
        if (weapon is not null)
        {
            weapon.gameObject.layer = gameObject.layer;
            weapon.Damage = GetAttackDamage(critical);
            weapon.IsCritical = critical;
            weapon.MeleeAttack();
        }
        if (critical) OnCritHit?.Invoke();
    }

    protected virtual void RangedAttack()
    {
        if (weapon is null) return;
        weapon.gameObject.layer = gameObject.layer;
        weapon.Damage = GetAttackDamage(false);
        weapon.IsCritical = RollRangedCritical();
        if (weapon.IsCritical) OnCritHit?.Invoke();
        var target = CurrentTarget;
        if (target is not null && IsAlive(target)) weapon.RangeAttack(transform, target.GetComponent<IUnitInfo>());
    }

    protected virtual int GetAttackDamage(bool isCritical) =>
        isCritical ? status.finalCritDamage.FinalValue : status.finalDamage.FinalValue;

    protected bool RollCritical()
    {
        var chance = status.critChance.FinalValue;
        return chance > 0f && Random.Range(0f, 1f) <= chance;
    }

    /// <summary>The ranged critical roll; the chance is a fraction, as for the melee roll.</summary>
    protected bool RollRangedCritical() => RollCritical();

    protected virtual void ShowComboObject()
    {
        for (var i = 0; i < comboObjects.Length; i++)
            if (comboObjects[i] is { } o) o.gameObject.SetActive(false);
        var current = comboObjects[Math.Clamp(combo, 0, 2)];
        if (current is not null) current.gameObject.SetActive(true);
    }

    protected virtual void BackStab()
    {
        var target = CurrentTarget;
        if (type == AIType.Melee && target is not null) Force(true, target, 25f, 0.2f);
    }

    // ---- pushes ----------------------------------------------------------------------------------------------

    public void Force(bool isToFront, Transform? target, float force, float timeToResetVelocity)
    {
        if (type == AIType.Static || target is null || !IsAlive(target)) return;
        // Knock-backs come from the other side only: an ally's hit or skill never pushes a unit around.
        if (!isToFront && target != transform && target.gameObject.layer == gameObject.layer) return;
        Vector2 direction;
        if (isToFront)
        {
            var d = target.position - transform.position;
            direction = new Vector2(d.X, d.Y);
        }
        else direction = GetKnockbackDirection(target);
        if (pathfinder is not null) pathfinder.CanMove = false;
        var length = direction.Length();
        var impulse = length <= 0.00001f ? Vector2.Zero : direction / length * force;
        QueuePush(impulse, timeToResetVelocity);
    }

    // Pushes land 20 ms after they are asked for and stop the body their own time later. They are kept in small
    // fixed queues instead of a routine and a timed call each, so a fight's pushes allocate nothing.
    private const float PushDelay = 0.02f;
    private const int MaxPendingPushes = 8;
    private readonly Vector2[] pushImpulses = new Vector2[MaxPendingPushes];
    private readonly float[] pushDueAt = new float[MaxPendingPushes];
    private readonly float[] pushResetAfter = new float[MaxPendingPushes];
    private int pendingPushes;
    private readonly float[] velocityResetAt = new float[MaxPendingPushes];
    private int pendingResets;

    private void QueuePush(Vector2 impulse, float resetAfter)
    {
        var slot = pendingPushes < MaxPendingPushes ? pendingPushes++ : MaxPendingPushes - 1;
        pushImpulses[slot] = impulse;
        pushDueAt[slot] = Time.time + PushDelay;
        pushResetAfter[slot] = resetAfter;
    }

    private void TickPushes()
    {
        var now = Time.time;
        for (var i = pendingPushes - 1; i >= 0; i--)
        {
            if (pushDueAt[i] > now) continue;
            body?.AddForce(pushImpulses[i], ForceMode2D.Impulse);
            var resetAt = now + pushResetAfter[i];
            if (pendingResets < MaxPendingPushes) velocityResetAt[pendingResets++] = resetAt;
            else velocityResetAt[MaxPendingPushes - 1] = MathF.Max(velocityResetAt[MaxPendingPushes - 1], resetAt);
            pendingPushes--;
            pushImpulses[i] = pushImpulses[pendingPushes];
            pushDueAt[i] = pushDueAt[pendingPushes];
            pushResetAfter[i] = pushResetAfter[pendingPushes];
        }
        for (var i = pendingResets - 1; i >= 0; i--)
        {
            if (velocityResetAt[i] > now) continue;
            ResetVelocity();
            velocityResetAt[i] = velocityResetAt[--pendingResets];
        }
    }

    /// <summary>A disabled unit loses the pushes it had coming.</summary>
    private void ClearPushes()
    {
        pendingPushes = 0;
        pendingResets = 0;
    }

    protected Vector2 GetKnockbackDirection(Transform t) =>
        new(transform.position.X > t.position.X ? 1f : -1f, transform.position.Y > t.position.Y ? 1f : -1f);

    // ---- victory and reset ---------------------------------------------------------------------------------

    protected virtual void PlayVictoryAnimation()
    {
        if (currentState == AIState.Dead) return;
        StopAttacking();
        currentState = AIState.Idle;
        DisableWeaponCollider();
        StopMoving();
        if (pathfinder is not null) pathfinder.CanMove = false;
        isDoingSomething = false;
        animator?.Play(VictoryStateHash);
    }

    protected IEnumerator PlayVictoryAnimationWithDelay()
    {
        yield return victoryDelay;
        PlayVictoryAnimation();
    }

    public virtual void ResetAI()
    {
        gameObject.SetActive(true);
        currentState = AIState.Idle;
        StopMoving();
        isDoingSomething = false;
        isOnSkill = false;
        isCastUnderway = false;
    }
}
