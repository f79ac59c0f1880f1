namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The game's own account row of a player.</summary>
public readonly struct GameAccountData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The player's nickname.</summary>
    public string? Nickname { get; }
    /// <summary>Identifier of the player's device.</summary>
    public string? DeviceID { get; }
    /// <summary>The player's identifier at the sign-in provider.</summary>
    public string? Identifier { get; }
    /// <summary>When the game account was made.</summary>
    public DateTime Created { get; }
    /// <summary>The last time recorded for the account.</summary>
    public DateTime LastTime { get; }

    public GameAccountData(string? userID, string? nickname, string? deviceID, string? identifier, DateTime created, DateTime lastTime)
    {
        UserID = userID;
        Nickname = nickname;
        DeviceID = deviceID;
        Identifier = identifier;
        Created = created;
        LastTime = lastTime;
    }
}
