/*
 * Checks which pickups the drop manager sheds for an enemy, how they move, and when they are
 * cleared away. The constructor builds a scene with an object pooler and the manager, both working
 * from the same settings object, and tests advance time by stepping the headless host frame by
 * frame. A spawn call takes copies from the pools and records them in spawnedItemDropObjects, so
 * tests compare that list with the number of active copies. Clearing after a win, a loss or a
 * restart is delayed, so assertions depend on stepping enough frames first.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using System.Numerics;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class ItemDropObjectManagerTests : HeadlessTest
{
    /// <summary>
    /// Tests may change these values freely, because xUnit creates a new instance of the class for
    /// each test case. Counts that are not set here, such as the one for dungeon coins, stay at
    /// their defaults.
    /// </summary>
    private readonly SOItemDropObjectGlobalSettings settings = new()
    {
        poolItemTypeID = 1,
        expPoolItemIndex = 0, coinPoolItemIndex = 1, diamondPoolItemIndex = 2, vevodevPoolItemIndex = 3, soulStonePoolItemIndex = 4,
        normalEnemyExpCount = 2, normalEnemyCoinCount = 1, captainEnemyExpCount = 3, captainEnemyCoinCount = 0,
        bossEnemyExpCount = 5, bossEnemyCoinCount = 4,
        dungeonDiamondCount = 2, dungeonDiamondHpDecreasePercentage = 0.05f,
        rewardDropToPlayerSpeedModifier = 10f,
    };

    private readonly ItemDropObjectManager manager;
    private readonly List<string> sounds = new();

    public ItemDropObjectManagerTests()
    {
        // A fixed seed makes the random landing points repeat from run to run.
        Random.InitState(5);
        manager = SceneBuilder.Build(() =>
        {
            var pools = new List<ObjectPoolItemType>();
            // The boss row below sheds five exp pickups, more than the four per kind asked for
            // here, so that case also needs the pool to grow.
            PickupPools.AddTo(pools, settings, perKind: 4);
            new GameObject("pools").AddComponent<ObjectPoolerManager>().itemsToPool = pools;
            var m = new GameObject("drops").AddComponent<ItemDropObjectManager>();
            m.soItemDropObjectGlobalSettings = settings;
            return m;
        });
        host.Step(1);
        // Records each sound as its two numbers and its type, so that a test can count arrivals by
        // comparing text.
        ItemDropObjectManager.OnSFXTriggered += (a, b, t) => sounds.Add($"{a},{b},{t}");
    }

    public override void Dispose()
    {
        // Destroying runs the manager's clean-up, so no handler of it outlives the test.
        EngineObject.Destroy(manager.gameObject);
        // Destroy takes effect during a step, so one frame has to run before the base class
        // disposes of the host.
        host.Step(1);
        base.Dispose();
    }

    /// <summary>
    /// Pool address 1, 0, index: item type 1 matches poolItemTypeID in the settings, and the index
    /// is one of the pool item indexes, such as 1 for coins. Copies waiting in the pool are
    /// inactive and are not counted.
    /// </summary>
    private int Active(int index) => ObjectPoolerManager.Instance!.GetAllPooledObjects(1, 0, index).Count(g => g.activeSelf);

    /// <summary>
    /// No StageManager is created here, and the drops follow the enemy's grade. A grade without
    /// counts of its own, such as Any, sheds nothing.
    /// </summary>
    [Theory]
    [InlineData(EnemyGrade.Normal, 2, 1)]
    [InlineData(EnemyGrade.Captain, 3, 0)]
    [InlineData(EnemyGrade.Boss, 5, 4)]
    [InlineData(EnemyGrade.Any, 0, 0)]
    public void An_enemy_sheds_pickups_by_its_grade(EnemyGrade grade, int exp, int coins)
    {
        manager.SpawnEnemyDeathDrops(new Vector3(2f, 1f, 0f), grade);
        Assert.Equal((exp, coins), (Active(0), Active(1)));
        Assert.Equal(exp + coins, manager.spawnedItemDropObjects.Count);
        Assert.All(manager.spawnedItemDropObjects, p => Assert.Equal(new Vector3(2f, 1f, 0f), p.startPos));
    }

    /// <summary>
    /// Columns are mode, dungeon ID, the pool to look at and the expected number. The total in the
    /// spawned list is compared with the same number, which shows that the exp and coins of a
    /// normal enemy are not added in these modes.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Dungeon, 0, 2, 2)]       // diamonds
    [InlineData(GameMode.Dungeon, 1, 1, 0)]       // coins, none set for that dungeon
    [InlineData(GameMode.Dungeon, 7, 2, 0)]       // an unknown dungeon drops nothing
    [InlineData(GameMode.Deradedaradu, 0, 0, 0)]
    [InlineData(GameMode.Deradedaradu, 0, 1, 0)]
    public void Side_modes_drop_by_the_dungeon_and_the_tower_drops_nothing(GameMode mode, int dungeon, int poolIndex, int count)
    {
        // The manager learns the mode and the dungeon from the StageManager in the scene, so it
        // must be set up before the drop call.
        var stage = new GameObject("stage").AddComponent<StageManager>();
        stage.playedGameMode = mode;
        stage.currentDungeonStageData.dungeonID = dungeon;
        manager.SpawnEnemyDeathDrops(Vector3.Zero, EnemyGrade.Normal);
        Assert.Equal(count, Active(poolIndex));
        Assert.Equal(count, manager.spawnedItemDropObjects.Count);
        EngineObject.Destroy(stage.gameObject);
        // Lets the destruction of the stage take effect before the test ends.
        host.Step(1);
    }

    [Fact]
    public void Each_shipped_dungeon_sheds_the_pickups_of_what_it_pays_and_opens_with_its_own_key()
    {
        (settings.dungeonCoinCount, settings.dungeonVevodevCount, settings.dungeonSoulStoneCount) = (2, 2, 2);
        // Ties what a dungeon pays to the pool its pickups should come from. A dungeon paying a
        // type that is not listed makes the lookup below throw, so a new reward type needs an
        // entry here.
        var pickupPoolOf = new Dictionary<RewardItemType, int>
        {
            [RewardItemType.Premium1] = settings.diamondPoolItemIndex, [RewardItemType.Gold] = settings.coinPoolItemIndex,
            [RewardItemType.Vevodev] = settings.vevodevPoolItemIndex, [RewardItemType.SoulStone] = settings.soulStonePoolItemIndex,
        };
        var dungeons = GameAssets.DungeonGlobalSettings.data.soDungeonDatas;
        Assert.Equal(4, dungeons.Length);
        var stage = new GameObject("stage").AddComponent<StageManager>();
        stage.playedGameMode = GameMode.Dungeon;
        foreach (var (dungeon, position) in dungeons.Select((d, i) => (d.data.dungeonInfo, i)))
        {
            // Keys, levels and adverts are stored by position and read by id: the two are one.
            Assert.Equal(position, dungeon.dungeonID);
            // Keys follow the dungeon order: the dungeon at position 2 must use the value two
            // after DungeonKey1.
            Assert.Equal(ItemType.DungeonKey1 + position, dungeon.usedResourceType);
            stage.currentDungeonStageData.dungeonID = dungeon.dungeonID;
            manager.SpawnEnemyDeathDrops(Vector3.Zero, EnemyGrade.Normal);
            var pool = pickupPoolOf[dungeon.rewardType];
            Assert.True(Active(pool) == 2 && manager.spawnedItemDropObjects.Count == 2, $"{dungeon.dungeonName} pays {dungeon.rewardType} but sheds other pickups");
            // Both the copies and the list are reset, so that the next dungeon starts counting
            // from zero and cannot pass on leftovers.
            foreach (var pickup in manager.spawnedItemDropObjects) pickup.gameObject.SetActive(false);
            manager.spawnedItemDropObjects.Clear();
        }
        EngineObject.Destroy(stage.gameObject);
        host.Step(1);
    }

    [Fact]
    public void A_pickup_arcs_out_and_comes_to_rest_below_its_peak()
    {
        manager.SpawnExpItemDropObject(Vector3.Zero, 1);
        var pickup = manager.spawnedItemDropObjects[0];
        var peak = float.MinValue;
        // 120 frames are two seconds at 60 frames a second, long enough for the drop to finish.
        // The peak is sampled after each frame because the arc leaves no record of its height.
        for (var i = 0; i < 120; i++)
        {
            host.Step(1);
            peak = Math.Max(peak, pickup.transform.position.Y);
        }
        Assert.False(pickup.isDropAnimPlaying);
        Assert.Equal(pickup.p3, pickup.transform.position);
        Assert.True(peak > pickup.transform.position.Y);
        // The pickup started at X = 0, so its resting X is the random offset itself and can be
        // held against the configured range.
        Assert.InRange(pickup.p3.X, settings.data.minRandomXDropPos, settings.data.maxRandomXDropPos);
    }

    [Fact]
    public void Pickups_fly_to_the_hero_on_a_win_and_every_one_is_gone_after_the_fade()
    {
        var hero = new GameObject("hero");
        hero.transform.position = new Vector3(0f, -3f, 0f);
        manager.SpawnCoinItemDropObject(new Vector3(3f, 2f, 0f), 3);
        // Lets the drop animation come to rest before the flight begins.
        host.Step(60);
        // The collection sends them to a given target; the win routine finds the hero itself.
        foreach (var p in manager.spawnedItemDropObjects)
        {
            // The flight begins at startPos, which still holds the spawn point; without this line
            // the pickup would not set off from where it lies.
            p.startPos = p.transform.position;
            p.StartPlayMoveAnimation(hero.transform);
        }
        host.Step(120);
        Assert.Equal(0, Active(1));
        // One sound for each coin that arrives.
        Assert.Equal(3, sounds.Count(s => s == "1,0,Object"));

        manager.SpawnCoinItemDropObject(Vector3.Zero, 2);
        manager.HandleStageWin(); // no hero in this scene: the pickups stay where they are until the clear
        // Delays are in seconds and the host steps 60 frames a second, so the product is the frame
        // count; the 2 extra frames cover rounding and the frame in which the clear runs.
        host.Step((int)((manager.collectCoinDropDelay + manager.stageEndFadeDelay) * 60) + 2);
        Assert.Equal(0, Active(1));
        Assert.Empty(manager.spawnedItemDropObjects);
    }

    [Fact]
    public void Wins_in_quick_succession_and_one_after_they_ended_each_clear_their_pickups()
    {
        // Frames from a win to the end of its clear, with two to spare.
        var wholeRun = (int)((manager.collectCoinDropDelay + manager.stageEndFadeDelay) * 60) + 2;
        manager.SpawnCoinItemDropObject(Vector3.Zero, 2);
        manager.HandleStageWin();
        host.Step(5);
        // A second win while the first still waits: both run, and the first's clear takes what is out by then.
        manager.SpawnCoinItemDropObject(Vector3.Zero, 1);
        manager.HandleStageWin();
        // Five frames have already passed, so this reaches the end of the first win's wait while
        // the second win still has a few frames to go.
        host.Step(wholeRun - 5);
        Assert.Equal(0, Active(1));
        Assert.Empty(manager.spawnedItemDropObjects);
        // Carries the second win past its own clear. Otherwise that late clear would take the
        // three pickups spawned next and spoil the check.
        host.Step(10);
        // A later win, with both ended, clears again after the whole wait and not before.
        manager.SpawnCoinItemDropObject(Vector3.Zero, 3);
        manager.HandleStageWin();
        // Stops ten frames short of the whole run, where the three coins must still be out; the
        // ten frames after the check complete it.
        host.Step(wholeRun - 10);
        Assert.Equal(3, Active(1));
        host.Step(10);
        Assert.Equal(0, Active(1));
        Assert.Empty(manager.spawnedItemDropObjects);
    }

    [Fact]
    public void A_pickup_on_the_hero_or_with_no_speed_still_arrives()
    {
        // Speed 0 and a distance of 0, since hero and pickup both stand at the origin, are the
        // cases where a travel time cannot be worked out by dividing. The pickup must still finish
        // within two frames.
        settings.rewardDropToPlayerSpeedModifier = 0f;
        var hero = new GameObject("hero");
        manager.SpawnVevodevItemDropObject(Vector3.Zero, 1);
        var pickup = manager.spawnedItemDropObjects[0];
        pickup.StartPlayMoveAnimation(hero.transform);
        host.Step(2);
        Assert.False(pickup.gameObject.activeSelf);
    }

    [Fact]
    public void A_loss_or_a_restart_clears_the_pickups_after_the_fade()
    {
        manager.SpawnSoulStoneItemDropObject(Vector3.Zero, 3);
        manager.HandleStageLose();
        // Checks on both sides of the fade: five frames before its end the stones are still out,
        // and five frames after it they are gone.
        host.Step((int)(manager.stageEndFadeDelay * 60) - 5);
        Assert.Equal(3, Active(4));
        host.Step(10);
        Assert.Equal(0, Active(4));

        manager.SpawnSoulStoneItemDropObject(Vector3.Zero, 2);
        // A restart clears with the same fade as a loss. Entering the diamond dungeon also turns
        // on the watch on its boss, and the later restart into the normal mode turns it off.
        manager.HandleGameRestarted(GameMode.Dungeon, ItemDropObjectManager.DiamondDungeonID, 3);
        Assert.True(manager.IsWatchingDungeonBoss);
        host.Step((int)(manager.stageEndFadeDelay * 60) + 5);
        Assert.Equal(0, Active(4));
        manager.HandleGameRestarted(GameMode.Normal, 1, 1);
        Assert.False(manager.IsWatchingDungeonBoss);
    }

    [Fact]
    public void The_dungeon_boss_releases_diamonds_per_share_of_health_lost()
    {
        // 5 % of 1000 is 50: 120 releases 2 and keeps 20; 75 more (95) rounds 1.9 to 2 and keeps 0.
        Assert.Equal(2UL, manager.CountDungeonBossDamage(Vector3.Zero, EnemyGrade.Boss, 120, 1000));
        Assert.Equal(20UL, manager.dungeonBossDamageSinceDrop);
        // Two releases stand for 100 damage while only 95 has gathered, so the remainder must stop
        // at 0; an unsigned value cannot go below it.
        Assert.Equal(2UL, manager.CountDungeonBossDamage(Vector3.Zero, EnemyGrade.Boss, 75, 1000));
        Assert.Equal(0UL, manager.dungeonBossDamageSinceDrop);
        // A MiniBoss releases nothing, even for a hit worth ten shares.
        Assert.Equal(0UL, manager.CountDungeonBossDamage(Vector3.Zero, EnemyGrade.MiniBoss, 500, 1000));

        // Damage beyond the maximum is not counted.
        manager.CountDungeonBossDamage(Vector3.Zero, EnemyGrade.Boss, 5000, 1000);
        // 120 and 75 are already in the total, and the hit of 5000 lifts it no further than the
        // boss's 1000 health.
        Assert.Equal(1000UL, manager.dungeonBossDamageTotal);
    }

    [Fact]
    public void A_boss_drop_share_of_zero_releases_nothing()
    {
        // A share of 0 makes the damage per diamond 0 as well, so the count has to be settled
        // without dividing by it.
        settings.dungeonDiamondHpDecreasePercentage = 0f;
        Assert.Equal(0UL, manager.CountDungeonBossDamage(Vector3.Zero, EnemyGrade.Boss, 999, 1000));
        Assert.Empty(manager.spawnedItemDropObjects);
    }
}
