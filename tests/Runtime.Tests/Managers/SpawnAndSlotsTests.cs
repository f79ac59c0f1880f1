/*
 * Tests two separate things on a headless host: where SpawnManager places groups of enemies, and
 * what AnalyticsHandler writes through GameAnalytics. Placement is checked against the distances
 * in the settings, with a fixed random seed. Analytics is checked by reading back the file in the
 * host's data folder. Player, SpawnManager.Instance and GameAnalytics are static state, so it is
 * cleared around each test.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.Analytics;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

/// <summary>Group areas ahead of the hero and the analytics gateway.</summary>
public sealed class SpawnAndSlotsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SpawnAndSlotsTests()
    {
        GameManager.Player = null;
        SpawnManager.Instance = null;
    }

    public void Dispose()
    {
        GameManager.Player = null;
        SpawnManager.Instance = null;
        // GameAnalytics writes into the host's data folder, so it is shut down before the host is
        // disposed.
        AnalyticsHandler().Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Despite its name this returns no analytics component, only an object whose Dispose shuts
    /// GameAnalytics down.
    /// </summary>
    private static IDisposable AnalyticsHandler() => new Reset();

    private sealed class Reset : IDisposable
    {
        public void Dispose() => GameAnalytics.Shutdown();
    }

    [Fact]
    public void GroupsAreSpreadAheadOfTheHeroWithinTheBand()
    {
        var spawner = new GameObject("spawner").AddComponent<SpawnManager>();
        var s = new SpawnerSettings { groupSpawnDistanceFromPlayer = 5, ySpawnBoundarySize = 6, ySpawnBoundaryOffset = -2, groupSpawnCircleRadius = 0.8f, minDistanceBetweenGroupSpawn = 0.4f, maxDistanceBetweenGroupSpawn = 1.2f };
        spawner.spawnerSettings = new SOSpawnerGlobalSettings { data = s };
        // The seed makes the layout repeatable, so a broken limit fails on every run and not just
        // now and then.
        Ziradodu.Engine.Random.InitState(3);
        Assert.Empty(spawner.GenerateRandomEnemySpawnPoints(0, 4));
        var groups = spawner.GenerateRandomEnemySpawnPoints(4, 5);
        Assert.Equal(4, groups.Count);
        foreach (var g in groups)
        {
            Assert.Equal(5, g.spawnPoints.Length);
            // With no player set, the distance counts from x = 0: a centre is at least 5 + 0.8 =
            // 5.8 ahead, which keeps the near edge of its circle 5 away. The 0.001 allows for
            // float rounding.
            Assert.True(g.center.X >= s.groupSpawnDistanceFromPlayer + s.groupSpawnCircleRadius - 0.001f);
            Assert.All(g.spawnPoints, p => Assert.True(Vector2.Distance(p, g.center) <= s.groupSpawnCircleRadius + 0.001f));
        }
        // Neighbouring centres are at least 0.4 + 2 x 0.8 = 2 apart, so their circles never
        // overlap and keep a gap of 0.4.
        for (var i = 1; i < groups.Count; i++)
            Assert.True(Vector2.Distance(groups[i].center, groups[i - 1].center) >= s.minDistanceBetweenGroupSpawn + 2 * s.groupSpawnCircleRadius - 0.001f);
        // Only X counts and the first of equals wins: the last two centres share X = 3, and the
        // point (3, 1), though farther from the origin, does not replace index 1.
        Assert.Equal(1, SpawnManager.GetFarthestSpawnGroupIndex(new List<SpawnGroupData> { new(new Vector2(1, 0), Array.Empty<Vector2>()), new(new Vector2(3, 0), Array.Empty<Vector2>()), new(new Vector2(3, 1), Array.Empty<Vector2>()) }));
    }

    [Fact]
    public void ProgressionEventsAreJsonLinesInTheDataFolderAndAnUnknownStatusIsAFailure()
    {
        GameAnalytics.Initialize(host.dataDirectory);
        var handler = new GameObject("analytics").AddComponent<Analytics.AnalyticsHandler>();
        handler.NewByteBrewProgressionEvent(0, "Chapter_1", "Stage_3");
        // Status 5 is not a known one and must be recorded as Failed, not dropped. In the same way
        // the ad type 9 below is written as Reward.
        handler.NewByteBrewProgressionEvent(5, "Dungeon_0", "Stage_2");
        Assert.Equal(ProgressionType.Failed, handler.lastProgressionType);
        handler.NewByteBrewTrackAdEvent(1, "AdBuff");
        handler.NewByteBrewTrackAdEvent(9, "Dungeon");
        var lines = File.ReadAllLines(Path.Combine(host.dataDirectory, GameAnalytics.FileName));
        Assert.Equal(4, lines.Length);
        // Each event is one line in the order of the calls, so index 1 is the dungeon event with
        // the unknown status.
        var second = System.Text.Json.JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal(("progression", "Failed", "Dungeon_0", "Stage_2"),
            (second.GetProperty("event").GetString(), second.GetProperty("type").GetString(), second.GetProperty("environment").GetString(), second.GetProperty("stage").GetString()));
        Assert.Contains("\"Reward\"", lines[3]);

        // A second handler gives way to the first.
        var other = new GameObject("analytics 2").AddComponent<Analytics.AnalyticsHandler>();
        // The frame has to run before the duplicate is gone; the instance registered first stays
        // in place.
        host.Step();
        Assert.Same(handler, Analytics.AnalyticsHandler.instance);
        Assert.False(EngineObject.IsAlive(other));
    }
}
