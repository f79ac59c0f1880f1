/*
 * Plays two complete fights on a BattleFixture and checks how they end: one that the hero's side
 * wins and one that the hero loses. Each test builds its own fixture, spawns enemies, and steps
 * the host until a condition holds or the frame limit runs out. Deaths are counted through the
 * static events of Enemy and Player, so each handler comes off again in a finally block; left on,
 * it would go on counting deaths of later fights.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>Whole fights on the scene prefabs: the hero and its party against enemies, to a death.</summary>
public sealed class BattleTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose can reach it; it stays null when the fixture's constructor
    /// throws.
    /// </summary>
    private BattleFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    [Fact]
    public void HeroAndCompanionsDefeatEveryEnemyAndEachDeathIsAnnounced()
    {
        var f = fixture = new BattleFixture(7, true,
            BattleFixture.Template(AIType.Ranged, range: 5f, aspd: 1f, speed: 3f),
            BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1f, speed: 3f));
        f.enemyStats = new EnemyStatusData(hp: 60, attack: 5, evasion: 0);
        var deaths = new List<IUnitInfo>();
        Action<IUnitInfo, EnemyGrade, ulong> onDead = (u, _, _) => deaths.Add(u);
        Enemy.OnDead += onDead;
        try
        {
            var enemies = new[]
            {
                f.SpawnEnemy(new Vector3(3f, -2f, 0f)),
                f.SpawnEnemy(new Vector3(4f, -1f, 0f)),
                f.SpawnEnemy(new Vector3(5f, -3f, 0f), f.rangedEnemy),
            };
            // The limit of 3600 frames is one minute of game time. Arguments are evaluated from
            // left to right, so Describe shows the battlefield as it stood when the wait ended.
            Assert.True(f.host.RunUntil(() => enemies.All(e => !e.gameObject.activeSelf), 60 * 60), Describe(f));

            Assert.Equal(enemies.Length, deaths.Distinct().Count());
            Assert.All(enemies, e => Assert.Equal(AIState.Dead, e.CurrentState));
            // One win check belongs to each enemy's death.
            Assert.Equal(enemies.Length, f.winChecks);
            Assert.NotEqual(AIState.Dead, f.Hero.CurrentState);
            // Proves that this was a fight: an unhurt hero would mean the enemies did nothing.
            Assert.True(f.Hero.Status.hp < f.Hero.Status.finalHp.FinalValue, "the enemies never landed a hit");
            Assert.True(!f.log.lines.Any(l => l.type is LogType.Exception or LogType.Error), string.Join("\n", f.log.lines.Where(l => l.type is LogType.Exception or LogType.Error).Take(2).Select(l => l.message)));
        }
        finally
        {
            Enemy.OnDead -= onDead;
        }
    }

    [Fact]
    public void AHeroOverwhelmedByEnemiesDiesAndIsAnnouncedOnce()
    {
        var f = fixture = new BattleFixture(3);
        f.enemyStats = new EnemyStatusData(hp: 100000, attack: 400, evasion: 0);
        var announced = 0;
        Action<Player> onDead = _ => announced++;
        Player.OnPlayerDead += onDead;
        try
        {
            for (var i = 0; i < 4; i++) f.SpawnEnemy(new Vector3(2f + i, -2f + (i % 2), 0f));
            Assert.True(f.host.RunUntil(() => f.Hero.CurrentState == AIState.Dead, 60 * 60), Describe(f));
            // The fight goes on for three seconds with the enemies still there, so a second
            // announcement would be counted and the body has time to fade and be switched off.
            f.host.RunSeconds(3f);

            Assert.Equal(1, announced);
            Assert.Equal(0UL, f.Hero.Status.hp);
            Assert.False(f.Hero.gameObject.activeSelf);
            Assert.True(f.Hero.UnitSkeleton!.skeleton!.a < 1f, "the body did not fade");
        }
        finally
        {
            Player.OnPlayerDead -= onDead;
        }
    }

    /// <summary>
    /// The message is built even when the assertion passes, so each spawned object has to carry an
    /// AIBase.
    /// </summary>
    private static string Describe(BattleFixture f) =>
        $"hero {f.Hero.CurrentState} hp {f.Hero.Status.hp}; enemies " +
        string.Join(", ", f.spawned.Select(g => $"{g.GetComponent<AIBase>()!.CurrentState}/{g.GetComponent<AIBase>()!.Status.hp}@{g.transform.position}")) +
        "; log: " + string.Join(" | ", f.log.lines.Where(l => l.type >= LogType.Warning).Take(5).Select(l => l.message));
}
