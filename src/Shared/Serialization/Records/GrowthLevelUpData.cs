namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The level-up growth of a player: base stats and drop rates.</summary>
public readonly struct GrowthLevelUpData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>Base stat levels.</summary>
    public BaseStatsData Base { get; }
    /// <summary>Drop-rate levels.</summary>
    public DropRateData DropRate { get; }

    public GrowthLevelUpData(string? userID, BaseStatsData @base, DropRateData dropRate)
    {
        UserID = userID;
        Base = @base;
        DropRate = dropRate;
    }
}
