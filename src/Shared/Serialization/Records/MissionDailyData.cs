namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A daily mission and its claim state.</summary>
public readonly struct MissionDailyData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The daily mission's identifier.</summary>
    public sbyte ID { get; }
    /// <summary>Its claim state.</summary>
    public MissionDailyClaimData IsClaimed { get; }
    /// <summary>When it was claimed.</summary>
    public DateTime TimeClaimed { get; }

    public MissionDailyData(string? userID, sbyte id, MissionDailyClaimData isClaimed, DateTime timeClaimed)
    {
        UserID = userID;
        ID = id;
        IsClaimed = isClaimed;
        TimeClaimed = timeClaimed;
    }
}
