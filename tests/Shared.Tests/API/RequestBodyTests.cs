/*
 * Pins down what each verb writes to the wire for a given form, data and header map, and in which
 * order callbacks and tasks finish. Most tests go through Send, which makes one call to the
 * server's empty page and returns the request the server recorded. Calls that should fail or
 * overlap are made directly, since Send expects exactly one request to arrive.
 */
using Ziradodu.Engine.Net;
using Ziradodu.Shared.BuiltIn;
using static Ziradodu.Shared.BuiltIn.WebRequest;

namespace Ziradodu.Shared.Tests.ApiLayer;

/// <summary>Which body and content type each verb puts on the wire, and when calls complete.</summary>
[Collection(WebCollection.Name)]
public sealed class RequestBodyTests(PinnedLoopbackServer server)
{
    /// <summary>
    /// Clears the server's record first, so Assert.Single fails both when the call sent nothing and
    /// when it sent more than one request.
    /// </summary>
    private SeenRequest Send(Func<string, Task> call)
    {
        server.ClearSeen();
        // Only the wire matters here: a typed call over the empty reply fails to decode, as it should.
        MainThread.Fault(() => call(server.pinnedBase + "/empty"));
        return Assert.Single(server.Seen);
    }

    [Fact]
    public void Form_bodies_follow_the_verb()
    {
        var filled = new WebForm();
        filled.AddField("name", "tab by");
        // POST names the form's content type even when the form is empty, but not when the form is
        // null. With data as well, the data (07) is the body and the form still sets the content
        // type.
        var post = Send(u => WebRequest.Post(false, u, new WebForm(), CertificateType.EccPublic, false, 0, (string _) => { }));
        var postNoForm = Send(u => WebRequest.Post(false, u, null, CertificateType.EccPublic, false, 0, (string _) => { }));
        var postData = Send(u => WebRequest.Post(false, u, new WebForm(), new byte[] { 7 }, CertificateType.EccPublic, false, 0, (ReadOnlySpan<byte> _) => { }));
        // PUT and PATCH name no content type, even with a filled form. The space in "tab by" goes
        // out as %20.
        var put = Send(u => WebRequest.Put(false, u, filled, CertificateType.EccPublic, false, 0, (string _) => { }));
        var patch = Send(u => WebRequest.Patch<object>(false, u, new WebForm(), ReadOnlyMemory<byte>.Empty, CertificateType.EccPublic));

        Assert.Equal(("POST", 0, "application/x-www-form-urlencoded"), (post.method, post.body.Length, post.Header("Content-Type")));
        Assert.Equal(("POST", 0, (string?)null), (postNoForm.method, postNoForm.body.Length, postNoForm.Header("Content-Type")));
        Assert.Equal(("07", "application/x-www-form-urlencoded"), (Convert.ToHexString(postData.body), postData.Header("Content-Type")));
        Assert.Equal(("PUT", "name=tab%20by", (string?)null), (put.method, System.Text.Encoding.UTF8.GetString(put.body), put.Header("Content-Type")));
        Assert.Equal(("PATCH", 0, (string?)null), (patch.method, patch.body.Length, patch.Header("Content-Type")));
    }

    [Fact]
    public void A_content_type_in_the_map_wins_over_the_forms()
    {
        var map = new Dictionary<string, object> { ["Content-Type"] = "application/msgpack", ["Accept"] = "application/msgpack" };
        // The map sets Content-Type, and that value replaces the one the form would give. Fetch is
        // not in the map; its 1 comes from the true argument.
        var seen = Send(u => WebRequest.Post<object>(false, u, map, new WebForm(), new byte[] { 0x80 }, true, CertificateType.EccPublic));
        Assert.Equal(("application/msgpack", "application/msgpack", "1"), (seen.Header("Content-Type"), seen.Header("Accept"), seen.Header("Fetch")));
    }

    [Fact]
    public void Put_and_patch_without_a_form_fail_unless_the_address_is_refused_first()
    {
        server.ClearSeen();
        var put = MainThread.Fault(() => WebRequest.Put<JsonCat>(false, server.pinnedBase + "/json", (WebForm)null!));
        var patch = MainThread.Fault(() => WebRequest.Patch(false, server.pinnedBase + "/json", null!, CertificateType.EccPublic, false, 0, (string _) => { }));
        // The blank address is refused before the form is touched, so the same null form raises
        // nothing here. The two calls above have a good address and fail on the form, yet still
        // send nothing.
        var blank = MainThread.Fault(() => WebRequest.Put<JsonCat>(false, "", (WebForm)null!));
        Assert.IsType<NullReferenceException>(put);
        Assert.IsType<NullReferenceException>(patch);
        Assert.Null(blank);
        Assert.Empty(server.Seen);
    }

    [Fact]
    public void A_bytes_delete_with_no_data_still_goes_out_and_hands_back_the_empty_reply()
    {
        using var log = new LogCapture();
        // Starts as null, so an empty array at the end proves that the callback ran. Unlike an
        // empty header map, empty data here only draws a warning and the request still goes out.
        byte[]? reply = null;
        var seen = Send(u => WebRequest.Delete(true, u, ReadOnlyMemory<byte>.Empty, CertificateType.EccPublic, false, 0, (ReadOnlySpan<byte> b) => reply = b.ToArray()));
        Assert.Equal(("DELETE", 0), (seen.method, seen.body.Length));
        Assert.Equal(Array.Empty<byte>(), reply);
        Assert.Equal(new[] { "[Data-Internal_Delete-Task] data is empty" }, log.Warnings);
    }

    [Fact]
    public void Calls_complete_in_the_order_their_replies_arrive_and_after_their_callbacks()
    {
        var order = new List<string>();
        MainThread.Run(async () =>
        {
            // The slow call starts first, so finishing in order of start would put it first in the
            // list and fail the test.
            var slow = WebRequest.Get(false, server.pinnedBase + "/short", CertificateType.EccPublic, false, 0, (string _) => order.Add("slow reply"));
            var fast = WebRequest.Get(false, server.pinnedBase + "/json", CertificateType.EccPublic, false, 0, (string _) => order.Add("fast reply"));
            // The continuations are sent back to the current synchronization context, so they add
            // to the list on the main thread, as the callbacks do. Each "done" must follow its own
            // "reply": the task completes only after its callback has run.
            await Task.WhenAll(fast.ContinueWith(_ => order.Add("fast done"), TaskScheduler.FromCurrentSynchronizationContext()),
                slow.ContinueWith(_ => order.Add("slow done"), TaskScheduler.FromCurrentSynchronizationContext()));
        });
        Assert.Equal(new[] { "fast reply", "fast done", "slow reply", "slow done" }, order);
    }
}
