using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Shared.Tests.ApiLayer.Database;

/// <summary>
/// The local REST database service in a temporary folder, and a client whose pinned key is the service's: one that
/// has not signed in, and signed-in ones on request.
/// </summary>
public sealed class RestDatabaseFixture : IAsyncLifetime
{
    private readonly ConcurrentQueue<RestRequest> seen = new();

    private readonly TempFolder temp = new("dovozovo-rest", create: false);
    public string folder => temp.path;
    public RestDatabaseService service { get; private set; } = null!;
    internal DatabaseAPI api { get; private set; } = null!;
    internal DatabaseURL urls { get; private set; } = null!;

    internal IReadOnlyList<RestRequest> Seen => seen.ToArray();

    public void ClearSeen() => seen.Clear();

    public static PathURL Paths() => new()
    {
        accountAddress = "account", gameAccountAddress = "gameaccount", stageAddress = "stage",
        growthStatusAddress = "growth/status", growthLevelUpAddress = "growth/levelup", skillAddress = "skill",
        equipmentAddress = "equipment", summonAddress = "summon", missionDailyAddress = "mission/daily",
        missionRepeatAddress = "mission/repeat", questAddress = "quest", companionUnitAddress = "companion/unit",
        companionPartyAddress = "companion/party", versionAddress = "version", betaTesterAddress = "betatester",
    };

    internal static DatabaseURL UrlsFor(string address)
        => new(new BaseURL { address = address, additionalAddress = new[] { "api" } }, new VersionURL { address = "v1" }, Paths());

    /// <summary>A client signed in as <paramref name="userID"/>: it holds a token the service issued for that user.</summary>
    internal DatabaseAPI ApiFor(string userID)
    {
        var signedIn = new DatabaseAPI(urls);
        signedIn.UseToken(new TokenData(service.IssueToken(userID), DateTime.UtcNow.AddDays(1)));
        return signedIn;
    }

    /// <summary>
    /// One request as any program could send it, past the client and its checks; the reply read as an envelope.
    /// <paramref name="authorization"/> is the whole header, when there is one.
    /// </summary>
    internal async Task<(HttpStatusCode status, DataInMessage reply)> SendRaw(HttpMethod method, string path, byte[] body, string fetch = "0", string? authorization = null)
    {
        using var handler = new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, c, _, _) => c != null && ServiceCertificate.PublicKeyHex(c) == service.publicKeyHex };
        using var client = new HttpClient(handler);
        using var request = new HttpRequestMessage(method, service.baseAddress + path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/msgpack");
        request.Headers.Add("Fetch", fetch);
        if (authorization != null) request.Headers.TryAddWithoutValidation("Authorization", authorization);
        using var response = await client.SendAsync(request);
        var bytes = await response.Content.ReadAsByteArrayAsync();
        return (response.StatusCode, MessagePack.MessagePackSerializer.Deserialize<DataInMessage>(bytes, DatabaseSerializerOptions.Default));
    }

    public async Task InitializeAsync()
    {
        DatabaseSerializerOptions.Install();
        // One service serves every test of the collection, all from the loopback, which counts as one client: the
        // token-less limits (tested on their own) would refuse the later tests' account creations.
        service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder, tokenlessPerClient = 1000, tokenlessInAll = 1000 });
        service.requestSeen = seen.Enqueue;
        AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.OverridePinnedPublicKey(service.publicKeyHex);
        urls = UrlsFor(service.baseAddress);
        api = new DatabaseAPI(urls);
    }

    public async Task DisposeAsync()
    {
        await service.DisposeAsync();
        temp.Dispose();
    }
}

// The fixture pins the process's connections to the service's key and installs the serializer's default options:
// the collection runs alone.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RestDatabaseCollection : ICollectionFixture<RestDatabaseFixture>
{
    public const string Name = "local REST database";
}

/// <summary>What reached the engine log while a test ran, by level.</summary>
internal sealed class DatabaseLog : IDisposable
{
    private readonly LogCapture capture = new();

    public IReadOnlyList<(LogType type, string text)> Lines => capture.lines;

    public IEnumerable<string> Of(LogType type) => capture.Of(type);

    /// <summary>The client's own lines: warnings and errors that open with a label or "failed", and the "JSON:" lines.</summary>
    public IEnumerable<string> ClientErrors => Of(LogType.Error);

    public IEnumerable<string> JsonLines => Of(LogType.Log).Where(t => t.StartsWith("JSON: ", StringComparison.Ordinal));

    public void Clear() => capture.Clear();

    public void Dispose() => capture.Dispose();
}
