namespace Ziradodu.Dovozovo.Runtime.Database;

// The Account resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<AccountData> data)> GetAccount() => await GetAccount(1, default(DataOutMessage<AccountData>));

    internal async Task<(bool isSuccess, IReadOnlyList<AccountData> data)> GetAccount(byte batch, DataOutMessage<AccountData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.AccountURL, "[DatabaseAPI.Account.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<AccountData> data)> PostAccount(AccountData d) => await PostAccount(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<AccountData> data)> PostAccount(byte batch, AccountData d)
        => await DatabasePost(batch, d, databaseURL.AccountURL, "[DatabaseAPI.Account.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<AccountData> data)> FetchAccount(DataOutMessage<AccountData> outMessage) => await FetchAccount(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<AccountData> data)> GetAccount(DataOutMessage<AccountData> outMessage) => await FetchAccount(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<AccountData> data)> FetchAccount(byte batch, DataOutMessage<AccountData> d)
        => await DatabaseFetch(batch, d, databaseURL.AccountURL, "[DatabaseAPI.Account.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutAccount(AccountData d) => await PutAccount(0, d);

    internal async Task<bool> PutAccount(byte batch, AccountData d)
        => await DatabasePut(batch, d, databaseURL.AccountURL, "[DatabaseAPI.Account.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchAccount(DataOutMessage<AccountData> outMessage) => await PatchAccount(0, outMessage);

    internal async Task<bool> PatchAccount(byte batch, DataOutMessage<AccountData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.AccountURL, "[DatabaseAPI.Account.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteAccount(DataOutMessage<AccountData> outMessage) => await DeleteAccount(0, outMessage);

    internal async Task<bool> DeleteAccount(byte batch, DataOutMessage<AccountData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.AccountURL, "[DatabaseAPI.Account.DELETE]");
}
