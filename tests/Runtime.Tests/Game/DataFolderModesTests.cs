namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>What the game makes in its data folder stays its owner's alone, whatever file-creation mask it starts under.</summary>
[Collection("child process: the game refuses to start")]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderModesTests : IDisposable
{
    private readonly TempFolder root = new("dovozovo-modes");

    public void Dispose() => root.Dispose();

    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Runs the game under umask 000 until its services are up, then ends it as a terminal would.</summary>
    private static void RunOpenToAll(string folder)
    {
        using var game = new GameProcess($"--headless --frames 100000000 --data-dir \"{folder}\"", through: "umask 000; exec");
        Assert.True(game.WaitForLine("the local service listens on"), game.Output + game.Errors);
        Assert.True(game.WaitForLine("first frame run"), game.Errors);
        game.Signal(15);
        Assert.Equal(0, game.WaitForExit(30_000));
    }

    /// <summary>Every entry under the folder (and the folder) whose mode lets anyone but its owner in.</summary>
    private static List<string> OpenToOthers(string folder, string top) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder)
            .Where(e => new FileInfo(e).LinkTarget == null)
            .Select(e => (e, mode: File.GetUnixFileMode(e), wanted: Directory.Exists(e) ? FolderMode : FileMode))
            .Where(x => (x.mode & ~x.wanted) != 0)
            .Select(x => $"{Path.GetRelativePath(top, x.e)} {x.mode}").ToList();

    [Fact]
    public void Under_any_umask_the_folders_the_game_makes_and_every_file_and_set_aside_copy_are_its_owners_alone()
    {
        // Folders the game has to make, two levels of them.
        var data = Path.Combine(root.path, "made", "by-the-game", "data");
        RunOpenToAll(data);
        Assert.Empty(OpenToOthers(Path.Combine(root.path, "made"), root.path));

        // Damage that gets set aside, left open to all as an older build or another program might have.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ not json");
        File.Delete(Path.Combine(data, "game-server-settings.json"));
        Directory.CreateDirectory(Path.Combine(data, "game-server-settings.json"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(data, "*", SearchOption.AllDirectories).Append(data))
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? (UnixFileMode)0b111_111_111 : (UnixFileMode)0b110_110_110);
        File.SetUnixFileMode(data, FolderMode);

        RunOpenToAll(data);
        Assert.Single(Directory.GetFiles(data, "prefs.json.corrupt-*"));
        Assert.Single(Directory.GetDirectories(data, "game-server-settings.json.damaged-*"));
        Assert.Empty(OpenToOthers(data, root.path));
    }
}
