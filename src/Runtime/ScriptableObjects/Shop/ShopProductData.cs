using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A product of the shop's catalogue, granted by its identifier: the goods it gives.</summary>
public sealed class ShopProductData
{
    public string productID = "";
    public RewardItem[] rewardItems = Array.Empty<RewardItem>();
}
