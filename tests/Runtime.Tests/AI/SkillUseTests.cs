/*
 * Gives units skills and steps the fight until they cast, watching from two sides. RecordUses
 * hooks the unit's OnSkillUsed callback for the name and time of a cast, while the pooled
 * recording objects write holder and targets to the static casts list when they execute. The
 * constructor registers those objects in the fixture's pools, and the skillPoolerID made by Skill
 * leads to them. Tests that check targets also put the skill in objectSkill before the cast.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>Which skill a unit casts and when, its cool-downs, and whom the cast aims at.</summary>
public sealed class SkillUseTests : IDisposable
{
    /// <summary>
    /// Has to match the place that the constructor's entry takes in itemsToPool, or skills would
    /// look up another pool.
    /// </summary>
    private const int SkillPoolType = 4;
    private readonly BattleFixture f = new();
    /// <summary>
    /// Static because the pool builds the recording objects through a static factory that has no
    /// reference to the test instance.
    /// </summary>
    private static readonly List<(Transform? holder, Transform?[] targets)> casts = new();
    /// <summary>The definition the pooled skill objects carry (targets are set by the definition on the object).</summary>
    private static SOSkill? objectSkill;

    public SkillUseTests()
    {
        // Static state outlives the instance xUnit makes for each test, so casts and the
        // definition of an earlier test are dropped here.
        casts.Clear();
        objectSkill = null;
        // Group order matters: a skill with group 0 gets a RecordingSkillOld and one with group 1
        // a RecordingSkill.
        f.pools.itemsToPool.Add(new ObjectPoolItemType
        {
            poolItemGroups =
            {
                new PoolItemGroup { poolItemDetails = { new PoolItemDetail(new Prefab("old", () => SkillObject<RecordingSkillOld>()), 2, true) } },
                new PoolItemGroup { poolItemDetails = { new PoolItemDetail(new Prefab("new", () => SkillObject<RecordingSkill>()), 2, true) } },
            },
        });
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Reads objectSkill at the moment the pool builds an object, so a test has to assign it before
    /// then; otherwise the object carries no definition.
    /// </summary>
    private static GameObject SkillObject<T>() where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        var c = go.AddComponent<T>();
        if (c is SkillOld old) old.soSkill = objectSkill;
        if (c is Skill data) data.soSkill = objectSkill;
        return go;
    }

    private sealed class RecordingSkillOld : SkillOld
    {
        public override void Execute()
        {
            // Recorded ahead of base.Execute, so the entry shows what the caster handed over
            // before the skill itself runs.
            casts.Add((Holder, TargetTransforms));
            base.Execute();
        }
    }

    private sealed class RecordingSkill : Skill
    {
        public override void Execute()
        {
            casts.Add((Holder, TargetTransforms));
            base.Execute();
        }
    }

    /// <summary>
    /// A minDistance of 0 sets no limit on range, as the tests that cast from 1 unit away rely on.
    /// The three pooler numbers pick the pool type, the group and the first item in it.
    /// </summary>
    private static SOSkill Skill(string name, SkillCastType type = SkillCastType.Melee, float coolDown = 5f, float minDistance = 0f, bool passive = false, int group = 0, int targets = 1) => new()
    {
        skillName = name,
        skillType = type,
        skillTriggerConditionAtStart = SkillTriggerCondition.Anytime,
        skillCoolDown = coolDown,
        minDistanceToExecute = minDistance,
        isPassive = passive,
        skillTime = 0.1f,
        targetAmount = targets,
        skillPoolerID = new[] { SkillPoolType, group, 0 },
    };

    /// <summary>
    /// Stands still, deals no damage and has enough hit points to last the test, so distances
    /// change only when the hero moves.
    /// </summary>
    private Enemy Dummy(Vector3 at)
    {
        f.enemyStats = new EnemyStatusData(hp: 1_000_000_000, attack: 0, evasion: 0);
        var e = f.SpawnEnemy(at, BattleFixture.Template(AIType.Static, 1f, 1f, 1f));
        f.host.Step();
        return e;
    }

    private List<(string name, float at)> RecordUses(AIBase unit)
    {
        var used = new List<(string, float)>();
        // Assigns the callback rather than adding to it, so a test that sets OnSkillUsed
        // afterwards replaces this recorder.
        unit.OnSkillUsed = s => used.Add((s.skillName, Time.time));
        return used;
    }

    [Fact]
    public void ReadySkillsTakeTurnsByHowOftenTheyWereUsed()
    {
        Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        f.Hero.UpdateSkills(new List<SOSkill> { Skill("A", coolDown: 3f), Skill("B", coolDown: 30f) });
        var used = RecordUses(f.Hero);
        f.host.RunSeconds(9f);
        // A goes first on equal counts, then B because it hasn't been used yet. The third turn is
        // A's again, since B is still in its 30 s cool-down.
        Assert.Equal(new[] { "A", "B", "A" }, used.Take(3).Select(u => u.name));
        // No two casts come closer than the cast plus the 2 s release.
        for (var i = 1; i < used.Count; i++) Assert.True(used[i].at - used[i - 1].at >= 2f);
    }

    [Fact]
    public void ASkillWithAMinimumDistanceWaitsUntilTheClosestEnemyIsNearEnough()
    {
        var enemy = Dummy(f.Hero.transform.position + new Vector3(6f, 0f, 0f));
        f.Hero.UpdateSkills(new List<SOSkill> { Skill("near", minDistance: 3f) });
        var used = RecordUses(f.Hero);
        var distanceAtUse = -1f;
        // Takes the place of the recorder so that the distance is measured at the instant of the
        // cast; it has to fill the used list itself, which ends the run below.
        f.Hero.OnSkillUsed = s =>
        {
            used.Add((s.skillName, Time.time));
            distanceAtUse = Vector2.Distance(new Vector2(f.Hero.transform.position.X, f.Hero.transform.position.Y), new Vector2(enemy.transform.position.X, enemy.transform.position.Y));
        };
        f.host.RunUntil(() => used.Count > 0, 60 * 10);
        Assert.Single(used);
        // Despite its name, minDistanceToExecute works as an upper limit: the enemy starts 6 away
        // and the hero must come within 3.
        Assert.InRange(distanceAtUse, 0f, 3f);
    }

    [Fact]
    public void ACoolDownEndsOnceOnTheFrameAfterItRunsOut()
    {
        Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        var skill = Skill("A", coolDown: 1f);
        f.Hero.UpdateSkills(new List<SOSkill> { skill });
        var finished = new List<float>();
        f.Hero.OnSkillCooldownFinished = s => finished.Add(Time.time);
        var used = RecordUses(f.Hero);
        f.host.RunUntil(() => used.Count == 1, 120);
        var castAt = used[0].at;
        // Long enough for the 1 s cool-down to end, yet inside the 2 s release after a cast, so A
        // can't be used again and its flag stays false. The end may come up to three frames late,
        // 1.05 s at most.
        f.host.RunSeconds(1.5f);
        Assert.Single(finished);
        Assert.InRange(finished[0] - castAt, 1f, 1f + 3f / 60f);
        Assert.False(f.Hero.IsSkillCoolDown[0]);
    }

    [Fact]
    public void APassiveBuffRunsAtOnceAndBlocksOtherSkillsForTwoSeconds()
    {
        Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        // Cool-downs of 60 s keep both skills from being cast twice, so the order of the two names
        // is the whole result.
        f.Hero.UpdateSkills(new List<SOSkill> { Skill("buff", SkillCastType.Buff, coolDown: 60f, passive: true), Skill("strike", coolDown: 60f) });
        var used = RecordUses(f.Hero);
        f.host.RunUntil(() => used.Count == 1, 120);
        Assert.Equal("buff", used[0].name);
        Assert.Single(casts);
        // A passive skill never puts the hero in the Skill state, yet IsOnSkill is set, and that
        // is what holds back the strike. At 1.9 s the block must still stand.
        Assert.NotEqual(AIState.Skill, f.Hero.CurrentState);
        Assert.True(f.Hero.IsOnSkill);
        f.host.RunSeconds(1.9f);
        Assert.Single(used);
        f.host.RunSeconds(1.5f); // the next decision after the release comes at the end of an attack
        Assert.Equal(new[] { "buff", "strike" }, used.Select(u => u.name));
    }

    [Fact]
    public void TheHerosCastAimsAtTheEnemyClosestToTheHero()
    {
        var near = Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        Dummy(f.Hero.transform.position + new Vector3(3f, 0f, 0f));
        // The same object goes to the hero and to objectSkill, because the pooled object takes its
        // target count from its own definition.
        f.Hero.UpdateSkills(new List<SOSkill> { (objectSkill = Skill("strike")) });
        f.host.RunUntil(() => casts.Count > 0, 120);
        Assert.Same(f.Hero.transform, casts[0].holder);
        Assert.Same(near.transform, Assert.Single(casts[0].targets));
    }

    [Fact]
    public void AnEnemysSkillChoosesAndAimsAtTheHerosSide()
    {
        f.enemyStats = new EnemyStatusData(hp: 1_000_000_000, attack: 0, evasion: 0);
        // Another enemy stands right next to the hero: it must not become the enemy's target.
        Dummy(f.Hero.transform.position + new Vector3(0.5f, 0.5f, 0f));
        // The other enemy is about 0.7 from the caster and the hero is 1 away, so a search that
        // ignored sides would pick the wrong one.
        var caster = f.SpawnEnemy(f.Hero.transform.position + new Vector3(1f, 0f, 0f), BattleFixture.Template(AIType.Melee, 1.5f, 1f, 2f));
        var skill = objectSkill = Skill("bite", group: 1);
        caster.aiData.skills = new List<SOSkill> { skill };
        // Passing null makes the enemy take its skills from aiData.skills, which therefore has to
        // be filled first.
        caster.UpdateSkills(null);
        f.host.RunUntil(() => casts.Count > 0, 240);
        var cast = Assert.Single(casts);
        Assert.Same(caster.transform, cast.holder);
        Assert.Same(f.Hero.transform, Assert.Single(cast.targets));
    }

    [Fact]
    public void AManyTargetCastGetsEverySpawnedEnemy()
    {
        var a = Dummy(f.Hero.transform.position + new Vector3(1f, 0f, 0f));
        var b = Dummy(f.Hero.transform.position + new Vector3(2f, 1f, 0f));
        // Asks for three targets with two enemies present. The array must hold just those two,
        // nearer one first, with no empty slot for the third.
        f.Hero.UpdateSkills(new List<SOSkill> { (objectSkill = Skill("storm", targets: 3)) });
        f.host.RunUntil(() => casts.Count > 0, 120);
        Assert.Equal(new[] { a.transform, b.transform }, casts[0].targets);
    }
}
