using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>The shipped stage content: every chapter plays, every enemy it names exists with the right grade, and the side stages and drops point at real things.</summary>
public sealed class StageContentTests : IDisposable
{
    private readonly CapturingLogHandler log = new();
    private readonly ILogHandler previous;

    public StageContentTests()
    {
        previous = Debug.logHandler;
        Debug.logHandler = log;
        GameAssets.Clear();
        GameAssets.LoadAll();
    }

    public void Dispose()
    {
        Debug.logHandler = previous;
        GameAssets.Clear();
    }

    private static EnemyPoolEntry? Enemy(int group, int id)
    {
        var groups = GameAssets.EnemyGlobalSettings.groups;
        return group >= 0 && group < groups.Length && id >= 0 && id < groups[group].enemies.Length ? groups[group].enemies[id] : null;
    }

    [Fact]
    public void TenChaptersOfFiftyStagesPlayAndNameEnemiesOfTheirGrade()
    {
        Assert.DoesNotContain(log.lines, l => l.type >= LogType.Error);
        var chapters = GameAssets.ChapterGlobalSettings;
        Assert.True(chapters.GetMaxChapter() >= 10);
        Assert.Equal(50, chapters.data.stagePerChapter);
        for (var c = 1; c <= 10; c++)
        {
            var block = chapters.GetChapterDataByChapter(c);
            Assert.NotNull(block);
            var asset = block!.GetChapterAssetData(c);
            foreach (var (ids, grade, type) in new[]
            {
                (asset.normalMeleeEnemyIDs, EnemyGrade.Normal, AIType.Melee), (asset.normalRangedEnemyIDs, EnemyGrade.Normal, AIType.Ranged),
                (asset.captainMeleeEnemyIDs, EnemyGrade.Captain, AIType.Melee), (asset.captainRangedEnemyIDs, EnemyGrade.Captain, AIType.Ranged),
                (asset.miniBossMeleeEnemyIDs, EnemyGrade.MiniBoss, AIType.Melee), (asset.miniBossRangedEnemyIDs, EnemyGrade.MiniBoss, AIType.Ranged),
                (asset.bossMeleeEnemyIDs, EnemyGrade.Boss, AIType.Melee), (asset.bossRangedEnemyIDs, EnemyGrade.Boss, AIType.Ranged),
            })
            {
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
                Assert.Equal(s % 25 == 0, waves.Length > stage.wave);
                var boss = block.GetEnemyStatusData(EnemyGrade.Boss, AIType.Melee, c, 50);
                Assert.True(boss.hp > block.GetEnemyStatusData(EnemyGrade.Normal, AIType.Melee, c, 50).hp * 10);
            }
        }
        // Later chapters ask for more.
        Assert.True(StageManager.GetStageData(10, 50).recommendedCp > StageManager.GetStageData(1, 50).recommendedCp * 100);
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
            Assert.Equal(i, floors[i].data.deradedaraduID);
            var look = floors[i].data.deradedaraduAssetData;
            Assert.NotNull(Enemy(look.enemyPoolItemGroupIndex, look.enemyPoolSpecificIndex));
        }
        var drops = GameAssets.StageDropGlobalSettings.data;
        var items = GameAssets.ItemGlobalSettings;
        for (var c = 1; c <= 10; c++)
        {
            var i = SOStageDropGlobalSettings.GetStageDropRateDataIndex(drops.equipmentRateDatas, c);
            Assert.True(i >= 0, "no equipment table for chapter " + c);
            foreach (var r in drops.equipmentRateDatas[i].rarityChances)
                Assert.NotEmpty(items.GetItemDatas(Ziradodu.Dovozovo.Runtime.Core.ItemType.Weapon, r.rarity));
            Assert.True(SOStageDropGlobalSettings.GetStageDropResourceRateDataIndex(drops.premium1RateDatas, c) >= 0);
        }
        Assert.Equal(4, GameAssets.AdBuffGlobalSettings.adBuffSettings.Length);
        Assert.True(GameAssets.AdBuffGlobalSettings.adBuffSettings[0].statOperations.Count >= 2);
    }
}
