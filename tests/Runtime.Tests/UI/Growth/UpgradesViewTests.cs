/*
 * Checks the page that sells stat levels for gold, by tap, by hold and with a multiplier. The
 * constructor logs the page's three static events as text, and the tests compare that log with the
 * attack level, the gold left and the prices from the fixture's config. AssertShownAndSaved ties
 * the row's text, the profile and the store together after a purchase. The other tests cover which
 * stats get a row, when a locked row opens, and how the multiplier behaves at the level cap and
 * after the page was left.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Growth;

public sealed class UpgradesViewTests : IDisposable
{
    private readonly GrowthScreenFixture g = new();
    private readonly List<string> requests = new();

    public UpgradesViewTests()
    {
        // The number logged is how many levels are asked for, not the level reached: each step of
        // a hold logs 1, and a click at the x10 multiplier logs 10.
        UpgradesView.OnClickUpgradesStatusUpgraded += (s, d) => requests.Add($"click {s} {d.upgradeLevel}");
        UpgradesView.OnHoldClickUpgradesStatusUpgraded += (s, d) => requests.Add($"hold {s} {d.upgradeLevel}");
        UpgradesView.OnEndHoldUpgradesStatusUpgraded += (s, d) => requests.Add($"end {s} {d.upgradeLevel}");
    }

    public void Dispose() => g.Dispose();

    /// <summary>
    /// The cost of the step that reaches the given level, so Price(1) is what a stat at level 0
    /// pays next.
    /// </summary>
    private long Price(int level) => g.config.GetStatusUpgradeCost(StatusType.Attack, level);
    /// <summary>
    /// Both ends count: Prices(47, 50) adds the four steps that lead from level 46 to level 50.
    /// </summary>
    private long Prices(int from, int to) => Enumerable.Range(from, to - from + 1).Sum(Price);
    private int AttackLevel => g.profile.GetStatData(StatusType.Attack).upgradeLevel;

    /// <summary>
    /// Puts the level into the profile directly, with no gold taken and no request logged.
    /// </summary>
    private void SetAttackLevel(int level)
    {
        var d = g.profile.GetStatData(StatusType.Attack);
        d.upgradeLevel = level;
        g.profile.UpdateStatData(StatusType.Attack, d, true);
    }

    /// <summary>What the player sees and what the store keeps agree with the profile after every step.</summary>
    private void AssertShownAndSaved(GrowthUpgradeStatusSlot row)
    {
        Assert.Equal(AttackLevel.ToString(), row.txtStatusLevel!.text);
        Assert.Equal(AttackLevel, Math.Max(0, PlayerData.GetStatUpgradeLevelFromDatabase(StatusType.Attack))); // -1: never written
        Assert.Equal(g.profile.CurrentGold, g.profile.GetGoldFromDatabase());
    }

    [Fact]
    public void A_tap_buys_one_level_for_the_shown_price_and_saves_level_and_gold()
    {
        g.profile.CurrentGold = 10_000;
        g.Open();
        var row = g.Row(StatusType.Attack);
        Assert.Equal("0", row.txtStatusLevel!.text);
        Assert.Equal(NumberCounterManager.ConvertToStaticFormattedNumber(Price(1)), row.txtUpgradeCost!.text);
        Assert.False(g.Row(StatusType.Defense).gameObject.activeSelf, "a stat the settings do not show has no row");
        Assert.Equal("5%", g.Row(StatusType.CritChance).txtStatusValue!.text);

        GrowthScreenFixture.Click(row.btnUpgradeStatus);

        Assert.Equal(new[] { "click Attack 1" }, requests);
        Assert.Equal(1, AttackLevel);
        Assert.Equal(10_000UL - (ulong)Price(1), g.profile.CurrentGold);
        AssertShownAndSaved(row);
        Assert.Equal("12", row.txtStatusValue!.text);
    }

    [Fact]
    public void A_hold_buys_one_level_per_step_and_saves_each()
    {
        // Far more gold than the hold can spend, so affordability does not end the repeats.
        g.profile.CurrentGold = 100_000_000;
        g.Open();
        var row = g.Row(StatusType.Attack);
        var button = row.btnUpgradeStatus!;
        // The press is played by hand instead of through g.Hold, so that level, text and store can
        // be checked between frames while the button is still down.
        button.OnPointerEnter();
        button.OnPointerDown();
        for (var frame = 0; frame < 12; frame++)
        {
            g.host.Step();
            // Every request the page raised bought exactly one level, already written to the store.
            Assert.Equal(requests.Count, AttackLevel);
            AssertShownAndSaved(row);
        }
        // Only a lower bound, since how fast the hold repeats is not what this test fixes.
        Assert.True(requests.Count >= 3, "the hold repeated");
        Assert.All(requests, r => Assert.StartsWith("hold Attack 1", r));
        button.OnPointerUp();
        button.OnPointerClick();

        // The release ends the hold and, over the button, clicks: each is one more request of one level.
        Assert.Equal(new[] { "end Attack 1", "click Attack 1" }, requests.TakeLast(2));
        Assert.Equal(requests.Count, AttackLevel);
        Assert.Equal(100_000_000UL - (ulong)Prices(1, AttackLevel), g.profile.CurrentGold);
        AssertShownAndSaved(row);
    }

    [Fact]
    public void A_hold_that_runs_out_of_gold_stops_with_every_level_it_paid_for_saved()
    {
        // Pays for exactly three levels and leaves 5, which is too little for the fourth; the hold
        // of 20 outlasts the gold.
        g.profile.CurrentGold = (ulong)Prices(1, 3) + 5;
        g.Open();
        var row = g.Row(StatusType.Attack);
        g.Hold(row.btnUpgradeStatus!, 20);

        Assert.Equal(3, AttackLevel);
        Assert.Equal(5UL, g.profile.CurrentGold);
        Assert.Equal(3, requests.Count); // no request once the button greyed out, nor at the release
        Assert.False(row.btnUpgradeStatus!.isInteractable);
        Assert.Equal(GrowthUpgradeStatusSlot.UnaffordableColor, row.txtUpgradeCost!.color);
        AssertShownAndSaved(row);
    }

    [Fact]
    public void The_page_has_a_row_for_each_stat_the_content_sells_for_gold_in_the_contents_order_and_none_for_the_rest()
    {
        var content = GameAssets.StatusCalculationConfig;
        // Both flags are changed before Create, because the rows a new page makes are what is
        // checked: defense drops out and attack speed joins at the end. The fixture's own page
        // already exists and is not used here.
        content.data.status.def.upgradeLevelSettings.isShowedInUI = false;
        content.data.status.aspd.upgradeLevelSettings.isShowedInUI = true;
        var page = UpgradesView.Create(g.canvas.transform);
        Assert.Equal(new[] { StatusType.Attack, StatusType.Hp, StatusType.Accuracy, StatusType.CritChance, StatusType.CritDamage, StatusType.AttackSpeed },
            page.upgradeStatusSlots.Select(s => s!.statusType));
        Assert.Null(page.GetStatusSlotByStatusType(StatusType.Defense));
    }

    [Fact]
    public void A_row_opens_once_the_player_reaches_its_level_without_waiting_for_the_next_start()
    {
        g.Open();
        var crit = g.Row(StatusType.CritChance);
        Assert.True(crit.lockedIndicatorGO!.activeSelf);
        Assert.Equal("PLAYER Lv. 10 Required", crit.txtUnlockRequirement!.text);

        // Takes the player from level 5 to the required 10. The profile's flag stays false, so the
        // row can open only if the redraw below looks at the player's level and not at that flag.
        g.profile.AddLevel(5);
        Assert.False(g.profile.GetStatData(StatusType.CritChance).isUpgradeUnlocked, "the profile renews the flag only when the stat changes");
        g.upgrades.UpdateAllStatusSlots();
        Assert.False(crit.lockedIndicatorGO.activeSelf);
        Assert.True(crit.btnUpgradeStatus!.gameObject.activeSelf);
    }

    [Fact]
    public void The_multiplier_prices_the_levels_up_to_the_cap_and_the_page_comes_back_on_the_first()
    {
        g.profile.CurrentGold = 10_000_000;
        // Four levels under the cap of 50, so a x10 purchase cannot be filled completely.
        SetAttackLevel(46);
        g.Open();
        var row = g.Row(StatusType.Attack);
        GrowthScreenFixture.Click(g.upgrades.tglUpgradeMultipliers[1]);
        Assert.Equal(10, g.upgrades.CurrentUpgradeMultiplier);
        // The page and the manager each report a multiplier; the two have to agree, here and after
        // the reset below.
        Assert.Equal(10, g.manager.CurrentUpgradeMultiplier);
        Assert.Equal((ulong)Prices(47, 50), g.upgrades.CostOf(StatusType.Attack));

        GrowthScreenFixture.Click(row.btnUpgradeStatus);
        // The request still says 10, but only the four levels up to 50 are added and paid for. At
        // the cap the cost is 0 and the button gives way to the maximum label.
        Assert.Equal(new[] { "click Attack 10" }, requests);
        Assert.Equal(50, AttackLevel);
        Assert.Equal(10_000_000UL - (ulong)Prices(47, 50), g.profile.CurrentGold);
        Assert.True(row.txtMaxLevel!.gameObject.activeSelf);
        Assert.False(row.btnUpgradeStatus!.gameObject.activeSelf);
        Assert.Equal(0UL, g.upgrades.CostOf(StatusType.Attack));
        AssertShownAndSaved(row);

        // Leaving the page and coming back is enough to reset the multiplier; the screen itself
        // stays open.
        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.LevelUpPageIndex]);
        GrowthScreenFixture.Click(g.growth.tglViewTabs[GrowthView.UpgradesPageIndex]);
        Assert.Equal(1, g.upgrades.CurrentUpgradeMultiplier);
        Assert.Equal(1, g.manager.CurrentUpgradeMultiplier);
        Assert.True(g.upgrades.tglUpgradeMultipliers[0]!.IsOn);
        Assert.False(g.upgrades.tglUpgradeMultipliers[1]!.IsOn);
        // The page says so, so the x10 chosen before does not look lost.
        Assert.True(g.upgrades.txtMultiplierNote is { gameObject.activeInHierarchy: true, text: UpgradesView.MultiplierResetNote });
    }
}
