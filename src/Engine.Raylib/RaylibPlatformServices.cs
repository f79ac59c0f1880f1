using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Links open in the desktop's browser: the URL goes to the opener as one argument, never through a shell, so no
/// character in it can start anything else. The clipboard is the window's.
/// </summary>
internal sealed class RaylibPlatformServices : IPlatformServices
{
    private const int OpenerVerdictMilliseconds = 300;

    public bool quitRequested { get; private set; }

    public void OpenURL(string url) => TryOpenURL(url);

    public bool TryOpenURL(string url)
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
            if (process == null) return OperatingSystem.IsWindows();
            // An opener with no program for the link gives up at once with a failure code; one that found a
            // program either hands over and exits cleanly or is still busy handing over. The wait is short, once
            // per tap on a link.
            if (!process.WaitForExit(OpenerVerdictMilliseconds) || process.ExitCode == 0) return true;
            Debug.LogWarning($"[app] the desktop found no program for the link (opener exit code {process.ExitCode})");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogWarning($"[app] could not open a link: {e.Message}");
            return false;
        }
    }

    public string Clipboard
    {
        get => RL.GetClipboardText_() ?? string.Empty;
        set => RL.SetClipboardText(value ?? string.Empty);
    }

    public void Quit() => quitRequested = true;
}
