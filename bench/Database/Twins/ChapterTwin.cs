using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="ChapterData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct ChapterTwin
{
    [Key("Highest")] public short Highest { get; set; }
    [Key("Current")] public short Current { get; set; }

    public static ChapterTwin From(ChapterData value) => new()
    {
        Highest = value.Highest,
        Current = value.Current,
    };
}
