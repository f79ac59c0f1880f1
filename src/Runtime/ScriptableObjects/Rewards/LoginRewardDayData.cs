using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One day of a login calendar; the day number is only shown.</summary>
public struct LoginRewardDayData
{
    public int dayIndex;
    public RewardItem rewardItem;
}
