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
        var still = BattleFixture.Template(AIType.Melee, range: 1.2f, aspd: 1f, speed: 0f);
        f.Hero.transform.position = new Vector3(-6f, -1f, 0f);
        var far = f.SpawnEnemy(new Vector3(8f, -1f, 0f), still);
        var near = f.SpawnEnemy(new Vector3(2f, -1f, 0f), still);
        var middle = f.SpawnEnemy(new Vector3(5f, -1f, 0f), still);
        f.host.RunSeconds(0.7f);
        Assert.Equal("enemy-1", TargetName(f));

        Enemy? closer = null;
        switch (whatHappensToTheNearest)
        {
            case "dies": near.TakeDamage(10_000_000); break;
            case "switched off": near.gameObject.SetActive(false); break;
            case "destroyed, a closer one spawned":
                EngineObject.Destroy(near.gameObject);
                f.host.Step();
                closer = f.SpawnEnemy(new Vector3(f.Hero.transform.position.X + 1.5f, -1f, 0f), still);
                closer.gameObject.name = "closer";
                break;
            case "loses its unit": EngineObject.Destroy(near); break;
            case "pool reordered": near.transform.SetAsLastSibling(); break;
        }
        f.host.RunSeconds(0.7f);
        var names = new Dictionary<string, string> { ["near"] = "enemy-1", ["middle"] = "enemy-2", ["closer"] = "closer" };
        Assert.Equal(names[expected], TargetName(f));
        Assert.NotNull(far);
        Assert.NotNull(middle);
    }

    private static string? TargetName(BattleFixture f)
    {
        var setter = f.Hero.GetComponent<AIPathfinder>()!.CurAIDestinationSetter!;
        return setter.isTargetAvailable ? setter.target?.gameObject.name : null;
    }
}
