/*
 * Forwards every fetch, insert and update to Mirror, addressed either by raw table name or by
 * ServerTableType. Nothing is decided here: callers await the mirror's own task and get its
 * result.
 */
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Fetch, insert and update of one server table, made by <see cref="ProfileServerMirror"/>.</summary>
public partial class PlayerData
{
    public BackndWhere serverUpdateWhere = new();

    /// <summary>
    /// Looked up on each access instead of being cached, so it can be null early on and filled
    /// later; WaitForServices relies on that.
    /// </summary>
    internal static BackndServicesManager? Services => ServiceLocator.Get<BackndServicesManager>();

    /// <summary>
    /// Neither firstKey nor type is passed on, so their values do not affect the fetch.
    /// </summary>
    public Task<BackendReturnObject> GetMyDataFromServerDB(string tableName, BackndWhere where, int limit, string firstKey, BackndAPIType type) => Mirror.Fetch(tableName, where, limit);

    public Task<bool> InsertDataToServerDB(string tableName, BackndParam param, BackndAPIType type) => Mirror.Insert(tableName, param, type);

    public Task<bool> UpdateDataToServerDB(string tableName, BackndWhere where, BackndParam param, BackndAPIType type) => Mirror.Update(tableName, where, param, type);

    public Task<bool> GetMyDataFromServerDB(ServerTableType table, bool isSetDataRuntime, Action<BackndResultWrapper?>? callback) => Mirror.Fetch(table, isSetDataRuntime, callback);

    public Task<bool> InsertDataToServerDB(ServerTableType table, bool isSetDataRuntime) => Mirror.Insert(table, isSetDataRuntime);

    /// <summary>
    /// The flag has no effect; it gives the call the same shape as the insert.
    /// </summary>
    public Task<bool> UpdateDataToServerDB(ServerTableType table, bool unused) => Mirror.Update(table);
}
