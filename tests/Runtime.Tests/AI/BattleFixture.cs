/*
 * Builds a small battle for tests and plays the managers its units ask for. The constructor makes
 * the host, installs its synchronization context, subscribes the answers to the static provider
 * events, builds the scene and runs one frame. Units then reach this object through those events
 * and read the public fields, which a test may change at any time to steer the battle. Enemies are
 * added afterwards with SpawnEnemy or SpawnRings. Dispose must run, because the events and the
 * thread's context outlive the fixture.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// A headless battlefield: seeded randomness, a manual clock, the profile, the stat calculator, the battle pools,
/// the hero and companions of the scene prefabs, and stand-ins for the game, stage and spawn managers that answer
/// the units' provider events.
/// </summary>
internal sealed class BattleFixture : IDisposable, IGameManager, IStageManager, ISpawnManager
{
    public readonly HeadlessHost host;
    public readonly LogCapture log = new();
    private readonly SynchronizationContext? previousContext;
    public readonly PlayerData profile;
    public readonly ObjectPoolerManager pools;
    /// <summary>
    /// Assigned inside the scene-building callback, which is why it is not readonly like the fields
    /// around it.
    /// </summary>
    public BattleField battle = null!;
    /// <summary>
    /// Enemies in the order they were spawned; dead or inactive ones stay in the list, so readers
    /// must filter.
    /// </summary>
    public readonly List<GameObject> spawned = new();
    public readonly List<VirtualCamera> cameras = new();
    public GameMode mode = GameMode.Normal;
    public bool started = true;
    public bool won = false;
    public int winChecks;
    /// <summary>
    /// Handed out for every grade and type alike; replace it before spawning to give the next
    /// enemies other numbers.
    /// </summary>
    public EnemyStatusData enemyStats = new(hp: 100, attack: 10, evasion: 0);
    public readonly SOAI meleeEnemy;
    public readonly SOAI rangedEnemy;
    /// <summary>
    /// The delegates are kept in fields because unsubscribing needs the same instance; a new lambda
    /// in Dispose would match nothing and leave this fixture answering later tests.
    /// </summary>
    private readonly Action<Action<IGameManager>> answerGame;
    private readonly Action<Action<IStageManager>> answerStage;
    private readonly Action<Action<ISpawnManager>> answerSpawn;

    public BattleFixture(int seed = 7, bool withHero = true, params SOAI[] companionTemplates)
    {
        GameAssets.Clear();
        host = new HeadlessHost(seed: seed);
        // Units await frames from their enable on; the test thread runs as the game's main thread, so their
        // continuations come back on the next frame as in the game, never on a pool thread.
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.loop.context);
        answerGame = cb => cb(this);
        answerStage = cb => cb(this);
        answerSpawn = cb => cb(this);
        // Subscribed before the scene is built, so a unit that asks for a manager while it comes
        // up already gets an answer.
        AIBase.OnGetGameManager += answerGame;
        AIBase.OnGetStageManager += answerStage;
        AIBase.OnGetSpawnManager += answerSpawn;
        DamagerBase.OnGetGameManager += answerGame;

        meleeEnemy = Template(AIType.Melee, range: 1.2f, aspd: 1f, speed: 2f);
        rangedEnemy = Template(AIType.Ranged, range: 5f, aspd: 1.5f, speed: 2f);
        var settings = new SOAIGlobalSetting();
        // A readonly field cannot be assigned inside a lambda, so these locals carry the objects
        // out of the callback.
        PlayerData made = null!;
        ObjectPoolerManager pooler = null!;
        SceneBuilder.Build(() =>
        {
            made = new GameObject("profile").AddComponent<PlayerData>();
            made.soStatusConfig = GameAssets.StatusCalculationConfig;
            made.soItemGlobalSettings = new SOItemGlobalSettings();
            made.soCompanionGlobalSettings = GameAssets.CompanionGlobalSettings;
            made.inventory = new GameObject("inventory").AddComponent<Inventory>();
            made.isDamageText = 1;
            made.isSlashVFX = 1;
            new GameObject("calculator").AddComponent<StatusCalculationHandler>().soStatusCalculationConfig = GameAssets.StatusCalculationConfig;
            pooler = new GameObject("pools").AddComponent<ObjectPoolerManager>();
            pooler.itemsToPool = BattlePools.Create(8);
            for (var i = 0; i < 2; i++) cameras.Add(new GameObject("vcam" + i).AddComponent<VirtualCamera>());
            var hero = HeroTemplate();
            battle = BattleField.Create(hero, settings, Array.Empty<SOCompanionData>());
            // The hero is only switched off, not left out, so the manager answers below still
            // return its transform and status.
            if (!withHero) battle.hero.gameObject.SetActive(false);
            foreach (var template in companionTemplates)
            {
                // Name and height both come from the count before the Add below: starting from an
                // empty list, the first companion stands at y = -1 and the second at y = 0.
                var c = UnitPrefabs.CreateCompanion("companion-" + battle.companions.Count, template, CompanionRace.Catus, Rarity.Rare, settings);
                c.transform.SetParent(battle.playerCompanionPool, false);
                c.targetPools = battle.enemiesPool;
                c.CurPlayerCompanionData = new PlayerCompanionData { soCompanionData = GameAssets.ItemGlobalSettings.data.soCompanionDatas.FirstOrDefault() ?? new SOCompanionData(), level = 1, isUnlocked = true };
                c.transform.position = new Vector3(-3f, -1f + battle.companions.Count, 0f);
                battle.companions.Add(c);
            }
        });
        profile = made;
        pools = pooler;
        // Gives work the units put off to the next frame a chance to run before the test gets the
        // fixture.
        host.Step();
    }

    public Player Hero => battle.hero;

    /// <summary>
    /// Returns a new template on each call, so changing one does not affect another. A critical
    /// chance of 0 keeps critical hits from varying the damage.
    /// </summary>
    public static SOAI HeroTemplate() => new()
    {
        type = AIType.Melee, unitClass = UnitClass.Brawler, rangeAttackRadius = 1.2f, baseAtk = 20, baseMaxHp = 200, baseDef = 5,
        baseCritChance = 0f, baseCritDmg = 1.5f, baseAccuracy = 100, baseAspd = 1f, baseMovementSpeed = 3f,
        baseIncFinalDmg = 1, baseIncAtk = 1, baseIncHp = 1, baseIncFinalHp = 1, baseIncDef = 1, baseIncFinalDef = 1,
        baseIncAccuracy = 1, baseIncAspd = 1, baseIncMovementSpeed = 1, baseIncSkillDmg = 1, baseAbilityMultiplier = 1, baseMovementSpeedModifier = 1,
    };

    public static SOAI Template(AIType type, float range, float aspd, float speed) => new()
    {
        type = type, rangeAttackRadius = range, baseAspd = aspd, baseMovementSpeed = speed, baseAccuracy = 0, baseCritChance = 0f,
    };

    /// <summary>An enemy of the scene prefabs under the enemy pool, enabled at <paramref name="at"/>.</summary>
    public Enemy SpawnEnemy(Vector3 at, SOAI? template = null, EnemyGrade grade = EnemyGrade.Normal)
    {
        var enemy = SceneBuilder.Build(() =>
        {
            var e = UnitPrefabs.CreateEnemy("enemy-" + spawned.Count, template ?? meleeEnemy, grade, new SOAIGlobalSetting());
            e.transform.SetParent(battle.enemiesPool, false);
            e.transform.position = at;
            return e;
        });
        // Only enemies registered here are found by GetClosestEnemyFromPlayer and
        // GetSpawnedEnemies.
        spawned.Add(enemy.gameObject);
        return enemy;
    }

    /// <summary>
    /// The given templates as bosses on a ring of radius 3 around the middle, then <paramref name="commons"/> common
    /// enemies, melee and ranged in turn, on an outer ring between them: a chapter's mix in one crowd.
    /// </summary>
    public List<Enemy> SpawnRings(IReadOnlyList<SOAI> bosses, int commons, float commonRadius)
    {
        // Bosses come first in the returned list, then the commons, so index bosses.Count is the
        // first common enemy.
        var enemies = new List<Enemy>();
        for (var i = 0; i < bosses.Count; i++)
        {
            // Even steps around the circle: four bosses stand at 0, 90, 180 and 270 degrees.
            var angle = i * MathF.Tau / bosses.Count;
            enemies.Add(SpawnEnemy(new Vector3(MathF.Cos(angle) * 3f, MathF.Sin(angle) * 3f, 0f), bosses[i], EnemyGrade.Boss));
        }
        for (var i = 0; i < commons; i++)
        {
            // The half step shifts the commons into the gaps when both counts are equal: four of
            // them stand at 45, 135, 225 and 315 degrees.
            var angle = (i + 0.5f) * MathF.Tau / commons;
            enemies.Add(SpawnEnemy(new Vector3(MathF.Cos(angle) * commonRadius, MathF.Sin(angle) * commonRadius, 0f), i % 2 == 0 ? meleeEnemy : rangedEnemy));
        }
        return enemies;
    }

    /// <summary>
    /// Counts the copies in use; those waiting inactive in the pool are left out.
    /// </summary>
    public int ActiveCopies(int type, int group, int detail) =>
        pools.GetAllPooledObjects(type, group, detail).Count(o => o.activeInHierarchy);

    public void Dispose()
    {
        AIBase.OnGetGameManager -= answerGame;
        AIBase.OnGetStageManager -= answerStage;
        AIBase.OnGetSpawnManager -= answerSpawn;
        DamagerBase.OnGetGameManager -= answerGame;
        host.Dispose();
        // Restored only after the host is gone; otherwise later awaits on this thread would post
        // to a loop that no longer runs.
        SynchronizationContext.SetSynchronizationContext(previousContext);
        GameAssets.Clear();
        log.Dispose();
    }

    // ---- the managers' stand-ins ---------------------------------------------------------------------------

    public GameObject GetGameObject() => battle.playersPool.gameObject;
    public GameMode GetGameMode() => mode;
    public Transform? GetPlayerTransform() => battle.hero.transform;
    public Transform? GetPlayerPool() => battle.playersPool;
    public IUnitInfo? GetPlayerIUnitInfo() => battle.hero;
    public Status? GetPlayerStatus() => battle.hero.Status;
    public Transform? GetPlayerCompanionPool() => battle.playerCompanionPool;
    public IUnitInfo? GetPlayerCompanion(SOCompanionData companion) => null;
    /// <summary>
    /// A copy that includes inactive companions, unlike the count below.
    /// </summary>
    public IUnitInfo?[] GetCurrentPlayerCompanions() => battle.companions.ToArray<IUnitInfo?>();
    public Transform? GetEnemiesPool() => battle.enemiesPool;
    public Transform? GetPlayerTargetPosition() => null;

    /// <summary>
    /// Counts direct children active in the hierarchy, so the result is 0 when the pool itself is
    /// switched off.
    /// </summary>
    public int GetNumberOfPlayerCompanionsOnScene()
    {
        var n = 0;
        for (var i = 0; i < battle.playerCompanionPool.childCount; i++)
            if (battle.playerCompanionPool.GetChild(i).gameObject.activeInHierarchy) n++;
        return n;
    }

    public List<VirtualCamera> GetVirtualCameras() => cameras;
    public bool IsGameStarted() => started;
    public bool IsGameWin() => won;
    public bool IsStageEnded() => false;

    /// <summary>
    /// Records that a unit asked and never declares a win; IsGameWin follows the won field instead.
    /// </summary>
    public bool CheckWinCondition()
    {
        winChecks++;
        return false;
    }

    public Action<GameMode, int, int>? OnStageStarted { get; set; }
    public Action<GameMode, int, int>? OnStageRestarting { get; set; }

    /// <summary>
    /// The task is already complete, so a caller awaiting it goes on at once without losing a
    /// frame.
    /// </summary>
    public Task<EnemyStatusData> GetEnemyStatusDataByStage(EnemyGrade grade, AIType type) => Task.FromResult(enemyStats);

    public GameObject? GetClosestEnemyFromPlayer()
    {
        GameObject? best = null;
        // Starting from infinity lets the first living enemy win; the strict comparison below
        // keeps the earlier spawned one on a tie, and null means none is left.
        var bestDistance = float.PositiveInfinity;
        foreach (var go in spawned)
        {
            // A dead unit can still be active, so both tests are needed.
            if (!go.activeInHierarchy || go.GetComponent<AIBase>()!.CurrentState == AIState.Dead) continue;
            var d = Vector3.Distance(go.transform.position, battle.hero.transform.position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = go;
            }
        }
        return best;
    }

    /// <summary>
    /// Hands out the live list, not a copy: later spawns appear in it, and a caller's changes would
    /// reach the fixture.
    /// </summary>
    public List<GameObject> GetSpawnedEnemies() => spawned;
}
