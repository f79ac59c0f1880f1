/*
 * Tests which enemies the hero's targeting finds after the enemy pool changes, at two levels. The
 * first theory lets the hero settle on a target, changes the nearest enemy or its place in the
 * pool, runs the host on and reads the target's name from the pathfinder's destination setter. The
 * second leaves the hero out and fills one list twice through TargetPoolScan, with a change
 * between the fills. Enemies are told apart by name, numbered from enemy-0 in the order they were
 * spawned.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.AI;

/// <summary>The hero's target refresh: the closest living enemy of the pool, whatever happened to the pool since the last refresh.</summary>
public sealed class TargetChoiceTests : IDisposable
{
    private BattleFixture? fixture;

    public void Dispose() => fixture?.Dispose();

    [Theory]
    [InlineData("nothing", "near")]
    [InlineData("dies", "middle")]
    [InlineData("switched off", "middle")]
    [InlineData("destroyed, a closer one spawned", "closer")]
    [InlineData("loses its unit", "middle")]
    [InlineData("pool reordered", "near")]
    public void TheHeroRetargetsTheClosestLivingEnemy(string whatHappensToTheNearest, string expected)
    {
        var f = fixture = new BattleFixture(7, true);
        f.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 0, evasion: 0);
        // Speed 0 keeps the enemies where they are spawned, so the distances change only by what
        // the test or the hero does.
        var still = BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1f, speed: 0f);
        // From x = -6 the enemies stand 14 (far), 8 (near) and 11 (middle) away. The nearest is
        // spawned second, so taking the first child of the pool would give the wrong answer.
        f.Hero.transform.position = new Vector3(-6f, -1f, 0f);
        var far = f.SpawnEnemy(new Vector3(8f, -1f, 0f), still);
        var near = f.SpawnEnemy(new Vector3(2f, -1f, 0f), still);
        var middle = f.SpawnEnemy(new Vector3(5f, -1f, 0f), still);
        f.host.RunSeconds(0.7f);
        // Proves that near was the target before the change; without it, a case expecting middle
        // would not show a switch.
        Assert.Equal("enemy-1", TargetName(f));

        Enemy? closer = null;
        switch (whatHappensToTheNearest)
        {
            case "dies": near.TakeDamage(10_000_000); break;
            case "switched off": near.gameObject.SetActive(false); break;
            case "destroyed, a closer one spawned":
                EngineObject.Destroy(near.gameObject);
                f.host.Step();
                // Placed from the hero's present position, because it may have walked since the
                // start. The pool again holds three enemies, so its count alone would not reveal
                // the exchange.
                closer = f.SpawnEnemy(new Vector3(f.Hero.transform.position.X + 1.5f, -1f, 0f), still);
                closer.gameObject.name = "closer";
                break;
            // Destroys only the Enemy component: the game object stays active in the pool but no
            // longer counts as a target.
            case "loses its unit": EngineObject.Destroy(near); break;
            // Changes the sibling order but no distance, so near must still win.
            case "pool reordered": near.transform.SetAsLastSibling(); break;
        }
        f.host.RunSeconds(0.7f);
        var names = new Dictionary<string, string> { ["near"] = "enemy-1", ["middle"] = "enemy-2", ["closer"] = "closer" };
        Assert.Equal(names[expected], TargetName(f));
        Assert.NotNull(far);
        Assert.NotNull(middle);
    }

    /// <summary>Two searches of the same pool: whatever changed between them shows in the second.</summary>
    [Theory]
    [InlineData("nothing", "enemy-0 enemy-1 enemy-2")]
    [InlineData("one dies", "enemy-0 enemy-2")]
    [InlineData("one switched off", "enemy-0 enemy-2")]
    [InlineData("one spawned", "enemy-0 enemy-1 enemy-2 enemy-3")]
    [InlineData("a parked one switched on again", "enemy-0 enemy-1 enemy-2")]
    [InlineData("one moved to the end", "enemy-0 enemy-2 enemy-1")]
    [InlineData("one taken out of the pool", "enemy-0 enemy-2")]
    public void A_second_search_sees_what_changed_since_the_first(string change, string expected)
    {
        var f = fixture = new BattleFixture(7, true);
        f.enemyStats = new EnemyStatusData(hp: 1_000_000, attack: 0, evasion: 0);
        var still = BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1f, speed: 0f);
        var enemies = Enumerable.Range(0, 3).Select(i => f.SpawnEnemy(new Vector3(4f + i, -1f, 0f), still)).ToList();
        // Parked before the first search, which therefore finds two enemies where the second must
        // find three.
        if (change == "a parked one switched on again") enemies[1].gameObject.SetActive(false);
        f.host.Step(3);
        var pool = f.battle.enemiesPool;
        var found = new List<Transform>();
        // Searches once before the change, so that anything the scan keeps for this pool dates
        // from the old state.
        TargetPoolScan.For(pool).Fill(found);
        switch (change)
        {
            // No frame runs between the change and the second search, so the scan has to notice it
            // within the same frame.
            case "one dies": enemies[1].TakeDamage(10_000_000); break;
            case "one switched off": enemies[1].gameObject.SetActive(false); break;
            case "one spawned": f.SpawnEnemy(new Vector3(9f, -1f, 0f), still); break;
            case "a parked one switched on again": enemies[1].gameObject.SetActive(true); break;
            case "one moved to the end": enemies[1].transform.SetAsLastSibling(); break;
            case "one taken out of the pool": enemies[1].transform.SetParent(null, true); break;
        }
        found.Clear();
        TargetPoolScan.For(pool).Fill(found);
        // The names are joined in the order found, so the sibling order is tested as well as who
        // is in the list.
        Assert.Equal(expected, string.Join(" ", found.Select(t => t.gameObject.name)));
    }

    private static string? TargetName(BattleFixture f)
    {
        // A target the setter still holds counts as none while isTargetAvailable is false.
        var setter = f.Hero.GetComponent<AIPathfinder>()!.CurAIDestinationSetter!;
        return setter.isTargetAvailable ? setter.target?.gameObject.name : null;
    }
}
