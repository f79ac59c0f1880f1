/*
 * Plays a real game into its first stage, starts a second host and then searches the static fields
 * of five assemblies for anything the first world left behind, listing what it finds by kind.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Game;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Core;

/// <summary>A new world finds nothing of the last one: no static of the engine, the platform, the helpers or the game holds what it left.</summary>
public sealed class FreshWorldTests
{
    [Fact]
    public void A_new_loop_after_a_fight_finds_no_static_left_over()
    {
        var assemblies = new[]
        {
            typeof(EngineLoop).Assembly, typeof(Ziradodu.Platform.GameServer.Backend).Assembly,
            typeof(Ziradodu.Shared.ServiceLocator).Assembly, typeof(GameManager).Assembly, typeof(Ziradodu.Dovozovo.Game.GameApp).Assembly,
        };
        // Taken before the game starts, as the baseline ChangedArrays compares with after the
        // fight.
        var arrays = StaticsLeftOver.SnapshotArrays(assemblies);
        var f = new GameSceneFixture();
        HeadlessHost? next = null;
        try
        {
            f.SignInAsGuestAndPlay();
            Assert.True(f.host.RunUntil(() => StageManager.Instance is { } s && EngineObject.IsAlive(s) && s.IsStageStarted, 1500),
                "the first stage did not start");
            f.host.Step(120);

            // The first fixture is not disposed yet, so starting the new host has to do the
            // clearing, not the old world's teardown.
            next = new HeadlessHost();
            var left = StaticsLeftOver.Find(assemblies);
            left.AddRange(StaticsLeftOver.ChangedArrays(arrays));
            var counts = string.Join(", ", left.GroupBy(l => l.kind).Select(g => $"{g.Count()} {g.Key}"));
            Assert.True(left.Count == 0, $"left over after a new loop ({counts}):\n" + string.Join("\n", left));
        }
        finally
        {
            next?.Dispose();
            f.Dispose();
        }
    }
}
