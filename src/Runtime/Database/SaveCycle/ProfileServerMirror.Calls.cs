/*
 * Talks to the game server on two levels. The calls that take a table name pass the request on and
 * let exceptions through; the calls that take a table type work out the name and columns, use the
 * first kind, and catch what is thrown, except running out of memory. A fetch stores its outcome
 * per table, and an insert relies on that outcome to decide whether a row may be made. Tables
 * whose row was loaded into the profile or newly inserted are noted in restoredFromServer.
 */
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Fetch, insert and update of one server table. Every error is caught, logged and turned into false.</summary>
internal sealed partial class ProfileServerMirror
{
    internal async Task<BackendReturnObject> Fetch(string tableName, BackndWhere where, int limit)
    {
        // With the server switched off the caller still gets an object to query, not null.
        if (!host.IsServerDBEnabled) return new BackendReturnObject();
        return await BackndInformationManagement.Instance.GetMyDataAsync(tableName, where, limit);
    }

    internal async Task<bool> Insert(string tableName, BackndParam param, BackndAPIType type)
    {
        var services = ServiceLocator.Get<BackndServicesManager>();
        // False stands for a switched-off server, a missing service and a failed insert alike; the
        // caller cannot tell them apart.
        if (!host.IsServerDBEnabled || services == null) return false;
        return await services.InsertData(tableName, param, type);
    }

    internal async Task<bool> Update(string tableName, BackndWhere where, BackndParam param, BackndAPIType type)
    {
        var services = ServiceLocator.Get<BackndServicesManager>();
        if (!host.IsServerDBEnabled || services == null) return false;
        return await services.UpdateData(tableName, where, param, type);
    }

    /// <summary>
    /// With isSetDataRuntime false this only checks that a row exists and leaves the profile alone.
    /// The callback runs only when a row was found, so callers must not wait for it on an empty
    /// table or an error.
    /// </summary>
    internal async Task<bool> Fetch(ServerTableType table, bool isSetDataRuntime, Action<BackndResultWrapper?>? callback)
    {
        var name = PlayerData.GetTableNameInString(table);
        if (string.IsNullOrWhiteSpace(name))
        {
            SetResult(table, false, new BackendReturnObject());
            host.LogServerDB(ServerDBAction.Get, "???", string.Format("Error: Table Name is Empty with Table Type = {0}", table));
            return false;
        }
        try
        {
            var reply = await Fetch(name, new BackndWhere(), -1);
            if (reply.IsSuccess() && reply.FlattenRowCount() > 0)
            {
                var result = !isSetDataRuntime || SetRuntimeDataFromServerDB(table, reply);
                // Noted only when the values really went into the profile; a row that was merely
                // seen, or failed to load, does not count.
                if (isSetDataRuntime && result) restoredFromServer.Add(table);
                // Stored before the callback, which is handed the stored result.
                SetResult(table, result, reply);
                callback?.Invoke(GetResult(table));
                return result;
            }
            // The reply is kept even without a row, since an insert reads it afterwards to tell an
            // empty table from a failed call.
            SetResult(table, false, reply);
            host.LogServerDB(ServerDBAction.Get, name, false, reply.IsSuccess()
                ? string.Format("Error: bro.IsSuccess() == true, but ROW NOT FOUND, bro = {0}", reply)
                : string.Format("Error: Failed to Get Data, bro = {0}", reply));
            return false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            host.LogServerDB(ServerDBAction.Get, name, false, string.Format("GetMyDataFromServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }

    internal async Task<bool> Insert(ServerTableType table, bool isSetDataRuntime)
    {
        var name = PlayerData.GetTableNameInString(table);
        try
        {
            var result = GetResult(table);
            // An earlier successful fetch is reused; otherwise the server is asked first.
            if (result == null || !result.IsSuccess)
            {
                host.LogServerDB(name, "InsertDataToServerDB()   -->   Not yet Fetch Data from server, Fetching data from Server...");
                await Fetch(table, isSetDataRuntime, fetched =>
                {
                    result = fetched;
                    host.LogServerDB(name, string.Format("InsertDataToServerDB() --> Set New Result After Fetch Data, IsSuccess() == {0}", fetched?.IsSuccess));
                });
                // Read again because the callback is skipped when no row was found, which is the
                // very case in which an insert may go on.
                result = GetResult(table);
                host.LogServerDB(name, "InsertDataToServerDB()   -->   FINISHED Fetching data from Server");
            }
            // Only a confirmed absence lets the insert through. After a failed fetch a row might
            // exist, and inserting would make a second one.
            if (HoldsRow(result) || !ServerConfirmedNoRow(result))
            {
                host.LogServerDB(ServerDBAction.Insert, name, false);
                return false;
            }
            var inserted = await Insert(name, GetBackndParamByTable(table), BackndAPIType.Async);
            if (inserted) restoredFromServer.Add(table);
            // The stored result describes the table before this insert, so it must not be reused
            // by the next one.
            GetResult(table)?.Reset();
            host.LogServerDB(ServerDBAction.Insert, name, inserted);
            return inserted;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            host.LogServerDB(ServerDBAction.Insert, name, false, string.Format("InsertDataToServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }

    internal async Task<bool> Update(ServerTableType table)
    {
        var name = PlayerData.GetTableNameInString(table);
        try
        {
            // The columns are built before the call is awaited, so changes made while it runs are
            // not part of this push.
            var param = GetBackndParamByTable(table);
            host.ServerUpdateWhere = new BackndWhere();
            var updated = await Update(name, host.ServerUpdateWhere, param, BackndAPIType.Async);
            host.LogServerDB(ServerDBAction.Update, name, updated);
            return updated;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            host.LogServerDB(ServerDBAction.Update, name, false, string.Format("UpdateDataToServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }
}
