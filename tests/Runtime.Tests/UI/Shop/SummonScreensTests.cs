/*
 * Tests the summon page and its panels by driving the views directly and reading their labels,
 * toggles and active flags. Most tests prepare the profile, the settings or the rate table on a
 * SummonFixture and then call Page, because the page takes its first state from them while it is
 * shown. From there they call the page's own methods, or replay clicks, and check both the screen
 * and the profile. The merge test and the odds row test build their objects by hand and open no
 * page.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Summon;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Shop;

/// <summary>The summon page over the summon fixture: what it shows, what it asks, and that its panels never lock up.</summary>
public sealed class SummonScreensTests
{
    /// <summary>
    /// Builds the page, lets one frame run, then shows it. TriggerOnShow is called by hand after
    /// ForceShow so that the on-show work is done before the caller looks at anything. Profile
    /// values a test depends on must be set before this call.
    /// </summary>
    private static SummonView Page(SummonFixture x)
    {
        var canvas = new GameObject("canvas").transform;
        var view = SummonView.Create(canvas, canvas, x.settings, x.f.profile.soItemGlobalSettings!);
        x.f.host.Step();
        view.ForceShow();
        view.TriggerOnShow();
        return view;
    }

    [Fact]
    public void Offer_labels_show_tickets_that_cover_an_offer_and_the_buttons_follow_what_pays()
    {
        using var x = new SummonFixture();
        // Ten tickets cover the offers of 1 and 10, so those labels count tickets. They do not
        // cover the third offer, which falls back to its currency price of 800, and with no
        // currency its button is off.
        x.profile.currentBasicSummonTickets[0] = 10;
        x.profile.currentPremium1Currency = 0;
        var view = Page(x);
        Assert.Equal(SummonType.Weapon, view.curSummonType);
        Assert.Equal(new[] { "1", "10", "800" }, view.txtSummonCosts.Select(t => t!.text));
        Assert.True(view.btnSummonMany!.IsInteractable);
        Assert.False(view.btnSummonOverwhelm!.IsInteractable);
        // Prices read with the thousands separated, as every amount does.
        x.settings.data.offeredWeaponSummonCosts[2] = 1500;
        // The price changed after the page was drawn, so the labels must be refreshed before they
        // are read.
        view.UpdateSummonCurrencies(SummonType.Weapon);
        Assert.Equal("1,500", view.txtSummonCosts[2]!.text);
    }

    [Fact]
    public void Each_tab_shows_a_banner_picture_of_its_own_the_ticket_that_summons_it()
    {
        using var x = new SummonFixture();
        var view = Page(x);
        var shown = new List<Sprite>();
        // Tabs are visited by position, and the expected ticket is worked out from the type the
        // page reports, so the loop holds for whatever order summonTypeOrder has.
        for (var tab = 0; tab < view.summonTypeOrder.Length; tab++)
        {
            view.OnSummonTypeToggled(true, tab);
            var ticket = view.curSummonType switch { SummonType.Armory => RewardItemType.ArmorSummonTicket, SummonType.Companion => RewardItemType.CompanionSummonTicket, _ => RewardItemType.WeaponSummonTicket };
            // Drawings are compared rather than sprite references, so two sprites with the same
            // picture count as equal.
            Assert.Equal(PictureCatalogue.Drawing(IconPainters.For(ticket, (int)Rarity.Legendary)), PictureCatalogue.Drawing(view.imgBannerArt!.sprite!));
            shown.Add(view.imgBannerArt.sprite!);
        }
        // Catches a toggle that does nothing: the page would then match its own unchanged type on
        // each pass, but only one distinct picture would be seen.
        Assert.Equal(3, shown.Select(PictureCatalogue.Drawing).Distinct().Count());
    }

    [Fact]
    public void A_summon_shows_the_results_and_the_new_level_and_the_hidden_results_panel_gives_its_buttons_back()
    {
        using var x = new SummonFixture();
        // The whole 300 is spent on the ten summons. The count of 5 is set before the level is
        // recalculated, so the page starts from a matching level and the summons carry it to level
        // 2, the last one.
        x.profile.currentPremium1Currency = 300;
        x.profile.curSummonedWeaponCount = 5;
        x.profile.UpdateWeaponGachaLevel();
        var view = Page(x);
        view.SummonMany();
        Assert.Equal(0UL, x.profile.currentPremium1Currency);
        Assert.Equal("Lv. 2", view.txtGachaLevel!.text);
        Assert.Equal("Max", view.txtGachaLevelProgress!.text);
        var results = view.summonResultView!;
        Assert.True(results.IsRevealing);
        // Three seconds of frames are enough for the reveal to run out.
        x.f.host.RunSeconds(3f);
        Assert.False(results.IsRevealing);
        var shown = results.itemSlots.Count(s => s!.gameObject.activeSelf);
        Assert.Equal(results.currentItems.Count + 1, shown); // the bonus has the last tile
        // An entry can stand for several equal items, so the ten summoned items are found by
        // adding counts, not by counting entries.
        Assert.Equal(10, results.currentItems.Sum(i => i.itemCount));

        // Filled while hidden: every tile at once and the buttons back, instead of a panel stuck without them.
        results.ForceHide();
        results.UpdateItemSlots(x.manager.summonedItems);
        Assert.False(results.IsRevealing);
        Assert.True(results.btnSummonOnce!.gameObject.activeSelf);
    }

    [Fact]
    public void Tapping_the_chosen_kind_again_keeps_it_chosen_and_lit()
    {
        using var x = new SummonFixture();
        var view = Page(x);
        var weapon = view.tglSummonTypes[0]!;
        Assert.True(weapon.IsOn);
        // The tap is replayed step by step on a toggle that is already on; one that simply flipped
        // would switch itself off here.
        weapon.OnPointerEnter();
        weapon.OnPointerDown();
        weapon.OnPointerUp();
        Assert.True(weapon.IsOn);
        Assert.True(weapon.activeIndicator!.activeSelf);
        Assert.False(weapon.inactiveIndicator!.activeSelf);
        Assert.Equal(SummonType.Weapon, view.curSummonType);
    }

    [Fact]
    public void Merging_keeps_first_appearance_order_and_adds_counts()
    {
        // Nothing but being two instances tells these items apart. The three swords add up to 3
        // although the shield comes between them, and the sword stays first because it appeared
        // first.
        var sword = new SOItemData();
        var shield = new SOItemData();
        var merged = SummonResultView.GetOptimizedItemList(new List<Item> { new(sword, 1), new(shield, 1), new(sword, 1), new(sword, 1) });
        Assert.Equal(new[] { (sword, 3), (shield, 1) }, merged.Select(i => (i.soItemData!, i.itemCount)));
    }

    [Fact]
    public void A_locked_tab_explains_when_it_opens_and_the_rewards_panel_claims_once()
    {
        using var x = new SummonFixture();
        // At this quest index the second tab is still locked while the third is open.
        x.profile.soTutorialQuestMain!.curTutorialQuestIndex = 29;
        x.data.weaponSummonRateDatas[0].rewardItems = new[] { new RewardItem(RewardItemType.Premium1, 0, 0, 25, 0) };
        var view = Page(x);
        var notices = new List<UnlockInfoData>();
        // The event is static, so the handler would outlive the test if the finally block did not
        // remove it, even after a failed assertion.
        SummonView.OnUnlockInfoTriggeredEvent += notices.Add;
        try
        {
            Assert.True(view.tglSummonTypes[1]!.IsLocked);
            Assert.False(view.tglSummonTypes[2]!.IsLocked);
            // Forcing the locked tab on must leave the weapon kind chosen and raise exactly one
            // notice, since Single throws on none or several.
            view.tglSummonTypes[1]!.ForceUpdateToggleState(true);
            Assert.Equal(SummonType.Weapon, view.curSummonType);
            Assert.Contains("Summon Armor", notices.Single().description);
            Assert.Contains(">30<", notices.Single().description);
        }
        finally { SummonView.OnUnlockInfoTriggeredEvent -= notices.Add; }

        Assert.True(view.summonRewardButtonRedDot!.activeSelf);
        view.OpenSummonRewards();
        var row = view.summonRewardsView!.summonRewardSlots[0]!;
        row.btnClaim!.OnClicked!.Invoke();
        // The second click may find no handler left, hence the null check. Either way the 25 is
        // paid only once.
        row.btnClaim.OnClicked?.Invoke();
        Assert.Equal(25UL, x.profile.currentPremium1Currency);
        Assert.True(row.claimedIndicatorGO!.activeSelf);
        Assert.False(view.summonRewardButtonRedDot.activeSelf);
    }

    [Fact]
    public void The_rates_panel_opens_on_the_players_level_and_steps_within_the_table()
    {
        using var x = new SummonFixture();
        var view = Page(x);
        view.OpenSummonInfo();
        var info = view.summonInfoView!;
        Assert.Equal("Level 1 (Current)", info.txtSummonLevel!.text);
        Assert.Equal("90.0000%", info.txtSummonRates[0]!.text);
        Assert.Equal("10.0000%", info.txtSummonRates[2]!.text);
        // At the first level a step back is held at index 0. Of the two steps forward that follow,
        // the first reaches level 2 and the second is held there.
        info.ShowPreviousRateData();
        Assert.Equal(0, info.CurRateDataIndex);
        info.ShowNextRateData();
        info.ShowNextRateData();
        Assert.Equal("Level 2 (Max)", info.txtSummonLevel.text);
        Assert.Equal("50.0000%", info.txtSummonRates[2]!.text);
    }

    [Fact]
    public void Grant_odds_rows_show_the_total_and_each_bonus_with_its_chance()
    {
        using var x = new SummonFixture();
        var row = new GameObject("row");
        // The row stays inactive until its labels and child slots are assigned, so that they are
        // in place when it becomes active.
        row.SetActive(false);
        var slot = row.AddComponent<GrantRateInfoSlot>();
        slot.txtLabel = new GameObject("l").AddComponent<Text>();
        slot.txtRateValue = new GameObject("r").AddComponent<Text>();
        var child = new GameObject("child").AddComponent<GrantRateChildInfoSlot>();
        child.txtLabel = new GameObject("cl").AddComponent<Text>();
        child.txtRateValue = new GameObject("cr").AddComponent<Text>();
        // The empty place checks that filling the row copes with a missing child slot.
        slot.childSlots = new GrantRateChildInfoSlot?[] { child, null };
        row.SetActive(true);
        slot.UpdateUI(Rarity.Legendary, 0.3f, new[] { new RateInfoData { statType = StatusType.Attack, statValue = 0.05f, rateValue = 0.125f } }, null);
        // The total chance and the bonus value have two decimals, the chance of a bonus has four:
        // 0.3 reads 30.00% and 0.125 reads 12.5000%.
        Assert.Equal(("Legendary", "30.00%"), (slot.txtLabel.text, slot.txtRateValue.text));
        Assert.Equal(("+5.00% Attack", "12.5000%"), (child.txtLabel.text, child.txtRateValue.text));
    }
}
