using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>Starts the server SDK once, runs its two per-frame polls, and drives the send queue.</summary>
public sealed class BackndSDK
{
    private static BackndSDK? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndSDK?> instanceSlot = new();

    public BackndSDKState state = BackndSDKState.NotInitialize;

    public static BackndSDK Instance => instance ??= new BackndSDK();

    /// <summary>Blocking start-up. A second call after a successful one reports initialized without asking the SDK again.</summary>
    public void InitializeSDK(bool useAsyncPoll, out bool isSuccess, out bool isInitialized)
    {
        isSuccess = false;
        isInitialized = false;
        if (state == BackndSDKState.Initialize)
        {
            isInitialized = true;
            return;
        }
        isSuccess = Backend.Initialize(useAsyncPoll).IsSuccess();
        if (!isSuccess) return;
        state = BackndSDKState.Initialize;
        isInitialized = true;
    }

    /// <summary>Start-up with a reply callback; the holder gets the outcome at a later poll.</summary>
    public BackndReplyHolder<bool> InitializeSDKAsync(bool useAsyncPoll, out bool isSuccess, out bool isInitialized)
    {
        isSuccess = false;
        isInitialized = false;
        var holder = new BackndReplyHolder<bool>(false);
        if (state == BackndSDKState.Initialize)
        {
            isInitialized = true;
            return holder;
        }
        Backend.InitializeAsync(useAsyncPoll, reply =>
        {
            if (reply.IsSuccess()) state = BackndSDKState.Initialize;
            holder.Store(reply.IsSuccess(), reply.IsSuccess());
        });
        return holder;
    }

    /// <summary>Starts the queue unless it runs already (or when forced); the error the start reported, if any.</summary>
    public Exception? StartSendQueue(bool isEnableLog, bool force)
    {
        if (!force && SendQueue.IsInitialize) return null;
        Exception? startError = null;
        var starting = true;
        SendQueue.StartSendQueue(isEnableLog, exception =>
        {
            if (starting)
            {
                startError = exception;
                return;
            }
            // Later errors of queued calls have no caller waiting for them; keep them visible.
            Debug.LogException(exception);
        });
        starting = false;
        return startError;
    }

    /// <summary>Stops the queue when it is empty or when forced; what the queue says right after the request.</summary>
    public bool StopSendQueue(bool force)
    {
        if (!force && SendQueue.UnprocessedFuncCount >= 1) return false;
        SendQueue.StopSendQueue();
        return SendQueue.IsInitialize;
    }

    public void PauseSendQueue() => SendQueue.PauseSendQueue();

    public void ResumeSendQueue() => SendQueue.ResumeSendQueue();

    public void PollSendQueue() => SendQueue.Poll();

    public void PollAsync() => Backend.AsyncPoll();

    public bool IsSendQueueInitialized() => SendQueue.IsInitialize;

    public int GetUnprocessedFuncCount() => SendQueue.UnprocessedFuncCount;
}
