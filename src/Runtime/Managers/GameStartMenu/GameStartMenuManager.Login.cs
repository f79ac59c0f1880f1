using System.Collections;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>Signing in: the returning platform player on their own, everybody else by the buttons.</summary>
public partial class GameStartMenuManager
{
    /// <summary>True while a sign-in runs; the buttons do nothing meanwhile.</summary>
    public bool IsSigningIn => isSigningIn;

    /// <summary>
    /// Set by a title that shows its buttons while the content is still read: a sign-in asked for meanwhile is held,
    /// under the busy cover, and made once <see cref="ContentRead"/> says the content is in.
    /// </summary>
    public bool waitsForContent;

    private Action? heldSignIn;

    /// <summary>The content is in: the profile is taken (it is made with the content) and a held sign-in goes ahead.</summary>
    public void ContentRead()
    {
        waitsForContent = false;
        playerData ??= PlayerData.Instance;
        ReleaseHeld();
    }

    // A held sign-in goes ahead once nothing it needs is still owed.
    private void ReleaseHeld()
    {
        if (waitsForContent || waitsForServer) return;
        var held = heldSignIn;
        heldSignIn = null;
        held?.Invoke();
    }

    // A sign-in reads and writes the profile, which only exists once the content is read, through the game server,
    // whose checks may still turn the start screen away: until both are in, the first press is kept (and the cover
    // says the game is busy) and later ones do nothing, as while a sign-in runs.
    private bool HeldForContent(Action signIn)
    {
        if (!waitsForContent && !waitsForServer) return false;
        if (heldSignIn == null && !isSigningIn && !isLoadingGameplay)
        {
            heldSignIn = signIn;
            SetActive(goLoginFailedResult, false);
            SetActive(pnlBufferingGO, true);
        }
        return true;
    }

    public void CheckLogin()
    {
        var services = Services;
        if (services != null && services.IsPreviousLoginSuccess)
        {
            ServicesLog.Write("<color=green>user is authenticated!</color>");
            if (!services.IsPreviousLoginUsingGuest)
            {
                SetLoginButtonsActive(false, false);
                isSigningIn = true;
                Invoke(nameof(SeamlessPlatformLogin), seamlessLoginDelaySeconds);
                return;
            }
        }
        else
        {
            ServicesLog.Write("<color=red>user not authenticated!</color>");
        }
        AddLoginListeners();
        SetLoginButtonsActive(true, false);
    }

    private void AddLoginListeners()
    {
        if (listenersAdded) return;
        listenersAdded = true;
        Handlers.AddClick(btnGuestLogin, OnGuestLoginClicked);
        Handlers.AddClick(btnGoogleLogin, PlatformLogin);
        Handlers.AddClick(btnAppleLogin, OnAppleLoginClicked);
    }

    public void OnGuestLoginClicked()
    {
        if (HeldForContent(OnGuestLoginClicked) || !BeginSignIn()) return;
        if (SignInCodeReady is { IsCompleted: false } ready)
        {
            StartCoroutine(GuestLoginOnceReady(ready));
            return;
        }
        GuestLogin();
    }

    private void GuestLogin()
    {
        var services = Services;
        if (services == null || !services.GuestLogin(RequestUserInfoNextFrame)) FailSignIn(GuestSignInFailedText);
    }

    // The sign-in and the account's first reads are each most of a frame the first time they run: in real time the
    // reads begin a frame after the sign-in, under the same busy overlay. On a manual clock they follow at once.
    private void RequestUserInfoNextFrame()
    {
        if (FrameBudget.spreadInRealTime) StartCoroutine(RequestUserInfoAfterAFrame());
        else RequestUserInfo();
    }

    private IEnumerator RequestUserInfoAfterAFrame()
    {
        yield return null;
        RequestUserInfo();
    }

    /// <summary>
    /// The code the sign-in runs, compiled on workers while the game starts; a press that comes first waits for it
    /// behind the busy overlay, a few frames at most, rather than compiling it in one long frame.
    /// </summary>
    public static Task? SignInCodeReady { get => signInCodeReady.value; set => signInCodeReady.value = value; }
    private static readonly WorldSlot<Task?> signInCodeReady = new();

    /// <summary>The longest a press waits for the sign-in's code: past it, the code is compiled where it is called.</summary>
    public const int SignInCodeWaitFrames = 60;

    private IEnumerator GuestLoginOnceReady(Task ready)
    {
        for (var i = 0; i < SignInCodeWaitFrames && !ready.IsCompleted; i++) yield return null;
        GuestLogin();
    }

    /// <summary>The platform account button: the account chooser may open.</summary>
    public void PlatformLogin()
    {
        if (HeldForContent(PlatformLogin) || !BeginSignIn()) return;
        var services = Services;
        if (services == null)
        {
            FailSignIn(PlatformSignInFailedText);
            return;
        }
        StartCoroutine(services.PlatformLogin(IsSupportedPlatform, OnPlatformLoginResult, RequestUserInfo));
    }

    public void OnAppleLoginClicked()
    {
        ServicesLog.Write("[AppleLogin] not supported on this platform!");
        if (!BeginSignIn()) return;
        var apple = Ziradodu.Shared.ServiceLocator.Get<AppleServicesManager>();
        if (!IsAlive(apple))
        {
            FailSignIn(AppleNotSupportedText);
            return;
        }
        StartCoroutine(apple!.Login(() => IsSupportedPlatform(Application.platform), () => false, ok =>
        {
            if (!ok) FailSignIn(AppleNotSupportedText);
        }));
    }

    public static bool IsSupportedPlatform(RuntimePlatform platform) => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    private void OnPlatformLoginResult(bool isSuccess)
    {
        ServicesLog.Write("result return value on platform login is: " + (isSuccess ? "True" : "False"));
        if (!isSuccess) FailSignIn(PlatformSignInFailedText);
    }

    /// <summary>The timed continuation of a returning platform player.</summary>
    public void SeamlessPlatformLogin()
    {
        if (waitsForContent || waitsForServer)
        {
            heldSignIn = SeamlessPlatformLogin;
            return;
        }
        SetActive(goLoginFailedResult, false);
        var services = Services;
        if (services == null)
        {
            FailSignIn(SeamlessSignInFailedText);
            return;
        }
        isSigningIn = true;
        StartCoroutine(services.AutomateSeamlessLogin(IsSupportedPlatform, OnSeamlessLoginResult, RequestUserInfo));
    }

    private void OnSeamlessLoginResult(bool isSuccess)
    {
        ServicesLog.Write("result return value on seamless platform login is: " + (isSuccess ? "True" : "False"));
        if (!isSuccess) FailSignIn(SeamlessSignInFailedText);
    }

    internal void RequestUserInfo()
    {
        SetActive(pnlBufferingGO, true);
        var services = Services;
        if (services == null || !services.GetUserInfo((info, isShowSyncPrompt) => _ = ContinueAfterUserInfo(info, isShowSyncPrompt)))
            FailSignIn(UserInfoFailedText);
    }

    private async Task ContinueAfterUserInfo(BackndUserInfo info, bool isShowSyncPrompt)
    {
        try
        {
            await OnGetUserInfoCallback(info, isShowSyncPrompt);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing of the sign-in is lost: the player is offered the buttons again.
            Debug.LogException(e);
            if (!isLoadingGameplay) FailSignIn(UserInfoFailedText);
        }
    }

    private bool BeginSignIn()
    {
        if (isSigningIn || isLoadingGameplay) return false;
        isSigningIn = true;
        SetActive(goLoginFailedResult, false);
        SetActive(pnlBufferingGO, true);
        return true;
    }

    /// <summary>Every failed sign-in ends here: the message, the buttons again, the busy overlay gone.</summary>
    private void FailSignIn(string message)
    {
        isSigningIn = false;
        SetActive(pnlBufferingGO, false);
        if (txtLoginFailedResult != null) txtLoginFailedResult.text = message;
        SetActive(goLoginFailedResult, true);
        AddLoginListeners();
        SetLoginButtonsActive(true, false);
    }

    private async Task OnGetUserInfoCallback(BackndUserInfo info, bool isShowSyncPrompt)
    {
        userInfo = info;
        if (isShowSyncPrompt)
        {
            isShowSyncCloudDataPrompt = true;
            WriteFlag(ShowSyncPromptKey, true);
        }
        await GetPlayerInfoFromServer(OnGetCloudPlayerInfo);
        SetActive(pnlBufferingGO, false);
        if (!isShowSyncCloudDataPrompt || isSyncCloudDataFinished)
        {
            if (!string.IsNullOrWhiteSpace(info.nickname) && playerData != null) playerData.PlayerNickname = info.nickname;
            await ReadAccountSettingsBeforeIntro();
            LoadToGameplayScene(true);
            return;
        }
        ServicesLog.Write("<color=magenta>GameStartMenuManager.GetUserInfo() --> Show Sync Prompt, Because Found Different Gamer ID</color>");
        canSyncCloudData = true;
        isSigningIn = false;
        SetActiveSyncCloudDataUI(true);
    }

    /// <summary>
    /// A device that has never shown the intro may be signing in an account that saw it on another device; the
    /// account's settings row says so, and the intro with its free first name is not played again.
    /// </summary>
    private async Task ReadAccountSettingsBeforeIntro()
    {
        var profile = playerData ?? PlayerData.Instance;
        if (profile == null || IsCutScenePlayed(profile) != 0) return;
        await profile.GetMyDataFromServerDB(ServerTableType.Settings, true, null);
    }

    private async Task GetPlayerInfoFromServer(Action<bool, BackendReturnObject> callback)
    {
        var services = Services;
        if (services == null)
        {
            callback(false, new BackendReturnObject());
            return;
        }
        await services.GetPlayerInfoFromServerDB(callback);
    }

    private void OnGetCloudPlayerInfo(bool isDataExist, BackendReturnObject reply)
    {
        if (!isDataExist || !BackndServicesManager.ReadLevelAndExp(reply, out var level, out _)) return;
        cloudPlayerLevel = level;
        ServicesLog.Write(string.Format("<color=magenta>[sync] GameStartMenu.CheckBeforeLoadToGameplayScene()   -->   get cloud player level = {0}</color>", level));
    }

    private bool loginButtonsShownOnce;

    /// <summary>Shows or hides the Guest and platform buttons; the Apple button stays hidden on this platform.</summary>
    private void SetLoginButtonsActive(bool active, bool apple)
    {
        // Once the game is loading, nothing brings the sign-in back.
        if (active && isLoadingGameplay) return;
        if (active && !loginButtonsShownOnce)
        {
            loginButtonsShownOnce = true;
            StartCoroutine(NoteButtonsDrawn());
        }
        SetActive(btnGuestLogin, active);
        SetActive(btnGoogleLogin, active);
        SetActive(btnAppleLogin, apple);
    }

    /// <summary>True once a frame has drawn the sign-in buttons (they fade in with their panel, from nothing).</summary>
    public bool ButtonsDrawn { get; private set; }

    // The start-up timing reads this line, written once the first frame that draws the buttons at all is drawn: it
    // is how long a player waits for something to press.
    private IEnumerator NoteButtonsDrawn()
    {
        while (btnGuestLogin != null && !SeenThisFrame(btnGuestLogin)) yield return null;
        EngineLoop.AfterThisFrameIsDrawn(() =>
        {
            ButtonsDrawn = true;
            Debug.Log($"[startup] start buttons shown {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms after the process started");
        });
    }

    // Whether this frame draws the control: it is on, and no group above it is faded out.
    private static bool SeenThisFrame(Component control)
    {
        if (!control.gameObject.activeInHierarchy) return false;
        for (var t = control.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is not { enabled: true } group) continue;
            if (group.alpha <= 0f) return false;
            if (group.ignoreParentGroups) break;
        }
        return true;
    }
}
