using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="QuestData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct QuestTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("GroupID")] public short GroupID { get; set; }
    [Key("Sequence")] public short Sequence { get; set; }

    public static QuestTwin From(QuestData value) => new()
    {
        UserID = value.UserID,
        GroupID = value.GroupID,
        Sequence = value.Sequence,
    };
}
