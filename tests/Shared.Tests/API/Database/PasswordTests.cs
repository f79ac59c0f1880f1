using System.Net;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared.Tests.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>What the service keeps of a password, and what checking one may cost it.</summary>
[Collection(RestDatabaseCollection.Name)]
public sealed class PasswordTests : IDisposable
{
    private const string User = "password-user";

    // Looks like one of the service's hashes, but asks for a hundred million rounds: hours of work, were it trusted.
    private static readonly string Planted = "pbkdf2-sha256$100000000$" + Convert.ToBase64String(new byte[16]) + "$" + Convert.ToBase64String(new byte[32]);

    private readonly RestDatabaseFixture fixture;
    private readonly DatabaseAPI api;

    public PasswordTests(RestDatabaseFixture fixture)
    {
        this.fixture = fixture;
        ServiceLocator.Unregister<InternalDebug>();
        api = fixture.ApiFor(User);
    }

    public void Dispose() => fixture.service.DeleteOwnedBy("Account", User);

    private static AccountData Account(string? password, string? nickname = "Nyan") => new(User, nickname, "dev", password, null, null, default, default, default);

    private static DataOutMessage<AccountData> SignIn(string password, string? nickname = null) =>
        new(User, default, new AccountData(User, nickname, null, password, null, null, default, default, default), default);

    private string StoredPassword() => (string)fixture.service.StoredRows("Account").Single(r => (string?)r["UserID"] == User)["Password"]!;

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    public void A_sent_text_that_looks_like_a_hash_is_hashed_like_any_other(string verb)
    {
        var stored = verb == "POST" ? MainThread.Run(() => api.PostAccount(Account(Planted))).isSuccess : MainThread.Run(() => api.PutAccount(Account(Planted)));
        Assert.True(stored);
        Assert.NotEqual(Planted, StoredPassword());
        Assert.True(SecretHash.IsHash(StoredPassword()));
        // It is the player's password like any other text: it signs in, and nothing else does.
        Assert.True(MainThread.Run(() => api.FetchAccount(SignIn(Planted))).isSuccess);
        Assert.False(MainThread.Run(() => api.FetchAccount(SignIn("hunter2"))).isSuccess);
    }

    [Fact]
    public void A_stored_hash_that_names_other_parameters_matches_nothing_and_costs_nothing()
    {
        // As a hash planted by an older build, which took such values as they came.
        fixture.service.Insert("Account", new Dictionary<object, object?> { ["UserID"] = User, ["Nickname"] = "Nyan", ["Password"] = Planted });
        using var log = new DatabaseLog();
        var found = MainThread.Run(() => api.FetchAccount(SignIn("anything")));
        // Answered, not timed out: the service did not run the rounds the value asks for.
        Assert.Equal((false, 0), (found.isSuccess, found.data.Count));
        Assert.Empty(log.ClientErrors);
    }

    [Fact]
    public void A_password_filter_is_checked_against_one_row_at_most()
    {
        foreach (var nickname in new[] { "one", "two", "three" })
            fixture.service.Insert("Account", new Dictionary<object, object?> { ["UserID"] = User, ["Nickname"] = nickname, ["Password"] = SecretHash.Hash("shared") });
        var filters = Wire.Encode(SignIn("shared"));
        var (status, reply) = MainThread.Run(() => fixture.SendRaw(HttpMethod.Post, "/api/v1/account", filters, "1", "Bearer " + api.Token.Token));
        Assert.Equal((HttpStatusCode.BadRequest, (ushort)400), (status, reply.Status.Code));
        // The other members narrow it to one row, which is checked.
        Assert.Equal("two", Assert.Single(MainThread.Run(() => api.FetchAccount(SignIn("shared", "two"))).data).Nickname);
        Assert.False(MainThread.Run(() => api.PatchAccount(new(User, default, SignIn("shared").Filters, Account("new-password")))));
    }
}
