/*
 * Carries a tester record into the attribute-based encoder, with From copying the values straight
 * across.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="BetaTesterData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct BetaTesterTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("DeviceID")] public string? DeviceID { get; set; }
    [Key("Identifier")] public string? Identifier { get; set; }
    /// <summary>
    /// Uses the game's own enum type, so From can assign it without a conversion that might alter
    /// the value.
    /// </summary>
    [Key("Type")] public TypeTesterData Type { get; set; }

    public static BetaTesterTwin From(BetaTesterData value) => new()
    {
        UserID = value.UserID,
        DeviceID = value.DeviceID,
        Identifier = value.Identifier,
        Type = value.Type,
    };
}
