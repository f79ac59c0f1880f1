/*
 * Builds a fighter once, then resets it each time it is switched on, so the same object can leave
 * the field and return. Awake looks up the parts and computes the animation hashes; OnEnable then
 * asks the managers for themselves, copies the base stats from aiData (UpdateStatus), empties the
 * skill and effect lists (SetupAI) and binds the health bar. OnDisable cancels the timed calls,
 * drops the cast flags and unbinds the bar. Manager references and hashes are static and sit in
 * WorldSlot holders shared by the units, while stats, timers and lists belong to the single unit.
 * Missing child parts stay null and are skipped wherever they would be used.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// Every fighter on the field: the hero, the companions and the enemies. Holds the stat block, the tuning asset,
/// skills and timed effects, the state and the unit's parts, found by child index when the unit is created:
/// child 0 the animated body, 1 the weapon (combo slashes under 1/1/0), 2 the status bar (fill 2/0/0, effect icons
/// 2/1), 6/0 the skill-name label, 7 the hit-effect anchor. The behaviour is spread over the partial files.
/// </summary>
public partial class AIBase : MonoBehaviour, IDamageable, IUnitInfo
{
    public const int FreezeHitThreshold = 5;
    public const int SleepHitThreshold = 3;
    public const float BleedingInterval = 2f;
    public const float BurnInterval = 1f;
    public const float RegenInterval = 1f;
    public const string MissText = "MISS";
    public static readonly float BaseHitRate = 1f;
    public static readonly float BaseHitRateReduction = 0.01f;
    public static readonly float LowestHitRate = 0.5f;
    /// <summary>
    /// Reads and writes pass through to a WorldSlot, so callers use it like a plain static while
    /// the value itself lives in the slot. The same property and slot pairing is used below for
    /// hashes, managers and stored callbacks; a new mutable static should follow it rather than be
    /// a bare field.
    /// </summary>
    public static float baseDamageReduction { get => baseDamageReductionSlot.value; set => baseDamageReductionSlot.value = value; }
    private static readonly WorldSlot<float> baseDamageReductionSlot = new();
    public static readonly float maxDamageReduction = 0.75f;

    /// <summary>
    /// The state name arrays must stay above the hash arrays built from them: static field
    /// initializers run in the order they are written, and a hash array placed first would convert
    /// a null array and throw.
    /// </summary>
    public static readonly string[] IdleStates = { "idle", "idle_1", "idle_2" };
    public static readonly string RunState = "run";
    public static readonly string[] AttackStates = { "attack_1", "attack_2", "attack_3" };
    public static readonly string[] SkillStates = { "skill_1", "skill_2", "skill_3" };
    public static readonly string DeadState = "dead";
    public static readonly string MeleeCastingState = "skill_MeleeCasting";
    public static readonly string RangeCastingState = "skill_RangeCasting";
    public static readonly string BuffCastingState = "skill_Buff";
    public static readonly string VictoryState = "victory";
    public static readonly string AttackSpeedParameter = "aspdMultiplier";
    public static readonly string MoveSpeedParameter = "movSpeedMultiplier";

    // Filled once with the class, never by a unit: every world reads the same table, so no world may write it.
    public static readonly int[] IdleStateHashes = Array.ConvertAll(IdleStates, Animator.StringToHash);
    /// <summary>
    /// This and the other single hashes are written by ComputeAnimationHashes during Awake, unlike
    /// the hash arrays, which are filled with the class. Read them only after a unit has gone
    /// through Awake.
    /// </summary>
    public static int RunStateHash { get => runStateHashSlot.value; set => runStateHashSlot.value = value; }
    private static readonly WorldSlot<int> runStateHashSlot = new();
    public static readonly int[] AttackStateHashes = Array.ConvertAll(AttackStates, Animator.StringToHash);
    public static readonly int[] SkillStateHashes = Array.ConvertAll(SkillStates, Animator.StringToHash);
    public static int DeadStateHash { get => deadStateHashSlot.value; set => deadStateHashSlot.value = value; }
    private static readonly WorldSlot<int> deadStateHashSlot = new();
    public static int MeleeCastingStateHash { get => meleeCastingStateHashSlot.value; set => meleeCastingStateHashSlot.value = value; }
    private static readonly WorldSlot<int> meleeCastingStateHashSlot = new();
    public static int RangeCastingStateHash { get => rangeCastingStateHashSlot.value; set => rangeCastingStateHashSlot.value = value; }
    private static readonly WorldSlot<int> rangeCastingStateHashSlot = new();
    public static int BuffCastingStateHash { get => buffCastingStateHashSlot.value; set => buffCastingStateHashSlot.value = value; }
    private static readonly WorldSlot<int> buffCastingStateHashSlot = new();
    public static int VictoryStateHash { get => victoryStateHashSlot.value; set => victoryStateHashSlot.value = value; }
    private static readonly WorldSlot<int> victoryStateHashSlot = new();
    public static int AttackSpeedParameterHash { get => attackSpeedParameterHashSlot.value; set => attackSpeedParameterHashSlot.value = value; }
    private static readonly WorldSlot<int> attackSpeedParameterHashSlot = new();
    public static int MoveSpeedParameterHash { get => moveSpeedParameterHashSlot.value; set => moveSpeedParameterHashSlot.value = value; }
    private static readonly WorldSlot<int> moveSpeedParameterHashSlot = new();

    /// <summary>Pool address of the floating damage texts.</summary>
    public static readonly int[] DamageTextPoolId = { 2, 0, 0 };
    /// <summary>Hit-effect pool address of the overloads without one (damage over time).</summary>
    public static readonly int[] DefaultHitEffectPoolId = { 1, 1, 0 };

    /// <summary>
    /// The manager references stay null until a manager answers RequestServices, so code that uses
    /// them has to allow for null.
    /// </summary>
    protected static IGameManager? gameManager { get => gameManagerSlot.value; set => gameManagerSlot.value = value; }
    private static readonly WorldSlot<IGameManager?> gameManagerSlot = new();
    protected static IObjectPooler? objectPooler { get => objectPoolerSlot.value; set => objectPoolerSlot.value = value; }
    private static readonly WorldSlot<IObjectPooler?> objectPoolerSlot = new();
    protected static IStageManager? stageManager { get => stageManagerSlot.value; set => stageManagerSlot.value = value; }
    private static readonly WorldSlot<IStageManager?> stageManagerSlot = new();
    protected static ISpawnManager? spawnManager { get => spawnManagerSlot.value; set => spawnManagerSlot.value = value; }
    private static readonly WorldSlot<ISpawnManager?> spawnManagerSlot = new();
    protected static IStatusCalculator? statusCalculator { get => statusCalculatorSlot.value; set => statusCalculatorSlot.value = value; }
    private static readonly WorldSlot<IStatusCalculator?> statusCalculatorSlot = new();
    protected static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();

    /// <summary>
    /// The request events carry a callback as their argument: a manager that listens answers by
    /// calling it with itself. RequestServices raises them on every enable, so a manager that
    /// starts listening late is still picked up by the next unit to come on.
    /// </summary>
    public static event Action<Action<IGameManager>>? OnGetGameManager { add => onGetGameManagerHandlers.Add(value); remove => onGetGameManagerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IGameManager>>> onGetGameManagerHandlers = new();
    public static event Action<Action<IObjectPooler>>? OnGetObjectPooler { add => onGetObjectPoolerHandlers.Add(value); remove => onGetObjectPoolerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IObjectPooler>>> onGetObjectPoolerHandlers = new();
    public static event Action<Action<IStageManager>>? OnGetStageManager { add => onGetStageManagerHandlers.Add(value); remove => onGetStageManagerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IStageManager>>> onGetStageManagerHandlers = new();
    public static event Action<Action<ISpawnManager>>? OnGetSpawnManager { add => onGetSpawnManagerHandlers.Add(value); remove => onGetSpawnManagerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<ISpawnManager>>> onGetSpawnManagerHandlers = new();
    public static event Action<Action<IStatusCalculator>>? OnGetStatusCalculator { add => onGetStatusCalculatorHandlers.Add(value); remove => onGetStatusCalculatorHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IStatusCalculator>>> onGetStatusCalculatorHandlers = new();
    public static event Action<int, int, SFXType>? OnSFXTriggered { add => onSFXTriggeredHandlers.Add(value); remove => onSFXTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int, SFXType>> onSFXTriggeredHandlers = new();
    // Declared for the coin counter animations; no unit raises them.
    public static event Action<int, Vector3>? OnCoinAnimationTriggered { add => onCoinAnimationTriggeredHandlers.Add(value); remove => onCoinAnimationTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, Vector3>> onCoinAnimationTriggeredHandlers = new();
    public static event Action<ulong, float>? OnCoinTextAnimationTriggered { add => onCoinTextAnimationTriggeredHandlers.Add(value); remove => onCoinTextAnimationTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ulong, float>> onCoinTextAnimationTriggeredHandlers = new();

    /// <summary>
    /// The callbacks handed to the managers, each created on the first request that has a listener
    /// and reused for later ones. They write only static properties and hold no unit, so it does
    /// not matter which unit made them.
    /// </summary>
    private static Action<IGameManager>? storeGameManager { get => storeGameManagerSlot.value; set => storeGameManagerSlot.value = value; }
    private static readonly WorldSlot<Action<IGameManager>?> storeGameManagerSlot = new();
    private static Action<IObjectPooler>? storeObjectPooler { get => storeObjectPoolerSlot.value; set => storeObjectPoolerSlot.value = value; }
    private static readonly WorldSlot<Action<IObjectPooler>?> storeObjectPoolerSlot = new();
    private static Action<IStageManager>? storeStageManager { get => storeStageManagerSlot.value; set => storeStageManagerSlot.value = value; }
    private static readonly WorldSlot<Action<IStageManager>?> storeStageManagerSlot = new();
    private static Action<ISpawnManager>? storeSpawnManager { get => storeSpawnManagerSlot.value; set => storeSpawnManagerSlot.value = value; }
    private static readonly WorldSlot<Action<ISpawnManager>?> storeSpawnManagerSlot = new();
    private static Action<IStatusCalculator>? storeStatusCalculator { get => storeStatusCalculatorSlot.value; set => storeStatusCalculatorSlot.value = value; }
    private static readonly WorldSlot<Action<IStatusCalculator>?> storeStatusCalculatorSlot = new();

    public SOAIGlobalSetting? globalSetting;
    /// <summary>
    /// Starts as an empty template instead of null, because Awake, UpdateStatus and SetupAI read it
    /// without a check. Whoever assigns it must do so before the unit is enabled for the new stats
    /// to count in that life.
    /// </summary>
    public SOAI aiData = new();
    protected bool canBackStab;
    protected int combo;
    protected bool isDoingSomething;
    protected AIType type;
    protected AIState currentState;
    public Transform? targetPools;
    protected Status status = new();
    protected float _attackTimer;
    protected bool _isAttackTimerRunning;
    protected WorldText? txtSkillName;
    private Vector3 skillNameRestingPlace;
    /// <summary>
    /// Normally the very list held by aiData, not a copy: adding or removing here would change the
    /// template and every unit that reads it.
    /// </summary>
    protected List<SOSkill> skills = new();

    // A unit whose template lists no skills reads this one, emptied each time: a fresh list on every respawn was
    // garbage for each death of a long fight.
    private readonly List<SOSkill> noSkills = new();

    protected List<SOSkill> NoSkills()
    {
        noSkills.Clear();
        return noSkills;
    }
    protected bool isOnSkill;
    protected int skillIDToUse;
    /// <summary>
    /// These three lists share the skill's index. SetupAI rebuilds the two cooldown lists to the
    /// length of skills, while the usage counts are only topped up there, so counts carry over from
    /// one life to the next.
    /// </summary>
    protected List<float> skillCoolDown = new();
    protected List<bool> isSkillCoolDown = new();
    protected List<int> skillUsageCounts = new();
    /// <summary>
    /// Active debuffs and their two timer lists. SetupAI empties all three together; clearing one
    /// alone would leave the others out of step with it.
    /// </summary>
    protected List<DeBuffType> currentDeBuffs = new();
    protected List<float> deBuffTimers = new();
    protected List<float> deBuffDamageTimers = new();
    protected bool isHandleDeBuffTimerRunning;
    /// <summary>
    /// The running skill effects with their timers and intervals, also emptied together. The
    /// capacity of 10 only avoids growing the lists in a fight and is no upper limit.
    /// </summary>
    protected List<AISkillEffectData> currentSkillEffects = new(10);
    protected List<float> skillEffectTimers = new(10);
    protected List<float> skillEffectIntervals = new(10);
    protected bool isHandleSkillEffectTimerRunning;
    protected List<SkillEffectStatusBuffIndexData> appliedSkillEffectStatusBuffIndexes = new(5);
    protected Coroutine? victoryRoutine;
    protected WaitForSeconds victoryDelay = new(0.05f);
    protected bool isVictoryStarted;
    protected GameObject? statusBar;
    protected Transform? hpFill;
    protected SkillEffectIndicatorHolder? skillEffectIndicators;
    protected AIPathfinder? pathfinder;
    protected AIDestinationSetter? destinationSetter;
    private float rangeAttackRadius;
    public SpriteRenderer[] spriteRenderers = Array.Empty<SpriteRenderer>();
    protected Animator? animator;
    protected Rigidbody2D? body;
    protected BoxCollider2D? hitBox;
    protected Weapon? weapon;
    /// <summary>
    /// One slot for each of the three attack states. A slot stays null when the weapon has fewer
    /// slash children.
    /// </summary>
    protected readonly Transform?[] comboObjects = new Transform?[3];
    protected Transform? hitEffectAnchor;
    protected MeshRenderer? meshRenderer;
    protected SkeletonAnimation? skeleton;
    protected SkeletonPainter? painter;
    protected bool hasMeshRenderer;
    protected Vector3 leftFacingScale = new(-1f, 1f, 1f);
    protected Vector3 rightFacingScale = new(1f, 1f, 1f);
    protected LayerMask targetLayerMask;
    protected Vector3 hpFillDefaultScale = new(1f, 1f, 1f);
    protected SOStatusCalculationConfig? statusCalculationConfig;
    private bool canAttackTargetBase;

    public List<float> SkillCoolDown => skillCoolDown;
    /// <summary>
    /// Replace the object only while the unit is off: SubscribeHp binds the bar to the status held
    /// on enable, and UnsubscribeHp works on the one held on disable.
    /// </summary>
    public Status Status { get => status; set => status = value; }
    public int SkillIDToUse { get => skillIDToUse; set => skillIDToUse = value; }
    public bool IsDoingSomething { get => isDoingSomething; set => isDoingSomething = value; }
    public List<SOSkill> Skills => skills;
    public bool IsSetupStatusDone { get; set; }
    public LayerMask TargetLayer { get => targetLayerMask; set => targetLayerMask = value; }
    public SOAI AIData => aiData;
    public virtual bool CanAttackTarget { get => canAttackTargetBase; set => canAttackTargetBase = value; }
    public bool CanBackStab { get => canBackStab; set => canBackStab = value; }
    public AIDestinationSetter? AIDestination => destinationSetter;
    public virtual float RangeAttackRadius { get => rangeAttackRadius; set => rangeAttackRadius = value; }
    public AIState CurrentState { get => currentState; set => currentState = value; }
    public AIType Type { get => type; set => type = value; }
    public bool IsOnSkill => isOnSkill;
    public int Combo => combo;
    public AIPathfinder? Pathfinder => pathfinder;
    public Weapon? UnitWeapon => weapon;
    /// <summary>
    /// These read-only properties are live views of the unit's own lists, not snapshots, so their
    /// contents and counts change as effects start and end, and a reader must not keep an index
    /// across frames.
    /// </summary>
    public IReadOnlyList<AISkillEffectData> CurrentSkillEffects => currentSkillEffects;
    public IReadOnlyList<float> SkillEffectTimers => skillEffectTimers;
    public IReadOnlyList<DeBuffType> CurrentDeBuffs => currentDeBuffs;
    public IReadOnlyList<bool> IsSkillCoolDown => isSkillCoolDown;
    public IReadOnlyList<int> SkillUsageCounts => skillUsageCounts;
    public float AttackTimer => _attackTimer;
    public bool IsAttackTimerRunning => _isAttackTimerRunning;
    public Animator? UnitAnimator => animator;
    public SkeletonAnimation? UnitSkeleton => skeleton;

    /// <summary>
    /// These callbacks are plain delegate properties, not events: assigning with = drops whoever
    /// was listening before, and += adds to them. Neither OnDisable nor OnEnable clears them, so
    /// they last through a switch off and on until their owner removes them.
    /// </summary>
    public Action<SOSkill>? OnSkillUsed { get; set; }
    public Action? OnAnySkillEnded { get; set; }
    public Action<SOSkill>? OnSkillCooldownFinished { get; set; }
    public Action? OnAttack { get; set; }
    public Action? OnCritHit { get; set; }

    // ---- creation, enable, disable -----------------------------------------------------------------------

    protected override void Awake()
    {
        pathfinder = GetComponent<AIPathfinder>();
        destinationSetter = GetComponent<AIDestinationSetter>();
        // Without a child 0 the four visual parts below stay null, and the unit still works but
        // plays no animation, since the animation methods go through a null check on animator.
        var visual = ChildOrNull(transform, 0);
        if (visual is not null)
        {
            animator = visual.GetComponent<Animator>();
            meshRenderer = visual.GetComponent<MeshRenderer>();
            skeleton = visual.GetComponent<SkeletonAnimation>();
            painter = visual.GetComponent<SkeletonPainter>();
        }
        hasMeshRenderer = meshRenderer is not null;
        // Has to happen before the first OnEnable, because UpdateStatus already passes the speed
        // parameter hashes to the animator. Each unit repeats it with the same names and so the
        // same results.
        ComputeAnimationHashes();
        body = GetComponent<Rigidbody2D>();
        hitBox = GetComponent<BoxCollider2D>();
        weapon = ChildOrNull(transform, 1)?.GetComponent<Weapon>();

        var comboParent = ChildOrNull(ChildOrNull(ChildOrNull(transform, 1), 1), 0);
        if (comboParent is not null)
        {
            // Stops at the shorter of the two: with five children only the first three are stored
            // and switched off, and the other two are left as they are.
            for (var i = 0; i < comboParent.childCount && i < comboObjects.Length; i++)
            {
                var child = comboParent.GetChild(i);
                comboObjects[i] = child;
                child.gameObject.SetActive(false);
            }
        }

        skills = aiData.skills ?? NoSkills();
        // The one place where usage counts go back to zero. They are sized here with the skills so
        // that index i is valid for skills[i].
        skillUsageCounts.Clear();
        for (var i = 0; i < skills.Count; i++) skillUsageCounts.Add(0);

        var bar = ChildOrNull(transform, 2);
        statusBar = bar?.gameObject;
        hpFill = ChildOrNull(ChildOrNull(bar, 0), 0);
        skillEffectIndicators = ChildOrNull(bar, 1)?.GetComponent<SkillEffectIndicatorHolder>();
        if (weapon is not null) weapon.holder = transform;
        txtSkillName = ChildOrNull(ChildOrNull(transform, 6), 0)?.GetComponent<WorldText>();
        // Remembered before anything moves the label; LateUpdate hands this local position to
        // SkillNameLabels.Keep while the label is showing.
        if (txtSkillName is not null) skillNameRestingPlace = txtSkillName.transform.localPosition;
        hitEffectAnchor = ChildOrNull(transform, 7);
        // Room for the effects that will come to stay under it, reserved now: a unit first reached in the middle of
        // a fight (by a skill's shot, say) would otherwise grow the list then.
        hitEffectAnchor?.EnsureChildCapacity(HitEffectAnchorRoom);
    }

    /// <summary>
    /// Accepts a null parent and gives null for an index past the last child, which is what lets
    /// Awake nest the calls: for 1/1/0 a gap at any level simply yields null at the end. It does
    /// not check for a negative index.
    /// </summary>
    private static Transform? ChildOrNull(Transform? parent, int index) =>
        parent is not null && index < parent.childCount ? parent.GetChild(index) : null;

    private static void ComputeAnimationHashes()
    {
        RunStateHash = Animator.StringToHash(RunState);
        DeadStateHash = Animator.StringToHash(DeadState);
        MeleeCastingStateHash = Animator.StringToHash(MeleeCastingState);
        RangeCastingStateHash = Animator.StringToHash(RangeCastingState);
        BuffCastingStateHash = Animator.StringToHash(BuffCastingState);
        VictoryStateHash = Animator.StringToHash(VictoryState);
        AttackSpeedParameterHash = Animator.StringToHash(AttackSpeedParameter);
        MoveSpeedParameterHash = Animator.StringToHash(MoveSpeedParameter);
    }

    protected override void Start() => InitUnit();

    /// <summary>
    /// Runs from Start, so once in the unit's life and after its first OnEnable. Work that must be
    /// repeated at each respawn belongs in UpdateStatus or SetupAI instead.
    /// </summary>
    protected virtual void InitUnit()
    {
        // Made with the unit, as its pooled copy is: its first death in a long fight then allocates nothing either.
        PrepareDeathSequence();
        ReserveCoroutines(4);
        rightFacingScale = new Vector3(1f, 1f, 1f);
        leftFacingScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>Units switched on or off so far: a target pool's walk is made again once any unit comes on or goes off.</summary>
    internal static int UnitsSwitched { get => unitsSwitchedSlot.value; private set => unitsSwitchedSlot.value = value; }
    private static readonly WorldSlot<int> unitsSwitchedSlot = new();

    /// <summary>
    /// The order matters. Services come first so the setup steps can use them; UpdateStatus sets
    /// the skills list that SetupAI then sizes its cooldown lists from. The bar is bound only after
    /// the hp has been refilled, so it is put to its full scale by hand further down.
    /// </summary>
    protected override void OnEnable()
    {
        // Counted up here and in OnDisable, never down: one unit going off and another coming on
        // moves the count from 10 to 12, so a reader comparing it with its stored value still
        // notices, which a count of active units would miss.
        UnitsSwitched++;
        RequestServices();
        UpdateStatus();
        SetupAI();
        SubscribeHp();
        currentState = AIState.Idle;
        if (pathfinder is not null) pathfinder.CanMove = true;
        isDoingSomething = false;
        var bones = skeleton?.skeleton;
        if (bones is not null) bones.a = 1f;
        if (statusBar is not null) statusBar.SetActive(true);
        if (hpFill is not null) hpFill.localScale = hpFillDefaultScale;
        // Repeats until the CancelInvoke in OnDisable. RefreshTarget is called by name, so it has
        // to keep a signature that InvokeRepeating can call.
        if (RefreshesTargets) InvokeRepeating(nameof(RefreshTarget), 0.3f, 0.3f);
    }

    /// <summary>Whether the unit looks for its closest target again every 0.3 s.</summary>
    protected virtual bool RefreshesTargets => true;

    // Switching off already drops the unit's timed calls and routines; the health bar is unbound here.
    protected override void OnDisable()
    {
        UnitsSwitched++;
        // Ends the target refresh too, so OnEnable can start it again without two of them running
        // side by side.
        CancelInvoke();
        ClearPushes();
        StopStunTimer();
        // The release of the last cast was a timed call, cancelled above: a unit back from its pool casts again.
        isOnSkill = false;
        isCastUnderway = false;
        UnsubscribeHp();
    }

    /// <summary>Asks the managers for themselves; a manager that does not answer leaves the earlier reference.</summary>
    public static void RequestServices()
    {
        // When nobody listens the whole call is skipped, including the creation of the stored
        // callback, and the property keeps what it had.
        onGetGameManagerHandlers.value?.Invoke(storeGameManager ??= m => gameManager = m);
        onGetObjectPoolerHandlers.value?.Invoke(storeObjectPooler ??= p => objectPooler = p);
        onGetStageManagerHandlers.value?.Invoke(storeStageManager ??= m => stageManager = m);
        onGetSpawnManagerHandlers.value?.Invoke(storeSpawnManager ??= m => spawnManager = m);
        onGetStatusCalculatorHandlers.value?.Invoke(storeStatusCalculator ??= c => statusCalculator = c);
        playerData = PlayerData.Instance;
    }

    /// <summary>
    /// Copies the template's base values into the unit's own status, so changes made during a fight
    /// never reach aiData, and refills the hp. Overrides that change the skills must do it here,
    /// before SetupAI sizes the cooldown lists.
    /// </summary>
    public virtual void UpdateStatus()
    {
        type = aiData.type;
        canBackStab = aiData.canBackStab;
        status.attack.BaseValue = aiData.baseAtk;
        // Set before the hp line, which reads FinalValue: the other way round the unit would be
        // filled to the maximum of its previous base.
        status.maxHp.BaseValue = aiData.baseMaxHp;
        status.Hp = status.maxHp.FinalValue;
        status.aspd.BaseValue = aiData.baseAspd;
        status.movementSpeed.BaseValue = aiData.baseMovementSpeed;
        UpdateAttackSpeedAnim();
        UpdateMoveSpeedAnim();
        status.ClearAllBuffValues();
        skills = aiData.skills ?? NoSkills();
    }

    public virtual void SetupAI()
    {
        type = aiData.type;
        RangeAttackRadius = aiData.rangeAttackRadius;
        // Ranged units halt at their attack distance instead of walking up to the target. The
        // value is read back through the virtual property, so an override of RangeAttackRadius
        // decides the distance as well.
        if (aiData.type == AIType.Ranged && pathfinder is not null) pathfinder.endReachedDistance = RangeAttackRadius;
        canBackStab = aiData.canBackStab;
        StopAttacking();
        isOnSkill = false;
        isCastUnderway = false;
        status.ClearAllBuffValues();
        skillCoolDown.Clear();
        isSkillCoolDown.Clear();
        // Every skill starts ready: no time left and not cooling down. With three skills both
        // lists end up with exactly three entries.
        for (var i = 0; i < skills.Count; i++)
        {
            skillCoolDown.Add(0f);
            isSkillCoolDown.Add(false);
        }
        while (skillUsageCounts.Count < skills.Count) skillUsageCounts.Add(0);
        currentDeBuffs.Clear();
        deBuffTimers.Clear();
        deBuffDamageTimers.Clear();
        // Switches off visuals left over from the last life. It must come before the list is
        // cleared, since the objects are reached through its entries; one destroyed in the
        // meantime is passed over by the IsAlive test.
        for (var i = 0; i < currentSkillEffects.Count; i++)
        {
            var objects = currentSkillEffects[i].targetVFXs;
            if (objects is null) continue;
            foreach (var o in objects)
                if (o is not null && IsAlive(o)) o.SetActive(false);
        }
        currentSkillEffects.Clear();
        skillEffectTimers.Clear();
        skillEffectIntervals.Clear();
        appliedSkillEffectStatusBuffIndexes.Clear();
        // Called after the lists are empty, so the status bar no longer shows icons from the
        // previous life.
        UpdateSkillEffectIndicators();
    }

    // Lower on screen is nearer the viewer: the body draws in front of units above it.
    protected override void LateUpdate()
    {
        if (painter is not null) painter.sortingOrder = DepthSortingOrder(transform.position.Y);
        if (txtSkillName is not null && txtSkillName.gameObject.activeSelf) SkillNameLabels.Keep(txtSkillName, skillNameRestingPlace);
    }

    /// <summary>
    /// Hundredths of a unit, negated: y = 1.25 gives -125 and y = -0.5 gives 50, so the lower unit
    /// has the higher order and is drawn on top. Units less than about 0.01 apart in height can
    /// share the same order.
    /// </summary>
    public static int DepthSortingOrder(float y) => -(int)MathF.Round(y * 100f);

    // ---- animation ---------------------------------------------------------------------------------------

    protected virtual void PlayIdleAnim() => animator?.Play(IdleStateHashes[0]);
    protected virtual void PlayRunAnim() => animator?.Play(RunStateHash);
    /// <summary>
    /// The clamp keeps the index inside the three attack states whatever combo holds: a combo of 3
    /// still plays the last one, attack_3.
    /// </summary>
    protected virtual void PlayAttackAnim() => animator?.Play(AttackStateHashes[Math.Clamp(combo, 0, 2)]);
    protected virtual void PlayDeadAnim() => animator?.Play(DeadStateHash);
    protected virtual void PlayMeleeCastAnim() => animator?.Play(MeleeCastingStateHash);
    protected virtual void PlayRangeCastAnim() => animator?.Play(RangeCastingStateHash);

    protected virtual void UpdateAttackSpeedAnim() => UpdateAttackSpeedAnim(status.aspd.FinalValue);

    /// <summary>
    /// Attacks are never played slower than normal: a value of 0.6 is sent as 1, while 1.8 goes
    /// through unchanged. Only the animation is affected here, not the stat.
    /// </summary>
    protected void UpdateAttackSpeedAnim(float value)
    {
        animator?.SetFloat(AttackSpeedParameterHash, MathF.Max(value, 1f));
    }

    protected virtual void UpdateMoveSpeedAnim() => UpdateMoveSpeedAnim(status.movementSpeed.FinalValue);

    /// <summary>
    /// Sets the run animation and the walking speed from one value, but limits only the animation.
    /// At 6 the animator gets 5 while the pathfinder gets 9; at 1 they get 2 and 1.5.
    /// </summary>
    protected void UpdateMoveSpeedAnim(float value)
    {
        animator?.SetFloat(MoveSpeedParameterHash, Math.Clamp(value, 2f, 5f));
        if (pathfinder is not null)
        {
            pathfinder.maxSpeed = 1.5f * value;
            // Sent along with the new maximum so that the change applies to the current speed too,
            // not just to its limit.
            pathfinder.ForceSetSpeed(1.5f * value);
        }
    }

    // ---- health bar ----------------------------------------------------------------------------------------

    // Made once: a method group handed over is a new delegate at every respawn and every death.
    private Action? hpBarHandOver;

    /// <summary>
    /// UpdateHpBar is virtual, so the stored delegate runs the override of a derived unit.
    /// </summary>
    protected virtual void SubscribeHp() => status.SubscribeHpUpdated(hpBarHandOver ??= UpdateHpBar);

    protected virtual void UnsubscribeHp()
    {
        // A null delegate means the bar was never bound, so there is nothing to remove.
        if (hpBarHandOver is not null) status.UnsubscribeHpUpdated(hpBarHandOver);
    }

    /// <summary>
    /// The cast makes this a float division: 30 hp of 120 gives 0.25, where a whole-number division
    /// would give 0.
    /// </summary>
    protected virtual void UpdateHpBar() => SetHpFill((float)status.hp / status.maxHp.FinalValue);

    /// <summary>
    /// Scales the fill along X only. A maximum of 0 with 0 hp divides to NaN and is shown as a full
    /// bar, because a NaN scale would spoil the transform; hp above the maximum, say 150 of 100, is
    /// capped at 1.
    /// </summary>
    protected void SetHpFill(float fraction)
    {
        if (hpFill is null) return;
        var scale = hpFill.localScale;
        scale.X = float.IsNaN(fraction) ? 1f : MathF.Min(fraction, 1f);
        // The scale is a struct, so the local copy has to be written back for the change to show.
        hpFill.localScale = scale;
    }

    /// <summary>
    /// Static, so code without a unit can ask for a sound too. With no listener the request is
    /// dropped without an error.
    /// </summary>
    public static void TriggerSFX(int listIndex, int clipIndex, SFXType type) => onSFXTriggeredHandlers.value?.Invoke(listIndex, clipIndex, type);

    // ---- unit interface ----------------------------------------------------------------------------------

    public virtual GameObject GetGameObject() => gameObject;
    public Collider2D? GetCollider() => hitBox;
    public IDamageable GetDamageable() => this;
    public AIState GetAIState() => currentState;
    public AIType GetAIType() => type;
    public SOAI? GetAIData() => aiData;
    /// <summary>
    /// The base unit has no companion data, so callers working through IUnitInfo must expect null
    /// here.
    /// </summary>
    public virtual PlayerCompanionData? GetPlayerCompanionData() => null;
    public Status GetStatus() => status;
    public Transform? GetWeaponMuzzleTransform() => weapon?.muzzleTransform;
    /// <summary>
    /// An empty hook, as are the two fill colour methods below: the base unit ignores the call, and
    /// a derived unit that needs to react overrides it.
    /// </summary>
    public virtual void OnSkillUpdateStatus(StatusType statusType) { }
    public UnitClass GetUnitClass() => aiData.unitClass;
    public virtual void SetMeshRendererDefaultFillColor(Color color, float fillPhase) { }
    public virtual void ResetMeshRendererDefaultFillColor() { }
}
