namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A party of companions.</summary>
public readonly struct CompanionPartyData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The party's identifier.</summary>
    public sbyte ID { get; }
    /// <summary>The party's slots.</summary>
    public CompanionPartySlotData[]? Slots { get; }

    public CompanionPartyData(string? userID, sbyte id, CompanionPartySlotData[]? slots)
    {
        UserID = userID;
        ID = id;
        Slots = slots;
    }
}
