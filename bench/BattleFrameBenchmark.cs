using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// One frame of a busy fight, drawn into a null renderer: the hero, 4 companions (2 archers) and a ring of enemies
/// (half of them shooting) trading blows, with their projectiles, hit effects and damage texts. Nobody dies, so
/// every measured frame is a steady battle frame. Targets: no bytes allocated per frame after warm-up at every
/// size, and a cost that grows about linearly with the units: 500 enemies within 3x of 200, under 2 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    public const int Companions = 4;
    private const double GrowthTarget = 3.0;
    private const double LargeFrameTargetMs = 2.0;

    [Params(60, 200, 500)]
    public int Enemies { get; set; } = 60;

    private HeadlessHost? host;
    private StandIns? managers;

    static BattleFrameBenchmark()
    {
        QuickTimings.All.Add(("battle: hero, 4 companions, 60/200/500 enemies", report =>
        {
            var cpuMs = new Dictionary<int, double>();
            // The two sizes the ratio compares are fought twice, in turns, and each keeps its quieter fight: a busy
            // spell of the machine that covers a whole fight of one size then does not decide the ratio.
            foreach (var (enemies, frames) in new[] { (60, 1200), (200, 600), (500, 300), (200, 600), (500, 300) })
            {
                var bench = new BattleFrameBenchmark { Enemies = enemies };
                bench.Setup();
                var (wall, cpu, bytes) = FrameCost(bench, frames);
                if (!cpuMs.TryGetValue(enemies, out var quieter) || cpu < quieter) cpuMs[enemies] = cpu;
                report.Line($"{enemies} enemies: {wall:F3} ms per frame, {cpu:F3} ms processor, {bytes:F1} bytes per frame (median of {Slices} slices of {frames / Slices} frames, after 900 of warm-up)");
                report.Line($"{enemies} enemies: active shots {bench.Count(3, 0, 1) + bench.Count(3, 0, 0)}, damage texts {bench.Count(2, 0, 0)}, hits {bench.Count(1, 1, 0) + bench.Count(1, 3, 0)}, trigger contacts {Physics2D.ContactCount}");
                // A pool that meets a new peak grows by an object now and then; that is not a steady frame's cost.
                if (bytes >= 1.0) report.Line($"below target: {enemies} enemies allocate {bytes:F1} bytes per steady frame, not 0");
                bench.Cleanup();
            }
            // Processor time moves less than wall time on a shared machine, so the ratio reads it.
            var ratio = cpuMs[500] / cpuMs[200];
            report.Line($"500 vs 200 enemies: ratio {ratio:F2} (processor time; target within {GrowthTarget:F1}x)");
            if (ratio > GrowthTarget) report.Line($"below target: 500 enemies cost {ratio:F2}x of 200, not within {GrowthTarget:F1}x");
            if (cpuMs[500] >= LargeFrameTargetMs) report.Line($"below target: a frame of 500 enemies takes {cpuMs[500]:F2} ms of processor time, not under {LargeFrameTargetMs:F0} ms");
        }));
    }

    // The frames are timed in slices and each size reads its median slice: a busy spell of the shared machine then
    // spoils a slice, not the figure.
    private const int Slices = 6;

    private static (double wallMs, double cpuMs, double bytes) FrameCost(BattleFrameBenchmark bench, int frames)
    {
        // Pools, contact lists and draw lists grow to the fight's size over its first seconds.
        for (var i = 0; i < 900; i++) bench.Frame();
        GC.Collect();
        var perSlice = frames / Slices;
        var walls = new double[Slices];
        var cpus = new double[Slices];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var slice = 0; slice < Slices; slice++)
        {
            // Time stamps, not a stopwatch object: the bytes counted are the frames' alone.
            var cpuBefore = ThreadCpu.Seconds();
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            for (var i = 0; i < perSlice; i++) bench.Frame();
            walls[slice] = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds / perSlice;
            cpus[slice] = (ThreadCpu.Seconds() - cpuBefore) * 1000.0 / perSlice;
        }
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (perSlice * Slices);
        var wall = Median(walls);
        var cpu = Median(cpus);
        return (wall, double.IsNaN(cpu) ? wall : cpu, bytes);
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return (values[(values.Length - 1) / 2] + values[values.Length / 2]) / 2;
    }

    private int Count(int type, int group, int detail) =>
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
            var pooler = new GameObject("pools").AddComponent<ObjectPoolerManager>();
            pooler.itemsToPool = BattlePools.Create(Enemies * 2);
            SkillPools.Register(pooler.itemsToPool, pooler.transform);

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
            var melee = new SOAI { type = AIType.Melee, rangeAttackRadius = 1.2f, baseAspd = 1.2f, baseMovementSpeed = 2f };
            var ranged = new SOAI { type = AIType.Ranged, rangeAttackRadius = 6f, baseAspd = 1.5f, baseMovementSpeed = 2f };
            for (var i = 0; i < Enemies; i++)
            {
                var angle = i * MathF.Tau / Enemies;
                var e = UnitPrefabs.CreateEnemy("enemy" + i, i % 2 == 0 ? melee : ranged, i == 0 ? EnemyGrade.Boss : EnemyGrade.Normal, GameAssets.AIGlobalSetting);
                e.transform.SetParent(field.enemiesPool, false);
                e.transform.position = new Vector3(MathF.Cos(angle) * 7f, MathF.Sin(angle) * 7f, 0f);
                managers.spawned.Add(e.gameObject);
            }
        });
        // The hero and its party are made unbeatable and the enemies unkillable, so the fight stays steady.
        host.Step(5);
        var hero = managers.field!.hero;
        hero.Status.finalDef.BaseValue = 0;
        hero.Status.finalHp.BaseValue = ulong.MaxValue / 4;
        hero.Status.Hp = ulong.MaxValue / 4;
        host.Step(60);
    }

    [Benchmark]
    public void Frame() => host!.Step(1);

    [GlobalCleanup]
    public void Cleanup()
    {
        managers?.Unsubscribe();
        host?.Dispose();
        GameAssets.Clear();
    }

    /// <summary>The game, stage and spawn managers as far as the units ask them.</summary>
    private sealed class StandIns : IGameManager, IStageManager, ISpawnManager
    {
        public BattleField? field;
        public readonly List<GameObject> spawned = new();
        private readonly List<VirtualCamera> cameras = new();
        private readonly Action<Action<IGameManager>> game;
        private readonly Action<Action<IStageManager>> stage;
        private readonly Action<Action<ISpawnManager>> spawn;
        private static readonly Task<EnemyStatusData> Stats = Task.FromResult(new EnemyStatusData(hp: ulong.MaxValue / 4, attack: 1, evasion: 10));

        public StandIns()
        {
            game = cb => cb(this);
            stage = cb => cb(this);
            spawn = cb => cb(this);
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
