using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The last fetch of each server table, kept so a push knows whether to update or insert.</summary>
public partial class PlayerData
{
    private readonly BackndResultWrapper?[] backndResults = new BackndResultWrapper?[TableCount];

    public BackndResultWrapper? GetBackndResultWrapper(ServerTableType table) => HasServerTable(table) ? backndResults[(int)table] : null;

    public void SetBackndResultWrapper(ServerTableType table, bool isSuccess, BackendReturnObject? reply)
    {
        if (!HasServerTable(table)) return;
        var existing = backndResults[(int)table];
        if (existing != null)
        {
            existing.Set(isSuccess, reply);
            // The reply's text is the whole row: spelt out only for a log line that is written.
            if (isDebugDatabase) LogServerDB(table.ToString(), string.Format("SetBackndResultWrapper() --> BackndResultWrapper is ALREADY ASSIGNED, set data with isSuccess = {0}, bro = {1}", isSuccess, reply));
            return;
        }
        backndResults[(int)table] = new BackndResultWrapper(isSuccess, reply);
        if (isDebugDatabase) LogServerDB(table.ToString(), string.Format("SetBackndResultWrapper() --> BackndResultWrapper is NULL, create new class . . . with isSuccess = {0}, bro = {1}", isSuccess, reply));
    }

    /// <summary>True when the cached reply holds a row. An unreadable result counts as a row, so no insert follows it.</summary>
    public bool CheckDataExistInBackndResultWrapper(BackndResultWrapper? result)
    {
        try
        {
            if (result != null && result.Bro!.FlattenRowCount() >= 1)
            {
                LogServerDB("CheckDataInBackndReturnResult()", ",   <color=red>ROW(S) FOUND, DATA ALREADY EXIST</color>");
                return true;
            }
            LogServerDB("CheckDataInBackndReturnResult()", ",   <color=green>EMPTY ROW/ROW NOT FOUND, CAN INSERT DATA</color>");
            return false;
        }
        catch (NullReferenceException e)
        {
            LogServerDB("CheckDataInBackndReturnResult()", string.Format(",   <color=red>   --> Error: {0}  (Return true)</color>", e.Message));
            return true;
        }
    }

    /// <summary>
    /// A table may only be inserted after the server said, in a good reply, that it holds no row; a failed
    /// fetch says nothing, and inserting then would give the player a second row.
    /// </summary>
    private static bool ServerConfirmedNoRow(BackndResultWrapper? result) => result?.Bro != null && result.Bro.IsSuccess() && result.Bro.FlattenRowCount() == 0;
}
