/*
 * Exercises shop purchases through the inventory manager, checking balances, purchase counters and
 * the fixture's event list after a run of calls. The tests start from Shop(), which loads a new
 * InventoryFixture with one advert pack, four general packs, one catalogue product and the
 * counters for those packs. TryPurchaseShopProduct takes a shop index, a category and a pack
 * index, and a completed purchase appears in the event list as "purchased shop/category/pack".
 * Category 0 holds the advert packs, 1 the general packs and 2 the diamond packs, and the same
 * number picks the counter row in shopGeneralDatas.
 */
using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventoryShopTests
{
    /// <summary>
    /// A limit of 0 stands for no cap at all, not for a pack that cannot be bought.
    /// </summary>
    private static ShopGeneralPackData Pack(int index, ShopCurrencyType currency, ulong price, int limit, RewardItem reward) =>
        new() { productIndex = index, packName = $"pack{index}", currencyType = currency, priceAmount = price, maxPurchaseLimit = limit, reward = reward };

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it, hence the using in the tests.
    /// </summary>
    private static InventoryFixture Shop()
    {
        var x = new InventoryFixture();
        var d = x.profile.soShopGlobalSettings!.data;
        d.dailyAdsShopPackDatas = new[] { Pack(0, ShopCurrencyType.Ads, 0, 2, new RewardItem(RewardItemType.Vevodev, 0, 0, 300, 0)) };
        // Position in the array and productIndex agree, so the tests can address a pack by either.
        // The Gold reward carries its 5000 in the last argument, while the other rewards carry
        // their amount in the fourth.
        d.generalShopPackDatas = new[]
        {
            Pack(0, ShopCurrencyType.Diamond, 50, 3, new RewardItem(RewardItemType.SoulStone, 0, 0, 100, 0)),
            Pack(1, ShopCurrencyType.Diamond, 10, 0, new RewardItem(RewardItemType.Dice, 0, 0, 1, 0)),
            Pack(2, ShopCurrencyType.Diamond, 10, 0, default),
            Pack(3, ShopCurrencyType.Grant, 0, 1, new RewardItem(RewardItemType.Gold, 0, 0, 0, 5000)),
        };
        d.productDatas = new[] { new ShopProductData { productID = "starter", rewardItems = new[] { new RewardItem(RewardItemType.Premium1, 0, 0, 40, 0), new RewardItem(RewardItemType.Dice, 0, 0, 3, 0) } } };
        // Row 0 has one counter for the advert pack and row 1 has four for the general packs. A
        // test that sells from a further category must append a row for it first.
        x.profile.shopGeneralDatas = new[] { new ShopGeneralData { purchasedAmounts = new int[1] }, new ShopGeneralData { purchasedAmounts = new int[4] } };
        return x;
    }

    [Fact]
    public void A_diamond_pack_is_paid_granted_and_counted_until_its_limit()
    {
        using var x = Shop();
        x.profile.currentPremium1Currency = 150;
        for (var i = 0; i < 4; i++) x.manager.TryPurchaseShopProduct(InventoryManager.GeneralShopIndex, 1, 0);
        Assert.Equal(0UL, x.profile.currentPremium1Currency); // the third purchase leaves exactly 0; the fourth is over the limit
        Assert.Equal(300UL, x.profile.currentSoulStone);
        Assert.Equal(3, x.profile.GetShopGeneralPurchaseAmount(1, 0));
        // Four calls but three events: a purchase refused by the limit raises none.
        Assert.Equal(3, x.events.Count(e => e == "purchased 3/1/0"));
    }

    [Fact]
    public void A_pack_without_limit_sells_without_end_and_an_empty_or_unaffordable_pack_costs_nothing()
    {
        using var x = Shop();
        x.profile.currentPremium1Currency = 45;
        // Four buys at 10 take 45 down to 5 and add one die each time.
        for (var i = 0; i < 4; i++) x.manager.TryPurchaseShopProduct(3, 1, 1);
        Assert.Equal((5UL, 4UL), (x.profile.currentPremium1Currency, x.profile.currentDice));
        x.manager.TryPurchaseShopProduct(3, 1, 1); // 5 left, 10 asked
        x.manager.TryPurchaseShopProduct(3, 1, 2); // gives nothing
        x.manager.TryPurchaseShopProduct(2, 1, 1); // not the general shop
        x.manager.TryPurchaseShopProduct(3, 1, 9); // no such pack
        Assert.Equal((5UL, 4UL), (x.profile.currentPremium1Currency, x.profile.currentDice));
        // The count still stands at the four successful buys, so the four refused calls after them
        // were silent.
        Assert.Equal(4, x.events.Count);
    }

    [Fact]
    public void An_advert_pack_asks_for_the_advert_and_pays_when_it_was_watched()
    {
        using var x = Shop();
        // This test creates no AdsManager, so the press ends at the request for the advert, with
        // nothing paid or counted yet.
        x.manager.TryPurchaseShopProduct(3, 0, 0);
        Assert.Equal(new[] { "advert 0" }, x.events);
        Assert.Equal(0UL, x.profile.currentVevodev);
        // Stands in for the end of a watched advert: the reward, the counter and the purchase
        // event come from this call.
        x.manager.TryGivePlayerAdRewardForShopGeneralDailyAdsProduct(0);
        Assert.Equal(300UL, x.profile.currentVevodev);
        Assert.Equal(1, x.profile.GetShopGeneralPurchaseAmount(0, 0));
        Assert.Equal("purchased 3/0/0", x.events[^1]);
    }

    [Fact]
    public void A_granted_pack_and_a_catalogue_product_give_their_goods()
    {
        using var x = Shop();
        x.manager.TryPurchaseShopProduct(3, 1, 3);
        x.manager.TryPurchaseShopProduct(3, 1, 3); // its daily limit is 1
        Assert.Equal(5000UL, x.profile.currentGold);
        Assert.Equal(new[] { "purchased 3/1/3" }, x.events);

        x.manager.GrantShopProductGoods("starter");
        // An unknown product ID is ignored: the totals below are those of "starter" alone, 40 and
        // 3.
        x.manager.GrantShopProductGoods("unknown");
        Assert.Equal((40UL, 3UL), (x.profile.currentPremium1Currency, x.profile.currentDice));
    }

    [Fact]
    public void A_diamond_pack_with_a_limit_is_counted_and_sold_up_to_it()
    {
        using var x = Shop();
        x.profile.soShopGlobalSettings!.data.diamondShopPackDatas = new[] { Pack(0, ShopCurrencyType.Diamond, 20, 2, new RewardItem(RewardItemType.Dice, 0, 0, 1, 0)) };
        // Category 2 needs counter row 2, which Shop() does not create.
        x.profile.shopGeneralDatas = x.profile.shopGeneralDatas.Append(new ShopGeneralData { purchasedAmounts = new int[1] }).ToArray();
        x.profile.currentPremium1Currency = 100;
        for (var i = 0; i < 3; i++) x.manager.TryPurchaseShopProduct(3, 2, 0);
        // Two buys at 20 leave 60 of 100; the third meets the limit of 2 and takes nothing.
        Assert.Equal((60UL, 2UL), (x.profile.currentPremium1Currency, x.profile.currentDice));
        Assert.Equal(2, x.profile.GetShopGeneralPurchaseAmount(2, 0));
    }

    [Fact]
    public void An_advert_pack_is_granted_through_the_ads_manager_in_one_press_and_keeps_its_limit()
    {
        using var x = Shop();
        // With an AdsManager present, a single press both asks for the advert and pays the reward,
        // so no separate grant call is needed as in the advert test above.
        var ads = new GameObject("ads").AddComponent<AdsManager>();
        ads.soAdBuffGlobalSettings = new SOAdBuffGlobalSettings();
        for (var i = 0; i < 3; i++) x.manager.TryPurchaseShopProduct(3, 0, 0);
        // Three presses at 300 each would give 900; the limit stops the total at two grants.
        Assert.Equal(600UL, x.profile.currentVevodev); // its daily limit is 2
        Assert.Equal(2, x.profile.GetShopGeneralPurchaseAmount(0, 0));
        EngineObject.DestroyImmediate(ads.gameObject);
    }
}
