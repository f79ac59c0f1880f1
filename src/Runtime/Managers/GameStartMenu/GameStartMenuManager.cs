using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>
/// The title scene's way from app start to play: checks that the game server came up, its status and the app
/// version, shows the start panel, signs the player in (a returning platform player on their own, everybody else
/// by the buttons), reads the account and either opens the cloud-data sync prompt or loads the gameplay scene.
/// Every failure on the way ends on a panel the player can act on: quit, update, or the sign-in buttons again
/// with a message.
/// </summary>
public partial class GameStartMenuManager : MonoBehaviour
{
    public const string SyncFinishedKey = "Backnd_IsSyncCloudDataFinished";
    public const string ShowSyncPromptKey = "Backnd_IsShowSyncCloudDataPrompt";

    public const string SdkFailedText = "Failed to initialize server SDK";
    public const string ServerOfflineText = "Server Offline";
    public const string ServerMaintenanceText = "Server Maintenance";
    public const string ServerUnreachableText = "Failed connect to server";

    public const string PlatformSignInFailedText = "Could not sign in with your account. Please try again.";
    public const string SeamlessSignInFailedText = "Could not continue with your account. Please sign in again.";
    public const string GuestSignInFailedText = "Could not sign in as a guest. Please try again.";
    public const string UserInfoFailedText = "Could not read your account from the server. Please try again.";
    public const string AppleNotSupportedText = "Sign in with Apple is not available on this device.";
    public const string SyncFailedText = "Could not copy the game data. Nothing was changed; please try again.";

    /// <summary>True on the ordinary path; false after a finished cloud-data sync, which already loaded the store.</summary>
    public static event Action<bool>? OnLoadGameplaySceneStarted { add => onLoadGameplaySceneStartedHandlers.Add(value); remove => onLoadGameplaySceneStartedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<bool>> onLoadGameplaySceneStartedHandlers = new();

    public PlayerData? playerData;
    public ServerStatusType serverStatus = ServerStatusType.NONE;

    public GameObject? pnlServerStatus;
    public Text? txtServerStatus;
    public CustomButton? btnQuitGame;
    public Text? txtAppVersion;
    public Text? txtGamerID;
    public string versionPrefixText = "v";
    public string googlePlayStoreUpdateNote = "A new version is out. Please update the game to go on playing.";
    /// <summary>The store page; the app's identifier is appended.</summary>
    public string googlePlayStoreLink = "https://store.example.com/apps/details?id=";
    public GameObject? pnlUpdateVersion;
    public Text? txtUpdateVersion;
    public CustomButton? btnUpdateVersion;
    public GameObject? pnlStartGame;
    public CustomButton? btnGuestLogin;
    public CustomButton? btnGoogleLogin;
    public CustomButton? btnAppleLogin;
    public GameObject? goLoginFailedResult;
    public Text? txtLoginFailedResult;
    public GameObject? pnlBufferingGO;

    /// <summary>The gameplay scenes, loaded together in this order.</summary>
    public int[] gameplaySceneIndexes = { 1, 2 };
    /// <summary>The opening cut scene's scene for a player who has not seen it; below 0 while the game has none.</summary>
    public int cutSceneSceneIndex = -1;
    /// <summary>Seconds before a returning platform player is signed in on their own.</summary>
    public float seamlessLoginDelaySeconds = 1f;

    private BackndUserInfo? userInfo;
    private bool isSyncCloudDataFinished;
    private bool isShowSyncCloudDataPrompt;
    private int cloudPlayerLevel = -1;
    private bool isDataExistOnServer;
    private bool listenersAdded;
    private bool isSigningIn;
    private bool isLoadingGameplay;

    public BackndUserInfo? UserInfo => userInfo;
    public int CloudPlayerLevel => cloudPlayerLevel;
    public bool IsSyncCloudDataFinished => isSyncCloudDataFinished;
    public bool IsShowSyncCloudDataPrompt => isShowSyncCloudDataPrompt;
    /// <summary>True once the gameplay scene's load has started; it starts once per title scene.</summary>
    public bool IsLoadingGameplay => isLoadingGameplay;
    /// <summary>True once the title has handed over (to the gameplay scenes, or first to the intro) with the profile in memory.</summary>
    public bool IsGameplayLoaded { get; private set; }

    private static BackndServicesManager? Services => ServiceLocator.Get<BackndServicesManager>() is { } s && IsAlive(s) ? s : null;

    internal static void RaiseLoadGameplaySceneStarted(bool isGetLocalDataOnStartLoad) =>
        onLoadGameplaySceneStartedHandlers.value?.Invoke(isGetLocalDataOnStartLoad);

    protected override void Awake()
    {
        if (txtAppVersion != null) txtAppVersion.text = versionPrefixText + Application.version;
        SetActive(goLoginFailedResult, false);
        SetLoginButtonsActive(false, false);
        cloudPlayerLevel = -1;
        isSyncCloudDataFinished = ReadFlag(SyncFinishedKey);
        isShowSyncCloudDataPrompt = ReadFlag(ShowSyncPromptKey);
    }

    /// <summary>The scene fills the references after creation; the first frame shows what they say.</summary>
    protected override void Start()
    {
        if (txtAppVersion != null) txtAppVersion.text = versionPrefixText + Application.version;
        SetActive(goLoginFailedResult, false);
        SetLoginButtonsActive(false, false);
        if (waitsForServer) ShowAheadOfServer();
        else RunFirstFrame();
    }

    private void RunFirstFrame()
    {
        playerData ??= PlayerData.Instance;
        var services = Services;
        if (services == null || !services.IsInitializeSDKSuccess)
        {
            ServicesLog.Write("<color=red> Failed to initialize server SDK </color>");
            ShowServerProblem(SdkFailedText);
            return;
        }
        if (CheckServerStatus())
        {
            ServicesLog.Write("<color=red> Problem on Server </color>");
            ShowServerProblem(null);
            return;
        }
        if (CheckVersion())
        {
            SetActive(pnlStartGame, true);
            ShowGamerID();
            CheckLogin();
            return;
        }
        ServicesLog.Write("need update!");
        WithdrawStartAhead();
        SetActive(pnlUpdateVersion, true);
        if (txtUpdateVersion != null) txtUpdateVersion.text = googlePlayStoreUpdateNote;
        Handlers.AddClick(btnUpdateVersion, OpenStorePage);
    }

    private void ShowServerProblem(string? message)
    {
        WithdrawStartAhead();
        if (message != null && txtServerStatus != null) txtServerStatus.text = message;
        SetActive(pnlServerStatus, true);
        Handlers.AddClick(btnQuitGame, QuitGame);
    }

    private static void QuitGame() => Application.Quit();

    private void OpenStorePage() => Application.OpenURL(googlePlayStoreLink + Application.identifier);

    private void ShowGamerID()
    {
        if (txtGamerID == null) return;
        var gamerID = BackndServicesManager.GetPrefPlayerGamerID();
        var hasID = !string.IsNullOrWhiteSpace(gamerID);
        txtGamerID.text = hasID ? gamerID : string.Empty;
        txtGamerID.gameObject.SetActive(hasID);
    }

    /// <summary>True when the server cannot be played on now; the panel's message says why.</summary>
    public bool CheckServerStatus()
    {
        Services?.GetServerStatus(status => serverStatus = status);
        string? line, message;
        switch (serverStatus)
        {
            case ServerStatusType.Online:
                ServicesLog.Write("<color=green>Server Online</color>");
                return false;
            case ServerStatusType.Offline:
                line = message = ServerOfflineText;
                break;
            case ServerStatusType.Maintenance:
                line = message = ServerMaintenanceText;
                break;
            case ServerStatusType.NONE:
                line = "Failed to connect to server";
                message = ServerUnreachableText;
                break;
            default:
                return false;
        }
        ServicesLog.Write(line);
        if (txtServerStatus != null) txtServerStatus.text = message;
        return true;
    }

    /// <summary>
    /// False only when the app is older than the server's latest version and the server forces the update
    /// (type "2"). A version that does not read is logged and lets the player play.
    /// </summary>
    public bool CheckVersion()
    {
        var isClientVersionUpToDate = true;
        var updateType = string.Empty;
        var serverVersion = string.Empty;
        var clientVersion = Application.version;
        Services?.GetGameVersion(reply =>
        {
            if (reply == null)
            {
                ServicesLog.Write("version is null.");
                return;
            }
            var json = reply.GetReturnValuetoJSON() as System.Text.Json.Nodes.JsonObject;
            serverVersion = JsonText(json?["version"]);
            updateType = JsonText(json?["type"]);
            if (!AppVersion.TryParse(serverVersion, out var server) || !AppVersion.TryParse(clientVersion, out var client))
            {
                ServicesLog.Write($"version '{clientVersion}' or server version '{serverVersion}' does not read as a version; going on without the check",
                    InternalDebug.LogLevel.Warning);
                return;
            }
            if (AppVersion.Compare(client, server) >= 0)
            {
                ServicesLog.Write("client version is up to date.");
                return;
            }
            ServicesLog.Write("client version is out of date.");
            if (updateType == "2")
            {
                ServicesLog.Write("forced update!!");
                isClientVersionUpToDate = false;
            }
            else if (updateType == "1")
            {
                ServicesLog.Write("optional update.");
            }
        });
        ServicesLog.Write("<color=green> Current Version : " + clientVersion + "</color> <color=yellow> || Server Version : " + serverVersion +
            "</color> Update type : " + updateType);
        return isClientVersionUpToDate;
    }

    private static string JsonText(System.Text.Json.Nodes.JsonNode? node) =>
        node is System.Text.Json.Nodes.JsonValue value && value.TryGetValue<string>(out var text) ? text : node?.ToJsonString() ?? string.Empty;

    private static bool ReadFlag(string key) => PlayerPrefs.HasKey(key) && PlayerPrefs.GetInt(key) > 0;

    private static void WriteFlag(string key, bool value)
    {
        PlayerPrefs.SetInt(key, value ? 1 : 0);
        PlayerPrefs.Save();
    }

    /// <summary>Whether a panel is up: a screen while it is open, any other object while it is active.</summary>
    public static bool IsShown(GameObject? go)
    {
        if (!IsAlive(go) || !go!.activeInHierarchy) return false;
        return go.GetComponent<View>() is not { } view || view.IsOpened;
    }

    /// <summary>Screens show and hide with their motion; plain objects switch on and off.</summary>
    private static void SetActive(GameObject? go, bool active)
    {
        if (!IsAlive(go)) return;
        if (go!.GetComponent<View>() is { } view)
        {
            if (active && (!view.IsOpened || !go.activeInHierarchy)) view.Show(false, ViewAnimationType.Custom);
            else if (!active && view.IsOpened) view.Hide(false, ViewAnimationType.Custom);
            return;
        }
        go.SetActive(active);
    }

    private static void SetActive(Component? component, bool active)
    {
        if (IsAlive(component)) component!.gameObject.SetActive(active);
    }
}
