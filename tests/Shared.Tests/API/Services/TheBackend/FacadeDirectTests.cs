/*
 * Checks the facade members that answer directly, without a task to await. Blocking calls return
 * their final value at once, so those tests are plain call-and-assert sequences whose order
 * matters, since each step builds on the account, fault or queue state left by the one before.
 * Async and Queue forms return start values instead, and the real outcome appears in a holder
 * object once the fixture has run a frame. Server faults are switched on midway to show what each
 * member returns when no usable reply arrives.
 */
using global::Services;
using global::Services.TheBackend;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Shared.Tests.ApiLayer.Services.TheBackend;

public class FacadeDirectTests
{
    [Fact]
    public void Sign_in_user_info_nickname_and_country_through_the_facade()
    {
        using var f = new BackendFixture();
        Assert.False(Backnd.DeleteGuestInfo()); // no guest id yet: nothing to delete
        Assert.True(Backnd.GuestLogin(BackndAPIType.Sync));
        Assert.NotEqual("", Backnd.GetGuestID());

        // A new guest has two kinds of empty field: the nickname is an empty string, while the
        // federation id is null.
        var info = Backnd.GetUserInfo(BackndAPIType.Sync);
        Assert.True(info.IsSuccess);
        Assert.Equal(f.Server.SignedInGamerId, info.Data!.gamerId);
        Assert.Equal("", info.Data.nickname);
        Assert.Null(info.Data.federationId);
        // The blocking read writes the account's gamer id, and nothing else, on a line of its own.
        Assert.Contains((LogType.Log, info.Data.gamerId!), f.Log.lines);

        // True means the name is free. Once Tabby is taken the same check turns false, even for
        // the account that holds it.
        Assert.True(Backnd.CheckNicknameDuplication("Tabby", BackndAPIType.Sync));
        Assert.True(Backnd.CreateNickname("Tabby", BackndAPIType.Sync));
        Assert.Equal("Tabby", Backnd.GetUserNickname());
        Assert.False(Backnd.CheckNicknameDuplication("Tabby", BackndAPIType.Sync));

        Assert.Equal(CountryCode.NONE, Backnd.GetMyCountryCode(BackndAPIType.Sync).Data);
        Assert.True(Backnd.UpdateCountryCode(CountryCode.Japan, BackndAPIType.Sync));
        var mine = Backnd.GetMyCountryCode(BackndAPIType.Sync);
        Assert.True(mine.IsSuccess);
        Assert.Equal(CountryCode.Japan, mine.Data);
        // Looking up the account's own inDate must agree with the direct read, and an unknown
        // inDate gives NONE instead of throwing.
        Assert.Equal(CountryCode.Japan, Backnd.GetCountryCodeByInDate(Backnd.GetUserInDate(), BackndAPIType.Sync).Data);
        Assert.Equal(CountryCode.NONE, Backnd.GetCountryCodeByInDate("no-such-date", BackndAPIType.Sync).Data);

        Assert.True(Backnd.Logout(BackndAPIType.Sync));
        // After logout the failed result carries null Data, so callers must test IsSuccess before
        // reading it.
        Assert.False(Backnd.GetUserInfo(BackndAPIType.Sync).IsSuccess);
        Assert.Null(Backnd.GetUserInfo(BackndAPIType.Sync).Data);
    }

    [Fact]
    public void Google_account_check_is_true_only_for_a_registered_account()
    {
        using var f = new BackendFixture();
        Assert.False(Backnd.CheckGoogleUserInBackend("tok", BackndAPIType.Sync));
        // The log says True although the method returned false: the request was answered, and the
        // answer was that the account is not registered.
        Assert.True(f.Log.Contains("<color=green> respon from backnd </color>True"));
        // This registers the account for the token, which turns the next check true and fills the
        // federation id.
        Assert.True(Backnd.AuthorizeGoogleFederation("tok", BackndAPIType.Sync));
        Assert.True(Backnd.CheckGoogleUserInBackend("tok", BackndAPIType.Sync));
        Assert.True(Backnd.GetUserInfo(BackndAPIType.Sync).Data!.federationId is { Length: > 0 });

        f.Server.Faults.Offline = true;
        Assert.False(Backnd.CheckGoogleUserInBackend("tok", BackndAPIType.Sync));
        // An unreachable server also gives false. Only the log line, now red and False, separates
        // this case from an unregistered account.
        Assert.True(f.Log.Contains("<color=red> respon from backnd </color>False"));
    }

    [Fact]
    public void Async_and_queue_forms_answer_their_start_values_and_fill_the_holder_later()
    {
        using var f = new BackendFixture();
        // The returned bool is fixed before any reply can arrive, so false here does not mean that
        // the login failed.
        Assert.False(Backnd.GuestLogin(BackndAPIType.Async));
        // The out value stays at its start value as well. The outcome has to be read from the
        // holder, and only after isReplied has turned true.
        var login = BackndUserManagement.Instance.GuestLoginAsync(out var loggedIn);
        Assert.False(loggedIn);
        Assert.False(login.isReplied);
        f.Frame();
        Assert.True(login.isReplied);
        Assert.True(login.callbackIsSuccess);

        var status = Backnd.GetServerStatus(BackndAPIType.Queue);
        Assert.Equal((false, ServerStatusType.NONE), (status.IsSuccess, status.Data));
        Assert.False(Backnd.GuestLogin((BackndAPIType)9));

        // The queue must be running before the insert, because Frame polls it only while it is
        // initialized.
        Ziradodu.Platform.GameServer.SendQueue.StartSendQueue(false);
        var holder = BackndInformationManagement.Instance.InsertQueue("Misc", new BackndParam().Add("v", 1), out var started);
        Assert.False(started);
        // Polling the async side alone does not answer a queued call. Frame also runs
        // SendQueue.Poll, and that fills the holder.
        Ziradodu.Platform.GameServer.Backend.AsyncPoll();
        Assert.False(holder.isReplied);
        f.Frame();
        Assert.True(holder.isReplied);
        Assert.True(holder.callbackIsSuccess);
    }

    [Fact]
    public void Server_status_time_and_version()
    {
        using var f = new BackendFixture();
        Assert.Equal(ServerStatusType.Online, Backnd.GetServerStatus(BackndAPIType.Sync).Data);
        var time = Backnd.GetServerTime(BackndAPIType.Sync);
        Assert.True(time.IsSuccess);
        Assert.Equal(f.Clock.UtcNow, time.Data);
        // Checked separately because DateTime equality ignores Kind, so a local or unspecified
        // time with the same ticks would pass the line above.
        Assert.Equal(DateTimeKind.Utc, time.Data.Kind);

        var version = Backnd.GetLatestVersion(BackndAPIType.Sync);
        Assert.Equal(Application.version, (string)version.Data!.GetReturnValuetoJSON()!["version"]!);
        // The non-blocking form gives null Data, not an empty reply object.
        var notBlocking = Backnd.GetLatestVersion(BackndAPIType.Async);
        Assert.False(notBlocking.IsSuccess);
        Assert.Null(notBlocking.Data);

        f.Server.Faults.Maintenance = true;
        Assert.Equal(ServerStatusType.Maintenance, Backnd.GetServerStatus(BackndAPIType.Sync).Data);
        // Maintenance is still switched on here, so the NONE result also shows that being offline
        // takes precedence over it.
        f.Server.Faults.Offline = true;
        Assert.Equal((false, ServerStatusType.NONE), (Backnd.GetServerStatus(BackndAPIType.Sync).IsSuccess, Backnd.GetServerStatus(BackndAPIType.Sync).Data));
        var failedTime = Backnd.GetServerTime(BackndAPIType.Sync);
        // DateTime.MinValue stands in for the missing time, so a caller that skips IsSuccess would
        // get a valid-looking date.
        Assert.Equal((false, DateTime.MinValue), (failedTime.IsSuccess, failedTime.Data));
        var failedVersion = BackndUtil.Instance.GetLatestVersion(out _);
        Assert.False(failedVersion.IsSuccess());
        Assert.Equal("", failedVersion.GetStatusCode()); // an empty reply, not the failed one
    }

    /// <summary>
    /// Only "0", "1" and "2" map to a status: "2" gives Maintenance, for instance, while the
    /// unknown "3" and empty text fall back to NONE without an exception.
    /// </summary>
    [Theory]
    [InlineData("0", ServerStatusType.Online)]
    [InlineData("1", ServerStatusType.Offline)]
    [InlineData("2", ServerStatusType.Maintenance)]
    [InlineData("3", ServerStatusType.NONE)]
    [InlineData("", ServerStatusType.NONE)]
    public void Status_text_parses(string text, ServerStatusType expected) => Assert.Equal(expected, BackndUtil.ParseServerStatus(text));

    [Fact]
    public void Functions_are_listed_and_called_with_the_debug_callback_first()
    {
        using var f = new BackendFixture(s => s.functions.Add(new Ziradodu.Platform.GameServer.OperatorFunction { name = "publish" }));
        Backnd.GuestLogin(BackndAPIType.Sync);
        Assert.Equal(new[] { "publish" }, Backnd.GetFunctionList(BackndAPIType.Sync).Data);

        var debugCalls = 0;
        // The assertion inside the callback proves nothing if the callback does not run, so the
        // calls are counted and checked to be exactly 1.
        BackndFunction.Instance.InvokeFunction("publish", new BackndParam().Add("value", ""), out var ok, out var text, d =>
        {
            debugCalls++;
            Assert.Contains("StatusCode", d);
        });
        // The reply text is the parameters sent, written as JSON, so an empty value comes back as
        // {"value":""}.
        Assert.Equal((1, true, "{\"value\":\"\"}"), (debugCalls, ok, text));
        // An unknown function gives false and an empty string, not null.
        var missing = Backnd.CallFunction("unknown", new BackndParam(), BackndAPIType.Sync);
        Assert.Equal((false, ""), (missing.IsSuccess, missing.Data));
    }

    [Fact]
    public void Sdk_start_up_and_send_queue_control()
    {
        using var f = new BackendFixture();
        var sdk = new BackndSDK();
        sdk.InitializeSDK(true, out var ok, out var initialized);
        Assert.Equal((true, true), (ok, initialized));
        // The two out values differ on a repeat: ok is true only for the call that did the start,
        // while initialized reports the state and stays true.
        sdk.InitializeSDK(true, out ok, out initialized);
        Assert.Equal((false, true), (ok, initialized));

        Assert.Null(sdk.StartSendQueue(false, false));
        Assert.Null(sdk.StartSendQueue(false, false)); // already running: nothing started
        Backnd.GuestLogin(BackndAPIType.Sync);
        BackndInformationManagement.Instance.InsertQueue("Misc", new BackndParam().Add("v", 1), out _);
        // One insert is still waiting, so a stop without force is refused and the queue keeps both
        // its running state and the call.
        Assert.False(sdk.StopSendQueue(false));
        Assert.True(sdk.IsSendQueueInitialized());
        Assert.Equal(1, sdk.GetUnprocessedFuncCount());
        // Passing true accepts the stop despite the waiting call. The next frame finishes that
        // call and then shuts the queue down, which is why the count drops from 1 to 0.
        Assert.True(sdk.StopSendQueue(true)); // stopping, still finishing its last call
        f.Frame();
        Assert.False(sdk.IsSendQueueInitialized());
        Assert.Equal(0, sdk.GetUnprocessedFuncCount());

        // An empty queue stops the same way: the request succeeds and the queue winds down at the next poll.
        Assert.Null(sdk.StartSendQueue(false, false));
        Assert.True(sdk.StopSendQueue(false));
        f.Frame();
        Assert.False(sdk.IsSendQueueInitialized());
    }
}
