using System.Text;
using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// Where the web request layer writes its lines. The game's log service is not part of this build yet,
/// so a host (or a test) may route lines through <see cref="sink"/>; without one they go to the engine log.
/// </summary>
internal static class WebRequestLog
{
    /// <summary>Receives the composed line and whether it is a warning.</summary>
    internal static Action<object, bool>? sink;

    public static void Write(StringBuilder line, bool warning)
    {
        var target = sink;
        if (target != null) target(line, warning);
        else if (warning) Debug.LogWarning(line);
        else Debug.Log(line);
    }
}
