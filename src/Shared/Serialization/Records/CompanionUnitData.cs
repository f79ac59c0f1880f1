namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A companion a player holds.</summary>
public readonly struct CompanionUnitData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The companion's identifier.</summary>
    public short ID { get; }
    /// <summary>The companion's rarity.</summary>
    public CompanionUnitRarityData Rarity { get; }
    /// <summary>Amount held.</summary>
    public short Amount { get; }

    public CompanionUnitData(string? userID, short id, CompanionUnitRarityData rarity, short amount)
    {
        UserID = userID;
        ID = id;
        Rarity = rarity;
        Amount = amount;
    }
}
