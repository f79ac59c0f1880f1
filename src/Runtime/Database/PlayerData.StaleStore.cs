using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// A device store that stopped being written (a folder that became unwritable, a save that failed to the end)
/// is older than the server's rows, which went on being written. At the next start the store must not win: the
/// server's rows are read over it, and only what the server does not carry comes from the store.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// True when the server's rows were written after the device store now on disk: asked before this start writes
    /// anything. A store of an older build (no save time), no saved game or no answer tells nothing: false.
    /// </summary>
    private async Task<bool> ServerRowsNewerThanStore()
    {
        var savedAt = PlayerPrefs.savedAtUtc;
        var services = Services;
        if (savedAt == null || !isServerDBEnabled || !EngineObject.IsAlive(services)) return false;
        if (string.IsNullOrWhiteSpace(GetLastPlayDateTimeInString())) return false;
        DateTime? latest;
        try { latest = await services!.GetLatestRowUpdate(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("[sync] when the server's rows were last written could not be read: " + e.Message);
            return false;
        }
        if (latest is not { } server || server <= savedAt.Value) return false;
        Debug.LogWarning($"[sync] the device store was last saved at {savedAt.Value:O}, before the server's rows ({server:O}): the server's rows are read over it");
        return true;
    }

    /// <summary>Reads the server's rows over what the stale store gave, and writes them to the store.</summary>
    private async Task TakeServerRowsOverStaleStore()
    {
        if (await TryGetAllMyDataFromServerDB())
        {
            UpdateAllDataToLocalDatabase();
            WriteThrough();
            return;
        }
        Debug.LogError("[sync] the server's rows could not be read; the device store, older than them, is used as it is");
    }
}
