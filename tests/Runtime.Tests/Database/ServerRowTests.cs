/*
 * Feeds handwritten rows to the profile's setters to pin down which input is refused and which is
 * repaired. A setter returns false for a refused row and must then leave the profile as it was.
 * Other oddities, such as an index out of range or a short list, are tolerated: the setter returns
 * true and the usable part is applied. Rows are built directly as JSON, so the fixture's server
 * plays no part in the checks.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class ServerRowTests
{
    /// <summary>
    /// Builds the result of a fetch that found one row with a single column.
    /// </summary>
    private static JsonArray Rows(string column, string json) => new() { new JsonObject { [column] = JsonNode.Parse(json) } };

    [Fact]
    public void A_row_that_fails_part_way_changes_nothing()
    {
        using var m = new ServerMirrorFixture();
        MirrorProfile.Progress(m.profile);
        // Snapshots are taken as the row would be sent, which covers the chapters and dungeon
        // levels together. Skins are kept apart because the stage row also unlocks them.
        var before = m.profile.GetBackndParamByTable(ServerTableType.Stages).ToParam().ToJson().ToJsonString();
        var skins = m.profile.inventory!.skinItems.Select(s => s.isUnlocked).ToArray();

        // The chapters read fine; the second dungeon level is text, so the row is refused before anything applies.
        Assert.False(m.profile.SetStagesRuntimeDataFromServerDB(Rows("stages", "{\"hCh\":9,\"hLv\":9,\"cCh\":9,\"cLv\":9,\"cs\":0,\"dg1\":1,\"dg2\":\"x\",\"dg3\":0,\"dg4\":0}")));
        Assert.Equal(before, m.profile.GetBackndParamByTable(ServerTableType.Stages).ToParam().ToJson().ToJsonString());
        Assert.Equal(skins, m.profile.inventory.skinItems.Select(s => s.isUnlocked));

        // The first companion is known, the second is not: the first keeps its values.
        var first = m.profile.inventory.playerCompanionDatas[1];
        // The ids are checked for the whole list before a companion is changed, so the valid first
        // entry with level 50 must not be applied either.
        Assert.False(m.profile.SetCompanionsRuntimeDataFromServerDB(Rows("mainData",
            "[{\"id1\":3,\"id2\":2,\"lv\":50,\"grd\":1,\"qty\":0,\"grt\":null,\"pd1\":0,\"pd2\":0},{\"id1\":8,\"id2\":99,\"lv\":1,\"grd\":1,\"qty\":0,\"grt\":null,\"pd1\":0,\"pd2\":0}]")));
        Assert.False(first.isUnlocked);
        Assert.NotEqual(50, first.level);
        Assert.Contains(m.log.lines, l => l.message.Contains("SetCompanionsRuntimeDataFromServerDB()   -->   Error: "));

        // The main column is complete, but other stops at 102 and lacks the 103 that a written row
        // carries. The gold must not change just because its own column was readable.
        var gold = m.profile.currentGold;
        Assert.False(m.profile.SetResourcesRuntimeDataFromServerDB(new JsonArray
        {
            new JsonObject { ["main"] = JsonNode.Parse("{\"1\":\"1\",\"2\":\"2\",\"3\":\"3\",\"4\":\"4\",\"5\":\"5\"}"), ["other"] = JsonNode.Parse("{\"100\":\"1\",\"101\":\"1\",\"102\":\"1\"}") },
        }));
        Assert.Equal(gold, m.profile.currentGold);
    }

    [Fact]
    public void Row_edge_cases_restore_as_the_game_expects()
    {
        using var m = new ServerMirrorFixture();
        var p = m.profile;

        // A highest stage of 0-0 lies below the current one, so it is raised to 4-7. The cs value
        // of 3 unlocks the first three skins.
        Assert.True(p.SetStagesRuntimeDataFromServerDB(Rows("stages", "{\"hCh\":0,\"hLv\":0,\"cCh\":4,\"cLv\":7,\"cs\":3,\"dg1\":1,\"dg2\":2,\"dg3\":3,\"dg4\":4}")));
        Assert.Equal((4, 7), (p.highestClearedChapter, p.highestClearedStageLevel));
        Assert.Equal(new[] { true, true, true, false, false }, p.inventory!.skinItems.Select(s => s.isUnlocked));

        // Unreadable experience falls back to 0 and the level of 5 still applies, whereas a
        // dungeon level that is text refuses its row.
        Assert.True(p.SetPlayerInfoRuntimeDataFromServerDB(Rows("info", "{\"lp\":\"2026-02-28T10:00:00\",\"ll\":\"2026-03-01T08:00:00\",\"lv\":5,\"xp\":\"lots\"}")));
        Assert.Equal((5, 0ul), (p.currentLevel, p.currentExperience));

        // Claimed rewards are listed by index. Index 99 is outside the array and is skipped, and
        // null or an empty list is accepted as no claims.
        Assert.True(p.SetSummonRuntimeDataFromServerDB(Rows("mainData", "{\"s0Qty\":1,\"s1Qty\":2,\"s2Qty\":3,\"s0Obt\":[0,2,99],\"s1Obt\":null,\"s2Obt\":[]}")));
        Assert.Equal(new[] { 0, 2 }, p.isClaimedWeaponSummonRewards.Select((f, i) => (f, i)).Where(x => x.f).Select(x => x.i));

        // The row names only reward 30, so the other active reward reads as 0 days claimed.
        Assert.True(p.SetLoginRewardsRuntimeDataFromServerDB(Rows("mainData", "{\"lgn\":[{\"id\":30,\"obt\":4}]}")));
        Assert.Equal(new[] { 0, 4 }, p.activeLoginRewardDatas.Select(d => d.totalDaysClaimed));

        p.inventory.playerSkillPresets[1].skillIDs = new[] { 3, 4, 5, 6 };
        // A short list overwrites only the slots it has: 3, 4, 5, 6 with [7] becomes 7, 4, 5, 6.
        // The entry for preset 9 does not make the row fail.
        Assert.True(p.SetSkillGeneralRuntimeDataFromServerDB(Rows("mainData", "{\"id\":1,\"eqp\":[{\"id\":1,\"ids\":[7]},{\"id\":9,\"ids\":[1]}],\"eqpQty\":0,\"upgQty\":0}")));
        Assert.Equal(new[] { 7, 4, 5, 6 }, p.inventory.playerSkillPresets[1].skillIDs);

        // A negative quest index is raised to 0, both as the current index and in the saved list.
        Assert.True(p.SetTutorialRuntimeDataFromServerDB(Rows("mainData", "{\"id\":2,\"t0\":-5}")));
        Assert.Equal((2, 0), (p.soTutorialQuestMain!.curTutorialQuestListID, p.soTutorialQuestMain.curTutorialQuestIndex));
        Assert.Equal(new[] { 0 }, p.soTutorialQuestMain.savedTutorialQuestIndexes);

        // The second buff entry has no date and the dungeon counts are null, yet the row is
        // accepted. The null is reported in the log.
        Assert.True(p.SetAdDataRuntimeDataFromServerDB(Rows("mainData", "{\"aBfQty\":2,\"bf\":[{\"id\":1,\"qty\":5,\"dt\":\"2026-02-01T00:00:00Z\"},{\"id\":7,\"qty\":1}],\"dg\":null}")));
        Assert.Equal(5, p.totalWatchedAdBuffCounts[1]);
        Assert.Contains(m.log.lines, l => l.message.Contains("Total Watched Ad Dungeons Have No Values!"));

        // Legendary grant in the open slot is roll-locked; the same grant for the closed slot is dropped.
        Assert.True(p.SetCompanionsRuntimeDataFromServerDB(Rows("mainData",
            "[{\"id1\":1,\"id2\":1,\"lv\":1,\"grd\":1,\"qty\":0,\"grt\":[{\"id\":0,\"st\":21,\"rty\":6,\"tr\":1},{\"id\":1,\"st\":21,\"rty\":6,\"tr\":1}],\"pd1\":0,\"pd2\":0}]")));
        var grants = p.inventory.playerCompanionDatas[0].grantDatas;
        Assert.Equal(2, grants.Length);
        Assert.True(grants[0].isRollLocked && grants[0].statType == StatusType.FinalDamage);
        Assert.Equal(StatusType.Nothing, grants[1].statType);

        // Without rows there is nothing to restore, so the result is false.
        Assert.False(p.SetRuntimeDataFromServerDB(ServerTableType.Missions, null));
    }
}
