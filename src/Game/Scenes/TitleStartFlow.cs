using System.Collections;
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The way from the title to play while the start screen's own panels are not there: once the content has
/// loaded it signs the player in as a guest, hands over to the profile's load and adds the gameplay scene.
/// The title tells what happens and covers the field until the profile is whole; then the loading manager unloads it.
/// </summary>
public sealed class TitleStartFlow : MonoBehaviour
{
    public const string SigningIn = "Signing in...";
    public const string LoadingGame = "Loading the game...";
    public const string Ready = "Ready";
    public const string ServerDown = "The game server did not start";
    public const string SignInFailed = "Could not sign in";

    public TitleScreen? screen;
    /// <summary>The bar the loading manager fills while the gameplay scene loads.</summary>
    public Slider? loadingBar;
    public int gameplaySceneIndex = SceneIndex.Gameplay;

    /// <summary>True once the gameplay scene is in and the profile has finished its load.</summary>
    public bool isFinished { get; private set; }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        while (screen != null && !screen.isLoaded) yield return null;

        var services = ServiceLocator.Get<BackndServicesManager>();
        if (services == null || !services.IsInitializeSDKSuccess)
        {
            Stop(ServerDown, "[login] the game server is not available; staying on the title");
            yield break;
        }
        Say(SigningIn);
        yield return null;
        if (!Backnd.GuestLogin(BackndAPIType.Sync))
        {
            Stop(SignInFailed, "[login] guest sign-in failed; staying on the title");
            yield break;
        }
        BackndServicesManager.SaveToPrefLoginMethod(LoginMethod.Guest);
        var info = Backnd.GetUserInfo(BackndAPIType.Sync);
        if (info.IsSuccess && !string.IsNullOrEmpty(info.Data?.gamerId))
        {
            // A device that played before remembers its gamer id: a server that has never heard of it lost the
            // account, and that is said out loud (and its old files kept) rather than starting over in silence.
            Ziradodu.Platform.GameServer.Backend.Server.CheckRememberedGamer(BackndServicesManager.GetPrefPlayerGamerID());
            BackndServicesManager.SaveToPrefPlayerGamerID(info.Data.gamerId);
        }

        Say(LoadingGame);
        GameStartMenuManager.RaiseLoadGameplaySceneStarted(true);
        var loading = ServiceLocator.Get<LoadingManager>();
        if (loading == null)
        {
            Stop(ServerDown, "[Loading] no loading manager; staying on the title");
            yield break;
        }
        var loaded = false;
        void Finished() => loaded = true;
        LoadingManager.OnLoadGameplaySceneFinished += Finished;
        loading.sldLoading = loadingBar;
        loading.LoadSceneAsync(new List<int> { gameplaySceneIndex }, null, true, LoadingManager.FromTitle);
        while (!loaded) yield return null;
        LoadingManager.OnLoadGameplaySceneFinished -= Finished;
        if (SceneManager.GetSceneByBuildIndex(gameplaySceneIndex) is { } gameplay) SceneManager.SetActiveScene(gameplay);

        // The title covers the field until the gameplay managers can read a whole profile; then it goes.
        while (!PlayerData.IsGetLocalDataFinished || PlayerData.Instance is { IsLoadSequenceRunning: true }) yield return null;
        isFinished = true;
        Say(Ready);
        loading.SetActiveLoadingIndicator(false);
        loading.UnloadCurrentScene();
    }

    private void Say(string text)
    {
        if (screen != null) screen.message = text;
    }

    private void Stop(string text, string line)
    {
        Say(text);
        var log = ServiceLocator.Get<InternalDebug>();
        if (log != null) log.Message(line, InternalDebug.LogLevel.Warning);
        else Debug.LogWarning(line);
    }
}
