namespace Ziradodu.Engine.Tests.Platform;

public class ApplicationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksAreOpened(string url, bool opened)
    {
        Application.OpenURL(url);
        // A refused address must simply be missing from the platform's list. OpenURL may not throw
        // for it, not even for an empty string.
        Assert.Equal(opened, host.platform.openedUrls.Contains(url));
    }

    [Fact]
    public void TheDeviceIdIsStableAndKeptInTheDataFolder()
    {
        SystemInfo.deviceUniqueIdentifier = null!;
        var id = SystemInfo.deviceUniqueIdentifier;
        Assert.Equal(32, id.Length);
        // Null is assigned again before the second read, so the getter has to come up with the
        // same 32 characters anew.
        SystemInfo.deviceUniqueIdentifier = null!;
        Assert.Equal(id, SystemInfo.deviceUniqueIdentifier);
        Assert.True(File.Exists(Path.Combine(host.dataDirectory, "device-id")));
    }

    [Fact]
    public void TheClipboardGoesThroughThePlatform()
    {
        Application.systemCopyBuffer = "gamer-123";
        Assert.Equal("gamer-123", host.platform.Clipboard);
    }
}
