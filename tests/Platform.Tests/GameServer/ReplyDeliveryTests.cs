/*
 * Pins down when replies reach their callbacks: a call with a callback returns at once, and the
 * reply is handed over by a later Backend.AsyncPoll, which the fixture's Poll runs. SendQueue adds
 * a second stage, where the queued function itself waits for SendQueue.Poll. The tests record
 * events in lists or flags and check them between polls, so the order of the polls and the asserts
 * is what is being tested. The server, its clock and the queue are reached through static members,
 * which is why each test installs its own server.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

public class ReplyDeliveryTests
{
    [Fact]
    public void Callback_replies_arrive_only_in_a_later_poll_in_call_order()
    {
        using var f = new ServerFixture();
        var seen = new List<string>();
        Backend.BMember.GuestLogin("", r => seen.Add("login " + r.IsSuccess()));
        Backend.Utils.GetServerTime(r => seen.Add("time"));
        Backend.Utils.GetServerStatus(r => seen.Add("status"));
        // The local server could answer at once, but no callback may run inside the call that
        // asked for it.
        Assert.Empty(seen);

        f.Poll();
        Assert.Equal(new[] { "login True", "time", "status" }, seen);
    }

    [Fact]
    public void A_call_made_inside_a_callback_waits_for_the_next_poll()
    {
        using var f = new ServerFixture();
        var seen = new List<string>();
        Backend.Utils.GetServerTime(_ =>
        {
            seen.Add("first");
            // Made while the first poll is handing out replies; if that poll also delivered it, a
            // callback that calls again could keep one poll going endlessly.
            Backend.Utils.GetServerTime(_ => seen.Add("second"));
        });
        f.Poll();
        Assert.Equal(new[] { "first" }, seen);
        f.Poll();
        Assert.Equal(new[] { "first", "second" }, seen);
    }

    /// <summary>
    /// In the second case polls come at 100, 200 and 300 ms. One frame has passed at the first, but
    /// 250 ms have passed only at the third, so both conditions must hold.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(1, 250, 3)] // clock moves 100 ms per poll below
    public void Latency_holds_replies_for_frames_and_milliseconds(int frames, double milliseconds, int expectedPoll)
    {
        using var f = new ServerFixture();
        f.Server.Latency.Frames = frames;
        f.Server.Latency.Milliseconds = milliseconds;
        var arrivedAt = 0;
        // The callback does not know the poll's number, so it leaves -1 as a mark and the loop
        // swaps in the number. A reply given before any poll would leave -1 and fail the assert;
        // one that never came would leave 0.
        Backend.Utils.GetServerStatus(_ => arrivedAt = -1);
        for (var poll = 1; poll <= 5 && arrivedAt == 0; poll++)
        {
            f.Clock.AdvanceSeconds(0.1);
            f.Poll();
            if (arrivedAt == -1) arrivedAt = poll;
        }
        Assert.Equal(expectedPoll, arrivedAt);
    }

    [Fact]
    public void Queued_calls_run_only_inside_the_queue_poll_and_stop_after_draining()
    {
        using var f = new ServerFixture();
        SendQueue.StartSendQueue(false);
        var ran = new List<string>();
        SendQueue.Enqueue(() => { ran.Add("run"); return Backend.Utils.GetServerTime(); }, r => ran.Add("callback " + r.IsSuccess()));
        Assert.Empty(ran);
        Assert.Equal(1, SendQueue.UnprocessedFuncCount);

        // A poll while paused must hold the call, not drop it: the same call runs further down.
        SendQueue.PauseSendQueue();
        SendQueue.Poll();
        Assert.Empty(ran);
        SendQueue.ResumeSendQueue();

        SendQueue.StopSendQueue();
        Assert.True(SendQueue.IsInitialize); // still owes the queued call
        // The ordinary reply poll must not run queued functions, even once the queue has been told
        // to stop.
        Backend.AsyncPoll();
        Assert.Empty(ran);
        SendQueue.Poll();
        // One queue poll both runs the function and gives its result to the callback. With nothing
        // left owing, the queue then reports itself stopped.
        Assert.Equal(new[] { "run", "callback True" }, ran);
        Assert.False(SendQueue.IsInitialize);
    }

    [Fact]
    public void Enqueue_on_a_stopped_queue_fails_the_call_at_the_next_async_poll()
    {
        using var f = new ServerFixture();
        BackendReturnObject? reply = null;
        // StartSendQueue was not called in this test. The caller still gets a reply, a failed one,
        // so code waiting on the callback does not wait forever.
        SendQueue.Enqueue(() => Backend.Utils.GetServerTime(), r => reply = r);
        Assert.Null(reply);
        f.Poll();
        Assert.False(reply!.IsSuccess());
    }

    [Fact]
    public void A_throwing_callback_does_not_keep_later_replies_back()
    {
        using var f = new ServerFixture();
        var second = false;
        Backend.Utils.GetServerTime(_ => throw new InvalidOperationException("boom"));
        Backend.Utils.GetServerTime(_ => second = true);
        f.Poll();
        Assert.True(second);
        // The exception is not lost: its message ends up in the log.
        Assert.True(f.Log.Contains("boom"));
    }

    [Fact]
    public void Asking_about_the_queue_opens_no_server_so_one_that_cannot_open_is_not_retried()
    {
        // The path is static state shared with other tests, so it is put back in the finally
        // block.
        var previousPath = Application.persistentDataPath;
        using var folder = new TempFolder("gs-test", create: false);
        // A file where the data folder should be: the server cannot open.
        File.WriteAllText(folder, "");
        try
        {
            Application.persistentDataPath = folder;
            // With no server installed, the next use of Backend.Server has to open one from the
            // data path.
            Backend.UseServer(null);
            Assert.ThrowsAny<Exception>(() => Backend.Server);
            // Had either question tried to open the server, it would have thrown as the line above
            // does.
            Assert.False(SendQueue.IsInitialize);
            Assert.Equal(0, SendQueue.UnprocessedFuncCount);
        }
        finally
        {
            Backend.UseServer(null);
            Application.persistentDataPath = previousPath;
        }
    }
}
