using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The profile's copy on the server: one change mark per table, the last fetch of each table (so a push knows
/// whether to update or insert), the fetches, inserts and pushes that keep the server's rows in step, and the rows
/// themselves, built from the profile's values and read back into them. The values stay the profile's; the mirror
/// only carries them across, and reaches them only through the inputs it is made with, one per area of the rows.
/// </summary>
internal sealed partial class ProfileServerMirror
{
    internal const int TableCount = 19;

    private readonly IServerCopyHost host;
    private readonly IPlayerRowValues player;
    private readonly IGrowthRowValues growth;
    private readonly IInventoryRowValues inventory;
    private readonly IProgressRowValues progress;

    // One mark per server table; the save cycle pushes the marked ones and clears them.
    private readonly bool[] isLocalDataChanged = new bool[TableCount];

    private readonly BackndResultWrapper?[] backndResults = new BackndResultWrapper?[TableCount];

    /// <summary>Tables whose server row was read into the running profile, or made by it, this session.</summary>
    private readonly HashSet<ServerTableType> restoredFromServer = new();
    private readonly HashSet<ServerTableType> heldBackLogged = new();

    internal ProfileServerMirror(IServerCopyHost host, IPlayerRowValues player, IGrowthRowValues growth, IInventoryRowValues inventory, IProgressRowValues progress)
    {
        this.host = host;
        this.player = player;
        this.growth = growth;
        this.inventory = inventory;
        this.progress = progress;
    }

    /// <summary>True for the tables that exist on the server; Missions and Misc have no row of their own.</summary>
    internal static bool HasServerTable(ServerTableType table) =>
        (int)table < TableCount && table != ServerTableType.Missions && table != ServerTableType.Misc;

    internal void SetChanged(ServerTableType table, bool isChanged)
    {
        if (HasServerTable(table)) isLocalDataChanged[(int)table] = isChanged;
    }

    internal bool IsChanged(ServerTableType table) => HasServerTable(table) && isLocalDataChanged[(int)table];

    internal BackndResultWrapper? GetResult(ServerTableType table) => HasServerTable(table) ? backndResults[(int)table] : null;

    internal void SetResult(ServerTableType table, bool isSuccess, BackendReturnObject? reply)
    {
        if (!HasServerTable(table)) return;
        var existing = backndResults[(int)table];
        if (existing != null)
        {
            existing.Set(isSuccess, reply);
            // The reply's text is the whole row: spelt out only for a log line that is written.
            if (host.IsDebugDatabase) host.LogServerDB(table.ToString(), string.Format("SetBackndResultWrapper() --> BackndResultWrapper is ALREADY ASSIGNED, set data with isSuccess = {0}, bro = {1}", isSuccess, reply));
            return;
        }
        backndResults[(int)table] = new BackndResultWrapper(isSuccess, reply);
        if (host.IsDebugDatabase) host.LogServerDB(table.ToString(), string.Format("SetBackndResultWrapper() --> BackndResultWrapper is NULL, create new class . . . with isSuccess = {0}, bro = {1}", isSuccess, reply));
    }

    /// <summary>True when the cached reply holds a row. An unreadable result counts as a row, so no insert follows it.</summary>
    internal bool HoldsRow(BackndResultWrapper? result)
    {
        try
        {
            if (result != null && result.Bro!.FlattenRowCount() >= 1)
            {
                host.LogServerDB("CheckDataInBackndReturnResult()", ",   <color=red>ROW(S) FOUND, DATA ALREADY EXIST</color>");
                return true;
            }
            host.LogServerDB("CheckDataInBackndReturnResult()", ",   <color=green>EMPTY ROW/ROW NOT FOUND, CAN INSERT DATA</color>");
            return false;
        }
        catch (NullReferenceException e)
        {
            host.LogServerDB("CheckDataInBackndReturnResult()", string.Format(",   <color=red>   --> Error: {0}  (Return true)</color>", e.Message));
            return true;
        }
    }

    /// <summary>
    /// A table may only be inserted after the server said, in a good reply, that it holds no row; a failed
    /// fetch says nothing, and inserting then would give the player a second row.
    /// </summary>
    internal static bool ServerConfirmedNoRow(BackndResultWrapper? result) => result?.Bro != null && result.Bro.IsSuccess() && result.Bro.FlattenRowCount() == 0;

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
}
