/*
 * Puts the back end's status, time, table, mail, coupon and function requests behind methods that
 * log a failed request and hand the outcome on. The Sync requests run their callback before they
 * return, while the awaited ones give back a reply object or a value built from it. Failure looks
 * different from method to method: a fallback value, null, false, or the failed reply itself. The
 * level read runs from GetPlayerInfoFromServerDB through ReadLevelAndExp to PlayerInfoOf, which
 * accept numbers and objects stored either natively or as text. The state kept here is
 * functionList, which CallFunction loads through FetchFunctionList when it is still null.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>Server status, version and time, the start screen's level read, table queries, mail, coupons and functions.</summary>
public partial class BackndServicesManager
{
    /// <summary>
    /// The string, not the constant's name, is what reaches the back end: GetPlayerInfoFromServerDB
    /// passes PlayerInfoTable on as the table to read. Changing a value therefore points requests
    /// at another table.
    /// </summary>
    public const string AdBuffsTable = "Ad_Buffs";
    public const string CompanionGeneralTable = "Companion_General";
    public const string CompanionsTable = "Companions";
    public const string GrowthUpgradesTable = "Growth_Upgrades";
    public const string GrowthLevelUpsTable = "Growth_LevelUps";
    public const string ItemGeneralTable = "Item_General";
    public const string ItemsTable = "Items";
    public const string LoginRewardsTable = "Login_Rewards";
    public const string MiscTable = "Misc";
    public const string PlayerInfoTable = "Player_Info";
    public const string ResourcesTable = "Resources";
    public const string SkillGeneralTable = "Skill_General";
    public const string SkillsTable = "Skills";
    public const string StagesTable = "Stages";
    public const string SummonTable = "Summon";
    public const string TutorialTable = "Tutorial";

    /// <summary>
    /// The key PlayerInfoOf looks up in a row. The lookup is case-sensitive by default, so the text
    /// has to match the stored column exactly.
    /// </summary>
    public const string InfoColumn = "info";
    public const string GrantDataColumn = "grantData";
    public const string LevelsColumn = "levels";
    public const string MainColumn = "main";
    public const string MainDataColumn = "mainData";
    public const string OtherColumn = "other";
    public const string QuestListColumn = "questList";
    public const string StagesColumn = "stages";

    /// <summary>
    /// Null until a fetch has succeeded, which is different from an empty list: null makes
    /// CallFunction fetch, while an empty list makes it refuse every name.
    /// </summary>
    private List<string>? functionList;

    /// <summary>
    /// The callback runs once on either path, before this returns; NONE stands for a request that
    /// failed, so callers must handle it apart from a real status.
    /// </summary>
    public void GetServerStatus(Action<ServerStatusType> callback)
    {
        var reply = Backnd.GetServerStatus(BackndAPIType.Sync);
        if (reply.IsSuccess)
        {
            ServicesLog.Write("success get server status.");
            callback(reply.Data);
            return;
        }
        ServicesLog.Write("failed get server status.");
        callback(ServerStatusType.NONE);
    }

    /// <summary>The version reply ("version", "type"), or null when the server did not answer.</summary>
    public void GetGameVersion(Action<BackendReturnObject?> callback)
    {
        var reply = Backnd.GetLatestVersion(BackndAPIType.Sync);
        // A reply that succeeded but carries no data counts as a failure too, so a non-null
        // callback argument always holds a version reply.
        if (reply.IsSuccess && reply.Data != null)
        {
            ServicesLog.Write("success get game version.");
            callback(reply.Data);
            return;
        }
        ServicesLog.Write("failed get game version.");
        callback(null);
    }

    /// <summary>
    /// Shares its name with the overload that takes a DateTime callback. A lambda picks the
    /// overload by what its body does with the argument, so ServerTime's assignment to a DateTime
    /// binds to the other one. Here a failed request gives an empty string.
    /// </summary>
    public void GetServerTime(Action<string> callback)
    {
        var reply = Backnd.GetServerTimeText(BackndAPIType.Sync);
        if (reply.IsSuccess)
        {
            ServicesLog.Write("success get server time in string.");
            callback(reply.Data);
            return;
        }
        ServicesLog.Write("failed get server time in string.");
        callback(string.Empty);
    }

    /// <summary>
    /// The clock is used only while no manager instance exists. With an instance, a failed request
    /// comes back from ServerTime as DateTime.MinValue and does not fall back to the clock, so
    /// callers need to recognise that value.
    /// </summary>
    public static DateTime StaticServerTime() => Instance != null ? Instance.ServerTime() : Clock.UtcNow;

    /// <summary>
    /// Reads the account's own "Player_Info" row for its level and experience. Every problem (no row, a failed
    /// reply, no "info", numbers that do not read) calls back with false.
    /// </summary>
    public async Task GetPlayerInfoFromServerDB(Action<bool, BackendReturnObject>? callback)
    {
        var isSuccess = false;
        // Starts as an empty reply so that the callback still gets an object, not null, when the
        // read below throws before assigning one.
        var reply = new BackendReturnObject();
        try
        {
            reply = await BackndInformationManagement.Instance.GetMyDataAsync(PlayerInfoTable, new BackndWhere(), -1);
            // Rows are counted before success is looked at, so a reply without rows ends here
            // whether or not it succeeded.
            if (reply.FlattenRowCount() == 0)
            {
                ServicesLog.Write(string.Format("Error: BackndServicesManager.CheckDataExistInServer() --> bro.IsSuccess() == true, but ROW NOT FOUND (bro.FlattenRows().Count == 0), bro = {0}", reply));
            }
            else if (!reply.IsSuccess())
            {
                ServicesLog.Write(string.Format("Error: BackndServicesManager.CheckDataExistInServer() --> Failed to Get Data (bro.IsSuccess() == false), bro = {0}", reply));
            }
            else if (!ReadLevelAndExp(reply, out var level, out var exp))
            {
                ServicesLog.Write(string.Format("Error: BackndServicesManager.CheckDataExistInServer() --> Failed to Get Data (jsonData.Count == 0), bro = {0}", reply));
            }
            else if (exp > int.MaxValue)
            {
                // This read takes level and experience as 32-bit numbers; a larger experience is a row it cannot read.
                ServicesLog.Write(string.Format("BackndServicesManager.CheckDataExistInServer() --> Caught an Error: {0}", "the experience " + exp + " does not fit a 32-bit integer"));
            }
            else
            {
                ServicesLog.Write(string.Format("BackndServicesManager.CheckDataExistInServer() <color=green>[SUCCESS]</color> -->   Level = <color=yellow>{0}</color>,   Exp = <color=yellow>{1}</color>", level, exp));
                // Level and experience were read only to prove that they can be; they are logged
                // and dropped. The callback gets the whole reply and has to read them from it
                // again, for instance with ReadLevelAndExp.
                isSuccess = true;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ServicesLog.Write(string.Format("BackndServicesManager.CheckDataExistInServer() --> Caught an Error: {0}", e.Message));
            isSuccess = false;
        }
        // Stands outside the try so that the callback runs once and an exception it throws is not
        // mistaken for a failed read; such an exception ends up in the returned task.
        callback?.Invoke(isSuccess, reply);
    }

    /// <summary>The "info" object of a "Player_Info" reply's first row; it may be stored as an object or as JSON text.</summary>
    public static JsonObject? PlayerInfoOf(BackendReturnObject? reply)
    {
        var rows = reply?.FlattenRows();
        if (rows == null || rows.Count == 0) return null;
        var info = (rows[0] as JsonObject)?[InfoColumn];
        if (info is JsonObject obj) return obj;
        // Text that is not valid JSON throws JsonException, which ReadLevelAndExp catches and any
        // other caller must expect. Valid JSON of another kind, such as "[1]", gives null.
        if (info is JsonValue value && value.TryGetValue<string>(out var text)) return JsonNode.Parse(text) as JsonObject;
        return null;
    }

    /// <summary>
    /// The level as a 32-bit number and the experience as the profile stores it (64-bit, often as decimal text);
    /// false when either is missing or does not read.
    /// </summary>
    public static bool ReadLevelAndExp(BackendReturnObject? reply, out int level, out ulong exp)
    {
        level = 0;
        exp = 0;
        JsonObject? info;
        try
        {
            info = PlayerInfoOf(reply);
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
        // The order matters: level is assigned last, once both numbers have been read and lv is
        // known to fit, so a false result leaves level and exp at 0. A level of 2147483648 fails
        // the range test before the cast could wrap it.
        return info != null && TryNumber(info[PlayerInfoDataWrapperForDB.LvInStr], out var lv) && lv is >= int.MinValue and <= int.MaxValue &&
               TryUnsigned(info[PlayerInfoDataWrapperForDB.XpInStr], out exp) && (level = (int)lv) == lv;
    }

    /// <summary>
    /// Tries a JSON number first, then text. NumberStyles.Integer lets text carry a leading sign
    /// and surrounding spaces, so " -3 " reads as -3, while a fraction such as 1.5 fails in either
    /// form.
    /// </summary>
    private static bool TryNumber(JsonNode? node, out long value)
    {
        value = 0;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue<long>(out value)) return true;
        return v.TryGetValue<string>(out var text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Stricter than TryNumber on text: NumberStyles.None takes digits alone, so "+5", " 5" and
    /// "-1" are refused. The unsigned type keeps values above long.MaxValue readable.
    /// </summary>
    private static bool TryUnsigned(JsonNode? node, out ulong value)
    {
        value = 0;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue<ulong>(out value)) return true;
        return v.TryGetValue<string>(out var text) && ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// A failure is only logged and the reply is returned all the same, so the caller has to check
    /// it before using its rows.
    /// </summary>
    public async Task<BackendReturnObject> GetMyDataUsingQuery(string tableName, BackndWhere where, int limit, string firstKey, BackndAPIType type)
    {
        var reply = await Backnd.GetMyData(tableName, where, limit, firstKey, type);
        if (!reply.IsSuccess) ServicesLog.Write("failed get my data");
        return reply.Data;
    }

    /// <summary>
    /// Same contract as the overload without a select list, which is passed on unchanged.
    /// </summary>
    public async Task<BackendReturnObject> GetMyDataUsingQuery(string tableName, BackndWhere where, List<string>? select, int limit, string firstKey,
        BackndAPIType type)
    {
        var reply = await Backnd.GetMyData(tableName, where, select, limit, firstKey, type);
        if (!reply.IsSuccess) ServicesLog.Write("failed get my data");
        return reply.Data;
    }

    /// <summary>Starts the read and returns at once; the callback gets the list, or null when it failed.</summary>
    public void GetTableListAsync(Action<BackndTableList?> callback) => _ = GetTableList(callback);

    /// <summary>
    /// GetTableListAsync discards this task, so an exception from the request or from the callback
    /// never reaches its caller.
    /// </summary>
    private static async Task GetTableList(Action<BackndTableList?> callback)
    {
        var reply = await Backnd.GetTableList(BackndAPIType.Async);
        if (reply.IsSuccess)
        {
            ServicesLog.Write("success get table list");
            callback(reply.Data);
            return;
        }
        ServicesLog.Write("failed get table list");
        callback(null);
    }

    /// <summary>
    /// Returns the reply even after a failure, unlike GetReceivedPosts, which turns a failure into
    /// null.
    /// </summary>
    public async Task<BackendReturnObject> GetMailList(PostType postType, int limit, BackndAPIType type)
    {
        var reply = await Backnd.GetMailList(postType, limit, type);
        if (!reply.IsSuccess) ServicesLog.Write("failed to get mail list");
        return reply.Data;
    }

    /// <summary>
    /// The returned reply may be a failed one; check it before granting anything on the strength of
    /// the claim.
    /// </summary>
    public async Task<BackendReturnObject> ClaimMail(PostType postType, string postIndate, BackndMailAPIType mailType, BackndAPIType type)
    {
        var reply = await Backnd.ClaimMail(postType, postIndate, mailType, type);
        if (!reply.IsSuccess) ServicesLog.Write("failed to claim mail");
        return reply.Data;
    }

    /// <summary>
    /// As with ClaimMail, a refused coupon still returns its reply, and only the log line marks it
    /// here.
    /// </summary>
    public async Task<BackendReturnObject> UseCoupon(string couponCode, BackndAPIType type)
    {
        var reply = await Backnd.UseCoupon(couponCode, type);
        if (!reply.IsSuccess) ServicesLog.Write("failed to use coupon");
        return reply.Data;
    }

    /// <summary>When each of the signed-in player's rows was last written, by table name; null when the server did not answer.</summary>
    public async Task<Dictionary<string, DateTime>?> GetRowUpdates()
    {
        var reply = await Backnd.GetRowUpdates();
        if (!reply.IsSuccess || !reply.Data.HasReturnValue())
        {
            ServicesLog.Write("failed to read when the rows were last written");
            return null;
        }
        // Table names are matched case-sensitively. A reply without a "tables" object gives an
        // empty dictionary, not null, and an entry whose stamp is not readable text is left out,
        // so a missing name does not prove that the row was never written.
        var result = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        // Stamps end up in UTC: text without an offset is taken as UTC already, and one with an
        // offset is converted, so 09:00+09:00 is stored as 00:00.
        if (reply.Data.GetReturnValuetoJSON()?["tables"] is System.Text.Json.Nodes.JsonObject tables)
            foreach (var (name, stamp) in tables)
                if (stamp is System.Text.Json.Nodes.JsonValue v && v.TryGetValue<string>(out var text)
                    && DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture,
                        System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var at))
                    result[name] = at;
        return result;
    }

    /// <summary>The posts the signed-in player has received, with their items; null when the server did not answer.</summary>
    public async Task<BackendReturnObject?> GetReceivedPosts()
    {
        var reply = await Backnd.GetReceivedPosts();
        if (!reply.IsSuccess) ServicesLog.Write("failed to read the received posts");
        return reply.IsSuccess ? reply.Data : null;
    }

    /// <summary>The codes the signed-in player has redeemed, with their items; null when the server did not answer.</summary>
    public async Task<BackendReturnObject?> GetUsedCoupons()
    {
        var reply = await Backnd.GetUsedCoupons();
        if (!reply.IsSuccess) ServicesLog.Write("failed to read the used coupons");
        return reply.IsSuccess ? reply.Data : null;
    }

    /// <summary>
    /// A failed fetch leaves the earlier list in place, so a list once loaded survives a later
    /// failure.
    /// </summary>
    public void FetchFunctionList()
    {
        var reply = Backnd.GetFunctionList(BackndAPIType.Sync);
        if (!reply.IsSuccess || reply.Data == null)
        {
            ServicesLog.Write("failed fetch function list.");
            return;
        }
        ServicesLog.Write("success fetch function list.");
        functionList = reply.Data;
    }

    /// <summary>Calls a server function the server lists; the callback gets its reply text, on success only.</summary>
    public void CallFunction(string functionName, BackndParam param, Action<string>? callback)
    {
        // The fetch is synchronous, so the second null test sees its result at once. A list
        // already loaded is not refreshed here: a function the server adds later is refused until
        // FetchFunctionList runs again.
        if (functionList == null)
        {
            ServicesLog.Write("function list is null!", InternalDebug.LogLevel.Warning);
            FetchFunctionList();
            if (functionList == null)
            {
                ServicesLog.Write("failed call function. function list is null!", InternalDebug.LogLevel.Error);
                return;
            }
        }
        // The name must match exactly, case included. This exit, like the other failures, leaves
        // the callback uncalled, so a caller must not wait on it.
        if (!functionList.Contains(functionName))
        {
            ServicesLog.Write("failed call function. funcName not registered!");
            return;
        }
        var reply = Backnd.CallFunction(functionName, param, BackndAPIType.Sync);
        if (reply.IsSuccess) callback?.Invoke(reply.Data);
        else ServicesLog.Write("failed call function.");
    }
}
