namespace Ziradodu.Dovozovo.Runtime.Database;

// The Growth.Status resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthStatusData> data)> GetGrowthStatus() => await GetGrowthStatus(1, default(DataOutMessage<GrowthStatusData>));

    internal async Task<(bool isSuccess, IReadOnlyList<GrowthStatusData> data)> GetGrowthStatus(byte batch, DataOutMessage<GrowthStatusData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.GrowthStatusURL, "[DatabaseAPI.Growth.Status.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthStatusData> data)> PostGrowthStatus(GrowthStatusData d) => await PostGrowthStatus(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<GrowthStatusData> data)> PostGrowthStatus(byte batch, GrowthStatusData d)
        => await DatabasePost(batch, d, databaseURL.GrowthStatusURL, "[DatabaseAPI.Growth.Status.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthStatusData> data)> FetchGrowthStatus(DataOutMessage<GrowthStatusData> outMessage) => await FetchGrowthStatus(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthStatusData> data)> GetGrowthStatus(DataOutMessage<GrowthStatusData> outMessage) => await FetchGrowthStatus(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<GrowthStatusData> data)> FetchGrowthStatus(byte batch, DataOutMessage<GrowthStatusData> d)
        => await DatabaseFetch(batch, d, databaseURL.GrowthStatusURL, "[DatabaseAPI.Growth.Status.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutGrowthStatus(GrowthStatusData d) => await PutGrowthStatus(0, d);

    internal async Task<bool> PutGrowthStatus(byte batch, GrowthStatusData d)
        => await DatabasePut(batch, d, databaseURL.GrowthStatusURL, "[DatabaseAPI.Growth.Status.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchGrowthStatus(DataOutMessage<GrowthStatusData> outMessage) => await PatchGrowthStatus(0, outMessage);

    internal async Task<bool> PatchGrowthStatus(byte batch, DataOutMessage<GrowthStatusData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.GrowthStatusURL, "[DatabaseAPI.Growth.Status.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteGrowthStatus(DataOutMessage<GrowthStatusData> outMessage) => await DeleteGrowthStatus(0, outMessage);

    internal async Task<bool> DeleteGrowthStatus(byte batch, DataOutMessage<GrowthStatusData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.GrowthStatusURL, "[DatabaseAPI.Growth.Status.DELETE]");
}
