/*
 * Turns enemy deaths into bursts of pooled pickups and keeps track of them until the stage ends.
 * Awake claims the single instance and subscribes to deaths, pickup arrivals and the game
 * manager's restart, win and loss. A death goes through SpawnEnemyDeathDrops, which picks kind and
 * count from the mode, dungeon and grade, and then through Spawn, which takes objects from the
 * pool and lists them. The stage-end handlers work on that same list: a win sends the pickups to
 * the hero, and clearing hides them and empties it.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Spawns the pickups that burst from dying enemies (and from the diamond dungeon's boss as it loses health),
/// sends them to the hero when a stage is won, and clears them after each win, loss or restart. The pickups
/// only show what was won; the stage rules grant the amounts.
/// </summary>
public partial class ItemDropObjectManager : MonoBehaviour
{
    /// <summary>The diamond dungeon, whose boss sheds diamonds as it loses health.</summary>
    public const int DiamondDungeonID = 0;

    public static ItemDropObjectManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<ItemDropObjectManager?> instanceSlot = new();
    public static event Action<int, int, SFXType>? OnSFXTriggered { add => onSFXTriggeredHandlers.Add(value); remove => onSFXTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int, SFXType>> onSFXTriggeredHandlers = new();

    private static IObjectPooler? objectPooler { get => objectPoolerSlot.value; set => objectPoolerSlot.value = value; }
    private static readonly WorldSlot<IObjectPooler?> objectPoolerSlot = new();

    /// <summary>
    /// Seconds between a restart or a loss and the clearing of the pickups.
    /// </summary>
    public float stageEndFadeDelay = 2f;
    public float collectCoinDropDelay = 0.5f;
    public SOItemDropObjectGlobalSettings? soItemDropObjectGlobalSettings;
    /// <summary>
    /// Spawn adds to this list and ClearSpawnedItemDropObjects empties it. A pickup that has
    /// reached the hero can still be listed while hidden, so readers must check that an entry is
    /// alive and active.
    /// </summary>
    public List<ItemDropObject> spawnedItemDropObjects = new(64);
    /// <summary>
    /// Boss damage not yet paid out in diamonds. With 1000 maximum health and a share of 0.25 a
    /// batch costs 250: 600 damage gives 2.4, rounded to 2 batches, and 100 stays here. When
    /// rounding goes up, as with 400 damage (1.6, so 2 batches), it drops to 0.
    /// </summary>
    public ulong dungeonBossDamageSinceDrop;
    /// <summary>
    /// Damage counted since the last restart, never above the boss's maximum health: at 900 of
    /// 1000, a hit of 300 counts as 100.
    /// </summary>
    public ulong dungeonBossDamageTotal;

    /// <summary>
    /// Written by WatchDungeonBoss together with the subscription, so the flag and the listener
    /// change as a pair.
    /// </summary>
    private bool isWatchingDungeonBoss;

    /// <summary>The mode being played; a scene without a stage manager plays normal stages.</summary>
    private static GameMode PlayedGameMode => StageManager.Instance?.PlayedGameMode ?? GameMode.Normal;

    /// <summary>
    /// Falls back to -1 without a stage manager; that matches no dungeon, so nothing drops.
    /// </summary>
    private static int CurrentDungeonID => StageManager.Instance?.CurrentDungeonStageData.dungeonID ?? -1;

    private readonly ListenKey dropEvents = new();

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        Listen(dropEvents, () =>
        {
            Enemy.OnDead += OnEnemyDead;
            ItemDropObject.OnItemDropObjectReachedMoveDestination += OnItemDropObjectReachedMoveDestination;
            GameManager.OnGameRestarted += HandleGameRestarted;
            GameManager.OnStageWin += OnStageWin;
            GameManager.OnStageLose += OnStageLose;
        });
    }

    protected override void Start() => objectPooler = ObjectPoolerManager.Instance;

    protected override void OnDestroy()
    {
        WatchDungeonBoss(false);
        Instance = SingleInstance.Release(Instance, this);
    }

    /// <summary>
    /// Default settings are created on first use when none are assigned, and then kept, so callers
    /// need no null check.
    /// </summary>
    private SOItemDropObjectGlobalSettings Settings => soItemDropObjectGlobalSettings ??= new SOItemDropObjectGlobalSettings();

    public void SpawnExpItemDropObject(Vector3 position, int count) => Spawn(Settings.expPoolItemIndex, position, count);
    public void SpawnCoinItemDropObject(Vector3 position, int count) => Spawn(Settings.coinPoolItemIndex, position, count);
    public void SpawnCDiamondItemDropObject(Vector3 position, int count) => Spawn(Settings.diamondPoolItemIndex, position, count);
    public void SpawnVevodevItemDropObject(Vector3 position, int count) => Spawn(Settings.vevodevPoolItemIndex, position, count);
    public void SpawnSoulStoneItemDropObject(Vector3 position, int count) => Spawn(Settings.soulStonePoolItemIndex, position, count);

    private void Spawn(int poolItemIndex, Vector3 position, int count)
    {
        // Looks the pooler up again when a spawn comes before Start or Start found none.
        var pool = objectPooler ??= ObjectPoolerManager.Instance;
        if (pool == null) return;
        var s = Settings;
        // A count of zero or less spawns nothing, which is how a grade without drops passes
        // through.
        for (var i = 0; i < count; i++)
        {
            var go = pool.GetPooledObject(s.poolItemTypeID, s.poolItemGroupID, poolItemIndex);
            // When the pool has nothing to give, the rest of the burst is dropped; pickups already
            // out stay.
            if (go == null) return;
            go.SetActive(true);
            var pickup = go.GetComponent<ItemDropObject>();
            if (pickup == null) continue;
            // Listing the pickup is what lets the stage end find it; one left off the list would
            // be neither collected nor cleared.
            spawnedItemDropObjects.Add(pickup);
            pickup.startPos = position;
            pickup.StartPlayDropAnimation();
        }
    }

    /// <summary>Grades outside the four known ones drop nothing.</summary>
    public int GetExpSpawnCountByEnemyGrade(EnemyGrade grade) => grade switch
    {
        EnemyGrade.Normal => Settings.normalEnemyExpCount,
        EnemyGrade.Captain => Settings.captainEnemyExpCount,
        EnemyGrade.MiniBoss => Settings.miniBossEnemyExpCount,
        EnemyGrade.Boss => Settings.bossEnemyExpCount,
        _ => 0,
    };

    public int GetCoinSpawnCountByEnemyGrade(EnemyGrade grade) => grade switch
    {
        EnemyGrade.Normal => Settings.normalEnemyCoinCount,
        EnemyGrade.Captain => Settings.captainEnemyCoinCount,
        EnemyGrade.MiniBoss => Settings.miniBossEnemyCoinCount,
        EnemyGrade.Boss => Settings.bossEnemyCoinCount,
        _ => 0,
    };

    public void TriggerButtonSFX(int a, int b) => onSFXTriggeredHandlers.value?.Invoke(a, b, SFXType.Object);

    private void OnEnemyDead(IUnitInfo unit, EnemyGrade grade, ulong droppedCoins)
    {
        // A manager whose scene went without its clean-up stops listening instead of spawning into another scene.
        if (!IsAlive(this))
        {
            StopListening(dropEvents);
            return;
        }
        // The coin amount from the event is not used: the size of the burst comes from the
        // settings and is only for show.
        SpawnEnemyDeathDrops(unit.GetGameObject().transform.position, grade);
    }

    /// <summary>What an enemy of this grade sheds where it died, by the mode (and dungeon) being played.</summary>
    public void SpawnEnemyDeathDrops(Vector3 position, EnemyGrade grade)
    {
        // Modes other than normal and dungeon shed nothing.
        switch (PlayedGameMode)
        {
            case GameMode.Normal:
                SpawnExpItemDropObject(position, GetExpSpawnCountByEnemyGrade(grade));
                SpawnCoinItemDropObject(position, GetCoinSpawnCountByEnemyGrade(grade));
                break;
            case GameMode.Dungeon:
                var s = Settings;
                // Here the grade plays no part: in one dungeon a normal enemy and a boss shed the
                // same count. In dungeon 0 the boss's death burst comes on top of the batches
                // released while it lost health.
                switch (CurrentDungeonID)
                {
                    case 0: SpawnCDiamondItemDropObject(position, s.dungeonDiamondCount); break;
                    case 1: SpawnCoinItemDropObject(position, s.dungeonCoinCount); break;
                    case 2: SpawnVevodevItemDropObject(position, s.dungeonVevodevCount); break;
                    case 3: SpawnSoulStoneItemDropObject(position, s.dungeonSoulStoneCount); break;
                }
                break;
        }
    }

    /// <summary>
    /// Raised once per arriving pickup, so ten pickups reaching the hero raise it ten times.
    /// </summary>
    private void OnItemDropObjectReachedMoveDestination() => onSFXTriggeredHandlers.value?.Invoke(1, 0, SFXType.Object);
}
