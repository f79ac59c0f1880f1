/*
 * Runs the queries of BackndServicesManager against the local server that ServerMirrorFixture sets
 * up for each test. Rows are written straight through Backnd, then read back through the manager,
 * with m.Run driving the asynchronous calls to their end. Results are judged by what reaches the
 * callbacks and by the log lines, since several failures show only there.
 */
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Services;

/// <summary>The services manager's queries against a local server with a guest signed in.</summary>
public sealed class BackndQueriesTests : IDisposable
{
    private readonly ServerMirrorFixture m = new(fill: false);

    private BackndServicesManager S => m.services!;

    public void Dispose() => m.Dispose();

    /// <summary>
    /// Returns the success flag of the query itself together with the parsed values; level -1 would
    /// mean that the callback never ran. ReadLevelAndExp is called without checking ok first, so it
    /// also has to cope with the reply of a failed read.
    /// </summary>
    private (bool ok, int level, ulong exp) ReadPlayerInfo()
    {
        var seen = (ok: false, level: -1, exp: 0UL);
        m.Run(() => S.GetPlayerInfoFromServerDB((ok, reply) =>
        {
            BackndServicesManager.ReadLevelAndExp(reply, out var level, out var exp);
            seen = (ok, level, exp);
        }));
        return seen;
    }

    private void WritePlayerInfo(object info) =>
        Assert.True(m.Run(() => Backnd.InsertData(BackndServicesManager.PlayerInfoTable, new BackndParam().Add(BackndServicesManager.InfoColumn, info),
            BackndAPIType.Async)));

    [Fact]
    public void The_level_read_reports_a_missing_row_and_an_experience_past_32_bits()
    {
        Assert.False(ReadPlayerInfo().ok);
        Assert.Contains(m.log.lines, l => l.message.Contains("ROW NOT FOUND"));

        // 2147483647 is the largest signed 32-bit value and the last experience this read accepts.
        WritePlayerInfo(new { lv = 30, xp = "2147483647" });
        Assert.Equal((true, 30, 2_147_483_647UL), ReadPlayerInfo());

        // The profile writes the experience as 64-bit decimal text; this read takes 32 bits and refuses the rest.
        Assert.True(m.Run(() => Backnd.UpdateData(BackndServicesManager.PlayerInfoTable, new BackndWhere(),
            new BackndParam().Add(BackndServicesManager.InfoColumn, new { lv = 30, xp = "5000000000" }), BackndAPIType.Async)));
        Assert.False(ReadPlayerInfo().ok);
        Assert.Contains(m.log.lines, l => l.message.Contains("does not fit a 32-bit integer"));
    }

    /// <summary>
    /// The level is in turn not a number, missing, and above the 32-bit maximum. The experience is
    /// a valid 1 in each case, so the level alone makes the read fail.
    /// </summary>
    [Theory]
    [InlineData("{\"lv\":\"x\",\"xp\":\"1\"}")]
    [InlineData("{\"xp\":\"1\"}")]
    [InlineData("{\"lv\":3000000000,\"xp\":\"1\"}")]
    public void A_level_that_does_not_read_reports_false(string info)
    {
        WritePlayerInfo(System.Text.Json.Nodes.JsonNode.Parse(info)!);
        Assert.False(ReadPlayerInfo().ok);
    }

    [Fact]
    public void Status_and_version_answer_once_with_a_fallback_when_the_server_is_gone()
    {
        // No frames are run in this test, so the answers must arrive during the calls. The status
        // list proves one answer per call: Online before the fault, NONE after it. A second
        // version answer while online would land at index 1, where null is expected.
        var statuses = new List<ServerStatusType>();
        var versions = new List<BackendReturnObject?>();
        S.GetServerStatus(statuses.Add);
        S.GetGameVersion(versions.Add);
        m.server.Faults.Offline = true;
        S.GetServerStatus(statuses.Add);
        S.GetGameVersion(versions.Add);
        Assert.Equal(new[] { ServerStatusType.Online, ServerStatusType.NONE }, statuses);
        Assert.NotNull(versions[0]);
        Assert.Null(versions[1]);
    }

    [Fact]
    public void A_function_the_server_does_not_list_is_never_called()
    {
        // Only Reward is listed on the server. The unlisted name ends in a log line without a
        // callback, so a caller that waits for a reply would wait for good.
        m.server.Settings.functions.Add(new OperatorFunction { name = "Reward", reply = "ok" });
        var replies = new List<string>();
        S.CallFunction("Unknown", new BackndParam(), replies.Add);
        Assert.Empty(replies);
        Assert.Contains(m.log.lines, l => l.message.Contains("failed call function. funcName not registered!"));
        S.CallFunction("Reward", new BackndParam(), replies.Add);
        Assert.Single(replies);
    }

    [Fact]
    public void A_query_in_the_blocking_form_yields_an_empty_reply()
    {
        // The same kind of query needs the asynchronous form to bring data back. With Sync the
        // caller still gets a reply object, not null, and has to check IsSuccess.
        var reply = m.Run(() => S.GetMyDataUsingQuery(BackndServicesManager.PlayerInfoTable, new BackndWhere(), 10, string.Empty, BackndAPIType.Sync));
        Assert.False(reply.IsSuccess());
        Assert.Contains(m.log.lines, l => l.message.Contains("failed get my data"));
    }

    [Fact]
    public void Deleting_with_a_grace_time_calls_nothing_back()
    {
        // With 24 hours of grace the request is only logged, so code that must follow the deletion
        // cannot rely on the callback in this case.
        var called = 0;
        S.DeleteAccount(24, () => called++);
        Assert.Equal(0, called);
        Assert.Contains(m.log.lines, l => l.message.Contains("account will delete on 24 hour"));
    }
}
