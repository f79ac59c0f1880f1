/*
 * Starts the game as a child process with a chosen command line and judges it by its exit code and
 * error text: 2 with a stated reason where it refuses, 0 where it sets a bad lock file aside and
 * runs. The data folder, and the game's copy or linked folder where a test needs one, lie under
 * one temporary root that the constructor creates and Dispose gives up. Short runs go through
 * GameProcess.Run and return once the game has ended. Tests that need a live game hold a
 * GameProcess and wait for a line of its output before they act on it.
 */
using Xunit.Abstractions;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The game as a player starts it: what it cannot run with, it refuses at once with a reason.</summary>
[Collection("child process: the game refuses to start")]
public class GameStartRefusalTests : IDisposable
{
    private readonly TempFolder temp = new("dovozovo-start", create: false);
    private readonly ITestOutputHelper log;
    private string root => temp.path;

    public GameStartRefusalTests(ITestOutputHelper log)
    {
        this.log = log;
        Directory.CreateDirectory(root);
    }

    public void Dispose()
    {
        temp.Dispose();
    }

    /// <summary>
    /// Runs the game from its usual folder as the current user; tests that need another folder or
    /// user call GameProcess.Run themselves.
    /// </summary>
    private static (int code, string errors) RunGame(string arguments, bool withDisplay) =>
        GameProcess.Run(arguments, withDisplay);

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedWithExitCodeTwo()
    {
        var file = Path.Combine(root, "not-a-folder");
        File.WriteAllText(file, "");
        var (code, errors) = RunGame($"--headless --frames 5 --data-dir \"{file}\"", withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("is a file, not a folder", errors);
        // .NET prints these words when an exception escapes the program, so their absence shows
        // that the refusal was the game's own.
        Assert.DoesNotContain("Unhandled exception", errors);
    }

    [Theory]
    [InlineData(UnfitFile.Folder)]
    [InlineData(UnfitFile.DanglingLink)]
    [InlineData(UnfitFile.FullDevice)]
    public void WhatCannotBeALockInTheLockFilesPlaceIsSetAsideAndTheGameStarts(string what)
    {
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        var lockFile = Path.Combine(folder, Ziradodu.Engine.DataFolderLock.FileName);
        UnfitFile.Make(lockFile, what);

        var (code, errors) = RunGame($"--headless --frames 5 --data-dir \"{folder}\"", withDisplay: false);
        Assert.True(code == 0, errors);
        Assert.DoesNotContain("Unhandled exception", errors);
        // The kind passed in is also the wording expected in the message, except for the full
        // device, which the game reports as a character device.
        Assert.Contains($"game.lock was {(what == UnfitFile.FullDevice ? "a character device" : what)}", errors);
        Assert.Single(Directory.GetFileSystemEntries(folder, "game.lock.damaged-*"));
        // File.Exists is false for a folder, and a null LinkTarget rules out a symbolic link, so
        // something new must stand in the old one's place.
        Assert.True(File.Exists(lockFile) && new FileInfo(lockFile).LinkTarget == null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALockFileThisUserCannotOpenIsSetAsideOrTheFolderRefusedWithoutACrash(bool movable)
    {
        if (OperatingSystem.IsWindows() || GameProcess.AsNobody is not { } asNobody)
        {
            log.WriteLine("not run: only root on Linux can leave a file another user cannot open and start the game as that user");
            return;
        }
        // Mode 755: the other user may enter and read the root, without which neither the game's
        // copy nor the data folder below could be reached.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_101_101);
        if (GameProcess.CopyForAnotherUser(Path.Combine(root, "game"), asNobody, out var why) is not { } game)
        {
            log.WriteLine("not run: " + why);
            return;
        }
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        var lockFile = Path.Combine(folder, Ziradodu.Engine.DataFolderLock.FileName);
        File.WriteAllText(lockFile, "1\n");
        // Mode 600 lets only the owner open the file; the game, started as another user, cannot.
        File.SetUnixFileMode(lockFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (movable) Chown(folder);
        // Writable by all but sticky: nobody may add files, but not move root's lock file away.
        else File.SetUnixFileMode(folder, (UnixFileMode)0b1_111_111_111);

        var (code, errors) = GameProcess.Run($"--headless --frames 5 --data-dir \"{folder}\"", folder: game, through: asNobody);
        Assert.DoesNotContain("Unhandled exception", errors);
        if (movable)
        {
            // Renaming a file takes rights on its folder and not on the file, so the folder's new
            // owner can move the unreadable lock file away and start.
            Assert.True(code == 0, errors);
            Assert.Contains("game.lock was a file this user cannot open", errors);
            Assert.Single(Directory.GetFiles(folder, "game.lock.damaged-*"));
        }
        else
        {
            // The sticky bit lets only the file's owner, the folder's owner or root rename an
            // entry, so here the lock file cannot be moved and the folder is refused.
            Assert.Equal(2, code);
            Assert.Contains("cannot use the data folder", errors);
        }
    }

    /// <summary>
    /// Changes the owner of the folder alone: chown without -R leaves the lock file inside with its
    /// old owner and mode, which the test depends on.
    /// </summary>
    private static void Chown(string folder)
    {
        using var chown = System.Diagnostics.Process.Start("chown", $"65534:65534 \"{folder}\"")!;
        chown.WaitForExit();
    }

    [Fact]
    public void WithoutADisplayTheWindowIsNotAttempted()
    {
        // Neither --headless nor a display is given, so the game has nowhere to draw and must say
        // so.
        var (code, errors) = RunGame($"--frames 5 --data-dir \"{root}\"", withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("no display: run with --headless, or under a virtual screen (xvfb-run)", errors);
    }

    /// <summary>
    /// Enough frames that the game does not finish by itself while a test still needs it alive.
    /// </summary>
    private const string Forever = "--headless --frames 100000000";

    [Fact]
    public void ASecondGameOnAFolderInUseIsRefusedUntilTheFirstEndsEvenByACrash()
    {
        var folder = Path.Combine(root, "data");
        using var first = new GameProcess($"{Forever} --data-dir \"{folder}\"");
        // Waiting for the first frame makes sure the first game holds the folder before the second
        // one tries it.
        Assert.True(first.WaitForLine("first frame run"), first.Errors);

        var (code, errors) = RunGame($"--headless --frames 5 --data-dir \"{folder}\"", withDisplay: false);
        Assert.Equal(2, code);
        Assert.Contains("already running with this data folder", errors);
        Assert.False(first.HasExited, "the first game stopped");

        // Killing skips the game's own quit, so the folder must come free without any clean-up by
        // the game.
        first.Kill();
        // The using block gives the lock back before the next start; held any longer, it would
        // make the test itself the reason for a refusal.
        using (var free = Ziradodu.Engine.DataFolderLock.TryAcquire(folder)) Assert.NotNull(free);
        var (after, afterErrors) = RunGame($"--headless --frames 5 --data-dir \"{folder}\"", withDisplay: false);
        Assert.True(after == 0, afterErrors);
    }

    [Fact]
    public void TwoGamesWithTwoDataFoldersRunSideBySideEachWithItsOwnDatabaseService()
    {
        const string listening = "the local service listens on ";
        using var a = new GameProcess($"{Forever} --data-dir \"{Path.Combine(root, "a")}\"");
        // The second game starts only once the first one's service listens, so it has to come up
        // beside a service already running.
        Assert.True(a.WaitForLine(listening), a.Output + a.Errors);
        using var b = new GameProcess($"{Forever} --data-dir \"{Path.Combine(root, "b")}\"");
        Assert.True(b.WaitForLine(listening), b.Output + b.Errors);

        string Address(GameProcess game)
        {
            // The line may be in either stream, so both are searched; what follows the fixed
            // wording on that line is the address.
            var line = (game.Output + "\n" + game.Errors).Split('\n').First(l => l.Contains(listening));
            return line[(line.IndexOf(listening) + listening.Length)..].Trim();
        }
        Assert.NotEqual(Address(a), Address(b));
        Assert.True(a.WaitForLine("first frame run") && b.WaitForLine("first frame run"), a.Errors + b.Errors);
        Assert.DoesNotContain("did not start", a.Errors + b.Errors);
    }

    /// <summary>
    /// The first case leaves its bracket open because further detail may follow "malformed"; the
    /// others pin the whole reason.
    /// </summary>
    [Theory]
    [InlineData("Item_Armor_03", "cut short", "is broken (malformed")]
    [InlineData("Item_Armor_03", "missing", "is broken (it is missing)")]
    [InlineData("AI_Companion_Archer", "missing", "is broken (it is missing)")]
    [InlineData("Chapter_03_04", "a folder", "is broken (it is a folder)")]
    public void AHeadlessStartOnABrokenOrMissingContentFileEndsWithExitCodeTwoAndNamesTheFile(string name, string how, string said)
    {
        var game = Path.Combine(root, "game");
        // The linked game gets a content folder of its own, so files can be deleted there without
        // harming the content other tests run on.
        var content = GameProcess.LinkWithOwnContent(game);
        var file = Path.Combine(content, "data", name + ".json");
        // Read before the delete, because the "cut short" case writes the first 200 bytes back;
        // "missing" needs nothing beyond the delete.
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        if (how == "cut short") File.WriteAllBytes(file, bytes[..200]);
        else if (how == "a folder") Directory.CreateDirectory(file);

        var (code, errors) = GameProcess.Run($"--headless --frames 5 --data-dir \"{Path.Combine(root, "data")}\"", folder: game);
        Assert.Equal(2, code);
        Assert.Contains($"The content file content/data/{name}.json {said}", errors);
    }
}
