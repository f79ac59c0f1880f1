using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>The hand-over to the gameplay scene, once per title scene.</summary>
public partial class GameStartMenuManager
{
    /// <summary>
    /// Loads the opening cut scene for a player who has not seen it (when the game has one), else the gameplay
    /// scenes; the profile starts its load when the loading starts. A second call while loading is ignored.
    /// </summary>
    public void LoadToGameplayScene(bool isGetLocalDataOnStartLoad)
    {
        if (isLoadingGameplay)
        {
            ServicesLog.Write("the gameplay scene is already loading; this request is ignored", Ziradodu.Shared.InternalDebug.LogLevel.Warning);
            return;
        }
        isLoadingGameplay = true;
        isSigningIn = false;
        SetActive(goLoginFailedResult, false);
        SetLoginButtonsActive(false, false);
        ServicesLog.Write("start loading gameplay scene. . .");
        var cutScenePlayed = playerData != null ? playerData.isCutScenePlayed : 1;
        ServicesLog.Write("[cutscene] IsCutScenePlayed " + cutScenePlayed);
        // The opening cut scene loads the gameplay scenes itself once it has played.
        var scenes = cutScenePlayed == 0 && cutSceneSceneIndex >= 0 ? new[] { cutSceneSceneIndex } : gameplaySceneIndexes;
        StartCoroutine(LoadScenes(scenes, isGetLocalDataOnStartLoad));
    }

    private IEnumerator LoadScenes(int[] scenes, bool isGetLocalDataOnStartLoad)
    {
        RaiseLoadGameplaySceneStarted(isGetLocalDataOnStartLoad);
        Scene? first = null;
        foreach (var index in scenes)
        {
            var load = SceneManager.LoadSceneAsync(index, LoadSceneMode.Additive);
            if (load == null) continue;
            yield return load;
            first ??= SceneManager.GetSceneByBuildIndex(index);
        }
        if (first != null) SceneManager.SetActiveScene(first);
        yield return OnLoadGameplaySceneFinished();
    }

    /// <summary>The title goes only once the profile is in memory: the gameplay managers read it as they start.</summary>
    private IEnumerator OnLoadGameplaySceneFinished()
    {
        while (!PlayerData.IsGetLocalDataFinished || PlayerData.Instance is { IsLoadSequenceRunning: true })
        {
            Debug.Log(string.Format("[sync] GameStartMenuManager.OnLoadGameplaySceneFinished() still waiting for PlayerData.IsGetLocalDataFinished == true ({0}) . . .",
                PlayerData.IsGetLocalDataFinished));
            yield return null;
        }
        IsGameplayLoaded = true;
        SetActive(pnlBufferingGO, false);
        if (gameObject.scene is { isLoaded: true } title && title != SceneManager.GetActiveScene()) SceneManager.UnloadSceneAsync(title);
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
