using Ziradodu.Engine;
using Ziradodu.Engine.Raylib;
using Ziradodu.Engine.Raylib.Audio;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Runs the game in a desktop window, with sound when a device opens.</summary>
internal static class WindowHost
{
    /// <summary>Runs the loop <paramref name="takeLoop"/> gives once the window is open.</summary>
    public static int Run(Func<EngineLoop?> takeLoop, GameOptions options, Action? windowOpened = null)
    {
        // The sound device opens on its own thread while the window opens; nothing plays before the first scene is
        // built, and that waits for it.
        IAudioDevice? device = null;
        var audio = StartThread.Run("sound device", () => device = RaylibAudioDevice.Open());
        var host = new RaylibHost(takeLoop, new RaylibHostOptions { reportMemory = options.reportMemory, reportFrames = options.reportFrames });
        try
        {
            return host.Run(options.frames, options.screenshotPath, () =>
            {
                audio.GetAwaiter().GetResult();
                AudioSettings.device = device!;
                windowOpened?.Invoke();
            });
        }
        finally
        {
            // A window that never opened still waits for the device, so the process does not end under its set-up.
            audio.Wait();
        }
    }
}
