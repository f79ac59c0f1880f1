namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Shop tuning: the packs of each general-shop category and the product catalogue. Read-only in play.</summary>
public sealed class SOShopGlobalSettings
{
    public const int DailyAdsShopIndex = 0;
    public const int DailyGeneralShopIndex = 1;
    public const int DiamondShopIndex = 2;

    public ShopGlobalData data = new();

    /// <summary>Category 0 the daily advert packs, 1 the daily general packs, anything else the diamond packs.</summary>
    public ShopGeneralPackData[] GetShopPackDatasByCategory(int category) => (category switch
    {
        DailyAdsShopIndex => data.dailyAdsShopPackDatas,
        DailyGeneralShopIndex => data.generalShopPackDatas,
        _ => data.diamondShopPackDatas,
    }) ?? Array.Empty<ShopGeneralPackData>();

    /// <summary>A copy of the first pack of the category with that product index; an all-zero pack when none has it.</summary>
    public ShopGeneralPackData GetShopPackDataByProductIndex(int category, int productIndex)
    {
        foreach (var pack in GetShopPackDatasByCategory(category))
            if (pack.productIndex == productIndex) return pack;
        return default;
    }

    /// <summary>The catalogue product with that identifier; nothing when none has it.</summary>
    public ShopProductData? GetShopProductData(string productID)
    {
        foreach (var product in data.productDatas ?? Array.Empty<ShopProductData>())
            if (product != null && product.productID == productID) return product;
        return null;
    }
}
