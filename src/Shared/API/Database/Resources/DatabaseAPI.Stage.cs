namespace Ziradodu.Dovozovo.Runtime.Database;

// The Stage resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<StageData> data)> GetStage() => await GetStage(1, default(DataOutMessage<StageData>));

    internal async Task<(bool isSuccess, IReadOnlyList<StageData> data)> GetStage(byte batch, DataOutMessage<StageData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.StageURL, "[DatabaseAPI.Stage.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<StageData> data)> PostStage(StageData d) => await PostStage(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<StageData> data)> PostStage(byte batch, StageData d)
        => await DatabasePost(batch, d, databaseURL.StageURL, "[DatabaseAPI.Stage.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<StageData> data)> FetchStage(DataOutMessage<StageData> outMessage) => await FetchStage(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<StageData> data)> GetStage(DataOutMessage<StageData> outMessage) => await FetchStage(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<StageData> data)> FetchStage(byte batch, DataOutMessage<StageData> d)
        => await DatabaseFetch(batch, d, databaseURL.StageURL, "[DatabaseAPI.Stage.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutStage(StageData d) => await PutStage(0, d);

    internal async Task<bool> PutStage(byte batch, StageData d)
        => await DatabasePut(batch, d, databaseURL.StageURL, "[DatabaseAPI.Stage.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchStage(DataOutMessage<StageData> outMessage) => await PatchStage(0, outMessage);

    internal async Task<bool> PatchStage(byte batch, DataOutMessage<StageData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.StageURL, "[DatabaseAPI.Stage.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteStage(DataOutMessage<StageData> outMessage) => await DeleteStage(0, outMessage);

    internal async Task<bool> DeleteStage(byte batch, DataOutMessage<StageData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.StageURL, "[DatabaseAPI.Stage.DELETE]");
}
