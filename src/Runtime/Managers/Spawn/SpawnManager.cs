/*
 * Holds the state that the spawning routines share and lets callers start, stop and reset them.
 * Start caches the other managers, and TrySpawningEnemies then picks the spawning path by game
 * mode, but does nothing while isSpawningEnemiesStarted is raised. StopSpawnEnemy ends the
 * routines without lowering that flag, and ResetSpawnEnemy lowers it without ending them, so a
 * restart in the middle of spawning needs both. The closest-enemy search, the all-dead check and
 * the group switch walk spawnedEnemyObjs, the list the side-mode routines fill.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Puts enemies on the stage: a chapter stage's waves ahead of the hero, spawn marks first; a dungeon's timed
/// batches; the tower's single enemy. Keeps the spawned enemies, answers the units' closest-enemy queries,
/// places companions into the hero's slots and watches for a chapter stage to be cleared.
/// </summary>
public partial class SpawnManager : MonoBehaviour, ISpawnManager
{
    public static SpawnManager? Instance { get => instanceSlot.value; internal set => instanceSlot.value = value; }
    private static readonly WorldSlot<SpawnManager?> instanceSlot = new();
    private static IObjectPooler? objectPooler { get => objectPoolerSlot.value; set => objectPoolerSlot.value = value; }
    private static readonly WorldSlot<IObjectPooler?> objectPoolerSlot = new();
    private static StageManager? stageManager { get => stageManagerSlot.value; set => stageManagerSlot.value = value; }
    private static readonly WorldSlot<StageManager?> stageManagerSlot = new();
    private static Player? player { get => playerSlot.value; set => playerSlot.value = value; }
    private static readonly WorldSlot<Player?> playerSlot = new();

    public static event Action? OnSpawnPlayerCompanion { add => onSpawnPlayerCompanionHandlers.Add(value); remove => onSpawnPlayerCompanionHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onSpawnPlayerCompanionHandlers = new();
    public static event Action? OnRemovePlayerCompanionAction { add => onRemovePlayerCompanionActionHandlers.Add(value); remove => onRemovePlayerCompanionActionHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onRemovePlayerCompanionActionHandlers = new();

    public SOSpawnerGlobalSettings? spawnerSettings;
    public float enemySpawnMarkRate = 0.75f;
    public float delayBetweenSpawnCheck = 0.5f;
    public Transform? centerSpawnPointTransform;
    public Transform[] randomTargetTransforms = Array.Empty<Transform>();
    /// <summary>
    /// Null until a spawn routine or GetSpawnedEnemies creates it. The side-mode routines clear it
    /// instead of replacing it, so a reference handed out earlier keeps showing the current
    /// enemies.
    /// </summary>
    public List<GameObject>? spawnedEnemyObjs;
    public List<Enemy>? spawnedEnemies;
    public bool isCheckingToSpawnEnemy;
    public bool isSpawnNormalStageEnemiesCheckSuccess;
    public bool isSpawningEnemiesStarted;
    public bool canForceSpawn;
    public bool isSpawningEnemiesPerWaveOnQueue;
    public float spawnEnemyCheckIntervalTimer;
    public float spawnEnemyDelayAfterSpawnMarkTimer;
    public float forceSpawnEnemyIntervalTimer;
    public List<SpawnGroupData> curSpawnGroupDatas = new();
    public List<GameObject> spawnMarks = new();
    public bool isShowSpawnRuntimeInfoText;
    public Text? txtSpawnRuntimeInfo;
    public Button? btnDebugSpawn;
    public Coroutine? spawnRoutine;
    private Coroutine? watchRoutine;
    private readonly WaitForSeconds watchWait = new(0.25f);
    private readonly WaitForSeconds watchStartWait = new(2f);
    public int currentGroupSpawnCount = 5;
    public int currentEnemiesPerGroup = 7;

    /// <summary>
    /// Without a settings asset each read builds a new default SpawnerSettings, so a change made to
    /// the result is not kept.
    /// </summary>
    private SpawnerSettings Settings => spawnerSettings?.data ?? new SpawnerSettings();
    /// <summary>
    /// Looks up StageManager.Instance again when the cached stage is null or no longer alive; Hero
    /// does the same for the player.
    /// </summary>
    private StageManager? Stage => stageManager != null && IsAlive(stageManager) ? stageManager : stageManager = StageManager.Instance;
    private IObjectPooler? Pooler => objectPooler ??= ObjectPoolerManager.Instance;

    private readonly ListenKey enemyEvents = new();

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        Listen(enemyEvents, () =>
        {
            // A unit that asks for the spawn manager passes a callback, and ProvideSpawnManager
            // calls it with this instance.
            AIBase.OnGetSpawnManager += ProvideSpawnManager;
            Hook(() => Enemy.OnReachedRandomTargetDestination, hook => Enemy.OnReachedRandomTargetDestination = hook, MoveRoamingEnemyTarget);
        });
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    /// <summary>
    /// A manager that is not there yet leaves null in the cache, and Stage, Hero and Pooler look it
    /// up again on use. The debug text and button start with the same visibility; the button then
    /// toggles the text alone.
    /// </summary>
    protected override void Start()
    {
        objectPooler = ObjectPoolerManager.Instance;
        stageManager = StageManager.Instance;
        player = GameManager.Player;
        if (txtSpawnRuntimeInfo != null)
        {
            txtSpawnRuntimeInfo.gameObject.SetActive(isShowSpawnRuntimeInfoText);
        }
        if (btnDebugSpawn != null)
        {
            btnDebugSpawn.gameObject.SetActive(isShowSpawnRuntimeInfoText);
            btnDebugSpawn.onClick.AddListener(() =>
            {
                if (txtSpawnRuntimeInfo != null) txtSpawnRuntimeInfo.gameObject.SetActive(!txtSpawnRuntimeInfo.gameObject.activeSelf);
            });
        }
    }

    public void ProvideSpawnManager(Action<ISpawnManager>? callback) => callback?.Invoke(this);

    private static Player? Hero => player != null && IsAlive(player) ? player : player = GameManager.Player;

    /// <summary>
    /// Measures the hero's distance to each listed enemy and keeps the smallest. Missing or
    /// inactive objects, those without an AIBase and units in the Dead state are passed over.
    /// Returns null when there is no hero, no list or no enemy left to choose.
    /// </summary>
    public GameObject? GetClosestEnemyFromPlayer()
    {
        var hero = Hero;
        if (spawnedEnemyObjs == null || hero == null) return null;
        var from = hero.transform.position;
        GameObject? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var go in spawnedEnemyObjs)
        {
            if (go == null || !go.activeInHierarchy) continue;
            var unit = go.GetComponent<AIBase>();
            if (unit == null || unit.CurrentState == AIState.Dead) continue;
            var d = Vector3.Distance(from, go.transform.position);
            // The start value of infinity lets the first valid enemy in. The strict comparison
            // keeps the earlier one on a tie: distances 5, 3, 3 give the second enemy.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = go;
            }
        }
        return best;
    }

    /// <summary>
    /// Hands out the live list, not a copy, so what a caller adds or removes also changes the
    /// results of the other queries.
    /// </summary>
    public List<GameObject> GetSpawnedEnemies() => spawnedEnemyObjs ??= new List<GameObject>();

    public void StartSpawnEnemies(GameMode mode) => TrySpawningEnemies(mode);

    public void TrySpawningEnemies(GameMode mode)
    {
        if (isSpawningEnemiesStarted) return;
        Debug.Log("[game] [spawn] spawning enemy phase 1");
        // ResetSpawnEnemy can lower the started flag while a routine is still running; that
        // routine is stopped here, or two would fill the same list.
        if (spawnRoutine != null) StopCoroutine(spawnRoutine);
        spawnRoutine = null;
        isSpawningEnemiesStarted = false;
        Debug.Log("[game] [spawn] spawning enemy phase 2");
        switch (mode)
        {
            case GameMode.Deradedaradu: spawnRoutine = StartCoroutine(SpawnDeradedaraduEnemy()); break;
            case GameMode.Dungeon: spawnRoutine = StartCoroutine(SpawnDungeonEnemies()); break;
            case GameMode.Normal: SetupNormalStage(); break;
        }
        Debug.Log("[game] [spawn] spawning enemy phase 100");
    }

    /// <summary>
    /// Ends each coroutine started on this manager, a companion still waiting for its frame
    /// included. Enemies already on the stage stay there, and isSpawningEnemiesStarted keeps its
    /// value until ResetSpawnEnemy lowers it.
    /// </summary>
    public void StopSpawnEnemy()
    {
        StopAllCoroutines();
        spawnRoutine = null;
        watchRoutine = null;
        isStageClearedCheckDue = false;
        isCheckingToSpawnEnemy = false;
        isSpawningEnemiesPerWaveOnQueue = false;
    }

    public void ResetSpawnEnemy()
    {
        // Comes before the stage check, so spawning can start again even when there is no stage to
        // reset.
        isSpawningEnemiesStarted = false;
        var stage = Stage;
        if (stage == null) return;
        stage.currentClearedWaves = 0;
        stage.UpdateTotalEnemiesRemainingPerWave(0);
        stage.UpdateTotalMiniBossRemainingPerWave(0);
        stage.UpdateTotalBossRemainingPerWave(0);
    }

    public void ForceSetActiveAllSpawnedEnemiesOnStage(bool active)
    {
        if (spawnedEnemyObjs == null) return;
        foreach (var go in spawnedEnemyObjs)
            if (go != null) go.SetActive(active);
    }

    /// <summary>
    /// Goes by hp alone, whatever the unit's state or whether it is active. Missing objects and
    /// those without an AIBase count as dead, so a null or empty list gives true.
    /// </summary>
    public bool CheckIsAllSpawnedEnemiesAreDead()
    {
        if (spawnedEnemyObjs == null) return true;
        foreach (var go in spawnedEnemyObjs)
        {
            var unit = go == null ? null : go.GetComponent<AIBase>();
            if (unit == null || unit.Status.hp == 0) continue;
            Debug.Log($"[dungeon] spawn manager > CheckIsAllSpawnedEnemiesAreDead = false, found enemy {go!.name} is still alive? active = {go.activeSelf}, state = {unit.CurrentState}, Hp = {unit.Status.hp}");
            return false;
        }
        return true;
    }

    public Vector3 GetRandomPosInABox()
    {
        var s = Settings;
        var centre = centerSpawnPointTransform?.position ?? Vector3.Zero;
        // Half the size goes to each side. With the centre at X = 2 and a width of 6, x runs from
        // -1 to 5. The height is taken around ySpawnBoundaryOffset and not around the centre's Y:
        // an offset of 1 and a size of 4 give -1 to 3.
        return new Vector3(
            centre.X + Ziradodu.Engine.Random.Range(-s.xSpawnBoundarySizeForRandomInABox / 2f, s.xSpawnBoundarySizeForRandomInABox / 2f),
            s.ySpawnBoundaryOffset + Ziradodu.Engine.Random.Range(-s.ySpawnBoundarySize / 2f, s.ySpawnBoundarySize / 2f),
            0f);
    }

    /// <summary>A roaming enemy reached its point: send it on to a new random one.</summary>
    public void MoveRoamingEnemyTarget(Enemy enemy, Transform? target)
    {
        if (enemy == null || target == null) return;
        // Moves the enemy's existing marker, so roaming goes on without creating a new transform
        // for each point.
        target.position = GetRandomPosInABox();
        enemy.SetDestination(target);
    }
}
