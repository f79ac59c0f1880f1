using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="LevelData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct LevelTwin
{
    [Key("Highest")] public sbyte Highest { get; set; }
    [Key("Current")] public sbyte Current { get; set; }

    public static LevelTwin From(LevelData value) => new()
    {
        Highest = value.Highest,
        Current = value.Current,
    };
}
