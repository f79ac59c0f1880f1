/*
 * Carries a daily mission record into the attribute-based encoder through a plain copy.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Bench.Database;

/// <summary>The attribute-based twin of <see cref="MissionDailyData"/>, encoded by the serializer's own formatter.</summary>
[MessagePackObject]
public struct MissionDailyTwin
{
    [Key("UserID")] public string? UserID { get; set; }
    [Key("ID")] public sbyte ID { get; set; }
    [Key("IsClaimed")] public MissionDailyClaimData IsClaimed { get; set; }
    /// <summary>
    /// Not nullable, so an unset time is encoded as the default DateTime, year 1, and not as nil.
    /// </summary>
    [Key("TimeClaimed")] public DateTime TimeClaimed { get; set; }

    public static MissionDailyTwin From(MissionDailyData value) => new()
    {
        UserID = value.UserID,
        ID = value.ID,
        IsClaimed = value.IsClaimed,
        TimeClaimed = value.TimeClaimed,
    };
}
