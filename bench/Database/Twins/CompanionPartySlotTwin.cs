using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="CompanionPartySlotData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct CompanionPartySlotTwin
{
    [Key("Index")] public sbyte Index { get; set; }
    [Key("CompanionUnitID")] public short CompanionUnitID { get; set; }

    public static CompanionPartySlotTwin From(CompanionPartySlotData value) => new()
    {
        Index = value.Index,
        CompanionUnitID = value.CompanionUnitID,
    };
}
