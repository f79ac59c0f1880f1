namespace Ziradodu.Dovozovo.Runtime.Database;

// The Mission.Repeat resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionRepeatData> data)> GetMissionRepeat() => await GetMissionRepeat(1, default(DataOutMessage<MissionRepeatData>));

    internal async Task<(bool isSuccess, IReadOnlyList<MissionRepeatData> data)> GetMissionRepeat(byte batch, DataOutMessage<MissionRepeatData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.MissionRepeatURL, "[DatabaseAPI.Mission.Repeat.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionRepeatData> data)> PostMissionRepeat(MissionRepeatData d) => await PostMissionRepeat(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<MissionRepeatData> data)> PostMissionRepeat(byte batch, MissionRepeatData d)
        => await DatabasePost(batch, d, databaseURL.MissionRepeatURL, "[DatabaseAPI.Mission.Repeat.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionRepeatData> data)> FetchMissionRepeat(DataOutMessage<MissionRepeatData> outMessage) => await FetchMissionRepeat(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionRepeatData> data)> GetMissionRepeat(DataOutMessage<MissionRepeatData> outMessage) => await FetchMissionRepeat(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<MissionRepeatData> data)> FetchMissionRepeat(byte batch, DataOutMessage<MissionRepeatData> d)
        => await DatabaseFetch(batch, d, databaseURL.MissionRepeatURL, "[DatabaseAPI.Mission.Repeat.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutMissionRepeat(MissionRepeatData d) => await PutMissionRepeat(0, d);

    internal async Task<bool> PutMissionRepeat(byte batch, MissionRepeatData d)
        => await DatabasePut(batch, d, databaseURL.MissionRepeatURL, "[DatabaseAPI.Mission.Repeat.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchMissionRepeat(DataOutMessage<MissionRepeatData> outMessage) => await PatchMissionRepeat(0, outMessage);

    internal async Task<bool> PatchMissionRepeat(byte batch, DataOutMessage<MissionRepeatData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.MissionRepeatURL, "[DatabaseAPI.Mission.Repeat.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteMissionRepeat(DataOutMessage<MissionRepeatData> outMessage) => await DeleteMissionRepeat(0, outMessage);

    internal async Task<bool> DeleteMissionRepeat(byte batch, DataOutMessage<MissionRepeatData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.MissionRepeatURL, "[DatabaseAPI.Mission.Repeat.DELETE]");
}
