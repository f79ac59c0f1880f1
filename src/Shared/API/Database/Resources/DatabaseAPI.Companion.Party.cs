namespace Ziradodu.Dovozovo.Runtime.Database;

// The Companion.Party resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionPartyData> data)> GetCompanionParty() => await GetCompanionParty(1, default(DataOutMessage<CompanionPartyData>));

    internal async Task<(bool isSuccess, IReadOnlyList<CompanionPartyData> data)> GetCompanionParty(byte batch, DataOutMessage<CompanionPartyData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.CompanionPartyURL, "[DatabaseAPI.Companion.Party.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionPartyData> data)> PostCompanionParty(CompanionPartyData d) => await PostCompanionParty(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<CompanionPartyData> data)> PostCompanionParty(byte batch, CompanionPartyData d)
        => await DatabasePost(batch, d, databaseURL.CompanionPartyURL, "[DatabaseAPI.Companion.Party.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionPartyData> data)> FetchCompanionParty(DataOutMessage<CompanionPartyData> outMessage) => await FetchCompanionParty(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<CompanionPartyData> data)> GetCompanionParty(DataOutMessage<CompanionPartyData> outMessage) => await FetchCompanionParty(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<CompanionPartyData> data)> FetchCompanionParty(byte batch, DataOutMessage<CompanionPartyData> d)
        => await DatabaseFetch(batch, d, databaseURL.CompanionPartyURL, "[DatabaseAPI.Companion.Party.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutCompanionParty(CompanionPartyData d) => await PutCompanionParty(0, d);

    internal async Task<bool> PutCompanionParty(byte batch, CompanionPartyData d)
        => await DatabasePut(batch, d, databaseURL.CompanionPartyURL, "[DatabaseAPI.Companion.Party.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchCompanionParty(DataOutMessage<CompanionPartyData> outMessage) => await PatchCompanionParty(0, outMessage);

    internal async Task<bool> PatchCompanionParty(byte batch, DataOutMessage<CompanionPartyData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.CompanionPartyURL, "[DatabaseAPI.Companion.Party.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteCompanionParty(DataOutMessage<CompanionPartyData> outMessage) => await DeleteCompanionParty(0, outMessage);

    internal async Task<bool> DeleteCompanionParty(byte batch, DataOutMessage<CompanionPartyData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.CompanionPartyURL, "[DatabaseAPI.Companion.Party.DELETE]");
}
