using System.Collections;
using Services;
using Services.TheBackend;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>Sign-in: guest, platform account with and without the chooser, and the stored method.</summary>
public partial class BackndServicesManager
{
    /// <summary>
    /// Set when a platform sign-in finds a gamer id already on this device and the platform account already on
    /// the server: the account may be another player's data, so the user info is compared before anything loads.
    /// </summary>
    private bool shouldCheckGamerID;

    public bool ShouldCheckGamerID => shouldCheckGamerID;

    protected override void Start()
    {
        var google = ServiceLocator.Get<GooglePlayServicesManager>();
        if (EngineObject.IsAlive(google)) google!.CredentialRevokedCallback = OnCredentialRevoked;
    }

    private static void OnCredentialRevoked() => ResetPrefLoginMethod();

    /// <summary>
    /// Whether the stored method can sign in again. A stored guest whose guest id is gone, and a stored value that
    /// names no method (a damaged store), are reset to None so the player picks again.
    /// </summary>
    public bool IsPreviousLoginSuccess
    {
        get
        {
            if (!HasPrefLoginMethod()) return false;
            switch (GetCurrentLoginMethodOnPref())
            {
                case LoginMethod.None:
                    return false;
                case LoginMethod.Guest:
                    if (!string.IsNullOrWhiteSpace(Backnd.GetGuestID())) return true;
                    ResetPrefLoginMethod();
                    return false;
                case LoginMethod.Google:
                case LoginMethod.Apple:
                    return true;
                default:
                    ServicesLog.Write("stored login method " + PlayerPrefs.GetInt(LoginMethodKey) + " is not a known method; signing in again",
                        InternalDebug.LogLevel.Warning);
                    ResetPrefLoginMethod();
                    return false;
            }
        }
    }

    public bool IsPreviousLoginUsingGuest => GetCurrentLoginMethodOnPref() == LoginMethod.Guest;

    /// <summary>Signs in as this device's guest; the callback runs only on success.</summary>
    public bool GuestLogin(Action? callback)
    {
        if (!Backnd.GuestLogin(BackndAPIType.Sync))
        {
            ServicesLog.Write("failed guest login.");
            return false;
        }
        SaveToPrefLoginMethod(LoginMethod.Guest);
        ServicesLog.Write("success guest login.");
        callback?.Invoke();
        return true;
    }

    /// <summary>The sign-in button's road: the chooser may open; <paramref name="resultCallback"/> always gets the outcome.</summary>
    public IEnumerator PlatformLogin(Func<RuntimePlatform, bool> platformTest, Action<bool> resultCallback, Action? callback)
    {
        var google = ServiceLocator.Get<GooglePlayServicesManager>();
        if (!EngineObject.IsAlive(google))
        {
            ServicesLog.Write("platform sign-in is not available.", InternalDebug.LogLevel.Warning);
            resultCallback(false);
            yield break;
        }
        yield return google!.Login(() => platformTest(RuntimePlatform.Android), () => AuthorizePlatformAccount(google),
            isSuccess => OnPlatformResult(isSuccess, false, resultCallback, callback));
    }

    /// <summary>
    /// Continues the stored method without showing anything. Every road ends in <paramref name="resultCallback"/>:
    /// a method that cannot continue here (Apple, None, an unknown value) reports failure instead of leaving the
    /// caller waiting.
    /// </summary>
    public IEnumerator AutomateSeamlessLogin(Func<RuntimePlatform, bool> platformTest, Action<bool> resultCallback, Action? callback)
    {
        if (!IsPreviousLoginSuccess)
        {
            resultCallback(false);
            yield break;
        }
        switch (GetCurrentLoginMethodOnPref())
        {
            case LoginMethod.Guest:
                var ok = Backnd.GuestLogin(BackndAPIType.Sync);
                if (ok)
                {
                    SaveToPrefLoginMethod(LoginMethod.Guest);
                    ServicesLog.Write("success guest login.");
                    callback?.Invoke();
                }
                else
                {
                    ResetPrefLoginMethod();
                    ServicesLog.Write("failed guest login.");
                }
                resultCallback(ok);
                yield break;
            case LoginMethod.Google:
                var google = ServiceLocator.Get<GooglePlayServicesManager>();
                if (!EngineObject.IsAlive(google))
                {
                    ServicesLog.Write("platform sign-in is not available.", InternalDebug.LogLevel.Warning);
                    resultCallback(false);
                    yield break;
                }
                yield return google!.SeamlessLogin(() => platformTest(RuntimePlatform.Android), () => AuthorizePlatformAccount(google),
                    isSuccess => OnPlatformResult(isSuccess, true, resultCallback, callback));
                yield break;
            case LoginMethod.Apple:
                ServicesLog.Write("[Apple] not supported platform.");
                ResetPrefLoginMethod();
                resultCallback(false);
                yield break;
            default:
                ServicesLog.Write("Login Method should be not None. something's wrong!!", InternalDebug.LogLevel.Warning);
                ResetPrefLoginMethod();
                resultCallback(false);
                yield break;
        }
    }

    /// <summary>
    /// The server side of a platform sign-in. Both roads check whether the account already has a game on the
    /// server while this device holds another gamer id, so neither lets one player's data take another's silently.
    /// </summary>
    private bool AuthorizePlatformAccount(GooglePlayServicesManager google)
    {
        var token = google.GetTokens();
        if (string.IsNullOrWhiteSpace(token))
        {
            ServicesLog.Write("google token is empty.", member: nameof(PlatformLogin));
            return false;
        }
        if (!string.IsNullOrWhiteSpace(GetPrefPlayerGamerID()))
        {
            ServicesLog.Write("user guest logged in before, checking if it exist on backnd database....", member: nameof(PlatformLogin));
            if (GoogleCheckUserIsRegistered(token, BackndAPIType.Sync))
            {
                ServicesLog.Write("email exist in backnd database, checking the gamerid...", member: nameof(PlatformLogin));
                shouldCheckGamerID = true;
            }
        }
        if (Backnd.AuthorizeGoogleFederation(token, BackndAPIType.Sync))
        {
            ServicesLog.Write("success backnd google login.", member: nameof(PlatformLogin));
            return true;
        }
        ServicesLog.Write("failed backnd google login.", member: nameof(PlatformLogin));
        return false;
    }

    private static void OnPlatformResult(bool isSuccess, bool isSeamless, Action<bool> resultCallback, Action? callback)
    {
        if (isSuccess)
        {
            SaveToPrefLoginMethod(LoginMethod.Google);
            ServicesLog.Write("success google authentication, call callback.");
            callback?.Invoke();
        }
        else if (isSeamless)
        {
            ResetPrefLoginMethod();
            ServicesLog.Write("failed google authentication.");
        }
        resultCallback(isSuccess);
    }

    public bool GoogleCheckUserIsRegistered(string token, BackndAPIType form) => Registered(Backnd.CheckGoogleUserInBackend(token, form));

    public bool AppleCheckUserIsRegistered(string token, BackndAPIType form) => Registered(Backnd.CheckAppleUserInBackend(token, form));

    private static bool Registered(bool exists)
    {
        ServicesLog.Write(exists ? "<color=red>user already exist in backnd database</color>" : "<color=green>User is not exist in backnd database</color>");
        return exists;
    }
}
