/*
 * Checks that OwnerOnlyFile gives a file its owner-only mode before anything is written, even
 * where a more readable file already stood, and that the preferences store ends up with the same
 * mode. Each test works in a subfolder of the headless host's data directory, which the
 * constructor makes before the test body runs. One helper sets up the readable older file and
 * another reads the mode back for the asserts. The refusal of links and pipes is tested on
 * NoFollowOpen directly, on Linux.
 */
namespace Ziradodu.Engine.Tests.Storage;

public sealed class OwnerOnlyFileTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string folder;

    public OwnerOnlyFileTests()
    {
        folder = Path.Combine(host.dataDirectory, "owner-only");
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Windows has no Unix mode bits to read, so the expected mode is handed back there: the mode
    /// asserts then pass by themselves and the content asserts still count.
    /// </summary>
    private static UnixFileMode ModeOf(string path)
    {
        if (OperatingSystem.IsWindows()) return OwnerOnlyFile.Mode;
        return File.GetUnixFileMode(path);
    }

    private static void MakeReadableToAll(string path)
    {
        File.WriteAllText(path, "left by an older build");
        // Set explicitly after the write, because the umask can narrow the mode a new file gets
        // but not one set this way.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, OwnerOnlyFile.Mode | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_is_owner_only_before_its_first_byte(bool olderFileThere)
    {
        // A temporary file that holds a key: readable to others for even a moment is too long.
        var path = Path.Combine(folder, "key.tmp");
        if (olderFileThere) MakeReadableToAll(path);
        using (var stream = OwnerOnlyFile.Create(path))
        {
            // Zero length shows that the mode is checked before any content, and that the older
            // file's text is already gone when Create returns.
            Assert.Equal(0, new FileInfo(path).Length);
            Assert.Equal(OwnerOnlyFile.Mode, ModeOf(path));
            stream.Write("secret"u8);
        }
        Assert.Equal("secret", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_preferences_store_is_written_owner_only(bool olderFileThere)
    {
        PlayerPrefs.path = Path.Combine(folder, PlayerPrefs.FileName);
        // The older file stands at the temporary path, so its wide mode must not be carried over
        // to the finished store.
        if (olderFileThere) MakeReadableToAll(PlayerPrefs.path + ".tmp");
        PlayerPrefs.SetString("nickname", "Mimi");
        Assert.True(PlayerPrefs.Save());
        Assert.Equal(OwnerOnlyFile.Mode, ModeOf(PlayerPrefs.path));
    }

    [Theory]
    [InlineData("a link to a file outside", false)]
    [InlineData("a link to a file outside", true)]
    [InlineData(UnfitFile.DanglingLink, false)]
    [InlineData(UnfitFile.Pipe, false)]
    [InlineData(UnfitFile.Pipe, true)]
    public void The_open_itself_refuses_a_link_or_a_pipe_put_in_the_files_place_after_the_look(string how, bool append)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var outside = new TempFolder("owner-only-outside");
        var victim = outside.Combine("victim.txt");
        File.WriteAllText(victim, "not the game's");
        var readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(victim, readable);
        var path = Path.Combine(folder, "prefs.json.tmp");
        if (how == "a link to a file outside") File.CreateSymbolicLink(path, victim);
        else UnfitFile.Make(path, how);

        // As the game's open, past the look that sets such an entry aside: it fails at once, writing nothing.
        Assert.Throws<IOException>(() => NoFollowOpen.Open(path, append)?.Dispose());
        // A truncating open through the link would have emptied this file, and the mode check
        // after it catches a change of rights made through the link.
        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(readable, File.GetUnixFileMode(victim));
    }

    [Fact]
    public void Files_opened_without_following_links_are_made_owner_only_written_whole_or_added_to()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        using (var stream = OwnerOnlyFile.Create(path)) stream.Write("one\n"u8);
        using (var stream = OwnerOnlyFile.Append(path)) stream.Write("two\n"u8);
        using (var stream = OwnerOnlyFile.Append(path)) stream.Write("three\n"u8);
        Assert.Equal("one\ntwo\nthree\n", File.ReadAllText(path));
        Assert.Equal(OwnerOnlyFile.Mode, ModeOf(path));
        // Five bytes go over the fourteen already there, so a write that did not cut the old
        // content would leave a tail behind.
        OwnerOnlyFile.WriteAllText(path, "whole");
        Assert.Equal("whole", File.ReadAllText(path));
    }
}
