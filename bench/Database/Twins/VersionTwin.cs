using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="VersionData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct VersionTwin
{
    [Key("Value")] public string? Value { get; set; }

    public static VersionTwin From(VersionData value) => new()
    {
        Value = value.Value,
    };
}
