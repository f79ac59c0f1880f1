/*
 * Exercises the awaitable half of the back-end facade against a local game server. Each test opens
 * its own BackendFixture, and all but the table-list and start-up tests sign a guest in before
 * anything else. Async calls go through Run, which starts them on the main-thread context and
 * pumps frames until they complete; Sync and Queue calls go through Completed, which fails unless
 * the task is finished without a frame. Faults and server settings are switched on the fixture's
 * server, so their place between the calls decides which call they affect.
 */
using global::Services;
using global::Services.TheBackend;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Shared.Tests.ApiLayer.Services.TheBackend;

public class FacadeAwaitableTests
{
    /// <summary>
    /// Nests both values under one "info" column, so Info(3, "40") is read back as
    /// row["info"]["lv"] == 3, with xp kept as text.
    /// </summary>
    private static BackndParam Info(int lv, string xp) =>
        new BackndParam().Add("info", new Dictionary<string, object> { ["lv"] = lv, ["xp"] = xp });

    [Fact]
    public void Async_writes_complete_only_after_the_poll_and_survive_a_restart()
    {
        using var f = new BackendFixture();
        Backnd.GuestLogin(BackndAPIType.Sync);

        // The task is still pending when Run has drained the context once, so one frame is needed:
        // its poll delivers the reply and its drain resumes the wait. A count of 0 would mean the
        // insert had not waited for the poll.
        var (inserted, insertFrames) = f.Run(() => Backnd.InsertData("Player_Info", Info(3, "40"), BackndAPIType.Async));
        Assert.True(inserted);
        Assert.Equal(1, insertFrames);
        // The colour does not signal the outcome here: a successful insert logs red and a
        // successful update logs green. The match is on the exact text, including the missing
        // space before True.
        Assert.True(f.Log.Contains("<color=red> Respon from BackndTrue</color>"));

        var (updated, _) = f.Run(() => Backnd.UpdateData("Player_Info", new BackndWhere(), Info(4, "0"), BackndAPIType.Async));
        Assert.True(updated);
        Assert.True(f.Log.Contains("<color=green> Respon from BackndTrue</color>"));

        // Signing in again and reading lv 4 rather than 3 shows that the update, made with an
        // empty filter, changed the stored row and not just a value held in memory.
        f.Reopen();
        Backnd.GuestLogin(BackndAPIType.Sync);
        var (read, _) = f.Run(() => Backnd.GetMyData("Player_Info", new BackndWhere(), -1, "", BackndAPIType.Async));
        Assert.True(read.IsSuccess);
        Assert.Equal(4, (int)read.Data.FlattenRows()[0]!["info"]!["lv"]!);
    }

    [Fact]
    public void Blocking_and_queued_forms_of_awaitable_reads_complete_at_once()
    {
        using var f = new BackendFixture();
        Backnd.GuestLogin(BackndAPIType.Sync);
        Backnd.InsertData("Tutorial", new BackndParam().Add("mainData", 1), BackndAPIType.Sync);

        // The Tutorial row exists, yet its blocking read still reports failure, so the result
        // follows from the call form and not from missing data. Data must hold a reply even then,
        // because IsSuccess() is called on it.
        foreach (var task in new[]
                 {
                     Backnd.GetMyData("Tutorial", new BackndWhere(), -1, "", BackndAPIType.Sync),
                     Backnd.ClaimMail(PostType.Admin, "", BackndMailAPIType.All, BackndAPIType.Queue),
                     Backnd.UseCoupon("CODE", BackndAPIType.Sync),
                     Backnd.GetMailList(PostType.Admin, 10, BackndAPIType.Queue),
                 })
        {
            var result = BackendFixture.Completed(task);
            Assert.False(result.IsSuccess);
            Assert.False(result.Data.IsSuccess());
        }
        // Unlike the reads above, a blocking insert does its work and answers true within the
        // call. The cast value 5 ends in a completed false instead of an exception.
        Assert.True(BackendFixture.Completed(Backnd.InsertData("Skills", new BackndParam().Add("mainData", 1), BackndAPIType.Sync)));
        Assert.False(BackendFixture.Completed(Backnd.InsertData("Skills", new BackndParam().Add("mainData", 1), (BackndAPIType)5)));
    }

    [Fact]
    public void A_read_that_finds_no_row_reports_success_with_an_empty_reply()
    {
        using var f = new BackendFixture();
        Backnd.GuestLogin(BackndAPIType.Sync);
        // Nothing was inserted into Stages. Success therefore means only that the query was
        // answered, and callers need HasReturnValue to learn whether there is a row.
        var (read, _) = f.Run(() => Backnd.GetMyData("Stages", new BackndWhere(), -1, "", BackndAPIType.Async));
        Assert.True(read.IsSuccess);
        Assert.False(read.Data.HasReturnValue());

        // The callback form splits the same case in two: the success callback runs once with true,
        // while the data callback is not called when no row is found.
        var results = new List<bool>();
        var data = 0;
        BackndInformationManagement.Instance.GetMyDataAsync("Stages", new BackndWhere(), results.Add, _ => data++);
        f.Frame();
        Assert.Equal(new[] { true }, results);
        Assert.Equal(0, data);
    }

    [Fact]
    public void Task_read_completes_with_the_failed_reply_and_a_bad_filter_faults_it()
    {
        using var f = new BackendFixture();
        Backnd.GuestLogin(BackndAPIType.Sync);
        // This overload yields the raw reply. A server refusal completes the task with that reply;
        // had the task faulted, Run would have rethrown the exception.
        var (reply, _) = f.Run(() => BackndInformationManagement.Instance.GetMyDataAsync("No_Such_Table", new BackndWhere(), -1));
        Assert.False(reply.IsSuccess());
        Assert.Equal("404", reply.GetStatusCode());
        Assert.True(f.Log.Contains("GetMyDataQueryAsync, callbackIsSuccess = False"));

        // An operator value of 40 is rejected before any frame runs. The exception is stored in
        // the task instead of leaving the call, and Task.Exception wraps it in an
        // AggregateException, hence the look at InnerException.
        var bad = new BackndWhere();
        bad.conditions.Add(new BackndWhereEntry("x", (BackndWhereOperator)40, typeof(int), BackndWhere.EmptyValues));
        var task = BackndInformationManagement.Instance.GetMyDataAsync("Stages", bad, -1);
        Assert.True(task.IsFaulted);
        Assert.IsType<ArgumentOutOfRangeException>(task.Exception!.InnerException);
    }

    [Fact]
    public void Failing_server_makes_awaitable_writes_report_false()
    {
        using var f = new BackendFixture();
        Backnd.GuestLogin(BackndAPIType.Sync);
        // Set after the sign-in so that the login is not hit by the fault.
        f.Server.Faults.FailureRate = 1;
        Assert.False(f.Run(() => Backnd.InsertData("Items", new BackndParam().Add("consumable", 1), BackndAPIType.Async)).result);
        // Clearing first leaves the time-out as the only fault, so the false below cannot come
        // from the failure rate.
        f.Server.Faults.Clear();
        f.Server.Faults.TimeOut = true;
        // The wait lasts exactly as many frames as the server's time-out. That number must stay
        // within Run's default limit of 20 frames, or Run fails before the result can be checked.
        var (timedOut, frames) = f.Run(() => Backnd.UpdateData("Items", new BackndWhere(), new BackndParam().Add("consumable", 2), BackndAPIType.Async));
        Assert.False(timedOut);
        Assert.Equal(f.Server.Faults.TimeOutFrames, frames);
    }

    [Fact]
    public void Table_list_in_every_form()
    {
        using var f = new BackendFixture();
        var (list, _) = f.Run(() => Backnd.GetTableList(BackndAPIType.Async));
        Assert.True(list.IsSuccess);
        Assert.Contains(list.Data!.tables, t => t.tableName == "Player_Info");
        // A lower bound, so adding tables to the server does not break the test.
        Assert.True(BackendFixture.Completed(Backnd.GetTableList(BackndAPIType.Sync)).Data!.tables.Count >= 16);
        // The queued form leaves Data null here, whereas the queued mail calls return a reply
        // object that can be queried.
        Assert.Null(BackendFixture.Completed(Backnd.GetTableList(BackndAPIType.Queue)).Data);
    }

    [Fact]
    public void Mail_is_listed_and_claimed_one_by_one_or_all_at_once()
    {
        using var f = new BackendFixture(s =>
        {
            // The inDate doubles as the key that ClaimMail takes, so "m2" below picks the second
            // post.
            foreach (var id in new[] { "m1", "m2", "m3" })
                s.posts.Add(new OperatorPost { inDate = id, title = "Title " + id, items = { new OperatorItem { itemId = "1", itemType = "Gold", itemCount = 10 } } });
        });
        Backnd.GuestLogin(BackndAPIType.Sync);
        var (list, _) = f.Run(() => Backnd.GetMailList(PostType.Admin, 10, BackndAPIType.Async));
        Assert.True(list.IsSuccess);
        Assert.Equal(3, list.Data.GetReturnValuetoJSON()!["postList"]!.AsArray().Count);

        var (one, _) = f.Run(() => Backnd.ClaimMail(PostType.Admin, "m2", BackndMailAPIType.One, BackndAPIType.Async));
        Assert.True(one.IsSuccess);
        Assert.Equal("10", (string)one.Data.GetReturnValuetoJSON()!["postItems"]![0]!["itemCount"]!);
        // Claiming the same post twice fails the second time, which keeps its items from being
        // granted again.
        var (again, _) = f.Run(() => Backnd.ClaimMail(PostType.Admin, "m2", BackndMailAPIType.One, BackndAPIType.Async));
        Assert.False(again.IsSuccess);
        Assert.False(again.Data.IsSuccess());

        // Three posts less the one already claimed leave two, each with one item.
        var (all, _) = f.Run(() => Backnd.ClaimMail(PostType.Admin, "", BackndMailAPIType.All, BackndAPIType.Async));
        Assert.Equal(2, all.Data.GetReturnValuetoJSON()!["postItems"]!.AsArray().Count);

        // Emptied so that Assert.Single counts only the line written by the next call. With no
        // mail left, that call fails and hands back a reply whose status code is empty.
        f.Log.Clear();
        var failed = BackndMail.Instance.ReceivePostItemAll(PostType.Admin, out var ok);
        Assert.False(ok);
        Assert.Equal("", failed.GetStatusCode());
        Assert.Single(f.Log.lines, l => l.message.Contains("<color=red> Respon from Backnd False</color>"));
    }

    [Fact]
    public void Coupon_redeems_once_in_the_async_form_only()
    {
        using var f = new BackendFixture(s => s.coupons.Add(new OperatorCoupon
        {
            code = "MEOW",
            items = { new OperatorItem { itemId = "7", itemType = "Dice", typeValue = "0", itemCount = 3 } },
        }));
        Backnd.GuestLogin(BackndAPIType.Sync);
        // The blocking form answers false without using up the coupon, as the async redemption
        // that follows still succeeds.
        Assert.False(BackendFixture.Completed(Backnd.UseCoupon("MEOW", BackndAPIType.Sync)).IsSuccess);

        var (used, _) = f.Run(() => Backnd.UseCoupon("MEOW", BackndAPIType.Async));
        Assert.True(used.IsSuccess);
        var item = used.Data.GetReturnValuetoJSON()!["itemObject"]![0]!;
        // The count sits beside the "item" object, not inside it, and arrives as text: 3 becomes
        // "3".
        Assert.Equal(("Dice", "7", "3"), ((string)item["item"]!["itemType"]!, (string)item["item"]!["itemId"]!, (string)item["itemCount"]!));

        var (second, _) = f.Run(() => Backnd.UseCoupon("MEOW", BackndAPIType.Async));
        Assert.False(second.IsSuccess);
        Assert.False(second.Data.IsSuccess());
    }

    [Fact]
    public void Facade_start_up_returns_true_once_started()
    {
        using var f = new BackendFixture();
        // The start-up flag and the SDK state outlive a single call, so both are put back to make
        // Initialize contact the server again.
        Backnd.ResetStartUpFlag();
        BackndSDK.Instance.state = BackndSDKState.NotInitialize;
        f.Server.Faults.Offline = true;
        Assert.False(Backnd.Initialize(true, BackndAPIType.Sync));
        // A failed start leaves the state untouched, which is what lets the next Initialize try
        // again.
        Assert.Equal(BackndSDKState.NotInitialize, BackndSDK.Instance.state);
        f.Server.Faults.Clear();
        Assert.True(Backnd.Initialize(true, BackndAPIType.Sync));
        f.Server.Faults.Offline = true;
        Assert.True(Backnd.Initialize(true, BackndAPIType.Sync)); // started once: not asked again
    }
}
