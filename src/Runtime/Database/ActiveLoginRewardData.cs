using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>A login reward the player is collecting, with the days claimed so far.</summary>
[Serializable]
public sealed class ActiveLoginRewardData
{
    public SOLoginReward? SOLoginReward;
    public int totalDaysClaimed;
}
