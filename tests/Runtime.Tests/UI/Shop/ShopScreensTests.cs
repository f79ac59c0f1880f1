/*
 * Tests buying in the shop: pack limits, prices and confirmation, the locked tab, special offers
 * and the rating reward. The nested Shop class fills the shop settings with one pack per list,
 * creates the view and links its static purchase event to the fixture's manager, so a press on a
 * slot runs through to the profile's balances. Tests press slots or prompt buttons and compare
 * balances and labels. A Shop must be disposed, since the static event would otherwise keep
 * calling its manager.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Managers;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Shop;

/// <summary>The general shop page, the shop's tabs, the special offers and the rating prompt over the inventory fixture.</summary>
public sealed class ShopScreensTests
{
    /// <summary>
    /// Builds a pack whose name follows from its index, which is why the confirmation text below
    /// speaks of Pack 0.
    /// </summary>
    private static ShopGeneralPackData Pack(int index, ShopCurrencyType currency, ulong price, int limit, RewardItem reward) =>
        new() { productIndex = index, packName = $"Pack {index}", currencyType = currency, priceAmount = price, maxPurchaseLimit = limit, reward = reward };

    /// <summary>
    /// Opens the shop on its general tab with known packs; a test takes one with using, so that it
    /// is also taken down after a failed assertion.
    /// </summary>
    private sealed class Shop : IDisposable
    {
        public readonly InventoryFixture x = new();
        public readonly ShopView view;
        public readonly PromptView prompt;
        public readonly AdsManager ads;
        private readonly Action<int, int, int> purchase;

        public ShopGeneralView general => view.shopGeneralView!;

        public Shop()
        {
            // The pack lists and colours are filled in before the view is created from these
            // settings. The three packs differ in how they are paid: by watching an ad, with 500
            // diamonds, or for nothing.
            var d = x.profile.soShopGlobalSettings!.data;
            d.normalPriceColor = new ByteColor(255, 255, 255, 255);
            d.insufficientPriceColor = new ByteColor(255, 0, 0, 255);
            d.dailyAdsShopPackDatas = new[] { Pack(0, ShopCurrencyType.Ads, 0, 3, new RewardItem(RewardItemType.Dice, 0, 0, 2, 0)) };
            d.generalShopPackDatas = new[] { Pack(0, ShopCurrencyType.Diamond, 500, 0, new RewardItem(RewardItemType.SoulStone, 0, 0, 50, 0)) };
            d.diamondShopPackDatas = new[] { Pack(0, ShopCurrencyType.Grant, 0, 1, new RewardItem(RewardItemType.Premium1, 0, 0, 100, 0)) };
            d.productDatas = new[] { new ShopProductData { productID = "starter", rewardItems = new[] { new RewardItem(RewardItemType.Dice, 0, 0, 7, 0) } } };
            // One counter array for each of the three pack lists, with a single entry because each
            // list holds a single pack.
            x.profile.shopGeneralDatas = new[] { new ShopGeneralData { purchasedAmounts = new int[1] }, new ShopGeneralData { purchasedAmounts = new int[1] }, new ShopGeneralData { purchasedAmounts = new int[1] } };
            ads = new GameObject("ads").AddComponent<AdsManager>();
            ads.soAdBuffGlobalSettings = new SOAdBuffGlobalSettings();
            var canvas = new GameObject("canvas").transform;
            prompt = PromptView.Create(canvas);
            view = ShopView.Create(canvas, x.profile.soSummonGlobalSettings!, x.profile.soShopGlobalSettings!, x.items, prompt);
            // The lambda drops the result of the purchase to fit the event's type, and it is
            // stored in a field because Dispose could not remove a newly written lambda.
            purchase = (s, c, p) => x.manager.TryPurchaseShopProduct(s, c, p);
            ShopGeneralView.OnPurchaseShopProductConfirmed += purchase;
            x.f.host.Step();
            view.Show(false, ViewAnimationType.Custom);
            view.tglShopTypes[ShopView.GeneralShopIndex]!.ForceUpdateToggleState(true);
        }

        /// <summary>
        /// The event is unlinked first, while the manager it calls still exists, and the fixture
        /// goes last because the other objects were built on it.
        /// </summary>
        public void Dispose()
        {
            ShopGeneralView.OnPurchaseShopProductConfirmed -= purchase;
            EngineObject.DestroyImmediate(ads.gameObject);
            x.Dispose();
        }
    }

    [Fact]
    public void A_daily_ads_pack_pays_on_one_press_and_counts_down_its_limit()
    {
        using var s = new Shop();
        var slot = s.general.dailyAdsShopPackSlots[0]!;
        Assert.Equal("Purchase Limit 3/3", slot.txtPurchaseLimit!.text);
        // Four presses against a limit of 3: three of them pay 2 dice each, giving 6, and the
        // fourth pays nothing.
        for (var i = 0; i < 4; i++) slot.btnPackSlot!.OnClicked!.Invoke();
        Assert.Equal(6UL, s.x.profile.currentDice);
        s.general.UpdateUI();
        Assert.Equal("Purchase Limit 0/3", slot.txtPurchaseLimit.text);
        Assert.True(slot.lockedIndicatorGO!.activeSelf);
        // The byte colour 255, 0, 0 set up above, expressed in the 0 to 1 range of Color; a
        // used-up limit takes the same colour as a price that is too high.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), slot.txtPurchaseLimit.color);
    }

    /// <summary>
    /// The price is 500, so the two cases sit on either side of it: 499 colours the price red and
    /// opens no prompt, while 500 does open it.
    /// </summary>
    [Theory]
    [InlineData(499UL, false)]
    [InlineData(500UL, true)]
    public void A_gem_pack_asks_to_confirm_only_when_affordable_and_cancelling_buys_nothing(ulong gems, bool asks)
    {
        using var s = new Shop();
        s.x.profile.currentPremium1Currency = gems;
        s.general.UpdateUI();
        var slot = s.general.dailyGeneralShopPackSlots[0]!;
        Assert.Equal(asks ? new Color(1f, 1f, 1f, 1f) : new Color(1f, 0f, 0f, 1f), slot.txtPrice!.color);
        slot.btnPackSlot!.OnClicked!.Invoke();
        Assert.Equal(asks, s.prompt.ViewHolder!.activeSelf);
        // The press by itself costs nothing in either case; payment waits for the confirm button.
        Assert.Equal(gems, s.x.profile.currentPremium1Currency);
        if (!asks) return;
        Assert.Equal("Are You Sure You Want To Purchase Pack 0 For 500 Diamond?", s.prompt.txtDescription!.text);
        s.prompt.btnCancel!.OnClicked!.Invoke();
        Assert.Equal(500UL, s.x.profile.currentPremium1Currency);
        slot.btnPackSlot.OnClicked.Invoke();
        // Buying after an earlier cancel must still work: 500 minus 500 leaves 0 diamonds, and the
        // pack pays its 50 soul stones.
        s.prompt.btnConfirm!.OnClicked!.Invoke();
        Assert.Equal((0UL, 50UL), (s.x.profile.currentPremium1Currency, s.x.profile.currentSoulStone));
    }

    [Fact]
    public void Only_a_price_in_diamonds_shows_the_gem_beside_it()
    {
        using var s = new Shop();
        var gems = s.general.dailyGeneralShopPackSlots[0]!;
        Assert.Equal("500", gems.txtPrice!.text);
        Assert.True(gems.imgCurrencyIcon!.gameObject.activeSelf);
        // An ad pack and a granted pack show a word in place of a number, so a gem beside it would
        // suggest a price in diamonds.
        Assert.Equal("Watch", s.general.dailyAdsShopPackSlots[0]!.txtPrice!.text);
        Assert.False(s.general.dailyAdsShopPackSlots[0]!.imgCurrencyIcon!.gameObject.activeSelf);
        Assert.Equal("Free", s.general.diamondShopPackSlots[0]!.txtPrice!.text);
        Assert.False(s.general.diamondShopPackSlots[0]!.imgCurrencyIcon!.gameObject.activeSelf);
    }

    [Fact]
    public void A_granted_gem_pack_with_a_limit_sells_once()
    {
        using var s = new Shop();
        var slot = s.general.diamondShopPackSlots[0]!;
        slot.btnPackSlot!.OnClicked!.Invoke();
        // The limit is 1, so this second press must leave the balance at 100 and not raise it to
        // 200.
        slot.btnPackSlot.OnClicked.Invoke();
        Assert.Equal(100UL, s.x.profile.currentPremium1Currency);
    }

    [Fact]
    public void The_locked_daily_tab_tells_of_a_future_update_and_a_missing_quest_number_reads_as_question_marks()
    {
        using var s = new Shop();
        var notices = new List<UnlockInfoData>();
        // Removing notices.Add later works although it is written out anew, because delegates with
        // the same target and method compare equal.
        ShopView.OnUnlockInfoTriggeredEvent += notices.Add;
        try
        {
            s.view.tglShopTypes[ShopView.DailyShopIndex]!.ForceUpdateToggleState(true);
            // The -1 stands for a quest number that is not known, and the notice shows question
            // marks instead of it.
            s.view.TriggerUnlockInfo(ShopView.GeneralShopIndex, "Gems", -1);
        }
        finally { ShopView.OnUnlockInfoTriggeredEvent -= notices.Add; }
        Assert.Equal("", notices[0].title);
        Assert.Equal("<color=#0090ff>Daily Shop</color> Will Be Unlocked on Future Updates", notices[0].description);
        Assert.Contains("???", notices[1].description);
        // Pressing the locked tab only raises a notice; the page in view stays the general one.
        Assert.Equal(ShopView.GeneralShopIndex, s.view.CurrentPage);
    }

    [Fact]
    public void A_special_offer_is_granted_once_and_stays_sold_out()
    {
        using var s = new Shop();
        s.view.tglShopTypes[ShopView.SpecialOfferShopIndex]!.ForceUpdateToggleState(true);
        var offers = s.view.shopSpecialOfferView!;
        offers.btnOffers[0]!.OnClicked!.Invoke();
        // The second attempt skips the button and calls the method directly, so the sale itself
        // has to refuse it and not merely a disabled button. The dice stay at 7 instead of 14.
        offers.TakeOffer(0);
        Assert.Equal(7UL, s.x.profile.currentDice);
        Assert.True(offers.IsSoldOut(0));
        Assert.True(offers.soldOutPanels[0]!.activeSelf);
    }

    [Fact]
    public void Rating_gives_its_reward_once()
    {
        using var s = new Shop();
        var settings = new SOSettings { rateUsReward = new RewardItem(RewardItemType.Premium1, 0, 0, 30, 0) };
        // The return value tells whether the reward was paid. The first call marks the profile as
        // rated, and the second sees that mark and returns false, so the balance stays at 30.
        Assert.True(RatingView.RateUs(s.x.profile, settings));
        Assert.False(RatingView.RateUs(s.x.profile, settings));
        Assert.Equal(30UL, s.x.profile.currentPremium1Currency);
        Assert.Equal(1, s.x.profile.isRateUs);
    }
}
