/*
 * Starts the services that write into the data folder and checks by Unix file mode that what they
 * leave there is open to its owner alone, also where a file was wider before or a link, pipe or
 * device has taken its place. StartEverything makes a run and checks the modes while the databases
 * are open; StartAgain makes the next run after a test has put a link in a file's place. Files
 * gives the known names that exist at that moment, and Readable describes those with any other
 * mode than OwnerOnlyFile.Mode, so an empty result means that they all fit. GameAnalytics is
 * static, so each run initializes it and shuts it down again.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Ziradodu.Platform.RestDatabase;
using Ziradodu.Platform.SignIn;

namespace Ziradodu.Platform.Tests.Storage;

/// <summary>The data folder's files that hold a player's data or a key, as each service makes them.</summary>
public sealed class OwnerOnlyFilesTests : IDisposable
{
    private readonly TempFolder folder = new("dovozovo-modes", create: false);

    public void Dispose() => folder.Dispose();

    /// <summary>Starts each service on the folder and has it write; its files are checked while they are open.</summary>
    private async Task StartEverything(int files)
    {
        await using (var service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder }))
        {
            service.Insert("Quest", new Dictionary<object, object?> { ["UserID"] = "u", ["GroupID"] = (short)1 });
            using var server = new LocalGameServer(folder, new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)));
            new LocalAccountStore(folder).Add("Mimi");
            // The analytics events are the player's play history.
            Ziradodu.Platform.Analytics.GameAnalytics.Initialize(folder);
            Ziradodu.Platform.Analytics.GameAnalytics.NewProgressionEvent(Ziradodu.Platform.Analytics.ProgressionType.Started, "Chapter 1", "1-1");
            Ziradodu.Platform.Analytics.GameAnalytics.Shutdown();
            // Open files, so the databases' log and index files are there too.
            Assert.Equal(files, Files().Count());
            // Readable sees only files that exist, so the exact count before it is what catches
            // one that was never made.
            Assert.Empty(Readable(Files()));
        }
    }

    /// <summary>
    /// Evaluated lazily, so each enumeration looks at the disk again. Of the eleven names a first
    /// run makes ten; the ".previous" copy of the game database comes with the second.
    /// </summary>
    private IEnumerable<string> Files() => new[]
    {
        Path.Combine(RestDatabaseService.Folder, RestDatabaseStore.FileName),
        Path.Combine(RestDatabaseService.Folder, RestDatabaseStore.FileName + "-wal"),
        Path.Combine(RestDatabaseService.Folder, RestDatabaseStore.FileName + "-shm"),
        Path.Combine(RestDatabaseService.Folder, ServiceCertificate.FileName),
        GameServerStore.FileName, GameServerStore.FileName + "-wal", GameServerStore.FileName + "-shm", GameServerStore.FileName + ".previous",
        LocalAccountStore.FileName, GameServerSettings.FileName, Ziradodu.Platform.Analytics.GameAnalytics.FileName,
    }.Where(f => File.Exists(Path.Combine(folder, f)));

    /// <summary>The files, with their modes, that anyone but their owner may read or write.</summary>
    private IEnumerable<string> Readable(IEnumerable<string> files) =>
        files.Select(f => (f, mode: ModeOf(Path.Combine(folder, f)))).Where(f => f.mode != OwnerOnlyFile.Mode).Select(f => $"{f.f} {f.mode}");

    /// <summary>
    /// On Windows this gives the expected mode for any path, so there only the file counts are
    /// really tested.
    /// </summary>
    private static UnixFileMode ModeOf(string path)
    {
        if (OperatingSystem.IsWindows()) return OwnerOnlyFile.Mode;
        return File.GetUnixFileMode(path);
    }

    [Fact]
    public async Task The_databases_their_logs_the_certificate_the_accounts_list_the_settings_and_the_analytics_are_made_owner_only()
    {
        await StartEverything(10);
        // Checked once more with everything closed, as the check inside StartEverything ran while
        // the files were open.
        Assert.Empty(Readable(Files()));
    }

    [Fact]
    public async Task Files_an_older_build_left_readable_to_others_are_narrowed_when_next_opened()
    {
        await StartEverything(10);
        if (OperatingSystem.IsWindows()) return;
        // Adds read access for the group and others to each file left after closing; one that the
        // next run did not narrow would be named by Readable.
        foreach (var file in Files().ToArray()) File.SetUnixFileMode(Path.Combine(folder, file), OwnerOnlyFile.Mode | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // The second start also keeps the game database as it found it, as the copy from before the start.
        await StartEverything(11);
    }

    /// <summary>Starts each service on the folder once more, as <see cref="StartEverything"/> does, and takes the folder's lock.</summary>
    private async Task StartAgain()
    {
        await using (var service = await RestDatabaseService.StartAsync(new RestDatabaseOptions { dataFolder = folder }))
        {
            service.Insert("Quest", new Dictionary<object, object?> { ["UserID"] = "v", ["GroupID"] = (short)2 });
            using var server = new LocalGameServer(folder, new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)));
            // Saved explicitly, so that this run writes to the settings file's place too.
            server.Settings.Save(folder);
            new LocalAccountStore(folder).Add("Momo");
            Ziradodu.Platform.Analytics.GameAnalytics.Initialize(folder);
            Ziradodu.Platform.Analytics.GameAnalytics.NewProgressionEvent(Ziradodu.Platform.Analytics.ProgressionType.Started, "Chapter 1", "1-2");
            Ziradodu.Platform.Analytics.GameAnalytics.Shutdown();
            // Covers the cases where the lock file itself was replaced: the lock must still be
            // obtainable.
            using var held = DataFolderLock.TryAcquire(folder);
            Assert.NotNull(held);
        }
    }

    [Theory]
    [InlineData(GameServerStore.FileName, false)]
    [InlineData(GameServerStore.FileName, true)]
    [InlineData(Ziradodu.Platform.Analytics.GameAnalytics.FileName, false)]
    [InlineData(Ziradodu.Platform.Analytics.GameAnalytics.FileName, true)]
    [InlineData(GameServerSettings.FileName, false)]
    [InlineData(GameServerSettings.FileName, true)]
    [InlineData(LocalAccountStore.FileName, true)]
    [InlineData(DataFolderLock.FileName, false)]
    [InlineData(DataFolderLock.FileName, true)]
    [InlineData("rest/" + RestDatabaseStore.FileName, false)]
    [InlineData("rest/" + RestDatabaseStore.FileName, true)]
    public async Task A_link_or_a_hard_link_in_a_files_place_is_set_aside_and_what_it_reaches_is_neither_written_nor_narrowed(string file, bool hard)
    {
        if (OperatingSystem.IsWindows()) return;
        await StartEverything(10);
        // Takes and releases the lock once so that its file exists, because the copy below needs a
        // file at each tested path.
        using (DataFolderLock.TryAcquire(folder)) { }
        // Exchanges the "rest/" of the test data for the service's own folder name.
        var name = file.Replace("rest/", RestDatabaseService.Folder + "/");
        var path = Path.Combine(folder, name);
        using var outside = new TempFolder("dovozovo-outside");
        var victim = outside.Combine("victim");
        // The victim is a copy of the real file, so a service that followed the link would find
        // content it can open and write to.
        File.Copy(path, victim);
        var wide = OwnerOnlyFile.Mode | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(victim, wide);
        var bytes = File.ReadAllBytes(victim);
        File.Delete(path);
        // Only the databases have these two; File.Delete passes over a missing file, so the other
        // cases are unaffected.
        foreach (var log in new[] { "-wal", "-shm" }) File.Delete(path + log);
        // A hard link shares the victim's content and mode but looks like an ordinary file, so a
        // write or a mode change made through either kind of link would show in the comparison of
        // bytes and mode below.
        if (hard)
            using (var ln = System.Diagnostics.Process.Start("ln", new[] { victim, path })) ln.WaitForExit();
        else File.CreateSymbolicLink(path, victim);
        using var capture = new LogCapture();

        await StartAgain();

        Assert.Equal(bytes, File.ReadAllBytes(victim));
        Assert.Equal(wide, File.GetUnixFileMode(victim));
        // Set aside; or, for a file written whole beside its place and renamed over it, replaced by a file of its own.
        Assert.True(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*-*").Length > 0
                    || (File.Exists(path) && DataFile.WriteRefusal(path) == null), $"{file} is still {DataFile.WriteRefusal(path)}");
    }

    [Fact]
    public void A_pipe_or_a_device_in_a_files_place_is_set_aside_not_written_into()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(folder);
        using var log = new LogCapture();
        var analytics = Path.Combine(folder, Ziradodu.Platform.Analytics.GameAnalytics.FileName);
        UnfitFile.Make(analytics, UnfitFile.Pipe);
        // Opened for writing, a pipe waits for a reader for ever: it is moved aside and the event goes to a new file.
        var writing = new Thread(() =>
        {
            Ziradodu.Platform.Analytics.GameAnalytics.Initialize(folder);
            Ziradodu.Platform.Analytics.GameAnalytics.NewProgressionEvent(Ziradodu.Platform.Analytics.ProgressionType.Started, "Chapter 1", "1-1");
            Ziradodu.Platform.Analytics.GameAnalytics.Shutdown();
        })
        { IsBackground = true };
        writing.Start();
        // Written on a thread of its own so that a blocked write fails the test after 30 seconds
        // instead of hanging it; being a background thread, it cannot keep the process alive
        // either.
        Assert.True(writing.Join(TimeSpan.FromSeconds(30)), "the event was written into the pipe");
        Assert.True(log.Contains("was a pipe", LogType.Error));
        // Finding the event at the same path shows that an ordinary file now stands where the pipe
        // was.
        Assert.Contains("1-1", File.ReadAllText(analytics));

        var store = Path.Combine(folder, "written.json");
        UnfitFile.Make(store, UnfitFile.FullDevice);
        OwnerOnlyFile.WriteAllText(store, "{}");
        Assert.Equal("{}", File.ReadAllText(store));
        // Exactly one entry was set aside, and it is still a special file: the device entry itself
        // was moved, not its content copied.
        Assert.Equal(DataFile.Kind.Special, DataFile.KindOf(Assert.Single(Directory.GetFileSystemEntries(folder, "written.json.set-aside-*"))));
    }
}
