namespace Ziradodu.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer, Headless }

/// <summary>Facts about the running game and the host's services.</summary>
public static class Application
{
    /// <summary>What this part of the engine keeps for one world; the loop's engine state owns it.</summary>
    internal sealed class State
    {
        internal string? dataPath;
        internal int targetFrameRate = 60;
        internal bool isPlaying;
        internal bool isFocused = true;
        internal bool isQuitting;
        internal RuntimePlatform platform = OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    }

    private static State S => EngineState.current.application;

    private static IPlatformServices services { get => servicesSlot.value; set => servicesSlot.value = value; }
    private static readonly WorldSlot<IPlatformServices> servicesSlot = new(() => new RecordingPlatformServices());

    public static IPlatformServices platformServices
    {
        get => services;
        set => services = value ?? new RecordingPlatformServices();
    }

    [ProcessWide("the build's version, the same for every world")]
    public static string version { get; set; } = "1.0.0";
    [ProcessWide("the build's identifier, the same for every world")]
    public static string identifier { get; set; } = "com.ziradodu.dovozovo";
    [ProcessWide("the build's name, the same for every world")]
    public static string productName { get; set; } = "Dovozovo";
    public static int targetFrameRate { get => S.targetFrameRate; set => S.targetFrameRate = value; }
    public static bool isPlaying { get => S.isPlaying; internal set => S.isPlaying = value; }
    public static bool isFocused { get => S.isFocused; internal set => S.isFocused = value; }
    public static bool isQuitting { get => S.isQuitting; internal set => S.isQuitting = value; }
    public static RuntimePlatform platform { get => S.platform; set => S.platform = value; }
    [ProcessWide("the machine's language, the same for every world")]
    public static string systemLanguage { get; set; } = "English";

    /// <summary>
    /// The user data folder: $XDG_DATA_HOME (or ~/.local/share) plus the game's folder, unless the host
    /// set another (--data-dir). Created on first use.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            S.dataPath ??= DefaultDataPath();
            OwnerOnlyFile.CreateFolder(S.dataPath);
            return S.dataPath;
        }
        set => S.dataPath = value;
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
