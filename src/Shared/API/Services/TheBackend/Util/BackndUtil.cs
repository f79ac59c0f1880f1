using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>Server status, server time, the latest app version, and coupons.</summary>
public sealed class BackndUtil
{
    private static BackndUtil? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndUtil?> instanceSlot = new();

    public static BackndUtil Instance => instance ??= new BackndUtil();

    public static ServerStatusType ParseServerStatus(string? status) =>
        status switch
        {
            "0" => ServerStatusType.Online,
            "1" => ServerStatusType.Offline,
            "2" => ServerStatusType.Maintenance,
            _ => ServerStatusType.NONE,
        };

    public void GetServerStatus(out bool isSuccess, out ServerStatusType status)
    {
        var reply = Backend.Utils.GetServerStatus();
        isSuccess = reply.IsSuccess();
        status = StatusOf(reply);
    }

    public BackndReplyHolder<ServerStatusType> GetServerStatusAsync(out bool isSuccess, out ServerStatusType status) =>
        BackndForms.Started(out isSuccess, out status, BackndForms.Async(ServerStatusType.NONE, cb => Backend.Utils.GetServerStatus(cb), StatusOf));

    public BackndReplyHolder<ServerStatusType> GetServerStatusQueue(out bool isSuccess, out ServerStatusType status) =>
        BackndForms.Started(out isSuccess, out status, BackndForms.Queue(ServerStatusType.NONE, () => Backend.Utils.GetServerStatus(), StatusOf));

    public void GetServerTime(out bool isSuccess, out string serverTime)
    {
        var reply = Backend.Utils.GetServerTime();
        isSuccess = reply.IsSuccess();
        serverTime = TimeOf(reply);
    }

    public BackndReplyHolder<string> GetServerTimeAsync(out bool isSuccess, out string serverTime) =>
        BackndForms.Started(out isSuccess, out serverTime, BackndForms.Async(string.Empty, cb => Backend.Utils.GetServerTime(cb), TimeOf));

    public BackndReplyHolder<string> GetServerTimeQueue(out bool isSuccess, out string serverTime) =>
        BackndForms.Started(out isSuccess, out serverTime, BackndForms.Queue(string.Empty, () => Backend.Utils.GetServerTime(), TimeOf));

    /// <summary>The version reply ("version", "type"); an empty reply in place of a failed one.</summary>
    public BackendReturnObject GetLatestVersion(out bool isSuccess)
    {
        var reply = Backend.Utils.GetLatestVersion();
        isSuccess = reply.IsSuccess();
        BackndReplyLog.Write(isSuccess ? BackndReplyLog.Green : BackndReplyLog.Red, isSuccess);
        return isSuccess ? reply : new BackendReturnObject();
    }

    public void UseCouponAsync(string couponCode, Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        Backend.Coupon.UseCoupon(couponCode, reply =>
        {
            onResult?.Invoke(reply.IsSuccess());
            if (!reply.IsSuccess())
            {
                Debug.Log(BackndReplyLog.Red + " " + "False" + "</color>");
                return;
            }
            if (!reply.HasReturnValue()) return;
            onData?.Invoke(reply);
            Debug.Log(BackndReplyLog.Green + " " + "True" + "</color>");
        });

    public void GetRowUpdatesAsync(Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        Backend.GameData.GetRowUpdates(reply =>
        {
            onResult?.Invoke(reply.IsSuccess());
            if (reply.IsSuccess() && reply.HasReturnValue()) onData?.Invoke(reply);
        });

    public void GetReceivedPostsAsync(Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        Backend.UPost.GetReceivedPosts(reply =>
        {
            onResult?.Invoke(reply.IsSuccess());
            if (reply.IsSuccess() && reply.HasReturnValue()) onData?.Invoke(reply);
        });

    public void GetUsedCouponsAsync(Action<bool>? onResult, Action<BackendReturnObject>? onData) =>
        Backend.Coupon.GetUsedCoupons(reply =>
        {
            onResult?.Invoke(reply.IsSuccess());
            if (reply.IsSuccess() && reply.HasReturnValue()) onData?.Invoke(reply);
        });

    private static ServerStatusType StatusOf(BackendReturnObject reply) =>
        reply.HasReturnValue() ? ParseServerStatus(BackndJson.Text(reply.GetReturnValuetoJSON()?["serverStatus"])) : ServerStatusType.NONE;

    private static string TimeOf(BackendReturnObject reply) =>
        reply.HasReturnValue() ? BackndJson.Text(reply.GetReturnValuetoJSON()?["utcTime"]) ?? string.Empty : string.Empty;
}
