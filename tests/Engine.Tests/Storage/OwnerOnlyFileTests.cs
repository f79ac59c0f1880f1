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

    private static UnixFileMode ModeOf(string path)
    {
        if (OperatingSystem.IsWindows()) return OwnerOnlyFile.Mode;
        return File.GetUnixFileMode(path);
    }

    private static void MakeReadableToAll(string path)
    {
        File.WriteAllText(path, "left by an older build");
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
        if (olderFileThere) MakeReadableToAll(PlayerPrefs.path + ".tmp");
        PlayerPrefs.SetString("nickname", "Mimi");
        Assert.True(PlayerPrefs.Save());
        Assert.Equal(OwnerOnlyFile.Mode, ModeOf(PlayerPrefs.path));
    }
}
