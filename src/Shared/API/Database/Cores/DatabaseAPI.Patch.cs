namespace Ziradodu.Dovozovo.Runtime.Database;

public sealed partial class DatabaseAPI
{
    /// <summary>Updates the rows that match the envelope's filters with its updates; the envelope is the body of a PATCH.</summary>
    private async Task<bool> DatabasePatch<T>(byte batch, DataOutMessage<T> outMessage, string targetURL, string callerIdentity = "")
        where T : struct
    {
        infoBuilder.Clear();
        SerializeBody(WithToken(outMessage), out var body);
        return await Change(WriteVerb.Patch, body, targetURL, callerIdentity);
    }
}
