/*
 * Covers the checks made before a request leaves, the rules for headers and tokens, and what
 * reaches the log. Most tests make a call through MainThread, then compare the server's recorded
 * requests with the lines a LogCapture collected. Where a call must fail early, the engine's count
 * of active requests is also compared before and after, to show that none was left open.
 */
using Ziradodu.Engine.Net;
using Ziradodu.Shared.BuiltIn;
using static Ziradodu.Shared.BuiltIn.WebRequest;

namespace Ziradodu.Shared.Tests.ApiLayer;

/// <summary>Refused requests, header and token rules, and what the log is allowed to show.</summary>
[Collection(WebCollection.Name)]
public sealed class RequestCheckTests(PinnedLoopbackServer server)
{
    /// <summary>
    /// Each row is a label, a call that gets a working address, and the one warning expected. The
    /// bracketed tag names the parts the overload takes, the verb, and _Generic for a typed call.
    /// In "map checked before token" both are empty, and only the map is reported. The facade row
    /// expects the same kind of tag as the request class.
    /// </summary>
    public static TheoryData<string, Func<string, Task>, string> Refusals() => new()
    {
        { "blank url", _ => WebRequest.Get(true, "   ", CertificateType.None, false, 0, (string _) => { }), "[Blank-Internal_Get-Task] url is empty or null" },
        { "missing map", u => WebRequest.Get(true, u, (Dictionary<string, object>?)null, CertificateType.None, false, 0, (string _) => { }), "[Header-Internal_Get-Task] headers is null" },
        { "empty map", u => WebRequest.Get<Dictionary<string, int>>(true, u, new Dictionary<string, object>(), new byte[] { 1 }), "[Header_Data-Internal_Get-Task_Generic] headers is empty" },
        { "blank token", u => WebRequest.Post<JsonCat>(true, u, " \t", TokenType.Bearer, new WebForm()), "[Token_Form-Internal_Post-Task_Generic] token is empty or null" },
        { "map checked before token", u => WebRequest.Delete(true, u, new Dictionary<string, object>(), "", TokenType.Bearer, CertificateType.None, false, 0, (string _) => { }), "[Header_Token-Internal_Delete-Task] headers is empty" },
        { "text GET member given no data", u => WebRequest.RunTextMember(WebRequest.HttpMethod.Get, carriesData: true, true, u, ReadOnlyMemory<byte>.Empty, CertificateType.None, false, 0, _ => { }), "[Data-Internal_Get-Task] data is empty" },
        { "facade, typed", u => Shared.API.Engine.WebRequest.Put<JsonCat>(true, u, new Dictionary<string, object>(), new WebForm(), new byte[] { 1 }), "[Header_Form_Data-Internal_Put-Task_Generic] headers is empty" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_request_completes_at_once_sends_nothing_and_warns_once(string why, Func<string, Task> call, string warning)
    {
        server.ClearSeen();
        var before = EngineWebRequest.activeCount;
        using var log = new LogCapture();
        var completedAtCall = MainThread.Run(async () =>
        {
            var task = call(server.pinnedBase + "/json");
            // Read before the await: a refused call must hand back a task that is already
            // complete, not one that finishes later.
            var done = task.IsCompleted;
            await task;
            return done;
        });
        Assert.True(completedAtCall, why);
        Assert.Empty(server.Seen);
        Assert.Equal(new[] { warning }, log.Warnings);
        Assert.Equal(before, EngineWebRequest.activeCount);
    }

    [Fact]
    public void Logging_off_writes_nothing_but_still_refuses()
    {
        using var log = new LogCapture();
        // The first argument turns logging off. The blank address is still refused, and a typed
        // call then gives null instead of throwing.
        var value = MainThread.Run(() => WebRequest.Get<JsonCat>(false, ""));
        Assert.Null(value);
        Assert.Empty(log.lines);
    }

    [Fact]
    public void Header_values_are_sent_as_text_blank_ones_as_EMPTY_and_the_fetch_flag_replaces_a_map_entry()
    {
        // Empty and whitespace values go out as the word EMPTY, and the number 7 as its text. The
        // map's "yes" for Fetch must give way to 0 or 1 from the call's flag.
        var map = new Dictionary<string, object> { ["A"] = "", ["B"] = "   ", ["C"] = 7, ["Fetch"] = "yes" };
        using var log = new LogCapture();
        foreach (var fetch in new[] { false, true })
        {
            // Both records are cleared on each pass, so the asserts see only the request and log
            // lines of the current flag.
            server.ClearSeen();
            log.Clear();
            MainThread.Run(() => WebRequest.Post(true, server.pinnedBase + "/empty", map, new WebForm(), new byte[] { 9 }, fetch,
                CertificateType.EccPublic, false, 0, (ReadOnlySpan<byte> _) => { }));
            var seen = Assert.Single(server.Seen);
            Assert.Equal(("EMPTY", "EMPTY", "7", fetch ? "1" : "0"), (seen.Header("A"), seen.Header("B"), seen.Header("C"), seen.Header("Fetch")));
            Assert.Contains("[Header_Form_Data-Internal_Post-Task] set header" + (fetch ? " include fetch header" : ""), log.All);
        }
    }

    [Fact]
    public void A_header_without_a_value_fails_the_call_before_anything_is_sent()
    {
        server.ClearSeen();
        var before = EngineWebRequest.activeCount;
        // Null is treated unlike a blank value: it throws instead of becoming EMPTY. A good entry
        // comes before it, so the call fails even after a valid header.
        var map = new Dictionary<string, object> { ["A"] = "1", ["B"] = null! };
        var error = MainThread.Fault(() => WebRequest.Get<JsonCat>(false, server.pinnedBase + "/json", map, CertificateType.EccPublic));
        Assert.IsType<NullReferenceException>(error);
        Assert.Empty(server.Seen);
        Assert.Equal(before, EngineWebRequest.activeCount);
    }

    [Fact]
    public void The_bearer_token_is_sent_but_never_logged_and_a_map_entry_can_replace_it()
    {
        using var log = new LogCapture();
        server.ClearSeen();
        // The first call has only the token; the second adds an Authorization entry in the map,
        // which wins.
        MainThread.Run(() => WebRequest.Get(true, server.pinnedBase + "/empty", "secret-token", TokenType.Bearer, CertificateType.EccPublic, false, 0, (string _) => { }));
        MainThread.Run(() => WebRequest.Get(false, server.pinnedBase + "/empty", new Dictionary<string, object> { ["Authorization"] = "Basic map" },
            "secret-token", TokenType.Bearer, CertificateType.EccPublic, false, 0, (string _) => { }));
        Assert.Equal(new[] { "Bearer secret-token", "Basic map" }, server.Seen.Select(s => s.Header("Authorization")));
        Assert.DoesNotContain("secret-token", log.All);
        // 9 is passed as a token type the class does not accept. The request still goes out,
        // without an Authorization header, and a warning is logged. The server was not cleared
        // since the first call, so this is the third request, at index 2.
        MainThread.Run(() => WebRequest.Get(true, server.pinnedBase + "/empty", "secret-token", (TokenType)9, CertificateType.EccPublic, false, 0, (string _) => { }));
        Assert.Null(server.Seen[2].Header("Authorization"));
        Assert.Contains("[Token-Internal_Get-Task] not valid token type", log.Warnings);
    }

    [Fact]
    public void The_reply_is_logged_by_kind_and_length_only_and_a_missing_callback_is_noted()
    {
        using var log = new LogCapture();
        var url = server.pinnedBase + "/json";
        // The cast on null picks the overload that takes a text callback.
        MainThread.Run(() => WebRequest.Get(true, url, CertificateType.EccPublic, false, 0, (Action<string>?)null));
        // Leaves the callback out altogether; the typed call must note a missing Func where the
        // untyped one notes an Action.
        MainThread.Run(() => WebRequest.Get<JsonCat>(true, url, CertificateType.EccPublic));
        Assert.DoesNotContain(LoopbackServer.JsonReply, log.All);
        // The log gives the address, the kind of reply and its length, which is enough to follow a
        // call without showing its content.
        Assert.Contains($"[Blank-Internal_Get-Task] {url} : text ({LoopbackServer.JsonReply.Length})", log.All);
        Assert.Contains("[Blank-Internal_Get-Task] getResult Action is null", log.All);
        Assert.Contains("[Blank-Internal_Get-Task_Generic] getResult Func is null", log.All);
        Assert.Contains("[Blank-Internal_Get-Task] set certificate type EccPublic", log.All);
        Assert.DoesNotContain(log.lines, l => l.type == Ziradodu.Engine.LogType.Warning);
    }

    [Fact]
    public void A_registered_game_log_applies_its_own_switches()
    {
        // The call below asks for logging, but a registered game log with showDebug off silences
        // the ordinary lines. The line about the duration still comes through, drawn by switching
        // the time-out on with a duration of 0.
        var gameLog = new InternalDebug { showDebug = false };
        ServiceLocator.Register(gameLog);
        try
        {
            using var log = new LogCapture();
            MainThread.Run(() => WebRequest.Get<JsonCat>(true, server.pinnedBase + "/json", CertificateType.EccPublic, true, 0));
            Assert.Equal(new[] { "[Blank-Internal_Get-Task_Generic] duration value must be more than 0" }, log.lines.Select(l => l.message));
        }
        finally
        {
            // The registration is global, so it is removed even when the assert fails; otherwise
            // later tests would log through these switches.
            ServiceLocator.Unregister<InternalDebug>();
        }
    }
}
