/*
 * Signs in through LoginManager against the local service and checks the result, the keys kept in
 * PlayerPrefs, the rows stored by the service and the lines logged. Every test starts with empty
 * PlayerPrefs, a fresh DatabaseManager and a fresh LoginManager, and Run steps frames until a
 * sign-in ends. A sign-in without stored keys creates an account, one with keys looks the account
 * up, and a platform sign-in that fails can fall back to guest. Dispose undoes the changes to the
 * shared service.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Database;

/// <summary>The REST sign-in against the local database service: guest accounts made, found and refused.</summary>
[Collection(LocalDatabaseCollection.Name)]
public sealed class LoginManagerTests : HeadlessTest
{
    private readonly LocalDatabaseFixture fixture;
    private readonly LogCapture capture = new();
    private readonly LoginManager login;
    /// <summary>
    /// Counts the requests that reach the service during one test; tests that expect a refusal on
    /// the device alone assert that it stays 0.
    /// </summary>
    private int requests;

    public LoginManagerTests(LocalDatabaseFixture fixture)
    {
        this.fixture = fixture;
        PlayerPrefs.DeleteAll();
        // Registers the DatabaseManager before the LoginManager is made, so the client is there
        // for the first sign-in.
        LocalDatabaseFixture.Manager(fixture.service.baseAddress);
        login = SceneBuilder.Build(() => new GameObject("LoginManager").AddComponent<LoginManager>());
        // The hook can be called from the service's own threads, hence the interlocked increment.
        fixture.service.requestSeen = _ => Interlocked.Increment(ref requests);
    }

    public override void Dispose()
    {
        // The service outlives this test, so the hook and the faults have to be cleared or they
        // would act on the next one.
        fixture.service.requestSeen = null;
        fixture.service.faults.Clear();
        PlayerPrefs.DeleteAll();
        ServiceLocator.Unregister<DatabaseManager>();
        capture.Dispose();
        base.Dispose();
    }

    private bool Run(Func<Task<bool>> start) => LocalDatabaseFixture.Await(host, start);

    private static string Key(string key) => PlayerPrefs.GetString(key);

    private IEnumerable<string> Lines => capture.log.lines.Select(l => l.message);

    [Fact]
    public void A_first_guest_sign_in_makes_the_account_keeps_its_keys_and_the_next_one_finds_it()
    {
        Assert.True(Run(login.GuestLogin));
        var userID = Key(LoginManager.UserIDKey);
        var identifier = Key(LoginManager.IdentifierKey);
        Assert.False(string.IsNullOrWhiteSpace(userID));
        Assert.Equal(SystemInfo.deviceUniqueIdentifier, Key(LoginManager.DeviceIDKey));
        // A GUID written with its dashes has 36 characters: 32 digits and 4 dashes.
        Assert.Equal(36, identifier.Length);
        Assert.True(Guid.TryParse(identifier, out _));
        var account = Assert.Single(fixture.service.StoredRows("GameAccount"), r => (string?)r["UserID"] == userID);
        Assert.Equal(identifier, account["Identifier"]);
        Assert.Contains(fixture.service.StoredRows("BetaTester"), r => (string?)r["UserID"] == userID);

        // The keys are now on the device, so this sign-in takes the lookup path, logged as [OLD],
        // and must end with the same user ID.
        Assert.True(Run(login.GuestLogin));
        Assert.Equal(userID, Key(LoginManager.UserIDKey));
        Assert.Contains("[NEW] result is True", Lines);
        Assert.Contains("[OLD] result is True", Lines);
        // Both paths log the same success line, so two sign-ins give two of them.
        Assert.Equal(2, Lines.Count(l => l == "success guest login"));

        // No line names the device or the platform id (together they find the account).
        foreach (var secret in new[] { identifier, SystemInfo.deviceUniqueIdentifier })
            Assert.True(!Lines.Any(l => l.Contains(secret, StringComparison.Ordinal)), Lines.FirstOrDefault(l => l.Contains(secret, StringComparison.Ordinal)) + " names " + secret);
        // The user ID itself is still logged; only the identifier and the device ID are kept out.
        Assert.Contains(Lines, l => l.StartsWith("userData.UserID: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sign_in_leaves_the_client_a_token_for_the_player_s_own_rows_and_no_one_else_s()
    {
        // A row of another user makes the check meaningful: if the token opened more than the
        // player's own rows, Reads would get several and Assert.Single would fail.
        fixture.service.Insert("GameAccount", new Dictionary<object, object?> { ["UserID"] = "someone-else", ["DeviceID"] = "d", ["Identifier"] = "i" });
        try
        {
            var api = ServiceLocator.Get<DatabaseManager>()!.API!;
            string? Reads() => Assert.Single(LocalDatabaseFixture.Await(host, () => api.GetGameAccount()).data).UserID;

            Assert.True(Run(login.GuestLogin));
            var made = api.Token.Token;
            Assert.Equal(Key(LoginManager.UserIDKey), Reads());

            // Signing in again, by the keys the device kept, hands out a token of its own.
            Assert.True(Run(login.GuestLogin));
            Assert.NotEqual(made, api.Token.Token);
            Assert.Equal(Key(LoginManager.UserIDKey), Reads());
        }
        finally
        {
            // The row is removed even when an assertion fails, because later tests use the same
            // service.
            fixture.service.DeleteOwnedBy("GameAccount", "someone-else");
        }
    }

    [Theory]
    [InlineData("", "id-of-the-device")]
    [InlineData("3f2a5c1e-0000-4000-8000-000000000000", "")]
    public void A_device_with_a_user_but_a_missing_key_refuses_without_asking_the_service(string identifier, string deviceID)
    {
        // The keys are written directly, without a sign-in, to put the device in a state that a
        // completed guest sign-in does not leave.
        PlayerPrefs.SetString(LoginManager.UserIDKey, "someone");
        PlayerPrefs.SetString(LoginManager.DeviceIDKey, deviceID);
        PlayerPrefs.SetString(LoginManager.IdentifierKey, identifier);
        Assert.False(Run(login.GuestLogin));
        // No request was seen, so the refusal comes from the stored keys alone and not from an
        // answer of the service.
        Assert.Equal(0, requests);
        Assert.Contains(Lines, l => l.EndsWith("is empty. it's should never happen", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_creation_reports_false_and_keeps_no_keys()
    {
        fixture.service.faults.httpStatus = 500;
        Assert.False(Run(login.GuestLogin));
        // Keys kept after a failed creation would send the next attempt down the lookup path, for
        // an account that was never made.
        Assert.Equal("", Key(LoginManager.UserIDKey));
        Assert.Equal("", Key(LoginManager.IdentifierKey));
        Assert.Contains("failed create game account", Lines);
        Assert.DoesNotContain("success guest login", Lines);

        // The next attempt, with the service back, makes the account.
        fixture.service.faults.Clear();
        Assert.True(Run(login.GuestLogin));
    }

    [Fact]
    public void Keys_of_an_account_the_service_no_longer_holds_report_false()
    {
        Assert.True(Run(login.GuestLogin));
        // Only the service's row goes; the device keeps its keys. The next sign-in therefore looks
        // the account up, finds nothing and reports false instead of creating a new one.
        fixture.service.DeleteOwnedBy("GameAccount", Key(LoginManager.UserIDKey));
        Assert.False(Run(login.GuestLogin));
        Assert.Contains("[OLD] result is False", Lines);
    }

    [Fact]
    public void The_automatic_sign_in_falls_back_to_guest_when_the_platform_fails()
    {
        // With PlayerPrefs cleared the last login type reads as Google, so the automatic sign-in
        // tries that platform first, fails there and goes on as guest.
        Assert.Equal(LoginManager.GoogleLoginType, login.GetLastLoginType());
        Assert.True(Run(login.AutomateLogin));
        Assert.False(string.IsNullOrWhiteSpace(Key(LoginManager.UserIDKey)));
        Assert.Contains("success guest login", Lines);
    }

    [Fact]
    public async Task The_platform_stubs_fail_every_time_and_only_apple_hands_back_data()
    {
        // Two rounds with new instances show that the failure does not depend on an earlier call.
        for (var i = 0; i < 2; i++)
        {
            var google = await new GoogleLogin().Authenticate();
            var apple = await new AppleLogin().Authenticate();
            Assert.False(google.isSuccess);
            Assert.Null(google.data);
            Assert.False(apple.isSuccess);
            Assert.NotNull(apple.data);
            Assert.Null(apple.data!.identifier);
        }
        // Unlike the automatic sign-in, a direct Apple sign-in does not fall back to guest: it
        // reports false and sends nothing.
        Assert.False(Run(login.ProcessAppleLogin));
        Assert.Equal(0, requests);
    }
}
