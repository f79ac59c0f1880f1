using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The pushes of changed tables: periodic, immediate and all at once, plus the full fetch and the insert of
/// missing rows. A push that fails marks its table again, so the change goes out with the next push.
/// </summary>
public partial class PlayerData
{
    private const float LastPlayStampIntervalInSeconds = 30f;

    /// <summary>Tables whose server row was read into the running profile, or made by it, this session.</summary>
    private readonly HashSet<ServerTableType> restoredFromServer = new();
    private readonly HashSet<ServerTableType> heldBackLogged = new();

    /// <summary>
    /// When the device store could not be read and was set aside, the profile in memory is a fresh one's defaults,
    /// not the player's: a server row it has not taken in is the player's real progress, and pushing over it would
    /// lose that for good. Such a row is left alone until it is restored (the start screen offers the cloud data).
    /// </summary>
    private bool HoldsBackOverLostStore(ServerTableType table, string name)
    {
        if (!PlayerPrefs.wasSetAside || restoredFromServer.Contains(table)) return false;
        if (heldBackLogged.Add(table))
            Debug.LogWarning($"[sync] the device store was unreadable and set aside; the server's {name} row is kept as it is, not overwritten by a fresh profile");
        return true;
    }

    /// <summary>
    /// Pushes the changed tables one a frame: building a large table's row and writing it takes a few milliseconds,
    /// and all of them in one frame would stall it. A table changed again before its turn goes out as it is then.
    /// </summary>
    public async Task TryUpdateAllDataToServerDB()
    {
        var pushed = false;
        foreach (var table in activeTableTypes.ToArray())
        {
            if (!GetIsAnyLocalDataChanged(table)) continue;
            if (pushed) await EngineTask.NextFrame();
            if (!IsAlive(this) || !GetIsAnyLocalDataChanged(table)) continue;
            SetIsAnyLocalDataChanged(table, false);
            _ = PushAndRemark(table);
            pushed = true;
        }
    }

    private async Task PushAndRemark(ServerTableType table)
    {
        if (!await TryUpdateDataToServerDB(table)) SetIsAnyLocalDataChanged(table, true);
    }

    public async Task<bool> TryUpdateDataToServerDB(ServerTableType table)
    {
        var name = GetTableNameInString(table);
        try
        {
            var result = GetBackndResultWrapper(table);
            if (result == null || !result.IsSuccess)
            {
                LogServerDB(name, "TryUpdateDataToServerDB()   -->   Not yet Fetch Data from server, Fetching data from Server...");
                await GetMyDataFromServerDB(table, false, fetched =>
                {
                    if (isDebugDatabase) LogServerDB(name, string.Format("TryUpdateDataToServerDB() --> Set New Result After Fetch Data, IsSuccess() == {0}", fetched?.IsSuccess));
                });
                result = GetBackndResultWrapper(table);
                LogServerDB(name, "TryUpdateDataToServerDB()   -->   FINISHED Fetching data from Server");
            }
            bool pushed;
            if (CheckDataExistInBackndResultWrapper(result) && HoldsBackOverLostStore(table, name))
            {
                return false;
            }
            if (CheckDataExistInBackndResultWrapper(result))
            {
                pushed = await UpdateDataToServerDB(table, false);
                GetBackndResultWrapper(table)?.Reset();
            }
            else
            {
                pushed = await InsertDataToServerDB(table, false);
            }
            if (isDebugDatabase) LogServerDB(ServerDBAction.Update, name, pushed, string.Format("TryUpdateDataToServerDB()   -->   Trying to Update Data to Server DB with isSuccess = {0}", pushed));
            return pushed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogServerDB(ServerDBAction.Update, name, false, string.Format("TryUpdateDataToServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }

    public async Task<bool> TryUpdateDataToServerDBImmediately(ServerTableType table)
    {
        var pushed = await TryUpdateDataToServerDB(table);
        LogServerDB(ServerDBAction.Update, GetTableNameInString(table), pushed,
            string.Format("TryUpdateDataToServerDBImmediately()   -->   Immediately Update Data to Server DB, with isSuccess = {0}", pushed));
        return pushed;
    }

    /// <summary>
    /// The flags stay set, so the next periodic push sends each table once more. True when every table went out;
    /// a table that failed is still pushed by the next periodic push, but the caller learns that not all arrived.
    /// </summary>
    public async Task<bool> UpdateAllDataToServerDB()
    {
        var allPushed = true;
        foreach (var table in activeTableTypes.ToArray())
        {
            SetIsAnyLocalDataChanged(table, true);
            if (!await TryUpdateDataToServerDB(table)) allPushed = false;
        }
        return allPushed;
    }

    public async Task<bool> TryGetAllMyDataFromServerDB()
    {
        foreach (var table in activeTableTypes.ToArray())
        {
            if (await GetMyDataFromServerDB(table, true, null)) continue;
            LogServerDB(ServerDBAction.Get, GetTableNameInString(table), string.Format("Error: at TryGetAllMyDataFromServerDB() on table = {0}", table));
            return false;
        }
        return true;
    }

    /// <summary>Only on a device without a saved game: rows that exist are restored, missing ones are created.</summary>
    public async Task TryInsertAllDataToServerDB()
    {
        if (!string.IsNullOrWhiteSpace(lastPlayDateTimeInString) || !isServerDBEnabled) return;
        foreach (var table in activeTableTypes.ToArray()) await InsertDataToServerDB(table, true);
    }

    /// <summary>
    /// On a device with a saved game the load marks the tables it writes, and the first push sends them; a table
    /// with nothing written yet (no gear, companion or skill unlocked) stays unmarked. Where the server's copy was
    /// rebuilt or started empty, such a row would stay missing until the player changed it: it is made now from
    /// the device's values, only where the server answered that it holds none, so no row is ever overwritten.
    /// </summary>
    public async Task InsertUnmarkedMissingRowsToServerDB()
    {
        if (!isServerDBEnabled) return;
        foreach (var table in activeTableTypes.ToArray())
            if (!GetIsAnyLocalDataChanged(table)) await InsertDataToServerDB(table, false);
    }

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
