using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="DataInMessageStatus"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct TwinInMessageStatus
{
    [Key("Code")] public ushort Code { get; set; }
    [Key("Timestamp")] public DateTime Timestamp { get; set; }

    public static TwinInMessageStatus From(DataInMessageStatus value) => new()
    {
        Code = value.Code,
        Timestamp = value.Timestamp,
    };
}
