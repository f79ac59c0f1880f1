/*
 * Pins down the HTTP requests that the client sends, by reading back what the service recorded.
 * Each test passes a call to Only, which clears the record, runs the call and returns the single
 * request seen; the assertions then compare method, path, headers and body bytes. The result of
 * the operation itself is ignored, so a call may report false and still pass as long as it was
 * sent in the right shape.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared.Tests.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>What one request of each verb puts on the wire: method, URL, headers and body, exactly.</summary>
[Collection(RestDatabaseCollection.Name)]
public class RequestShapeTests(RestDatabaseFixture fixture)
{
    private static readonly QuestData Quest = new("shape-user", 3, 300);
    /// <summary>
    /// The filter carries sequence 300 and the data 301, so swapping the two would change the
    /// encoded bytes and fail the body comparison.
    /// </summary>
    private static readonly DataOutMessage<QuestData> Envelope = new("shape-user", new TokenData("tok", Samples.WholeSecond), Quest, new QuestData("shape-user", 3, 301));

    /// <summary>
    /// Clearing first matters because the fixture's record is shared and would still hold requests
    /// from earlier calls. Single fails both when nothing was sent, as with a refused batch, and
    /// when one call sent more than one request.
    /// </summary>
    private RestRequest Only(Func<DatabaseAPI, Task> call)
    {
        fixture.ClearSeen();
        MainThread.Run(() => call(fixture.api));
        return Assert.Single(fixture.Seen);
    }

    /// <summary>
    /// A null batch means the header must be absent, not empty. Two rows are easily misread: a GET
    /// with an envelope travels as POST with Batch "1" and Fetch "1", while FETCH is the same POST
    /// with Batch "0". A plain POST differs from FETCH by Fetch "0" and by sending the bare record.
    /// </summary>
    public static IEnumerable<object[]> Verbs() => new (string verb, string method, string? batch, string fetch, bool envelope, bool body)[]
    {
        ("GET", "GET", "1", "0", false, false),
        ("GET-envelope", "POST", "1", "1", true, true),
        ("POST", "POST", "0", "0", false, true),
        ("FETCH", "POST", "0", "1", true, true),
        ("PUT", "PUT", null, "0", false, true),
        ("PATCH", "PATCH", null, "0", true, true),
        ("DELETE", "DELETE", null, "0", true, true),
    }.Select(v => new object[] { v.verb, v.method, v.batch!, v.fetch, v.envelope, v.body });

    /// <summary>
    /// The last arm takes any other name as DELETE, so a verb added to Verbs needs its own arm here
    /// or it would silently run a delete.
    /// </summary>
    private static Func<DatabaseAPI, Task> Call(string verb) => verb switch
    {
        "GET" => a => a.GetQuest(),
        "GET-envelope" => a => a.GetQuest(Envelope),
        "POST" => a => a.PostQuest(Quest),
        "FETCH" => a => a.FetchQuest(Envelope),
        "PUT" => a => a.PutQuest(Quest),
        "PATCH" => a => a.PatchQuest(Envelope),
        _ => a => a.DeleteQuest(Envelope),
    };

    [Theory]
    [MemberData(nameof(Verbs))]
    public void A_request_carries_its_verb_URL_headers_and_body(string verb, string method, string? batch, string fetch, bool envelope, bool body)
    {
        var seen = Only(Call(verb));
        Assert.Equal(method, seen.method);
        Assert.Equal("/api/v1/quest", seen.path);
        Assert.Equal("application/msgpack", seen.Header("Content-Type"));
        Assert.Equal("application/msgpack", seen.Header("Accept"));
        Assert.Equal(batch, seen.Header("Batch"));
        Assert.Equal(fetch, seen.Header("Fetch"));
        // Three cases: GET has no body, GET-envelope, FETCH, PATCH and DELETE send the whole
        // envelope, and POST and PUT send only the quest record.
        var expected = !body ? "" : envelope ? Wire.EncodeHex(Envelope) : Wire.EncodeHex(Quest);
        Assert.Equal(expected, Convert.ToHexString(seen.body));
    }

    [Fact]
    public void The_version_read_asks_for_one_batch_and_sends_no_envelope()
    {
        // One call passes a filled envelope and the other a default one, yet both must send an
        // empty body. The Batch header is "0" here, where the plain quest GET sends "1".
        var first = Only(a => a.GetVersion(new DataOutMessage<VersionData>("a", default, new VersionData("x"), default)));
        var second = Only(a => a.GetVersion(default));
        foreach (var seen in new[] { first, second })
        {
            Assert.Equal(("GET", "/api/v1/version", "0", "0"), (seen.method, seen.path, seen.Header("Batch"), seen.Header("Fetch")));
            Assert.Empty(seen.body);
        }
    }

    [Fact]
    public void Fetch_and_filtered_get_differ_only_in_the_batch()
    {
        var fetch = Only(a => a.FetchGameAccount(default));
        var get = Only(a => a.GetGameAccount(new DataOutMessage<GameAccountData>()));
        Assert.Equal(("0", "1"), (fetch.Header("Batch"), get.Header("Batch")));
        // Holds although one call was given default and the other a constructed envelope: both
        // encode to the same bytes. The first byte checked below, 0x84, is MessagePack's marker
        // for a map of four entries (0x80 plus 4).
        Assert.Equal(fetch.body, get.body);
        Assert.Equal(("POST", "1"), (get.method, get.Header("Fetch")));
        // An envelope nobody filled still goes out whole: four keys of nil and zero values.
        Assert.Equal(0x84, fetch.body[0]);
    }

    [Theory]
    [InlineData((byte)0)]
    [InlineData((byte)1)]
    [InlineData((byte)200)]
    public void Writes_ignore_the_batch(byte batch)
    {
        // Reads refuse a batch above 1 without sending, but here 200 must still produce a request,
        // since Only fails if none was seen. The value then leaves no trace in the headers.
        var put = Only(a => a.PutQuest(batch, Quest));
        var patch = Only(a => a.PatchQuest(batch, Envelope));
        var delete = Only(a => a.DeleteQuest(batch, Envelope));
        Assert.All(new[] { put, patch, delete }, seen => Assert.Null(seen.Header("Batch")));
        Assert.Equal(Wire.EncodeHex(Quest), Convert.ToHexString(put.body));
    }

    [Fact]
    public void Each_resource_goes_to_its_own_URL()
    {
        var paths = new (Func<DatabaseAPI, Task> call, string path)[]
        {
            (a => a.GetAccount(), "account"), (a => a.GetBetaTester(), "betatester"), (a => a.GetCompanionParty(), "companion/party"),
            (a => a.GetCompanionUnit(), "companion/unit"), (a => a.GetEquipment(), "equipment"), (a => a.GetGameAccount(), "gameaccount"),
            (a => a.GetGrowthLevelUp(), "growth/levelup"), (a => a.GetGrowthStatus(), "growth/status"), (a => a.GetMissionDaily(), "mission/daily"),
            (a => a.GetMissionRepeat(), "mission/repeat"), (a => a.GetQuest(), "quest"), (a => a.GetSkill(), "skill"),
            (a => a.GetStage(), "stage"), (a => a.GetSummon(), "summon"), (a => a.GetVersion(default), "version"),
            (a => a.FetchBetaTester(0, default), "betatester"), (a => a.FetchVersion(0, default), "version"),
            (a => a.PostBetaTester(new BetaTesterData("url-user", "d", "i", TypeTesterData.OpenBeta)), "betatester"),
        };
        // Every call runs through Only by itself, so each path is compared with its own request
        // and the order of the table does not matter. The entries with an explicit batch of 0
        // cover the overloads that take one.
        foreach (var (call, path) in paths) Assert.Equal("/api/v1/" + path, Only(call).path);
    }
}
