namespace Ziradodu.Dovozovo.Runtime.Database;

// The Growth.LevelUp resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthLevelUpData> data)> GetGrowthLevelUp() => await GetGrowthLevelUp(1, default(DataOutMessage<GrowthLevelUpData>));

    internal async Task<(bool isSuccess, IReadOnlyList<GrowthLevelUpData> data)> GetGrowthLevelUp(byte batch, DataOutMessage<GrowthLevelUpData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.GrowthLevelUpURL, "[DatabaseAPI.Growth.LevelUp.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthLevelUpData> data)> PostGrowthLevelUp(GrowthLevelUpData d) => await PostGrowthLevelUp(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<GrowthLevelUpData> data)> PostGrowthLevelUp(byte batch, GrowthLevelUpData d)
        => await DatabasePost(batch, d, databaseURL.GrowthLevelUpURL, "[DatabaseAPI.Growth.LevelUp.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthLevelUpData> data)> FetchGrowthLevelUp(DataOutMessage<GrowthLevelUpData> outMessage) => await FetchGrowthLevelUp(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GrowthLevelUpData> data)> GetGrowthLevelUp(DataOutMessage<GrowthLevelUpData> outMessage) => await FetchGrowthLevelUp(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<GrowthLevelUpData> data)> FetchGrowthLevelUp(byte batch, DataOutMessage<GrowthLevelUpData> d)
        => await DatabaseFetch(batch, d, databaseURL.GrowthLevelUpURL, "[DatabaseAPI.Growth.LevelUp.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutGrowthLevelUp(GrowthLevelUpData d) => await PutGrowthLevelUp(0, d);

    internal async Task<bool> PutGrowthLevelUp(byte batch, GrowthLevelUpData d)
        => await DatabasePut(batch, d, databaseURL.GrowthLevelUpURL, "[DatabaseAPI.Growth.LevelUp.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchGrowthLevelUp(DataOutMessage<GrowthLevelUpData> outMessage) => await PatchGrowthLevelUp(0, outMessage);

    internal async Task<bool> PatchGrowthLevelUp(byte batch, DataOutMessage<GrowthLevelUpData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.GrowthLevelUpURL, "[DatabaseAPI.Growth.LevelUp.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteGrowthLevelUp(DataOutMessage<GrowthLevelUpData> outMessage) => await DeleteGrowthLevelUp(0, outMessage);

    internal async Task<bool> DeleteGrowthLevelUp(byte batch, DataOutMessage<GrowthLevelUpData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.GrowthLevelUpURL, "[DatabaseAPI.Growth.LevelUp.DELETE]");
}
