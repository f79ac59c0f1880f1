using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="ThirdPartyAccountData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct ThirdPartyAccountTwin
{
    [Key("Provider")] public string? Provider { get; set; }
    [Key("ID")] public string? ID { get; set; }

    public static ThirdPartyAccountTwin From(ThirdPartyAccountData value) => new()
    {
        Provider = value.Provider,
        ID = value.ID,
    };
}
