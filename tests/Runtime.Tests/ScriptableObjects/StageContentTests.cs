/*
 * Walks the shipped chapters, dungeons, floors and drop tables and checks that their numbers are
 * playable and their references resolve. The content is read once by the collection's fixture, and
 * each test enters that world in the constructor before it reads the GameAssets statics. Enemy
 * turns a group and position into a pool entry, which the chapter and side stage tests use to
 * prove that a reference exists. Most checks sit in loops, so many of them carry a message naming
 * the stage or dungeon that failed.
 */
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>The shipped stage content: every chapter plays, every enemy it names exists with the right grade, and the side stages and drops point at real things.</summary>
[Collection(ShippedContentCollection.Name)]
public sealed class StageContentTests : IDisposable
{
    private readonly ShippedContentFixture content;
    /// <summary>
    /// A field initializer runs before the constructor body, so the capture is already open when
    /// the fixture's world is entered.
    /// </summary>
    private readonly LogCapture log = new();

    public StageContentTests(ShippedContentFixture content) => this.content = content.Enter();

    /// <summary>
    /// Only the log capture belongs to the test. The world stays with the fixture, because the
    /// other tests of the collection still need it.
    /// </summary>
    public void Dispose() => log.Dispose();

    // What reading the content logged, then what this test did.
    private IEnumerable<(LogType type, string message)> Logged => content.loadLog.Concat(log.lines);

    /// <summary>
    /// Pool entries are addressed by position, first the group and then the enemy within it. A
    /// negative or too large index gives null instead of throwing, so a bad reference in the
    /// content shows up as a failed NotNull assertion.
    /// </summary>
    private static EnemyPoolEntry? Enemy(int group, int id)
    {
        var groups = GameAssets.EnemyGlobalSettings.groups;
        return group >= 0 && group < groups.Length && id >= 0 && id < groups[group].enemies.Length ? groups[group].enemies[id] : null;
    }

    [Fact]
    public void TenChaptersOfFiftyStagesPlayAndNameEnemiesOfTheirGrade()
    {
        // Checked before anything else, so a failure while reading the content is reported as such
        // and not as some later missing value. The comparison takes in Error and every log type
        // with a higher value.
        Assert.DoesNotContain(Logged, l => l.type >= LogType.Error);
        var chapters = GameAssets.ChapterGlobalSettings;
        Assert.True(chapters.GetMaxChapter() >= 10);
        Assert.Equal(50, chapters.data.stagePerChapter);
        for (var c = 1; c <= 10; c++)
        {
            // A block is looked up by chapter and then asked for that chapter's assets and stages,
            // so the chapter number has to be passed on to it each time.
            var block = chapters.GetChapterDataByChapter(c);
            Assert.NotNull(block);
            var asset = block!.GetChapterAssetData(c);
            // Pairs each ID list with the grade and fighting style its enemy must have. An ID
            // placed in the wrong list would still resolve to an enemy, and only this pairing
            // would reveal it.
            foreach (var (ids, grade, type) in new[]
            {
                (asset.normalMeleeEnemyIDs, EnemyGrade.Normal, AIType.Melee), (asset.normalRangedEnemyIDs, EnemyGrade.Normal, AIType.Ranged),
                (asset.captainMeleeEnemyIDs, EnemyGrade.Captain, AIType.Melee), (asset.captainRangedEnemyIDs, EnemyGrade.Captain, AIType.Ranged),
                (asset.miniBossMeleeEnemyIDs, EnemyGrade.MiniBoss, AIType.Melee), (asset.miniBossRangedEnemyIDs, EnemyGrade.MiniBoss, AIType.Ranged),
                (asset.bossMeleeEnemyIDs, EnemyGrade.Boss, AIType.Melee), (asset.bossRangedEnemyIDs, EnemyGrade.Boss, AIType.Ranged),
            })
            {
                // Assert.Single both requires exactly one ID in the list and returns it for the
                // lookup.
                var enemy = Enemy(asset.enemyPoolItemGroupIndex, Assert.Single(ids));
                Assert.NotNull(enemy);
                Assert.Equal(grade, enemy!.grade);
                Assert.Equal(type, enemy.ai!.type);
            }
            for (var s = 1; s <= 50; s++)
            {
                var stage = block.GetStageDataByChapterAndStageLevel(c, s);
                Assert.True(stage.wave >= 1 && stage.groupsPerWave >= 1 && stage.enemiesPerWave >= 1, $"stage {c}-{s}");
                Assert.True(stage.time > 0f && stage.expEarned > 0 && stage.goldEarned > 0, $"stage {c}-{s}");
                var waves = SOChapterData.BuildStageWaveDatas(stage);
                // Comparing two booleans tests both directions: stages 25 and 50 must have more
                // waves than their wave count says, and the other stages must not.
                Assert.Equal(s % 25 == 0, waves.Length > stage.wave);
                var boss = block.GetEnemyStatusData(EnemyGrade.Boss, AIType.Melee, c, 50);
                // On stage 50 of the chapter, a melee boss needs more than ten times the health of
                // a normal melee enemy.
                Assert.True(boss.hp > block.GetEnemyStatusData(EnemyGrade.Normal, AIType.Melee, c, 50).hp * 10);
            }
        }
        // Later chapters ask for more.
        Assert.True(StageManager.GetStageData(10, 50).recommendedCp > StageManager.GetStageData(1, 50).recommendedCp * 100);
    }

    [Fact]
    public void FourDungeonsTakeTheirOwnKeysAndEveryLevelAsksAndPaysAtLeastAsMuchAsTheOneBefore()
    {
        var settings = GameAssets.DungeonGlobalSettings.data;
        Assert.True(settings.maxDungeonWatchAdsCount >= 1);
        var dungeons = settings.soDungeonDatas;
        Assert.Equal(4, dungeons.Length);
        for (var p = 0; p < dungeons.Length; p++)
        {
            var info = dungeons[p].data.dungeonInfo;
            // The profile's per-dungeon arrays and the list slots go by position; the stage loop and events by id.
            Assert.Equal(p, info.dungeonID);
            // The key types are reached by adding the position to DungeonKey1, so they must follow
            // one another in the enum in the same order as the dungeons.
            Assert.Equal(Runtime.Core.ItemType.DungeonKey1 + p, info.usedResourceType);
            Assert.False(string.IsNullOrWhiteSpace(info.dungeonName) || string.IsNullOrWhiteSpace(info.dungeonDesc), $"dungeon {p} has no name or text");
            // A maxLevel above 1 also ensures that the level loop below runs at least once, which
            // the growth checks after it depend on.
            Assert.True(info.maxLevel > 1 && info.maxKey >= 1 && info.duration > 0f && info.enemySpawnCount >= 1, $"dungeon {p}");
            // Banners and layers are stored as names, and a name without a painter gives null
            // here.
            Assert.NotNull(Dovozovo.Game.Scenes.BackdropPainters.ForName(info.dungeonBanner));
            foreach (var layer in dungeons[p].data.dungeonAssetData.backgroundSprites.Concat(dungeons[p].data.dungeonAssetData.foregroundSprites))
                Assert.NotNull(Dovozovo.Game.Scenes.BackdropPainters.ForName(layer));
            // Level 1 is the starting point of a running comparison: each pass checks a level
            // against the one before and then moves this on.
            var before = dungeons[p].ComputeDungeonLevelStats(1);
            Assert.True(before.rewardAmount > 0 && before.cpRecommended > 0 && before.statValues.Length > 0, $"dungeon {p} level 1");
            for (var level = 2; level <= info.maxLevel; level++)
            {
                Assert.True(dungeons[p].FindDungeonLevelSettingIndex(level) >= 0, $"dungeon {p} has no range for level {level}");
                var next = dungeons[p].ComputeDungeonLevelStats(level);
                // The reward must rise strictly at each level, while the recommended strength,
                // evasion and enemy stats may stay level but not fall.
                Assert.True(next.rewardAmount > before.rewardAmount, $"dungeon {p} level {level} pays no more");
                Assert.True(next.cpRecommended >= before.cpRecommended && next.enemyEvasion >= before.enemyEvasion, $"dungeon {p} level {level} asks less");
                // Stats are matched by position, so a dungeon has to list them in the same order
                // at every level.
                for (var k = 0; k < next.statValues.Length; k++)
                    Assert.True(next.statValues[k].value >= before.statValues[k].value, $"dungeon {p} level {level} {next.statValues[k].type}");
                before = next;
            }
            var first = dungeons[p].ComputeDungeonLevelStats(1);
            // After the loop, before holds the last level, so this compares the two ends of the
            // dungeon. Small steps could pass each neighbouring check and still add up to almost
            // nothing.
            Assert.True(before.cpRecommended > first.cpRecommended * 10, $"dungeon {p}'s strength hardly grows");
            for (var k = 0; k < first.statValues.Length; k++)
                Assert.True(before.statValues[k].value > first.statValues[k].value * 10, $"dungeon {p}'s {first.statValues[k].type} hardly grows");
        }
    }

    [Fact]
    public void SideStagesAndDropsPointAtRealThings()
    {
        foreach (var d in GameAssets.DungeonGlobalSettings.data.soDungeonDatas)
        {
            var look = d.data.dungeonAssetData;
            Assert.NotNull(Enemy(look.enemyPoolItemGroupIndex, look.enemyPoolSpecificIndex));
            Assert.True(d.ComputeDungeonLevelStats(1).rewardAmount > 0);
            Assert.True(d.data.dungeonInfo.enemySpawnCountPerInterval >= 1);
        }
        var floors = GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas;
        Assert.NotEmpty(floors);
        for (var i = 0; i < floors.Length; i++)
        {
            // The ID has to equal the position in the array, as it does for the dungeons.
            Assert.Equal(i, floors[i].data.deradedaraduID);
            var look = floors[i].data.deradedaraduAssetData;
            Assert.NotNull(Enemy(look.enemyPoolItemGroupIndex, look.enemyPoolSpecificIndex));
        }
        var drops = GameAssets.StageDropGlobalSettings.data;
        var items = GameAssets.ItemGlobalSettings;
        for (var c = 1; c <= 10; c++)
        {
            // The result is an index into the rate table, and a negative one means that no entry
            // covers the chapter. It must be checked before it is used to index the array below.
            var i = SOStageDropGlobalSettings.GetStageDropRateDataIndex(drops.equipmentRateDatas, c);
            Assert.True(i >= 0, "no equipment table for chapter " + c);
            // Each rarity that can drop needs at least one weapon to give, or a roll of that
            // rarity would find nothing to pick from.
            foreach (var r in drops.equipmentRateDatas[i].rarityChances)
                Assert.NotEmpty(items.GetItemDatas(Ziradodu.Dovozovo.Runtime.Core.ItemType.Weapon, r.rarity));
            Assert.True(SOStageDropGlobalSettings.GetStageDropResourceRateDataIndex(drops.premium1RateDatas, c) >= 0);
        }
        Assert.Equal(4, GameAssets.AdBuffGlobalSettings.adBuffSettings.Length);
        Assert.True(GameAssets.AdBuffGlobalSettings.adBuffSettings[0].statOperations.Count >= 2);
    }
}
