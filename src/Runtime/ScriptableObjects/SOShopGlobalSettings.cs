namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Shop tuning: the packs of each shop category.</summary>
public sealed class SOShopGlobalSettings
{
    public ShopPackData[] dailyAdShopPackDatas = Array.Empty<ShopPackData>();
    public ShopPackData[] generalShopPackDatas = Array.Empty<ShopPackData>();
    public ShopPackData[] diamondShopPackDatas = Array.Empty<ShopPackData>();

    /// <summary>Category 0 the daily advert packs, 1 the general packs, anything else the diamond packs.</summary>
    public ShopPackData[] GetShopPackDatasByCategory(int category) => (category switch
    {
        0 => dailyAdShopPackDatas,
        1 => generalShopPackDatas,
        _ => diamondShopPackDatas,
    }) ?? Array.Empty<ShopPackData>();
}
