using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>
/// The cloud-data sync prompt: the device's game beside the account's game on the server, the player picks which
/// wins, confirms, and the data is copied that way. A copy that fails changes nothing the player keeps: the
/// device's own data is read back, nothing is marked done, and the prompt stays to be tried again.
/// </summary>
public partial class GameStartMenuManager
{
    public string syncFromLocalToCloudTitleText = "Keep this device's game?";
    public string syncFromCloudToLocalTitleText = "Load the account's game?";
    public string syncFromLocalToCloudDescText = "The game on this device replaces the game saved with your account. This cannot be undone.";
    public string syncFromCloudToLocalDescText = "The game saved with your account replaces the game on this device. This cannot be undone.";

    public GameObject? syncCloudDataPromptGO;
    public GameObject? syncConfirmationPromptGO;
    public Text? txtConfirmationTitle;
    public Text? txtConfirmationDesc;
    public CustomButton? btnUseLocalData;
    public CustomButton? btnUseCloudData;
    public CustomButton? btnConfirmSync;
    public CustomButton? btnCancelSync;
    public CustomButton? btnDarkOverlaySyncConfirmation;
    public Image? imgCurAvatar;
    public Text? txtCurNickname;
    public Text? txtCurLevel;
    public Image? imgNewAvatar;
    public Text? txtNewNickname;
    public Text? txtNewLevel;
    /// <summary>Shown on the prompt when a copy failed.</summary>
    public Text? txtSyncError;

    private bool canSyncCloudData;
    private SyncCloudOption curSyncCloudOption;
    private bool isSyncing;

    public bool CanSyncCloudData => canSyncCloudData;
    public SyncCloudOption CurSyncCloudOption => curSyncCloudOption;
    public bool IsSyncing => isSyncing;

    /// <summary>Shows or hides the prompt; the labels fill in as the device's data and the account's level arrive.</summary>
    public void SetActiveSyncCloudDataUI(bool isActive) => _ = SetActiveSyncCloudDataUIAsync(isActive);

    private async Task SetActiveSyncCloudDataUIAsync(bool isActive)
    {
        SetActive(syncCloudDataPromptGO, isActive);
        if (!isActive || !canSyncCloudData)
        {
            AddLoginListeners();
            SetLoginButtonsActive(true, false);
            return;
        }
        SetText(txtSyncError, string.Empty);
        Replace(btnUseLocalData, OnUseLocalDataClicked);
        Replace(btnUseCloudData, OnUseCloudDataClicked);
        SetLoginButtonsActive(false, false);

        // The title does not read the device's store on its own; the prompt needs it to show this device's side.
        var profile = playerData ?? PlayerData.Instance;
        if (!PlayerData.IsGetLocalDataFinished && profile != null) _ = profile.GetAllDataFromDatabase();
        while (!PlayerData.IsGetLocalDataFinished) await EngineTask.NextFrame();
        // The profile's nickname in memory follows the signed-in account; this device's own is the stored one.
        var stored = profile?.GetNicknameFromLocalDB();
        var deviceName = string.IsNullOrWhiteSpace(stored) ? profile?.PlayerNickname ?? string.Empty : stored;
        var deviceLevel = profile?.currentLevel ?? 0;
        SetText(txtCurNickname, deviceName);
        SetText(txtCurLevel, "Lv. " + deviceLevel);
        SetText(txtNewNickname, userInfo?.nickname ?? string.Empty);

        while (cloudPlayerLevel < 0)
        {
            if (!IsAlive(this)) return;
            await EngineTask.NextFrame();
        }
        SetText(txtNewLevel, "Lv. " + cloudPlayerLevel);
        ServicesLog.Write(string.Format(
            "<color=magenta>GameStartMenuManager.SetActiveSyncCloudDataUI() --> Guest Data = <color=cyan>{0} - Lv. {1}</color>,    Cloud Data = <color=cyan>{2} - Lv. {3}</color></color>",
            deviceName, deviceLevel, userInfo?.nickname, cloudPlayerLevel));
    }

    public void OnUseLocalDataClicked()
    {
        curSyncCloudOption = SyncCloudOption.SyncFromLocalToCloud;
        SetActiveSyncCloudDataConfirmationUI(true);
    }

    public void OnUseCloudDataClicked()
    {
        curSyncCloudOption = SyncCloudOption.SyncFromCloudToLocal;
        SetActiveSyncCloudDataConfirmationUI(true);
    }

    public void SetActiveSyncCloudDataConfirmationUI(bool isActive)
    {
        SetActive(syncConfirmationPromptGO, isActive);
        if (!isActive) return;
        Replace(btnConfirmSync, OnSyncCloudDataConfirmationBtnConfirmClicked);
        Replace(btnCancelSync, CloseSyncCloudDataConfirmation);
        Replace(btnDarkOverlaySyncConfirmation, CloseSyncCloudDataConfirmation);
        switch (curSyncCloudOption)
        {
            case SyncCloudOption.SyncFromCloudToLocal:
                SetText(txtConfirmationTitle, syncFromCloudToLocalTitleText);
                SetText(txtConfirmationDesc, syncFromCloudToLocalDescText);
                break;
            case SyncCloudOption.SyncFromLocalToCloud:
                SetText(txtConfirmationTitle, syncFromLocalToCloudTitleText);
                SetText(txtConfirmationDesc, syncFromLocalToCloudDescText);
                break;
            default:
                SetText(txtConfirmationDesc, string.Empty);
                break;
        }
    }

    public void CloseSyncCloudDataConfirmation()
    {
        if (isSyncing) return;
        SetActiveSyncCloudDataConfirmationUI(false);
    }

    /// <summary>A press while a copy runs is ignored.</summary>
    public void OnSyncCloudDataConfirmationBtnConfirmClicked()
    {
        if (isSyncing) return;
        _ = ConfirmSync();
    }

    private async Task ConfirmSync()
    {
        isSyncing = true;
        var synced = false;
        try
        {
            switch (curSyncCloudOption)
            {
                case SyncCloudOption.SyncFromLocalToCloud:
                    synced = await HandleSyncCloudDataProcesses(false);
                    ServicesLog.Write("<color=magenta>GameStartMenuManager.HandleSyncCloudDataProcesses() --> Syncing Data From Local to Cloud (Server)</color>");
                    break;
                case SyncCloudOption.SyncFromCloudToLocal:
                    synced = await HandleSyncCloudDataProcesses(true);
                    ServicesLog.Write("<color=magenta>GameStartMenuManager.HandleSyncCloudDataProcesses() --> Syncing Data From Cloud (Server) to Local</color>");
                    break;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogException(e);
            synced = false;
        }
        finally
        {
            isSyncing = false;
        }
        SetActive(pnlBufferingGO, false);
        if (curSyncCloudOption != SyncCloudOption.Nothing && !synced && canSyncCloudData)
        {
            // Offered again: the confirmation closes and the prompt stays with the reason.
            SetActiveSyncCloudDataConfirmationUI(false);
            SetText(txtSyncError, SyncFailedText);
            return;
        }
        canSyncCloudData = false;
        SetActiveSyncCloudDataUI(false);
        SetActiveSyncCloudDataConfirmationUI(false);
        SetActive(pnlBufferingGO, false);
    }

    public async Task<bool> HandleSyncCloudDataProcesses(bool isServerToLocal)
    {
        SetActive(pnlBufferingGO, true);
        if (!canSyncCloudData)
        {
            ServicesLog.Write("<color=red>Error: Can't Sync Data From Local To Cloud</color>");
            return false;
        }
        var synced = await TrySyncCloudData(isServerToLocal);
        if (!synced)
        {
            ServicesLog.Write("<color=red>[sync] the copy did not finish; it is offered again and nothing is marked done</color>", Ziradodu.Shared.InternalDebug.LogLevel.Warning);
            return false;
        }
        isSyncCloudDataFinished = true;
        WriteFlag(SyncFinishedKey, true);
        var gamerID = userInfo?.gamerId ?? string.Empty;
        BackndServicesManager.SaveToPrefPlayerGamerID(gamerID);
        ServicesLog.Write("<color=magenta>GameStartMenuManager.Backnd.SaveToPrefPlayerGamerID() --> Save Newly Synced Gamer ID from Cloud = " + gamerID + "</color>");
        await LoadToGameplaySceneAfterCheck(false);
        return true;
    }

    /// <summary>
    /// Copies one way. Server to device reads every table first and writes the device store only when all were
    /// read; on a failure the device's own store is read back into memory, so no mix of two games is kept.
    /// Device to server is true only when every table reached the server.
    /// </summary>
    public async Task<bool> TrySyncCloudData(bool isServerToLocal)
    {
        var profile = playerData ?? PlayerData.Instance;
        if (profile == null) return false;
        ServicesLog.Write("[sync] GameStartMenu.TrySyncCloudData() --> Start playerData.GetAllDataFromDatabase() . . .");
        await profile.GetAllDataFromDatabase();
        ServicesLog.Write(string.Format(
            "<color=green>[sync] GameStartMenu.TrySyncCloudData() --> Finished playerData.GetAllDataFromDatabase() with result PlayerData.IsGetLocalDataFinished = {0}</color>",
            PlayerData.IsGetLocalDataFinished));
        while (!PlayerData.IsGetLocalDataFinished) await EngineTask.NextFrame();

        var serverNickname = userInfo?.nickname;
        if (isServerToLocal)
        {
            if (!await profile.TryGetAllMyDataFromServerDB())
            {
                PlayerData.IsGetLocalDataFinished = false;
                await profile.GetAllDataFromDatabase();
                return false;
            }
            if (!string.IsNullOrWhiteSpace(serverNickname)) profile.PlayerNickname = serverNickname;
            profile.UpdateAllDataToLocalDatabase();
            return true;
        }
        if (!string.IsNullOrWhiteSpace(serverNickname)) profile.PlayerNickname = serverNickname;
        profile.UpdateNicknameToLocalDB();
        return await profile.UpdateAllDataToServerDB();
    }

    /// <summary>The prompt's buttons take one action each, replacing any earlier one.</summary>
    private static void Replace(CustomButton? button, Action handler)
    {
        if (button != null) button.OnClicked = handler;
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
