namespace Ziradodu.Engine;

/// <summary>What the host offers beyond drawing: links, clipboard, quitting. The headless host records calls.</summary>
public interface IPlatformServices
{
    void OpenURL(string url);

    /// <summary>Opens the link and says whether the desktop took it; a host that cannot tell says yes.</summary>
    bool TryOpenURL(string url)
    {
        OpenURL(url);
        return true;
    }

    string Clipboard { get; set; }
    void Quit();
}

/// <summary>Used headless: nothing leaves the process, every call is remembered for tests.</summary>
public sealed class RecordingPlatformServices : IPlatformServices
{
    public readonly List<string> openedUrls = new();
    public bool quitRequested;
    /// <summary>Stands for a desktop with no program for links: every link is refused.</summary>
    public bool refuseLinks;
    public string Clipboard { get; set; } = string.Empty;
    public void OpenURL(string url) => TryOpenURL(url);

    public bool TryOpenURL(string url)
    {
        if (refuseLinks) return false;
        openedUrls.Add(url);
        return true;
    }

    public void Quit() => quitRequested = true;
}
