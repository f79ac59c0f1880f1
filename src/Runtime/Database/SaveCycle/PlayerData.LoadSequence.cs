using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// What the profile does while the gameplay scene loads: settings row, the one-time beta reset, the local
/// load, missing server rows, the save-all and the timers. Runs once per scene load.
/// </summary>
public partial class PlayerData
{
    private bool isLoadSequenceRunning;

    /// <summary>True while a load sequence runs; a second raise in that time is ignored.</summary>
    public bool IsLoadSequenceRunning => isLoadSequenceRunning;

    partial void RunGameplaySceneLoad(bool isGetLocalData)
    {
        if (isLoadSequenceRunning)
        {
            Debug.LogWarning("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted() is already running; this raise is ignored</color>");
            return;
        }
        isLoadSequenceRunning = true;
        // The sequence and every server reply it waits for must resume on the main thread.
        var main = MainThreadContext.Instance;
        if (main != null && SynchronizationContext.Current != main) main.Post(() => _ = RunGameplaySceneLoadAsync(isGetLocalData));
        else _ = RunGameplaySceneLoadAsync(isGetLocalData);
    }

    private async Task RunGameplaySceneLoadAsync(bool isGetLocalData)
    {
        try
        {
            Debug.Log("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted()</color>");
            // Asked before anything of this start writes a row.
            var newerOnServer = isGetLocalData ? await TablesNewerThanStore() : new List<ServerTableType>();
            var settingsFetched = await GetMyDataFromServerDB(ServerTableType.Settings, true, null);
            var wiped = await ApplyBetaResetIfDue(settingsFetched);
            var isResetDone = hadBeenResetBetaProgress == 1;
            if (isGetLocalData)
            {
                await GetAllDataFromDatabase();
                Debug.Log("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted() --> <color=green>Get All Data From Local Database Finished (LOCAL DATA ONLY)</color></color>");
                if (settingsFetched && !wiped) KeepSettingsRowOnEmptyDevice();
                if (newerOnServer.Count > 0 && !wiped) await TakeNewerServerRows(newerOnServer);
            }
            KeepResetDone(isResetDone);
            await GrantLostCouponRewards();
            var hadSavedGame = !string.IsNullOrWhiteSpace(lastPlayDateTimeInString);
            await TryInsertAllDataToServerDB();
            UpdateAllDataToLocalDatabase();
            if (hadSavedGame) await InsertUnmarkedMissingRowsToServerDB();
            Debug.Log("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted() --> <color=green>TryInsertAllMyDataToServerDB() Finished</color></color>");
            StartInvokeRepeatingMethods();
            Debug.Log("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted() --> <color=green>Start InvokeRepeatingMethods Finished</color></color>");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The later steps, the timers among them, do not run; what is saved so far stays saved.
            Debug.LogException(e);
        }
        finally
        {
            isLoadSequenceRunning = false;
        }
    }

    /// <summary>
    /// A device store without the flag (a fresh install) must not undo what the server's row said: pushed back
    /// as 0, the flag would make the next start wipe the progress just restored from the server.
    /// </summary>
    private void KeepResetDone(bool isResetDone)
    {
        if (!isResetDone || hadBeenResetBetaProgress != 0) return;
        hadBeenResetBetaProgress = 1;
        UpdateHadBeenResetBetaProgressToDB(1);
    }

    /// <summary>
    /// A device without a saved game reads only defaults from its store, and the settings row fetched before
    /// was read over by them: the row is the account's, so it is put back, or the one-time rewards it records
    /// would be offered again and the defaults pushed over it.
    /// </summary>
    private void KeepSettingsRowOnEmptyDevice()
    {
        if (!string.IsNullOrWhiteSpace(lastPlayDateTimeInString)) return;
        var fetched = GetBackndResultWrapper(ServerTableType.Settings);
        if (fetched is { IsSuccess: true } && SetRuntimeDataFromServerDB(ServerTableType.Settings, fetched.Bro))
            Debug.Log("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted() --> the account's settings row is kept over the empty device's defaults</color>");
    }

    /// <summary>
    /// The wipe runs only when the server's settings row was read and says the reset is still due. A failed or
    /// skipped fetch tells nothing, so nothing is wiped. An account the server knows to have no settings row yet
    /// has no old progress to wipe: it is only marked, so the row created for it does not ask for a wipe later.
    /// True when the device's progress was wiped.
    /// </summary>
    private async Task<bool> ApplyBetaResetIfDue(bool settingsFetched)
    {
        if (hadBeenResetBetaProgress != 0) return false;
        if (!settingsFetched)
        {
            if (!ProfileServerMirror.ServerConfirmedNoRow(GetBackndResultWrapper(ServerTableType.Settings))) return false;
            hadBeenResetBetaProgress = 1;
            UpdateHadBeenResetBetaProgressToDB(1);
            return false;
        }
        var method = BackndServicesManager.GetCurrentLoginMethodOnPref();
        var gamerID = BackndServicesManager.GetPrefPlayerGamerID();
        PlayerPrefs.DeleteAll();
        BackndServicesManager.SaveToPrefLoginMethod(method);
        BackndServicesManager.SaveToPrefPlayerGamerID(gamerID);
        Debug.Log("<color=magenta>[Beta Tester] <color=red>Reset Beta Tester Data Finished</color></color>");
        hadBeenResetBetaProgress = 1;
        UpdateHadBeenResetBetaProgressToDB(1);
        IsGetLocalDataFinished = false;
        await GetAllDataFromDatabase();
        Debug.Log("<color=magenta>[Beta Tester] <color=green>Update clean data to runtime</color></color>");
        return true;
    }
}
