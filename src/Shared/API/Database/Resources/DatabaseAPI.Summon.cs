namespace Ziradodu.Dovozovo.Runtime.Database;

// The Summon resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SummonData> data)> GetSummon() => await GetSummon(1, default(DataOutMessage<SummonData>));

    internal async Task<(bool isSuccess, IReadOnlyList<SummonData> data)> GetSummon(byte batch, DataOutMessage<SummonData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.SummonURL, "[DatabaseAPI.Summon.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SummonData> data)> PostSummon(SummonData d) => await PostSummon(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<SummonData> data)> PostSummon(byte batch, SummonData d)
        => await DatabasePost(batch, d, databaseURL.SummonURL, "[DatabaseAPI.Summon.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SummonData> data)> FetchSummon(DataOutMessage<SummonData> outMessage) => await FetchSummon(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SummonData> data)> GetSummon(DataOutMessage<SummonData> outMessage) => await FetchSummon(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<SummonData> data)> FetchSummon(byte batch, DataOutMessage<SummonData> d)
        => await DatabaseFetch(batch, d, databaseURL.SummonURL, "[DatabaseAPI.Summon.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutSummon(SummonData d) => await PutSummon(0, d);

    internal async Task<bool> PutSummon(byte batch, SummonData d)
        => await DatabasePut(batch, d, databaseURL.SummonURL, "[DatabaseAPI.Summon.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchSummon(DataOutMessage<SummonData> outMessage) => await PatchSummon(0, outMessage);

    internal async Task<bool> PatchSummon(byte batch, DataOutMessage<SummonData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.SummonURL, "[DatabaseAPI.Summon.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteSummon(DataOutMessage<SummonData> outMessage) => await DeleteSummon(0, outMessage);

    internal async Task<bool> DeleteSummon(byte batch, DataOutMessage<SummonData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.SummonURL, "[DatabaseAPI.Summon.DELETE]");
}
