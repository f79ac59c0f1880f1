using System.Text;
using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// Where the web request layer writes its lines: the game's log service when one is registered, which
/// applies its own switches, otherwise the engine log.
/// </summary>
internal static class WebRequestLog
{
    public static void Write(StringBuilder line, bool warning)
    {
        var log = ServiceLocator.Get<InternalDebug>();
        if (log != null) log.CustomMessage(line, warning ? InternalDebug.LogLevel.Warning : InternalDebug.LogLevel.Log);
        else if (warning) Debug.LogWarning(line);
        else Debug.Log(line);
    }
}
