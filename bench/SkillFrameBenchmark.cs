/*
 * Measures the frame cost of skills being cast without pause. Setup builds the pools, two casters,
 * the enemy row and the skill list in a headless world, and must run before the other calls. Frame
 * takes a pooled object for a skill, aims and executes it, then remembers it in running until it
 * goes inactive; StageSecond repeats Frame 60 times. DamagePerFrame reads the enemies' damage sums
 * afterwards, which shows whether the skills really hit.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// A stage second (60 frames) in which all 23 skills fire: a hero and a companion cast every skill again as soon as
/// its previous cast has ended, against a row of 20 enemies, with the game's skill pools and drawn effects.
/// </summary>
[MemoryDiagnoser]
public class SkillFrameBenchmark
{
    public const int Enemies = 20;
    public const int FramesPerSecond = 60;

    private HeadlessHost? host;
    private ObjectPoolerManager? pooler;
    private readonly List<(SOSkill skill, bool byCompanion)> skills = new();
    /// <summary>
    /// Runs parallel to skills: running[i] is the last cast of skills[i], or null before its first,
    /// so Setup adds to both lists together.
    /// </summary>
    private readonly List<SkillOld?> running = new();
    private SkillBenchUnit hero = null!;
    private SkillBenchUnit companion = null!;
    private readonly Transform?[] targets = new Transform?[Enemies];
    private readonly Transform?[] firstTarget = new Transform?[1];

    static SkillFrameBenchmark()
    {
        QuickTimings.All.Add(("skills: every skill firing", report =>
        {
            var bench = new SkillFrameBenchmark();
            bench.Setup();
            // One run is 60 frames, so 10 warm-up and 60 measured runs step 4,200 frames; the next
            // measure carries on in the same world.
            report.Measure("stage second (60 frames)", 60, bench.StageSecond, warmup: 10);
            report.Measure("one frame", 600, bench.Frame, warmup: 60);
            report.Line($"damage dealt per frame: {bench.DamagePerFrame():F0}");
            bench.Cleanup();
        }
        ));
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 3);
        GameAssets.Clear();
        var poolObject = new GameObject("Pools");
        // The pooler is added to an inactive object so that its item list is filled before the
        // object is switched on.
        poolObject.SetActive(false);
        pooler = poolObject.AddComponent<ObjectPoolerManager>();
        SkillPools.Register(pooler.itemsToPool, poolObject.transform);
        poolObject.SetActive(true);
        hero = Unit("Hero", new Vector3(-1f, 0f, 0f), 8, "Player", UnitClass.Brawler);
        companion = Unit("Companion", new Vector3(-1.5f, 1f, 0f), 8, "PlayerCompanion", UnitClass.Archer);
        companion.companionData = new PlayerCompanionData { level = 10 };
        // Enemies stand 0.4 apart from x = 0.5 to 8.1, with y cycling through -0.5, 0 and 0.5:
        // enemy 4 is at (2.1, 0).
        for (var i = 0; i < Enemies; i++)
            targets[i] = Unit("Enemy" + i, new Vector3(0.5f + 0.4f * i, (i % 3 - 1) * 0.5f, 0f), 9, "Enemy", UnitClass.Nothing).transform;
        firstTarget[0] = targets[0];
        foreach (var (name, _) in SkillPools.Builders)
        {
            // The flag picks the caster in Frame: class skills go to the companion, the others to
            // the hero.
            skills.Add((GameAssets.Get<SOSkill>(name)!, SkillPools.IsClassSkill(name)));
            running.Add(null);
        }
        host.Step(FramesPerSecond);
    }

    private static SkillBenchUnit Unit(string name, Vector3 at, int layer, string tag, UnitClass unitClass)
    {
        var go = new GameObject(name) { layer = layer, tag = tag };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        for (var i = 0; i < 6; i++) new GameObject(name + "Child" + i).transform.SetParent(go.transform, false);
        var unit = go.AddComponent<SkillBenchUnit>();
        unit.aiData.unitClass = unitClass;
        unit.status.finalDamage.BaseValue = 100;
        unit.status.finalCritDamage.BaseValue = 200;
        unit.status.critChance.BaseValue = 0.2f;
        unit.status.finalHp.BaseValue = 1_000_000;
        unit.status.hp = 500_000;
        unit.status.finalAccuracy.BaseValue = 100;
        return unit;
    }

    // Recasts every skill whose last cast has ended, the way a caster would, then runs one frame.
    [Benchmark]
    public void Frame()
    {
        for (var i = 0; i < skills.Count; i++)
        {
            var current = running[i];
            // An object that is still active means the cast is under way, so the skill waits for a
            // later frame.
            if (current != null && current.gameObject.activeSelf) continue;
            var (skill, byCompanion) = skills[i];
            var ids = skill.skillPoolerID;
            var obj = pooler!.GetPooledObject(ids[0], ids[1], ids[2]);
            var cast = obj?.GetComponent<SkillOld>();
            // The slot keeps its old value here, so the skill is tried again on the next frame.
            if (obj == null || cast == null) continue;
            var caster = byCompanion ? companion : hero;
            // Single-target skills get the one-element array holding the first enemy; the others
            // get the whole row.
            cast.SetTargets(skill.targetAmount == 1 ? firstTarget : targets);
            obj.layer = caster.gameObject.layer;
            cast.Holder = caster.transform;
            // Targets, layer and Holder are set before activation, so code that runs on activation
            // already finds them; Execute comes last.
            obj.SetActive(true);
            cast.Execute();
            running[i] = cast;
        }
        // The movement skills carry their casters off; they come back to their places each frame.
        hero.transform.position = new Vector3(-1f, 0f, 0f);
        companion.transform.position = new Vector3(-1.5f, 1f, 0f);
        host!.Step(1);
    }

    [Benchmark]
    public void StageSecond()
    {
        for (var f = 0; f < FramesPerSecond; f++) Frame();
    }

    /// <summary>
    /// Averages over the engine's frame count, not just the measured frames; Math.Max keeps the
    /// divisor at 1 or more. The quick timing steps 60 + 4,200 + 660 = 4,920 frames before it calls
    /// this.
    /// </summary>
    private double DamagePerFrame()
    {
        long total = 0;
        foreach (var t in targets) total += t!.GetComponent<SkillBenchUnit>()!.damageTaken;
        return total / (double)Math.Max(1, Time.frameCount);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        // GameAssets is static and outlives the host, so it is emptied here for whatever runs next
        // in the process.
        GameAssets.Clear();
    }
}
