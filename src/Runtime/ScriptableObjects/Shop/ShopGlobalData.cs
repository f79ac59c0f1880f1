namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The packs of the three general-shop categories, their price colours, and the product catalogue.</summary>
public sealed class ShopGlobalData
{
    public ByteColor normalPriceColor;
    public ByteColor insufficientPriceColor;
    public ShopGeneralPackData[] dailyAdsShopPackDatas = Array.Empty<ShopGeneralPackData>();
    public ShopGeneralPackData[] generalShopPackDatas = Array.Empty<ShopGeneralPackData>();
    public ShopGeneralPackData[] diamondShopPackDatas = Array.Empty<ShopGeneralPackData>();
    /// <summary>Products granted by identifier (special offers); each gives its reward list.</summary>
    public ShopProductData[] productDatas = Array.Empty<ShopProductData>();
}
