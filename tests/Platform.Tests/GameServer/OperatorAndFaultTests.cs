/*
 * Drives the game server through Backend calls to check what an operator sets up (settings file,
 * posts, coupons, functions) and how the fault switches make calls fail. Tests that need a server
 * make their own ServerFixture; settings come in through its constructor's callback, or as JSON
 * written to the fixture's folder and read by ReloadSettings. Calls without a callback return
 * their reply directly, while the timed-out insert is answered through its callback after enough
 * polls. The last two tests look at the reply object itself, with no value or with one that holds
 * no rows.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

public class OperatorAndFaultTests
{
    /// <summary>
    /// Replies carry the count as a JSON string, so Gold(100) is read back as "100"; the tests'
    /// cast from a JSON node to string would throw on a number.
    /// </summary>
    private static OperatorItem Gold(int count) => new() { itemId = "2", itemName = "Gold", itemType = "Gold", itemCount = count };

    [Fact]
    public void First_run_writes_default_settings_and_a_broken_file_falls_back_without_being_overwritten()
    {
        using var f = new ServerFixture();
        var path = Path.Combine(f.Folder, GameServerSettings.FileName);
        // Making the fixture is enough to start the server, and that first start has already
        // written the file.
        Assert.True(File.Exists(path));
        var version = Backend.Utils.GetLatestVersion().GetReturnValuetoJSON()!;
        Assert.Equal(Application.version, (string)version["version"]!);
        Assert.Equal("1", (string)version["type"]!);
        Assert.Equal("0", (string)Backend.Utils.GetServerStatus().GetReturnValuetoJSON()!["serverStatus"]!);

        File.WriteAllText(path, "{ not json");
        f.Server.ReloadSettings();
        Assert.True(f.Log.Contains("could not read", LogType.Error));
        // The reload falls back to defaults in memory only: the operator's text stays on disk,
        // where the slip can still be corrected.
        Assert.Equal("{ not json", File.ReadAllText(path));
        Assert.Equal("0", (string)Backend.Utils.GetServerStatus().GetReturnValuetoJSON()!["serverStatus"]!);
    }

    [Fact]
    public void A_folder_in_place_of_the_settings_file_is_set_aside_and_the_server_starts_on_defaults()
    {
        using var f = new ServerFixture();
        var path = Path.Combine(f.Folder, GameServerSettings.FileName);
        // The server is stopped before its file is swapped for a folder; Reopen then starts it
        // again on the same data folder.
        f.Server.Dispose();
        File.Delete(path);
        // The inner folder makes the outer one non-empty and shows later that the contents were
        // kept when it was set aside.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        f.Reopen();
        Assert.True(f.Log.Contains("is a folder", LogType.Error));
        // File.Exists is false for a folder, so this proves that a real settings file now stands
        // at the path.
        Assert.True(File.Exists(path));
        var kept = Assert.Single(Directory.GetDirectories(f.Folder, GameServerSettings.FileName + ".damaged-*"));
        Assert.True(Directory.Exists(Path.Combine(kept, "inside")));
        Assert.Equal("0", (string)Backend.Utils.GetServerStatus().GetReturnValuetoJSON()!["serverStatus"]!);
    }

    [Fact]
    public void A_null_item_in_a_hand_edited_settings_file_is_dropped_and_posts_and_coupons_still_grant()
    {
        using var f = new ServerFixture();
        File.WriteAllText(Path.Combine(f.Folder, GameServerSettings.FileName), """
            { "posts": [ { "inDate": "p1", "items": [ null, { "itemType": "Gold", "itemCount": 3 } ] } ],
              "coupons": [ { "code": "CATNIP", "items": [ null ] } ] }
            """);
        f.Server.ReloadSettings();
        Backend.BMember.GuestLogin();

        var listed = Backend.UPost.GetPostList(PostType.Admin, 10);
        Assert.True(listed.IsSuccess());
        // Of the two entries in the file only the Gold one is left; the null is gone before the
        // list is built.
        Assert.Single(listed.GetReturnValuetoJSON()!["postList"]![0]!["items"]!.AsArray());
        var received = Backend.UPost.ReceivePostItem(PostType.Admin, "p1");
        Assert.Equal("Gold", (string)received.GetReturnValuetoJSON()!["postItems"]![0]!["item"]!["itemType"]!);
        var used = Backend.Coupon.UseCoupon("CATNIP");
        Assert.True(used.IsSuccess());
        // A coupon whose only item was null can still be used, and grants an empty list.
        Assert.Empty(used.GetReturnValuetoJSON()!["itemObject"]!.AsArray());
    }

    [Fact]
    public void Dates_written_with_an_offset_are_compared_as_the_instants_they_name()
    {
        using var f = new ServerFixture();
        // The clock stands at 09:00 UTC: the first post ran out at 03:00 UTC, the second is open until 10:00 UTC.
        File.WriteAllText(Path.Combine(f.Folder, GameServerSettings.FileName), """
            { "posts": [ { "inDate": "gone", "expirationDate": "2026-03-01T12:00:00+09:00" },
                         { "inDate": "open", "sentDate": "2026-03-01T10:00:00+02:00", "expirationDate": "2026-03-01T05:00:00-05:00" } ],
              "coupons": [ { "code": "LATE", "expirationDate": "2026-03-01T12:00:00+09:00" } ] }
            """);
        f.Server.ReloadSettings();
        // Comparing DateTime values ignores their Kind, so a date kept in local time would be
        // wrong by the machine's offset from UTC.
        Assert.All(f.Server.Settings.posts, p => Assert.NotEqual(DateTimeKind.Local, p.expirationDate.Kind));
        // 12:00 at +09:00 is 03:00 UTC.
        Assert.Equal(new DateTime(2026, 3, 1, 3, 0, 0), f.Server.Settings.posts[0].expirationDate);
        Backend.BMember.GuestLogin();
        var list = Backend.UPost.GetPostList(PostType.Admin, 10).GetReturnValuetoJSON()!["postList"]!.AsArray();
        // The open post was sent at 08:00 UTC (10:00 at +02:00) and ends at 10:00 UTC (05:00 at
        // -05:00), so 09:00 lies between. With the offsets ignored the result would turn round:
        // "open" would have ended at 05:00 and "gone" would last until 12:00.
        Assert.Equal(new[] { "open" }, list.Select(p => (string)p!["inDate"]!));
        Assert.Equal("410", Backend.Coupon.UseCoupon("LATE").GetStatusCode());
    }

    [Fact]
    public void Posts_are_listed_until_received_or_expired()
    {
        using var f = new ServerFixture(s => s.posts.AddRange(new[]
        {
            new OperatorPost { inDate = "p1", title = "Welcome", items = { Gold(100) } },
            new OperatorPost { inDate = "p2", title = "Soon gone", expirationDate = new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc) },
            new OperatorPost { inDate = "p3", title = "Gift", items = { Gold(5) } },
        }));
        Backend.BMember.GuestLogin();
        var list = Backend.UPost.GetPostList(PostType.Admin, 10).GetReturnValuetoJSON()!["postList"]!.AsArray();
        Assert.Equal(new[] { "p1", "p2", "p3" }, list.Select(p => (string)p!["inDate"]!));
        Assert.Equal("100", (string)list[0]!["items"]![0]!["itemCount"]!);

        var one = Backend.UPost.ReceivePostItem(PostType.Admin, "p1");
        Assert.Equal("Gold", (string)one.GetReturnValuetoJSON()!["postItems"]![0]!["item"]!["itemType"]!);
        // Receiving removes the post for the player, so a second try finds nothing.
        Assert.Equal("404", Backend.UPost.ReceivePostItem(PostType.Admin, "p1").GetStatusCode());

        // Moves the clock past the expiry of p2, midnight on 2 March; p1 and p3 set no expiry, and
        // p3 must still be there to receive.
        f.Clock.Advance(TimeSpan.FromDays(2));
        var all = Backend.UPost.ReceivePostItemAll(PostType.Admin).GetReturnValuetoJSON()!["postItems"]!.AsArray();
        Assert.Single(all); // p3 only: p2 expired
        Assert.Empty(Backend.UPost.GetPostList(PostType.Admin, 10).GetReturnValuetoJSON()!["postList"]!.AsArray());
        // With no post left, receiving all is a 404 and not a success with an empty list.
        Assert.Equal("404", Backend.UPost.ReceivePostItemAll(PostType.Admin).GetStatusCode());
    }

    [Fact]
    public void Coupons_grant_once_per_player_and_functions_answer_by_name()
    {
        using var f = new ServerFixture(s =>
        {
            s.coupons.Add(new OperatorCoupon { code = "CATNIP", items = { Gold(50) } });
            s.coupons.Add(new OperatorCoupon { code = "OLD", expirationDate = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc) });
            s.functions.Add(new OperatorFunction { name = "publish" });
            s.functions.Add(new OperatorFunction { name = "hello", reply = "world" });
        });
        Backend.BMember.CustomSignUp("one", "pw");
        // Codes match whatever their case: "catnip" uses up CATNIP, so the same code in capitals
        // is then answered with 409.
        var used = Backend.Coupon.UseCoupon("catnip");
        Assert.Equal("50", (string)used.GetReturnValuetoJSON()!["itemObject"]![0]!["itemCount"]!);
        Assert.Equal("409", Backend.Coupon.UseCoupon("CATNIP").GetStatusCode());
        Assert.Equal("410", Backend.Coupon.UseCoupon("OLD").GetStatusCode());
        Assert.Equal("404", Backend.Coupon.UseCoupon("' OR 1=1 --").GetStatusCode());
        // Signing up also signs in, so the calls from here on are the second player's, for whom
        // the coupon is still unused.
        Backend.BMember.CustomSignUp("two", "pw");
        Assert.True(Backend.Coupon.UseCoupon("CATNIP").IsSuccess());

        // A function with no reply set sends its parameters back as JSON; one with a reply returns
        // that text, and needs no parameters.
        Assert.Equal("{\"value\":\"HelloWorld\"}", Backend.BFunc.InvokeFunction("publish", new Param().Add("value", "HelloWorld")).GetReturnValue());
        Assert.Equal("world", Backend.BFunc.InvokeFunction("hello", null).GetReturnValue());
        Assert.Equal("404", Backend.BFunc.InvokeFunction("nope", null).GetStatusCode());
        Assert.Equal(2, Backend.BFunc.GetFunctionList().GetReturnValuetoJSON()!["function"]!.AsArray().Count);
    }

    [Fact]
    public void Faults_fail_calls_as_a_real_outage_would()
    {
        using var f = new ServerFixture();
        Backend.BMember.GuestLogin();

        f.Server.Faults.Maintenance = true;
        Assert.Equal("2", (string)Backend.Utils.GetServerStatus().GetReturnValuetoJSON()!["serverStatus"]!);
        // Maintenance leaves the status and time calls working and refuses game data with 503.
        Assert.True(Backend.Utils.GetServerTime().IsSuccess());
        Assert.Equal("503", Backend.GameData.GetMyData("Items", new Where()).GetStatusCode());
        // Each kind of fault is cleared before the next is set, so that a failure can come only
        // from the one being tested.
        f.Server.Faults.Clear();

        f.Server.Faults.Offline = true;
        // Offline goes further than maintenance: even the status call fails.
        Assert.False(Backend.Utils.GetServerStatus().IsSuccess());
        Assert.False(Backend.Initialize().IsSuccess());
        f.Server.Faults.Clear();

        f.Server.Faults.FailureRate = 0.5;
        // A fixed seed makes the draws repeatable. At a rate of 0.5, 200 calls should give about
        // 100 failures with a standard deviation near 7, so 70 to 130 leaves a margin of about
        // four deviations on either side.
        f.Server.SeedFaults(3);
        var failures = Enumerable.Range(0, 200).Count(_ => !Backend.Utils.GetServerTime().IsSuccess());
        Assert.InRange(failures, 70, 130);
        f.Server.Faults.Clear();

        f.Server.Faults.TimeOut = true;
        f.Server.Faults.TimeOutFrames = 4;
        BackendReturnObject? reply = null;
        Backend.GameData.Insert("Items", new Param().Add("consumable", 1), r => reply = r);
        // With four time-out frames, three polls must bring no reply; the fourth delivers the 408.
        f.Poll(3);
        Assert.Null(reply);
        f.Poll();
        Assert.Equal("408", reply!.GetStatusCode());
        // Cleared first, so that the read below is not made under the time-out as well.
        f.Server.Faults.Clear();
        Assert.Empty(Backend.GameData.GetMyData("Items", new Where()).FlattenRows()); // the lost call wrote nothing
    }

    [Fact]
    public void An_empty_reply_reads_as_failure_with_no_rows()
    {
        var empty = new BackendReturnObject();
        Assert.False(empty.IsSuccess());
        Assert.False(empty.HasReturnValue());
        Assert.Null(empty.GetReturnValuetoJSON());
        // Only the parsed JSON is null: the rows are an empty sequence and the text an empty
        // string, so a caller can loop over a failed reply without a null check.
        Assert.Empty(empty.FlattenRows());
        Assert.Equal("", empty.GetReturnValue());
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("7")]
    [InlineData("\"text\"")]
    [InlineData("{ \"rows\": 5 }")]
    public void A_reply_whose_value_is_not_an_object_of_rows_has_no_rows(string functionReply)
    {
        using var f = new ServerFixture(s => s.functions.Add(new OperatorFunction { name = "odd", reply = functionReply }));
        Backend.BMember.GuestLogin();
        var reply = Backend.BFunc.InvokeFunction("odd", null);
        // The shape of the value does not decide success. An array, a number, a string or a "rows"
        // that is no array gives zero rows instead of an exception.
        Assert.True(reply.IsSuccess());
        Assert.Empty(reply.FlattenRows());
    }
}
