using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The pushes of changed tables: periodic, immediate and every table in turn, plus the full fetch and the insert
/// of missing rows. A push that fails marks its table again, so the change goes out with the next push.
/// </summary>
internal sealed partial class ProfileServerMirror
{
    /// <summary>
    /// Pushes the changed tables one a frame: building a large table's row and writing it takes a few milliseconds,
    /// and all of them in one frame would stall it. A table changed again before its turn goes out as it is then.
    /// </summary>
    internal async Task PushChanged()
    {
        var pushed = false;
        foreach (var table in host.ActiveTables.ToArray())
        {
            if (!IsChanged(table)) continue;
            if (pushed) await EngineTask.NextFrame();
            if (!host.IsAlive || !IsChanged(table)) continue;
            SetChanged(table, false);
            _ = PushAndRemark(table);
            pushed = true;
        }
    }

    private async Task PushAndRemark(ServerTableType table)
    {
        if (!await Push(table)) SetChanged(table, true);
    }

    internal async Task<bool> Push(ServerTableType table)
    {
        var name = PlayerData.GetTableNameInString(table);
        try
        {
            var result = GetResult(table);
            if (result == null || !result.IsSuccess)
            {
                host.LogServerDB(name, "TryUpdateDataToServerDB()   -->   Not yet Fetch Data from server, Fetching data from Server...");
                await Fetch(table, false, fetched =>
                {
                    if (host.IsDebugDatabase) host.LogServerDB(name, string.Format("TryUpdateDataToServerDB() --> Set New Result After Fetch Data, IsSuccess() == {0}", fetched?.IsSuccess));
                });
                result = GetResult(table);
                host.LogServerDB(name, "TryUpdateDataToServerDB()   -->   FINISHED Fetching data from Server");
            }
            bool pushed;
            if (HoldsRow(result) && HoldsBackOverLostStore(table, name))
            {
                return false;
            }
            if (HoldsRow(result))
            {
                pushed = await Update(table);
                GetResult(table)?.Reset();
            }
            else
            {
                pushed = await Insert(table, false);
            }
            if (host.IsDebugDatabase) host.LogServerDB(ServerDBAction.Update, name, pushed, string.Format("TryUpdateDataToServerDB()   -->   Trying to Update Data to Server DB with isSuccess = {0}", pushed));
            return pushed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            host.LogServerDB(ServerDBAction.Update, name, false, string.Format("TryUpdateDataToServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }

    internal async Task<bool> PushNow(ServerTableType table)
    {
        var pushed = await Push(table);
        host.LogServerDB(ServerDBAction.Update, PlayerData.GetTableNameInString(table), pushed,
            string.Format("TryUpdateDataToServerDBImmediately()   -->   Immediately Update Data to Server DB, with isSuccess = {0}", pushed));
        return pushed;
    }

    /// <summary>
    /// The flags stay set, so the next periodic push sends each table once more. True when every table went out;
    /// a table that failed is still pushed by the next periodic push, but the caller learns that not all arrived.
    /// </summary>
    internal async Task<bool> PushAll()
    {
        var allPushed = true;
        foreach (var table in host.ActiveTables.ToArray())
        {
            SetChanged(table, true);
            if (!await Push(table)) allPushed = false;
        }
        return allPushed;
    }

    internal async Task<bool> FetchAll()
    {
        foreach (var table in host.ActiveTables.ToArray())
        {
            if (await Fetch(table, true, null)) continue;
            host.LogServerDB(ServerDBAction.Get, PlayerData.GetTableNameInString(table), string.Format("Error: at TryGetAllMyDataFromServerDB() on table = {0}", table));
            return false;
        }
        return true;
    }

    /// <summary>Only on a device without a saved game: rows that exist are restored, missing ones are created.</summary>
    internal async Task InsertAll()
    {
        if (host.HasSavedGame || !host.IsServerDBEnabled) return;
        foreach (var table in host.ActiveTables.ToArray()) await Insert(table, true);
    }

    /// <summary>
    /// On a device with a saved game the load marks the tables it writes, and the first push sends them; a table
    /// with nothing written yet (no gear, companion or skill unlocked) stays unmarked. Where the server's copy was
    /// rebuilt or started empty, such a row would stay missing until the player changed it: it is made now from
    /// the device's values, only where the server answered that it holds none, so no row is ever overwritten.
    /// </summary>
    internal async Task InsertUnmarkedMissing()
    {
        if (!host.IsServerDBEnabled) return;
        foreach (var table in host.ActiveTables.ToArray())
            if (!IsChanged(table)) await Insert(table, false);
    }
}
