using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A reward with its item definition; none for currencies, keys and tickets.</summary>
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
