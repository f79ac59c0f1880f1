using System.Net;
using System.Net.Sockets;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine.Net;
using Ziradodu.Platform.RestDatabase;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>
/// Every way a request can go wrong, for each verb: the operation reports false (and no rows), writes one error line
/// under its label, and no error reaches the caller.
/// </summary>
[Collection(RestDatabaseCollection.Name)]
public sealed class CoreFailureTests : IDisposable
{
    private readonly RestDatabaseFixture fixture;
    private readonly DatabaseAPI api;

    public CoreFailureTests(RestDatabaseFixture fixture)
    {
        this.fixture = fixture;
        api = fixture.ApiFor("failure-user");
        ServiceLocator.Unregister<InternalDebug>();
    }

    public void Dispose() => fixture.service.faults.Clear();

    private static readonly QuestData Quest = new("failure-user", 1, 2);
    private static readonly DataOutMessage<QuestData> Envelope = new("failure-user", default, Quest, Quest);

    /// <summary>Each verb on the quest resource: its label, and the call reduced to (flag, row count).</summary>
    public static IEnumerable<object[]> Verbs() => new[] { "GET", "POST", "FETCH", "PUT", "PATCH", "DELETE" }.Select(v => new object[] { v });

    private static async Task<(bool ok, int rows)> Call(DatabaseAPI api, string verb) => verb switch
    {
        "GET" => Rows(await api.GetQuest()),
        "POST" => Rows(await api.PostQuest(Quest)),
        "FETCH" => Rows(await api.FetchQuest(Envelope)),
        "PUT" => (await api.PutQuest(Quest), 0),
        "PATCH" => (await api.PatchQuest(Envelope), 0),
        _ => (await api.DeleteQuest(Envelope), 0),
    };

    private static (bool, int) Rows<T>((bool isSuccess, IReadOnlyList<T> data) r) => (r.isSuccess, r.data.Count);

    private static void FailsWithOneLine(DatabaseAPI api, string verb, string because)
    {
        using var log = new DatabaseLog();
        var (ok, rows) = MainThread.Run(() => Call(api, verb));
        Assert.False(ok);
        Assert.Equal(0, rows);
        var line = Assert.Single(log.ClientErrors);
        Assert.StartsWith($"[DatabaseAPI.Quest.{verb}] failed to deserialize: ", line);
        Assert.Contains(because, line);
    }

    [Theory]
    [MemberData(nameof(Verbs))]
    public void No_connection(string verb)
    {
        var unreachable = new DatabaseAPI(RestDatabaseFixture.UrlsFor("https://127.0.0.1:" + ClosedPort()));
        FailsWithOneLine(unreachable, verb, "Cannot connect");
    }

    [Theory]
    [MemberData(nameof(Verbs))]
    public void An_HTTP_error_status(string verb)
    {
        foreach (var status in new[] { 404, 500 })
        {
            fixture.service.faults.httpStatus = status;
            FailsWithOneLine(api, verb, status.ToString());
        }
    }

    [Theory]
    [MemberData(nameof(Verbs))]
    public void A_reply_that_is_not_MessagePack(string verb)
    {
        fixture.service.faults.garbledReply = true;
        FailsWithOneLine(api, verb, "MessagePackSerializationException");
    }

    [Theory]
    [MemberData(nameof(Verbs))]
    public void A_refused_status_code_inside_the_reply(string verb)
    {
        using var log = new DatabaseLog();
        foreach (var code in new[] { 202, 203, 400, 409 })
        {
            fixture.service.faults.bodyStatus = code;
            var (ok, _) = MainThread.Run(() => Call(api, verb));
            Assert.False(ok);
        }
        // Not an error of the request: no error line.
        Assert.Empty(log.ClientErrors);
    }

    [Fact]
    public void A_refused_reply_keeps_its_rows_for_post_and_fetch_but_not_for_get()
    {
        var refused = fixture.ApiFor("refused-user");
        fixture.service.faults.bodyStatus = 202;
        var posted = MainThread.Run(() => refused.PostQuest(new QuestData("refused-user", 9, 9)));
        var fetched = MainThread.Run(() => refused.FetchQuest(new DataOutMessage<QuestData>("refused-user", default, default, default)));
        var read = MainThread.Run(() => refused.GetQuest());
        fixture.service.DeleteOwnedBy("Quest", "refused-user");
        Assert.Equal((false, 1), (posted.isSuccess, posted.data.Count));
        Assert.Equal((false, 1), (fetched.isSuccess, fetched.data.Count));
        // The GET's validator refuses the reply: a failure, never an empty success.
        Assert.Equal((false, 0), (read.isSuccess, read.data.Count));
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    [InlineData("FETCH")]
    public void A_row_that_does_not_fit_the_record_loses_every_row(string verb)
    {
        fixture.service.DeleteOwnedBy("Quest", "failure-user");
        // Numbers written as floating point: the service takes them for the quest's own row, the record format does not.
        fixture.service.Insert("Quest", new Dictionary<object, object?> { ["UserID"] = "failure-user", ["GroupID"] = 1.0, ["Sequence"] = 2.0 });
        try
        {
            FailsWithOneLine(api, verb, "failed to deserialize");
        }
        finally
        {
            fixture.service.DeleteOwnedBy("Quest", "failure-user");
        }
    }

    [Fact]
    public async Task A_certificate_without_the_pinned_key()
    {
        using var folder = new TempFolder("dovozovo-rest-other", create: false);
        await using var other = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder });
        Assert.NotEqual(fixture.service.publicKeyHex, other.publicKeyHex);
        var elsewhere = new DatabaseAPI(RestDatabaseFixture.UrlsFor(other.baseAddress));
        foreach (var verb in new[] { "GET", "POST", "FETCH", "PUT", "PATCH", "DELETE" }) FailsWithOneLine(elsewhere, verb, "SSL");
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("FETCH")]
    [InlineData("PATCH")]
    public void A_service_that_does_not_answer_in_time(string verb)
    {
        // A second of time-out lasts 40 ms here: the five-second time-out is 200 ms, the held reply 8 s of those.
        using var shorter = EngineWebRequest.ShortenTimeouts(TimeSpan.FromMilliseconds(40));
        fixture.service.faults.replyDelayMilliseconds = 8000;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        FailsWithOneLine(api, verb, "timeout");
        // Not before the time-out (a timer may fire a little early), and long before the reply.
        Assert.InRange(clock.Elapsed.TotalSeconds, DatabaseAPI.TimeOutSeconds * 0.04 * 0.9, 6.0);
    }

    [Fact]
    public void A_URL_that_is_no_address_fails_without_sending()
    {
        // Settings left empty make "//" for every resource.
        var blank = new DatabaseAPI(new DatabaseURL(new BaseURL { address = "" }, new Ziradodu.Dovozovo.Runtime.ScriptableObjects.VersionURL(), new PathURL()));
        fixture.ClearSeen();
        FailsWithOneLine(blank, "PUT", "failed to deserialize");
        Assert.Empty(fixture.Seen);
    }

    private static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
