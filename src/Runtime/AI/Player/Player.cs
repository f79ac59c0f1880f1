using System.Collections;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The hero cat. Builds its stats from growth, items and the collection book; fights with a combo finisher on the
/// third hit; casts the per-class skills on itself and the party; takes damage reduced by defence; walks to the win
/// point or cheers after a won stage; and announces its death.
/// </summary>
public partial class Player : AIBase
{
    public const float ComboFinisherBonus = 0.3f;
    /// <summary>
    /// The colour of the damage the hero takes: the numbers of the damage dealt (the settings' damage colour) are
    /// white, and the hero's own losses must read apart from them at a glance.
    /// </summary>
    public static readonly Color DamageTakenTextColor = new(1f, 0.36f, 0.3f, 1f);

    public static event Action<Player>? OnPlayerDead { add => onPlayerDeadHandlers.Add(value); remove => onPlayerDeadHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Player>> onPlayerDeadHandlers = new();

    protected float rangeAttackRadius;
    public SkeletonAnimation? skeletonRenderer;
    public string weaponSlotName = "weapon";
    public string defaultWeaponAttachmentName = "sword/wood";
    public string defaultSkinName = "def";
    public Transform? winTargetTransform;
    protected bool canAttackTarget;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public PlayerItem[] weaponItems = Array.Empty<PlayerItem>();
    public PlayerItem[] gloveItems = Array.Empty<PlayerItem>();
    public PlayerItem[] armorItems = Array.Empty<PlayerItem>();
    public PlayerItem[] helmetItems = Array.Empty<PlayerItem>();
    public PlayerItem[] skinItems = Array.Empty<PlayerItem>();
    public PlayerCompanionData[] playerCompanionDatas = Array.Empty<PlayerCompanionData>();
    public PlayerItem? curEquippedWeapon, curEquippedGlove, curEquippedArmor, curEquippedHelmet, curEquippedSkin;
    public PlayerCompanion?[] curEquippedCompanions = new PlayerCompanion?[4];
    protected float footStepSFXDelay;
    protected float footStepTimer;

    private Action<float>? attackSpeedHandOver;
    private Action<float>? moveSpeedHandOver;

    public PlayerItem[] WeaponItems { get => weaponItems; set => weaponItems = value; }
    public PlayerItem[] GloveItems { get => gloveItems; set => gloveItems = value; }
    public PlayerItem[] ArmorItems { get => armorItems; set => armorItems = value; }
    public PlayerItem[] HelmetItems { get => helmetItems; set => helmetItems = value; }
    public PlayerItem[] SkinItems { get => skinItems; set => skinItems = value; }
    public PlayerCompanionData[] PlayerCompanionDatas { get => playerCompanionDatas; set => playerCompanionDatas = value; }
    public PlayerItem? CurEquippedWeapon { get => curEquippedWeapon; set => curEquippedWeapon = value; }
    public PlayerItem? CurEquippedGlove { get => curEquippedGlove; set => curEquippedGlove = value; }
    public PlayerItem? CurEquippedArmor { get => curEquippedArmor; set => curEquippedArmor = value; }
    public PlayerItem? CurEquippedHelmet { get => curEquippedHelmet; set => curEquippedHelmet = value; }
    public PlayerItem? CurEquippedSkin { get => curEquippedSkin; set => curEquippedSkin = value; }
    public PlayerCompanion?[] CurEquippedCompanions { get => curEquippedCompanions; set => curEquippedCompanions = value; }
    public float FootStepSFXDelay { get => footStepSFXDelay; set => footStepSFXDelay = value; }
    public float FootStepTimer => footStepTimer;
    public override bool CanAttackTarget { get => canAttackTarget; set => canAttackTarget = value; }
    public override float RangeAttackRadius { get => rangeAttackRadius; set => rangeAttackRadius = value; }

    protected override void Awake()
    {
        base.Awake();
        skeletonRenderer ??= skeleton;
        targetLayerMask = LayerMask.GetMask("Enemy");
        curEquippedCompanions = new PlayerCompanion?[4];
    }

    protected override void InitUnit()
    {
        RequestServices();
        if (targetPools is null && gameManager is not null) targetPools = gameManager.GetEnemiesPool();
        base.InitUnit();
        SetCameraFollow();
    }

    protected virtual void SetCameraFollow()
    {
        var cameras = gameManager?.GetVirtualCameras();
        if (cameras is { Count: > 1 } && cameras[1] is { } cam) cam.Follow = transform;
    }

    public override void SetupAI()
    {
        base.SetupAI();
        // The set-up dropped every buff, a Weakness's on the attack among them: the damage built from the attack
        // follows, or a unit that fell weakened would come back weakened.
        OnSkillUpdateStatus(StatusType.Attack);
        StopAttacking();
        canAttackTarget = true;
        combo = 0;
        rangeAttackRadius = aiData.rangeAttackRadius;
    }

    protected override void Think()
    {
        if (canAttackTarget) base.Think();
        else GoIdle();
    }

    protected override void GoIdle()
    {
        var manager = gameManager;
        if (manager is null) return;
        var started = manager.IsGameStarted();
        var won = manager.IsGameWin();
        if (started && !won)
        {
            base.GoIdle();
            return;
        }
        if (started && manager.GetGameMode() != GameMode.Normal)
        {
            if (!isVictoryStarted)
            {
                isVictoryStarted = true;
                if (victoryRoutine is not null) StopCoroutine(victoryRoutine);
                victoryRoutine = StartCoroutine(PlayVictoryAnimationWithDelay());
            }
            pathfinder?.RemoveTransformDestination();
            return;
        }
        if (winTargetTransform is not null) pathfinder?.SetDestination(winTargetTransform);
    }

    /// <summary>The third hit of a combo deals 30 % more, the bonus rounded halves to even.</summary>
    public static int WithComboFinisher(int damage, int comboIndex) =>
        comboIndex + 1 >= 3 ? damage + StatRounding.RoundToEven(damage * ComboFinisherBonus) : damage;

    protected override void MeleeAttack()
    {
        var critical = ArmWeaponForAttack();
        weapon?.MeleeAttack();
        if (critical) OnCritHit?.Invoke();
        TriggerSFX(0, 0, SFXType.Character);
    }

    /// <summary>
    /// Readies the weapon for one auto-attack, the hero's swing or a companion's shot alike: its side, the damage
    /// with the combo finisher, the accuracy and the critical roll, which it returns.
    /// </summary>
    protected bool ArmWeaponForAttack()
    {
        var critical = RollCritical();
        var damage = WithComboFinisher(GetAttackDamage(critical), combo);
        if (weapon is not null)
        {
            weapon.gameObject.layer = gameObject.layer;
            weapon.Damage = damage;
            weapon.Accuracy = status.finalAccuracy.FinalValue;
            weapon.IsCritical = critical;
        }
        return critical;
    }

    protected override void PlayMeleeCastAnim() => animator?.Play(SkillStateHashes[Random.Range(0, 2)]);

    protected override void PlayRangeCastAnim() => animator?.Play(SkillStateHashes[2]);

    /// <summary>The hero casts the per-class skills: one copy per companion when the skill says so, then its own.</summary>
    public override void ExecuteSkill()
    {
        if (skillIDToUse < 0 || skillIDToUse >= skills.Count) return;
        var skill = skills[skillIDToUse];
        if (skill.isAffectedToCompanions) CastOnCompanions(skill, static obj => obj.GetComponent<SkillOld>() is { } s ? s : null);
        var obj = TakeSkillObject(skill);
        var s = obj?.GetComponent<SkillOld>();
        if (obj is null || s is null) return;
        if (s.soSkill is { targetAmount: >= 1 } definition)
        {
            if (definition.targetAmount == 1)
            {
                var closest = GetClosestSkillTarget();
                if (closest is not null) s.SetTarget(closest);
            }
            else s.SetTargets(SkillTargetsArray());
        }
        obj.layer = gameObject.layer;
        s.Holder = transform;
        obj.SetActive(true);
        s.Execute();
    }

    public override void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitEffectPoolId, bool isCritical)
    {
        // A shot or a burn still on its way finds a body: no number, no shake, no second death.
        if (currentState == AIState.Dead) return;
        var taken = ReduceByDefence(damage, status.finalDef.FinalValue);
        ShowDamageText(taken < 0 ? 0UL : (ulong)taken, 3f, DamageTakenTextColor, isCritical);
        ShakeCamera(1f, 0.1f);
        base.TakeDamage(taken, ulong.MaxValue, force, source, hitEffectPoolId, isCritical);
    }

    protected override void GenerateDamageTakenFX(int[] hitEffectPoolId) => ShowPooledHitEffect(hitEffectPoolId);

    protected override void UpdateHpBar() => SetHpFill((float)status.hp / status.finalHp.FinalValue);

    protected override IEnumerator DeathRoutine(Transform? source)
    {
        onPlayerDeadHandlers.value?.Invoke(this);
        return base.DeathRoutine(source);
    }

    protected override void Update()
    {
        base.Update();
        if (currentState != AIState.Run) return;
        if (footStepTimer > 0f) footStepTimer -= Time.deltaTime;
        else footStepTimer = 1f / status.finalMovementSpeed.FinalValue - 0.1f;
    }

    protected override void UpdateAttackSpeedAnim() => UpdateAttackSpeedAnim(status.finalAspd.FinalValue);

    protected override void UpdateMoveSpeedAnim() => UpdateMoveSpeedAnim(status.finalMovementSpeed.FinalValue);

    protected override void SubscribeHp()
    {
        base.SubscribeHp();
        status.finalAspd.SubscribeFinalValueUpdated(attackSpeedHandOver ??= v => UpdateAttackSpeedAnim(v));
        status.finalMovementSpeed.SubscribeFinalValueUpdated(moveSpeedHandOver ??= v => UpdateMoveSpeedAnim(v));
    }

    protected override void UnsubscribeHp()
    {
        base.UnsubscribeHp();
        if (attackSpeedHandOver is not null) status.finalAspd.UnsubscribeFinalValueUpdated(attackSpeedHandOver);
        if (moveSpeedHandOver is not null) status.finalMovementSpeed.UnsubscribeFinalValueUpdated(moveSpeedHandOver);
    }

    /// <summary>
    /// Every timed change to the hero's stats (a buff, a Weakness, a stat effect) sets its combat power again and
    /// tells the screens: one worked out while the change lasted (an upgrade bought then) would otherwise stay off,
    /// and open or keep locked a trial, after it ended.
    /// </summary>
    protected override void OnTimedStatChanged() => RefreshCombatPower();

    /// <summary>The hero's combat power from its stats as they stand; nothing while they are still being built.</summary>
    protected virtual void RefreshCombatPower()
    {
        if (statusCalculator is null || !IsSetupStatusDone) return;
        UpdateCombatPower(-1, true);
    }

    public override void OnSkillUpdateStatus(StatusType statType)
    {
        // A timed skill effect: attack and attack speed recompute as any change of theirs does; movement speed
        // and its increase also hand the new speed to the mover at once.
        switch (statType)
        {
            case StatusType.Attack:
            case StatusType.IncreaseAttack:
            case StatusType.AttackSpeed:
            case StatusType.IncreaseAttackSpeed:
                RecomputeFinalsOf(statType);
                break;
            case StatusType.MovementSpeed:
            case StatusType.IncreaseMovementSpeed:
                UpdateFinalMovementSpeed(-1f);
                UpdateMoveSpeedAnim();
                break;
        }
        RefreshCombatPower();
    }

    public void UpdateSkin()
    {
        var skinName = curEquippedSkin?.item.soItemData?.data.altName;
        if (string.IsNullOrEmpty(skinName)) skinName = defaultSkinName;
        var bones = skeletonRenderer?.skeleton;
        if (bones is not null)
        {
            bones.SetSkin(skinName);
            bones.SetSlotsToSetupPose();
        }
        Debug.Log("[skin] player update skin to " + skinName);
        UpdateWeaponAttachment(null);
    }

    public void UpdateWeaponAttachment(string? attachmentName)
    {
        if (attachmentName is null)
        {
            attachmentName = curEquippedWeapon?.item.soItemData?.data.altName;
            if (string.IsNullOrEmpty(attachmentName)) attachmentName = defaultWeaponAttachmentName;
        }
        skeletonRenderer?.skeleton?.SetAttachment(weaponSlotName, attachmentName);
        Debug.Log("[skin] player update weapon attachment to " + attachmentName);
    }
}
