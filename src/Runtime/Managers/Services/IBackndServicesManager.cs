using Services.TheBackend;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>What the profile needs of the back-end services; the services manager registers itself under this key.</summary>
public interface IBackndServicesManager
{
    /// <summary>The back end's current time; the minimum date when the query fails.</summary>
    DateTime ServerTime();

    /// <summary>Nothing through this interface: the manager's own insert answers with a task and is called directly.</summary>
    void InsertData(string tableName, BackndParam param, BackndAPIType type) { }

    /// <summary>The player's rows of a table; an empty reply from a back end that cannot query.</summary>
    Task<BackendReturnObject> GetMyDataUsingQuery(string tableName, BackndWhere where, int limit, string firstKey, BackndAPIType type) =>
        Task.FromResult(new BackendReturnObject());

    Task<BackendReturnObject> GetMyDataUsingQuery(string tableName, BackndWhere where, List<string>? select, int limit, string firstKey, BackndAPIType type) =>
        Task.FromResult(new BackendReturnObject());

    /// <summary>Nothing through this interface, as for <see cref="InsertData"/>.</summary>
    void UpdateData(string tableName, BackndWhere where, BackndParam param, BackndAPIType type) { }
}
