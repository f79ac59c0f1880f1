using Ziradodu.Engine;
using Ziradodu.Engine.Raylib;
using Ziradodu.Engine.Raylib.Audio;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Runs the game in a desktop window, with sound when a device opens.</summary>
internal static class WindowHost
{
    public static int Run(EngineLoop loop, GameOptions options, Action? windowOpened = null)
    {
        AudioSettings.device = RaylibAudioDevice.Open();
        var host = new RaylibHost(loop, new RaylibHostOptions());
        return host.Run(options.frames, options.screenshotPath, windowOpened);
    }
}
