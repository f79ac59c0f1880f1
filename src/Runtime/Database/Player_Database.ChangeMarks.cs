namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The server copy's change marks; <see cref="ProfileServerMirror"/> keeps them.</summary>
public partial class PlayerData
{
    private ProfileServerMirror? serverMirror;

    // Made on first use: a field initialiser cannot hand the mirror its profile.
    private ProfileServerMirror Mirror => serverMirror ??= new ProfileServerMirror(this, this, this, this, this);

    /// <summary>True for the tables that exist on the server; Missions and Misc have no row of their own.</summary>
    public static bool HasServerTable(ServerTableType table) => ProfileServerMirror.HasServerTable(table);

    public void SetIsAnyLocalDataChanged(ServerTableType table, bool isChanged) => Mirror.SetChanged(table, isChanged);

    public bool GetIsAnyLocalDataChanged(ServerTableType table) => Mirror.IsChanged(table);
}
