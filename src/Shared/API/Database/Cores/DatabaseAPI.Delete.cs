namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>Deletes the rows that match the envelope's filters; the envelope is the body of a DELETE.</summary>
    private async Task<bool> DatabaseDelete<T>(byte batch, DataOutMessage<T> outMessage, string targetURL, string callerIdentity)
        where T : struct
    {
        infoBuilder.Clear();
        SerializeBody(WithToken(outMessage), out var body);
        return await Change(WriteVerb.Delete, body, targetURL, callerIdentity);
    }
}
