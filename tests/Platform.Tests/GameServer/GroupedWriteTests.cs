using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>
/// Writes with callbacks made in consecutive frames (a push of one table a frame) share one transaction: what a crash
/// meanwhile can lose, and what the replies may say before and after the commit.
/// </summary>
public class GroupedWriteTests
{
    private static readonly string[] Tables = GameServerSettings.DefaultTables;

    private static string SignInWithRows(ServerFixture f, int rows)
    {
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        for (var i = 0; i < rows; i++) Assert.True(Backend.GameData.Insert(Tables[i], new Param().Add("v", "before")).IsSuccess());
        return f.Server.SignedInGamerId!;
    }

    private static string[] Values(string folder, ServerFixture f, string gamer, int rows)
    {
        using var copy = new LocalGameServer(folder, f.Clock);
        return Enumerable.Range(0, rows).Select(i => copy.Store.GetRows(gamer, Tables[i]).Single().Data).ToArray();
    }

    [Fact]
    public void A_push_over_several_frames_is_committed_once_it_stops_and_no_reply_comes_before_that()
    {
        using var f = new ServerFixture();
        var gamer = SignInWithRows(f, 4);
        var seen = new List<string>();
        var copies = new List<string>();
        void Reply(string what, BackendReturnObject reply)
        {
            seen.Add(what + " " + reply.IsSuccess());
            copies.Add(DurabilityTests.CrashCopy(f, "at-reply-" + copies.Count));
        }

        // A write alone in its frame is committed and answered at the next poll, as ever.
        Backend.GameData.Update(Tables[0], new Where(), new Param().Add("v", "lone"), r => Reply("lone", r));
        f.Poll();
        Assert.Equal(new[] { "lone True" }, seen);

        for (var i = 1; i < 4; i++)
        {
            Backend.GameData.Update(Tables[i], new Where(), new Param().Add("v", "push" + i), r => Reply("push", r));
            f.Poll();
        }
        // A call made meanwhile is answered after the writes before it.
        Backend.Utils.GetServerTime(r => Reply("time", r));
        Assert.Single(seen);
        // A crash now loses the push, of which nobody has heard, and nothing before it.
        Assert.Equal(new[] { "{\"v\":\"lone\"}", "{\"v\":\"before\"}", "{\"v\":\"before\"}", "{\"v\":\"before\"}" },
            Values(DurabilityTests.CrashCopy(f, "mid-push"), f, gamer, 4));

        f.Poll();
        Assert.Equal(new[] { "lone True", "push True", "push True", "push True", "time True" }, seen);
        var pushed = new[] { "{\"v\":\"lone\"}", "{\"v\":\"push1\"}", "{\"v\":\"push2\"}", "{\"v\":\"push3\"}" };
        foreach (var copy in copies.Skip(1)) Assert.Equal(pushed, Values(copy, f, gamer, 4));
    }

    [Fact]
    public void As_the_game_polls_a_commit_runs_off_the_frame_and_each_reply_still_stands_for_what_a_crash_keeps()
    {
        using var f = new ServerFixture();
        f.Server.CommitOffTheFrame = true;
        var gamer = SignInWithRows(f, 3);
        var big = new string('x', 200_000);
        var answered = new List<(int push, int table, string[] onDisk)>();
        for (var push = 0; push < 5; push++)
        {
            var n = push;
            for (var i = 0; i < 3; i++)
            {
                var table = i;
                Backend.GameData.Update(Tables[i], new Where(), new Param().Add("v", big + n), r =>
                {
                    Assert.True(r.IsSuccess());
                    answered.Add((n, table, Values(DurabilityTests.CrashCopy(f, $"at-{n}-{answered.Count}"), f, gamer, 3)));
                });
                f.Poll();
            }
            // The frames go on while the commit runs; the replies come at some later poll, in order.
            for (var spin = 0; answered.Count < 3 * (push + 1) && spin < 100_000; spin++)
            {
                f.Poll();
                Thread.Yield();
            }
            // A read of the table meanwhile would have waited for the commit: it sees the push.
            Assert.Equal(big + n, Backend.GameData.GetMyData(Tables[2], new Where()).FlattenRows()[0]!["v"]!.ToString());
        }
        Assert.Equal(15, answered.Count);
        // Whatever was answered is in the files a crash at that moment leaves.
        Assert.Equal(Enumerable.Range(0, 15).Select(k => (k / 3, k % 3)), answered.Select(a => (a.push, a.table)));
        Assert.All(answered, a => Assert.Equal($"{{\"v\":\"{big + a.push}\"}}", a.onDisk[a.table]));
        Assert.Empty(f.Log.Errors);
    }

    // A later call of the same push that reads the row (a calculation, a filter) must see the writes before it, and a
    // plain write after it must land after it; each is checked in the row on disk once the push is committed.
    public static TheoryData<string, Action<BackendCallback>, string> CallsAfterAWriteOfThePush => new()
    {
        { "a calculation on it", cb => Backend.GameData.UpdateWithCalculation(Tables[0], new Where(), new Param().AddCalculation("n", GameInfoOperator.addition, 1), cb), "{\"v\":\"push\",\"n\":6}" },
        { "a filter on its new value", cb => Backend.GameData.Update(Tables[0], new Where().Equal("v", "push"), new Param().Add("n", 7), cb), "{\"v\":\"push\",\"n\":7}" },
        { "a plain write again", cb => Backend.GameData.Update(Tables[0], new Where(), new Param().Add("n", 8), cb), "{\"v\":\"push\",\"n\":8}" },
        { "a write of another row", cb => Backend.GameData.Update(Tables[1], new Where(), new Param().Add("n", 9), cb), "{\"v\":\"push\",\"n\":5}" },
    };

    [Theory]
    [MemberData(nameof(CallsAfterAWriteOfThePush))]
    public void A_call_later_in_a_push_sees_the_writes_before_it_and_lands_after_them(string what, Action<BackendCallback> call, string row)
    {
        using var f = new ServerFixture();
        var gamer = SignInWithRows(f, 2);
        var seen = new List<bool>();
        // Writes in frames that follow each other: the second and the call share a group.
        Backend.GameData.Update(Tables[1], new Where(), new Param().Add("v", "push").Add("n", 0), r => seen.Add(r.IsSuccess()));
        f.Poll();
        Backend.GameData.Update(Tables[0], new Where(), new Param().Add("v", "push").Add("n", 5), r => seen.Add(r.IsSuccess()));
        f.Poll();
        Assert.True(f.Server.Store.HasOpenGroup, what);
        call(r => seen.Add(r.IsSuccess()));
        f.Poll(2);
        Assert.False(f.Server.Store.HasOpenGroup, what);
        Assert.Equal(new[] { true, true, true }, seen);
        Assert.Equal(row, Values(DurabilityTests.CrashCopy(f), f, gamer, 1)[0]);
        Assert.Empty(f.Log.Errors);
    }

    public static TheoryData<string, int, double, double> Bounds => new()
    {
        { "polls", 5, 100, 0.01 },
        { "seconds", 100, 0.35, 0.1 },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Writes_that_never_stop_are_still_committed_and_answered_within_the_bound(string bound, int maxPolls, double maxSeconds, double secondsPerFrame)
    {
        using var f = new ServerFixture();
        f.Server.GroupMaxPolls = maxPolls;
        f.Server.GroupMaxSeconds = maxSeconds;
        var gamer = SignInWithRows(f, 1);
        var waits = new List<int>();
        var poll = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            var madeAt = poll;
            Backend.GameData.Update(Tables[0], new Where(), new Param().Add("v", frame), r =>
            {
                Assert.True(r.IsSuccess(), bound);
                waits.Add(poll - madeAt);
            });
            f.Clock.AdvanceSeconds(secondsPerFrame);
            poll++;
            f.Poll();
        }
        var longest = waits.Max();
        Assert.InRange(longest, 3, 5);
        Assert.True(waits.Count >= 30 - longest, $"{bound}: {waits.Count} replies");
        var copy = Values(DurabilityTests.CrashCopy(f), f, gamer, 1)[0];
        Assert.True(int.Parse(copy[5..^1]) >= 29 - longest, copy);
    }

    [Fact]
    public void A_refused_commit_fails_every_reply_of_its_group_and_keeps_nothing_of_it_even_in_the_row_cache()
    {
        using var f = new ServerFixture();
        var gamer = SignInWithRows(f, 2);
        var seen = new List<bool>();
        f.Server.Faults.CommitRefused = true;
        Backend.GameData.Update(Tables[0], new Where(), new Param().Add("v", "lost"), r => seen.Add(r.IsSuccess()));
        f.Poll();
        Backend.GameData.Update(Tables[1], new Where(), new Param().Add("v", "lost"), r => seen.Add(r.IsSuccess()));
        f.Poll(2);
        Assert.Equal(new[] { false, false }, seen);
        Assert.True(f.Log.Contains("could not be committed", LogType.Error));
        Assert.Equal("{\"v\":\"before\"}", f.Server.Store.GetRows(gamer, Tables[1]).Single().Data);

        // The same value again is a change to what is on disk, and is written.
        f.Server.Faults.Clear();
        Backend.GameData.Update(Tables[1], new Where(), new Param().Add("v", "lost"), r => seen.Add(r.IsSuccess()));
        f.Poll(2);
        Assert.True(seen[^1]);
        f.Reopen();
        Assert.Equal("{\"v\":\"lost\"}", f.Server.Store.GetRows(gamer, Tables[1]).Single().Data);
        Assert.Equal("{\"v\":\"before\"}", f.Server.Store.GetRows(gamer, Tables[0]).Single().Data);
    }
}
