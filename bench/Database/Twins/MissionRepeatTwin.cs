using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="MissionRepeatData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct MissionRepeatTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("ID")] public sbyte ID { get; set; }
    [Key("TotalAmount")] public int TotalAmount { get; set; }

    public static MissionRepeatTwin From(MissionRepeatData value) => new()
    {
        UserID = value.UserID,
        ID = value.ID,
        TotalAmount = value.TotalAmount,
    };
}
