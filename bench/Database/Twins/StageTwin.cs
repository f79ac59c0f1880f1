using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="StageData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct StageTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("Chapter")] public ChapterTwin Chapter { get; set; }
    [Key("Level")] public LevelTwin Level { get; set; }

    public static StageTwin From(StageData value) => new()
    {
        UserID = value.UserID,
        Chapter = ChapterTwin.From(value.Chapter),
        Level = LevelTwin.From(value.Level),
    };
}
