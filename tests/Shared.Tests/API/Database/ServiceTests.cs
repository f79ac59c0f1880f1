/*
 * Checks the local service from two sides. Refusals are provoked with raw requests through Send,
 * and each must show the same code as HTTP status and inside the reply envelope. Stored passwords,
 * made-up IDs and batch reads are checked through the client. Those tests write to the service the
 * whole collection shares, so they delete their rows by owner; only the certificate test starts
 * services of its own.
 */
using System.Net;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared.Tests.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>The local service itself: its certificate, what it refuses, and what it keeps of a password.</summary>
[Collection(RestDatabaseCollection.Name)]
public sealed class ServiceTests(RestDatabaseFixture fixture) : IDisposable
{
    /// <summary>
    /// Runs after each test: the service outlives the test, so a fault left set would reach the
    /// next one.
    /// </summary>
    public void Dispose() => fixture.service.faults.Clear();

    /// <summary>
    /// Passes no authorization, so these requests reach the service without a token.
    /// </summary>
    private Task<(HttpStatusCode status, DataInMessage reply)> Send(HttpMethod method, string path, byte[] body, string fetch = "0") =>
        fixture.SendRaw(method, path, body, fetch);

    [Fact]
    public async Task The_certificate_is_made_once_and_its_key_stays_across_starts()
    {
        using var folder = new TempFolder("dovozovo-rest-restart", create: false);
        string first;
        // The first service is disposed at the end of this statement, before the second starts on
        // the same folder. The folder is all they share, so an equal key must come from what the
        // first run left there.
        await using (var service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder })) first = service.publicKeyHex;
        await using (var again = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder }))
            Assert.Equal(first, again.publicKeyHex);
        // 04 marks an uncompressed elliptic curve point; the 128 hex digits after it are 64 bytes,
        // two coordinates of 32 bytes.
        Assert.Matches("^04[0-9A-F]{128}$", first);
    }

    [Fact]
    public async Task Oversized_and_too_deep_bodies_are_refused_with_an_error_status()
    {
        // A properly encoded row whose text alone is 71,680 bytes, so its size is what gets it
        // refused.
        var big = Wire.Encode(new QuestData(new string('x', 70 * 1024), 1, 1));
        var (status, reply) = await Send(HttpMethod.Post, "/api/v1/quest", big);
        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, (ushort)413), (status, reply.Status.Code));

        // Valid MessagePack: 200 arrays of one element, each inside the one before, around the
        // integer 1. Only the nesting depth is out of the ordinary, and the body is just 201
        // bytes.
        var deep = new byte[201];
        Array.Fill(deep, (byte)0x91, 0, 200);
        deep[200] = 0x01;
        (status, reply) = await Send(HttpMethod.Post, "/api/v1/quest", deep);
        Assert.Equal((HttpStatusCode.BadRequest, (ushort)400), (status, reply.Status.Code));

        (status, reply) = await Send(HttpMethod.Post, "/api/v1/quest", "not msgpack"u8.ToArray());
        Assert.Equal((HttpStatusCode.BadRequest, (ushort)400), (status, reply.Status.Code));
    }

    [Theory]
    [InlineData("PUT", "/api/v1/version")]
    [InlineData("POST", "/api/v1/version")]
    [InlineData("PATCH", "/api/v1/betatester")]
    [InlineData("DELETE", "/api/v1/betatester")]
    public async Task Verbs_a_resource_does_not_have_are_refused(string method, string path)
    {
        // The body is the same encoded message in each case, so the cases differ only in verb and
        // path.
        var (status, reply) = await Send(new HttpMethod(method), path, Wire.Encode(new DataOutMessage<VersionData>()));
        Assert.Equal((HttpStatusCode.MethodNotAllowed, (ushort)405), (status, reply.Status.Code));
    }

    [Fact]
    public async Task An_unknown_resource_is_not_found()
    {
        var (status, reply) = await Send(HttpMethod.Get, "/api/v1/nothing-here", Array.Empty<byte>());
        Assert.Equal((HttpStatusCode.NotFound, (ushort)404), (status, reply.Status.Code));
    }

    [Fact]
    public void A_password_is_kept_only_as_a_hash_and_never_sent_back_but_can_be_matched()
    {
        var account = new AccountData("pw-user", "Nyan", "dev", "hunter2", null, null, default, default, GenderTypeData.Male);
        try
        {
            var api = fixture.ApiFor("pw-user");
            var posted = MainThread.Run(() => api.PostAccount(account));
            Assert.True(posted.isSuccess);
            Assert.Null(posted.data[0].Password);
            // Reads the service's table directly, since the client's reply carries no password to
            // inspect.
            var stored = fixture.service.StoredRows("Account").Single(r => (string?)r["UserID"] == "pw-user");
            Assert.StartsWith("pbkdf2-sha256$", (string)stored["Password"]!);
            Assert.DoesNotContain("hunter2", (string)stored["Password"]!);

            // The clear password travels as a filter next to the user ID. hunter2 finds the row
            // although only a hash is stored; hunter3 with the same ID does not, so the ID alone
            // is not enough.
            DataOutMessage<AccountData> By(string password) => new(null, default, new AccountData("pw-user", null, null, password, null, null, default, default, default), default);
            Assert.True(MainThread.Run(() => api.FetchAccount(By("hunter2"))).isSuccess);
            Assert.False(MainThread.Run(() => api.FetchAccount(By("hunter3"))).isSuccess);
        }
        finally
        {
            fixture.service.DeleteOwnedBy("Account", "pw-user");
        }
    }

    [Fact]
    public void Identity_resources_give_a_new_row_without_owner_an_ID()
    {
        // Posted by the client that has not signed in, with a null UserID, so the ID in the reply
        // can only come from the service.
        var posted = MainThread.Run(() => fixture.api.PostGameAccount(new GameAccountData(null, "Tora", "dev", "id", default, default)));
        var id = Assert.Single(posted.data).UserID;
        // Deleted before the remaining asserts, so that a failure there does not leave the row in
        // the shared service.
        fixture.service.DeleteOwnedBy("GameAccount", id!);
        Assert.True(posted.isSuccess);
        Assert.Matches("^[0-9a-f]{32}$", id);
    }

    [Fact]
    public void Batch_0_reads_one_row_and_batch_1_every_row()
    {
        try
        {
            var api = fixture.ApiFor("batch-user");
            foreach (var group in new short[] { 1, 2, 3 }) Assert.True(MainThread.Run(() => api.PostQuest(new QuestData("batch-user", group, 1))).isSuccess);
            // Both reads use this same selection, which names the user but no group. Fetch stops
            // at one row, while Get must return all three in group order.
            var select = new DataOutMessage<QuestData>("batch-user", default, default, default);
            Assert.Single(MainThread.Run(() => api.FetchQuest(select)).data);
            Assert.Equal(new short[] { 1, 2, 3 }, MainThread.Run(() => api.GetQuest(select)).data.Select(q => q.GroupID));
        }
        finally
        {
            fixture.service.DeleteOwnedBy("Quest", "batch-user");
        }
    }
}
