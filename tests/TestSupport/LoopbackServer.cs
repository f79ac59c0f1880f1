using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using MessagePack;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Ziradodu.TestSupport;

/// <summary>What the server saw of one request.</summary>
public sealed record SeenRequest(string method, string path, Dictionary<string, string> headers, byte[] body)
{
    public string? Header(string name) => headers.TryGetValue(name, out var value) ? value : null;
}

/// <summary>
/// An HTTPS server on 127.0.0.1 with scripted replies, on three ports: one whose certificate carries the
/// pinned EC key, one with another EC key and one with an RSA key. Every request it receives is kept.
/// Whoever pins a key learns the pinned certificate in <see cref="Started"/>.
/// </summary>
public class LoopbackServer : IAsyncLifetime
{
    public const string JsonReply = "{\"name\":\"cat\",\"level\":3}";
    public const string SecretBody = "reply-secret-7f3a";
    public static readonly byte[] PackReply = MessagePackSerializer.Serialize(new Dictionary<string, int> { ["level"] = 3 });

    private readonly ConcurrentQueue<SeenRequest> seen = new();
    private WebApplication? app;

    public X509Certificate2 pinnedCertificate { get; } = TestCertificates.Ecdsa();
    public X509Certificate2 otherEcCertificate { get; } = TestCertificates.Ecdsa();
    public X509Certificate2 rsaCertificate { get; } = TestCertificates.Rsa();

    public string pinnedBase { get; private set; } = "";
    public string otherEcBase { get; private set; } = "";
    public string rsaBase { get; private set; } = "";

    public IReadOnlyList<SeenRequest> Seen => seen.ToArray();

    public void ClearSeen() => seen.Clear();

    public async Task InitializeAsync()
    {
        // Port 0: the system picks a free port as it binds. A port probed free beforehand can be taken by another
        // test process before the server binds it.
        var endpoints = new ListenOptions[3];
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, 0, o => { o.UseHttps(pinnedCertificate); endpoints[0] = o; });
            k.Listen(IPAddress.Loopback, 0, o => { o.UseHttps(otherEcCertificate); endpoints[1] = o; });
            k.Listen(IPAddress.Loopback, 0, o => { o.UseHttps(rsaCertificate); endpoints[2] = o; });
        });
        app = builder.Build();
        app.Run(Reply);
        await app.StartAsync();
        var ports = endpoints.Select(e => ((IPEndPoint)e.EndPoint).Port).ToArray();
        pinnedBase = $"https://127.0.0.1:{ports[0]}";
        otherEcBase = $"https://127.0.0.1:{ports[1]}";
        rsaBase = $"https://127.0.0.1:{ports[2]}";
        Started();
    }

    /// <summary>Runs once the server listens on its three ports.</summary>
    protected virtual void Started() { }

    public async Task DisposeAsync()
    {
        if (app != null) await app.DisposeAsync();
    }

    private async Task Reply(HttpContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var headers = request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        seen.Enqueue(new SeenRequest(request.Method, request.Path.Value ?? "", headers, body.ToArray()));
        var response = context.Response;
        switch (request.Path.Value)
        {
            case "/json":
                response.ContentType = "application/json";
                await response.WriteAsync(JsonReply);
                break;
            case "/pack":
                response.ContentType = "application/msgpack";
                await response.Body.WriteAsync(PackReply);
                break;
            case "/badjson":
                await response.WriteAsync("not json at all");
                break;
            case "/html":
                response.ContentType = "text/html";
                await response.WriteAsync("<html><body>Sign in to the hotel network</body></html>");
                break;
            case "/trailing":
                // A nil value, then bytes that belong to no value.
                await response.Body.WriteAsync(new byte[] { 0xC0, 0x81, 0xA5, (byte)'l', (byte)'e', (byte)'v', (byte)'e', (byte)'l', 0x03 });
                break;
            case "/deep":
                await response.Body.WriteAsync(DeepArray(200));
                break;
            case "/slow":
                await Task.Delay(2500);
                await response.WriteAsync(JsonReply);
                break;
            case "/short":
                await Task.Delay(300);
                await response.WriteAsync(JsonReply);
                break;
            case "/status/404":
            case "/status/500":
                response.StatusCode = int.Parse(request.Path.Value[^3..]);
                response.Headers["X-Reason"] = "scripted";
                await response.WriteAsync(SecretBody);
                break;
            default:
                break; // "/empty" and anything else: 200 without a body
        }
    }

    /// <summary>MessagePack arrays nested <paramref name="depth"/> deep around one integer.</summary>
    private static byte[] DeepArray(int depth)
    {
        var bytes = new byte[depth + 1];
        Array.Fill(bytes, (byte)0x91, 0, depth);
        bytes[depth] = 0x01;
        return bytes;
    }
}
