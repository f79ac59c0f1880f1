namespace Services.TheBackend;

/// <summary>
/// Where the reply of one callback or queued call lands. It starts with the operation's fallback value;
/// <see cref="Replied"/> fires once the reply has been stored (during the poll that delivered it).
/// </summary>
public sealed class BackndReplyHolder<T>
{
    public bool callbackIsSuccess;
    public T callbackValue;
    public bool isReplied;

    public BackndReplyHolder(T startValue) => callbackValue = startValue;

    public event Action<BackndReplyHolder<T>>? Replied;

    internal void Store(bool isSuccess, T value)
    {
        callbackIsSuccess = isSuccess;
        callbackValue = value;
        isReplied = true;
        Replied?.Invoke(this);
    }
}
