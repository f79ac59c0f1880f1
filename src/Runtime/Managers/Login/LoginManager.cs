/*
 * Signs in by one of two requests, chosen by whether PlayerPrefs holds a user id: without one an
 * account is created and its keys are stored, with one the account is looked up by those keys.
 * AutomateLogin picks the route from the last login type, and a platform route that fails falls
 * through to the guest route. The stored keys are the state the routes share, written only after a
 * successful creation. ServiceLocator holds the component from Awake until OnDestroy.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Shared;
using Level = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Signs the player in against the game's own REST database service: creates the game account on a device's
/// first sign-in (and registers it as a closed-beta tester), finds it by the keys the device keeps afterwards.
/// </summary>
public partial class LoginManager : MonoBehaviour
{
    /// <summary>
    /// These names address values already saved on devices: under a changed user id key, the next
    /// sign-in would find nothing and create another account.
    /// </summary>
    public const string UserIDKey = "userID";
    public const string DeviceIDKey = "deviceID";
    public const string IdentifierKey = "identifier";

    public const int GuestLoginType = 0;
    public const int GoogleLoginType = 1;
    public const int AppleLoginType = 2;

    /// <summary>
    /// Only appleLogin gets Initialize and Tick below, so an implementation put in googleLogin
    /// cannot rely on either call.
    /// </summary>
    public ILogin googleLogin = new GoogleLogin();
    public ILogin appleLogin = new AppleLogin();

    protected override void Awake() => ServiceLocator.Register(this);

    protected override void Start() => appleLogin.Initialize();

    protected override void Update() => appleLogin.Tick();

    protected override void OnDestroy()
    {
        // The slot is cleared only while it still holds this instance, so a manager registered
        // later stays registered.
        if (ReferenceEquals(ServiceLocator.Get<LoginManager>(), this)) ServiceLocator.Unregister<LoginManager>();
    }

    /// <summary>The kind of the last sign-in; this build has no record of it and answers Google, which falls back to guest.</summary>
    public virtual int GetLastLoginType() => GoogleLoginType;

    public async Task<bool> AutomateLogin()
    {
        switch (GetLastLoginType())
        {
            case GuestLoginType: return await ProcessGuestLogin();
            // The guest route runs only when the first call gives false, which covers a failed
            // account request as well as a failed platform sign-in.
            case GoogleLoginType: return await ProcessGoogleLogin() || await ProcessGuestLogin();
            case AppleLoginType: return await ProcessAppleLogin() || await ProcessGuestLogin();
            default: return false;
        }
    }

    public Task<bool> GuestLogin() => ProcessGuestLogin();

    public async Task<bool> ProcessGuestLogin()
    {
        bool result;
        if (string.IsNullOrWhiteSpace(PlayerPrefs.GetString(UserIDKey)))
        {
            // The identifier is a new GUID per attempt; a failed creation stores nothing, so a
            // retry sends a different one.
            var request = new GameAccountData(null, SystemInfo.deviceModel, SystemInfo.deviceUniqueIdentifier, Guid.NewGuid().ToString(), default, default);
            (result, var account) = await Authenticate(request);
            ServicesLog.Write("[NEW] result is " + result);
            if (result) StoreKeys(account);
        }
        else
        {
            // Both keys must be present before a request goes out; the first blank one ends the
            // sign-in.
            if (!TryStoredKey(DeviceIDKey, out var deviceID) || !TryStoredKey(IdentifierKey, out var identifier)) return false;
            (result, _) = await Authenticate(Filter(deviceID, identifier));
            ServicesLog.Write("[OLD] result is " + result);
        }
        if (result) ServicesLog.Write("success guest login");
        return result;
    }

    public Task<bool> ProcessGoogleLogin() => ProcessPlatformLogin(googleLogin);

    public Task<bool> ProcessAppleLogin() => ProcessPlatformLogin(appleLogin);

    private async Task<bool> ProcessPlatformLogin(ILogin platform)
    {
        var (signedIn, data) = await platform.Authenticate();
        // Without a platform account there is nothing to create or find; the caller falls back to guest.
        if (!signedIn || data == null || string.IsNullOrWhiteSpace(data.identifier))
        {
            ServicesLog.Write("platform sign-in failed");
            return false;
        }
        bool result;
        if (string.IsNullOrWhiteSpace(PlayerPrefs.GetString(UserIDKey)))
        {
            var request = new GameAccountData(null, data.displayName, SystemInfo.deviceUniqueIdentifier, data.identifier, default, default);
            (result, var account) = await Authenticate(request);
            ServicesLog.Write("[NEW] result is " + result);
            if (result) StoreKeys(account);
        }
        else
        {
            // The identifier comes from the platform's fresh reply, so only the device id is
            // needed from the store.
            if (!TryStoredKey(DeviceIDKey, out var deviceID)) return false;
            (result, _) = await Authenticate(Filter(deviceID, data.identifier));
            ServicesLog.Write("[OLD] result is " + result);
        }
        return result;
    }

    private static bool TryStoredKey(string key, out string value)
    {
        value = PlayerPrefs.GetString(key);
        if (!string.IsNullOrWhiteSpace(value)) return true;
        ServicesLog.Write(key + " is empty. it's should never happen", Level.Warning);
        return false;
    }

    /// <summary>
    /// Reads the user id itself, so callers check beforehand that one is stored.
    /// </summary>
    private static DataOutMessage<GameAccountData> Filter(string deviceID, string? identifier) =>
        new(PlayerPrefs.GetString(UserIDKey), new TokenData(string.Empty, default), new GameAccountData(null, null, deviceID, identifier, default, default), default);

    /// <summary>
    /// A null field is saved as empty, which later reads treat as missing: an empty user id leads
    /// to creation again, an empty device id makes the lookup route return false.
    /// </summary>
    private static void StoreKeys(GameAccountData account)
    {
        PlayerPrefs.SetString(UserIDKey, account.UserID ?? string.Empty);
        PlayerPrefs.SetString(DeviceIDKey, account.DeviceID ?? string.Empty);
        PlayerPrefs.SetString(IdentifierKey, account.Identifier ?? string.Empty);
        PlayerPrefs.Save();
    }
}
