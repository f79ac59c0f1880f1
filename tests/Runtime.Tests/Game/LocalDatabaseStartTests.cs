using Ziradodu.Dovozovo.Game;
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;
using Ziradodu.Platform.RestDatabase;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The game's start of its REST database service, on a data folder whose disk has no room left.</summary>
public sealed class LocalDatabaseStartTests : HeadlessTest
{
    private readonly CapturingLogHandler log = new();
    private readonly ILogHandler previousLog = Debug.logHandler;

    public LocalDatabaseStartTests() => Debug.logHandler = log;

    public override void Dispose()
    {
        LocalDatabase.Stop();
        Debug.logHandler = previousLog;
        base.Dispose();
    }

    [Fact]
    public void A_full_disk_keeps_the_database_where_it_is_and_says_why_the_service_is_not_there()
    {
        // A file on a disk with no room left: the device that refuses every write with "no space".
        if (!File.Exists("/dev/full")) return;
        var folder = Path.Combine(Application.persistentDataPath, RestDatabaseService.Folder);
        Directory.CreateDirectory(folder);
        var database = Path.Combine(folder, RestDatabaseStore.FileName);
        File.CreateSymbolicLink(database, "/dev/full");

        LocalDatabase.Start();
        LocalDatabase.Stop();

        Assert.Equal("/dev/full", new FileInfo(database).LinkTarget);
        Assert.Empty(Directory.GetFiles(folder, RestDatabaseStore.FileName + ".damaged-*"));
        Assert.True(log.Contains("SQLite error 13", LogType.Error));
        Assert.True(log.Contains("the local service did not start", LogType.Warning));
    }
}
