using Services.TheBackend;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// What the server copy needs from its profile around the rows: whether the server is used and for which tables,
/// whether the profile is still there after a frame's wait, whether the device holds a saved game, and the log.
/// </summary>
internal interface IServerCopyHost
{
    bool IsDebugDatabase { get; }

    bool IsServerDBEnabled { get; }

    IReadOnlyList<ServerTableType> ActiveTables { get; }

    /// <summary>False once the profile was destroyed: a push waiting for its frame stops there.</summary>
    bool IsAlive { get; }

    /// <summary>True when the device holds a saved game (a last-play stamp); only a device without one restores or makes every row at the load.</summary>
    bool HasSavedGame { get; }

    /// <summary>The condition set sent with a table update; a new empty one before every update.</summary>
    BackndWhere ServerUpdateWhere { get; set; }

    void LogServerDB(ServerDBAction action, string table, bool isSuccess, string? note = null);

    void LogServerDB(ServerDBAction action, string table, string? note);

    void LogServerDB(string table, string? note);
}
