using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// One frame of a fight as the game has it, drawn into a null renderer: the hero and 4 companions (2 archers) casting
/// their skills against a ring of enemies (half of them shooting) that die, drop their pickups and come back from the
/// spawner's pools at a new place, so the party keeps choosing new targets, with projectiles, hit effects and damage
/// texts. The pickups fly to the hero every 10 s, as at a stage's end. Each death drives what it drives in the game:
/// the stage manager's count and the HUD's bar, the missions' and the quest line's counters, the coin flight; only
/// the spawner and the game manager are stand-ins. Sizes of 20 to 1,000 enemies; the sizes the
/// growth is read between are fought twice in turns. Targets: no bytes allocated per frame after warm-up at every
/// size, a cost that grows from 200 to 1,000 enemies with an exponent of at most 1.15, and 1,000 enemies under 3 ms
/// a frame.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    public const int Companions = 4;
    // Some ten hits of the content's hero: the enemies fall within seconds of reaching the party.
    internal const ulong EnemyHp = 200;
    private const double ExponentTarget = 1.15;
    private const double LargeFrameTargetMs = 3.0;
    private static readonly int[] Sizes = { 20, 50, 100, 200, 500, 1000 };

    [Params(20, 200, 1000)]
    public int Enemies { get; set; } = 20;

    private HeadlessHost? host;
    private StandIns? managers;
    private ItemDropObjectManager? drops;
    private StageManager? stage;
    internal int deaths;
    private int frame;

    static BattleFrameBenchmark()
    {
        QuickTimings.All.Add(("battle", report =>
        {
            var cpuMs = new Dictionary<int, List<double>>();
            var bytesByFrame = new Dictionary<int, double>();
            // The two sizes the exponent compares are fought again after the others, in turns: a busy spell of the
            // machine that covers one fight then does not decide the figure.
            // `--enemies N` fights that one size only, for a profile of it.
            var only = QuickTimings.Option("--enemies") is { } given ? int.Parse(given, System.Globalization.CultureInfo.InvariantCulture) : 0;
            foreach (var enemies in only > 0 ? new[] { only } : Sizes.Concat(new[] { 200, 1000, 200, 1000 }))
            {
                var frames = QuickTimings.Option("--frames") is { } f ? int.Parse(f, System.Globalization.CultureInfo.InvariantCulture) : Math.Clamp(120_000 / enemies, 360, 1800);
                var bench = new BattleFrameBenchmark { Enemies = enemies };
                bench.Setup();
                var deathsBefore = bench.deaths;
                using var sampler = AllocationSampler.Wanted ? new AllocationSampler() : null;
                var (wall, cpu, bytes) = FrameCost(bench, frames, out var meanBytes, sampler);
                foreach (var line in sampler?.Stop() ?? Enumerable.Empty<string>()) report.Line($"{enemies} enemies allocate {line}");
                (cpuMs.TryGetValue(enemies, out var list) ? list : cpuMs[enemies] = new List<double>()).Add(cpu);
                bytesByFrame[enemies] = Math.Max(bytesByFrame.GetValueOrDefault(enemies), bytes);
                var seconds = (frames + 900) / 60.0;
                report.Line($"{enemies} enemies: {cpu:F3} ms a frame of processor time, {wall:F3} ms wall, {bytes:F1} bytes a frame ({meanBytes:F1} over all frames; medians of {Slices} slices of {frames / Slices} frames, after 900 of warm-up); "
                    + $"{(bench.deaths - deathsBefore) / seconds:F1} deaths a second, shots {bench.Count(3, 0, 1) + bench.Count(3, 0, 0)}, damage texts {bench.Count(2, 0, 0)}, pickups {bench.PickupsAlive}, trigger contacts {Physics2D.ContactCount}");
                bench.Cleanup();
            }
            if (only > 0) return;
            var ms = Sizes.ToDictionary(n => n, n => Median(cpuMs[n].ToArray()));
            foreach (var n in new[] { 1000 })
                report.Line($"{n} enemies: {ms[n]:F3} ms a frame, median of {cpuMs[n].Count} fights (processor time; target under {LargeFrameTargetMs:F0} ms)");
            var exponent = Math.Log(ms[1000] / ms[200]) / Math.Log(1000.0 / 200.0);
            var fitted = Fit(Sizes.Select(n => (Math.Log(n), Math.Log(ms[n]))).ToArray());
            report.Line($"growth exponent from 200 to 1000 enemies: {exponent:F2} (processor time, medians; over all sizes, fitted: {fitted:F2}; target at most {ExponentTarget:F2})");
            var worstBytes = bytesByFrame.Values.Max();
            report.Line($"bytes a steady frame: at most {worstBytes:F1} over the sizes (target 0)");
            foreach (var (n, bytes) in bytesByFrame.OrderBy(p => p.Key))
                if (bytes >= 1.0) report.Line($"below target: {n} enemies allocate {bytes:F1} bytes a steady frame, not 0");
            if (exponent > ExponentTarget) report.Line($"below target: the frame cost grows from 200 to 1000 enemies with exponent {exponent:F2}, not at most {ExponentTarget:F2}");
            if (ms[1000] >= LargeFrameTargetMs) report.Line($"below target: a frame of 1000 enemies takes {ms[1000]:F2} ms of processor time, not under {LargeFrameTargetMs:F0} ms");
        }
        ));
    }

    /// <summary>The least-squares slope of log cost on log size.</summary>
    private static double Fit((double x, double y)[] points)
    {
        var mx = points.Average(p => p.x);
        var my = points.Average(p => p.y);
        return points.Sum(p => (p.x - mx) * (p.y - my)) / points.Sum(p => (p.x - mx) * (p.x - mx));
    }

    // The frames are timed in slices and each size reads its median slice: a busy spell of the shared machine then
    // spoils a slice, not the figure.
    private const int Slices = 6;

    private static (double wallMs, double cpuMs, double bytes) FrameCost(BattleFrameBenchmark bench, int frames, out double mean, AllocationSampler? sampler = null)
    {
        // Pools, contact lists and draw lists grow to the fight's size over its first seconds.
        for (var i = 0; i < 900; i++) bench.Frame();
        GC.Collect();
        sampler?.Start();
        var perSlice = frames / Slices;
        var walls = new double[Slices];
        var cpus = new double[Slices];
        var bytes = new double[Slices];
        var allBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var slice = 0; slice < Slices; slice++)
        {
            // Time stamps, not a stopwatch object: the bytes counted are the frames' alone.
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var cpuBefore = ThreadCpu.Seconds();
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            for (var i = 0; i < perSlice; i++) bench.Frame();
            walls[slice] = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds / perSlice;
            cpus[slice] = (ThreadCpu.Seconds() - cpuBefore) * 1000.0 / perSlice;
            bytes[slice] = (double)(GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / perSlice;
        }
        mean = (double)(GC.GetAllocatedBytesForCurrentThread() - allBefore) / (perSlice * Slices);
        var wall = Median(walls);
        var cpu = Median(cpus);
        // Every slice holds its deaths and respawns, so what they allocate shows in each; a list or pool that meets a
        // new peak grows in one slice now and then, which the mean shows and the median slice does not.
        return (wall, double.IsNaN(cpu) ? wall : cpu, Median(bytes));
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return (values[(values.Length - 1) / 2] + values[values.Length / 2]) / 2;
    }

    internal int Count(int type, int group, int detail) =>
        ObjectPoolerManager.Instance!.GetAllPooledObjects(type, group, detail).Count(o => o.activeInHierarchy);

    [GlobalSetup]
    public void Setup()
    {
        GameAssets.Clear();
        host = new HeadlessHost(seed: 11);
        host.loop.renderer = new RenderPipeline(new NullRenderer());
        // The set-up runs as the main thread: the units' awaits come back on the frames, as in the game.
        SynchronizationContext.SetSynchronizationContext(host.loop.context);
        managers = new StandIns();
        managers.Subscribe();
        SceneBuilder.Build(() =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.transform.position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>().orthographicSize = 9f;
            var profile = new GameObject("profile").AddComponent<PlayerData>();
            profile.soStatusConfig = GameAssets.StatusCalculationConfig;
            profile.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
            profile.soCompanionGlobalSettings = GameAssets.CompanionGlobalSettings;
            profile.inventory = new GameObject("inventory").AddComponent<Inventory>();
            profile.isDamageText = 1;
            profile.isSlashVFX = 1;
            new GameObject("calculator").AddComponent<StatusCalculationHandler>().soStatusCalculationConfig = GameAssets.StatusCalculationConfig;
            var melee = new SOAI { type = AIType.Melee, rangeAttackRadius = 1.2f, baseAspd = 1.2f, baseMovementSpeed = 2f };
            var ranged = new SOAI { type = AIType.Ranged, rangeAttackRadius = 6f, baseAspd = 1.5f, baseMovementSpeed = 2f };
            // The game's pool table: the enemies at type 0 as the spawner takes them, the fight's pieces, the spawn
            // marks, the pickups and the skills; each holds the fight's size before the first frame.
            var poolObject = new GameObject("pools");
            poolObject.SetActive(false);
            var pooler = poolObject.AddComponent<ObjectPoolerManager>();
            var pools = BattlePools.Create(Enemies * 4);
            pools[0] = new ObjectPoolItemType
            {
                poolItemGroups = new List<PoolItemGroup>
                {
                    new()
                    {
                        poolItemDetails = new List<PoolItemDetail>
                        {
                            new(new Prefab("melee", () => UnitPrefabs.CreateEnemy("melee", melee, EnemyGrade.Normal, GameAssets.AIGlobalSetting).gameObject), Enemies / 2 + 8, false),
                            new(new Prefab("ranged", () => UnitPrefabs.CreateEnemy("ranged", ranged, EnemyGrade.Normal, GameAssets.AIGlobalSetting).gameObject), Enemies / 2 + 8, false),
                        },
                    },
                },
            };
            pools.Add(EnemyPools.Marks());
            pools.Add(new ObjectPoolItemType());
            PickupPools.AddTo(pools, GameAssets.ItemDropObjectGlobalSettings, perKind: 512);
            SkillPools.Register(pools, poolObject.transform);
            pooler.itemsToPool = pools;
            poolObject.SetActive(true);
            managers.pooler = pooler;
            // What a death drives beside the coin flight: the quest line's and the missions' counters, through the
            // game's event queue, as the gameplay scene builds them.
            new GameObject("EventManager").AddComponent<EventManager>();
            var missions = new GameObject("MissionManager").AddComponent<MissionManager>();
            missions.curDailyQuestGroup = GameAssets.DailyMissionGroup;
            missions.curRepeatableQuestGroup = GameAssets.RepeatableMissionGroup;
            var quests = new GameObject("TutorialQuestManager").AddComponent<TutorialQuestManager>();
            quests.soTutorialQuestMain = GameAssets.TutorialQuestMain;
            quests.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
            // Stage progress and the HUD that shows it: the stage manager counts each death down, the interface
            // draws the bar. The enemies' strength stays the stand-ins' (see below).
            var stage = new GameObject("StageManager").AddComponent<StageManager>();
            stage.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
            stage.soChapterGlobalSettings = GameAssets.ChapterGlobalSettings;
            stage.soDungeonGlobalSettings = GameAssets.DungeonGlobalSettings;
            stage.soDeradedaraduGlobalSettings = GameAssets.DeradedaraduGlobalSettings;
            stage.soStageDropGlobalSettings = GameAssets.StageDropGlobalSettings;
            UIPrefab.Create();
            drops = new GameObject("drops").AddComponent<ItemDropObjectManager>();
            drops.soItemDropObjectGlobalSettings = GameAssets.ItemDropObjectGlobalSettings;

            var definitions = GameAssets.ItemGlobalSettings.data.soCompanionDatas;
            var field = BattleField.Create(GameAssets.HeroAI, GameAssets.AIGlobalSetting, definitions.Take(Companions));
            managers.field = field;
            field.hero.transform.position = Vector3.Zero;
            for (var i = 0; i < field.companions.Count; i++)
            {
                var c = field.companions[i];
                c.transform.position = new Vector3(-1.5f - i % 2, i < 2 ? 1f : -1f, 0f);
                c.gameObject.SetActive(true);
            }
        });
        // The stand-ins stand for a game manager whose set-up is done: the missions hook their goals and the
        // interface binds its screens on it.
        GameManager.IsSetupDone = true;
        // The real stage manager offers itself to the units as it wakes; the fight's enemies keep the stand-ins'.
        if (StageManager.Instance is { } real) AIBase.OnGetStageManager -= real.ProvideStageManager;
        Enemy.OnDead += CountDeath;
        // The hero and its party are made unbeatable; the enemies fall to the content's hero and party.
        host.Step(5);
        // The stage is started as the game manager starts it, so the deaths drop what a normal stage's deaths drop and the
        // coin flight has pickups to send.
        stage = StageManager.Instance;
        stage?.InitializeStageData(GameMode.Normal, 1, 1);
        stage?.StartStage();
        var hero = managers.field!.hero;
        hero.Status.finalDef.BaseValue = 0;
        hero.Status.finalHp.BaseValue = ulong.MaxValue / 4;
        hero.Status.Hp = ulong.MaxValue / 4;
        foreach (var c in managers.field.companions)
        {
            c.Status.finalHp.BaseValue = ulong.MaxValue / 4;
            c.Status.Hp = ulong.MaxValue / 4;
        }
        managers.Fill(Enemies);
        host.Step(60);
    }

    /// <summary>Draw commands the last frame's pipeline wrote (the world, its background and the screen's canvases).</summary>
    internal int DrawCommands => ((RenderPipeline)host!.loop.renderer!).list.count;

    /// <summary>The fight's hero and companions, once set up.</summary>
    internal BattleField Field => managers!.field!;

    private void CountDeath(IUnitInfo unit, EnemyGrade grade, ulong coins) => deaths++;

    /// <summary>The dropped pickups still out (lying where they fell or flying to the hero).</summary>
    internal int PickupsAlive
    {
        get
        {
            var n = 0;
            foreach (var pickup in drops!.spawnedItemDropObjects)
                if (pickup.gameObject.activeInHierarchy) n++;
            return n;
        }
    }

    /// <summary>One frame: the spawner brings the fallen back, and every 10 s the pickups fly to the hero.</summary>
    [Benchmark]
    public void Frame()
    {
        managers!.Fill(Enemies);
        if (++frame % 600 == 0) drops!.HandleStageWin();
        // The stage's clock is wound back before it runs out: the fight goes on, and the HUD counts its seconds down.
        if (stage is { CurrentStageTimer: < 5f }) stage.StartStageTimer(0f);
        host!.Step(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Enemy.OnDead -= CountDeath;
        managers?.Unsubscribe();
        host?.Dispose();
        GameAssets.Clear();
    }

    /// <summary>The game, stage and spawn managers as far as the units ask them (the enemies' strength stays fixed here).</summary>
    private sealed class StandIns : IGameManager, IStageManager, ISpawnManager
    {
        public BattleField? field;
        public ObjectPoolerManager? pooler;
        public readonly List<GameObject> spawned = new();
        private readonly HashSet<GameObject> known = new();
        private int turn;
        private readonly List<VirtualCamera> cameras = new();
        private readonly Action<Action<IGameManager>> game;
        private readonly Action<Action<IStageManager>> stage;
        private readonly Action<Action<ISpawnManager>> spawn;
        private static readonly Task<EnemyStatusData> Stats = Task.FromResult(new EnemyStatusData(hp: EnemyHp, attack: 1, evasion: 10));

        public StandIns()
        {
            game = cb => cb(this);
            stage = cb => cb(this);
            spawn = cb => cb(this);
        }

        /// <summary>
        /// The spawner's part: while fewer than <paramref name="count"/> enemies stand, one more is taken from its
        /// pool and put on the ring around the hero, as a wave puts them ahead of the hero.
        /// </summary>
        public void Fill(int count)
        {
            var standing = 0;
            for (var i = 0; i < spawned.Count; i++)
                if (spawned[i].activeSelf) standing++;
            for (; standing < count; standing++)
            {
                // Each kind's pool holds half the fight and a few more: when the one in turn is all out, the other.
                var go = pooler!.GetPooledObject(0, 0, turn & 1) ?? pooler.GetPooledObject(0, 0, ~turn & 1);
                if (go == null) return;
                turn++;
                if (known.Add(go))
                {
                    go.transform.SetParent(field!.enemiesPool, false);
                    spawned.Add(go);
                }
                var angle = turn * 2.39996f;
                go.transform.position = new Vector3(MathF.Cos(angle) * 7f, MathF.Sin(angle) * 7f, 0f);
                go.SetActive(true);
            }
        }

        public void Subscribe()
        {
            AIBase.OnGetGameManager += game;
            AIBase.OnGetStageManager += stage;
            AIBase.OnGetSpawnManager += spawn;
        }

        public void Unsubscribe()
        {
            AIBase.OnGetGameManager -= game;
            AIBase.OnGetStageManager -= stage;
            AIBase.OnGetSpawnManager -= spawn;
        }

        public GameObject GetGameObject() => field!.playersPool.gameObject;
        public GameMode GetGameMode() => GameMode.Normal;
        public Transform? GetPlayerTransform() => field?.hero.transform;
        public Transform? GetPlayerPool() => field?.playersPool;
        public IUnitInfo? GetPlayerIUnitInfo() => field?.hero;
        public Status? GetPlayerStatus() => field?.hero.Status;
        public Transform? GetPlayerCompanionPool() => field?.playerCompanionPool;
        public IUnitInfo? GetPlayerCompanion(SOCompanionData companion) => null;
        public IUnitInfo?[] GetCurrentPlayerCompanions() => Array.Empty<IUnitInfo?>();
        public Transform? GetEnemiesPool() => field?.enemiesPool;
        public Transform? GetPlayerTargetPosition() => null;
        public int GetNumberOfPlayerCompanionsOnScene() => Companions;
        public List<VirtualCamera> GetVirtualCameras() => cameras;
        public bool IsGameStarted() => true;
        public bool IsGameWin() => false;
        public bool IsStageEnded() => false;
        public bool CheckWinCondition() => false;
        public Action<GameMode, int, int>? OnStageStarted { get; set; }
        public Action<GameMode, int, int>? OnStageRestarting { get; set; }
        public Task<EnemyStatusData> GetEnemyStatusDataByStage(EnemyGrade grade, AIType type) => Stats;

        public GameObject? GetClosestEnemyFromPlayer()
        {
            GameObject? best = null;
            var bestDistance = float.PositiveInfinity;
            var hero = field!.hero.transform.position;
            for (var i = 0; i < spawned.Count; i++)
            {
                var go = spawned[i];
                if (!go.activeInHierarchy) continue;
                var d = Vector3.Distance(go.transform.position, hero);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = go;
                }
            }
            return best;
        }

        public List<GameObject> GetSpawnedEnemies() => spawned;
    }
}
