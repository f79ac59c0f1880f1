/*
 * Mirrors the two drop rate levels, and is also built as a nested value by GrowthLevelUpTwin.From.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="DropRateData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct DropRateTwin
{
    [Key("IncreaseStageDropRateLvl")] public int IncreaseStageDropRateLvl { get; set; }
    [Key("IncreaseSkillBookDropRateLvl")] public int IncreaseSkillBookDropRateLvl { get; set; }

    /// <summary>
    /// Takes a struct and returns a new one, so there is no null case to handle.
    /// </summary>
    public static DropRateTwin From(DropRateData value) => new()
    {
        IncreaseStageDropRateLvl = value.IncreaseStageDropRateLvl,
        IncreaseSkillBookDropRateLvl = value.IncreaseSkillBookDropRateLvl,
    };
}
