/*
 * Carries one owned unit into the attribute-based encoder through a plain property copy.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="CompanionUnitData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct CompanionUnitTwin
{
    /// <summary>
    /// A null string is encoded as nil with its key still present, so the map keeps its four
    /// entries.
    /// </summary>
    [Key("UserID")] public string? UserID { get; set; }
    [Key("ID")] public short ID { get; set; }
    [Key("Rarity")] public CompanionUnitRarityData Rarity { get; set; }
    [Key("Amount")] public short Amount { get; set; }

    public static CompanionUnitTwin From(CompanionUnitData value) => new()
    {
        UserID = value.UserID,
        ID = value.ID,
        Rarity = value.Rarity,
        Amount = value.Amount,
    };
}
