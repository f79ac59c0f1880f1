using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>A reward with the item it names, when it names one.</summary>
public struct RewardItemData
{
    public RewardItem rewardItem;
    public SOItemData? soItemData;

    public RewardItemData(RewardItem rewardItem, SOItemData? soItemData)
    {
        this.rewardItem = rewardItem;
        this.soItemData = soItemData;
    }
}
