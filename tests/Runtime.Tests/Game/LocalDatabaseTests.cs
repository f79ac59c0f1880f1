using System.Net;
using System.Net.Sockets;
using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Shared;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The local REST service the game starts beside itself, and the client that talks to it.</summary>
[Collection(Utils.ProcessWideCollection.Name)]
public sealed class LocalDatabaseTests : HeadlessTest
{
    public override void Dispose()
    {
        LocalDatabase.Stop();
        AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.OverridePinnedPublicKey(null);
        base.Dispose();
    }

    [Fact]
    public void WhenItsPortIsTakenTheServiceListensOnAFreeOneAndTheClientFollowsIt()
    {
        DatabaseSerializerOptions.Install();
        var configured = GameAssets.BaseURL.address;
        var port = new Uri(configured).Port;
        TcpListener? squatter = new(IPAddress.Loopback, port);
        try { squatter.Start(); }
        catch (SocketException) { squatter = null; } // another program holds it already, which is the case at hand too
        try
        {
            LocalDatabase.Start();
            var service = LocalDatabaseFixture.Await(host, () => LocalDatabase.Started, timeoutMs: 60_000);
            Assert.NotNull(service);
            // A port held by another program may be let go before the service looks (test runs side by side start
            // their own services): only the port this test holds is sure to stay taken.
            if (squatter != null) Assert.NotEqual(port, service.port);
            AcceptAllCertificatesSignedWithASpecificKeyEccPublicKey.OverridePinnedPublicKey(service.publicKeyHex);

            var manager = LocalDatabaseFixture.Manager(configured);
            Assert.Equal(service.baseAddress + "/api/v1/version", manager.API!.URLs.VersionCheckURL);
            var checker = SceneBuilder.Build(() => new GameObject("VersionManager").AddComponent<VersionManager>());
            Assert.Equal(VersionCheckResult.DontNeedUpdate, LocalDatabaseFixture.Await(host, checker.CheckVersion));

            // Once the service is gone the addresses are the settings' again.
            LocalDatabase.Stop();
            Assert.Equal(configured + "/api/v1/version", manager.API.URLs.VersionCheckURL);
        }
        finally
        {
            squatter?.Stop();
        }
    }

    [Fact]
    public void AFullDiskKeepsTheDatabaseWhereItIsAndSaysWhyTheServiceIsNotThere()
    {
        using var disk = SmallDisk.TryMount(megabytes: 8);
        if (disk == null) return; // no disk of its own can be mounted here (not root, not Linux)
        // The service's folder lies on the small disk, the rest of the data folder where it was.
        var folder = Path.Combine(Application.persistentDataPath, RestDatabaseService.Folder);
        Directory.CreateSymbolicLink(folder, disk.path);
        LocalDatabase.Start();
        Assert.NotNull(LocalDatabaseFixture.Await(host, () => LocalDatabase.Started, timeoutMs: 60_000));
        LocalDatabase.Stop();
        var database = Path.Combine(folder, RestDatabaseStore.FileName);
        var before = File.ReadAllBytes(database);
        disk.Fill();
        var log = new LogCapture();
        using (log)
        {
            LocalDatabase.Start();
            Assert.Null(LocalDatabaseFixture.Await(host, () => LocalDatabase.Started, timeoutMs: 60_000));
        }
        Assert.Equal(before, File.ReadAllBytes(database));
        Assert.Empty(Directory.GetFiles(folder, RestDatabaseStore.FileName + ".damaged-*"));
        Assert.True(log.Contains("could not be opened (SQLite error", LogType.Error));
        Assert.True(log.Contains("the local service did not start", LogType.Warning));
    }
}
