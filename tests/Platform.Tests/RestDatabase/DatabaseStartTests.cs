using Microsoft.Data.Sqlite;
using Ziradodu.Engine;
using Ziradodu.Platform.RestDatabase;

namespace Ziradodu.Platform.Tests.RestDatabase;

/// <summary>What the service's start does with a database file it cannot open.</summary>
public sealed class DatabaseStartTests : IDisposable
{
    private readonly TempFolder temp = new("dovozovo-rest-start", create: false);
    private string folder => temp.path;
    private readonly LogCapture log = new();

    public DatabaseStartTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, RestDatabaseService.Folder));
    }

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    private string Database => Path.Combine(folder, RestDatabaseService.Folder, RestDatabaseStore.FileName);

    private string[] SetAside() => Directory.GetFiles(Path.Combine(folder, RestDatabaseService.Folder), RestDatabaseStore.FileName + ".damaged-*");

    [Fact]
    public async Task A_file_that_is_no_database_is_set_aside_and_a_new_one_started()
    {
        File.WriteAllBytes(Database, Enumerable.Repeat((byte)0x5A, 8192).ToArray());
        await using (var service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder }))
            Assert.Single(service.StoredRows("Version"));
        Assert.Equal(Enumerable.Repeat((byte)0x5A, 8192), File.ReadAllBytes(Assert.Single(SetAside())));
        Assert.True(log.Contains("is damaged", LogType.Error));
    }

    [Fact]
    public async Task A_full_disk_is_reported_and_the_file_stays_where_it_is()
    {
        // A file on a disk with no room left: the device that refuses every write with "no space".
        if (!File.Exists("/dev/full")) return;
        File.CreateSymbolicLink(Database, "/dev/full");
        var error = await Assert.ThrowsAsync<SqliteException>(() => RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder }));
        Assert.Equal(13, error.SqliteErrorCode);
        Assert.Equal("/dev/full", new FileInfo(Database).LinkTarget);
        Assert.Empty(SetAside());
        Assert.True(log.Contains("SQLite error 13", LogType.Error));
        Assert.False(log.Contains("damaged", LogType.Error));
    }
}
