/*
 * Wraps the server's blocking, callback and queued calls in tasks the game can await. Writes go
 * through Write, which runs one of three delegates; reads that answer with a server reply go
 * through Read for callbacks or Blocking for direct calls. A form that an operation does not
 * support gives a finished task holding failure and a blank reply. The callback waits are loops
 * over flags that the callbacks set, paced by BackndCallbackWait.
 */
using Services.TheBackend;
using Ziradodu.Platform.GameServer;

namespace Services;

/// <summary>The facade's awaitable operations: table reads and writes, the table list, mail and coupons.</summary>
public static partial class Backnd
{
    /// <summary>
    /// Looked up at each use, also inside the lambdas below, so no instance is held by this class.
    /// </summary>
    private static BackndInformationManagement Info => BackndInformationManagement.Instance;
    private static BackndMail Mail => BackndMail.Instance;

    /// <summary>
    /// The three lambdas only describe the call; Write runs the one that fits type, so a single
    /// insert is made.
    /// </summary>
    public static Task<bool> InsertData(string tableName, BackndParam param, BackndAPIType type) =>
        Write(type, (out bool ok) => Info.Insert(tableName, param, out ok), done => Info.InsertAsync(tableName, param, done),
            (out bool ok) => Info.InsertQueue(tableName, param, out ok));

    /// <summary>
    /// The where and param objects are captured by reference and reach whichever wrapper method is
    /// run.
    /// </summary>
    public static Task<bool> UpdateData(string tableName, BackndWhere where, BackndParam param, BackndAPIType type) =>
        Write(type, (out bool ok) => Info.UpdateTable(tableName, where, param, out ok), done => Info.UpdateTableAsync(tableName, where, param, done),
            (out bool ok) => Info.UpdateTableQueue(tableName, where, param, out ok));

    /// <summary>
    /// Same route as UpdateData, but to the wrapper's calculation methods.
    /// </summary>
    public static Task<bool> UpdateDataWithCalculation(string tableName, BackndWhere where, BackndParam param, BackndAPIType type) =>
        Write(type, (out bool ok) => Info.UpdateWithCalculation(tableName, where, param, out ok),
            done => Info.UpdateWithCalculationAsync(tableName, where, param, done),
            (out bool ok) => Info.UpdateWithCalculationQueue(tableName, where, param, out ok));

    /// <summary>
    /// The null stands for no column choice.
    /// </summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> GetMyData(string tableName, BackndWhere where, int limit, string firstKey,
        BackndAPIType type) =>
        GetMyData(tableName, where, null, limit, firstKey, type);

    /// <summary>Only the Async form reads; a limit below 0 means no limit.</summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> GetMyData(string tableName, BackndWhere where, List<string>? select, int limit,
        string firstKey, BackndAPIType type)
    {
        // Sync and Queue end here without a request, with IsSuccess false and a blank reply.
        if (type != BackndAPIType.Async) return Task.FromResult(Empty());
        // Copied once before the read starts, so later changes to the caller's list do not reach
        // the request. A null list stays null.
        var columns = select?.ToArray();
        return Read((onResult, onData) =>
        {
            // The order sets priority: a usable firstKey wins over the limit test, and the limit
            // is then passed as it is, even below 0. With a blank key, limit 10 takes the second
            // branch and limit 0 does too; limit -1 drops the limit and goes on to the column
            // test.
            if (!string.IsNullOrWhiteSpace(firstKey)) Info.GetMyDataAsync(tableName, where, columns, limit, firstKey, onResult, onData);
            else if (limit >= 0) Info.GetMyDataAsync(tableName, where, columns, limit, onResult, onData);
            else if (columns == null) Info.GetMyDataAsync(tableName, where, onResult, onData);
            else Info.GetMyDataAsync(tableName, where, columns, onResult, onData);
        });
    }

    /// <summary>
    /// Has its own switch and wait because its value is a table list, while Read handles only
    /// server replies.
    /// </summary>
    public static async Task<BackndRequestWrap<BackndTableList?>> GetTableList(BackndAPIType type)
    {
        // These start values are also the answer for a form outside the three cases: false and
        // null.
        var res = false;
        BackndTableList? tableList = null;
        switch (type)
        {
            // The blocking and queued branches reach no await, so the task is already finished
            // when the caller gets it.
            case BackndAPIType.Sync:
                Info.GetTableList(out res, out tableList);
                break;
            case BackndAPIType.Async:
                var waiting = false;
                var waiting1 = false;
                // Each callback stores its value before raising its flag, so a raised flag means
                // that value is in place. The flags are lowered before the call, so a callback
                // that runs during it is still seen and the wait is skipped.
                Info.GetTableListAsync(r => (res, waiting) = (r, true), list => (tableList, waiting1) = (list, true));
                while (!waiting && !waiting1) await BackndCallbackWait.Next();
                break;
            case BackndAPIType.Queue:
                Info.GetTableListQueue(out res, out tableList);
                break;
        }
        return new BackndRequestWrap<BackndTableList?>(res, tableList);
    }

    /// <summary>
    /// The queued form has no mail call and falls to the blank failure.
    /// </summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> GetMailList(PostType postType, int limit, BackndAPIType type) =>
        type switch
        {
            BackndAPIType.Sync => Task.FromResult(Blocking((out bool ok) => Mail.GetPostList(postType, limit, out ok))),
            BackndAPIType.Async => Read((onResult, onData) => Mail.GetPostListAsync(postType, limit, onResult, onData)),
            _ => Task.FromResult(Empty()),
        };

    /// <summary>One claims the post named by postIndate; All claims every post of the kind (postIndate unused).</summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> ClaimMail(PostType postType, string postIndate, BackndMailAPIType mailType,
        BackndAPIType type) =>
        (type, mailType) switch
        {
            (BackndAPIType.Sync, BackndMailAPIType.One) => Task.FromResult(Blocking((out bool ok) => Mail.ReceivePostItem(postType, postIndate, out ok))),
            (BackndAPIType.Sync, BackndMailAPIType.All) => Task.FromResult(Blocking((out bool ok) => Mail.ReceivePostItemAll(postType, out ok))),
            (BackndAPIType.Async, BackndMailAPIType.One) => Read((onResult, onData) => Mail.ReceivePostItemAsync(postType, postIndate, onResult, onData)),
            (BackndAPIType.Async, BackndMailAPIType.All) => Read((onResult, onData) => Mail.ReceivePostItemAllAsync(postType, onResult, onData)),
            _ => Task.FromResult(Empty()),
        };

    /// <summary>Coupons are redeemed in the Async form only; any other form does not reach the server.</summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> UseCoupon(string couponCode, BackndAPIType type) =>
        type == BackndAPIType.Async
            ? Read((onResult, onData) => Util.UseCouponAsync(couponCode, onResult, onData))
            : Task.FromResult(Empty());

    /// <summary>When each of the signed-in player's rows was last written.</summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> GetRowUpdates() =>
        Read((onResult, onData) => Util.GetRowUpdatesAsync(onResult, onData));

    /// <summary>The posts the signed-in player has received, with their items.</summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> GetReceivedPosts() =>
        Read((onResult, onData) => Util.GetReceivedPostsAsync(onResult, onData));

    /// <summary>The codes the signed-in player has redeemed, with their items.</summary>
    public static Task<BackndRequestWrap<BackendReturnObject>> GetUsedCoupons() =>
        Read((onResult, onData) => Util.GetUsedCouponsAsync(onResult, onData));

    // ---- shared steps ----

    private delegate void BlockingWrite(out bool isSuccess);
    /// <summary>
    /// Own delegate types are needed because Action and Func cannot carry an out parameter.
    /// </summary>
    private delegate BackendReturnObject BlockingRead(out bool isSuccess);

    /// <summary>
    /// A new reply object each time, so callers do not share one.
    /// </summary>
    private static BackndRequestWrap<BackendReturnObject> Empty() => new(false, new BackendReturnObject());

    /// <summary>
    /// Runs the read on the calling thread and returns when it has finished; callers wrap the
    /// result in a finished task.
    /// </summary>
    private static BackndRequestWrap<BackendReturnObject> Blocking(BlockingRead read)
    {
        var reply = read(out var ok);
        return new BackndRequestWrap<BackendReturnObject>(ok, reply);
    }

    /// <summary>
    /// Only the Async case waits. Sync and Queue fill res through the out parameter before the task
    /// is returned, and an unknown form runs no delegate and gives false.
    /// </summary>
    private static async Task<bool> Write(BackndAPIType type, BlockingWrite sync, Action<Action<bool>> async, BlockingWrite queue)
    {
        var res = false;
        switch (type)
        {
            case BackndAPIType.Sync:
                sync(out res);
                break;
            case BackndAPIType.Async:
                var waiting = false;
                // res is set before waiting, so the loop cannot end with the old false in place of
                // the reply's result.
                async(r => (res, waiting) = (r, true));
                while (!waiting) await BackndCallbackWait.Next();
                break;
            case BackndAPIType.Queue:
                queue(out res);
                break;
        }
        return res;
    }

    /// <summary>Starts a callback read and waits until its result or data callback has run.</summary>
    private static async Task<BackndRequestWrap<BackendReturnObject>> Read(Action<Action<bool>, Action<BackendReturnObject>> start)
    {
        // All four locals are shared with the callbacks and must have their start values before
        // start is called, as a callback may run inside it.
        var res = false;
        var waiting = false;
        var data = new BackendReturnObject();
        var waiting1 = false;
        start(r => (res, waiting) = (r, true), reply => (data, waiting1) = (reply, true));
        while (!waiting && !waiting1) await BackndCallbackWait.Next();
        // Success and data come from separate callbacks, so the wrap joins two values that were
        // delivered apart.
        return new BackndRequestWrap<BackendReturnObject>(res, data);
    }
}
