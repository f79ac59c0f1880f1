using System.Collections;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using MessagePack;
using MessagePack.Resolvers;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Ziradodu.Engine;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>
/// The local stand-in of the REST database service: HTTPS on the loopback address with the certificate kept in the
/// data folder, one SQLite table per resource, MessagePack bodies and replies. Requests that reach a resource in
/// good form are answered with HTTP 200 and their outcome inside the reply (201 made, 404 nothing matched, 409 the
/// row exists); a request that is malformed, too large, too deep or sent to no resource gets the HTTP error itself,
/// with the same code inside, and so does one without a token that opens what it asks for (401) or one that reaches
/// for another user's rows (403).
/// </summary>
public sealed partial class RestDatabaseService : IAsyncDisposable
{
    public const string Folder = "rest-database";

    private const int TooManyRequests = 429;

    /// <summary>The longest device ID the token page keeps; the game's are 32 to 64 characters.</summary>
    public const int MaximumIdLength = 128;

    private readonly WebApplication app;
    private readonly RestDatabaseStore store;
    private readonly RestDatabaseOptions options;
    private readonly MessagePackSerializerOptions packOptions;
    private readonly (string path, RestResource resource)[] routes;

    public RestDatabaseFaults faults { get; } = new();

    /// <summary>"https://127.0.0.1:PORT", without a closing slash.</summary>
    public string baseAddress { get; private set; } = "";

    public int port { get; private set; }

    /// <summary>The key the client pins: the certificate's public point as 130 upper-case hexadecimal digits.</summary>
    public string publicKeyHex { get; }

    public string tokenPageAddress => baseAddress + "/" + options.tokenPath;

    /// <summary>Told of every request as it arrived (method, path, headers, body), before it is answered.</summary>
    public Action<RestRequest>? requestSeen { get; set; }

    /// <summary>Writes the version text that the version row carries; absent or blank texts are kept as they are.</summary>
    public void SetVersion(string? text)
    {
        var version = RestResource.All.First(r => r.name == "Version");
        store.Atomically(() =>
        {
            foreach (var (id, _) in store.Rows(version, null)) store.Delete(version, id);
            store.Insert(version, new Dictionary<object, object?> { ["Value"] = text });
            return 0;
        });
    }

    /// <summary>Writes a row as it stands, unchecked: for an operator mending data, or a test giving the client a bad row.</summary>
    public void Insert(string resourceName, IDictionary row) => store.Insert(Resource(resourceName), row);

    /// <summary>Deletes every row of one owner in one resource.</summary>
    public void DeleteOwnedBy(string resourceName, string userID)
    {
        var resource = Resource(resourceName);
        store.Atomically(() =>
        {
            foreach (var (id, _) in store.Rows(resource, userID)) store.Delete(resource, id);
            return 0;
        });
    }

    /// <summary>The rows of a resource as they are stored, secrets hashed.</summary>
    public IReadOnlyList<IDictionary> StoredRows(string resourceName) => store.Rows(Resource(resourceName), null).Select(r => r.row).ToArray();

    internal long PageTokenCount(string? uniqueID = null) => store.PageTokenCount(uniqueID);

    private static RestResource Resource(string name) => RestResource.All.First(r => r.name == name);

    /// <summary>Takes every row of the version table away, so a read finds none.</summary>
    public void ClearVersion()
    {
        var version = RestResource.All.First(r => r.name == "Version");
        store.Atomically(() =>
        {
            foreach (var (id, _) in store.Rows(version, null)) store.Delete(version, id);
            return 0;
        });
    }

    private RestDatabaseService(WebApplication app, RestDatabaseStore store, RestDatabaseOptions options, MessagePackSerializerOptions packOptions, string publicKeyHex)
    {
        this.app = app;
        this.store = store;
        this.options = options;
        this.packOptions = packOptions;
        this.publicKeyHex = publicKeyHex;
        tokenlessLimiter = MakeTokenlessLimiter(options);
        signInFailures = MakeSignInFailures(options);
        // Longest paths first, so "growth/status" is not taken for a resource named "status".
        routes = RestResource.All
            .Select(r => (path: options.paths.TryGetValue(r.name, out var p) ? p.Trim('/') : r.path, resource: r))
            .OrderByDescending(r => r.path.Length).ToArray();
    }

    public static async Task<RestDatabaseService> StartAsync(RestDatabaseOptions options)
    {
        var folder = Path.Combine(options.dataFolder, Folder);
        // It holds the key the client pins: nobody else may put another certificate in it, whatever the umask was.
        OwnerOnlyFile.CreateFolder(folder);
        OwnerOnlyFile.NarrowFolder(folder);
        var certificate = ServiceCertificate.LoadOrCreate(folder);
        var packOptions = MessagePackSerializerOptions.Standard.WithResolver(StandardResolver.Instance)
            .WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(options.maximumDepth));
        var store = new RestDatabaseStore(folder, packOptions, options.versionText);

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
        builder.WebHost.ConfigureKestrel(k =>
        {
            // Well above our own limit, so a body somewhat too large is read and answered properly; beyond this
            // bound Kestrel stops reading.
            k.Limits.MaxRequestBodySize = options.maximumBodyBytes * 4L;
            k.Listen(IPAddress.Loopback, options.port, o => o.UseHttps(certificate));
        });
        var app = builder.Build();
        var service = new RestDatabaseService(app, store, options, packOptions, ServiceCertificate.PublicKeyHex(certificate));
        app.Run(service.Handle);
        try
        {
            await app.StartAsync();
        }
        catch
        {
            store.Dispose();
            await app.DisposeAsync();
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        service.port = new Uri(address).Port;
        service.baseAddress = $"https://127.0.0.1:{service.port}";
        return service;
    }

    public async ValueTask DisposeAsync()
    {
        await app.DisposeAsync();
        store.Dispose();
    }

    private async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var path = (request.Path.Value ?? "").Trim('/');
        var body = await ReadBody(request);
        requestSeen?.Invoke(new RestRequest(request.Method, request.Path.Value ?? "",
            request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase), body ?? Array.Empty<byte>()));
        if (faults.replyDelayMilliseconds > 0) await Task.Delay(faults.replyDelayMilliseconds, context.RequestAborted);
        if (path == options.tokenPath)
        {
            await TokenPage(context, body);
            return;
        }
        var resource = Route(path);
        if (resource == null)
        {
            await Reply(context, 404, 404, null);
            return;
        }
        if (faults.httpStatus != 0)
        {
            context.Response.StatusCode = faults.httpStatus;
            await context.Response.WriteAsync("<html><body>service trouble</body></html>");
            return;
        }
        if (faults.garbledReply)
        {
            await context.Response.WriteAsync("this is not a reply");
            return;
        }
        var fetch = request.Headers["Fetch"].ToString() == "1";
        if (!resource.Allows(request.Method, fetch))
        {
            await Reply(context, 405, 405, null);
            return;
        }
        if (body == null)
        {
            await Reply(context, 413, 413, null);
            return;
        }
        IDictionary? map = null;
        if (request.Method != "GET")
        {
            try
            {
                map = MessagePackSerializer.Deserialize<object>(body, packOptions) as IDictionary;
            }
            catch (MessagePackSerializationException)
            {
                map = null;
            }
            if (map == null)
            {
                await Reply(context, 400, 400, null);
                return;
            }
        }
        // Batch "0" asks for one row, anything else for all of them.
        var single = request.Headers["Batch"].ToString() == "0";
        var envelope = fetch || request.Method is "PATCH" or "DELETE";
        string? caller = null;
        if (!resource.isPublic && PresentedToken(request, envelope ? map : null) is { } presented)
        {
            // A token that names nobody (made up, expired, from another database) opens nothing, not even what
            // could be reached without one.
            caller = UserOfToken(presented);
            if (caller == null)
            {
                await Reply(context, Unauthorized, Unauthorized, null);
                return;
            }
        }
        var overTheLimit = caller == null && IsTokenlessTry(resource, request.Method, fetch) && !MayTryWithoutToken(context);
        // A sign-in is a cheap look-up by the keys the device keeps: past the limit it is still made, and served
        // when the keys are right, so a flood of tries cannot lock the real player out. Guesses at one account's keys
        // are slowed by that account's own cool-down instead. Any other try is refused.
        var signIn = fetch && request.Method == "POST" && resource.signInLookup;
        if (overTheLimit && !signIn)
        {
            await Reply(context, TooManyRequests, TooManyRequests, null);
            return;
        }
        var aborted = context.RequestAborted;
        Outcome outcome;
        try
        {
            outcome = request.Method switch
            {
                "GET" => Get(resource, caller, single),
                "POST" when fetch => Envelope(map!, out var user, out var filters, out _) ? Fetch(resource, caller, user, filters, single, aborted) : new(400),
                "POST" => Create(resource, caller, map!),
                "PUT" => Store(resource, caller, map!),
                "PATCH" => Envelope(map!, out var user, out var filters, out var updates) ? Update(resource, caller, user, filters, updates, aborted) : new(400),
                "DELETE" => Envelope(map!, out var user, out var filters, out _) ? Remove(resource, caller, user, filters, aborted) : new(400),
                _ => new(405),
            };
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            // The client has gone: nobody waits for the answer, so no more work is done for it.
            return;
        }
        if (overTheLimit && outcome.signedIn == null)
        {
            await Reply(context, TooManyRequests, TooManyRequests, null);
            return;
        }
        string? token = null;
        var expires = default(DateTime);
        if (outcome.signedIn != null) (token, expires) = IssueTokenWithExpiry(outcome.signedIn);
        var code = outcome.code;
        var forced = faults.bodyStatus;
        await Reply(context, code is 400 or Unauthorized or Forbidden or 405 or TooManyRequests ? code : 200, forced != 0 ? (ushort)forced : (ushort)code, outcome.rows, token, expires);
    }

    private RestResource? Route(string path)
    {
        foreach (var (route, resource) in routes)
            if (path == route || path.EndsWith("/" + route, StringComparison.Ordinal)) return resource;
        return null;
    }

    /// <summary>
    /// The body, or null when it is larger than the limit. An oversized body is still read to its end (up to
    /// Kestrel's hard bound), so the client receives the 413 instead of a reset connection.
    /// </summary>
    private async Task<byte[]?> ReadBody(HttpRequest request)
    {
        var limit = options.maximumBodyBytes;
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        var tooLarge = false;
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk)) > 0)
            {
                if (tooLarge) continue;
                buffer.Write(chunk, 0, read);
                tooLarge = buffer.Length > limit;
            }
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
        return tooLarge ? null : buffer.ToArray();
    }

    private static bool Envelope(IDictionary map, out string? userID, out IDictionary? filters, out IDictionary? updates)
    {
        userID = map.Contains("UserID") ? map["UserID"] as string : null;
        if (string.IsNullOrEmpty(userID)) userID = null;
        filters = map.Contains("Filters") ? map["Filters"] as IDictionary : null;
        updates = map.Contains("Updates") ? map["Updates"] as IDictionary : null;
        return map.Contains("Filters") && map.Contains("Updates");
    }

    private async Task Reply(HttpContext context, int httpStatus, ushort code, List<object>? rows, string? token = null, DateTime expires = default)
    {
        var response = context.Response;
        response.StatusCode = httpStatus;
        response.ContentType = "application/msgpack";
        await response.Body.WriteAsync(ReplyWriter.Write(code, rows, packOptions, token, expires));
    }

    /// <summary>
    /// The token page: a form with "uniqueID" and "facebookID" gets a fresh token as plain text; the token is kept
    /// only as a hash. A request without the device's ID gets 400 and a text page.
    /// </summary>
    private async Task TokenPage(HttpContext context, byte[]? body)
    {
        var request = context.Request;
        var response = context.Response;
        response.ContentType = "text/plain; charset=utf-8";
        if (request.Method != "POST" || !request.HasFormContentType || body == null)
        {
            response.StatusCode = 400;
            await response.WriteAsync("a form post is expected");
            return;
        }
        var form = Microsoft.AspNetCore.WebUtilities.QueryHelpers.ParseQuery(Encoding.UTF8.GetString(body));
        var uniqueID = form.TryGetValue("uniqueID", out var given) ? given.ToString() : "";
        var facebookID = form.TryGetValue("facebookID", out var facebook) ? facebook.ToString() : "";
        if (string.IsNullOrWhiteSpace(uniqueID))
        {
            response.StatusCode = 400;
            await response.WriteAsync("uniqueID is missing");
            return;
        }
        // Anyone may post here: what one post can make the service keep is bounded, and so is how often.
        if (uniqueID.Length > MaximumIdLength || facebookID.Length > MaximumIdLength)
        {
            response.StatusCode = 400;
            await response.WriteAsync($"an ID is longer than {MaximumIdLength} characters");
            return;
        }
        if (!MayTryWithoutToken(context))
        {
            response.StatusCode = TooManyRequests;
            await response.WriteAsync("too many requests; try again shortly");
            return;
        }
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        store.SaveToken(uniqueID, facebookID, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token))), options.pageTokensPerDevice, options.pageTokensInAll);
        await response.WriteAsync(token);
    }
}
