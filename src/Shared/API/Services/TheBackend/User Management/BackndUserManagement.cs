/*
 * Wraps the SDK's member calls, most of them in blocking, callback and queued forms. Callback and
 * queued forms go through BackndForms, which is given a fallback, the SDK call and a function that
 * turns the reply into the holder's value. Calls without a decoded result hand over the raw reply
 * and use Start to set their output; country and user-info calls use Started, which also sets the
 * decoded output. The decoders CountryOf and DecodeUserInfo sit at the end. The object keeps no
 * account data itself, so each answer comes from the SDK.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>
/// Accounts on the game server: guest and Google sign-in, nickname, country, user info, withdrawal and
/// logout. Countries are the server's own <see cref="CountryCode"/> list, so no conversion can drift.
/// The blocking forms answer through their outputs; the callback and queued forms report their
/// fallback at once and fill the returned holder when the reply arrives.
/// </summary>
public sealed class BackndUserManagement
{
    /// <summary>
    /// Sent with every guest sign-in, whichever form is used, so the server gets the same text from
    /// all three.
    /// </summary>
    private const string GuestLoginReason = "Logged in using guest login";
    private const string GoogleSignUpReason = "Signed up with GPGS";

    /// <summary>
    /// The only stored state is the slot below; this property lets Instance use ??= on it as if it
    /// were a plain field.
    /// </summary>
    private static BackndUserManagement? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndUserManagement?> instanceSlot = new();

    public static BackndUserManagement Instance => instance ??= new BackndUserManagement();

    /// <summary>
    /// Fetched from the SDK at each use, including inside the queued calls, which look it up when
    /// they run.
    /// </summary>
    private static BackendMember Member => Backend.BMember;

    // ---- guest ----

    public void GuestLogin(out bool isSuccess) => isSuccess = Member.GuestLogin(GuestLoginReason).IsSuccess();

    /// <summary>
    /// The output is false even if the sign-in later succeeds; watch the returned holder for the
    /// real outcome. Its value is the raw reply and stays null until then.
    /// </summary>
    public BackndReplyHolder<BackendReturnObject?> GuestLoginAsync(out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null, cb => Member.GuestLogin(GuestLoginReason, cb), BackndForms.Reply));

    /// <summary>
    /// The queue is given the blocking SDK overload wrapped in a lambda, so creating the lambda
    /// does not sign in; running it does.
    /// </summary>
    public BackndReplyHolder<BackendReturnObject?> GuestLoginQueue(out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null, () => Member.GuestLogin(GuestLoginReason), BackndForms.Reply));

    public string GetGuestID() => Member.GetGuestID();

    /// <summary>Forgets this device's guest id; false, touching nothing, when there is none.</summary>
    public bool DeleteGuestInfo()
    {
        // A blank id counts as none, so the SDK's delete is called only when there is something to
        // remove.
        if (string.IsNullOrWhiteSpace(Member.GetGuestID())) return false;
        Member.DeleteGuestInfo();
        return true;
    }

    // ---- federation ----

    /// <summary>Whether a server account exists for the Google token.</summary>
    public void CheckGoogleUserInBackend(string federationToken, out bool isSuccess)
    {
        // Set first so that the early return for a failed reply leaves it false.
        isSuccess = false;
        var reply = Member.CheckUserInBackend(federationToken, FederationType.Google);
        if (!reply.IsSuccess())
        {
            Debug.Log("<color=red> respon from backnd </color>" + "False");
            return;
        }
        Debug.Log("<color=green> respon from backnd </color>" + "True");
        // A successful reply is not enough: the account exists only if "gamer" holds at least one
        // entry. {"gamer":{}} counts 0 and gives false, as does a missing "gamer" or a plain value
        // in its place.
        isSuccess = BackndJson.Count(reply.GetReturnValuetoJSON()?["gamer"]) > 0;
    }

    /// <summary>
    /// The "gamer" count of the blocking form is not applied here. The holder carries the raw
    /// reply, and the caller must look into it to learn whether an account exists.
    /// </summary>
    public BackndReplyHolder<BackendReturnObject?> CheckGoogleUserInBackendAsync(string federationToken, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null,
            cb => Member.CheckUserInBackend(federationToken, FederationType.Google, cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> CheckGoogleUserInBackendQueue(string federationToken, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null,
            () => Member.CheckUserInBackend(federationToken, FederationType.Google), BackndForms.Reply));

    /// <summary>
    /// For Apple the reply's own success is the answer, without the look at "gamer" that the Google
    /// check makes.
    /// </summary>
    public void CheckAppleUserInBackend(string federationToken, out bool isSuccess) =>
        isSuccess = Member.CheckUserInBackend(federationToken, FederationType.Apple).IsSuccess();

    public BackndReplyHolder<BackendReturnObject?> CheckAppleUserInBackendAsync(string federationToken, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null,
            cb => Member.CheckUserInBackend(federationToken, FederationType.Apple, cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> CheckAppleUserInBackendQueue(string federationToken, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null,
            () => Member.CheckUserInBackend(federationToken, FederationType.Apple), BackndForms.Reply));

    /// <summary>
    /// Takes the Google token and sends the fixed sign-up text with it; the callback and queued
    /// forms send the same pair.
    /// </summary>
    public void AuthorizeGoogleFederation(string accessToken, out bool isSuccess) =>
        isSuccess = Member.AuthorizeFederation(accessToken, FederationType.Google, GoogleSignUpReason).IsSuccess();

    public BackndReplyHolder<BackendReturnObject?> AuthorizeGoogleFederationAsync(string accessToken, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null,
            cb => Member.AuthorizeFederation(accessToken, FederationType.Google, GoogleSignUpReason, cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> AuthorizeGoogleFederationQueue(string accessToken, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null,
            () => Member.AuthorizeFederation(accessToken, FederationType.Google, GoogleSignUpReason), BackndForms.Reply));

    // ---- nickname ----

    /// <summary>Success means the name is free.</summary>
    public void CheckNicknameDuplication(string nickname, out bool isSuccess) => isSuccess = Member.CheckNicknameDuplication(nickname).IsSuccess();

    /// <summary>
    /// The holder's outcome reads as in the blocking form, where success means a free name. The
    /// false output given at once must not be taken as "name in use".
    /// </summary>
    public BackndReplyHolder<BackendReturnObject?> CheckNicknameDuplicationAsync(string nickname, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null, cb => Member.CheckNicknameDuplication(nickname, cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> CheckNicknameDuplicationQueue(string nickname, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null, () => Member.CheckNicknameDuplication(nickname), BackndForms.Reply));

    public void CreateNickname(string nickname, out bool isSuccess) => isSuccess = Member.CreateNickname(nickname).IsSuccess();

    public BackndReplyHolder<BackendReturnObject?> CreateNicknameAsync(string nickname, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null, cb => Member.CreateNickname(nickname, cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> CreateNicknameQueue(string nickname, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null, () => Member.CreateNickname(nickname), BackndForms.Reply));

    /// <summary>
    /// Read straight from the SDK with no success flag, so the caller cannot tell from this call
    /// alone whether a sign-in has taken place.
    /// </summary>
    public string GetUserNickName() => Backend.UserNickName;

    public string GetUserInDate() => Backend.UserInDate;

    // ---- country ----

    public void UpdateCountryCode(CountryCode code, out bool isSuccess) => isSuccess = Member.UpdateCountryCode(code).IsSuccess();

    public BackndReplyHolder<BackendReturnObject?> UpdateCountryCodeAsync(CountryCode code, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null, cb => Member.UpdateCountryCode(code, cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> UpdateCountryCodeQueue(CountryCode code, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null, () => Member.UpdateCountryCode(code), BackndForms.Reply));

    /// <summary>The country is read from the reply whenever it carries one, even from a failed reply.</summary>
    public void GetMyCountryCode(out bool isSuccess, out CountryCode country)
    {
        var reply = Member.GetMyCountryCode();
        isSuccess = reply.IsSuccess();
        // Decoded without looking at isSuccess, so country can be set while isSuccess is false;
        // NONE is certain only when the reply has no value.
        country = CountryOf(reply);
    }

    /// <summary>
    /// NONE is the fallback until the reply arrives, and CountryOf then reads it in the same way as
    /// the blocking form.
    /// </summary>
    public BackndReplyHolder<CountryCode> GetMyCountryCodeAsync(out bool isSuccess, out CountryCode country) =>
        BackndForms.Started(out isSuccess, out country, BackndForms.Async(CountryCode.NONE, cb => Member.GetMyCountryCode(cb), CountryOf));

    public BackndReplyHolder<CountryCode> GetMyCountryCodeQueue(out bool isSuccess, out CountryCode country) =>
        BackndForms.Started(out isSuccess, out country, BackndForms.Queue(CountryCode.NONE, () => Member.GetMyCountryCode(), CountryOf));

    /// <summary>Unlike <see cref="GetMyCountryCode"/>, a failed reply gives NONE.</summary>
    public void GetCountryCodeByIndate(string inDate, out bool isSuccess, out CountryCode country)
    {
        var reply = Member.GetCountryCodeByIndate(inDate);
        isSuccess = reply.IsSuccess();
        // The success test guards the decoder, so a country found in a failed reply is dropped
        // here.
        country = isSuccess ? CountryOf(reply) : CountryCode.NONE;
    }

    /// <summary>
    /// CountryOf is passed as it stands, without the success test that the blocking form puts
    /// around it. Check the holder's outcome before using its country.
    /// </summary>
    public BackndReplyHolder<CountryCode> GetCountryCodeByIndateAsync(string inDate, out bool isSuccess, out CountryCode country) =>
        BackndForms.Started(out isSuccess, out country, BackndForms.Async(CountryCode.NONE, cb => Member.GetCountryCodeByIndate(inDate, cb), CountryOf));

    public BackndReplyHolder<CountryCode> GetCountryCodeByIndateQueue(string inDate, out bool isSuccess, out CountryCode country) =>
        BackndForms.Started(out isSuccess, out country, BackndForms.Queue(CountryCode.NONE, () => Member.GetCountryCodeByIndate(inDate), CountryOf));

    // ---- user info ----

    public void GetUserInfo(out bool isSuccess, out BackndUserInfo? userInfo)
    {
        var reply = Member.GetUserInfo();
        isSuccess = reply.IsSuccess();
        userInfo = null;
        // A successful reply without a value leaves userInfo null, so callers must check it even
        // when isSuccess is true.
        if (!isSuccess || !reply.HasReturnValue()) return;
        var row = reply.GetReturnValuetoJSON()?["row"];
        // Created even if "row" is missing, in which case the ids are null and the nickname is
        // empty. This form fills three fields only; the others stay null.
        userInfo = new BackndUserInfo { gamerId = BackndJson.Text(row?["gamerId"]) };
        Debug.Log(userInfo.gamerId);
        // A missing nickname becomes an empty string, while a missing gamerId or federationId
        // stays null.
        userInfo.nickname = BackndJson.Text(row?["nickname"]) ?? string.Empty;
        userInfo.federationId = BackndJson.Text(row?["federationId"]);
    }

    /// <summary>
    /// Uses DecodeUserInfo, which can fill every field of BackndUserInfo and leaves a missing
    /// nickname null, so its result can differ from that of the blocking GetUserInfo.
    /// </summary>
    public BackndReplyHolder<BackndUserInfo?> GetUserInfoAsync(out bool isSuccess, out BackndUserInfo? userInfo) =>
        BackndForms.Started(out isSuccess, out userInfo, BackndForms.Async<BackndUserInfo?>(null, cb => Member.GetUserInfo(cb), DecodeUserInfo));

    public BackndReplyHolder<BackndUserInfo?> GetUserInfoQueue(out bool isSuccess, out BackndUserInfo? userInfo) =>
        BackndForms.Started(out isSuccess, out userInfo, BackndForms.Queue<BackndUserInfo?>(null, () => Member.GetUserInfo(), DecodeUserInfo));

    // ---- withdrawal and logout ----

    public void WithdrawAccount(int graceHours, out bool isSuccess) => isSuccess = Member.WithdrawAccount(graceHours).IsSuccess();

    /// <summary>
    /// graceHours is passed on unchanged and without a range check in all three forms, so the
    /// server decides which values it accepts.
    /// </summary>
    public BackndReplyHolder<BackendReturnObject?> WithdrawAccountAsync(int graceHours, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null, cb => Member.WithdrawAccount(graceHours, cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> WithdrawAccountQueue(int graceHours, out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null, () => Member.WithdrawAccount(graceHours), BackndForms.Reply));

    /// <summary>
    /// Only reports the server's answer; this class has no cached account data to clear.
    /// </summary>
    public void Logout(out bool isSuccess) => isSuccess = Member.Logout().IsSuccess();

    public BackndReplyHolder<BackendReturnObject?> LogoutAsync(out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Async<BackendReturnObject?>(null, cb => Member.Logout(cb), BackndForms.Reply));

    public BackndReplyHolder<BackendReturnObject?> LogoutQueue(out bool isSuccess) =>
        Start(out isSuccess, BackndForms.Queue<BackendReturnObject?>(null, () => Member.Logout(), BackndForms.Reply));

    // ---- decoding ----

    private static BackndReplyHolder<T> Start<T>(out bool isSuccess, BackndReplyHolder<T> holder)
    {
        // The holder argument was evaluated before this method was entered, so the request has
        // already been handed to BackndForms. Setting false here says "no answer yet" and leaves
        // the holder untouched.
        isSuccess = false;
        return holder;
    }

    /// <summary>
    /// Follows the nested path country, then S: {"country":{"S":"KR"}} gives the text KR, which
    /// CountryCodeDic turns into the enum value.
    /// </summary>
    private static CountryCode CountryOf(BackendReturnObject reply)
    {
        // Keeps the JSON steps below from running on a reply without a value, and matches the
        // fallback of the callback and queued forms.
        if (!reply.HasReturnValue()) return CountryCode.NONE;
        // A missing step in the path makes iso null instead of throwing, and the lookup then
        // receives that null.
        var iso = BackndJson.Text(reply.GetReturnValuetoJSON()?["country"]?["S"]);
        return CountryCodeDic.GetCountryName(iso);
    }

    /// <summary>
    /// A missing "row" reaches Decode as null text and gives a null result, where the blocking form
    /// would return a mostly empty object. Types are strict as well: a numeric gamerId makes Decode
    /// log a warning and give null, while the blocking form's Text would turn 12 into "12".
    /// </summary>
    private static BackndUserInfo? DecodeUserInfo(BackendReturnObject reply) =>
        reply.HasReturnValue() ? BackndJson.Decode<BackndUserInfo>(reply.GetReturnValuetoJSON()?["row"]?.ToJsonString()) : null;
}
