using MessagePack;
using System.Text.Json;
using Ziradodu.Engine.Net;
using Ziradodu.Shared.BuiltIn;
using static Ziradodu.Shared.BuiltIn.WebRequest;
using Facade = Ziradodu.Shared.API.Engine.WebRequest;

namespace Ziradodu.Shared.Tests.ApiLayer;

/// <summary>Transfers that fail, certificates that are refused, replies that cannot be used.</summary>
[Collection(WebCollection.Name)]
public sealed class RequestFailureTests(PinnedLoopbackServer server)
{
    private static readonly Dictionary<string, object> headers = new() { ["Content-Type"] = "application/msgpack" };

    [Theory]
    [InlineData("/status/404", 404)]
    [InlineData("/status/500", 500)]
    public void An_error_status_faults_with_the_status_reply_and_headers_and_skips_the_callback(string path, long code)
    {
        var called = false;
        var before = EngineWebRequest.activeCount;
        var untyped = MainThread.Fault(() => WebRequest.Get(true, server.pinnedBase + path, CertificateType.EccPublic, false, 0, (string _) => called = true));
        var typed = MainThread.Fault(() => Facade.Get<Dictionary<string, int>>(true, server.pinnedBase + path, headers, new byte[] { 1 },
            CertificateType.EccPublic, true, 5, _ => called = true));
        foreach (var error in new[] { untyped, typed })
        {
            var failure = Assert.IsType<WebRequestException>(error);
            Assert.Equal((WebRequestResult.ProtocolError, code, LoopbackServer.SecretBody, "scripted"),
                (failure.result, failure.responseCode, failure.text, failure.responseHeaders["X-Reason"]));
            // Reply bodies can hold credentials; what gets logged from an exception must not show them.
            Assert.DoesNotContain(LoopbackServer.SecretBody, failure.Message + failure);
        }
        Assert.False(called);
        Assert.Equal(before, EngineWebRequest.activeCount);
    }

    [Fact]
    public void A_time_out_ends_the_request_as_a_connection_error_and_a_bad_duration_only_warns()
    {
        var error = MainThread.Fault(() => WebRequest.Get<JsonCat>(false, server.pinnedBase + "/slow", CertificateType.EccPublic, true, 1));
        var failure = Assert.IsType<WebRequestException>(error);
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (failure.result, failure.error));

        using var log = new LogCapture();
        var slowButUnbounded = MainThread.Run(() => WebRequest.Get<JsonCat>(true, server.pinnedBase + "/short", CertificateType.EccPublic, true, 0));
        Assert.Equal(3, slowButUnbounded!.level);
        Assert.Equal(new[] { "[Blank-Internal_Get-Task_Generic] duration value must be more than 0" }, log.Warnings);
        log.Clear();
        MainThread.Run(() => WebRequest.Get<JsonCat>(true, server.pinnedBase + "/json", CertificateType.EccPublic, false, -3));
        Assert.Empty(log.Warnings);
    }

    public static TheoryData<string, CertificateType, bool> Certificates() => new()
    {
        { "pinned", CertificateType.EccPublic, true },
        { "other-ec", CertificateType.EccPublic, false },
        { "rsa", CertificateType.EccPublic, false },
        { "pinned", CertificateType.None, false },
        { "pinned", CertificateType.RsaPublic, false },
#if DEBUG
        { "rsa", CertificateType.Bypass, true },
#else
        // A release build has no bypass: the platform's checks refuse the self-signed server.
        { "rsa", CertificateType.Bypass, false },
#endif
    };

    [Theory]
    [MemberData(nameof(Certificates))]
    public void Only_the_pinned_key_passes_the_pinning_check(string serverName, CertificateType type, bool accepted)
    {
        var root = serverName switch { "pinned" => server.pinnedBase, "other-ec" => server.otherEcBase, _ => server.rsaBase };
        using var log = new LogCapture();
        var error = MainThread.Fault(() => WebRequest.Get<Dictionary<string, int>>(true, root + "/pack", new byte[] { 1 }, type));
        if (accepted) Assert.Null(error);
        else Assert.Equal(WebRequestResult.ConnectionError, Assert.IsType<WebRequestException>(error).result);
        Assert.Contains($"[Data-Internal_Get-Task_Generic] set certificate type {type}", log.All);
    }

    public static TheoryData<string, bool, Type> UnusableReplies() => new()
    {
        { "/badjson", true, typeof(JsonException) },
        { "/html", true, typeof(JsonException) },
        { "/html", false, typeof(MessagePackSerializationException) },
        { "/empty", false, typeof(MessagePackSerializationException) },
        { "/deep", false, typeof(MessagePackSerializationException) },
        { "/trailing", false, typeof(MessagePackSerializationException) },
    };

    [Theory]
    [MemberData(nameof(UnusableReplies))]
    public void A_reply_that_cannot_be_decoded_faults_as_the_layers_own_failure_without_calling_the_predicate(string path, bool json, Type cause)
    {
        var asked = false;
        var error = json
            ? MainThread.Fault(() => WebRequest.Get<JsonCat>(false, server.pinnedBase + path, CertificateType.EccPublic, res: _ => asked = true))
            : MainThread.Fault(() => WebRequest.Delete<Dictionary<string, int>>(false, server.pinnedBase + path, new byte[] { 1 }, CertificateType.EccPublic, res: _ => asked = true));
        var failure = Assert.IsType<WebRequestException>(error);
        Assert.Equal(WebRequestResult.DataProcessingError, failure.result);
        Assert.StartsWith("Failed to decode the reply", failure.error);
        Assert.IsAssignableFrom(cause, failure.InnerException);
        Assert.False(asked);
    }

    [Fact]
    public void A_refused_reply_yields_the_default_value_not_an_error()
    {
        var refused = MainThread.Run(() => WebRequest.Get<Dictionary<string, int>>(false, server.pinnedBase + "/pack", new byte[] { 1 },
            CertificateType.EccPublic, res: b => b.Length == 0));
        var accepted = MainThread.Run(() => WebRequest.Get<Dictionary<string, int>>(false, server.pinnedBase + "/pack", new byte[] { 1 },
            CertificateType.EccPublic, res: b => b.Length > 0));
        Assert.Null(refused);
        Assert.Equal(3, accepted!["level"]);
    }

    [Fact]
    public void An_error_in_the_callback_reaches_the_caller_and_the_request_is_still_released()
    {
        var before = EngineWebRequest.activeCount;
        var thrown = new InvalidOperationException("callback failed");
        var untyped = MainThread.Fault(() => Facade.Delete(false, server.pinnedBase + "/json", CertificateType.EccPublic, false, 0, (string _) => throw thrown));
        var typed = MainThread.Fault(() => Facade.Get<JsonCat>(false, server.pinnedBase + "/json", CertificateType.EccPublic, res: _ => throw thrown));
        Assert.Same(thrown, untyped);
        Assert.Same(thrown, typed);
        Assert.Equal(before, EngineWebRequest.activeCount);
    }

    [Fact]
    public void A_method_number_beyond_delete_is_answered_at_once_without_a_request()
    {
        server.ClearSeen();
        var send = typeof(WebRequest).GetMethods(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
            .Single(m => m.Name == "Send" && m.IsGenericMethod && m.GetParameters().Length == 9 && m.GetParameters()[8].ParameterType == typeof(Func<string, bool>))
            .MakeGenericMethod(typeof(JsonCat));
        var task = (Task<JsonCat?>)send.Invoke(null, new object?[] { (WebRequest.HttpMethod)5, true, server.pinnedBase + "/json", null, ReadOnlyMemory<byte>.Empty, CertificateType.EccPublic, false, 0, null })!;
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Null(MainThread.Run(() => task));
        Assert.Empty(server.Seen);
    }
}
