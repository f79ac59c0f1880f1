namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The pushes of changed tables, the full fetch and the insert of missing rows, made by
/// <see cref="ProfileServerMirror"/>, and the timers that drive the periodic push and the last-play stamp.
/// </summary>
public partial class PlayerData
{
    private const float LastPlayStampIntervalInSeconds = 30f;

    public Task TryUpdateAllDataToServerDB() => Mirror.PushChanged();

    public Task<bool> TryUpdateDataToServerDB(ServerTableType table) => Mirror.Push(table);

    public Task<bool> TryUpdateDataToServerDBImmediately(ServerTableType table) => Mirror.PushNow(table);

    /// <summary>Every table once more; true when every one went out (a failed one goes with the next periodic push).</summary>
    public Task<bool> UpdateAllDataToServerDB() => Mirror.PushAll();

    public Task<bool> TryGetAllMyDataFromServerDB() => Mirror.FetchAll();

    /// <summary>Only on a device without a saved game: rows that exist are restored, missing ones are created.</summary>
    public Task TryInsertAllDataToServerDB() => Mirror.InsertAll();

    /// <summary>On a device with a saved game, the rows of unmarked tables the server holds none of are made.</summary>
    public Task InsertUnmarkedMissingRowsToServerDB() => Mirror.InsertUnmarkedMissing();

    /// <summary>Safe to call again: the running timers are replaced, never doubled.</summary>
    public void StartInvokeRepeatingMethods()
    {
        CancelInvoke(nameof(StampLastPlayTime));
        CancelInvoke(nameof(PushChangedTables));
        InvokeRepeating(nameof(StampLastPlayTime), LastPlayStampIntervalInSeconds, LastPlayStampIntervalInSeconds);
        InvokeRepeating(nameof(PushChangedTables), updateToServerDBIntervalInSeconds, updateToServerDBIntervalInSeconds);
    }

    // The stamp moves with the clock, so the next start counts time away from when this run last ran.
    private void StampLastPlayTime() => UpdateCurLastPlayDateTime(true);

    private void PushChangedTables() => _ = TryUpdateAllDataToServerDB();
}
