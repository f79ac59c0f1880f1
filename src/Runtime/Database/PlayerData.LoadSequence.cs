using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;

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
        _ = RunGameplaySceneLoadAsync(isGetLocalData);
    }

    private async Task RunGameplaySceneLoadAsync(bool isGetLocalData)
    {
        isLoadSequenceRunning = true;
        try
        {
            Debug.Log("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted()</color>");
            var settingsFetched = await GetMyDataFromServerDB(ServerTableType.Settings, true, null);
            await ApplyBetaResetIfDue(settingsFetched);
            if (isGetLocalData)
            {
                await GetAllDataFromDatabase();
                Debug.Log("<color=magenta>[sync] PlayerData.OnLoadGameplaySceneStarted() --> <color=green>Get All Data From Local Database Finished (LOCAL DATA ONLY)</color></color>");
            }
            await TryInsertAllDataToServerDB();
            UpdateAllDataToLocalDatabase();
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
    /// The wipe runs only when the server's settings row was read and says the reset is still due. A failed or
    /// skipped fetch tells nothing, so nothing is wiped. An account the server knows to have no settings row yet
    /// has no old progress to wipe: it is only marked, so the row created for it does not ask for a wipe later.
    /// </summary>
    private async Task ApplyBetaResetIfDue(bool settingsFetched)
    {
        if (hadBeenResetBetaProgress != 0) return;
        if (!settingsFetched)
        {
            if (!ServerConfirmedNoRow(GetBackndResultWrapper(ServerTableType.Settings))) return;
            hadBeenResetBetaProgress = 1;
            UpdateHadBeenResetBetaProgressToDB(1);
            return;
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
    }
}
