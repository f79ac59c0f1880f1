/*
 * Puts three skill fetches and one stage write in flight together on one client and checks that
 * neither their results nor their log lines mix. The skill rows go straight into the service
 * first, the four calls then run on the main thread, and the log is read once all have finished.
 * Rows belong to the user "both" and are removed at the end, because the service is shared with
 * other tests.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>Several operations in flight on one client share its builders: each still gets its own result and its own line.</summary>
[Collection(RestDatabaseCollection.Name)]
public sealed class ConcurrentRequestTests(RestDatabaseFixture fixture)
{
    [Fact]
    public void Operations_in_flight_together_keep_their_results_and_lines_apart()
    {
        ServiceLocator.Unregister<InternalDebug>();
        // Levels 3 and 4 are stored while the fetches below filter with level 0, so a match shows
        // that a zero level does not narrow the search.
        fixture.service.Insert("Skill", new Dictionary<object, object?> { ["UserID"] = "both", ["ID"] = (short)1, ["Lvl"] = (sbyte)3, ["Type"] = (byte)1 });
        fixture.service.Insert("Skill", new Dictionary<object, object?> { ["UserID"] = "both", ["ID"] = (short)2, ["Lvl"] = (sbyte)4, ["Type"] = (byte)1 });
        using var log = new DatabaseLog();
        try
        {
            var (a, b, put, missing) = MainThread.Run(async () =>
            {
                var api = fixture.ApiFor("both");
                // All four calls start before the first await, which is what makes them overlap;
                // awaiting each in turn would test nothing shared. After WhenAll the Result reads
                // cannot block.
                var first = api.FetchSkill(new DataOutMessage<SkillData>("both", default, new SkillData("both", 1, 0, default), default));
                var second = api.FetchSkill(new DataOutMessage<SkillData>("both", default, new SkillData("both", 2, 0, default), default));
                var third = api.PutStage(new StageData("both", new ChapterData(1, 1), new LevelData(1, 1)));
                var fourth = api.FetchSkill(new DataOutMessage<SkillData>("both", default, new SkillData("both", 3, 0, default), default));
                await Task.WhenAll(first, second, third, fourth);
                return (first.Result, second.Result, third.Result, fourth.Result);
            });
            Assert.Equal((true, (short)1), (a.isSuccess, Assert.Single(a.data).ID));
            Assert.Equal((true, (short)2), (b.isSuccess, Assert.Single(b.data).ID));
            Assert.True(put);
            Assert.Equal((false, 0), (missing.isSuccess, missing.data.Count));
            // Every rows line holds one rendering only, whatever the others wrote in between.
            var lines = log.JsonLines.ToArray();
            // One line per fetch: two with a row, and "JSON: []" for ID 3. The PUT returns only a
            // flag and adds none.
            Assert.Equal(3, lines.Length);
            Assert.All(lines, l => Assert.Single(System.Text.RegularExpressions.Regex.Matches(l, "JSON:")));
        }
        finally
        {
            fixture.service.DeleteOwnedBy("Skill", "both");
            fixture.service.DeleteOwnedBy("Stage", "both");
        }
    }
}
