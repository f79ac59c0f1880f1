/*
 * Sells and grants the packs of the general shop. TryPurchaseShopProduct checks the limit and then
 * branches on the pack's currency: diamonds are paid at once, an advert pack only raises a
 * request, and a Grant pack is given through GrantShopProductGoods. The advert's reward arrives by
 * a separate call after watching. Purchase counts are kept in the profile by category and product
 * index, and the limit check reads them.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The general shop's packs: bought for diamonds, given for a watched advert, or granted as a product.</summary>
public partial class InventoryManager
{
    public const int GeneralShopIndex = 3;

    /// <summary>
    /// Refusals are silent: another shop type, a reached limit or too few diamonds simply return,
    /// and only OnShopProductPurchased tells a caller that goods were given.
    /// </summary>
    public void TryPurchaseShopProduct(int shopType, int category, int productIndex)
    {
        var profile = Profile;
        if (shopType != GeneralShopIndex || profile == null || soShopGlobalSettings == null) return;
        var bought = profile.GetShopGeneralPurchaseAmount(category, productIndex);
        var pack = soShopGlobalSettings.GetShopPackDataByProductIndex(category, productIndex);
        Debug.Log($"<color=magenta>[shop] TryPurchaseShopProduct, {shopType}, {category}, {productIndex} --> purchaseAmount = {bought}/{pack.maxPurchaseLimit}</color>");
        // A limit below 1 means no limit. With a limit of 3, two earlier purchases let this one
        // through and three stop it.
        if (pack.maxPurchaseLimit >= 1 && bought >= pack.maxPurchaseLimit) return;
        switch (pack.currencyType)
        {
            case ShopCurrencyType.Diamond:
            {
                var held = profile.CurrentPremium1Currency;
                Debug.Log($"<color=magenta>[shop] TryPurchaseShopProduct, {shopType}, {category}, {productIndex} --> cost = {held} - {pack.priceAmount} Diamond(s)</color>");
                if (held < pack.priceAmount) return;
                // A pack that would give nothing is refused before any diamonds are taken.
                if (pack.reward.count1 < 1 && pack.reward.ulongCount == 0) return;
                profile.SubtractPremiumCurrency((long)pack.priceAmount);
                var rewards = new[] { pack.reward };
                profile.GivePlayerRewardItem(rewards, true);
                profile.UpdateShopGeneralPurchaseAmount(category, productIndex, bought + 1);
                onShopProductPurchasedHandlers.value?.Invoke(shopType, category, productIndex, rewards);
                break;
            }
            case ShopCurrencyType.Ads:
                // Nothing is given or counted here, so an advert that is not finished uses up none
                // of the limit.
                onShopGeneralDailyAdsProductPurchasedHandlers.value?.Invoke(productIndex);
                break;
            case ShopCurrencyType.Grant:
                // Wraps the pack as a product with one reward, so it shares the empty check and
                // the server push. The pack name serves as the identifier in the warning.
                GrantShopProductGoods(new ShopProductData { productID = pack.packName ?? "", rewardItems = new[] { pack.reward } });
                profile.UpdateShopGeneralPurchaseAmount(category, productIndex, bought + 1);
                // Null instead of the rewards tells handlers that the goods were granted through
                // the product path.
                onShopProductPurchasedHandlers.value?.Invoke(shopType, category, productIndex, null);
                break;
        }
    }

    /// <summary>The advert of a daily-ads pack was watched to the end: give the pack and count it.</summary>
    public void TryGivePlayerAdRewardForShopGeneralDailyAdsProduct(int productIndex)
    {
        var profile = Profile;
        if (profile == null || soShopGlobalSettings == null) return;
        var pack = soShopGlobalSettings.GetShopPackDataByProductIndex(SOShopGlobalSettings.DailyAdsShopIndex, productIndex);
        Debug.Log($"[shop] TryGivePlayerAdRewardForShopGeneralDailyAdsProduct = {productIndex}, reward = {pack.reward.count1} {pack.reward.rewardType}");
        var rewards = new[] { pack.reward };
        profile.GivePlayerRewardItem(rewards, true);
        // Counted under the same category and index that the limit check in TryPurchaseShopProduct
        // reads, so watched adverts use up the pack's limit.
        var bought = profile.GetShopGeneralPurchaseAmount(SOShopGlobalSettings.DailyAdsShopIndex, productIndex);
        profile.UpdateShopGeneralPurchaseAmount(SOShopGlobalSettings.DailyAdsShopIndex, productIndex, bought + 1);
        onShopProductPurchasedHandlers.value?.Invoke(GeneralShopIndex, SOShopGlobalSettings.DailyAdsShopIndex, productIndex, rewards);
    }

    /// <summary>Gives a product's goods, then pushes every changed server table at once.</summary>
    public void GrantShopProductGoods(ShopProductData product)
    {
        var profile = Profile;
        if (profile == null || product == null) return;
        // Only rewards with an amount in either count field are kept: a count1 of 0 with a
        // ulongCount of 500 stays, while zero in both is dropped.
        var rewards = new List<RewardItem>();
        foreach (var reward in product.rewardItems ?? Array.Empty<RewardItem>())
            if (reward.count1 >= 1 || reward.ulongCount > 0) rewards.Add(reward);
        if (rewards.Count == 0)
        {
            Debug.LogWarning($"[shop] product '{product.productID}' gives nothing");
            return;
        }
        profile.GivePlayerRewardItem(rewards, true);
        // Started but not awaited, so this method returns before the push has finished.
        _ = profile.TryUpdateAllDataToServerDB();
    }

    /// <summary>Grants the catalogue product with that identifier; an unknown identifier is logged and ignored.</summary>
    public void GrantShopProductGoods(string productID)
    {
        // Missing shop settings end up in the same branch as an unknown identifier, with the same
        // warning.
        var product = soShopGlobalSettings?.GetShopProductData(productID);
        if (product == null)
        {
            Debug.LogWarning($"[shop] no product '{productID}' in the catalogue; nothing granted");
            return;
        }
        GrantShopProductGoods(product);
    }
}
