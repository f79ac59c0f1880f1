namespace Ziradodu.Dovozovo.Runtime.Database;

// The Companion.Unit resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionUnitData> data)> GetCompanionUnit() => await GetCompanionUnit(1, default(DataOutMessage<CompanionUnitData>));

    internal async Task<(bool isSuccess, IReadOnlyList<CompanionUnitData> data)> GetCompanionUnit(byte batch, DataOutMessage<CompanionUnitData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.CompanionUnitURL, "[DatabaseAPI.Companion.Unit.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionUnitData> data)> PostCompanionUnit(CompanionUnitData d) => await PostCompanionUnit(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<CompanionUnitData> data)> PostCompanionUnit(byte batch, CompanionUnitData d)
        => await DatabasePost(batch, d, databaseURL.CompanionUnitURL, "[DatabaseAPI.Companion.Unit.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionUnitData> data)> FetchCompanionUnit(DataOutMessage<CompanionUnitData> outMessage) => await FetchCompanionUnit(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionUnitData> data)> GetCompanionUnit(DataOutMessage<CompanionUnitData> outMessage) => await FetchCompanionUnit(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<CompanionUnitData> data)> FetchCompanionUnit(byte batch, DataOutMessage<CompanionUnitData> d)
        => await DatabaseFetch(batch, d, databaseURL.CompanionUnitURL, "[DatabaseAPI.Companion.Unit.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutCompanionUnit(CompanionUnitData d) => await PutCompanionUnit(0, d);

    internal async Task<bool> PutCompanionUnit(byte batch, CompanionUnitData d)
        => await DatabasePut(batch, d, databaseURL.CompanionUnitURL, "[DatabaseAPI.Companion.Unit.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchCompanionUnit(DataOutMessage<CompanionUnitData> outMessage) => await PatchCompanionUnit(0, outMessage);

    internal async Task<bool> PatchCompanionUnit(byte batch, DataOutMessage<CompanionUnitData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.CompanionUnitURL, "[DatabaseAPI.Companion.Unit.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteCompanionUnit(DataOutMessage<CompanionUnitData> outMessage) => await DeleteCompanionUnit(0, outMessage);

    internal async Task<bool> DeleteCompanionUnit(byte batch, DataOutMessage<CompanionUnitData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.CompanionUnitURL, "[DatabaseAPI.Companion.Unit.DELETE]");
}
