using System.Collections;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Shared;
using Level = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The start screen of a development build: signs in through the REST sign-in (or not at all) and loads the
/// gameplay scenes, with the profile loading as it does from the real start screen.
/// </summary>
public class DevelopmentGameStartMenuManager : MonoBehaviour
{
    public CustomButton? btnGuestLogin;
    public CustomButton? btnLoadScene;
    public CustomButton? btnGoogleLogin;
    public CustomButton? btnAppleLogin;

    /// <summary>The gameplay scenes to load; the game has one.</summary>
    public int[] gameplaySceneIndexes = { 1 };

    private bool isSigningIn;
    private bool isLoading;

    public bool IsSigningIn => isSigningIn;
    public bool IsLoading => isLoading;

    /// <summary>True once the gameplay scenes are in and this screen's scene is going.</summary>
    public bool IsGameplayLoaded { get; private set; }

    /// <summary>The sign-in the last press started, for callers that wait on it.</summary>
    public Task? LastSignIn { get; private set; }

    protected override void Start()
    {
        Handlers.AddClick(btnGuestLogin, OnGuestLoginClicked);
        Handlers.AddClick(btnLoadScene, OnLoadSceneClicked);
    }

    private void OnGuestLoginClicked()
    {
        ServicesLog.Write("guest login internal.");
        LastSignIn = AutomateLoginInternal();
    }

    private void OnLoadSceneClicked()
    {
        ServicesLog.Write("force load scene.");
        LoadToGameplayScene();
    }

    public Task AutomateLoginInternal() => SignIn(login => login.AutomateLogin(), "automate login internal");

    public Task GuestLoginInternal() => SignIn(login => login.GuestLogin(), "guest login internal");

    private async Task SignIn(Func<LoginManager, Task<bool>> signIn, string what)
    {
        if (isSigningIn || isLoading) return;
        var login = ServiceLocator.Get<LoginManager>();
        if (!EngineObject.IsAlive(login))
        {
            ServicesLog.Write("no login manager; " + what + " cannot start", Level.Error);
            return;
        }
        isSigningIn = true;
        ServicesLog.Write(what + ".");
        bool ok;
        try
        {
            ok = await signIn(login!);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ServicesLog.Write(what + " stopped: " + e.Message, Level.Error);
            return;
        }
        finally
        {
            isSigningIn = false;
        }
        if (!EngineObject.IsAlive(this)) return;
        if (!ok)
        {
            ServicesLog.Write("failed " + what + ".");
            return;
        }
        ServicesLog.Write("success " + what + ".");
        LoadToGameplayScene();
    }

    private readonly ListenKey loadEvents = new();

    /// <summary>Loads the gameplay scenes once; the profile starts its load (and its timers) as the loading starts.</summary>
    public void LoadToGameplayScene()
    {
        if (isLoading)
        {
            ServicesLog.Write("the gameplay scene is already loading; this request is ignored", Level.Warning);
            return;
        }
        var loading = ServiceLocator.Get<LoadingManager>();
        if (!EngineObject.IsAlive(loading))
        {
            ServicesLog.Write("[Loading] no loading manager; the game cannot load", Level.Error);
            return;
        }
        isLoading = true;
        ServicesLog.Write("load to gameplay scene.");
        Listen(loadEvents, () => LoadingManager.OnLoadGameplaySceneFinished += OnLoadGameplaySceneFinished);
        loading!.LoadSceneAsync(gameplaySceneIndexes.ToList(), () => GameStartMenuManager.RaiseLoadGameplaySceneStarted(true), false, LoadingManager.FromTitle);
    }

    private void OnLoadGameplaySceneFinished()
    {
        StopListening(loadEvents);
        if (EngineObject.IsAlive(this) && isActiveAndEnabled) StartCoroutine(FinishGameplayLoad());
    }

    // This screen's scene goes only once the profile is in memory: the gameplay managers read it as they start.
    private IEnumerator FinishGameplayLoad()
    {
        if (gameplaySceneIndexes.Length > 0 && SceneManager.GetSceneByBuildIndex(gameplaySceneIndexes[0]) is { } loaded) SceneManager.SetActiveScene(loaded);
        while (!PlayerData.IsGetLocalDataFinished || PlayerData.Instance is { IsLoadSequenceRunning: true }) yield return null;
        IsGameplayLoaded = true;
        var loading = ServiceLocator.Get<LoadingManager>();
        if (!EngineObject.IsAlive(loading)) yield break;
        loading!.SetActiveLoadingIndicator(false);
        loading.UnloadCurrentScene();
    }
}
