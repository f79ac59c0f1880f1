namespace Ziradodu.Dovozovo.Runtime.Database;

// The Version resource (GET and FETCH): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads the version row (batch 0); the envelope is not sent.</summary>
    public async Task<(bool isSuccess, IReadOnlyList<VersionData> data)> GetVersion(DataOutMessage<VersionData> outMessage) => await GetVersion(0, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<VersionData> data)> GetVersion(byte batch, DataOutMessage<VersionData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.VersionCheckURL, "[DatabaseAPI.Version.GET]");

    internal async Task<(bool isSuccess, IReadOnlyList<VersionData> data)> FetchVersion(byte batch, DataOutMessage<VersionData> d)
        => await DatabaseFetch(batch, d, databaseURL.VersionCheckURL, "[DatabaseAPI.Version.FETCH]", True);
}
