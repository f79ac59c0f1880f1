/*
 * Sends a line to the game's InternalDebug when the locator yields a living one, and otherwise to
 * the engine's Debug at the matching level.
 */
using System.Runtime.CompilerServices;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>The services' log lines: through the game's log when it is there, with the calling member's name.</summary>
internal static class ServicesLog
{
    /// <summary>
    /// The compiler fills member, path and line at the call site, so a wrapper has to pass its own
    /// caller's name on.
    /// </summary>
    public static void Write(string text, InternalDebug.LogLevel level = InternalDebug.LogLevel.Log,
        [CallerMemberName] string member = "", [CallerFilePath] string path = "", [CallerLineNumber] int line = 0)
    {
        var log = ServiceLocator.Get<InternalDebug>();
        if (EngineObject.IsAlive(log))
        {
            log!.Message(text, level, member, path, line);
            return;
        }
        switch (level)
        {
            case InternalDebug.LogLevel.Error: Debug.LogError(text); break;
            case InternalDebug.LogLevel.Warning: Debug.LogWarning(text); break;
            default: Debug.Log(text); break;
        }
    }
}
