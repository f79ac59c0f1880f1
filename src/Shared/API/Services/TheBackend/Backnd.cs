/*
 * Starts the game server SDK once and exposes its user, utility and function calls as plain static
 * methods. Most operations set failure values, let Dispatch run the wrapper method for the chosen
 * call form, and return what that method wrote to its out parameters. They do not wait, so a reply
 * that comes after the wrapper returns is not in the result. Initialize guards start-up with a
 * stored flag, and the queue and poll methods pass straight to the SDK.
 */
using Ziradodu.Engine;
using System.Globalization;
using Services.TheBackend;
using Ziradodu.Platform.GameServer;

namespace Services;

/// <summary>
/// The one door from the game to the game server. Every operation takes a call form and forwards to the
/// matching form of a wrapper; failures come back as false or a fallback value, never as an error.
/// Awaitable operations in the Async form wait a main-thread pass at a time until the reply has come
/// through the per-frame poll.
/// </summary>
public static partial class Backnd
{
    /// <summary>
    /// Reads and writes go through the slot, so the slot itself can be readonly while the flag
    /// changes.
    /// </summary>
    private static bool isSDKInitialized { get => isSDKInitializedSlot.value; set => isSDKInitializedSlot.value = value; }
    private static readonly WorldSlot<bool> isSDKInitializedSlot = new();

    /// <summary>
    /// Fetched on each use instead of kept in a field, so a replaced instance would be picked up by
    /// the next call.
    /// </summary>
    private static BackndSDK SDK => BackndSDK.Instance;
    private static BackndUserManagement Users => BackndUserManagement.Instance;
    private static BackndUtil Util => BackndUtil.Instance;
    private static BackndFunction Functions => BackndFunction.Instance;

    // ---- start-up and polls ----

    public static bool Initialize(bool useAsyncPoll, BackndAPIType type)
    {
        // Once the flag is set, later calls return at once and their useAsyncPoll and type have no
        // effect.
        if (isSDKInitialized) return true;
        bool isSuccess, isInitialized;
        switch (type)
        {
            // Queue shares the blocking start; only Async has a start method of its own.
            case BackndAPIType.Sync or BackndAPIType.Queue:
                SDK.InitializeSDK(useAsyncPoll, out isSuccess, out isInitialized);
                break;
            case BackndAPIType.Async:
                SDK.InitializeSDKAsync(useAsyncPoll, out isSuccess, out isInitialized);
                break;
            // An unknown form leaves both the SDK and the flag untouched. It must return here,
            // since the two locals have no value yet.
            default:
                return false;
        }
        // The flag is written only after a successful call, so a failed start leaves it false and
        // the next Initialize tries again. A success that reports not initialized also leaves the
        // way open for another try.
        if (isSuccess) isSDKInitialized = isInitialized;
        return isInitialized;
    }

    /// <summary>Lets tests start the facade again on a fresh server.</summary>
    internal static void ResetStartUpFlag() => isSDKInitialized = false;

    /// <summary>
    /// The exception comes back as a return value, so a caller that ignores the result does not see
    /// it.
    /// </summary>
    public static Exception? StartSendQueue(bool isEnableLog, bool force) => SDK.StartSendQueue(isEnableLog, force);
    public static bool StopSendQueue(bool force) => SDK.StopSendQueue(force);
    public static void PauseSendQueue() => SDK.PauseSendQueue();
    public static void ResumeSendQueue() => SDK.ResumeSendQueue();
    /// <summary>
    /// Separate from AsyncPoll: this one forwards to the send queue's poll, the other to the poll
    /// for callback replies, and neither calls the other.
    /// </summary>
    public static void PollSendQueue() => SDK.PollSendQueue();
    public static void AsyncPoll() => SDK.PollAsync();
    public static bool IsSendQueueInitialized() => SDK.IsSendQueueInitialized();
    public static int GetUnprocessedFuncCount() => SDK.GetUnprocessedFuncCount();

    // ---- sign-in and account ----

    public static bool GuestLogin(BackndAPIType type)
    {
        // The start value is the answer when Dispatch runs nothing. It is also required by the
        // compiler, which does not count an assignment inside a lambda.
        var ok = false;
        // The lambdas capture ok itself, so the chosen wrapper's out parameter writes into this
        // local. Its value is copied on return, so the result is what the wrapper had written by
        // then.
        Dispatch(type, () => Users.GuestLogin(out ok), () => Users.GuestLoginAsync(out ok), () => Users.GuestLoginQueue(out ok));
        return ok;
    }

    public static bool AuthorizeGoogleFederation(string googleToken, BackndAPIType type)
    {
        var ok = false;
        // One token goes to whichever form is chosen; the other two lambdas are created but not
        // run.
        Dispatch(type, () => Users.AuthorizeGoogleFederation(googleToken, out ok), () => Users.AuthorizeGoogleFederationAsync(googleToken, out ok),
            () => Users.AuthorizeGoogleFederationQueue(googleToken, out ok));
        return ok;
    }

    public static bool CheckGoogleUserInBackend(string googleToken, BackndAPIType type)
    {
        // False covers an unknown form as well as a false answer from the wrapper, so it does not
        // by itself say that the user is absent.
        var ok = false;
        Dispatch(type, () => Users.CheckGoogleUserInBackend(googleToken, out ok), () => Users.CheckGoogleUserInBackendAsync(googleToken, out ok),
            () => Users.CheckGoogleUserInBackendQueue(googleToken, out ok));
        return ok;
    }

    public static bool CheckAppleUserInBackend(string appleToken, BackndAPIType type)
    {
        var ok = false;
        // Follows the Google check, with the Apple wrapper methods.
        Dispatch(type, () => Users.CheckAppleUserInBackend(appleToken, out ok), () => Users.CheckAppleUserInBackendAsync(appleToken, out ok),
            () => Users.CheckAppleUserInBackendQueue(appleToken, out ok));
        return ok;
    }

    public static bool Logout(BackndAPIType type)
    {
        var ok = false;
        // Does not touch the start-up flag, so the SDK still counts as initialized after signing
        // out.
        Dispatch(type, () => Users.Logout(out ok), () => Users.LogoutAsync(out ok), () => Users.LogoutQueue(out ok));
        return ok;
    }

    public static bool DeleteAccount(int graceHours, BackndAPIType type)
    {
        var ok = false;
        // graceHours is passed to the wrapper's withdraw methods as given.
        Dispatch(type, () => Users.WithdrawAccount(graceHours, out ok), () => Users.WithdrawAccountAsync(graceHours, out ok),
            () => Users.WithdrawAccountQueue(graceHours, out ok));
        return ok;
    }

    /// <summary>
    /// Takes no call form: the answer is whatever the wrapper returns directly.
    /// </summary>
    public static string GetGuestID() => Users.GetGuestID();

    public static bool DeleteGuestInfo() => Users.DeleteGuestInfo();

    public static BackndRequestWrap<BackndUserInfo?> GetUserInfo(BackndAPIType type)
    {
        var ok = false;
        // Null until a wrapper writes it, so an unknown form gives (false, null). Check for null
        // before using the data.
        BackndUserInfo? info = null;
        Dispatch(type, () => Users.GetUserInfo(out ok, out info), () => Users.GetUserInfoAsync(out ok, out info), () => Users.GetUserInfoQueue(out ok, out info));
        return new BackndRequestWrap<BackndUserInfo?>(ok, info);
    }

    public static string GetUserNickname() => Users.GetUserNickName();

    public static string GetUserInDate() => Users.GetUserInDate();

    /// <summary>True when the name is free.</summary>
    public static bool CheckNicknameDuplication(string nickname, BackndAPIType type)
    {
        // False does not prove that the name is taken, because an unknown form also leaves it
        // false.
        var ok = false;
        Dispatch(type, () => Users.CheckNicknameDuplication(nickname, out ok), () => Users.CheckNicknameDuplicationAsync(nickname, out ok),
            () => Users.CheckNicknameDuplicationQueue(nickname, out ok));
        return ok;
    }

    public static bool CreateNickname(string nickname, BackndAPIType type)
    {
        var ok = false;
        // A separate call from the duplication check; nothing here runs that check first.
        Dispatch(type, () => Users.CreateNickname(nickname, out ok), () => Users.CreateNicknameAsync(nickname, out ok),
            () => Users.CreateNicknameQueue(nickname, out ok));
        return ok;
    }

    public static BackndRequestWrap<CountryCode> GetMyCountryCode(BackndAPIType type)
    {
        var ok = false;
        // NONE is the fallback, so Data has a defined value even when no wrapper method runs.
        var country = CountryCode.NONE;
        Dispatch(type, () => Users.GetMyCountryCode(out ok, out country), () => Users.GetMyCountryCodeAsync(out ok, out country),
            () => Users.GetMyCountryCodeQueue(out ok, out country));
        return new BackndRequestWrap<CountryCode>(ok, country);
    }

    public static BackndRequestWrap<CountryCode> GetCountryCodeByInDate(string inDate, BackndAPIType type)
    {
        var ok = false;
        var country = CountryCode.NONE;
        // Same shape as GetMyCountryCode, with the wanted user named by inDate.
        Dispatch(type, () => Users.GetCountryCodeByIndate(inDate, out ok, out country), () => Users.GetCountryCodeByIndateAsync(inDate, out ok, out country),
            () => Users.GetCountryCodeByIndateQueue(inDate, out ok, out country));
        return new BackndRequestWrap<CountryCode>(ok, country);
    }

    public static bool UpdateCountryCode(CountryCode code, BackndAPIType type)
    {
        var ok = false;
        Dispatch(type, () => Users.UpdateCountryCode(code, out ok), () => Users.UpdateCountryCodeAsync(code, out ok),
            () => Users.UpdateCountryCodeQueue(code, out ok));
        return ok;
    }

    // ---- server status, time, version ----

    public static BackndRequestWrap<ServerStatusType> GetServerStatus(BackndAPIType type)
    {
        var ok = false;
        // An unknown form reports (false, NONE), so read IsSuccess before treating the status as
        // the server's.
        var status = ServerStatusType.NONE;
        Dispatch(type, () => Util.GetServerStatus(out ok, out status), () => Util.GetServerStatusAsync(out ok, out status),
            () => Util.GetServerStatusQueue(out ok, out status));
        return new BackndRequestWrap<ServerStatusType>(ok, status);
    }

    public static BackndRequestWrap<string> GetServerTimeText(BackndAPIType type)
    {
        var ok = false;
        // Starts as an empty text, not null, for the case where no form is run.
        var text = string.Empty;
        Dispatch(type, () => Util.GetServerTime(out ok, out text), () => Util.GetServerTimeAsync(out ok, out text), () => Util.GetServerTimeQueue(out ok, out text));
        return new BackndRequestWrap<string>(ok, text);
    }

    /// <summary>The server time as UTC; the earliest date-time when the request failed or the text does not parse.</summary>
    public static BackndRequestWrap<DateTime> GetServerTime(BackndAPIType type)
    {
        // Builds on the text form, so type has the same effect there and here.
        var text = GetServerTimeText(type);
        // The two styles together always give UTC: a text without an offset is read as UTC, and
        // one with an offset is converted. For example, 12:00 with +09:00 becomes 03:00. The
        // invariant culture keeps the result independent of the device's language.
        var time = DateTime.TryParse(text.Data, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var parsed)
            ? parsed
            : DateTime.MinValue;
        // IsSuccess reports the request, not the parse: a successful reply with unreadable text
        // gives true with the earliest date-time, so callers should check the value too.
        return new BackndRequestWrap<DateTime>(text.IsSuccess, time);
    }

    /// <summary>Blocking form only; any other form answers (false, none) at once.</summary>
    public static BackndRequestWrap<BackendReturnObject?> GetLatestVersion(BackndAPIType type)
    {
        // Returns before the wrapper is called, so no request is made for the other forms.
        if (type != BackndAPIType.Sync) return new BackndRequestWrap<BackendReturnObject?>(false, null);
        var reply = Util.GetLatestVersion(out var ok);
        return new BackndRequestWrap<BackendReturnObject?>(ok, reply);
    }

    // ---- functions ----

    public static BackndRequestWrap<string> CallFunction(string functionName, BackndParam param, BackndAPIType type)
    {
        // Both locals are captured, so the one wrapper method that runs fills the success flag and
        // the reply text together.
        var ok = false;
        var text = string.Empty;
        Dispatch(type, () => Functions.InvokeFunction(functionName, param, out ok, out text),
            () => Functions.InvokeFunctionAsync(functionName, param, out ok, out text), () => Functions.InvokeFunctionQueue(functionName, param, out ok, out text));
        return new BackndRequestWrap<string>(ok, text);
    }

    public static BackndRequestWrap<List<string>?> GetFunctionList(BackndAPIType type)
    {
        var ok = false;
        // Null, not an empty list, is the value when no form runs; callers must allow for it
        // before looping.
        List<string>? list = null;
        Dispatch(type, () => Functions.GetFunctionList(out ok, out list), () => Functions.GetFunctionListAsync(out ok, out list),
            () => Functions.GetFunctionListQueue(out ok, out list));
        return new BackndRequestWrap<List<string>?>(ok, list);
    }

    /// <summary>Runs the wrapper method of the form; an unknown form runs nothing.</summary>
    private static void Dispatch(BackndAPIType type, Action sync, Action async, Action queue)
    {
        // Taking delegates lets each operation state all three forms while only one runs: Queue
        // runs the third and leaves the others alone. With no default case, a value such as 3
        // falls through and the caller's start values stand.
        switch (type)
        {
            case BackndAPIType.Sync: sync(); break;
            case BackndAPIType.Async: async(); break;
            case BackndAPIType.Queue: queue(); break;
        }
    }
}
