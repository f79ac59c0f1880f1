using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The fixed rewards a consumable gives when used.</summary>
public sealed class RewardItemForItemData
{
    public SOItemData? soItemData;
    public RewardItem[] rewardItems = Array.Empty<RewardItem>();
}
