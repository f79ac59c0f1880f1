namespace Ziradodu.Dovozovo.Runtime.Database;

// The Quest resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<QuestData> data)> GetQuest() => await GetQuest(1, default(DataOutMessage<QuestData>));

    internal async Task<(bool isSuccess, IReadOnlyList<QuestData> data)> GetQuest(byte batch, DataOutMessage<QuestData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.QuestURL, "[DatabaseAPI.Quest.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<QuestData> data)> PostQuest(QuestData d) => await PostQuest(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<QuestData> data)> PostQuest(byte batch, QuestData d)
        => await DatabasePost(batch, d, databaseURL.QuestURL, "[DatabaseAPI.Quest.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<QuestData> data)> FetchQuest(DataOutMessage<QuestData> outMessage) => await FetchQuest(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<QuestData> data)> GetQuest(DataOutMessage<QuestData> outMessage) => await FetchQuest(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<QuestData> data)> FetchQuest(byte batch, DataOutMessage<QuestData> d)
        => await DatabaseFetch(batch, d, databaseURL.QuestURL, "[DatabaseAPI.Quest.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutQuest(QuestData d) => await PutQuest(0, d);

    internal async Task<bool> PutQuest(byte batch, QuestData d)
        => await DatabasePut(batch, d, databaseURL.QuestURL, "[DatabaseAPI.Quest.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchQuest(DataOutMessage<QuestData> outMessage) => await PatchQuest(0, outMessage);

    internal async Task<bool> PatchQuest(byte batch, DataOutMessage<QuestData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.QuestURL, "[DatabaseAPI.Quest.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteQuest(DataOutMessage<QuestData> outMessage) => await DeleteQuest(0, outMessage);

    internal async Task<bool> DeleteQuest(byte batch, DataOutMessage<QuestData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.QuestURL, "[DatabaseAPI.Quest.DELETE]");
}
