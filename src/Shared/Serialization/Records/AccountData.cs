namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A player's account at the database service.</summary>
public readonly struct AccountData
{
    /// <summary>Owning user.</summary>
    public string? UserID { get; }
    /// <summary>The player's nickname.</summary>
    public string? Nickname { get; }
    /// <summary>Identifier of the player's device.</summary>
    public string? DeviceID { get; }
    /// <summary>The account's password.</summary>
    public string? Password { get; }
    /// <summary>The account's e-mail address.</summary>
    public string? Email { get; }
    /// <summary>Accounts of other sign-in providers linked to this one.</summary>
    public ThirdPartyAccountData[]? ThirdPartyAccountLinking { get; }
    /// <summary>When the account was made.</summary>
    public DateTime Created { get; }
    /// <summary>The player's birthday.</summary>
    public DateTime Birthday { get; }
    /// <summary>The player's gender.</summary>
    public GenderTypeData Gender { get; }

    public AccountData(string? userID, string? nickname, string? deviceID, string? password, string? email, ThirdPartyAccountData[]? thirdPartyAccountLinking, DateTime created, DateTime birthday, GenderTypeData gender)
    {
        UserID = userID;
        Nickname = nickname;
        DeviceID = deviceID;
        Password = password;
        Email = email;
        ThirdPartyAccountLinking = thirdPartyAccountLinking;
        Created = created;
        Birthday = birthday;
        Gender = gender;
    }
}
