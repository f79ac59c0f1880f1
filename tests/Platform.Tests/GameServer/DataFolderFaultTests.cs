/*
 * Puts a LocalGameServer on folders whose disk is full or whose database, log, index or settings
 * file is unusable, and checks what is kept, what is moved aside and what is logged. The usual
 * path is to write through the static Backend, close the server or copy its files as a crash would
 * leave them, break one file, then open a server on the result. Backend holds one installed server
 * for the whole process, so tests that install their own take it out again with UseServer(null).
 * Cases that could block on a pipe or an endless device open it on a thread with a time limit.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>What the server's database does with a full disk, bad companions of its files and files no store could be.</summary>
public class DataFolderFaultTests
{
    private const string Db = GameServerStore.FileName;

    private static readonly ManualClock Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));

    /// <summary>A server on the folder, installed, with a guest signed in who has a row in "Stages".</summary>
    private static LocalGameServer SignedInWithARow(string folder)
    {
        // The server is still installed in Backend on return; the caller disposes it and
        // uninstalls it.
        var server = new LocalGameServer(folder, Clock);
        Backend.UseServer(server);
        Assert.True(Backend.Initialize(true).IsSuccess());
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Assert.True(Backend.GameData.Insert("Stages", new Param().Add("stage", 7)).IsSuccess());
        return server;
    }

    [Fact]
    public void OnAFullDiskTheDatabaseIsKeptAndUsedAgainOnceThereIsRoom()
    {
        using var disk = SmallDisk.TryMount(megabytes: 8);
        if (disk == null) return; // no disk of its own can be mounted here (not root, not Linux)
        using var log = new LogCapture();
        string gamer;
        // The first server is closed before its file is read, so the bytes compared later are
        // those of a database at rest.
        using (var server = SignedInWithARow(disk.path)) gamer = server.SignedInGamerId!;
        var before = File.ReadAllBytes(Path.Combine(disk.path, Db));
        disk.Fill();
        try
        {
            using var full = new LocalGameServer(disk.path, Clock);
            Backend.UseServer(full);
            // These three replies are not asserted, since they may fail with no room left. What
            // matters is that the file keeps its bytes and is not taken for a damaged one.
            Backend.Initialize(true);
            Backend.BMember.GuestLogin();
            Backend.GameData.Insert("Stages", new Param().Add("stage", 8));
            Assert.Empty(Directory.GetFileSystemEntries(disk.path, Db + ".damaged-*"));
            Assert.Equal(before, File.ReadAllBytes(Path.Combine(disk.path, Db)));
            Assert.True(log.Contains("the disk is full", LogType.Error), log.All);

            // Room again: the same database serves, with the account and its row.
            disk.Free();
            // The same server object goes on, with no reopen. Getting the old gamer id back shows
            // that the login found the stored account instead of creating one.
            Assert.True(Backend.BMember.GuestLogin().IsSuccess());
            Assert.Equal(gamer, full.SignedInGamerId);
            Assert.Single(Backend.GameData.GetMyData("Stages", new Where(), 10).FlattenRows());
            // The row goes to "Items" because "Stages" already has one, and a second insert into a
            // table is refused with 409.
            Assert.True(Backend.GameData.Insert("Items", new Param().Add("item", 1)).IsSuccess());
        }
        finally
        {
            Backend.UseServer(null);
        }
    }

    [Fact]
    public void WritesThatFailOnADiskThatFillsUpWhileTheGameRunsAreEachLoggedAndTheDatabaseServesOnceThereIsRoom()
    {
        using var disk = SmallDisk.TryMount(megabytes: 8);
        if (disk == null) return; // no disk of its own can be mounted here (not root, not Linux)
        using var log = new LogCapture();
        using var server = SignedInWithARow(disk.path);
        try
        {
            disk.Fill();
            // Each blob has 200,000 characters and goes to a table of its own. An early one may
            // still find room, so the test counts the refusals and asks for at least one, then
            // expects exactly as many "call failed" errors in the log.
            var refused = 0;
            for (var i = 0; i < 3; i++)
                if (!Backend.GameData.Insert(GameServerSettings.DefaultTables[i], new Param().Add("blob", new string('z', 200_000))).IsSuccess()) refused++;
            Assert.True(refused > 0, "the full disk took every write");
            // Every write that failed said so, not only the first.
            Assert.Equal(refused, log.Errors.Count(e => e.Contains("call failed", StringComparison.Ordinal)));
            Assert.Empty(Directory.GetFileSystemEntries(disk.path, Db + ".damaged-*"));

            disk.Free();
            Assert.True(Backend.GameData.Insert("Items", new Param().Add("item", 1)).IsSuccess());
            Assert.Single(Backend.GameData.GetMyData("Stages", new Where(), 10).FlattenRows());
        }
        finally
        {
            Backend.UseServer(null);
        }
    }

    /// <summary>
    /// Writes one row of about 3,000 characters to each of the first six default tables, so the
    /// write-ahead log holds several frames by the time a test copies or cuts it. Returns the id by
    /// which a test later recognises the account.
    /// </summary>
    private static string SignInAndWrite(ServerFixture f)
    {
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        for (var i = 0; i < 6; i++)
            Assert.True(Backend.GameData.Insert(GameServerSettings.DefaultTables[i], new Param().Add("blob", new string('q', 3000) + i)).IsSuccess());
        return f.Server.SignedInGamerId!;
    }

    public static TheoryData<string> BadIndexFiles => new() { UnfitFile.Folder, UnfitFile.Pipe, UnfitFile.FullDevice, UnfitFile.DanglingLink };

    [Theory]
    [MemberData(nameof(BadIndexFiles))]
    public void ABadIndexFileIsClearedAndTheDatabaseOpensForWritingWithNothingSetAside(string how)
    {
        // On Windows the cases return here and count as passed without having run.
        if (OperatingSystem.IsWindows()) return;
        using var f = new ServerFixture();
        var gamer = SignInAndWrite(f);
        // The copy has to come before Dispose: a closed session leaves its rows in the main file,
        // and the log would then have nothing to recover.
        var crashed = DurabilityTests.CrashCopy(f);
        f.Server.Dispose();
        var index = Path.Combine(crashed, Db + "-shm");
        // CrashCopy does not copy the index, and File.Delete accepts a missing file; this only
        // makes sure the path is free for the unfit one.
        File.Delete(index);
        UnfitFile.Make(index, how);

        using var opened = new LocalGameServer(crashed, f.Clock);
        Backend.UseServer(opened);
        Assert.True(Backend.Initialize(true).IsSuccess());
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        // The same id means that the account was recovered from the copied files, although the
        // index had to be made anew.
        Assert.Equal(gamer, opened.SignedInGamerId);
        Assert.True(Backend.GameData.Insert("Stages", new Param().Add("stage", 3)).IsSuccess());
        Assert.Empty(Directory.GetFileSystemEntries(crashed, Db + ".damaged-*"));
        Assert.Empty(Directory.GetFileSystemEntries(crashed, Db + ".unreadable-*"));
        Assert.True(f.Log.Contains("index file", LogType.Warning), how);
        // A folder may hold what someone put there: it is kept. A file of the index's is only removed.
        Assert.Equal(how == UnfitFile.Folder ? 1 : 0, Directory.GetDirectories(crashed, Db + "-shm.damaged-*").Length);
        Backend.UseServer(null);
    }

    [Fact]
    public void ALogCutInsideAFrameIsKeptAsItWasAndTheDatabaseOpensWithWhatComesBeforeTheCut()
    {
        using var f = new ServerFixture();
        var gamer = SignInAndWrite(f);
        var crashed = DurabilityTests.CrashCopy(f);
        f.Server.Dispose();
        var wal = Path.Combine(crashed, Db + "-wal");
        var whole = File.ReadAllBytes(wal);
        // A frame is a 24-byte header and one page. With pages of 4,096 bytes that is 4,120, so
        // dropping 1,000 bytes leaves 3,120 of the last frame and the frames before it whole.
        var cut = whole[..(whole.Length - 1000)];
        File.WriteAllBytes(wal, cut);
        // Read before the server opens the folder, because opening may change the main file.
        var main = File.ReadAllBytes(Path.Combine(crashed, Db));

        using var opened = new LocalGameServer(crashed, f.Clock);
        Assert.True(f.Log.Contains("write-ahead log is cut short", LogType.Error));
        // The log set aside matches the same pattern, so the predicate leaves it out. The log must
        // carry the database's new name plus "-wal", or SQLite would not pair the two.
        var kept = Assert.Single(Directory.GetFiles(crashed, Db + ".damaged-*"), p => !p.EndsWith("-wal"));
        Assert.Equal(main, File.ReadAllBytes(kept));
        Assert.Equal(cut, File.ReadAllBytes(kept + "-wal"));
        // The account came in the log's first frames: what the log held before the cut is still in use.
        Assert.True(opened.KnowsGamer(gamer));
    }

    /// <summary>
    /// The first value is the suffix of the file to replace, where an empty one means the database
    /// itself; the second is what takes its place.
    /// </summary>
    public static TheoryData<string, string> UnfitFiles => new()
    {
        { "", UnfitFile.EndlessDevice }, { "", UnfitFile.Pipe }, { "", UnfitFile.TooLarge },
        { "-wal", UnfitFile.EndlessDevice }, { "-wal", UnfitFile.Pipe }, { "-wal", UnfitFile.TooLarge },
    };

    [Theory]
    [MemberData(nameof(UnfitFiles))]
    public void ADatabaseOrLogThatNoDatabaseCouldBeIsMovedAsideUnreadAndANewDatabaseOpens(string suffix, string how)
    {
        if (OperatingSystem.IsWindows()) return;
        using var f = new ServerFixture();
        SignInAndWrite(f);
        f.Server.Dispose();
        var file = Path.Combine(f.Folder, Db + suffix);
        File.Delete(file);
        // The size passed is 4,096 bytes over DataFile.DatabaseLimit, so that the too-large case
        // lies just past what a database may be.
        UnfitFile.Make(file, how, DataFile.DatabaseLimit + 4096);

        LocalGameServer? started = null;
        // Reading a pipe or an endless device might never return. The time limit turns that into a
        // failed test, and a background thread cannot keep the process alive.
        var opening = new Thread(() => started = new LocalGameServer(f.Folder, f.Clock)) { IsBackground = true };
        opening.Start();
        Assert.True(opening.Join(TimeSpan.FromSeconds(30)), "the start read the file");
        using var opened = started!;
        Assert.True(f.Log.Contains("unread, starting a new database", LogType.Error), how);
        // With an empty suffix the pattern also finds a log set aside, hence the predicate; with
        // "-wal" it finds only logs.
        var aside = Assert.Single(Directory.GetFileSystemEntries(f.Folder, Db + ".damaged-*" + suffix), p => suffix != "" || !p.EndsWith("-wal"));
        // The entry still has the kind of the unfit file, so the file itself was moved, not its
        // content copied into a new one.
        Assert.Equal(how == UnfitFile.TooLarge ? DataFile.Kind.File : DataFile.Kind.Special, DataFile.KindOf(aside));
        Assert.Empty(Directory.GetFiles(f.Folder, Db + ".opening*"));
        Backend.UseServer(opened);
        Assert.True(Backend.Initialize(true).IsSuccess());
        Assert.True(Backend.BMember.GuestLogin().IsSuccess());
        Backend.UseServer(null);
    }

    [Theory]
    [InlineData(UnfitFile.EndlessDevice)]
    [InlineData(UnfitFile.Pipe)]
    [InlineData(UnfitFile.TooLarge)]
    public void OperatorSettingsThatNoSettingsCouldBeAreRefusedUnreadAndTheDefaultsServe(string how)
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder("gs-settings");
        using var log = new LogCapture();
        var file = Path.Combine(temp.path, GameServerSettings.FileName);
        UnfitFile.Make(file, how, DataFile.SettingsLimit);
        GameServerSettings? settings = null;
        // Holds the thread's allocation count first and the bytes allocated by Load afterwards.
        // The counter covers the calling thread only, so both readings are taken inside the
        // reading thread.
        var before = 0L;
        var reading = new Thread(() =>
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            settings = GameServerSettings.Load(temp.path);
            before = GC.GetAllocatedBytesForCurrentThread() - before;
        })
        { IsBackground = true };
        reading.Start();
        Assert.True(reading.Join(TimeSpan.FromSeconds(30)), "the settings were read");
        // Loading a file of that size whole would allocate at least the limit, so staying under
        // half of it shows that the content was not read.
        Assert.True(before < DataFile.SettingsLimit / 2, "the settings were read");
        Assert.Equal("Online", settings!.serverStatus);
        Assert.True(log.Contains("could not read", LogType.Error), how);
    }
}
