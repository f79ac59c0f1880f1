using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// A fight that goes on: the hero and two companions (one archer) against melee and ranged enemies nobody can kill.
/// Once pools, caches and lists have grown to the fight's size, its frames allocate nothing: swings, shots, hit
/// effects, damage texts, pushes, hit flashes and the units' timers all reuse what they made.
/// </summary>
// It counts what each frame allocates, which a machine busy with the other classes can change (a slow frame takes
// paths a quick one does not): it runs alone.
[Collection(Utils.ProcessWideCollection.Name)]
public sealed class SteadyBattleAllocationTests : IDisposable
{
    private BattleFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    private (BattleFixture f, List<Enemy> enemies) SteadyFight()
    {
        var f = fixture = new BattleFixture(11, true,
            BattleFixture.Template(AIType.Ranged, range: 5f, aspd: 1.5f, speed: 3f),
            BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1.5f, speed: 3f));
        f.enemyStats = new EnemyStatusData(hp: ulong.MaxValue / 4, attack: 1, evasion: 10);
        var enemies = new List<Enemy>();
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16;
            enemies.Add(f.SpawnEnemy(new Vector3(MathF.Cos(angle) * 5f, MathF.Sin(angle) * 5f, 0f), i % 2 == 0 ? f.meleeEnemy : f.rangedEnemy));
        }
        f.host.Step(5);
        f.Hero.Status.finalDef.BaseValue = 0;
        f.Hero.Status.finalHp.BaseValue = ulong.MaxValue / 4;
        f.Hero.Status.Hp = ulong.MaxValue / 4;
        f.host.Step(900);
        return (f, enemies);
    }

    [Fact]
    public void DamageValuesNeverSeenBeforeShowTheirNumbersWithoutAllocating()
    {
        var (f, enemies) = SteadyFight();
        var target = enemies[3];
        // Only the hits are counted: what they show is a text, a hit effect and a flash, all of them pooled.
        long HitBoth(int from)
        {
            var allocated = 0L;
            for (var i = 0; i < 100; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                target.TakeDamage(from + i, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
                f.Hero.TakeDamage(from + 2_000 + i, ulong.MaxValue, 0f, null, AIBase.DefaultHitEffectPoolId, false);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                f.host.Step(4);
            }
            return allocated;
        }
        // Struck enemies close in at their walking pace, so more of them crowd the hero and the text pool takes
        // two rounds to grow to the fight's size.
        HitBoth(1_000);
        HitBoth(3_000);
        var heroHp = f.Hero.Status.hp;

        // Each hit a value no text was shown for yet, on an enemy and on the hero.
        var allocated = HitBoth(7_000);

        var shown = f.pools.GetAllPooledObjects(2, 0, 0).Where(o => o.activeInHierarchy)
            .Select(o => o.GetComponentInChildren<WorldText>()?.text).ToList();
        Assert.Contains(NumberCounterManager.ConvertToStaticFormattedNumber(7_099), shown);
        Assert.True(f.Hero.Status.hp < heroHp, "the hero took the hits");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ASteadyFightOfTheHeroCompanionsAndEnemiesAllocatesNothingPerFrame()
    {
        var (f, enemies) = SteadyFight();
        var heroHp = f.Hero.Status.hp;
        var enemyHp = enemies.Select(e => e.Status.hp).ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(f.Hero.Status.hp < heroHp, "the enemies kept hitting the hero");
        Assert.True(enemies.Count(e => e.Status.hp < enemyHp[enemies.IndexOf(e)]) >= 2, "the party kept hitting enemies");
        Assert.All(enemies, e => Assert.NotEqual(AIState.Dead, e.CurrentState));
        Assert.Equal(0, allocated);
    }
    [Fact]
    public void AFightWithTheEnemiesSkillsAndTheirEffectsAllocatesNothingPerFrame()
    {
        // The captains', mini-bosses' and bosses' templates as the content ships them, skills and all.
        var templates = new[] { "AI_Enemy_CaptainMelee", "AI_Enemy_CaptainRanged", "AI_Enemy_MiniBossMelee", "AI_Enemy_MiniBossRanged", "AI_Enemy_BossMelee", "AI_Enemy_BossRanged" }
            .Select(Ziradodu.Dovozovo.Runtime.Tests.Damager.PooledSkills.ShippedTemplate).ToArray();
        var f = fixture = new BattleFixture(13, true, BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1.5f, speed: 3f));
        Ziradodu.Dovozovo.Game.Scenes.SkillPools.Register(f.pools.itemsToPool, f.pools.transform);
        // Sound managers of earlier engines in this process may still listen to the skills' sound events.
        // The game's settings manager is there, so every cast looks at the skill-effect setting.
        var settings = SceneBuilder.Build(() => new GameObject("settings").AddComponent<Ziradodu.Dovozovo.Runtime.Managers.SettingManager>());
        f.enemyStats = new EnemyStatusData(hp: ulong.MaxValue / 4, attack: 1, evasion: 10);
        // One of each, as a chapter's pools hold them, plus the common ones around.
        var enemies = f.SpawnRings(templates, 6, 5f);
        var casts = 0;
        foreach (var e in enemies) e.OnSkillUsed = _ => casts++;
        f.host.Step(5);
        f.Hero.Status.finalDef.BaseValue = 0;
        f.Hero.Status.finalHp.BaseValue = ulong.MaxValue / 4;
        f.Hero.Status.Hp = ulong.MaxValue / 4;
        // Long enough for every skill to have been cast many times and every pool, list and cache to have grown.
        f.host.Step(60 * 120);
        var castsBefore = casts;
        // The effects' stat buffs write log lines; the capturing log keeps every one in a growing list, which a
        // terminal does not. The lines themselves are made once and kept.
        var capturing = Debug.logHandler;
        Debug.logHandler = new DroppingLog();
        // A first half minute with the log quiet lets what still grows with the fight's busiest moment (the
        // physics sweep, the pools) reach its size; the next half minute is the measured one.
        f.host.Step(60 * 30);
        // Counted frame by frame: what a cast, an effect or a tick made would show on the many frames they happen
        // on, while a list reaching a size the fight never needed before shows once.
        var allocatingFrames = new List<(int frame, long bytes)>();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocatingFrames.Add((frame, bytes));
        }
        Debug.logHandler = capturing;

        Assert.True(casts > castsBefore + 10, "the enemies kept casting");
        Assert.Same(settings, Ziradodu.Dovozovo.Runtime.Managers.SettingManager.Instance);
        Assert.True(allocatingFrames.Count <= 1 && allocatingFrames.Sum(a => a.bytes) < 256,
            "frames that allocated: " + string.Join(", ", allocatingFrames.Select(a => $"{a.frame}: {a.bytes} B")));
    }

    private sealed class DroppingLog : ILogHandler
    {
        public void Write(LogType type, string message) { }
    }
}
