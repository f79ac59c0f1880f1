/*
 * Pins down what DatabaseAPI decides without a service: which batches and status codes it accepts,
 * how it tests a packed reply, which headers it builds and which keys it treats as secret. The
 * routing tests then call it with invalid batches, which it turns down with a warning, and watch
 * where that warning ends up.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;
using Ziradodu.Shared.Tests.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>The client's own rules, without a service: batches, status codes, the reply test, header maps, where lines go.</summary>
public class ClientFrameTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(255, false)]
    public void Only_batches_0_and_1_are_valid(byte batch, bool valid) => Assert.Equal(valid, DatabaseAPI.IsValidBatch(in batch));

    /// <summary>
    /// Not every 2xx code passes: 202 and 203 are refused. Each code is tried bare and again packed
    /// in a reply, so the two tests cannot drift apart.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(201, true)]
    [InlineData(204, true)]
    [InlineData(0, false)]
    [InlineData(202, false)]
    [InlineData(203, false)]
    [InlineData(400, false)]
    [InlineData(404, false)]
    public void Status_codes_200_201_and_204_are_accepted(ushort code, bool accepted)
    {
        Assert.Equal(accepted, DatabaseAPI.IsAcceptedStatusCode(in code));
        var reply = Wire.Encode(new DataInMessage(new DataInMessageStatus(code, Samples.Moment), default, null));
        Assert.Equal(accepted, DatabaseAPI.IsAcceptedReply(reply));
    }

    /// <summary>
    /// Unreadable bytes raise instead of giving false, and so does an empty reply, so a caller must
    /// be ready for an exception as well as for a refusal.
    /// </summary>
    [Fact]
    public void A_reply_test_of_bytes_that_are_no_reply_raises()
    {
        Assert.ThrowsAny<MessagePackSerializationException>(() => DatabaseAPI.IsAcceptedReply("not a reply"u8));
        Assert.ThrowsAny<MessagePackSerializationException>(() => DatabaseAPI.IsAcceptedReply(ReadOnlySpan<byte>.Empty));
    }

    [Fact]
    public void Header_maps_hold_their_entries_in_order_and_are_made_once()
    {
        var api = new DatabaseAPI(RestDatabaseFixture.UrlsFor("https://db.test"));
        Assert.Equal(new[] { "Content-Type=application/msgpack", "Accept=application/msgpack" }, api.BaseHeaders.Select(h => h.Key + "=" + h.Value));
        foreach (var batch in new byte[] { 0, 1 })
            Assert.Equal(new[] { "Content-Type=application/msgpack", "Accept=application/msgpack", "Batch=" + batch },
                api.HeadersOfBatch(batch).Select(h => h.Key + "=" + h.Value));
        // The same map object is returned on each call for a batch, so a change made to it by one
        // caller would show up for the next. Different batches, and different clients, have maps
        // of their own.
        Assert.Same(api.HeadersOfBatch(0), api.HeadersOfBatch(0));
        Assert.NotSame(api.HeadersOfBatch(0), api.HeadersOfBatch(1));
        Assert.NotSame(api.BaseHeaders, new DatabaseAPI(api.URLs).BaseHeaders);
    }

    /// <summary>
    /// Longer names such as refreshToken and ClientSecret count as secret too. Ending in ID does
    /// not decide it: DeviceID is secret, UserID is not.
    /// </summary>
    [Theory]
    [InlineData("Password", true)]
    [InlineData("Email", true)]
    [InlineData("Token", true)]
    [InlineData("refreshToken", true)]
    [InlineData("ClientSecret", true)]
    [InlineData("UserID", false)]
    [InlineData("Nickname", false)]
    [InlineData("DeviceID", true)]
    [InlineData("Identifier", true)]
    public void Secret_keys_are_told_by_their_name(string key, bool secret) => Assert.Equal(secret, DatabaseAPI.IsSecretKey(key));
}

/// <summary>Where the client's lines go: the game's log when one is registered (its switches decide), else the engine log.</summary>
public sealed class ClientLogRoutingTests : Helpers.EngineTest
{
    [Fact]
    public void Lines_follow_the_registered_log_switches()
    {
        // Removes a log that may still be registered, so the first warning has to take the
        // fallback to the engine log.
        ServiceLocator.Unregister<InternalDebug>();
        var api = new DatabaseAPI(RestDatabaseFixture.UrlsFor("https://db.test"));
        MainThread.Run(() => api.GetAccount(7, default));
        Assert.Contains(capture.lines, l => l == (LogType.Warning, "[DatabaseAPI.Account.GET] invalid batch input"));

        capture.Clear();
        // No separate registration follows: adding the component is enough for the client to find
        // this log.
        var log = new GameObject("log").AddComponent<InternalDebug>();
        log.canDebug = false;
        MainThread.Run(() => api.GetAccount(7, default));
        Assert.Empty(capture.lines);

        // With canDebug on, showWarning alone must still silence the line, so a warning needs both
        // switches.
        log.canDebug = true;
        log.showWarning = false;
        MainThread.Run(() => api.PostAccount(9, default));
        Assert.Empty(capture.lines);
        log.showWarning = true;
        MainThread.Run(() => api.FetchAccount(2, default));
        Assert.Equal((LogType.Warning, "[DatabaseAPI.Account.FETCH] invalid batch input"), Assert.Single(capture.lines));
        // Keeps this log from being found by tests that run later.
        ServiceLocator.Unregister<InternalDebug>();
    }
}
