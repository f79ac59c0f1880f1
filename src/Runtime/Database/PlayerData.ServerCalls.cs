using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Fetch, insert and update of one server table. Every error is caught, logged and turned into false.</summary>
public partial class PlayerData
{
    public BackndWhere serverUpdateWhere = new();

    private static BackndServicesManager? Services => ServiceLocator.Get<BackndServicesManager>();

    public async Task<BackendReturnObject> GetMyDataFromServerDB(string tableName, BackndWhere where, int limit, string firstKey, BackndAPIType type)
    {
        if (!isServerDBEnabled) return new BackendReturnObject();
        return await BackndInformationManagement.Instance.GetMyDataAsync(tableName, where, limit);
    }

    public async Task<bool> InsertDataToServerDB(string tableName, BackndParam param, BackndAPIType type)
    {
        var services = Services;
        if (!isServerDBEnabled || services == null) return false;
        return await services.InsertData(tableName, param, type);
    }

    public async Task<bool> UpdateDataToServerDB(string tableName, BackndWhere where, BackndParam param, BackndAPIType type)
    {
        var services = Services;
        if (!isServerDBEnabled || services == null) return false;
        return await services.UpdateData(tableName, where, param, type);
    }

    public async Task<bool> GetMyDataFromServerDB(ServerTableType table, bool isSetDataRuntime, Action<BackndResultWrapper?>? callback)
    {
        var name = GetTableNameInString(table);
        if (string.IsNullOrWhiteSpace(name))
        {
            SetBackndResultWrapper(table, false, new BackendReturnObject());
            LogServerDB(ServerDBAction.Get, "???", string.Format("Error: Table Name is Empty with Table Type = {0}", table));
            return false;
        }
        try
        {
            var reply = await GetMyDataFromServerDB(name, new BackndWhere(), -1, string.Empty, BackndAPIType.Sync);
            if (reply.IsSuccess() && reply.FlattenRowCount() > 0)
            {
                var result = !isSetDataRuntime || SetRuntimeDataFromServerDB(table, reply);
                if (isSetDataRuntime && result) restoredFromServer.Add(table);
                SetBackndResultWrapper(table, result, reply);
                callback?.Invoke(GetBackndResultWrapper(table));
                return result;
            }
            SetBackndResultWrapper(table, false, reply);
            LogServerDB(ServerDBAction.Get, name, false, reply.IsSuccess()
                ? string.Format("Error: bro.IsSuccess() == true, but ROW NOT FOUND, bro = {0}", reply)
                : string.Format("Error: Failed to Get Data, bro = {0}", reply));
            return false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogServerDB(ServerDBAction.Get, name, false, string.Format("GetMyDataFromServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }

    public async Task<bool> InsertDataToServerDB(ServerTableType table, bool isSetDataRuntime)
    {
        var name = GetTableNameInString(table);
        try
        {
            var result = GetBackndResultWrapper(table);
            if (result == null || !result.IsSuccess)
            {
                LogServerDB(name, "InsertDataToServerDB()   -->   Not yet Fetch Data from server, Fetching data from Server...");
                await GetMyDataFromServerDB(table, isSetDataRuntime, fetched =>
                {
                    result = fetched;
                    LogServerDB(name, string.Format("InsertDataToServerDB() --> Set New Result After Fetch Data, IsSuccess() == {0}", fetched?.IsSuccess));
                });
                result = GetBackndResultWrapper(table);
                LogServerDB(name, "InsertDataToServerDB()   -->   FINISHED Fetching data from Server");
            }
            if (CheckDataExistInBackndResultWrapper(result) || !ServerConfirmedNoRow(result))
            {
                LogServerDB(ServerDBAction.Insert, name, false);
                return false;
            }
            var inserted = await InsertDataToServerDB(name, GetBackndParamByTable(table), BackndAPIType.Async);
            if (inserted) restoredFromServer.Add(table);
            GetBackndResultWrapper(table)?.Reset();
            LogServerDB(ServerDBAction.Insert, name, inserted);
            return inserted;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogServerDB(ServerDBAction.Insert, name, false, string.Format("InsertDataToServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }

    public async Task<bool> UpdateDataToServerDB(ServerTableType table, bool unused)
    {
        var name = GetTableNameInString(table);
        try
        {
            var param = GetBackndParamByTable(table);
            serverUpdateWhere = new BackndWhere();
            var updated = await UpdateDataToServerDB(name, serverUpdateWhere, param, BackndAPIType.Async);
            LogServerDB(ServerDBAction.Update, name, updated);
            return updated;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogServerDB(ServerDBAction.Update, name, false, string.Format("UpdateDataToServerDB()   -->   Error: {0}", e.Message));
            return false;
        }
    }
}
