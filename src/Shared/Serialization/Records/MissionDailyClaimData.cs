/*
 * Claim state that MissionDailyData carries in IsClaimed; a default row reads None.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

public enum MissionDailyClaimData : byte
{
    None = 0,
    NotClaim = 1,
    Claimed = 2,
}
