/*
 * Signs players in and out of the local game server and keeps their account details. A public
 * method wraps one private step in a lambda and gives it to the server's Call or CallAsync with
 * the rule it needs, so the blocking and callback forms run the same step. Sign-in steps build a
 * prefixed login key, look the account up in the store, create it where that is allowed, and end
 * in SignIn. SignIn sets SignedInGamerId, the shared state that the signed-in steps read and that
 * logout and withdrawal clear. The guest id is kept apart from it, as a device value.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Accounts: guest, custom and federated sign-in, nickname, country, user info, withdrawal and logout.
/// Each call has a blocking form and a form whose reply comes through <see cref="Backend.AsyncPoll"/>.
/// </summary>
public sealed class BackendMember
{
    /// <summary>
    /// Name of the device value that guest login, GetGuestID, DeleteGuestInfo and withdrawal share.
    /// Changing it would make devices lose sight of the guest ids they already hold.
    /// </summary>
    private const string GuestIdKey = "guest-id";

    /// <summary>
    /// Looked up at each use, so this class holds on to no server instance.
    /// </summary>
    private static LocalGameServer S => Backend.Server;

    public BackendReturnObject GuestLogin() => GuestLogin(string.Empty);
    public BackendReturnObject GuestLogin(string etc) => S.Call(CallRules.None, () => DoGuestLogin(S));
    public void GuestLogin(string etc, BackendCallback callback) => S.CallAsync(CallRules.None, () => DoGuestLogin(S), callback);

    /// <summary>The guest id kept on this device; empty when there is none.</summary>
    public string GetGuestID() => Device(() => S.Store.GetDeviceValue(GuestIdKey)) ?? string.Empty;

    /// <summary>Forgets the guest id of this device (the account itself stays on the server).</summary>
    public void DeleteGuestInfo() => Device(() =>
    {
        // Only the device value goes, so the next guest login makes a new id and a new account.
        S.Store.SetDeviceValue(GuestIdKey, null);
        return null;
    });

    // Called outside a reply, these must not throw into the game when the database cannot be used (a full disk).
    private static string? Device(Func<string?> step)
    {
        // A database error is logged and becomes null, which GetGuestID turns into an empty
        // string. Other exceptions still reach the caller.
        try { return step(); }
        catch (SqliteException e)
        {
            Ziradodu.Engine.Debug.LogError($"[game-server] the device's guest record could not be used: {e.Message}");
            return null;
        }
    }

    public BackendReturnObject CustomSignUp(string id, string password) => S.Call(CallRules.None, () => DoCustomSignUp(S, id, password));
    public void CustomSignUp(string id, string password, BackendCallback callback) =>
        S.CallAsync(CallRules.None, () => DoCustomSignUp(S, id, password), callback);

    public BackendReturnObject CustomLogin(string id, string password) => S.Call(CallRules.None, () => DoCustomLogin(S, id, password));
    public void CustomLogin(string id, string password, BackendCallback callback) =>
        S.CallAsync(CallRules.None, () => DoCustomLogin(S, id, password), callback);

    public BackendReturnObject CheckUserInBackend(string federationToken, FederationType type) =>
        S.Call(CallRules.None, () => DoCheckUser(S, federationToken, type));
    public void CheckUserInBackend(string federationToken, FederationType type, BackendCallback callback) =>
        S.CallAsync(CallRules.None, () => DoCheckUser(S, federationToken, type), callback);

    public BackendReturnObject AuthorizeFederation(string federationToken, FederationType type, string etc = "") =>
        S.Call(CallRules.None, () => DoFederation(S, federationToken, type));
    public void AuthorizeFederation(string federationToken, FederationType type, string etc, BackendCallback callback) =>
        S.CallAsync(CallRules.None, () => DoFederation(S, federationToken, type), callback);

    public BackendReturnObject CheckNicknameDuplication(string nickname) => S.Call(CallRules.None, () => DoCheckNickname(S, nickname));
    public void CheckNicknameDuplication(string nickname, BackendCallback callback) =>
        S.CallAsync(CallRules.None, () => DoCheckNickname(S, nickname), callback);

    public BackendReturnObject CreateNickname(string nickname) => S.Call(CallRules.SignedIn, () => DoCreateNickname(S, nickname));
    public void CreateNickname(string nickname, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoCreateNickname(S, nickname), callback);

    public BackendReturnObject UpdateCountryCode(CountryCode code) => S.Call(CallRules.SignedIn, () => DoUpdateCountry(S, code));
    public void UpdateCountryCode(CountryCode code, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoUpdateCountry(S, code), callback);

    /// <summary>
    /// CurrentAccount is read inside the lambda, so the reply shows the account as it stands when
    /// the step runs.
    /// </summary>
    public BackendReturnObject GetMyCountryCode() => S.Call(CallRules.SignedIn, () => CountryReply(S.CurrentAccount));
    public void GetMyCountryCode(BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => CountryReply(S.CurrentAccount), callback);

    /// <summary>
    /// A null inDate is looked up as an empty string. When no account is found the reply is the
    /// same 404 as for an account without a country.
    /// </summary>
    public BackendReturnObject GetCountryCodeByIndate(string inDate) =>
        S.Call(CallRules.SignedIn, () => CountryReply(S.Store.FindAccountByInDate(inDate ?? string.Empty)));
    public void GetCountryCodeByIndate(string inDate, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => CountryReply(S.Store.FindAccountByInDate(inDate ?? string.Empty)), callback);

    public BackendReturnObject GetUserInfo() => S.Call(CallRules.SignedIn, () => UserInfoReply(S.CurrentAccount));
    public void GetUserInfo(BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => UserInfoReply(S.CurrentAccount), callback);

    /// <summary>
    /// The default of 0 deletes the account at once; only a positive number of hours gives a grace
    /// period.
    /// </summary>
    public BackendReturnObject WithdrawAccount(int graceHours = 0) => S.Call(CallRules.SignedIn, () => DoWithdraw(S, graceHours));
    public void WithdrawAccount(int graceHours, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoWithdraw(S, graceHours), callback);

    public BackendReturnObject Logout() => S.Call(CallRules.None, () => DoLogout(S));
    public void Logout(BackendCallback callback) => S.CallAsync(CallRules.None, () => DoLogout(S), callback);

    // ---- the server's side ----

    private static BackendReturnObject DoGuestLogin(LocalGameServer server)
    {
        // The id on the device decides the outcome: an id whose account is live signs in with 200,
        // and anything else leads to a new account and 201.
        var guestId = server.Store.GetDeviceValue(GuestIdKey);
        if (!string.IsNullOrEmpty(guestId) && server.Live(server.Store.FindAccountByLogin("guest:" + guestId)) is { } existing)
            return SignIn(server, existing, 200);
        // An id already on the device is used again when its account is not live, so the device
        // keeps the same id. Otherwise a new one of 32 hex digits is made.
        guestId = string.IsNullOrEmpty(guestId) ? Guid.NewGuid().ToString("N") : guestId;
        var account = CreateAccount(server, "guest", "guest:" + guestId, null, null);
        // Written after the account is created, so a failed creation does not leave a new id on
        // the device with no account behind it.
        server.Store.SetDeviceValue(GuestIdKey, guestId);
        return SignIn(server, account, 201);
    }

    private static BackendReturnObject DoCustomSignUp(LocalGameServer server, string id, string password)
    {
        // An id of spaces only is refused, but a password of spaces only is accepted. Neither is
        // trimmed.
        if (string.IsNullOrWhiteSpace(id) || string.IsNullOrEmpty(password))
            return BackendReturnObject.Failure(400, "BadParameterException", "bad customId or password");
        // The prefix keeps the kinds of login apart: custom id "bob" becomes "custom:bob" and
        // cannot meet a guest key, which starts with "guest:". DoCustomLogin must build the key in
        // the same way to find the account.
        var key = "custom:" + id;
        if (server.Live(server.Store.FindAccountByLogin(key)) != null)
            return BackendReturnObject.Failure(409, "DuplicatedParameterException", "duplicated customId");
        // Only the result of HashPassword reaches the store, and the new account is signed in
        // straight away.
        return SignIn(server, CreateAccount(server, "customSignUp", key, AccountSecrets.HashPassword(password), null), 201);
    }

    private static BackendReturnObject DoCustomLogin(LocalGameServer server, string id, string password)
    {
        var key = "custom:" + (id ?? string.Empty);
        var account = server.Live(server.Store.FindAccountByLogin(key));
        // An unknown id and a wrong password get the same 401, so the reply does not tell which
        // was wrong. The account is checked first, so no secret is read for a missing one.
        if (account == null || !AccountSecrets.VerifyPassword(password ?? string.Empty, server.Store.GetSecret(key)))
            return BackendReturnObject.Failure(401, "BadUnauthorizedException", "bad customId or password");
        return SignIn(server, account, 200);
    }

    /// <summary>
    /// Builds the login key from the provider's lower-cased name and a hash of the trimmed token,
    /// so spaces around a token do not lead to another account. Callers must refuse a null token
    /// first, because Trim would throw on it.
    /// </summary>
    private static string FederationKey(string token, FederationType type) =>
        type.ToString().ToLowerInvariant() + ":" + AccountSecrets.Hash(token.Trim());

    /// <summary>
    /// Looks the account up without creating it or signing it in. Both answers count as success, so
    /// the caller must compare codes: 200 with the gamer's ids when the account exists, 204 when it
    /// does not.
    /// </summary>
    private static BackendReturnObject DoCheckUser(LocalGameServer server, string token, FederationType type)
    {
        if (string.IsNullOrWhiteSpace(token)) return BackendReturnObject.Failure(400, "BadParameterException", "bad federation token");
        var account = server.Live(server.Store.FindAccountByLogin(FederationKey(token, type)));
        if (account == null) return BackendReturnObject.Status(204);
        return BackendReturnObject.Success(new JsonObject { ["gamer"] = new JsonObject { ["gamerId"] = account.GamerId, ["inDate"] = account.InDate } });
    }

    private static BackendReturnObject DoFederation(LocalGameServer server, string token, FederationType type)
    {
        if (string.IsNullOrWhiteSpace(token)) return BackendReturnObject.Failure(400, "BadParameterException", "bad federation token");
        var key = FederationKey(token, type);
        if (server.Live(server.Store.FindAccountByLogin(key)) is { } existing) return SignIn(server, existing, 200);
        // Takes the first 20 characters after the colon. In a Google key, "google:" fills
        // positions 0 to 6, so the slice starts at 7. The slice throws if the hash is shorter than
        // 20 characters.
        var federationId = key[(key.IndexOf(':') + 1)..][..20];
        return SignIn(server, CreateAccount(server, type.ToString().ToLowerInvariant(), key, null, federationId), 201);
    }

    /// <summary>
    /// A 204 means the name is free at this moment. Nothing is reserved, so DoCreateNickname checks
    /// again before it writes.
    /// </summary>
    private static BackendReturnObject DoCheckNickname(LocalGameServer server, string nickname)
    {
        if (!NicknameRules.IsValid(nickname)) return BackendReturnObject.Failure(400, "BadParameterException", "bad nickname");
        return server.Store.FindAccountByNickname(nickname) == null
            ? BackendReturnObject.Status(204)
            : BackendReturnObject.Failure(409, "DuplicatedParameterException", "duplicated nickname");
    }

    private static BackendReturnObject DoCreateNickname(LocalGameServer server, string nickname)
    {
        if (!NicknameRules.IsValid(nickname)) return BackendReturnObject.Failure(400, "BadParameterException", "bad nickname");
        var owner = server.Store.FindAccountByNickname(nickname);
        var gamerId = server.SignedInGamerId!;
        // Finding the player's own account is no conflict, so setting the same nickname again goes
        // through.
        if (owner != null && owner.GamerId != gamerId) return BackendReturnObject.Failure(409, "DuplicatedParameterException", "duplicated nickname");
        // The name can be taken between the lookup and this write. SQLite reports a broken
        // constraint as error 19, which gets the same 409 as the lookup; other database errors
        // pass on.
        try
        {
            server.Store.SetNickname(gamerId, nickname);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            return BackendReturnObject.Failure(409, "DuplicatedParameterException", "duplicated nickname");
        }
        return BackendReturnObject.Status(204);
    }

    private static BackendReturnObject DoUpdateCountry(LocalGameServer server, CountryCode code)
    {
        var iso = CountryCodeDic.GetCountryCode(code);
        // A code that maps to an empty string is refused before the store is touched, so the old
        // country stays.
        if (iso.Length == 0) return BackendReturnObject.Failure(400, "BadParameterException", "bad country code");
        server.Store.SetCountry(server.SignedInGamerId!, iso);
        return BackendReturnObject.Status(204);
    }

    /// <summary>
    /// A missing account and an account with no country set give the same 404.
    /// </summary>
    private static BackendReturnObject CountryReply(GameServerAccount? account)
    {
        if (account?.Country == null) return BackendReturnObject.Failure(404, "NotFoundException", "country not found");
        return BackendReturnObject.Success(new JsonObject { ["country"] = new JsonObject { ["S"] = account.Country } });
    }

    /// <summary>
    /// The account can be gone although a gamer id is still signed in, so null is answered with
    /// 401. Country, nickname and federation id may be null in the row.
    /// </summary>
    private static BackendReturnObject UserInfoReply(GameServerAccount? account) =>
        account == null
            ? BackendReturnObject.Failure(401, "BadUnauthorizedException", "the signed-in account no longer exists")
            : BackendReturnObject.Success(new JsonObject
            {
                ["row"] = new JsonObject
                {
                    ["gamerId"] = account.GamerId,
                    ["countryCode"] = account.Country,
                    ["nickname"] = account.Nickname,
                    ["inDate"] = account.InDate,
                    ["emailForFindPassword"] = null,
                    ["subscriptionType"] = account.Kind,
                    ["federationId"] = account.FederationId,
                },
            });

    private static BackendReturnObject DoWithdraw(LocalGameServer server, int graceHours)
    {
        var gamerId = server.SignedInGamerId!;
        if (graceHours > 0)
        {
            // The account stays in the store with its withdrawal time: 24 hours asked at noon
            // gives noon the next day, on the server's UTC clock.
            server.Store.SetWithdrawAt(gamerId, LocalGameServer.FormatTime(server.Clock.UtcNow.AddHours(graceHours)));
        }
        else
        {
            // This must come before DeleteAccount, since the guest account has to be found to
            // compare its owner. The device's guest id is cleared only when it belongs to the
            // account being deleted, so withdrawing a custom account leaves another guest's id in
            // place.
            var guestId = server.Store.GetDeviceValue(GuestIdKey);
            if (guestId != null && server.Store.FindAccountByLogin("guest:" + guestId)?.GamerId == gamerId)
                server.Store.SetDeviceValue(GuestIdKey, null);
            server.Store.DeleteAccount(gamerId);
        }
        // Both branches end the session, even when the account is kept for its grace period.
        server.SignedInGamerId = null;
        return BackendReturnObject.Status(204);
    }

    private static BackendReturnObject DoLogout(LocalGameServer server)
    {
        // The guest id stays on the device, so a later guest login returns to the same account
        // while it is live. Logging out with nobody signed in also gives 204.
        server.SignedInGamerId = null;
        return BackendReturnObject.Status(204);
    }

    /// <summary>
    /// Stores a new account with its login key and optional secret, without signing it in.
    /// Nickname, country and withdrawal time start as null. The arguments go to the record by
    /// position, so their order matters.
    /// </summary>
    private static GameServerAccount CreateAccount(LocalGameServer server, string kind, string loginKey, string? secret, string? federationId)
    {
        var account = new GameServerAccount(Guid.NewGuid().ToString("N"), server.NewInDate(), null, null, kind, federationId, null);
        server.Store.CreateAccount(account, loginKey, secret);
        return account;
    }

    /// <summary>
    /// Callers must have checked the login before this. It replaces whoever was signed in, and the
    /// status tells the game whether the account existed (200) or was just made (201).
    /// </summary>
    private static BackendReturnObject SignIn(LocalGameServer server, GameServerAccount account, int status)
    {
        server.SignedInGamerId = account.GamerId;
        return BackendReturnObject.Status(status);
    }
}
