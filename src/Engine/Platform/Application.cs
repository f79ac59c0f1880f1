namespace Ziradodu.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer, Headless }

/// <summary>Facts about the running game and the host's services.</summary>
public static class Application
{
    private static IPlatformServices services = new RecordingPlatformServices();
    private static string? dataPath;

    public static IPlatformServices platformServices
    {
        get => services;
        set => services = value ?? new RecordingPlatformServices();
    }

    public static string version { get; set; } = "1.0.0";
    public static string identifier { get; set; } = "com.ziradodu.dovozovo";
    public static string productName { get; set; } = "Dovozovo";
    public static int targetFrameRate { get; set; } = 60;
    public static bool isPlaying { get; internal set; }
    public static bool isFocused { get; internal set; } = true;
    public static bool isQuitting { get; internal set; }
    public static RuntimePlatform platform { get; set; } = OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    public static string systemLanguage { get; set; } = "English";

    /// <summary>
    /// The user data folder: $XDG_DATA_HOME (or ~/.local/share) plus the game's folder, unless the host
    /// set another (--data-dir). Created on first use.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            dataPath ??= DefaultDataPath();
            OwnerOnlyFile.CreateFolder(dataPath);
            return dataPath;
        }
        set => dataPath = value;
    }

    public static string systemCopyBuffer
    {
        get => services.Clipboard;
        set => services.Clipboard = value ?? string.Empty;
    }

    public static void OpenURL(string url) => TryOpenURL(url);

    /// <summary>Opens a web or mail link; false when there was none, it was refused, or the desktop could not open it.</summary>
    public static bool TryOpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        // Only web and mail links leave the game; anything else could start a program on the desktop.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Debug.LogWarning($"[app] refused to open a link with an unsupported scheme");
            return false;
        }
        return services.TryOpenURL(url);
    }

    public static void Quit()
    {
        isQuitting = true;
        services.Quit();
    }

    private static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Ziradodu", productName);
    }
}
