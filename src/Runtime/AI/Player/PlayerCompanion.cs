/*
 * Runs a companion unit off the hero it finds through the game manager. InitUnit looks the hero up
 * once, RefreshTarget picks what to walk to, and Think turns the current target into idling,
 * running, a skill or an attack. UpdateStatus builds the stats in the background: it waits for the
 * hero's stats to be done, copies and scales them, then sets IsSetupStatusDone. Damage is
 * therefore a derived value here, so weakness effects and critical damage work on finalDamage
 * instead of on an attack stat.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// A party cat fighting beside the hero. It takes no damage and has no hit box; it follows the hero's target unless
/// told to find its own; its stats are the hero's finals scaled by the companion's status data.
/// </summary>
public class PlayerCompanion : Player
{
    protected Player? ownerPlayer;
    protected bool isInitialized;
    protected bool isOwnerFound;
    protected Vector3 offsetWithPlayer;
    public SOCompanionGlobalSettings? soCompanionGlobalSettings;
    /// <summary>
    /// Selects the status data used for scaling. While it or its soCompanionData is null,
    /// BuildCompanionStatus returns before touching any stat or the done flag.
    /// </summary>
    protected PlayerCompanionData? curPlayerCompanionData;
    /// <summary>
    /// Read in two places that must agree: RefreshTarget lets the companion search for itself, and
    /// RangedAttack then aims at CurrentTarget instead of the hero's target.
    /// </summary>
    protected bool isAttackNearbyTargets;

    public Vector3 OffsetWithPlayer { get => offsetWithPlayer; set => offsetWithPlayer = value; }
    public PlayerCompanionData? CurPlayerCompanionData { get => curPlayerCompanionData; set => curPlayerCompanionData = value; }
    public bool IsAttackNearbyTargets { get => isAttackNearbyTargets; set => isAttackNearbyTargets = value; }
    public Player? OwnerPlayer => ownerPlayer;

    protected override void Awake()
    {
        base.Awake();
        var box = GetComponent<BoxCollider2D>();
        if (box is not null) box.enabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (statusBar is not null && statusBar.transform.childCount > 0) statusBar.transform.GetChild(0).gameObject.SetActive(false);
    }

    protected override void InitUnit()
    {
        // ForceInit can run this ahead of the usual set-up, so the flag lets only the first call
        // through.
        if (isInitialized) return;
        isInitialized = true;
        RequestServices();
        // Filled in before base.InitUnit runs, and only when no pool was assigned already.
        if (targetPools is null && gameManager is not null) targetPools = gameManager.GetEnemiesPool();
        base.InitUnit();
        if (ownerPlayer is null)
        {
            var hero = gameManager?.GetPlayerTransform();
            ownerPlayer = hero is not null ? hero.GetComponent<Player>() : null;
            // Says that the lookup has run, not that it succeeded: it is set even when no hero was
            // there. BuildCompanionStatus therefore tests ownerPlayer as well.
            isOwnerFound = true;
        }
    }

    public void ForceInit() => InitUnit();

    /// <summary>
    /// Left empty so that setting up a companion does not run the camera step inherited from
    /// Player.
    /// </summary>
    protected override void SetCameraFollow() { }

    public override void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitEffectPoolId, bool isCritical) { }

    protected override void BackStab()
    {
        if (aiData.type == AIType.Melee) base.BackStab();
    }

    public override PlayerCompanionData? GetPlayerCompanionData() => curPlayerCompanionData;

    protected override void PlayMeleeCastAnim() => animator?.Play(MeleeCastingStateHash);

    protected override void PlayRangeCastAnim() => animator?.Play(RangeCastingStateHash);

    public override void ExecuteSkill() => ExecuteDataSkill();

    /// <summary>
    /// Null when there is no owner, the owner has no AIDestination, or its isTargetAvailable is
    /// false.
    /// </summary>
    private Transform? OwnerTarget => ownerPlayer?.AIDestination is { isTargetAvailable: true } d ? d.target : null;

    /// <summary>
    /// One decision per call, in order of priority: no usable target, then a skill, then closing
    /// the distance, then the attack. Each branch returns, so a later one can rely on the earlier
    /// tests having failed.
    /// </summary>
    protected override void Think()
    {
        var target = CurrentTarget;
        if (target is null || !IsAlive(target) || IsDeadUnit(target))
        {
            GoIdle();
            return;
        }
        FaceTarget();
        pathfinder?.CheckDistanceToDestination();
        if (!target.gameObject.activeInHierarchy || !canAttackTarget)
        {
            if (currentState != AIState.Idle) GoIdle();
            return;
        }
        var enemy = target.GetComponent<Enemy>();
        // Skills are tried before the distance check below, melee first, then ranged, then buff;
        // the first that ChooseSkill accepts wins, and StartSkill uses skillIDToUse right after.
        if (ChooseSkill(SkillCastType.Melee) || ChooseSkill(SkillCastType.Ranged) || ChooseSkill(SkillCastType.Buff))
        {
            StartSkill(skillIDToUse);
            return;
        }
        var near = pathfinder is not null && pathfinder.IsNearTarget;
        // The destination can be the hero itself. The companion runs up to it like any target, but
        // idles on arrival instead of attacking.
        var targetIsHero = ownerPlayer is not null && target == ownerPlayer.transform;
        // A target without an Enemy component counts as gone, so it can be approached but not
        // attacked.
        var enemyGone = enemy is null || enemy.CurrentState == AIState.Dead || !target.gameObject.activeInHierarchy;
        if (type == AIType.Ranged)
        {
            if (!near)
            {
                StartRunning(false);
                return;
            }
            if (targetIsHero || enemyGone)
            {
                GoIdle();
                return;
            }
        }
        else
        {
            if (!near)
            {
                StartRunning(false);
                return;
            }
            if (targetIsHero)
            {
                if (currentState != AIState.Idle) GoIdle();
                return;
            }
            if (ChooseSkill(SkillCastType.Melee))
            {
                if (currentState != AIState.Skill) StartSkill(skillIDToUse);
                return;
            }
            if (enemyGone)
            {
                GoIdle();
                return;
            }
        }
        // Attacks alternate with idling: a call that finds the unit in Attack sends it to Idle,
        // and the next one that gets this far starts a new attack.
        if (currentState == AIState.Attack) GoIdle();
        else
        {
            currentState = AIState.Attack;
            StartAttacking();
        }
    }

    /// <summary>
    /// Before a win, the companion searches for itself only if told to and the game has started;
    /// otherwise it follows the hero's target. After a win it follows in Normal mode, and in
    /// Dungeon mode only while the game is not started; in other cases the destination is left as
    /// it was.
    /// </summary>
    protected override void RefreshTarget()
    {
        var manager = gameManager;
        var won = manager is not null && manager.IsGameWin();
        var started = manager is not null && manager.IsGameStarted();
        if (!won)
        {
            if (isAttackNearbyTargets && started) base.RefreshTarget();
            else FollowOwnerTarget();
            return;
        }
        var mode = manager!.GetGameMode();
        if (mode == GameMode.Normal || (mode == GameMode.Dungeon && !started)) FollowOwnerTarget();
    }

    private void FollowOwnerTarget()
    {
        var heroTarget = OwnerTarget;
        // With no hero target the previous destination stays set; nothing is cleared here.
        if (heroTarget is not null) pathfinder?.SetDestination(heroTarget);
    }

    /// <summary>
    /// The companion's shot, with the combo finisher. It shoots at the hero's target; a companion that finds its
    /// own targets (dungeons) shoots at its own.
    /// </summary>
    protected override void RangedAttack()
    {
        // Runs before the aim is checked, so the weapon is armed and the sound below plays even
        // when there is no living unit to shoot at.
        if (ArmWeaponForAttack()) OnCritHit?.Invoke();
        var aim = isAttackNearbyTargets ? CurrentTarget : OwnerTarget;
        var unit = aim is not null && IsAlive(aim) ? aim.GetComponent<IUnitInfo>() : null;
        if (unit is not null) weapon?.RangeAttack(transform, unit);
        TriggerSFX((int)aiData.unitClass, 0, SFXType.Character);
    }

    // A companion's combat power is its own, made at its set-up from the hero's; the hero's rule does not apply.
    protected override void RefreshCombatPower() { }

    public override void OnSkillUpdateStatus(StatusType statType)
    {
        // A companion's damage is the hero's, scaled, not built from an attack of its own: rebuilding it from that
        // attack would wipe it. A change to its damage touches only the critical damage made from it.
        if (statType is StatusType.Attack or StatusType.IncreaseAttack)
        {
            UpdateFinalCritDamage();
            return;
        }
        base.OnSkillUpdateStatus(statType);
        if (statType == StatusType.CritDamage) UpdateFinalCritDamage();
    }

    /// <summary>A Weakness takes its share of the companion's damage, the stat its hits are made of.</summary>
    protected override int LowerAttack(float share)
    {
        // The share is taken from BaseValue, so several weaknesses each count from the same
        // unreduced damage. A share of 0.15 on a base of 200 adds a buff of -30; a share of 0.1 on
        // a base of 4 rounds to 0, adds no buff and returns -1 instead of a slot.
        var taken = StatRounding.RoundToEven(share * status.finalDamage.BaseValue);
        if (taken == 0) return -1;
        var slot = status.finalDamage.AddBuffValue(-taken);
        UpdateFinalCritDamage();
        return slot;
    }

    protected override void GiveBackAttack(int slot)
    {
        // The slot is the one LowerAttack returned. Critical damage has to be rebuilt afterwards
        // because it is computed from finalDamage.
        status.finalDamage.RemoveBuffValue(slot);
        UpdateFinalCritDamage();
    }

    /// <summary>A companion's critical damage is its damage plus the critical share of it.</summary>
    public override void UpdateFinalCritDamage()
    {
        var fd = status.finalDamage.FinalValue;
        // With a final damage of 200 and a critDamage of 0.5 this gives 200 + 100 = 300. The
        // result is stored, not live, so it must be called again after either input changes.
        status.finalCritDamage.BaseValue = fd + StatRounding.RoundToEven(status.critDamage.FinalValue * fd);
    }

    /// <summary>
    /// Callers cannot await this: it may return while the build is still waiting for the hero.
    /// IsSetupStatusDone tells when the stats can be used.
    /// </summary>
    public override async void UpdateStatus()
    {
        // The waits end with the engine (a scene or test torn down): nothing is left to build then.
        try { await BuildCompanionStatus(); }
        catch (OperationCanceledException) { }
    }

    private async Task BuildCompanionStatus()
    {
        // Taken once, before the waits: data assigned while this build is waiting is not picked up
        // by it.
        var record = curPlayerCompanionData;
        if (record?.soCompanionData is null) return;
        IsSetupStatusDone = false;
        while (statusCalculator is null || !isOwnerFound || ownerPlayer is null || !ownerPlayer.IsSetupStatusDone)
        {
            await EngineTask.NextFrame();
            // The companion may have been destroyed during the frame just waited; the build then
            // stops with IsSetupStatusDone still false.
            if (!IsAlive(this)) return;
        }
        statusCalculationConfig ??= statusCalculator.GetSoStatusCalculationConfig();
        var settings = soCompanionGlobalSettings ?? PlayerData.Instance?.soCompanionGlobalSettings;
        // Without settings the list is empty, and every scaled stat below simply keeps the hero's
        // value.
        var datas = settings?.GetCompanionStatusDatas(record) ?? Array.Empty<CompanionStatusData>();
        var hero = ownerPlayer.Status;
        var s = status;
        // Reads the hero's FinalValue, so buffs the hero carries at this moment are built into the
        // companion's base. Later changes on the hero reach it only through another build.
        s.finalDamage.BaseValue = GetFinalValueOfCompanionStatusData(hero.finalDamage.FinalValue, datas, StatusType.FinalDamage);
        s.critChance.BaseValue = GetFinalValueOfCompanionStatusData(hero.critChance.FinalValue, datas, StatusType.CritChance);
        s.critDamage.BaseValue = GetFinalValueOfCompanionStatusData(hero.critDamage.FinalValue, datas, StatusType.CritDamage);
        s.finalAccuracy.BaseValue = GetFinalValueOfCompanionStatusData(hero.finalAccuracy.FinalValue, datas, StatusType.FinalAccuracy);
        s.aspd.BaseValue = GetFinalValueOfCompanionStatusData(hero.aspd.FinalValue, datas, StatusType.AttackSpeed);
        s.movementSpeed.BaseValue = GetFinalValueOfCompanionStatusData(hero.movementSpeed.FinalValue, datas, StatusType.MovementSpeed);
        s.incAspd.BaseValue = hero.incAspd.BaseValue;
        s.incMovementSpeed.BaseValue = hero.incMovementSpeed.BaseValue;
        s.abilityMultiplier.BaseValue = aiData.baseAbilityMultiplier;
        s.currentMovementSpeedModifier.BaseValue = aiData.baseMovementSpeedModifier;
        // A rebuild drops the buffs on these two stats only; those on finalDamage remain and count
        // in the FinalValue read further down.
        s.incAspd.BuffValues.Clear();
        s.movementSpeed.BuffValues.Clear();
        // Needs finalDamage and critDamage, so it comes after both are set.
        UpdateFinalCritDamage();
        UpdateFinalAttackSpeed(-1f);
        UpdateFinalMovementSpeed(-1f);
        UpdateAttackSpeedAnim();
        UpdateMoveSpeedAnim();

        var fd = s.finalDamage.FinalValue;
        var m21 = settings?.GetCombatPowerMultiplierByStatType(StatusType.FinalDamage) ?? 1f;
        var m22 = settings?.GetCombatPowerMultiplierByStatType(StatusType.FinalCritDamage) ?? 1f;
        var m39 = settings?.GetCombatPowerMultiplierByStatType(StatusType.FinalAccuracy) ?? 1f;
        // The middle term weighs only the extra critical share, not the whole finalCritDamage.
        // With all weights at 1, damage 200, critDamage 0.5 and accuracy 50, the power is 200 +
        // 100 + 50 = 350.
        s.combatPower = StatRounding.RoundToEven(m21 * fd + m22 * (s.critDamage.FinalValue * fd) + m39 * (float)(double)s.finalAccuracy.FinalValue);
        isVictoryStarted = false;
        // Set last, so whoever waits on the flag sees a complete set of stats.
        IsSetupStatusDone = true;
    }

    /// <summary>
    /// The first entry for the stat wins if it is listed twice; -1 means it is not listed.
    /// </summary>
    public static int GetCompanionStatusDataIndex(CompanionStatusData[] datas, StatusType statType)
    {
        for (var i = 0; i < datas.Length; i++)
            if (datas[i].statType == statType) return i;
        return -1;
    }

    /// <summary>
    /// value × (base + grade + race + role) × (1 + relationship + grant). A stat the status data do not list keeps
    /// the hero's value.
    /// </summary>
    public static float ScaleByCompanionStatusData(float value, CompanionStatusData[] datas, StatusType statType)
    {
        var index = GetCompanionStatusDataIndex(datas, statType);
        if (index < 0) return value;
        var d = datas[index];
        // For a value of 100 with base 0.5, grade 0.1, race 0 and role 0.1 this gives 70;
        // relationship 0.1 and grant 0.1 then raise it to 84. The first four are summed as a
        // factor, so all zeros give 0, while the last two only add on top.
        var a = value * (d.baseStat + d.gradeBonus + d.raceBonus + d.roleBonus);
        return a + a * (d.relationshipBonus + d.grantBonus);
    }

    public static int GetFinalValueOfCompanionStatusData(int value, CompanionStatusData[] datas, StatusType statType) =>
        StatRounding.RoundToEven(ScaleByCompanionStatusData(value, datas, statType));

    public static float GetFinalValueOfCompanionStatusData(float value, CompanionStatusData[] datas, StatusType statType) =>
        ScaleByCompanionStatusData(value, datas, statType);

    public static ulong GetFinalValueOfCompanionStatusData(ulong value, CompanionStatusData[] datas, StatusType statType)
    {
        // The value passes through float, which holds whole numbers exactly only up to 16,777,216;
        // larger ones can come back slightly off, even for an unlisted stat. A half goes to the
        // even neighbour, so 2.5 becomes 2.
        var scaled = Math.Round((double)ScaleByCompanionStatusData((float)(double)value, datas, statType), MidpointRounding.ToEven);
        // A negative result becomes 0 before the cast, since ulong cannot hold it.
        return scaled <= 0 ? 0UL : (ulong)scaled;
    }
}
