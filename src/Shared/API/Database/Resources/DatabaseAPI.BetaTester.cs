namespace Ziradodu.Dovozovo.Runtime.Database;

// The BetaTester resource (GET, POST and FETCH): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<BetaTesterData> data)> GetBetaTester() => await GetBetaTester(1, default(DataOutMessage<BetaTesterData>));

    internal async Task<(bool isSuccess, IReadOnlyList<BetaTesterData> data)> GetBetaTester(byte batch, DataOutMessage<BetaTesterData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.BetaTesterURL, "[DatabaseAPI.BetaTester.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<BetaTesterData> data)> PostBetaTester(BetaTesterData d) => await PostBetaTester(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<BetaTesterData> data)> PostBetaTester(byte batch, BetaTesterData d)
        => await DatabasePost(batch, d, databaseURL.BetaTesterURL, "[DatabaseAPI.BetaTester.POST]", False);

    internal async Task<(bool isSuccess, IReadOnlyList<BetaTesterData> data)> FetchBetaTester(byte batch, DataOutMessage<BetaTesterData> d)
        => await DatabaseFetch(batch, d, databaseURL.BetaTesterURL, "[DatabaseAPI.BetaTester.FETCH]", True);
}
