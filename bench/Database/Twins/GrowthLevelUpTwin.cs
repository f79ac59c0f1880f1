/*
 * Groups two nested twins under one user, so encoding it yields maps inside a map.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="GrowthLevelUpData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct GrowthLevelUpTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("Base")] public BaseStatsTwin Base { get; set; }
    [Key("DropRate")] public DropRateTwin DropRate { get; set; }

    /// <summary>
    /// Both nested values are converted through their own From, which keeps the attribute-based
    /// path in use below the top level.
    /// </summary>
    public static GrowthLevelUpTwin From(GrowthLevelUpData value) => new()
    {
        UserID = value.UserID,
        Base = BaseStatsTwin.From(value.Base),
        DropRate = DropRateTwin.From(value.DropRate),
    };
}
