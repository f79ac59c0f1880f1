using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>The hand-over to the gameplay scene through the loading manager, once per title scene.</summary>
public partial class GameStartMenuManager
{
    /// <summary>The bar the loading manager fills while the scenes load.</summary>
    public Slider? sldSceneLoading;

    private int[] loadingScenes = Array.Empty<int>();

    /// <summary>
    /// Loads the opening cut scene for a player who has not seen it (when the game has one), else the gameplay
    /// scenes; the profile starts its load when the loading starts. A second call while loading is ignored.
    /// </summary>
    private readonly ListenKey loadEvents = new();

    public void LoadToGameplayScene(bool isGetLocalDataOnStartLoad)
    {
        if (isLoadingGameplay)
        {
            ServicesLog.Write("the gameplay scene is already loading; this request is ignored", InternalDebug.LogLevel.Warning);
            return;
        }
        isLoadingGameplay = true;
        isSigningIn = false;
        SetActive(goLoginFailedResult, false);
        SetLoginButtonsActive(false, false);
        var loading = ServiceLocator.Get<LoadingManager>();
        if (!IsAlive(loading))
        {
            ServicesLog.Write("[Loading] no loading manager; the game cannot load", InternalDebug.LogLevel.Error);
            return;
        }
        Listen(loadEvents, () => LoadingManager.OnLoadGameplaySceneFinished += OnLoadGameplaySceneFinished);
        ServicesLog.Write("start loading gameplay scene. . .");
        var cutScenePlayed = IsCutScenePlayed(playerData);
        ServicesLog.Write("[cutscene] IsCutScenePlayed " + cutScenePlayed);
        // The opening cut scene loads the gameplay scenes itself once it has played.
        loadingScenes = cutScenePlayed == 0 && cutSceneSceneIndex >= 0 ? new[] { cutSceneSceneIndex } : gameplaySceneIndexes;
        if (sldSceneLoading != null) loading!.sldLoading = sldSceneLoading;
        // A plain copy: the list's copy of a number array is compiled on its first use, in this frame.
        var scenes = new List<int>(loadingScenes.Length);
        foreach (var scene in loadingScenes) scenes.Add(scene);
        loading!.LoadSceneAsync(scenes, () => RaiseLoadGameplaySceneStarted(isGetLocalDataOnStartLoad), true, LoadingManager.FromTitle);
    }

    /// <summary>
    /// The profile reads the device store only once the load starts, so until then its flag is 0 for everyone: the
    /// stored flag says whether this device's player has seen the intro (a cloud sync writes the account's there).
    /// </summary>
    private static int IsCutScenePlayed(PlayerData? profile) =>
        (profile != null && profile.isCutScenePlayed != 0) || PlayerData.GetIsCutScenePlayedFromDB() != 0 ? 1 : 0;

    private void OnLoadGameplaySceneFinished()
    {
        StopListening(loadEvents);
        if (IsAlive(this) && isActiveAndEnabled) StartCoroutine(FinishGameplayLoad());
    }

    /// <summary>The title goes only once the profile is in memory: the gameplay managers read it as they start.</summary>
    private IEnumerator FinishGameplayLoad()
    {
        if (loadingScenes.Length > 0 && SceneManager.GetSceneByBuildIndex(loadingScenes[0]) is { } loaded) SceneManager.SetActiveScene(loaded);
        while (!PlayerData.IsGetLocalDataFinished || PlayerData.Instance is { IsLoadSequenceRunning: true })
        {
            Debug.Log(string.Format("[sync] GameStartMenuManager.OnLoadGameplaySceneFinished() still waiting for PlayerData.IsGetLocalDataFinished == true ({0}) . . .",
                PlayerData.IsGetLocalDataFinished));
            yield return null;
        }
        IsGameplayLoaded = true;
        SetActive(pnlBufferingGO, false);
        var loading = ServiceLocator.Get<LoadingManager>();
        if (!IsAlive(loading)) yield break;
        loading!.SetActiveLoadingIndicator(false);
        loading.UnloadCurrentScene();
    }

    /// <summary>After a finished sync: loads once the account's data is known to be on the server.</summary>
    public async Task LoadToGameplaySceneAfterCheck(bool isGetLocalDataOnStartLoad)
    {
        if (await CheckBeforeLoadToGameplayScene(true)) LoadToGameplayScene(isGetLocalDataOnStartLoad);
    }

    public async Task<bool> CheckBeforeLoadToGameplayScene(bool isPlatformLogin)
    {
        if (isDataExistOnServer) return true;
        if (!isPlatformLogin || isSyncCloudDataFinished)
        {
            isDataExistOnServer = true;
            return true;
        }
        await GetPlayerInfoFromServer((exists, _) => isDataExistOnServer = exists);
        return isDataExistOnServer;
    }
}
