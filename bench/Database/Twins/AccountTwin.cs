/*
 * Gives the serializer an account record it can encode from its attributes. From copies the game's
 * value property by property, and the Key strings become the map keys in the output.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="AccountData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct AccountTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("Nickname")] public string? Nickname { get; set; }
    [Key("DeviceID")] public string? DeviceID { get; set; }
    [Key("Password")] public string? Password { get; set; }
    [Key("Email")] public string? Email { get; set; }
    /// <summary>
    /// Entries are twins too, so the nested records also take the attribute-based path.
    /// </summary>
    [Key("ThirdPartyAccountLinking")] public ThirdPartyAccountTwin[]? ThirdPartyAccountLinking { get; set; }
    [Key("Created")] public DateTime Created { get; set; }
    [Key("Birthday")] public DateTime Birthday { get; set; }
    [Key("Gender")] public GenderTypeData Gender { get; set; }

    /// <summary>
    /// A null link array stays null and an empty one stays empty, because ?. skips the whole chain
    /// only on null.
    /// </summary>
    public static AccountTwin From(AccountData value) => new()
    {
        UserID = value.UserID,
        Nickname = value.Nickname,
        DeviceID = value.DeviceID,
        Password = value.Password,
        Email = value.Email,
        ThirdPartyAccountLinking = value.ThirdPartyAccountLinking?.Select(ThirdPartyAccountTwin.From).ToArray(),
        Created = value.Created,
        Birthday = value.Birthday,
        Gender = value.Gender,
    };
}
