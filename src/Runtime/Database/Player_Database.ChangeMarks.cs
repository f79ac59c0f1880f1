namespace Ziradodu.Dovozovo.Runtime.Database;

public partial class PlayerData
{
    private const int TableCount = 19;

    // One mark per server table; the save cycle pushes the marked ones and clears them.
    private readonly bool[] isLocalDataChanged = new bool[TableCount];

    /// <summary>True for the tables that exist on the server; Missions and Misc have no row of their own.</summary>
    public static bool HasServerTable(ServerTableType table) =>
        (int)table < TableCount && table != ServerTableType.Missions && table != ServerTableType.Misc;

    public void SetIsAnyLocalDataChanged(ServerTableType table, bool isChanged)
    {
        if (HasServerTable(table)) isLocalDataChanged[(int)table] = isChanged;
    }

    public bool GetIsAnyLocalDataChanged(ServerTableType table) =>
        HasServerTable(table) && isLocalDataChanged[(int)table];

    private void MarkChanged(ServerTableType table) => SetIsAnyLocalDataChanged(table, true);
}
