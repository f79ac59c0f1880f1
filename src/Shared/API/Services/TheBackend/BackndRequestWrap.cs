namespace Services;

/// <summary>What a facade call reports: whether the server said yes, and the value or its fallback.</summary>
public sealed class BackndRequestWrap<T>
{
    private readonly bool isSuccess;
    private readonly T data;

    public BackndRequestWrap(bool isSuccess, T data)
    {
        this.isSuccess = isSuccess;
        this.data = data;
    }

    public bool IsSuccess => isSuccess;
    public T Data => data;
}
