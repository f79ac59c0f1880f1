using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The "[ServerDB]" lines of the server copy; written only while isDebugDatabase is set.</summary>
public partial class PlayerData
{
    private static string Note(string? note) => string.IsNullOrWhiteSpace(note) ? string.Empty : "   -->   <color=cyan>" + note + "</color>";

    // Each form returns before building its line when the lines are off: a push of one table asks for a dozen.
    public void LogServerDB(ServerDBAction action, string table, bool isSuccess, string? note = null)
    {
        if (isDebugDatabase) WriteServerLog("<color=magenta>[ServerDB] " + action + " <color=cyan>" + table + "</color> <color=" + (isSuccess ? "green" : "red") + ">" +
                       (isSuccess ? "SUCCESS" : "FAILED") + "</color>" + Note(note) + "</color>");
    }

    public void LogServerDB(ServerDBAction action, string table, string? note)
    {
        if (isDebugDatabase) WriteServerLog("<color=magenta>[ServerDB] " + action + " <color=cyan>" + table + "</color> " + Note(note) + "</color>");
    }

    public void LogServerDB(string table, string? note)
    {
        if (isDebugDatabase) WriteServerLog("<color=magenta>[ServerDB] <color=cyan>" + table + "</color> --> " + Note(note) + "</color>");
    }

    public void LogServerDB(string? note)
    {
        if (isDebugDatabase) WriteServerLog("<color=magenta>[ServerDB] " + Note(note) + "</color>");
    }

    private void WriteServerLog(string line)
    {
        if (!isDebugDatabase) return;
        var log = ServiceLocator.Get<InternalDebug>();
        if (log != null) log.Message(line, InternalDebug.LogLevel.Log);
        else Debug.Log(line);
    }
}
