/*
 * Mirrors an incoming message: status and token become twins, while the rows are passed on as they
 * are.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="DataInMessage"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct TwinInMessage
{
    [Key("Status")] public TwinInMessageStatus Status { get; set; }
    [Key("Token")] public TokenTwin Token { get; set; }
    [Key("Data")] public List<Dictionary<string, object?>>? Data { get; set; }

    /// <summary>
    /// Data is the same list reference as in the source, so later changes to its rows show in both.
    /// </summary>
    public static TwinInMessage From(DataInMessage value) => new()
    {
        Status = TwinInMessageStatus.From(value.Status),
        Token = TokenTwin.From(value.Token),
        Data = value.Data,
    };
}
