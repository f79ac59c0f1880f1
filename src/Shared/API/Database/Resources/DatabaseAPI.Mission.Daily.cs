namespace Ziradodu.Dovozovo.Runtime.Database;

// The Mission.Daily resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionDailyData> data)> GetMissionDaily() => await GetMissionDaily(1, default(DataOutMessage<MissionDailyData>));

    internal async Task<(bool isSuccess, IReadOnlyList<MissionDailyData> data)> GetMissionDaily(byte batch, DataOutMessage<MissionDailyData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.MissionDailyURL, "[DatabaseAPI.Mission.Daily.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionDailyData> data)> PostMissionDaily(MissionDailyData d) => await PostMissionDaily(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<MissionDailyData> data)> PostMissionDaily(byte batch, MissionDailyData d)
        => await DatabasePost(batch, d, databaseURL.MissionDailyURL, "[DatabaseAPI.Mission.Daily.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionDailyData> data)> FetchMissionDaily(DataOutMessage<MissionDailyData> outMessage) => await FetchMissionDaily(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<MissionDailyData> data)> GetMissionDaily(DataOutMessage<MissionDailyData> outMessage) => await FetchMissionDaily(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<MissionDailyData> data)> FetchMissionDaily(byte batch, DataOutMessage<MissionDailyData> d)
        => await DatabaseFetch(batch, d, databaseURL.MissionDailyURL, "[DatabaseAPI.Mission.Daily.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutMissionDaily(MissionDailyData d) => await PutMissionDaily(0, d);

    internal async Task<bool> PutMissionDaily(byte batch, MissionDailyData d)
        => await DatabasePut(batch, d, databaseURL.MissionDailyURL, "[DatabaseAPI.Mission.Daily.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchMissionDaily(DataOutMessage<MissionDailyData> outMessage) => await PatchMissionDaily(0, outMessage);

    internal async Task<bool> PatchMissionDaily(byte batch, DataOutMessage<MissionDailyData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.MissionDailyURL, "[DatabaseAPI.Mission.Daily.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteMissionDaily(DataOutMessage<MissionDailyData> outMessage) => await DeleteMissionDaily(0, outMessage);

    internal async Task<bool> DeleteMissionDaily(byte batch, DataOutMessage<MissionDailyData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.MissionDailyURL, "[DatabaseAPI.Mission.Daily.DELETE]");
}
