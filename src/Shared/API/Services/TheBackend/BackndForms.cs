using Ziradodu.Platform.GameServer;

namespace Services.TheBackend;

/// <summary>The callback and queued forms that every output-value operation shares.</summary>
internal static class BackndForms
{
    public static BackndReplyHolder<T> Async<T>(T startValue, Action<BackendCallback> start, Func<BackendReturnObject, T> decode)
    {
        var holder = new BackndReplyHolder<T>(startValue);
        start(reply => holder.Store(reply.IsSuccess(), decode(reply)));
        return holder;
    }

    public static BackndReplyHolder<T> Queue<T>(T startValue, Func<BackendReturnObject> function, Func<BackendReturnObject, T> decode)
    {
        var holder = new BackndReplyHolder<T>(startValue);
        SendQueue.Enqueue(function, reply => holder.Store(reply.IsSuccess(), decode(reply)));
        return holder;
    }

    /// <summary>What a callback or queued form reports at once: failure and the holder's start value.</summary>
    public static BackndReplyHolder<T> Started<T>(out bool isSuccess, out T value, BackndReplyHolder<T> holder)
    {
        isSuccess = false;
        value = holder.callbackValue;
        return holder;
    }

    /// <summary>For operations whose only value is the reply itself.</summary>
    public static BackendReturnObject? Reply(BackendReturnObject reply) => reply;
}
