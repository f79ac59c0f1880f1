/*
 * Runs real exchanges between the engine's web requests and a PlainHttpServer that xUnit shares
 * among the tests of the class. Most tests build a request and pass it to Exchange, which sends it
 * on a main-thread context, waits for the end and hands back the request with its error; the test
 * then checks the request and what the server recorded. The first test installs and drains a
 * context by hand instead, to see the moment before the reply is delivered. Size bounds and
 * time-outs are static settings, so a test that changes them restores them before it ends.
 */
using System.Diagnostics;
using System.Text;
using Ziradodu.Engine.Async;
using Ziradodu.Engine.Net;

namespace Ziradodu.Engine.Tests.Net;

// Sends on a main-thread context of its own and touches no engine world, but one test counts the requests alive in
// the whole process, and the frame-loop reply test sends one of its own: it runs alone.
[Collection(ProcessWideCollection.Name)]
public sealed class EngineWebRequestTests : IClassFixture<PlainHttpServer>
{
    /// <summary>
    /// One server serves the whole class, and tests of one class run one after another, so
    /// server.Last is the request the current test has just sent.
    /// </summary>
    private readonly PlainHttpServer server;

    public EngineWebRequestTests(PlainHttpServer server) => this.server = server;

    /// <summary>Sends on a fresh main-thread context and drains it like frames until the send is done.</summary>
    private static (EngineWebRequest request, Exception? error) Exchange(EngineWebRequest request, Action<EngineWebRequest>? whileInFlight = null)
    {
        Exception? error = null;
        MainThread.Run(async () =>
        {
            // Only a WebRequestException becomes the returned error. Other exceptions are not
            // caught here, so they are not mistaken for a failed request.
            async Task Await()
            {
                try { await request.SendWebRequest(); }
                catch (WebRequestException e) { error = e; }
            }
            // The async method runs up to its first unfinished await before it returns, so the
            // request is already sent when whileInFlight gets it. The abort test relies on this to
            // dispose a request in mid-flight. Awaiting the task afterwards keeps the run going
            // until the outcome is recorded.
            var sending = Await();
            whileInFlight?.Invoke(request);
            await sending;
        });
        return (request, error);
    }

    [Fact]
    public void The_reply_becomes_visible_only_when_the_main_thread_drains()
    {
        // This context has to be current before SendWebRequest, so that the reply is queued on it
        // and stays there until the test drains it.
        var frames = new MainThreadContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frames);
        try
        {
            using var request = EngineWebRequest.Get(server.root + "/ok");
            var operation = request.SendWebRequest();
            // Zero is no managed thread id, so the last assertion fails both when the handler runs
            // on another thread and when it never runs.
            var resumedOn = 0;
            operation.completed += _ => resumedOn = Environment.CurrentManagedThreadId;
            // Waits for the reply to be queued without draining it. The two assertions that follow
            // therefore see a reply that has arrived but must still look unfinished; the ten
            // seconds only keep a lost reply from hanging the run.
            var clock = Stopwatch.StartNew();
            while (frames.PendingCount == 0 && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(1);
            Assert.False(operation.isDone);
            Assert.Equal(WebRequestResult.InProgress, request.result);
            frames.Drain();
            Assert.True(operation.isDone);
            Assert.Equal((WebRequestResult.Success, 200L, "hello"), (request.result, request.responseCode, request.downloadHandler!.text));
            Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        }
        finally
        {
            // Without this, later code on the same thread would post its continuations to a
            // context that nobody drains.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public void Headers_replace_on_set_and_content_headers_travel_with_the_content()
    {
        var request = EngineWebRequest.Get(server.root + "/ok");
        request.SetRequestHeader("X-Cat", "one");
        // The name differs only in case, so this must replace "one"; a list that kept both would
        // not give the server exactly "two".
        request.SetRequestHeader("x-cat", "two");
        // The request is a GET with no body set by the test, yet this header must still reach the
        // server.
        request.SetRequestHeader("Content-Type", "application/msgpack");
        using var _ = Exchange(request).request;
        Assert.Equal(("two", "application/msgpack"), (server.Last.headers["X-Cat"], server.Last.headers["Content-Type"]));
        Assert.Equal("two", request.GetRequestHeader("X-CAT"));
    }

    [Fact]
    public void Reply_headers_are_read_by_name_in_any_case_after_the_exchange_closed()
    {
        var (request, _) = Exchange(EngineWebRequest.Get(server.root + "/ok"));
        using var _ = request;
        var headers = request.GetResponseHeaders()!;
        Assert.Equal(("tabby", "text/plain"), (headers["x-cat"], headers["CONTENT-TYPE"]));
        // The headers are built once and kept: a second call returns the same instance.
        Assert.Same(headers, request.GetResponseHeaders());
    }

    [Fact]
    public void A_raw_body_is_sent_as_given()
    {
        var request = EngineWebRequest.Put(server.root + "/ok", new byte[] { 1, 2, 3 });
        // Changing the verb after Put must leave the upload body alone: bytes 1, 2, 3 still
        // arrive, as hex 010203.
        request.method = "PATCH";
        using var _ = Exchange(request).request;
        Assert.Equal(("PATCH", "010203"), (server.Last.method, Convert.ToHexString(server.Last.body)));
    }

    /// <summary>
    /// The truncated row keeps code 200, because the status line came through before the body broke
    /// off. The response code alone thus can't tell success from failure; the result kind can.
    /// </summary>
    public static TheoryData<string, WebRequestResult, long> Outcomes() => new()
    {
        { "/ok", WebRequestResult.Success, 200 },
        { "/missing", WebRequestResult.ProtocolError, 404 },
        { "/truncated", WebRequestResult.DataProcessingError, 200 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_outcome_has_its_result_kind_and_only_success_awaits_cleanly(string path, WebRequestResult kind, long code)
    {
        var (request, error) = Exchange(EngineWebRequest.Get(server.root + path));
        using var _ = request;
        Assert.Equal((kind, code), (request.result, request.responseCode));
        // The await must throw for both failing rows, the truncated 200 included, and for neither
        // more nor less than those.
        Assert.Equal(kind == WebRequestResult.Success, error == null);
        if (kind != WebRequestResult.ProtocolError) return;
        // The exception carries the error reply itself, with its text, headers and code, so a
        // caller can read the cause without going back to the request.
        var failure = Assert.IsType<WebRequestException>(error);
        Assert.Equal(("gone", "scripted", 404L), (failure.text, failure.responseHeaders["X-Why"], failure.responseCode));
    }

    [Fact]
    public void A_redirect_is_followed_but_a_loop_ends_after_a_few_hops_as_a_failure()
    {
        // The caller sees only the final reply: code 200 and its text, with no trace of the
        // redirect.
        var (moved, movedError) = Exchange(EngineWebRequest.Get(server.root + "/moved"));
        using (moved) Assert.Equal((WebRequestResult.Success, 200L, "hello", (Exception?)null), (moved.result, moved.responseCode, moved.downloadHandler!.text, movedError));

        var (loop, loopError) = Exchange(EngineWebRequest.Get(server.root + "/loop"));
        using var _ = loop;
        // When the hops run out, the last redirect reply becomes the outcome, so the code is 302
        // and not some code of the client's own.
        Assert.Equal((WebRequestResult.ProtocolError, 302L), (loop.result, loop.responseCode));
        Assert.Equal(302L, Assert.IsType<WebRequestException>(loopError).responseCode);
        // The lower bound shows that redirects were followed more than once, the upper one that
        // the client stops by itself.
        Assert.InRange(server.LoopHops, 2, 10);
    }

    /// <summary>
    /// A 307 or 308 repeats the method and body at the new address, so following it to another host
    /// would hand the body over; those rows must stop. A 302 turns the POST into a GET without a
    /// body and may go on. On the same host the 307 is followed with its body.
    /// </summary>
    [Theory]
    [InlineData(307, "other host", false)]
    [InlineData(308, "other host", false)]
    [InlineData(302, "other host", true)]
    [InlineData(307, "same host", true)]
    public void A_redirect_takes_no_body_or_credential_to_another_host(int status, string where, bool followed)
    {
        using var other = new PlainHttpServer();
        var target = (where == "same host" ? server.root : other.root) + "/ok";
        // The target is escaped because it is a whole address inside a query value.
        var request = new EngineWebRequest(server.root + "/redirect?status=" + status + "&to=" + Uri.EscapeDataString(target), "POST")
        {
            downloadHandler = new DownloadHandlerBuffer(),
            uploadHandler = new UploadHandlerRaw(System.Text.Encoding.UTF8.GetBytes("{\"Token\":\"secret-token\"}")),
        };
        request.SetRequestHeader("Authorization", "Bearer secret-token");
        request.SetRequestHeader("X-Session", "secret-token");
        request.SetRequestHeader("Content-Type", "application/json");
        var (sent, _) = Exchange(request);
        using var _ = sent;

        // A followed redirect ends with the 200 of the target. One that is not followed leaves its
        // own status, such as 307, on the request.
        Assert.Equal(followed ? 200L : status, sent.responseCode);
        if (!followed)
        {
            // Not followed: the other host heard nothing, and the caller sees the redirect as a failure.
            Assert.Equal(0, other.Count);
            Assert.Equal(WebRequestResult.ProtocolError, sent.result);
            return;
        }
        // Last is taken from the server where the redirect ended. On the same host it has replaced
        // the record of the first request to the redirect path.
        var (method, headers, body) = (where == "same host" ? server : other).Last;
        // Authorization is dropped on each followed redirect, even when the host stays the same.
        Assert.Null(headers["Authorization"]);
        if (where == "same host")
        {
            // On the same host the 307 keeps the verb, the custom header and the body.
            Assert.Equal(("POST", "secret-token"), (method, headers["X-Session"]));
            Assert.Contains("secret-token", System.Text.Encoding.UTF8.GetString(body));
        }
        else
        {
            // On the way to another host the custom header goes too, not just Authorization.
            Assert.Equal(("GET", (string?)null), (method, headers["X-Session"]));
            Assert.Empty(body);
        }
    }

    [Fact]
    public void No_server_a_time_out_and_an_abort_are_connection_errors()
    {
        string closedPort;
        // The spare server is started and disposed only to obtain an address where nothing listens
        // any more.
        using (var spare = new PlainHttpServer()) closedPort = spare.root;
        var refused = Exchange(EngineWebRequest.Get(closedPort + "/ok"));
        (EngineWebRequest request, Exception? error) timedOut;
        // The scale turns the one-second time-out into 200 ms, and disposing it brings back normal
        // time before the abort case runs.
        using (EngineWebRequest.ShortenTimeouts(TimeSpan.FromMilliseconds(200)))
            timedOut = Exchange(new EngineWebRequest(server.root + "/slow", "GET") { timeout = 1 });
        // Disposing a request in mid-flight is what aborts it.
        var aborted = Exchange(EngineWebRequest.Get(server.root + "/slow"), r => r.Dispose());
        // Both are disposed before the assertions, so the result and error must stay readable on a
        // disposed request.
        refused.request.Dispose();
        timedOut.request.Dispose();
        Assert.Equal(WebRequestResult.ConnectionError, refused.request.result);
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (timedOut.request.result, timedOut.request.error));
        Assert.Equal((WebRequestResult.ConnectionError, "Request aborted"), (aborted.request.result, aborted.request.error));
    }

    [Fact]
    public void A_request_is_sent_once_and_counted_until_disposed()
    {
        // The count covers the process, so the test compares with this starting value instead of
        // expecting zero.
        var before = EngineWebRequest.activeCount;
        var request = Exchange(EngineWebRequest.Delete(server.root + "/ok")).request;
        // The exchange is over by now; a finished request still counts until Dispose.
        Assert.Equal(before + 1, EngineWebRequest.activeCount);
        Assert.Null(request.downloadHandler);
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        request.Dispose();
        // The second Dispose must do nothing, or the count would fall to one below the starting
        // value.
        request.Dispose();
        Assert.Equal(before, EngineWebRequest.activeCount);
        // Once disposed, the request reports that first, although it has also been sent already.
        Assert.Throws<ObjectDisposedException>(() => request.SendWebRequest());
    }

    [Fact]
    public void A_form_encodes_fields_url_style_until_a_file_part_makes_it_multipart()
    {
        var form = new WebForm();
        Assert.Equal((0, "application/x-www-form-urlencoded"), (form.data.Length, form.headers["Content-Type"]));
        form.AddField("name", "tab by&co");
        // A space becomes %20 and not a plus sign, and the ampersand is escaped so that it can't
        // split the field in two.
        Assert.Equal("name=tab%20by%26co", Encoding.UTF8.GetString(form.data));
        // The file part changes the encoding of the whole form: the field added earlier must show
        // up as a part as well.
        form.AddBinaryData("file", new byte[] { 1 });
        var type = form.headers["Content-Type"];
        Assert.StartsWith("multipart/form-data; boundary=\"", type);
        // The boundary is quoted in the header, so splitting at the quotes leaves it at index 1.
        var boundary = type.Split('"')[1];
        var text = Encoding.UTF8.GetString(form.data);
        Assert.Contains("name=\"name\"", text);
        Assert.EndsWith("--" + boundary + "--\r\n", text);
    }

    [Theory]
    [InlineData("/big")] // says its size up front
    [InlineData("/big-unsized")] // only shows it while being read
    public void A_reply_past_the_size_bound_fails_as_unreadable_instead_of_being_read_whole(string path)
    {
        var bound = EngineWebRequest.maxReplyBytes;
        EngineWebRequest.maxReplyBytes = 1000;
        try
        {
            var (request, error) = Exchange(EngineWebRequest.Get(server.root + path));
            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
            Assert.Contains("larger than 1000 bytes", request.error);
            Assert.NotNull(error);
            // The bytes read before the bound was hit are thrown away, not handed out as a partial
            // reply.
            Assert.Empty(request.downloadHandler!.data);

            // The reply is exactly 5000 bytes long, so this also shows that the bound is
            // inclusive.
            EngineWebRequest.maxReplyBytes = 5000;
            Assert.Equal(5000, Exchange(EngineWebRequest.Get(server.root + path)).request.downloadHandler!.data!.Length);
        }
        finally
        {
            EngineWebRequest.maxReplyBytes = bound;
        }
    }

    [Fact]
    public void A_reply_of_unknown_length_larger_than_one_read_block_comes_back_whole_and_the_bound_still_holds_past_the_block()
    {
        var bound = EngineWebRequest.maxReplyBytes;
        try
        {
            // Compares the content and not just the length, so a block lost, repeated or out of
            // order would show.
            Assert.Equal(PlainHttpServer.HugeReply, Exchange(EngineWebRequest.Get(server.root + "/huge-unsized")).request.downloadHandler!.data);

            // The reply is longer than this, and its length is not announced, so the bound has to
            // be checked while the blocks come in.
            EngineWebRequest.maxReplyBytes = 200_000;
            var (request, error) = Exchange(EngineWebRequest.Get(server.root + "/huge-unsized"));
            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
            Assert.Contains("larger than 200000 bytes", request.error);
            Assert.NotNull(error);
        }
        finally
        {
            EngineWebRequest.maxReplyBytes = bound;
        }
    }

    [Theory]
    [InlineData("/slow")]
    [InlineData("/drip")]
    public void A_request_that_asked_for_no_time_out_still_ends_at_the_default_one(string path)
    {
        // The request sets no timeout of its own, so this default is what must end it.
        var previous = EngineWebRequest.defaultTimeoutSeconds;
        EngineWebRequest.defaultTimeoutSeconds = 1;
        // A second of time-out lasts 200 ms here.
        using var shorter = EngineWebRequest.ShortenTimeouts(TimeSpan.FromMilliseconds(200));
        try
        {
            var (request, _) = Exchange(EngineWebRequest.Get(server.root + path));
            Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (request.result, request.error));
        }
        finally
        {
            EngineWebRequest.defaultTimeoutSeconds = previous;
        }
    }
}
