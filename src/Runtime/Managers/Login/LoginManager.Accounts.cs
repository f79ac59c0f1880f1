using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Shared;
using Level = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Dovozovo.Runtime;

// The account requests of the REST sign-in.
public partial class LoginManager
{
    private static DatabaseAPI? API
    {
        get
        {
            var manager = ServiceLocator.Get<DatabaseManager>();
            return EngineObject.IsAlive(manager) ? manager!.API : null;
        }
    }

    /// <summary>Creates the game account and registers it as a closed-beta tester (a failed registration does not fail the sign-in).</summary>
    public async Task<(bool isSuccess, GameAccountData account)> Authenticate(GameAccountData authenticateData)
    {
        var api = API;
        if (api == null)
        {
            ServicesLog.Write("no database client", Level.Warning);
            return (false, default);
        }
        // Signing in replaces whatever token the client held: the reply brings the new account's.
        api.ForgetToken();
        var (ok, rows) = await api.PostGameAccount(authenticateData);
        if (!ok)
        {
            ServicesLog.Write("failed create game account", Level.Warning);
            return (false, default);
        }
        if (rows == null || rows.Count == 0)
        {
            ServicesLog.Write("no data game account", Level.Warning);
            return (false, default);
        }
        var userData = rows[0];
        var registered = await RegisterUserAsBetaTester(userData);
        // The ids stay out of the log: only whether each is there.
        ServicesLog.Write("authenticateData.Nickname: " + Masked(authenticateData.Nickname));
        ServicesLog.Write("authenticateData.DeviceID: " + Masked(authenticateData.DeviceID));
        ServicesLog.Write("authenticateData.Identifier: " + Masked(authenticateData.Identifier));
        ServicesLog.Write("userData.UserID: " + Masked(userData.UserID));
        ServicesLog.Write("userData.Nickname: " + Masked(userData.Nickname));
        ServicesLog.Write("userData.DeviceID: " + Masked(userData.DeviceID));
        ServicesLog.Write("userData.Identifier: " + Masked(userData.Identifier));
        if (!registered) ServicesLog.Write("failed register as beta tester", Level.Warning);
        return (true, userData);
    }

    /// <summary>Finds the game account the envelope's filters select; the client keeps the token the service hands out with it.</summary>
    public async Task<(bool isSuccess, GameAccountData account)> Authenticate(DataOutMessage<GameAccountData> filter)
    {
        var api = API;
        if (api == null)
        {
            ServicesLog.Write("no database client", Level.Warning);
            return (false, default);
        }
        // A token left from another sign-in would be taken for the caller instead of the device's keys.
        api.ForgetToken();
        var (ok, rows) = await api.FetchGameAccount(filter);
        if (!ok)
        {
            ServicesLog.Write("failed get game account", Level.Warning);
            return (false, default);
        }
        if (rows == null)
        {
            ServicesLog.Write("data is empty", Level.Warning);
            return (false, default);
        }
        if (rows.Count == 0)
        {
            ServicesLog.Write("no data", Level.Warning);
            return (false, default);
        }
        return (true, rows[0]);
    }

    public async Task<bool> RegisterUserAsBetaTester(GameAccountData testerData)
    {
        var api = API;
        var ok = api != null && (await api.PostBetaTester(new BetaTesterData(testerData.UserID, testerData.DeviceID, testerData.Identifier, TypeTesterData.ClosedBeta))).isSuccess;
        if (!ok) ServicesLog.Write("failed create beta tester account", Level.Warning);
        return ok;
    }

    /// <summary>What a log line may say about a value that names a player or a device.</summary>
    public static string Masked(string? value) => string.IsNullOrEmpty(value) ? "(none)" : $"(hidden, {value.Length} chars)";
}
