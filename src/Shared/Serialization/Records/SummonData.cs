namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A player's summoning count of one kind.</summary>
public readonly struct SummonData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>What is summoned.</summary>
    public SummonTypeData Type { get; }
    /// <summary>Total number summoned.</summary>
    public int TotalSummoned { get; }
    /// <summary>Index of the claimable reward.</summary>
    public sbyte IndexClaimReward { get; }

    public SummonData(string? userID, SummonTypeData type, int totalSummoned, sbyte indexClaimReward)
    {
        UserID = userID;
        Type = type;
        TotalSummoned = totalSummoned;
        IndexClaimReward = indexClaimReward;
    }
}
