/*
 * Holds one gameplay scene's state and shares it with other code along two routes: static
 * properties, each backed by a WorldSlot, and instance getters that serve as the IGameManager
 * view. Awake finds the hero, copies the scene references from the instance fields into the
 * statics, derives the companion slots from the hero's children and subscribes last; Start then
 * runs the Boot coroutine. Update only keeps the idle clock. The statics outlive the component, so
 * Awake overwrites them for the new scene, and the getters that return the hero check that it is
 * still alive first.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The gameplay scene's owner of a stage run: finds the hero, publishes the scene's pools, spawn points and
/// cameras, waits for the profile and inventory, sets the hero and companions up, starts the first stage,
/// declares wins and losses and restarts stages through one timed sequence.
/// </summary>
public partial class GameManager : MonoBehaviour, IGameManager
{
    public static GameManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<GameManager?> instanceSlot = new();
    public static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();
    public static StageManager? stageManager { get => stageManagerSlot.value; set => stageManagerSlot.value = value; }
    private static readonly WorldSlot<StageManager?> stageManagerSlot = new();
    public static Transform? EnemiesPool { get => enemiesPoolSlot.value; set => enemiesPoolSlot.value = value; }
    private static readonly WorldSlot<Transform?> enemiesPoolSlot = new();
    public static Transform? EnemySpawnMarkPool { get => enemySpawnMarkPoolSlot.value; set => enemySpawnMarkPoolSlot.value = value; }
    private static readonly WorldSlot<Transform?> enemySpawnMarkPoolSlot = new();
    public static Transform? EnemySpawnPositions { get => enemySpawnPositionsSlot.value; set => enemySpawnPositionsSlot.value = value; }
    private static readonly WorldSlot<Transform?> enemySpawnPositionsSlot = new();
    public static Transform? PlayersPool { get => playersPoolSlot.value; set => playersPoolSlot.value = value; }
    private static readonly WorldSlot<Transform?> playersPoolSlot = new();
    public static Transform? PlayerCompanionPool { get => playerCompanionPoolSlot.value; set => playerCompanionPoolSlot.value = value; }
    private static readonly WorldSlot<Transform?> playerCompanionPoolSlot = new();
    public static Transform? PlayerCompanionSpawnMarkPool { get => playerCompanionSpawnMarkPoolSlot.value; set => playerCompanionSpawnMarkPoolSlot.value = value; }
    private static readonly WorldSlot<Transform?> playerCompanionSpawnMarkPoolSlot = new();
    public static Transform? PlayerSpawnPosition { get => playerSpawnPositionSlot.value; set => playerSpawnPositionSlot.value = value; }
    private static readonly WorldSlot<Transform?> playerSpawnPositionSlot = new();
    public static Transform? PlayerTargetPosition { get => playerTargetPositionSlot.value; set => playerTargetPositionSlot.value = value; }
    private static readonly WorldSlot<Transform?> playerTargetPositionSlot = new();
    public static Transform? SkillPool { get => skillPoolSlot.value; set => skillPoolSlot.value = value; }
    private static readonly WorldSlot<Transform?> skillPoolSlot = new();
    public static List<VirtualCamera> VirtualCameras { get => virtualCamerasSlot.value; set => virtualCamerasSlot.value = value; }
    /// <summary>
    /// The slot gets a factory, so reading the property before Awake has run yields an empty list
    /// to loop over instead of null.
    /// </summary>
    private static readonly WorldSlot<List<VirtualCamera>> virtualCamerasSlot = new(() => new());
    public static Camera? MainCamera { get => mainCameraSlot.value; set => mainCameraSlot.value = value; }
    private static readonly WorldSlot<Camera?> mainCameraSlot = new();
    public static Player? Player { get => playerSlot.value; set => playerSlot.value = value; }
    private static readonly WorldSlot<Player?> playerSlot = new();
    /// <summary>
    /// Equals the child count of PlayerCompanionSlot as Awake found it, and so the length of
    /// PlayerCompanionSlotUsed; change the three together.
    /// </summary>
    public static int MaxCompanionPlayerCanHave { get => maxCompanionPlayerCanHaveSlot.value; set => maxCompanionPlayerCanHaveSlot.value = value; }
    private static readonly WorldSlot<int> maxCompanionPlayerCanHaveSlot = new();
    public static Transform? PlayerCompanionSlot { get => playerCompanionSlotSlot.value; set => playerCompanionSlotSlot.value = value; }
    private static readonly WorldSlot<Transform?> playerCompanionSlotSlot = new();
    /// <summary>
    /// Index i stands for child i of PlayerCompanionSlot, and true means taken. Whoever places a
    /// companion sets the flag, as GetPlayerCompanionEmptySlot only reads it.
    /// </summary>
    public static List<bool> PlayerCompanionSlotUsed { get => playerCompanionSlotUsedSlot.value; set => playerCompanionSlotUsedSlot.value = value; }
    private static readonly WorldSlot<List<bool>> playerCompanionSlotUsedSlot = new(() => new());
    public static bool IsSetupDone { get => isSetupDoneSlot.value; set => isSetupDoneSlot.value = value; }
    private static readonly WorldSlot<bool> isSetupDoneSlot = new();

    /// <summary>
    /// The accessors are written out, so the event itself cannot be invoked: raising it goes
    /// through the private handlers field beneath it, which keeps raising inside this class. The
    /// static events that follow work the same way.
    /// </summary>
    public static event Action<int>? OnStartGame { add => onStartGameHandlers.Add(value); remove => onStartGameHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onStartGameHandlers = new();
    public static event Action<int>? OnWinGame { add => onWinGameHandlers.Add(value); remove => onWinGameHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onWinGameHandlers = new();
    public static event Action<GameMode, int, int>? OnGameRestarted { add => onGameRestartedHandlers.Add(value); remove => onGameRestartedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<GameMode, int, int>> onGameRestartedHandlers = new();
    public static event Action<GameMode, int, int>? OnStageWin { add => onStageWinHandlers.Add(value); remove => onStageWinHandlers.Remove(value); }
    private static readonly WorldEvent<Action<GameMode, int, int>> onStageWinHandlers = new();
    public static event Action<GameMode, int, int>? OnStageLose { add => onStageLoseHandlers.Add(value); remove => onStageLoseHandlers.Remove(value); }
    private static readonly WorldEvent<Action<GameMode, int, int>> onStageLoseHandlers = new();
    public static event Action<string, NicknameCheckResult>? OnChangeNicknameRequestResult { add => onChangeNicknameRequestResultHandlers.Add(value); remove => onChangeNicknameRequestResultHandlers.Remove(value); }
    private static readonly WorldEvent<Action<string, NicknameCheckResult>> onChangeNicknameRequestResultHandlers = new();
    public static event Action<PlayerCompanionData>? OnPlayerCompanionStatusUpdated { add => onPlayerCompanionStatusUpdatedHandlers.Add(value); remove => onPlayerCompanionStatusUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onPlayerCompanionStatusUpdatedHandlers = new();

    public Coroutine? restartRoutine;
    public Action<GameMode, int, int>? OnStageStarted { get; set; }
    public Action<GameMode, int, int>? OnStageRestarting { get; set; }
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOSpawnerGlobalSettings? soSpawnerGlobalSettings;
    public SOAdBuffGlobalSettings? soAdBuffGlobalSettings;
    public SOZadIreGlobalSettings? soZadIreGlobalSettings;
    public Inventory? inventory;
    public float playerIdleTime;
    /// <summary>
    /// Awake copies these references into the static properties once. Assigning a field later
    /// changes what getters such as GetEnemiesPool return but not the static, and the reverse holds
    /// too.
    /// </summary>
    public Transform? _enemiesPool, _enemySpawnMarkPool, _enemySpawnPositions, _playerPool, _playerCompanionPool,
        _playerCompanionSpawnMarkPool, _playerSpawnPosition, _playerTargetPostiion, _skillPool;
    public List<VirtualCamera> _virtualCameras = new();
    public Camera? _mainCamera;
    /// <summary>
    /// Entries may be null, so the loops over this array test each one. FindCompanion searches it
    /// and ResetAllAI walks it, while currentPlayerCompanions is the separate array that
    /// GetCurrentPlayerCompanions copies out.
    /// </summary>
    public PlayerCompanion[] playerCompanions = Array.Empty<PlayerCompanion>();
    public PlayerCompanion?[] currentPlayerCompanions = Array.Empty<PlayerCompanion?>();
    public bool isTestingCompanion;
    public int currentBackground;
    public List<Sprite> sprBackgrounds = new();
    public List<SpriteRenderer> objBackgrounds = new();
    public ParallaxBackground[] parallaxBackgrounds = Array.Empty<ParallaxBackground>();
    /// <summary>
    /// GetGameMode reports this value as it is, so callers must expect Any until a mode has been
    /// set.
    /// </summary>
    public GameMode currentGameMode = GameMode.Any;
    public GameMode playedGameMode = GameMode.Any;
    public int customSelectedChapter = -1;
    public int customSelectedStageLevel = -1;
    public bool isStartDungeonFromDungeonView;
    public bool isGameWin;
    public bool isStageEnded;

    public bool IsStartGameDone { get; set; }
    public bool IsGameRestarting { get; set; }
    public event Action<bool>? OnSetupEnd;
    public float PlayerIdleTime { get => playerIdleTime; set => playerIdleTime = value; }

    /// <summary>
    /// The order matters: the hero has to be found before TakeCompanionSlots reads its children,
    /// and the references are published before Subscribe.
    /// </summary>
    protected override void Awake()
    {
        // Being static, the flag can still be true from an earlier scene; lowering it first keeps
        // code that polls it from taking that old setup for this one.
        IsSetupDone = false;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Instance = SingleInstance.LastWins(Instance, this);
        // A hero left from an unloaded scene is dead: look again rather than use it.
        if (Player == null || !IsAlive(Player)) Player = GameObject.FindWithTag("Player")?.GetComponent<Player>();
        (EnemiesPool, EnemySpawnMarkPool, EnemySpawnPositions, PlayersPool, PlayerCompanionPool) =
            (_enemiesPool, _enemySpawnMarkPool, _enemySpawnPositions, _playerPool, _playerCompanionPool);
        (PlayerCompanionSpawnMarkPool, PlayerSpawnPosition, PlayerTargetPosition, SkillPool) =
            (_playerCompanionSpawnMarkPool, _playerSpawnPosition, _playerTargetPostiion, _skillPool);
        // The static and the field now share one list, so a camera added through VirtualCameras is
        // also seen by SetActiveVirtualCamera, until either is assigned another list.
        VirtualCameras = _virtualCameras;
        MainCamera = _mainCamera;
        TakeCompanionSlots();
        isGameWin = false;
        Subscribe();
    }

    /// <summary>The companion slots are the children of the hero's fifth child; one free flag per slot, afresh each scene.</summary>
    private static void TakeCompanionSlots()
    {
        // Child indexes start at 0, so the fifth child is index 4 and needs a childCount of at
        // least 5. With no hero or fewer children the slot parent is null, the maximum becomes 0
        // and the flag list is empty, so the search for a free slot returns -1.
        PlayerCompanionSlot = Player != null && Player.transform.childCount > 4 ? Player.transform.GetChild(4) : null;
        MaxCompanionPlayerCanHave = PlayerCompanionSlot?.childCount ?? 0;
        // A new bool array is all false, so every slot starts free: three slot children give three
        // false flags.
        PlayerCompanionSlotUsed = new List<bool>(new bool[MaxCompanionPlayerCanHave]);
    }

    /// <summary>
    /// Passes the current holder along with this object, because a newer manager may already have
    /// taken Instance by the time this one is destroyed. The other statics are not cleared here.
    /// </summary>
    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    protected override void Start() => StartCoroutine(Boot());

    protected override void Update() => UpdateIdleTime(Time.deltaTime);

    /// <summary>
    /// Adds dt after the reset, so a frame with input ends at dt and not at 0. From 5.0 with a dt
    /// of 0.02, input gives 0.02 and no input gives 5.02.
    /// </summary>
    internal void UpdateIdleTime(float dt)
    {
        if (Input.anyKey || Input.GetMouseButtonDown(0) || Input.GetAxis("Horizontal") != 0f || Input.GetAxis("Vertical") != 0f || Input.touchCount > 0)
            playerIdleTime = 0f;
        playerIdleTime += dt;
    }

    /// <summary>
    /// Returns the lowest free index, or -1 when none is free; flags of true, false, false give 1.
    /// Nothing is reserved, so two calls without setting the flag in between return the same slot.
    /// </summary>
    public static int GetPlayerCompanionEmptySlot()
    {
        for (var i = 0; i < PlayerCompanionSlotUsed.Count; i++)
            if (!PlayerCompanionSlotUsed[i]) return i;
        return -1;
    }

    /// <summary>
    /// The callback runs before this method returns; a null callback is ignored.
    /// </summary>
    public void ProvideGameManager(Action<IGameManager>? callback) => callback?.Invoke(this);

    public GameObject GetGameObject() => gameObject;
    public GameMode GetGameMode() => currentGameMode;
    /// <summary>
    /// Checks IsAlive as well as null because the static can still refer to a hero whose scene has
    /// been unloaded; callers then get null.
    /// </summary>
    public Transform? GetPlayerTransform() => Player != null && IsAlive(Player) ? Player.transform : null;
    public Transform? GetPlayerPool() => _playerPool;
    public IUnitInfo? GetPlayerIUnitInfo() => Player != null && IsAlive(Player) ? Player : null;
    public Status? GetPlayerStatus() => Player != null && IsAlive(Player) ? Player.Status : null;
    public Transform? GetPlayerCompanionPool() => _playerCompanionPool;

    public IUnitInfo? GetPlayerCompanion(SOCompanionData companion) => FindCompanion(companion);

    /// <summary>
    /// Matches by reference, so another data object with equal contents does not count. The first
    /// match wins, and inactive companions are found too.
    /// </summary>
    private PlayerCompanion? FindCompanion(SOCompanionData? companion)
    {
        // Without this check a null argument would match the first companion that has no data,
        // since two null references compare as equal.
        if (companion == null) return null;
        foreach (var c in playerCompanions)
            if (c != null && ReferenceEquals(c.CurPlayerCompanionData?.soCompanionData, companion)) return c;
        return null;
    }

    /// <summary>
    /// Returns a new array, so callers can replace entries without touching the manager's own.
    /// Empty places stay null, which keeps the indexes aligned with currentPlayerCompanions.
    /// </summary>
    public IUnitInfo?[] GetCurrentPlayerCompanions()
    {
        var copy = new IUnitInfo?[currentPlayerCompanions.Length];
        for (var i = 0; i < copy.Length; i++) copy[i] = currentPlayerCompanions[i];
        return copy;
    }

    public Transform? GetEnemiesPool() => _enemiesPool;
    public Transform? GetPlayerTargetPosition() => _playerTargetPostiion;

    /// <summary>
    /// Counts direct children that are active in the hierarchy, so an inactive pool gives 0 however
    /// many companions it holds.
    /// </summary>
    public int GetNumberOfPlayerCompanionsOnScene()
    {
        if (_playerCompanionPool == null) return 0;
        var n = 0;
        for (var i = 0; i < _playerCompanionPool.childCount; i++)
            if (_playerCompanionPool.GetChild(i).gameObject.activeInHierarchy) n++;
        return n;
    }

    /// <summary>
    /// Hands out the live list, not a copy: changes by the caller alter which cameras
    /// SetActiveVirtualCamera handles.
    /// </summary>
    public List<VirtualCamera> GetVirtualCameras() => _virtualCameras;
    public bool IsGameStarted() => IsStartGameDone;
    public bool IsGameWin() => isGameWin;
    public bool IsStageEnded() => isStageEnded;

    /// <summary>
    /// Companions that are inactive in the scene are skipped, whereas the hero is reset whenever it
    /// is alive.
    /// </summary>
    public void ResetAllAI()
    {
        if (Player != null && IsAlive(Player)) Player.ResetAI();
        foreach (var c in playerCompanions)
            if (c != null && c.gameObject.activeInHierarchy) c.ResetAI();
    }

    /// <summary>
    /// Drops every camera to 0 before raising one to 1, so no earlier choice can tie with the new
    /// one. An index outside the list, such as -1, leaves them all at 0.
    /// </summary>
    private void SetActiveVirtualCamera(int index)
    {
        foreach (var v in _virtualCameras) v.Priority = 0;
        if (index >= 0 && index < _virtualCameras.Count) _virtualCameras[index].Priority = 1;
    }
}
