/*
 * Checks who can reach which rows of the database service. Each test starts with a stage and an
 * account stored for the victim and a valid token for the intruder, and Dispose removes the rows
 * of both. The hostile cases go out as raw requests through the fixture, past the client's own
 * checks, and the victim's stored rows are compared before and after. The remaining tests go
 * mostly through DatabaseAPI and follow a token from being issued, through being kept and sent, to
 * being expired or forgotten.
 */
using System.Net;
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Shared.Tests.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>
/// Who reaches which rows: requests sent straight at the service, as another program on the machine could send
/// them, against a victim's rows; then the tokens the client is handed and sends.
/// </summary>
[Collection(RestDatabaseCollection.Name)]
public sealed class AccessTests : IDisposable
{
    private const string Victim = "access-victim";
    private const string Intruder = "access-intruder";

    /// <summary>
    /// Its numbers differ from those in Rewritten, chapter 4, 3 against 99, 99 and level 9, 8
    /// against 1, 1, so a patch that reached this row would show in the snapshot.
    /// </summary>
    private static readonly StageData VictimStage = new(Victim, new ChapterData(4, 3), new LevelData(9, 8));
    private static readonly AccountData VictimAccount = new(Victim, "Mimi", "dev-victim", "victim-pass", null, null, default, default, GenderTypeData.Female);
    /// <summary>
    /// The owner stays null so that the patch cases try to change only the values; changing the
    /// owner is a case of its own.
    /// </summary>
    private static readonly StageData Rewritten = new(null, new ChapterData(99, 99), new LevelData(1, 1));

    private readonly RestDatabaseFixture fixture;
    private readonly string intruderToken;

    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so every hostile request
    /// meets freshly posted victim rows. The intruder gets a token but no rows, which is why its
    /// permitted patch and delete have nothing of their own to touch.
    /// </summary>
    public AccessTests(RestDatabaseFixture fixture)
    {
        this.fixture = fixture;
        var victim = fixture.ApiFor(Victim);
        Assert.True(MainThread.Run(() => victim.PostStage(VictimStage)).isSuccess);
        Assert.True(MainThread.Run(() => victim.PostAccount(VictimAccount)).isSuccess);
        intruderToken = fixture.service.IssueToken(Intruder);
    }

    public void Dispose()
    {
        // Quest and GameAccount are cleared as well, because hostile cases try to post there and a
        // row that got through would otherwise stay for later tests on the same fixture.
        foreach (var user in new[] { Victim, Intruder })
            foreach (var resource in new[] { "Stage", "Account", "Quest", "GameAccount" })
                fixture.service.DeleteOwnedBy(resource, user);
    }

    /// <summary>
    /// Packs the message as the service expects it, with the claimed user ID and the token as two
    /// separate values, so a case can claim the victim's ID while carrying the intruder's token.
    /// The token's expiry is left at its default.
    /// </summary>
    private static byte[] Envelope<T>(string? userID, string? token, T filters, T updates) where T : struct =>
        Wire.Encode(new DataOutMessage<T>(userID, new TokenData(token, default), filters, updates));

    /// <summary>Each hostile request: verb, path, fetch flag, body, the Authorization header it carries, the HTTP status it must get.</summary>
    public static IEnumerable<object[]> Hostile() => new (string name, string method, string path, string fetch, Func<string, byte[]> body, string? authorization, HttpStatusCode status)[]
    {
        ("read every account without a token", "GET", "account", "0", _ => Array.Empty<byte>(), null, HttpStatusCode.Unauthorized),
        ("read every stage without a token", "GET", "stage", "0", _ => Array.Empty<byte>(), null, HttpStatusCode.Unauthorized),
        ("read with a header of another scheme", "GET", "stage", "0", _ => Array.Empty<byte>(), "Basic YTpi", HttpStatusCode.Unauthorized),
        ("fetch the victim's stage with a made-up token", "POST", "stage", "1", _ => Envelope<StageData>(Victim, "made-up", default, default), null, HttpStatusCode.Unauthorized),
        ("fetch the victim's stage with a made-up bearer", "POST", "stage", "1", _ => Envelope<StageData>(Victim, null, default, default), "Bearer made-up", HttpStatusCode.Unauthorized),
        ("fetch the victim's stage with one's own token", "POST", "stage", "1", t => Envelope<StageData>(Victim, t, default, default), null, HttpStatusCode.Forbidden),
        ("patch every stage without a token", "PATCH", "stage", "0", _ => Envelope(null, null, default, Rewritten), null, HttpStatusCode.Unauthorized),
        ("patch with an empty user ID and one's own token", "PATCH", "stage", "0", t => Envelope(null, t, default, Rewritten), null, HttpStatusCode.OK),
        ("take over the victim's login", "PATCH", "account", "0", t => Envelope<AccountData>(Victim, t, default, new(null, null, null, "owned", null, null, default, default, default)), null, HttpStatusCode.Forbidden),
        ("hand one's own row to the victim", "PATCH", "stage", "0", t => Envelope(null, t, default, new StageData(Victim, default, default)), null, HttpStatusCode.Forbidden),
        ("delete every stage without a token", "DELETE", "stage", "0", _ => Envelope<StageData>(null, null, default, default), null, HttpStatusCode.Unauthorized),
        ("delete every stage under a deeper path", "DELETE", "x/y/stage", "0", _ => Envelope<StageData>(null, null, default, default), null, HttpStatusCode.Unauthorized),
        ("delete with an empty user ID and one's own token", "DELETE", "stage", "0", t => Envelope<StageData>(null, t, default, default), null, HttpStatusCode.OK),
        ("put a row over the victim's", "PUT", "stage", "0", _ => Wire.Encode(new StageData(Victim, new ChapterData(1, 1), default)), "bearer", HttpStatusCode.Forbidden),
        ("post a row as the victim", "POST", "quest", "0", _ => Wire.Encode(new QuestData(Victim, 1, 1)), "bearer", HttpStatusCode.Forbidden),
        ("post a row without a token", "POST", "quest", "0", _ => Wire.Encode(new QuestData(Victim, 1, 1)), null, HttpStatusCode.Unauthorized),
        ("post an account for the victim's user ID", "POST", "gameaccount", "0", _ => Wire.Encode(new GameAccountData(Victim, "x", "d", "i", default, default)), null, HttpStatusCode.Unauthorized),
    }.Select(c => new object[] { c.name, c.method, c.path, c.fetch, c.body, c.authorization!, c.status });

    /// <summary>
    /// Runs one hostile request per case. Unauthorized is expected where no valid token comes
    /// along, Forbidden where a valid token is used for another user's rows. The OK cases name no
    /// user, so they may only work on the rows of the token's owner; the victim's rows must be
    /// unchanged there too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_request_reaches_no_other_user_s_rows(string name, string method, string path, string fetch, Func<string, byte[]> body, string? authorization, HttpStatusCode status)
    {
        var before = Snapshot(Victim);
        // The case data is static and made without the token, which exists only once the
        // constructor has run. The lower-case word "bearer" therefore stands for the intruder's
        // real token and is swapped in here, while "Bearer made-up", "Basic YTpi" and null pass
        // through as they are. The body is a function of the token for the same reason.
        var header = authorization == "bearer" ? "Bearer " + intruderToken : authorization;
        var (got, reply) = MainThread.Run(() => fixture.SendRaw(new HttpMethod(method), "/api/v1/" + path, body(intruderToken), fetch, header));
        Assert.True(status == got, $"{name}: {got}");
        // A refusal carries its status twice, in the HTTP response and inside the packed reply,
        // and both must agree, for example 403 for Forbidden.
        if (status != HttpStatusCode.OK) Assert.Equal((ushort)status, reply.Status.Code);
        // Rows in the reply would be a leak even under the right status; a reply without a data
        // list counts as empty.
        Assert.Empty(reply.Data ?? new List<Dictionary<string, object?>>());
        Assert.Equal(before, Snapshot(Victim));
        // The password the victim signs in with still holds.
        var signIn = new DataOutMessage<AccountData>(Victim, default, new(null, null, null, "victim-pass", null, null, default, default, default), default);
        Assert.True(MainThread.Run(() => fixture.ApiFor(Victim).FetchAccount(signIn)).isSuccess);
    }

    /// <summary>
    /// Turns the user's stored Stage and Account rows into one string, each row serialized to bytes
    /// and written as hex, so that a change in any stored field makes the strings differ. It reads
    /// the service's store directly and so does not depend on the access rules under test.
    /// </summary>
    private string Snapshot(string user) => string.Join("|", new[] { "Stage", "Account" }.SelectMany(resource =>
        fixture.service.StoredRows(resource).Where(r => (string?)r["UserID"] == user).Select(r => Convert.ToHexString(MessagePackSerializer.Serialize(r, MessagePackSerializerOptions.Standard)))));

    [Fact]
    public void A_token_reads_its_own_user_s_rows_and_no_one_else_s()
    {
        var intruder = fixture.ApiFor(Intruder);
        Assert.True(MainThread.Run(() => intruder.PostStage(new StageData(null, new ChapterData(1, 1), new LevelData(2, 2)))).isSuccess);
        var all = MainThread.Run(() => intruder.GetStage());
        Assert.True(all.isSuccess);
        // A row posted without an owner is the poster's.
        Assert.Equal(Intruder, Assert.Single(all.data).UserID);
        // The filter asks for chapter 4, which the victim's stage has and the intruder's, posted
        // with chapter 1, has not. A match would mean that the filter had searched beyond the
        // token owner's rows; the right answer is no success and no data.
        var filtered = MainThread.Run(() => intruder.GetStage(new DataOutMessage<StageData>(null, default, new StageData(null, new ChapterData(4, 0), default), default)));
        Assert.Equal((false, 0), (filtered.isSuccess, filtered.data.Count));
    }

    [Fact]
    public void A_token_past_its_time_opens_nothing()
    {
        var late = new DatabaseAPI(fixture.urls);
        // A lifetime of minus one second makes the token expired from the moment it is issued, so
        // the test needs no waiting.
        late.UseToken(new TokenData(fixture.service.IssueToken(Intruder, TimeSpan.FromSeconds(-1)), DateTime.UtcNow));
        Assert.False(MainThread.Run(() => late.PutQuest(new QuestData(Intruder, 1, 1))));
        // The client's false alone does not prove that nothing was written, so the store is
        // checked too.
        Assert.DoesNotContain(fixture.service.StoredRows("Quest"), r => (string?)r["UserID"] == Intruder);
    }

    /// <summary>
    /// Follows one client from making an account, through three requests that must carry the token
    /// it was given, to forgetting that token.
    /// </summary>
    [Fact]
    public void Making_an_account_hands_out_a_token_that_the_client_sends_with_every_request()
    {
        var api = new DatabaseAPI(fixture.urls);
        var made = MainThread.Run(() => api.PostGameAccount(new GameAccountData(null, "Tora", "dev-made", "ident-made", default, default)));
        // The account was posted without a user ID, so the service chose this one. Dispose knows
        // only the two fixed users, which is why the finally block deletes these rows.
        var userID = Assert.Single(made.data).UserID!;
        try
        {
            Assert.True(made.isSuccess);
            Assert.True(api.HasToken);
            Assert.True(api.Token.Expired > DateTime.UtcNow);

            // Drops the request that made the account, so the list holds just the next three and
            // index 0 is the fetch whose envelope is decoded below.
            fixture.ClearSeen();
            var fetched = MainThread.Run(() => api.FetchGameAccount(default));
            Assert.Equal(userID, Assert.Single(fetched.data).UserID);
            Assert.True(MainThread.Run(() => api.PostBetaTester(new BetaTesterData(userID, "dev-made", "ident-made", TypeTesterData.ClosedBeta))).isSuccess);
            Assert.True(MainThread.Run(() => api.GetVersion(default)).isSuccess);
            var seen = fixture.Seen;
            Assert.Equal(3, seen.Count);
            Assert.All(seen, s => Assert.Equal("Bearer " + api.Token.Token, s.Header("Authorization")));
            // The envelope the caller left without a token goes out with the kept one.
            Assert.Equal(api.Token.Token, Wire.Decode<DataOutMessage<GameAccountData>>(seen[0].body).Token.Token);

            // Every later sign-in starts afresh: without a token the account is out of reach.
            api.ForgetToken();
            fixture.ClearSeen();
            Assert.False(MainThread.Run(() => api.GetGameAccount()).isSuccess);
            // The request still went out, only without an Authorization header, so the refusal
            // came from the service.
            Assert.Null(Assert.Single(fixture.Seen).Header("Authorization"));
        }
        finally
        {
            fixture.service.DeleteOwnedBy("GameAccount", userID);
            fixture.service.DeleteOwnedBy("BetaTester", userID);
        }
    }

    [Fact]
    public void A_device_finds_its_account_by_both_of_its_keys_and_learns_only_what_signing_in_needs()
    {
        var maker = new DatabaseAPI(fixture.urls);
        var userID = Assert.Single(MainThread.Run(() => maker.PostGameAccount(new GameAccountData(null, "Hidden nick", "dev-look", "ident-look", Samples.WholeSecond, default))).data).UserID!;
        try
        {
            // Builds a filter that holds nothing but the two keys. A null key is one the device
            // does not give, which the failing cases below rely on.
            GameAccountData Keys(string? device, string? identifier) => new(null, null, device, identifier, default, default);
            // Sent raw with a null token and no header, since a device that is signing in has none
            // yet: here the two keys together take its place.
            var (status, reply) = MainThread.Run(() => fixture.SendRaw(HttpMethod.Post, "/api/v1/gameaccount", Envelope(userID, null, Keys("dev-look", "ident-look"), default), "1"));
            Assert.Equal(HttpStatusCode.OK, status);
            // The columns must be exactly these, in this order. The nickname stored above must not
            // show, as the caller has not yet presented a token.
            Assert.Equal(new[] { "UserID", "DeviceID", "Identifier" }, Assert.Single(reply.Data!).Keys);
            Assert.Equal(userID, reply.Data![0]["UserID"]);

            // The token handed out with it opens the account.
            var device = new DatabaseAPI(fixture.urls);
            device.UseToken(reply.Token);
            Assert.Equal("Hidden nick", Assert.Single(MainThread.Run(() => device.GetGameAccount()).data).Nickname);

            // Each envelope spoils one thing: a key is missing, a key is wrong, or both keys are
            // right but the user ID is another's. The text names the case when the assertion
            // fails.
            foreach (var (why, envelope) in new (string, DataOutMessage<GameAccountData>)[]
            {
                ("the device ID alone", new(null, default, Keys("dev-look", null), default)),
                ("the identifier alone", new(null, default, Keys(null, "ident-look"), default)),
                ("a wrong identifier", new(null, default, Keys("dev-look", "ident-guess"), default)),
                ("another user's ID", new("someone-else", default, Keys("dev-look", "ident-look"), default)),
            })
            {
                // A new client for each case starts without a token, so HasToken shows whether
                // this very lookup handed one out.
                var stranger = new DatabaseAPI(fixture.urls);
                var found = MainThread.Run(() => stranger.FetchGameAccount(envelope));
                Assert.True(!found.isSuccess && found.data.Count == 0 && !stranger.HasToken, why);
            }
        }
        finally
        {
            fixture.service.DeleteOwnedBy("GameAccount", userID);
        }
    }
}
