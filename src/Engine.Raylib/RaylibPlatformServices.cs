using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Links open in the desktop's browser: the URL goes to the opener as one argument, never through a shell, so no
/// character in it can start anything else. The clipboard is the window's.
/// </summary>
internal sealed class RaylibPlatformServices : IPlatformServices
{
    public bool quitRequested { get; private set; }

    public void OpenURL(string url)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(url);
            }
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"[app] could not open a link: {e.Message}");
        }
    }

    public string Clipboard
    {
        get => RL.GetClipboardText_() ?? string.Empty;
        set => RL.SetClipboardText(value ?? string.Empty);
    }

    public void Quit() => quitRequested = true;
}
