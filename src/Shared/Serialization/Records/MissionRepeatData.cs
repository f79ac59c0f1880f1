namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A repeatable mission's running total.</summary>
public readonly struct MissionRepeatData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The repeatable mission's identifier.</summary>
    public sbyte ID { get; }
    /// <summary>Total amount counted.</summary>
    public int TotalAmount { get; }

    public MissionRepeatData(string? userID, sbyte id, int totalAmount)
    {
        UserID = userID;
        ID = id;
        TotalAmount = totalAmount;
    }
}
