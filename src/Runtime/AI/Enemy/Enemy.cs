using System.Collections;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// Every opponent. Taken from its pool and activated by the spawner, it walks to the hero (unless it roams), takes
/// its attack, health and evasion from the stage's enemy table by grade, rolls each hit it takes against the
/// attacker's accuracy, flashes when hit, drops coins and announces its death.
/// </summary>
public class Enemy : AIBase
{
    public const string FillColorProperty = "_FillColor";
    public const string FillPhaseProperty = "_FillPhase";
    public static readonly Color MissTextColor = new(0.8f, 0.8f, 0.8f, 1f);
    public static readonly string[] MiniBossIdleStates = { "idle_1_miniboss", "idle_2_miniboss" };
    public static readonly string[] MiniBossAttackStates = { "attack_1_miniboss", "attack_2_miniboss" };
    public static readonly string[] TypeRunStates = { "run_1", "run_2" };
    public static readonly string MiniBossRunState = "run_miniboss";
    public static readonly string[] TypeDeadStates = { "dead_1", "dead_2" };
    public static readonly string MiniBossDeadState = "dead_miniboss";
    private static readonly int[] MiniBossIdleHashes = Array.ConvertAll(MiniBossIdleStates, Animator.StringToHash);
    private static readonly int[] MiniBossAttackHashes = Array.ConvertAll(MiniBossAttackStates, Animator.StringToHash);
    private static readonly int[] TypeRunHashes = Array.ConvertAll(TypeRunStates, Animator.StringToHash);
    private static readonly int[] TypeDeadHashes = Array.ConvertAll(TypeDeadStates, Animator.StringToHash);
    private static int miniBossRunHash { get => miniBossRunHashSlot.value; set => miniBossRunHashSlot.value = value; }
    private static readonly WorldSlot<int> miniBossRunHashSlot = new();
    private static int miniBossDeadHash { get => miniBossDeadHashSlot.value; set => miniBossDeadHashSlot.value = value; }
    private static readonly WorldSlot<int> miniBossDeadHashSlot = new();

    public static event Action<IUnitInfo, EnemyGrade, ulong>? OnDead { add => onDeadHandlers.Add(value); remove => onDeadHandlers.Remove(value); }
    private static readonly WorldEvent<Action<IUnitInfo, EnemyGrade, ulong>> onDeadHandlers = new();
    public static event Action<IUnitInfo, EnemyGrade, ulong, ulong>? OnCurrentHpDecreased { add => onCurrentHpDecreasedHandlers.Add(value); remove => onCurrentHpDecreasedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<IUnitInfo, EnemyGrade, ulong, ulong>> onCurrentHpDecreasedHandlers = new();
    public static Action<Enemy, Transform?>? OnReachedRandomTargetDestination { get => onReachedRandomTargetDestinationSlot.value; set => onReachedRandomTargetDestinationSlot.value = value; }
    private static readonly WorldSlot<Action<Enemy, Transform?>?> onReachedRandomTargetDestinationSlot = new();

    protected Color defaultFillColor = Color.white;
    protected Color currentFillColor = Color.white;
    protected float defaultFillPhase = 1f;
    public ulong coinDrop;
    public ulong maxCoinDrop;
    public EnemyGrade enemyGrade = EnemyGrade.Normal;
    public bool isUsingConsecutiveAttackAnimation;
    public bool isUsingSingleIdleAnimation;
    public bool isUsingAITypeAnimationExclusive;
    public bool isUsingEnemyGradeAnimationExclusive;
    public SkeletonAnimation? skeletonRenderer;
    public string weaponSlotName = "weapon";
    public string weaponAttachmentName = "";
    protected ulong droppedCoins;

    private Action? reachedDestinationHandler;
    private Action<float>? moveSpeedHandOver;
    private Action<float>? attackSpeedHandOver;

    public ulong DroppedCoins => droppedCoins;
    public Color CurrentFillColor => currentFillColor;

    protected override void Awake()
    {
        base.Awake();
        skeletonRenderer ??= skeleton;
        if (pathfinder is not null) pathfinder.OnReachedDestination += reachedDestinationHandler ??= HandleReachedDestination;
        miniBossRunHash = Animator.StringToHash(MiniBossRunState);
        miniBossDeadHash = Animator.StringToHash(MiniBossDeadState);
        targetLayerMask = LayerMask.GetMask("Player");
    }

    protected override void OnDestroy()
    {
        if (pathfinder is not null && reachedDestinationHandler is not null) pathfinder.OnReachedDestination -= reachedDestinationHandler;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (BossesOnField.IsBoss(enemyGrade)) BossesOnField.Add(transform);
        if (gameManager is null) return;
        if (type != AIType.Roaming) pathfinder?.SetDestination(gameManager.GetPlayerTransform());
        ResetMeshRendererDefaultFillColor();
        if (type == AIType.Melee && pathfinder is not null) pathfinder.endReachedDistance = Random.Range(1f, 1.5f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BossesOnField.Remove(transform);
    }

    protected override void InitUnit()
    {
        if (targetPools is null && gameManager is not null) targetPools = gameManager.GetPlayerPool();
        if (type != AIType.Roaming && gameManager is not null) pathfinder?.SetDestination(gameManager.GetPlayerTransform());
        var material = hasMeshRenderer ? meshRenderer!.sharedMaterial : null;
        defaultFillColor = material is not null && material.TryGetColor(Material.FillColorId, out var c) ? c : Color.white;
        currentFillColor = defaultFillColor;
        defaultFillPhase = material is not null && material.TryGetFloat(Material.FillPhaseId, out var p) ? p : 1f;
        base.InitUnit();
    }

    /// <summary>Stats from the stage's enemy table; hits are ignored until they are in place.</summary>
    public override async void UpdateStatus()
    {
        // The waits end with the engine (a scene or test torn down): nothing is left to build then.
        try { await BuildEnemyStatus(); }
        catch (OperationCanceledException) { }
    }

    private async Task BuildEnemyStatus()
    {
        IsSetupStatusDone = false;
        while (stageManager is null)
        {
            await EngineTask.NextFrame();
            if (!IsAlive(this)) return;
        }
        type = aiData.type;
        RangeAttackRadius = aiData.rangeAttackRadius;
        canBackStab = aiData.canBackStab;
        var stats = await stageManager.GetEnemyStatusDataByStage(enemyGrade, type);
        if (!IsAlive(this)) return;
        // An attack beyond the 32-bit range is the strongest possible hit, not a negative one.
        status.attack.BaseValue = stats.attack > int.MaxValue ? int.MaxValue : (int)stats.attack;
        status.maxHp.BaseValue = stats.hp;
        status.Hp = status.maxHp.FinalValue;
        status.evasion.BaseValue = stats.evasion;
        // The skills an enemy casts deal and tick by its final damage, and heals stop at its final health:
        // for an enemy those are its attack and its health.
        status.finalDamage.BaseValue = status.attack.BaseValue;
        status.finalHp.BaseValue = stats.hp;
        status.aspd.BaseValue = aiData.baseAspd;
        // Its attack speed in attacks a second, which the attack-speed buffs raise and the interval follows.
        status.finalAspd.BaseValue = 1f / EnemyAttackIntervalOf(aiData.baseAspd);
        status.movementSpeed.BaseValue = aiData.baseMovementSpeed;
        status.ClearAllBuffValues();
        skills = aiData.skills ?? NoSkills();
        UpdateAttackSpeedAnim();
        UpdateMoveSpeedAnim();
        if (!string.IsNullOrWhiteSpace(weaponAttachmentName)) UpdateWeaponSprite(null);
        IsSetupStatusDone = true;
    }

    public override void OnSkillUpdateStatus(StatusType statType)
    {
        if (statType == StatusType.MovementSpeed) UpdateMoveSpeedAnim();
        else if (statType == StatusType.AttackSpeed) UpdateAttackSpeedAnim();
    }

    protected override void SubscribeHp()
    {
        base.SubscribeHp();
        status.movementSpeed.SubscribeFinalValueUpdated(moveSpeedHandOver ??= _ => UpdateMoveSpeedAnim());
        status.finalAspd.SubscribeFinalValueUpdated(attackSpeedHandOver ??= _ => UpdateAttackSpeedAnim());
    }

    protected override void UnsubscribeHp()
    {
        base.UnsubscribeHp();
        if (moveSpeedHandOver is not null) status.movementSpeed.UnsubscribeFinalValueUpdated(moveSpeedHandOver);
        if (attackSpeedHandOver is not null) status.finalAspd.UnsubscribeFinalValueUpdated(attackSpeedHandOver);
    }

    /// <summary>How much quicker than its own the enemy attacks now: its final attack speed over the speed it starts with.</summary>
    private float AttackSpeedShare
    {
        get
        {
            var start = status.finalAspd.BaseValue;
            var now = status.finalAspd.FinalValue;
            return start > 0f && now > 0f && float.IsFinite(now / start) ? now / start : 1f;
        }
    }

    // The swing speeds up with the attacks, so a quicker cadence still reaches its hit frame.
    protected override void UpdateAttackSpeedAnim() => UpdateAttackSpeedAnim(status.aspd.FinalValue * AttackSpeedShare);

    /// <summary>Timed effects land on an enemy once its stats are in place.</summary>
    public override void AddSkillEffect(IUnitInfo? caster, SOSkill skill, int effectIndex, SkillEffectType effectType, Rarity rarity, float[] values, float duration, GameObject?[]? effectObjects)
    {
        // Its stats arrive a frame after it comes out of the pool and clear every buff: a buff put on before
        // would be wiped while its record stays, and its end would then take from another buff.
        if (!IsSetupStatusDone) return;
        base.AddSkillEffect(caster, skill, effectIndex, effectType, rarity, values, duration, effectObjects);
    }

    public override void TakeDamage(int damage, ulong accuracy, float force, Transform? source, int[] hitEffectPoolId, bool isCritical)
    {
        // A pooled enemy taken out again carries its last life's health until its stats arrive.
        if (currentState == AIState.Dead || !IsSetupStatusDone) return;
        if (!RollHit(accuracy, status.evasion.FinalValue))
        {
            ShowDamageText(MissText, 2f, MissTextColor, false);
            return;
        }
        if (isCritical) ShakeCamera(5f, 0.1f);
        // Formatted into a buffer: a string per new damage value would be made mid-fight.
        Span<char> formatted = stackalloc char[32];
        ShowDamageText(formatted[..NumberFormatting.Abbreviate(damage, formatted)], 4f, globalSetting?.colorTextDamage ?? Color.white, isCritical);
        var hero = gameManager?.GetPlayerTransform();
        if (source is not null && hero is not null && source == hero && type is not (AIType.Static or AIType.Roaming))
            Force(false, source, type == AIType.Ranged ? 0.25f : 15f, 0.1f);
        DropToTemplateSpeed();
        TriggerSFX(0, 0, SFXType.Object);
        if (gameObject.activeInHierarchy) StartHitFlash();
        base.TakeDamage(damage, accuracy, force, source, hitEffectPoolId, isCritical);
        onCurrentHpDecreasedHandlers.value?.Invoke(this, enemyGrade, damage < 0 ? 0UL : (ulong)damage, status.maxHp.FinalValue);
    }

    /// <summary>
    /// A struck enemy gives up its quicker approach and walks at its template's speed. Slows in force stay on top:
    /// a field that lowered the base keeps it lowered, and slowing buffs still take their share off the mover.
    /// </summary>
    private void DropToTemplateSpeed()
    {
        var speed = status.movementSpeed;
        var before = speed.BaseValue;
        var walk = MathF.Min(before, aiData.baseMovementSpeed);
        // Stored without recomputing the final value, which would hand the quicker approach back to the mover.
        speed.BaseValueWithNoAnim = walk;
        var slowing = MathF.Min(0f, speed.FinalValue - before);
        // The mover keeps the speed it reached until it sets off again: the walk is capped now, not at the next start.
        pathfinder?.LimitSpeed(MathF.Max(0f, walk + slowing));
    }

    protected override void GenerateDamageTakenFX(int[] hitEffectPoolId) => ShowPooledHitEffect(hitEffectPoolId);

    protected override int GetAttackDamage(bool isCritical) => status.attack.FinalValue;

    /// <summary>An enemy's attack interval is its attack speed read as seconds (1 s when it is not positive).</summary>
    public static float EnemyAttackIntervalOf(float aspd) => MathF.Max(aspd > 0f && float.IsFinite(aspd) ? aspd : 1f, MinAttackInterval);

    /// <summary>
    /// The interval between its attacks now: its own, shortened or stretched by what buffs and debuffs did to its
    /// final attack speed, as the hero's follows its own.
    /// </summary>
    public float CurrentAttackInterval => MathF.Max(EnemyAttackIntervalOf(status.aspd.FinalValue) / AttackSpeedShare, MinAttackInterval);

    protected override float NextAttackInterval => CurrentAttackInterval;

    private bool IsMiniBossClip => enemyGrade == EnemyGrade.MiniBoss;

    protected override void PlayIdleAnim()
    {
        var kind = aiData.type;
        if (isUsingEnemyGradeAnimationExclusive)
        {
            if (kind == AIType.Ranged) Play(IsMiniBossClip ? MiniBossIdleHashes[1] : IdleStateHashes[2]);
            else if (kind == AIType.Melee) Play(IsMiniBossClip ? MiniBossIdleHashes[0] : IdleStateHashes[1]);
        }
        else if (isUsingSingleIdleAnimation) Play(IdleStateHashes[0]);
        else if (kind == AIType.Ranged) Play(IdleStateHashes[2]);
        else if (kind == AIType.Melee) Play(IdleStateHashes[1]);
    }

    protected override void PlayAttackAnim()
    {
        var kind = aiData.type;
        if (isUsingEnemyGradeAnimationExclusive)
        {
            if (kind == AIType.Ranged) Play(IsMiniBossClip ? MiniBossAttackHashes[1] : AttackStateHashes[1]);
            else if (kind == AIType.Melee) Play(IsMiniBossClip ? MiniBossAttackHashes[0] : AttackStateHashes[0]);
        }
        else if (isUsingConsecutiveAttackAnimation) Play(AttackStateHashes[Math.Clamp(combo, 0, 2)]);
        else if (kind == AIType.Ranged) Play(AttackStateHashes[1]);
        else if (kind == AIType.Melee) Play(AttackStateHashes[0]);
    }

    protected override void PlayRunAnim()
    {
        var kind = aiData.type;
        if (isUsingEnemyGradeAnimationExclusive) Play(IsMiniBossClip ? miniBossRunHash : RunStateHash);
        else if (isUsingAITypeAnimationExclusive)
        {
            if (kind == AIType.Ranged) Play(TypeRunHashes[1]);
            else if (kind == AIType.Melee) Play(TypeRunHashes[0]);
        }
        else Play(RunStateHash);
    }

    protected override void PlayDeadAnim()
    {
        var kind = aiData.type;
        if (isUsingEnemyGradeAnimationExclusive) Play(IsMiniBossClip ? miniBossDeadHash : DeadStateHash);
        else if (isUsingAITypeAnimationExclusive)
        {
            if (kind == AIType.Ranged) Play(TypeDeadHashes[1]);
            else if (kind == AIType.Melee) Play(TypeDeadHashes[0]);
        }
        else Play(DeadStateHash);
    }

    private void Play(int hash) => animator?.Play(hash);

    protected override void RefreshTarget() { }

    // An enemy goes for the hero it was sent at and never searches: no refresh is timed for it.
    protected override bool RefreshesTargets => false;

    protected override IEnumerator DeathRoutine(Transform? source)
    {
        RollCoinDrop();
        onDeadHandlers.value?.Invoke(this, enemyGrade, droppedCoins);
        gameManager?.CheckWinCondition();
        return base.DeathRoutine(source);
    }

    protected void RollCoinDrop()
    {
        droppedCoins = (ulong)Random.Range((float)coinDrop, (float)maxCoinDrop);
        TriggerSFX(1, 0, SFXType.Object);
    }

    private void HandleReachedDestination()
    {
        if (type == AIType.Roaming) OnReachedRandomTargetDestination?.Invoke(this, destinationSetter?.target);
    }

    // ---- skills aim at the hero's side -----------------------------------------------------------------------

    protected override Transform? GetClosestSkillTarget() => GetClosestTransform(GetLivingTargets());

    protected override void CollectSkillTargets(List<Transform?> into)
    {
        var living = GetLivingTargets();
        for (var i = 0; i < living.Count; i++) into.Add(living[i]);
    }

    // ---- body colour -------------------------------------------------------------------------------------------

    // The flash is timed here rather than by a routine per hit: white for 0.05 s, the damage tint for 0.1 s,
    // then the current fill colour. A new hit starts it again.
    private float flashStartedAt = float.NegativeInfinity;
    private int flashStage;

    private void StartHitFlash()
    {
        flashStartedAt = Time.time;
        flashStage = 1;
        PaintBody(Color.white, 1f);
    }

    protected override void Update()
    {
        base.Update();
        if (flashStage == 0) return;
        var elapsed = Time.time - flashStartedAt;
        if (flashStage == 1 && elapsed >= 0.05f)
        {
            flashStage = 2;
            var setting = globalSetting;
            PaintBody(setting?.colorBodyDamageTaken ?? Color.red, setting?.fillPhaseBodyDamageTaken ?? 1f);
        }
        else if (flashStage == 2 && elapsed >= 0.15f)
        {
            flashStage = 0;
            ApplyCurrentFillColor();
        }
    }

    public bool IsFlashing => flashStage != 0;

    private void PaintBody(Color colour, float phase)
    {
        if (hasMeshRenderer)
        {
            foreach (var m in meshRenderer!.materials)
            {
                m.SetColor(Material.FillColorId, colour);
                m.SetFloat(Material.FillPhaseId, phase);
            }
        }
        else
        {
            foreach (var r in spriteRenderers)
                if (r is not null) r.color = colour;
        }
    }

    public override void SetMeshRendererDefaultFillColor(Color color, float fillPhase)
    {
        currentFillColor = color;
        PaintBody(color, fillPhase);
    }

    public override void ResetMeshRendererDefaultFillColor()
    {
        flashStage = 0;
        currentFillColor = hasMeshRenderer ? defaultFillColor : Color.white;
        PaintBody(currentFillColor, 1f);
    }

    protected void ApplyCurrentFillColor() => PaintBody(currentFillColor, defaultFillPhase);

    public void UpdateWeaponSprite(string? attachmentName)
    {
        attachmentName ??= weaponAttachmentName;
        skeletonRenderer?.skeleton?.SetAttachment(weaponSlotName, attachmentName);
    }

    public override GameObject GetGameObject() => gameObject;
}
