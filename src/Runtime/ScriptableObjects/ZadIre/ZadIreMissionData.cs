using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One collection mission: reach a level (or a grade), claim premium currency and a permanent bonus.</summary>
public struct ZadIreMissionData
{
    public bool isLevelUpCompanion;
    public int requiredAmount;
    public RewardItem rewardItem;
    public StatusValueFloat statData;
}
