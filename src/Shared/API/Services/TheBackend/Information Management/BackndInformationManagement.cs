/*
 * Reads and writes the player's table rows through the SDK's game-data object, and fetches the
 * table list. Blocking forms give the outcome at once, callback forms pass it to the actions
 * given, and queued forms return a holder that starts at null. ReadHandler, WriteHandler and
 * DecodeTables hold the shared reply rules, so the public methods mostly convert their arguments
 * and pick an SDK overload. The BackndWhere and BackndParam arguments become SDK objects before
 * anything is sent or queued, so the caller may change them afterwards.
 */
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>
/// The player's game-data tables: read own rows, insert a row, update rows plainly or by calculation,
/// and list the tables. Filters and columns are converted just before each call.
/// </summary>
public sealed class BackndInformationManagement
{
    /// <summary>
    /// Instance reads and fills the slot through this property, so the ??= there creates the object
    /// on first use and stores it in the slot.
    /// </summary>
    private static BackndInformationManagement? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndInformationManagement?> instanceSlot = new();

    public static BackndInformationManagement Instance => instance ??= new BackndInformationManagement();

    /// <summary>
    /// Looked up again on each use, so no reference to the SDK's object is kept here.
    /// </summary>
    private static BackendGameData GameData => Backend.GameData;

    // ---- reads ----

    /// <summary>
    /// Reads the player's rows and completes with the reply, failed or not. Waits a pass of the main
    /// thread at a time, so the per-frame poll can hand the reply over.
    /// </summary>
    public async Task<BackendReturnObject> GetMyDataAsync(string tableName, BackndWhere where, int limit)
    {
        // The callback and the loop below share these two locals; the flag is what ends the wait,
        // since the reply variable is never null.
        var isFinishedWaiting = false;
        // Only a starting value to satisfy the compiler: the loop cannot end before the callback
        // has replaced it.
        var reply = new BackendReturnObject();
        GameData.GetMyData(tableName, where.ToWhere(), limit, received =>
        {
            // The reply is stored before the flag is raised, so the loop cannot finish with the
            // empty starting object.
            reply = received;
            isFinishedWaiting = true;
            Debug.Log(string.Format("GetMyDataQueryAsync, callbackIsSuccess = {0}", received.IsSuccess()));
        });
        while (!isFinishedWaiting) await BackndCallbackWait.Next();
        return reply;
    }

    /// <summary>
    /// Unlike the awaitable form, this one returns at once and reports through the two actions;
    /// either may be null. It also leaves the row limit to the SDK.
    /// </summary>
    public void GetMyDataAsync(string tableName, BackndWhere where, Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        GameData.GetMyData(tableName, where.ToWhere(), ReadHandler(onResult, onData));

    public void GetMyDataAsync(string tableName, BackndWhere where, string[]? select, Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        GameData.GetMyData(tableName, where.ToWhere(), select, ReadHandler(onResult, onData));

    public void GetMyDataAsync(string tableName, BackndWhere where, string[]? select, int limit, Action<bool>? onResult,
        Action<BackendReturnObject>? onData) =>
        GameData.GetMyData(tableName, where.ToWhere(), select, limit, ReadHandler(onResult, onData));

    /// <summary>
    /// The longest read form: firstKey goes to the SDK as given, and the reply follows the same
    /// ReadHandler rules as in the shorter ones.
    /// </summary>
    public void GetMyDataAsync(string tableName, BackndWhere where, string[]? select, int limit, string firstKey, Action<bool>? onResult,
        Action<BackendReturnObject>? onData) =>
        GameData.GetMyData(tableName, where.ToWhere(), select, limit, firstKey, ReadHandler(onResult, onData));

    /// <summary>onResult on every reply; onData only for a successful reply that holds rows.</summary>
    private static BackendCallback ReadHandler(Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        reply =>
        {
            // The outcome is reported before any rows, so a caller can rely on onResult having run
            // by the time onData does.
            onResult?.Invoke(reply.IsSuccess());
            // A successful reply with {"rows":[]} calls onResult with true and leaves onData
            // uncalled. A caller waiting for an answer must therefore watch onResult, not onData.
            if (reply.IsSuccess() && reply.HasReturnValue() && BackndJson.Count(reply.GetReturnValuetoJSON()?["rows"]) > 0)
                onData?.Invoke(reply);
        };

    // ---- writes ----

    public void Insert(string tableName, BackndParam param, out bool isSuccess) =>
        isSuccess = GameData.Insert(tableName, param.ToParam()).IsSuccess();

    /// <summary>
    /// Inserts log with the red prefix and updates with the green one, so read the True or False in
    /// the line, not its colour.
    /// </summary>
    public void InsertAsync(string tableName, BackndParam param, Action<bool>? onResult) =>
        GameData.Insert(tableName, param.ToParam(), WriteHandler(onResult, BackndReplyLog.Red));

    public BackndReplyHolder<BackendReturnObject?> InsertQueue(string tableName, BackndParam param, out bool isSuccess)
    {
        // Converted before queueing, because the queued call may run after the caller has changed
        // or reused param.
        var converted = param.ToParam();
        // False here only means that no reply has come yet; the outcome is found in the returned
        // holder.
        isSuccess = false;
        return BackndForms.Queue<BackendReturnObject?>(null, () => GameData.Insert(tableName, converted), BackndForms.Reply);
    }

    public void UpdateTable(string tableName, BackndWhere where, BackndParam param, out bool isSuccess) =>
        isSuccess = GameData.Update(tableName, where.ToWhere(), param.ToParam()).IsSuccess();

    public void UpdateTableAsync(string tableName, BackndWhere where, BackndParam param, Action<bool>? onResult) =>
        GameData.Update(tableName, where.ToWhere(), param.ToParam(), WriteHandler(onResult, BackndReplyLog.Green));

    public BackndReplyHolder<BackendReturnObject?> UpdateTableQueue(string tableName, BackndWhere where, BackndParam param, out bool isSuccess)
    {
        // Filter and columns are both fixed now, so the queued update uses the pair as it stood at
        // this call.
        var (w, p) = (where.ToWhere(), param.ToParam());
        isSuccess = false;
        return BackndForms.Queue<BackendReturnObject?>(null, () => GameData.Update(tableName, w, p), BackndForms.Reply);
    }

    /// <summary>
    /// The calculations come from entries made with BackndParam.AddCalculation; ToParam throws
    /// before anything is sent if one has an operator outside 0 to 3.
    /// </summary>
    public void UpdateWithCalculation(string tableName, BackndWhere where, BackndParam param, out bool isSuccess) =>
        isSuccess = GameData.UpdateWithCalculation(tableName, where.ToWhere(), param.ToParam()).IsSuccess();

    public void UpdateWithCalculationAsync(string tableName, BackndWhere where, BackndParam param, Action<bool>? onResult) =>
        GameData.UpdateWithCalculation(tableName, where.ToWhere(), param.ToParam(), WriteHandler(onResult, BackndReplyLog.Green));

    public BackndReplyHolder<BackendReturnObject?> UpdateWithCalculationQueue(string tableName, BackndWhere where, BackndParam param,
        out bool isSuccess)
    {
        // As in UpdateTableQueue, the conversion happens outside the queued call, so an invalid
        // filter or operator throws here, to the caller, rather than later inside the queue.
        var (w, p) = (where.ToWhere(), param.ToParam());
        isSuccess = false;
        return BackndForms.Queue<BackendReturnObject?>(null, () => GameData.UpdateWithCalculation(tableName, w, p), BackndForms.Reply);
    }

    /// <summary>The log colour is fixed per operation, whatever the outcome.</summary>
    private static BackendCallback WriteHandler(Action<bool>? onResult, string logPrefix) =>
        reply =>
        {
            // The caller's action runs before the log line, so an exception thrown by it also
            // prevents that line.
            onResult?.Invoke(reply.IsSuccess());
            BackndReplyLog.Write(logPrefix, reply.IsSuccess());
        };

    // ---- table list ----

    public void GetTableList(out bool isSuccess, out BackndTableList? tableList)
    {
        // isSuccess describes the reply and tableList the decoding: a successful reply whose text
        // is missing or malformed gives true together with null.
        var reply = GameData.GetTableList();
        isSuccess = reply.IsSuccess();
        tableList = DecodeTables(reply);
    }

    public void GetTableListAsync(Action<bool>? onResult, Action<BackndTableList>? onTableList) =>
        GameData.GetTableList(reply =>
        {
            onResult?.Invoke(reply.IsSuccess());
            // A null list covers a failed reply, a missing value and unreadable JSON. In those
            // cases only onResult has been called, and no reply line is logged.
            if (DecodeTables(reply) is not { } list) return;
            onTableList?.Invoke(list);
            Debug.Log(BackndReplyLog.Green + " " + "True" + "</color>");
        });

    public BackndReplyHolder<BackndTableList?> GetTableListQueue(out bool isSuccess, out BackndTableList? tableList)
    {
        isSuccess = false;
        tableList = null;
        return BackndForms.Queue(null, () => GameData.GetTableList(), DecodeTables);
    }

    /// <summary>
    /// The success test comes first, so the body of a failed reply is not parsed as a table list.
    /// Decode matches names without regard to case and fills the public fields of BackndTableList
    /// and its items.
    /// </summary>
    private static BackndTableList? DecodeTables(BackendReturnObject reply) =>
        reply.IsSuccess() && reply.HasReturnValue() ? BackndJson.Decode<BackndTableList>(reply.GetReturnValue()) : null;
}
