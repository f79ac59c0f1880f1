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
            Assert.Empty(Readable(Files()));
        }
    }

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

    private static UnixFileMode ModeOf(string path)
    {
        if (OperatingSystem.IsWindows()) return OwnerOnlyFile.Mode;
        return File.GetUnixFileMode(path);
    }

    [Fact]
    public async Task The_databases_their_logs_the_certificate_the_accounts_list_the_settings_and_the_analytics_are_made_owner_only()
    {
        await StartEverything(10);
        Assert.Empty(Readable(Files()));
    }

    [Fact]
    public async Task Files_an_older_build_left_readable_to_others_are_narrowed_when_next_opened()
    {
        await StartEverything(10);
        if (OperatingSystem.IsWindows()) return;
        foreach (var file in Files().ToArray()) File.SetUnixFileMode(Path.Combine(folder, file), OwnerOnlyFile.Mode | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // The second start also keeps the game database as it found it, as the copy from before the start.
        await StartEverything(11);
    }

    [Fact]
    public void A_pipe_or_a_device_in_a_files_place_is_refused_not_written_into()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(folder);
        using var log = new LogCapture();
        var analytics = Path.Combine(folder, Ziradodu.Platform.Analytics.GameAnalytics.FileName);
        UnfitFile.Make(analytics, UnfitFile.Pipe);
        // Opened for writing, a pipe waits for a reader for ever: the event is lost with a warning instead.
        var writing = new Thread(() =>
        {
            Ziradodu.Platform.Analytics.GameAnalytics.Initialize(folder);
            Ziradodu.Platform.Analytics.GameAnalytics.NewProgressionEvent(Ziradodu.Platform.Analytics.ProgressionType.Started, "Chapter 1", "1-1");
            Ziradodu.Platform.Analytics.GameAnalytics.Shutdown();
        }) { IsBackground = true };
        writing.Start();
        Assert.True(writing.Join(TimeSpan.FromSeconds(30)), "the event was written into the pipe");
        Assert.True(log.Contains("a pipe, not a file", LogType.Warning));

        var store = Path.Combine(folder, "written.json");
        UnfitFile.Make(store, UnfitFile.FullDevice);
        Assert.Throws<DataFileRefusedException>(() => OwnerOnlyFile.WriteAllText(store, "{}"));
    }
}
