/*
 * Carries a summon counter record into the attribute-based encoder through a plain copy.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="SummonData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct SummonTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("Type")] public SummonTypeData Type { get; set; }
    [Key("TotalSummoned")] public int TotalSummoned { get; set; }
    /// <summary>
    /// Signed, so negative values are possible; those from -32 to -1 still take a single byte when
    /// encoded.
    /// </summary>
    [Key("IndexClaimReward")] public sbyte IndexClaimReward { get; set; }

    public static SummonTwin From(SummonData value) => new()
    {
        UserID = value.UserID,
        Type = value.Type,
        TotalSummoned = value.TotalSummoned,
        IndexClaimReward = value.IndexClaimReward,
    };
}
