/*
 * Exercises the REST service over real HTTPS connections for three things: how many requests
 * without a token it accepts, how wrong sign-ins cool an account down, and whether passwords
 * inside rows are hashed and withheld. Client opens a connection from a chosen loopback address,
 * Send posts MessagePack bodies, and the tests compare the replies with the rows the service
 * stored. The service field is shared state: Client takes the address and the expected key from
 * it, so a test that needs other limits puts its own service there and restores the first one
 * afterwards. TokenlessTries is also tested alone, on a clock moved by hand.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using MessagePack;
using MessagePack.Resolvers;
using Ziradodu.Platform.RestDatabase;

namespace Ziradodu.Platform.Tests.RestDatabase;

/// <summary>What a caller without a token can make the service do and keep, and where a password may sit in a row.</summary>
public sealed class TokenlessAndSecretTests : IAsyncLifetime
{
    private readonly TempFolder temp = new("dovozovo-rest-bounds");
    /// <summary>
    /// Read again by the certificate callback at each handshake, so a client has to be used while
    /// the service it was made for is still in this field.
    /// </summary>
    private RestDatabaseService service = null!;

    private static readonly MessagePackSerializerOptions Pack = MessagePackSerializerOptions.Standard.WithResolver(StandardResolver.Instance);

    /// <summary>
    /// The limits are small enough to reach with a few requests, and the window of an hour cannot
    /// run out during a test.
    /// </summary>
    public async Task InitializeAsync() => service = await RestDatabaseService.StartAsync(new RestDatabaseOptions
    {
        dataFolder = temp.path, tokenlessPerClient = 3, tokenlessInAll = 5, tokenlessWindow = TimeSpan.FromHours(1),
        pageTokensPerDevice = 2, pageTokensInAll = 6,
    });

    public async Task DisposeAsync()
    {
        // The service has to let go of its database files before the folder is deleted.
        await service.DisposeAsync();
        temp.Dispose();
    }

    /// <summary>A client that pins the service's key and speaks from the given loopback address.</summary>
    private HttpClient Client(string from = "127.0.0.1")
    {
        // The certificate is accepted on its public key alone; name and chain errors are passed
        // over, and a missing certificate is refused.
        var handler = new SocketsHttpHandler
        {
            SslOptions = { RemoteCertificateValidationCallback = (_, c, _, _) => c != null && ServiceCertificate.PublicKeyHex(new System.Security.Cryptography.X509Certificates.X509Certificate2(c)) == service.publicKeyHex },
            ConnectCallback = async (context, token) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Binding before connecting fixes the address the service sees as the caller's;
                // port 0 lets the system choose a free one.
                socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                await socket.ConnectAsync(context.DnsEndPoint, token);
                // The stream owns the socket, so disposing the client's connection closes it too.
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        return new HttpClient(handler) { BaseAddress = new Uri(service.baseAddress) };
    }

    /// <summary>
    /// The Fetch header decides what a POST means here: with \"0\" the body is a new row to store,
    /// with \"1\" it is a query with UserID, Filters and Updates.
    /// </summary>
    private static async Task<(HttpStatusCode status, byte[] body)> Send(HttpClient client, HttpMethod method, string path, object body, string fetch = "0", string? token = null)
    {
        using var request = new HttpRequestMessage(method, path) { Content = new ByteArrayContent(MessagePackSerializer.Serialize(body, Pack)) };
        request.Headers.Add("Fetch", fetch);
        // Added without validation, so the header goes out as written. Leaving the token out
        // altogether is what makes a request tokenless.
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        using var response = await client.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// The keys follow from n: account 1 has device \"dev-1\" and identifier \"id-1\", which the
    /// sign-ins below repeat.
    /// </summary>
    private static Task<(HttpStatusCode, byte[])> MakeAccount(HttpClient client, int n) =>
        Send(client, HttpMethod.Post, "/api/v1/gameaccount", new Dictionary<object, object?> { ["Nickname"] = "cat " + n, ["DeviceID"] = "dev-" + n, ["Identifier"] = "id-" + n });

    /// <summary>
    /// The token page takes an ordinary web form, not MessagePack, so this does not go through
    /// Send.
    /// </summary>
    private static async Task<HttpStatusCode> AskForPageToken(HttpClient client, string uniqueID)
    {
        using var response = await client.PostAsync("/token", new FormUrlEncodedContent(new Dictionary<string, string> { ["uniqueID"] = uniqueID, ["facebookID"] = "" }));
        return response.StatusCode;
    }

    [Fact]
    public async Task Tokenless_tries_past_the_limit_are_refused_from_any_loopback_address_but_a_sign_in_with_valid_keys()
    {
        if (!OperatingSystem.IsLinux()) return; // the whole 127/8 answers on the loopback only on Linux
        using var first = Client();
        using var second = Client("127.0.0.2");
        // The first of the three tries a client has; the page token and the sign-in that follow
        // are the second and third.
        Assert.Equal(HttpStatusCode.OK, (await MakeAccount(first, 1)).Item1);
        Assert.Equal(HttpStatusCode.OK, await AskForPageToken(first, "device-1"));
        var signIn = new Dictionary<object, object?> { ["UserID"] = "", ["Filters"] = new Dictionary<object, object?> { ["DeviceID"] = "dev-1", ["Identifier"] = "id-1" }, ["Updates"] = new Dictionary<object, object?>() };
        // Differs from the valid sign-in in the identifier alone, so the different answers below
        // can come from nothing else.
        var wrong = new Dictionary<object, object?> { ["UserID"] = "", ["Filters"] = new Dictionary<object, object?> { ["DeviceID"] = "dev-1", ["Identifier"] = "guess" }, ["Updates"] = new Dictionary<object, object?>() };
        var (found, reply) = await Send(first, HttpMethod.Post, "/api/v1/gameaccount", signIn, fetch: "1");
        Assert.Equal(HttpStatusCode.OK, found);
        // The share is spent: a creation, a page token and a wrong sign-in are refused, from the first address or any
        // other of the loopback, which is one client however it is spelt.
        foreach (var client in new[] { first, second })
        {
            // Three tries have been granted and the total allows five, so it is the client's own
            // share that refuses here, for the second address as well.
            Assert.Equal(HttpStatusCode.TooManyRequests, (await MakeAccount(client, 2)).Item1);
            Assert.Equal(HttpStatusCode.TooManyRequests, await AskForPageToken(client, "device-2"));
            Assert.Equal(HttpStatusCode.TooManyRequests, (await Send(client, HttpMethod.Post, "/api/v1/gameaccount", wrong, fetch: "1")).status);
            // The player's own sign-in, with the keys the device keeps, is still answered.
            Assert.Equal(HttpStatusCode.OK, (await Send(client, HttpMethod.Post, "/api/v1/gameaccount", signIn, fetch: "1")).status);
        }
        // The refused creations of account 2 left nothing behind.
        Assert.Single(service.StoredRows("GameAccount"));

        // A caller with a token is not counted among them.
        var token = service.IssueToken("someone");
        // Sent from the client whose share is spent, and still answered.
        Assert.Equal(HttpStatusCode.OK, (await Send(first, HttpMethod.Put, "/api/v1/quest", new Dictionary<object, object?> { ["Value"] = 1 }, token: token)).status);
        Assert.NotEmpty(reply);
    }

    private static Dictionary<object, object?> SignIn(string userID, string deviceID, string identifier) => new()
    {
        ["UserID"] = userID, ["Filters"] = new Dictionary<object, object?> { ["DeviceID"] = deviceID, ["Identifier"] = identifier }, ["Updates"] = new Dictionary<object, object?>(),
    };

    /// <summary>
    /// The wrong tries name the account either by its user ID or by device with an empty user ID;
    /// both must count against the same account.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Wrong_sign_ins_cool_their_account_down_and_its_right_keys_sign_in_again_once_it_is_over(bool byUserID)
    {
        // The lambda given as clock reads this variable, so assigning to it moves the service's
        // time.
        var now = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        // The tokenless limits are set far above what the test sends, so a refusal here can come
        // from the cool-down alone.
        await using var guarded = await RestDatabaseService.StartAsync(new RestDatabaseOptions
        {
            dataFolder = Path.Combine(temp.path, "guarded"), tokenlessPerClient = 1000, tokenlessInAll = 1000,
            signInFailuresPerAccount = 3, signInCoolDown = TimeSpan.FromMinutes(1), clock = () => now,
        });
        var saved = service;
        // Client and its certificate check now speak to the guarded service. The finally block
        // puts the first one back, so that DisposeAsync closes that one; the guarded service is
        // closed by its own await using.
        service = guarded;
        try
        {
            using var client = Client();
            Assert.Equal(HttpStatusCode.OK, (await MakeAccount(client, 1)).Item1);
            Assert.Equal(HttpStatusCode.OK, (await MakeAccount(client, 2)).Item1);
            // The service chooses the user ID, so it is looked up in the stored row by device.
            var user = (string)guarded.StoredRows("GameAccount").Single(r => (string)r["DeviceID"]! == "dev-1")["UserID"]!;
            var named = byUserID ? user : "";
            // The code inside the reply, and whether the reply brought a token.
            async Task<(int code, bool token)> Try(string userID, string deviceID, string identifier)
            {
                // The HTTP status is ignored, because the outcome of a sign-in is the code inside
                // the reply body.
                var (_, body) = await Send(client, HttpMethod.Post, "/api/v1/gameaccount", SignIn(userID, deviceID, identifier), fetch: "1");
                var reply = (IDictionary)MessagePackSerializer.Deserialize<object>(body, Pack)!;
                return (Convert.ToInt32(((IDictionary)reply["Status"]!)["Code"]), ((IDictionary)reply["Token"]!)["Token"] is string);
            }
            var (signedIn, missed, refused) = ((200, true), (404, false), (429, false));

            // Each of the three guesses is answered as a miss. The third reaches
            // signInFailuresPerAccount, so the refusals begin with the next try.
            for (var i = 0; i < 3; i++) Assert.Equal(missed, await Try(named, "dev-1", "guess-" + i));
            // Cooling down: the right keys are refused too, and a guess during it neither gets through nor is answered apart.
            Assert.Equal(refused, await Try(named, "dev-1", "id-1"));
            Assert.Equal(refused, await Try(named, "dev-1", "guess-3"));
            // Another account is not held by the guesses at this one.
            Assert.Equal(signedIn, await Try("", "dev-2", "id-2"));

            // Exactly the length of the cool-down, so it must be over at its edge and not some
            // time after.
            now = now.AddMinutes(1);
            Assert.Equal(signedIn, await Try(user, "dev-1", "id-1"));
            // A right sign-in forgets the failures before it; failures spread wider than the cool-down never add up.
            for (var i = 0; i < 2; i++) Assert.Equal(missed, await Try(named, "dev-1", "typo"));
            // The two typos are now a minute old. Had they still counted, the next one would be
            // the third and the right keys after it would be refused.
            now = now.AddMinutes(1);
            Assert.Equal(missed, await Try(named, "dev-1", "typo"));
            Assert.Equal(signedIn, await Try(user, "dev-1", "id-1"));
        }
        finally
        {
            service = saved;
        }
    }

    [Fact]
    public void No_span_of_the_window_holds_more_tries_than_the_figures_per_client_and_in_all()
    {
        var now = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        // Used directly, without a service, so the times of the tries are exact.
        var tries = new TokenlessTries(perClient: 10, inAll: 30, TimeSpan.FromSeconds(10), () => now);
        // Forty loopback addresses are one client.
        var granted = Enumerable.Range(1, 40).Count(i => tries.TryTake(TokenlessTries.ClientOf(IPAddress.Parse($"127.0.0.{i}"))));
        // Forty tries from forty addresses, but one client with a share of ten.
        Assert.Equal(10, granted);
        Assert.Equal("loopback", TokenlessTries.ClientOf(IPAddress.IPv6Loopback));
        // An IPv4 address wrapped in IPv6 form has to count as loopback too, or the same machine
        // would get a second share.
        Assert.Equal("loopback", TokenlessTries.ClientOf(IPAddress.Parse("::ffff:127.0.0.9")));

        // Other clients fill the rest of the thirty late in the window; past its edge only what left it comes back.
        now = now.AddSeconds(9.5);
        // Ten clients with four tries each stay below their own limit of ten, so the total stops
        // them: 30 less the loopback's 10 leaves 20.
        granted = Enumerable.Range(1, 40).Count(i => tries.TryTake($"10.0.0.{i % 10}"));
        Assert.Equal(20, granted);
        // The time is now 10.1 seconds after the first tries and 0.6 after the others.
        now = now.AddSeconds(0.6); // the loopback's ten are out of the window, the others' twenty are not
        granted = Enumerable.Range(1, 40).Count(i => tries.TryTake($"10.0.1.{i}"));
        // Forty new clients ask once each, and 30 less the 20 still in the window leaves 10. A
        // counter reset at fixed intervals would have granted 30.
        Assert.Equal(10, granted);
        // At 19.6 seconds the twenty tries are 10.1 seconds old and gone, while the last ten are
        // 9.5 old and still count, so there is room again.
        now = now.AddSeconds(9.5);
        Assert.True(tries.TryTake("10.0.2.1"));
    }

    [Fact]
    public async Task The_token_page_keeps_a_few_tokens_per_device_and_a_bounded_number_in_all()
    {
        // Many tries are allowed here, so that the bounds on kept tokens are reached before the
        // limit on requests.
        await using var roomy = await RestDatabaseService.StartAsync(new RestDatabaseOptions
        {
            dataFolder = Path.Combine(temp.path, "roomy"), tokenlessPerClient = 1000, tokenlessInAll = 1000, pageTokensPerDevice = 2, pageTokensInAll = 6,
        });
        var saved = service;
        service = roomy;
        try
        {
            using var client = Client();
            for (var i = 0; i < 5; i++) Assert.Equal(HttpStatusCode.OK, await AskForPageToken(client, "same-device"));
            // All five requests were answered, but no more than two tokens are kept for the
            // device.
            Assert.Equal(2, roomy.PageTokenCount("same-device"));
            for (var i = 0; i < 20; i++) Assert.Equal(HttpStatusCode.OK, await AskForPageToken(client, "device-" + i));
            // Twenty devices with one token each stay within the share per device, so it is the
            // total that bounds them.
            Assert.InRange(roomy.PageTokenCount(), 1, 6);
            // One character over the longest ID. It is refused before a token is kept, as the
            // count after it shows.
            Assert.Equal(HttpStatusCode.BadRequest, await AskForPageToken(client, new string('d', RestDatabaseService.MaximumIdLength + 1)));
            Assert.Equal(0, roomy.PageTokenCount(new string('d', RestDatabaseService.MaximumIdLength + 1)));
        }
        finally
        {
            service = saved;
        }
    }

    /// <summary>
    /// Puts passwords at two depths: in a map inside the row, and in a map inside a list inside
    /// that map. The second has a different text, so the two can be told apart.
    /// </summary>
    private static IDictionary Nested(string password) => new Dictionary<object, object?>
    {
        ["Value"] = 1,
        ["Profile"] = new Dictionary<object, object?> { ["Password"] = password, ["Pets"] = new object[] { new Dictionary<object, object?> { ["Password"] = password + "-pet" } } },
    };

    /// <summary>
    /// Checks the two places that Nested fills, so the row has to come from it or carry its
    /// Profile.
    /// </summary>
    private static void AssertHashedEverywhere(IDictionary row)
    {
        var profile = (IDictionary)row["Profile"]!;
        Assert.True(SecretHash.IsHash((string)profile["Password"]!));
        var pet = (IDictionary)((IList)profile["Pets"]!)[0]!;
        Assert.True(SecretHash.IsHash((string)pet["Password"]!));
    }

    [Fact]
    public async Task A_password_nested_anywhere_in_a_row_is_stored_hashed_and_never_sent_back()
    {
        using var client = Client();
        var token = service.IssueToken("nested-user");
        var (stored, reply) = await Send(client, HttpMethod.Put, "/api/v1/quest", Nested("hunter2"), token: token);
        Assert.Equal(HttpStatusCode.OK, stored);
        Assert.DoesNotContain("hunter2", System.Text.Encoding.UTF8.GetString(reply));
        // The hash must stay on the server as well, not just the password it was made from.
        Assert.DoesNotContain("pbkdf2", System.Text.Encoding.UTF8.GetString(reply));
        AssertHashedEverywhere(Assert.Single(service.StoredRows("Quest")));

        // A PATCH that brings a whole new map with a password in it, and one that changes a nested password.
        var patch = new Dictionary<object, object?>
        {
            ["UserID"] = "", ["Filters"] = new Dictionary<object, object?> { ["Value"] = 1 },
            ["Updates"] = new Dictionary<object, object?> { ["Extra"] = new Dictionary<object, object?> { ["Password"] = "swordfish" }, ["Profile"] = Nested("tiger")["Profile"] },
        };
        // The filter picks the row by its Value of 1, and the user ID is left empty; the token
        // says who is calling.
        var (patched, patchReply) = await Send(client, HttpMethod.Patch, "/api/v1/quest", patch, token: token);
        Assert.Equal(HttpStatusCode.OK, patched);
        var text = System.Text.Encoding.UTF8.GetString(patchReply);
        Assert.DoesNotContain("swordfish", text);
        Assert.DoesNotContain("tiger", text);
        Assert.DoesNotContain("pbkdf2", text);
        // One row still: the patch changed the stored row and did not add another.
        var row = Assert.Single(service.StoredRows("Quest"));
        AssertHashedEverywhere(row);
        // Verify takes the plain password, so this shows the hash was made from the new text. A
        // value hashed a second time on its way in would look like a hash but fail here.
        Assert.True(SecretHash.Verify("swordfish", (string)((IDictionary)row["Extra"]!)["Password"]!));
        Assert.True(SecretHash.Verify("tiger", (string)((IDictionary)row["Profile"]!)["Password"]!));

        // Read back, the passwords are not there, at any depth.
        var (read, readReply) = await Send(client, HttpMethod.Post, "/api/v1/quest", new Dictionary<object, object?> { ["UserID"] = "", ["Filters"] = new Dictionary<object, object?>(), ["Updates"] = new Dictionary<object, object?>() }, fetch: "1", token: token);
        Assert.Equal(HttpStatusCode.OK, read);
        Assert.DoesNotContain("pbkdf2", System.Text.Encoding.UTF8.GetString(readReply));
    }
}
