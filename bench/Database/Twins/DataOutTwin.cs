using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="DataOutMessage{T}"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct DataOutTwin<T> where T : struct
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("Token")] public TokenTwin Token { get; set; }
    [Key("Filters")] public T Filters { get; set; }
    [Key("Updates")] public T Updates { get; set; }
}
