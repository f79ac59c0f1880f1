using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="TokenData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct TokenTwin
{
    [Key("Token")] public string? Token { get; set; }
    [Key("Expired")] public DateTime Expired { get; set; }

    public static TokenTwin From(TokenData value) => new()
    {
        Token = value.Token,
        Expired = value.Expired,
    };
}
