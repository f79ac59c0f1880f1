using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The last fetch of each server table, kept by <see cref="ProfileServerMirror"/>.</summary>
public partial class PlayerData
{
    public BackndResultWrapper? GetBackndResultWrapper(ServerTableType table) => Mirror.GetResult(table);

    public void SetBackndResultWrapper(ServerTableType table, bool isSuccess, BackendReturnObject? reply) => Mirror.SetResult(table, isSuccess, reply);

    /// <summary>True when the cached reply holds a row. An unreadable result counts as a row, so no insert follows it.</summary>
    public bool CheckDataExistInBackndResultWrapper(BackndResultWrapper? result) => Mirror.HoldsRow(result);
}
