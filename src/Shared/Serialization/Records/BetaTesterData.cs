namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A player enrolled in a beta test.</summary>
public readonly struct BetaTesterData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>Identifier of the player's device.</summary>
    public string? DeviceID { get; }
    /// <summary>The player's identifier at the sign-in provider.</summary>
    public string? Identifier { get; }
    /// <summary>The kind of beta test.</summary>
    public TypeTesterData Type { get; }

    public BetaTesterData(string? userID, string? deviceID, string? identifier, TypeTesterData type)
    {
        UserID = userID;
        DeviceID = deviceID;
        Identifier = identifier;
        Type = type;
    }
}
