/*
 * Mirrors a game account, whose four strings and two times are copied unchanged by From.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="GameAccountData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct GameAccountTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("Nickname")] public string? Nickname { get; set; }
    [Key("DeviceID")] public string? DeviceID { get; set; }
    [Key("Identifier")] public string? Identifier { get; set; }
    /// <summary>
    /// The serializer's standard DateTime format is a UTC timestamp, so a local time is converted
    /// when written and the Kind is not kept in the bytes.
    /// </summary>
    [Key("Created")] public DateTime Created { get; set; }
    [Key("LastTime")] public DateTime LastTime { get; set; }

    public static GameAccountTwin From(GameAccountData value) => new()
    {
        UserID = value.UserID,
        Nickname = value.Nickname,
        DeviceID = value.DeviceID,
        Identifier = value.Identifier,
        Created = value.Created,
        LastTime = value.LastTime,
    };
}
