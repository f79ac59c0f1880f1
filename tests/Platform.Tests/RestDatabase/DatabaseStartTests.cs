/*
 * Starts the REST database service on files that are foreign, damaged, cut short or not files at
 * all, and on a full disk, and checks what is kept, what is moved aside and what is logged. Each
 * test prepares the folder first, starts the service on it, then looks at both the rows served and
 * the files left behind. A start leaves one row in the Version table of a new database, which is
 * why the expected counts are one higher than the rows inserted. Files moved aside carry
 * \".damaged-\" in their names.
 */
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
        // Made before any start, so a test can put its own file where the service will look for
        // the database.
        Directory.CreateDirectory(Path.Combine(folder, RestDatabaseService.Folder));
    }

    public void Dispose()
    {
        log.Dispose();
        temp.Dispose();
    }

    private string Database => Path.Combine(folder, RestDatabaseService.Folder, RestDatabaseStore.FileName);

    /// <summary>
    /// The pattern also matches a log set aside with its database, as that name merely ends in
    /// \"-wal\".
    /// </summary>
    private string[] SetAside() => Directory.GetFiles(Path.Combine(folder, RestDatabaseService.Folder), RestDatabaseStore.FileName + ".damaged-*");

    [Fact]
    public async Task A_file_that_is_no_database_is_set_aside_and_a_new_one_started()
    {
        // An SQLite file opens with a fixed header text, which 8192 equal bytes cannot contain.
        File.WriteAllBytes(Database, Enumerable.Repeat((byte)0x5A, 8192).ToArray());
        // The block closes the service before the files are examined.
        await using (var service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder }))
            Assert.Single(service.StoredRows("Version"));
        // Setting aside must keep the bytes exactly, so that whatever was in the file can still be
        // looked at.
        Assert.Equal(Enumerable.Repeat((byte)0x5A, 8192), File.ReadAllBytes(Assert.Single(SetAside())));
        Assert.True(log.Contains("is damaged", LogType.Error));
    }

    [Fact]
    public async Task A_full_disk_is_reported_and_the_file_stays_where_it_is()
    {
        // A small disk of its own can be filled without touching the one the tests run on.
        using var disk = SmallDisk.TryMount(megabytes: 8);
        if (disk == null) return; // no disk of its own can be mounted here (not root, not Linux)
        var options = new RestDatabaseOptions { dataFolder = disk.path };
        await using (var service = await RestDatabaseService.StartAsync(options)) service.Insert("Version", Row(1));
        var stored = Path.Combine(disk.path, RestDatabaseService.Folder, RestDatabaseStore.FileName);
        // Taken after the service has closed and before the disk fills, as the state the failed
        // start must leave alone.
        var before = File.ReadAllBytes(stored);
        disk.Fill();
        // A full disk says nothing about the file's health, so the error goes to the caller and no
        // new database replaces the good one.
        var error = await Assert.ThrowsAsync<SqliteException>(() => RestDatabaseService.StartAsync(options));
        Assert.Equal(before, File.ReadAllBytes(stored));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(stored)!, RestDatabaseStore.FileName + ".damaged-*"));
        Assert.True(log.Contains($"SQLite error {error.SqliteErrorCode}", LogType.Error));
        Assert.False(log.Contains("damaged", LogType.Error));
        disk.Free();
        // One row from the first start and one inserted. Starting again on an existing database
        // adds no further row.
        await using (var service = await RestDatabaseService.StartAsync(options)) Assert.Equal(2, service.StoredRows("Version").Count);
    }

    private static Dictionary<object, object?> Row(int n) => new() { ["Value"] = "row " + n };

    /// <summary>200 rows written and the files copied while the service still has them open, as a crash leaves them.</summary>
    private async Task<(string main, string log)> CrashedWithRows()
    {
        // The service stays open until the method returns, because closing the last connection
        // normally makes SQLite fold the log into the main file and delete it. The \"-shm\" index
        // is left out of the copy, as SQLite rebuilds it from the log.
        await using var service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder });
        for (var i = 0; i < 200; i++) service.Insert("Version", Row(i));
        var crashed = Path.Combine(folder, "crashed", RestDatabaseService.Folder);
        Directory.CreateDirectory(crashed);
        foreach (var name in Directory.GetFiles(Path.GetDirectoryName(Database)!))
            if (!name.EndsWith("-shm")) File.Copy(name, Path.Combine(crashed, Path.GetFileName(name)));
        var main = Path.Combine(crashed, RestDatabaseStore.FileName);
        // Makes sure much of the data is still in the log; with a short one the damage done by the
        // tests would prove little.
        Assert.True(new FileInfo(main + "-wal").Length > 32 * 1024);
        return (main, main + "-wal");
    }

    [Theory]
    [InlineData("a header with one bit flipped")]
    [InlineData("cut inside a frame")]
    public async Task A_damaged_log_is_kept_as_it_was_and_what_sqlite_can_still_read_is_kept(string how)
    {
        var (main, wal) = await CrashedWithRows();
        var bytes = File.ReadAllBytes(wal);
        // SQLite's log is a 32-byte header followed by frames, each a 24-byte header and a page.
        // With 4096-byte pages and ten frames the log has 41232 bytes and the cut falls at 20716,
        // 84 bytes into the sixth frame. The other case flips a bit in the header, whose checksum
        // then no longer fits, so SQLite ignores the whole log.
        if (how == "cut inside a frame") bytes = bytes[..(bytes.Length / 2 + 100)];
        else bytes[13] ^= 1;
        File.WriteAllBytes(wal, bytes);
        // Read before the start, since recovery and new writes may change the main file in place.
        var mainBefore = File.ReadAllBytes(main);

        await using var service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = Path.Combine(folder, "crashed") });
        // The database and its log are set aside under one name, so the log is filtered out to
        // find the database and then reached by adding its suffix.
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(main)!, RestDatabaseStore.FileName + ".damaged-*"), p => !p.EndsWith("-wal"));
        Assert.Equal(mainBefore, File.ReadAllBytes(kept));
        Assert.Equal(bytes, File.ReadAllBytes(kept + "-wal"));
        Assert.True(log.Contains(how == "cut inside a frame" ? "write-ahead log is cut short" : "write-ahead log is unreadable", LogType.Error));
        // Cut, the log still gives SQLite its frames before the cut; unreadable, the main file's rows serve.
        var rows = service.StoredRows("Version").Count;
        // The bounds are loose because how much survives depends on how the rows fell into pages.
        // 201 is the 200 inserted rows and the one from the start.
        if (how == "cut inside a frame") Assert.InRange(rows, 20, 200);
        else Assert.InRange(rows, 1, 201);
    }

    [Theory]
    [InlineData(UnfitFile.EndlessDevice, "")]
    [InlineData(UnfitFile.FullDevice, "")]
    [InlineData(UnfitFile.Pipe, "")]
    [InlineData(UnfitFile.Pipe, "-wal")]
    [InlineData(UnfitFile.Folder, "-shm")]
    public async Task A_file_no_database_could_be_is_moved_aside_unread(string how, string suffix)
    {
        if (OperatingSystem.IsWindows()) return;
        UnfitFile.Make(Database + suffix, how);
        var start = RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder });
        // Reading an endless device or an unfed pipe would never finish, so the time limit turns a
        // hang into a failure with a message.
        Assert.True(await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(30))) == start, "the start read the file");
        // WhenAny does not pass on a failed start; awaiting the task does.
        await using var service = await start;
        service.Insert("Version", Row(1));
        Assert.Equal(2, service.StoredRows("Version").Count);
        // The index file holds no data: it alone goes aside. A database or a log goes with the other under one name.
        var pattern = suffix == "-shm" ? RestDatabaseStore.FileName + "-shm.damaged-*" : RestDatabaseStore.FileName + ".damaged-*" + suffix;
        // Entries rather than files, because the thing moved aside may be a folder. For \"-wal\"
        // the pattern ends in \".damaged-*-wal\".
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(Database)!, pattern));
    }
}
