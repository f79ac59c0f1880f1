using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// A device store that stopped being written (a folder that became unwritable, saves that failed to the end) is
/// older than the server's rows, which went on being written. At the next start the store must not win over them:
/// each row written after the store's last save is read over what the store gave, and only the rest (and what the
/// server does not carry) comes from the store.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// The tables whose server rows were written after the device store now on disk: asked before this start
    /// writes anything. A store of an older build (no save time), no saved game or no answer tells nothing: none.
    /// </summary>
    private async Task<List<ServerTableType>> TablesNewerThanStore()
    {
        var newer = new List<ServerTableType>();
        var savedAt = PlayerPrefs.savedAtUtc;
        var services = Services;
        if (savedAt == null || !isServerDBEnabled || !EngineObject.IsAlive(services)) return newer;
        if (string.IsNullOrWhiteSpace(GetLastPlayDateTimeInString())) return newer;
        Dictionary<string, DateTime>? stamps;
        try { stamps = await services!.GetRowUpdates(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("[sync] when the server's rows were last written could not be read: " + e.Message);
            return newer;
        }
        if (stamps == null) return newer;
        foreach (var table in Enum.GetValues<ServerTableType>())
            if (stamps.TryGetValue(GetTableNameInString(table), out var at) && at > savedAt.Value) newer.Add(table);
        if (newer.Count > 0)
            Debug.LogWarning($"[sync] the device store was last saved at {savedAt.Value:O}, before the server's rows of {string.Join(", ", newer)}: those are read over it");
        return newer;
    }

    /// <summary>Reads the newer rows over what the older store gave, and writes them to the store.</summary>
    private async Task TakeNewerServerRows(List<ServerTableType> tables)
    {
        var all = true;
        foreach (var table in tables)
            if (!await GetMyDataFromServerDB(table, true, null)) all = false;
        UpdateAllDataToLocalDatabase();
        ProfileStoreWriter.WriteThrough();
        if (!all) Debug.LogError("[sync] some of the server's newer rows could not be read; for those the device store, older than them, is used");
    }
}
