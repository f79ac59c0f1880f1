using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="SkillData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct SkillTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("ID")] public short ID { get; set; }
    [Key("Lvl")] public sbyte Lvl { get; set; }
    [Key("Type")] public SkillTypeData Type { get; set; }

    public static SkillTwin From(SkillData value) => new()
    {
        UserID = value.UserID,
        ID = value.ID,
        Lvl = value.Lvl,
        Type = value.Type,
    };
}
