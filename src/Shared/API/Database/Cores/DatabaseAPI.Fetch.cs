namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>
    /// A selective read: the whole envelope (filters and updates) is the body of a POST marked as a fetch; the
    /// rest is the POST core's.
    /// </summary>
    private async Task<(bool isSuccess, IReadOnlyList<T> data)> DatabaseFetch<T>(byte batch, DataOutMessage<T> outMessage, string targetURL, string callerIdentity, bool fetchData)
        where T : struct
    {
        infoBuilder.Clear();
        if (!IsValidBatch(in batch))
        {
            LogInvalidBatch(callerIdentity);
            return (False, Array.Empty<T>());
        }
        SerializeBody(WithToken(outMessage), out var body);
        return await PostBody<T>(batch, body, targetURL, callerIdentity, fetchData);
    }
}
