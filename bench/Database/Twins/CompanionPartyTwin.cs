/*
 * Mirrors a party and its slots, converting the nested array as well as the outer record.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="CompanionPartyData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct CompanionPartyTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("ID")] public sbyte ID { get; set; }
    [Key("Slots")] public CompanionPartySlotTwin[]? Slots { get; set; }

    /// <summary>
    /// Slots are converted in their existing order; a null array stays null instead of becoming
    /// empty.
    /// </summary>
    public static CompanionPartyTwin From(CompanionPartyData value) => new()
    {
        UserID = value.UserID,
        ID = value.ID,
        Slots = value.Slots?.Select(CompanionPartySlotTwin.From).ToArray(),
    };
}
