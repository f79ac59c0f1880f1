/*
 * Carries one equipment record into the attribute-based encoder, mixing a string, two enums and
 * small integers in one map.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="EquipmentData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct EquipmentTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("Type")] public EquipmentTypeData Type { get; set; }
    [Key("Rarity")] public EquipmentRarityData Rarity { get; set; }
    /// <summary>
    /// The narrow type limits the range to -128 to 127; the encoder still picks the shortest form,
    /// so 5 takes one byte.
    /// </summary>
    [Key("ID")] public sbyte ID { get; set; }
    [Key("Amount")] public short Amount { get; set; }
    [Key("Lvl")] public short Lvl { get; set; }

    public static EquipmentTwin From(EquipmentData value) => new()
    {
        UserID = value.UserID,
        Type = value.Type,
        Rarity = value.Rarity,
        ID = value.ID,
        Amount = value.Amount,
        Lvl = value.Lvl,
    };
}
