/*
 * Runs one local REST database service for the test classes of the collection and gives them the
 * helpers to reach it. Manager builds a DatabaseManager for an address, and Await drives an
 * asynchronous call to its end by stepping the headless host. The service is started before the
 * first test of the collection and stopped after the last, so whatever a test changes in it stays
 * until someone puts it back.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Database;

/// <summary>The local REST database service for the managers' tests, with the client pinned to its key.</summary>
public sealed class LocalDatabaseFixture : IAsyncLifetime
{
    private readonly TempFolder temp = new("dovozovo-rest-rt", create: false);
    public string folder => temp.path;
    public RestDatabaseService service { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // The serializer options are installed before the service starts, and the key is pinned
        // after, since the service only has a public key to offer once it runs.
        DatabaseSerializerOptions.Install();
        service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder });
        AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.OverridePinnedPublicKey(service.publicKeyHex);
    }

    public async Task DisposeAsync()
    {
        // The service is stopped before its data folder is disposed, so the folder is not removed
        // under a running service.
        await service.DisposeAsync();
        temp.Dispose();
    }

    public static PathURL Paths() => new()
    {
        accountAddress = "account", gameAccountAddress = "gameaccount", stageAddress = "stage",
        growthStatusAddress = "growth/status", growthLevelUpAddress = "growth/levelup", skillAddress = "skill",
        equipmentAddress = "equipment", summonAddress = "summon", missionDailyAddress = "mission/daily",
        missionRepeatAddress = "mission/repeat", questAddress = "quest", companionUnitAddress = "companion/unit",
        companionPartyAddress = "companion/party", versionAddress = "version", betaTesterAddress = "betatester",
    };

    /// <summary>A database manager made as a scene makes it: settings first, then it wakes.</summary>
    public static DatabaseManager Manager(string address, string name = "DatabaseManager") => SceneBuilder.Build(() =>
    {
        var manager = new GameObject(name).AddComponent<DatabaseManager>();
        manager.baseURL = new BaseURL { address = address, additionalAddress = new[] { "api" } };
        manager.versionURL = new VersionURL { address = "v1" };
        manager.pathURL = Paths();
        return manager;
    });

    /// <summary>Steps frames until the task is done, as the game's loop would.</summary>
    public static T Await<T>(HeadlessHost host, Func<Task<T>> start, int timeoutMs = 20000)
    {
        var previous = SynchronizationContext.Current;
        // The context is set before the task starts, so its awaits capture it and their
        // continuations are queued for the main thread. Blocking on the task would then hang;
        // stepping frames lets the continuations run.
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try
        {
            var task = start();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!task.IsCompleted)
            {
                host.Step();
                // The reply arrives in real time, not in frame time, so the loop yields briefly
                // between frames; the timeout is measured in real time too.
                Thread.Sleep(1);
                if (clock.ElapsedMilliseconds > timeoutMs) throw new TimeoutException("the check never completed");
            }
            host.Step();
            // GetResult rethrows the task's own exception instead of an AggregateException, which
            // tests that expect a particular exception type rely on.
            return task.GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}

/// <summary>
/// The classes of this collection share one service, and they also change process-wide state such
/// as PlayerPrefs and ServiceLocator, so they must not run in parallel with other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LocalDatabaseCollection : ICollectionFixture<LocalDatabaseFixture>
{
    public const string Name = "local REST database";
}
