namespace Ziradodu.Engine;

/// <summary>What the host offers beyond drawing: links, clipboard, quitting. The headless host records calls.</summary>
public interface IPlatformServices
{
    void OpenURL(string url);
    string Clipboard { get; set; }
    void Quit();
}

/// <summary>Used headless: nothing leaves the process, every call is remembered for tests.</summary>
public sealed class RecordingPlatformServices : IPlatformServices
{
    public readonly List<string> openedUrls = new();
    public bool quitRequested;
    public string Clipboard { get; set; } = string.Empty;
    public void OpenURL(string url) => openedUrls.Add(url);
    public void Quit() => quitRequested = true;
}
