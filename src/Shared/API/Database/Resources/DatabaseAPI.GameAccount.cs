namespace Ziradodu.Dovozovo.Runtime.Database;

// The GameAccount resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GameAccountData> data)> GetGameAccount() => await GetGameAccount(1, default(DataOutMessage<GameAccountData>));

    internal async Task<(bool isSuccess, IReadOnlyList<GameAccountData> data)> GetGameAccount(byte batch, DataOutMessage<GameAccountData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.GameAccountURL, "[DatabaseAPI.GameAccount.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GameAccountData> data)> PostGameAccount(GameAccountData d) => await PostGameAccount(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<GameAccountData> data)> PostGameAccount(byte batch, GameAccountData d)
        => await DatabasePost(batch, d, databaseURL.GameAccountURL, "[DatabaseAPI.GameAccount.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GameAccountData> data)> FetchGameAccount(DataOutMessage<GameAccountData> outMessage) => await FetchGameAccount(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<GameAccountData> data)> GetGameAccount(DataOutMessage<GameAccountData> outMessage) => await FetchGameAccount(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<GameAccountData> data)> FetchGameAccount(byte batch, DataOutMessage<GameAccountData> d)
        => await DatabaseFetch(batch, d, databaseURL.GameAccountURL, "[DatabaseAPI.GameAccount.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutGameAccount(GameAccountData d) => await PutGameAccount(0, d);

    internal async Task<bool> PutGameAccount(byte batch, GameAccountData d)
        => await DatabasePut(batch, d, databaseURL.GameAccountURL, "[DatabaseAPI.GameAccount.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchGameAccount(DataOutMessage<GameAccountData> outMessage) => await PatchGameAccount(0, outMessage);

    internal async Task<bool> PatchGameAccount(byte batch, DataOutMessage<GameAccountData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.GameAccountURL, "[DatabaseAPI.GameAccount.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteGameAccount(DataOutMessage<GameAccountData> outMessage) => await DeleteGameAccount(0, outMessage);

    internal async Task<bool> DeleteGameAccount(byte batch, DataOutMessage<GameAccountData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.GameAccountURL, "[DatabaseAPI.GameAccount.DELETE]");
}
