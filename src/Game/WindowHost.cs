using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game;

/// <summary>Runs the game in a desktop window.</summary>
internal static class WindowHost
{
    public static int Run(EngineLoop loop, GameOptions options)
    {
        Debug.LogWarning("the window host is not built yet; running without a window");
        for (var i = 0; i < (options.frames ?? 60); i++) loop.Step(1f / 60f);
        loop.RaiseQuit();
        return 0;
    }
}
