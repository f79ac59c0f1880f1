/*
 * Checks what database operations write to the log: the label that opens an error or warning line,
 * and the unlabelled "JSON:" line that shows the rows received. Tests provoke an outcome through
 * the shared service's fault settings or through the arguments, run the call on the main thread,
 * and then read the lines that DatabaseLog captured. The log must be opened before the call it is
 * to observe.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>The labels that name each operation in its lines, and the rows line.</summary>
[Collection(RestDatabaseCollection.Name)]
public sealed class LabelAndLogTests : IDisposable
{
    private readonly RestDatabaseFixture fixture;

    public LabelAndLogTests(RestDatabaseFixture fixture)
    {
        this.fixture = fixture;
        ServiceLocator.Unregister<InternalDebug>();
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, but the fixture lives
    /// on for the whole collection. Without this reset, a status of 500 or 202 set by one test
    /// would spoil the next one.
    /// </summary>
    public void Dispose() => fixture.service.faults.Clear();

    private static readonly DataOutMessage<CompanionPartyData> Party = new("label-user", default, default, default);

    /// <summary>
    /// Pairs the expected label with a call. The filtered GetCompanionParty(Party) is expected
    /// under FETCH, not GET, because a read with an envelope goes out as a fetch. Default payloads
    /// are enough, since the service answers 500 whatever it receives.
    /// </summary>
    public static IEnumerable<object[]> Operations() => new (string label, Func<DatabaseAPI, Task> call)[]
    {
        ("[DatabaseAPI.Companion.Party.GET]", a => a.GetCompanionParty()),
        ("[DatabaseAPI.Companion.Party.POST]", a => a.PostCompanionParty(default)),
        ("[DatabaseAPI.Companion.Party.FETCH]", a => a.FetchCompanionParty(Party)),
        ("[DatabaseAPI.Companion.Party.FETCH]", a => a.GetCompanionParty(Party)),
        ("[DatabaseAPI.Companion.Party.PUT]", a => a.PutCompanionParty(default)),
        ("[DatabaseAPI.Companion.Party.PATCH]", a => a.PatchCompanionParty(Party)),
        ("[DatabaseAPI.Companion.Party.DELETE]", a => a.DeleteCompanionParty(Party)),
        ("[DatabaseAPI.Growth.LevelUp.GET]", a => a.GetGrowthLevelUp()),
        ("[DatabaseAPI.Mission.Repeat.PATCH]", a => a.PatchMissionRepeat(default)),
        ("[DatabaseAPI.GameAccount.FETCH]", a => a.FetchGameAccount(default)),
        ("[DatabaseAPI.BetaTester.POST]", a => a.PostBetaTester(default)),
        ("[DatabaseAPI.Version.GET]", a => a.GetVersion(default)),
        ("[DatabaseAPI.Version.FETCH]", a => a.FetchVersion(1, default)),
    }.Select(o => new object[] { o.label, o.call });

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_failed_request_is_named_by_its_label(string label, Func<DatabaseAPI, Task> call)
    {
        fixture.service.faults.httpStatus = 500;
        using var log = new DatabaseLog();
        MainThread.Run(() => call(fixture.api));
        Assert.StartsWith(label + " failed to deserialize: WebRequestException: ", Assert.Single(log.ClientErrors));
    }

    [Fact]
    public void A_batch_above_1_is_refused_before_anything_is_sent()
    {
        using var log = new DatabaseLog();
        fixture.ClearSeen();
        // The batch is a byte, so 2 is the first refused value and 255 the largest possible. The
        // warnings are compared as an ordered list, so the calls must stay in this order.
        var get = MainThread.Run(() => fixture.api.GetAccount(2, default));
        var post = MainThread.Run(() => fixture.api.PostAccount(255, default));
        var fetch = MainThread.Run(() => fixture.api.FetchAccount(2, default));
        Assert.Equal(new[] { (false, 0), (false, 0), (false, 0) }, new[] { get, post, fetch }.Select(r => (r.isSuccess, r.data.Count)));
        Assert.Empty(fixture.Seen);
        Assert.Equal(new[] { "[DatabaseAPI.Account.GET] invalid batch input", "[DatabaseAPI.Account.POST] invalid batch input", "[DatabaseAPI.Account.FETCH] invalid batch input" },
            log.Of(LogType.Warning));
    }

    [Fact]
    public void The_rows_line_has_no_label_and_masks_secrets()
    {
        using var log = new DatabaseLog();
        var account = new AccountData("log-user", "Nyan", "dev", "hunter2", "cat@example.org", null, default, default, GenderTypeData.Male);
        var posted = MainThread.Run(() => fixture.ApiFor("log-user").PostAccount(account));
        // Deleted before the assertions, so a failing one leaves no row behind in the shared
        // service.
        fixture.service.DeleteOwnedBy("Account", "log-user");
        Assert.True(posted.isSuccess);
        var line = Assert.Single(log.JsonLines);
        Assert.Contains("\"Nickname\":\"Nyan\"", line);
        Assert.Contains("\"Email\":\"***\"", line);
        // Searches the text of all captured lines joined together, not just the rows line, so the
        // address may not leak through another message either.
        Assert.DoesNotContain("cat@example.org", log.Lines.Select(l => l.text).Aggregate("", string.Concat));
        // The row that came back still carries the address; only the log line hides it.
        Assert.Equal("cat@example.org", posted.data[0].Email);
    }

    [Fact]
    public void No_rows_and_an_empty_list_show_as_null_and_as_an_empty_array()
    {
        using var log = new DatabaseLog();
        var api = fixture.ApiFor("nobody-at-all");
        // Nobody owns a skill under this name, so the fetch gets an empty list and logs "JSON:
        // []". The fault is set only after this call: status 202 then makes the GET refuse its
        // reply, which leaves no rows at all and logs "JSON: null".
        Assert.False(MainThread.Run(() => api.FetchSkill(new DataOutMessage<SkillData>("nobody-at-all", default, default, default))).isSuccess);
        fixture.service.faults.bodyStatus = 202;
        MainThread.Run(() => api.GetSkill());
        Assert.Equal(new[] { "JSON: []", "JSON: null" }, log.JsonLines);
    }
}
