using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>
/// A fight that goes on: the hero and two companions (one archer) against melee and ranged enemies nobody can kill.
/// Once pools, caches and lists have grown to the fight's size, its frames allocate nothing: swings, shots, hit
/// effects, damage texts, pushes, hit flashes and the units' timers all reuse what they made.
/// </summary>
public sealed class SteadyBattleAllocationTests : IDisposable
{
    private BattleFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    [Fact]
    public void ASteadyFightOfTheHeroCompanionsAndEnemiesAllocatesNothingPerFrame()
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
}
