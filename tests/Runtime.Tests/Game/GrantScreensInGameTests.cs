/*
 * Drives the companion grant screens inside a running game and checks the screen, the companion's
 * slots and the player's Dice against each other. The roll price is tested alone as a static
 * calculation; the other tests go through Open, which signs in, prepares one Legendary companion
 * at grade 3 and clicks through to the grant view. From there a test presses the view's buttons,
 * steps the host so the game can react, then reads labels and data. The fixture is a field
 * disposed with the class, and xUnit builds a new instance per test case, so each case starts its
 * own session.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>The companion grant screens in the running game: a roll and what it shows, keeping slots, the auto-roll set-up and the rates.</summary>
public sealed class GrantScreensInGameTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public GrantScreensInGameTests()
    {
    }

    public void Dispose()
    {
        f.Dispose();
    }

    /// <summary>
    /// The rows pin the index rule: the price is the entry at locked minus one, held within the
    /// array. With costs 1, 2, 4, no kept slot and one kept slot both read entry 0 and cost 1, two
    /// kept slots read entry 1 and cost 2, and five would read entry 4, so the last entry gives 4.
    /// An empty array costs 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4 }, 0, 1)]
    [InlineData(new[] { 1, 2, 4 }, 1, 1)]
    [InlineData(new[] { 1, 2, 4 }, 2, 2)]
    [InlineData(new[] { 1, 2, 4 }, 5, 4)]
    [InlineData(new int[0], 2, 0)]
    public void A_roll_costs_the_entry_of_one_less_than_the_kept_slots(int[] costs, int locked, int cost)
    {
        var settings = new SOCompanionGlobalSettings();
        settings.data.grantRollCosts = costs;
        Assert.Equal(cost, PartyDetailsGrantView.GetRollCost(settings, locked));
    }

    // The grant screen on a companion the player owns at grade 3, with Dice to spend.
    private (PartyDetailsGrantView view, PlayerCompanionData companion) Open(ulong dice)
    {
        f.SignInAsGuestAndPlay();
        var p = PlayerData.Instance!;
        var companion = p.inventory!.playerCompanionDatas.First(c => c.soCompanionData!.data.rarity == Rarity.Legendary);
        // The companion's state is written straight to the profile before any view is shown,
        // because the details and grant screens take what they display from it when they are given
        // the companion.
        companion.isUnlocked = true;
        companion.grade = 3;
        // The number of open slots comes from the shipped settings, so the slots agree with the
        // grade set above. At grade 3 a Legendary has two of its four open, which the row checks
        // in the first roll test rely on.
        var open = GameAssets.CompanionGlobalSettings.GetUnlockedSlotCount(Rarity.Legendary, 3);
        // Every slot is replaced, not only unlocked, so no earlier bonus or roll lock carries over
        // and an open row starts out showing its "no effect" text.
        for (var j = 0; j < companion.grantDatas.Length; j++) companion.grantDatas[j] = new PlayerCompanionGrantData { isUnlocked = j < open };
        p.CurrentDice = dice;
        // From the party screen: the companion's details, then their Grant button.
        var party = UIManager.Instance!.PartyView!;
        var details = party.partyDetailsView!;
        var list = p.inventory.playerCompanionDatas;
        f.OnMainThread(() =>
        {
            party.Show(false, ViewAnimationType.Custom);
            details.Show(false, ViewAnimationType.Custom);
            // The details view takes a position and the list it belongs to, so the index must come
            // from this same array.
            details.UpdatePlayerCompanionData(Array.IndexOf(list, companion), list);
        });
        Assert.True(details.btnGrant!.isInteractable);
        f.Click(details.btnGrant);
        f.host.Step(2);
        var view = UIManager.Instance!.PartyDetailsGrantView!;
        Assert.True(view.IsOpened);
        // Checks for the same object, not an equal one: the tests read results from this
        // companion, which only works if the screen rolls on that very instance.
        Assert.Same(companion, view.CurPlayerCompanionData);
        return (view, companion);
    }

    [Fact]
    public void A_roll_spends_dice_and_the_screen_shows_the_rolled_bonuses()
    {
        var (view, companion) = Open(10);
        var rows = view.grantEffectSlots;
        Assert.Equal(4, GameAssets.CompanionGlobalSettings.GetMaxUnlockedSlotCount(Rarity.Legendary));
        Assert.True(rows[0]!.pnlActiveGO!.activeSelf && rows[1]!.pnlActiveGO!.activeSelf);
        Assert.True(rows[2]!.pnlLockedGO!.activeSelf && rows[3]!.pnlLockedGO!.activeSelf);
        Assert.Equal("Unlocks at Grade 5", rows[2]!.txtLockedDesc!.text);
        Assert.True(rows[0]!.txtNoEffect!.gameObject.activeSelf);
        // The label reads Dice held, then the price: 10 held and 1 to pay, since no slot is kept.
        Assert.Equal("10/1", view.txtRollCost!.text);

        view.btnRollOnce!.OnPointerClick();
        f.host.Step(2);
        Assert.Equal(9ul, PlayerData.Instance!.CurrentDice);
        // Only the first two slots are open at this grade, so only they can have received a bonus.
        for (var i = 0; i < 2; i++)
        {
            var g = companion.grantDatas[i];
            Assert.NotEqual(Rarity.Nothing, g.rarity);
            Assert.True(rows[i]!.txtEffect!.gameObject.activeSelf);
            var value = GameAssets.CompanionGlobalSettings.GetGrantBonusStatValue(g.statType, g.rarity, g.tier);
            // The stat value is a fraction and the row prints it as a percentage with two
            // decimals, so 0.125 would be looked for as "12.50". The invariant culture keeps the
            // decimal point the same on a machine with other regional settings.
            Assert.Contains((value * 100f).ToString("F2", System.Globalization.CultureInfo.InvariantCulture), rows[i]!.txtEffect!.text);
            Assert.Equal(g.rarity.ToString(), rows[i]!.txtRarityName!.text);
        }
        // The rolled slots are saved with the companion.
        Assert.Equal((int)companion.grantDatas[0].rarity, PlayerData.GetCompanionGrantRarityFromDatabase(companion.soCompanionData!, 0));
        Assert.Equal("9/1", view.txtRollCost.text);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void Keeping_every_open_slot_stops_rolling_and_a_kept_slot_survives_a_roll()
    {
        var (view, companion) = Open(10);
        // The first roll fills the open slots, so that there is a real bonus to keep. It leaves 9
        // Dice.
        view.btnRollOnce!.OnPointerClick();
        f.host.Step(2);
        var kept = companion.grantDatas[0];
        view.grantEffectSlots[0]!.tglRollLockSlot!.UpdateToggleState(true);
        Assert.True(companion.grantDatas[0].isRollLocked);
        Assert.Equal(1, view.curRollLockedSlotCount);
        // Keeping one slot does not raise the price: one kept slot still reads the first cost
        // entry.
        Assert.Equal("9/1", view.txtRollCost!.text);
        // Three rolls at 1 Dice each take the balance from 9 to 6, while the kept slot has to come
        // through all of them.
        for (var i = 0; i < 3; i++)
        {
            view.btnRollOnce.OnPointerClick();
            f.host.Step(2);
        }
        // Only the stat, rarity and tier are compared, as the slot's lock flag was switched on
        // after the first roll.
        Assert.Equal((kept.statType, kept.rarity, kept.tier), (companion.grantDatas[0].statType, companion.grantDatas[0].rarity, companion.grantDatas[0].tier));
        Assert.Equal(6ul, PlayerData.Instance!.CurrentDice);

        // With both open slots kept there is nothing left to roll. The price still moves to the
        // second cost entry, 2, so the label reads "6/2" although neither roll button can be used.
        view.grantEffectSlots[1]!.tglRollLockSlot!.UpdateToggleState(true);
        Assert.False(view.btnRollOnce.isInteractable);
        Assert.False(view.btnAutoRoll!.isInteractable);
        Assert.Equal("6/2", view.txtRollCost.text);
        // The pointer event is sent to the disabled button anyway, to prove that it spends
        // nothing: the balance must remain 6.
        view.btnRollOnce.OnPointerClick();
        f.host.Step(2);
        Assert.Equal(6ul, PlayerData.Instance!.CurrentDice);
    }

    [Fact]
    public void The_auto_roll_set_up_starts_at_legendary_skips_epic_and_caps_the_stats_chosen()
    {
        var (view, _) = Open(10);
        view.btnAutoRoll!.OnPointerClick();
        var setup = view.AutoRollView!;
        Assert.True(setup.IsOpened);
        // Index 6 is the top of the range, so the next button is disabled until the player steps
        // down.
        Assert.Equal(6, setup.CurRarityIndex);
        Assert.Equal(new[] { StatusType.Nothing }, setup.SelectedStatTypes);
        Assert.False(setup.btnNextRarity!.isInteractable);
        var seen = new List<int>();
        // Six presses are more than the range holds. The index goes 6, 5, 3, 2, 1, jumping over 4,
        // and the two spare presses stay at 1. Going up jumps over 4 as well: three presses from 1
        // give 2, 3, 5.
        for (var i = 0; i < 6; i++) { setup.btnPrevRarity!.OnPointerClick(); seen.Add(setup.CurRarityIndex); }
        Assert.Equal(new[] { 5, 3, 2, 1, 1, 1 }, seen);
        setup.btnNextRarity.OnPointerClick();
        setup.btnNextRarity.OnPointerClick();
        setup.btnNextRarity.OnPointerClick();
        Assert.Equal(5, setup.CurRarityIndex);

        var toggles = setup.tglStatSelections;
        // Toggle 4 is switched on before toggle 1, yet the selection lists toggle 1's stat first:
        // its order follows the toggles, not the presses.
        toggles[4]!.UpdateToggleState(true);
        toggles[1]!.UpdateToggleState(true);
        Assert.Equal(new[] { StatusType.CritChance, StatusType.AttackSpeed }, setup.SelectedStatTypes);
        // Two chosen stats are the limit, so the unchosen toggles lock. The chosen ones must stay
        // unlocked, or the player could not take a choice back; releasing one unlocks the others.
        Assert.True(toggles[0]!.IsLocked && toggles[5]!.IsLocked);
        Assert.False(toggles[1]!.IsLocked || toggles[4]!.IsLocked);
        toggles[1]!.UpdateToggleState(false);
        Assert.Equal(new[] { StatusType.AttackSpeed }, setup.SelectedStatTypes);
        Assert.False(toggles[0]!.IsLocked);
        toggles[4]!.UpdateToggleState(false);
        // An empty choice is held as a single Nothing entry, the same as when the set-up opens.
        Assert.Equal(new[] { StatusType.Nothing }, setup.SelectedStatTypes);

        // Started, the screen shows what it rolls for; the manager rolls on its own until stopped.
        toggles[3]!.UpdateToggleState(true);
        setup.btnAutoRoll!.OnPointerClick();
        Assert.True(view.isAutoRollGrantRunning);
        Assert.True(view.pnlAutoRollInfoGO!.activeSelf);
        Assert.False(view.btnRollOnce!.gameObject.activeSelf);
        Assert.Equal("Unique", view.txtAutoRollSetRarityName!.text);
        Assert.True(f.host.RunUntil(() => PlayerData.Instance!.CurrentDice < 10, 120), "the automatic roll did not roll");
        view.btnStopAutoRoll!.OnPointerClick();
        Assert.False(view.isAutoRollGrantRunning);
        var dice = PlayerData.Instance!.CurrentDice;
        // The balance is read after the stop, then the game runs on for 120 steps; a roll still
        // pending would show up as missing Dice.
        f.host.Step(120);
        Assert.Equal(dice, PlayerData.Instance!.CurrentDice);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void The_rates_list_every_rarity_but_epic_from_legendary_down()
    {
        var (view, _) = Open(10);
        view.btnRateInfo!.OnPointerClick();
        var info = view.InfoView!;
        Assert.True(info.IsOpened);
        var rows = info.grantRateInfoSlots;
        // All six rows keep their labels, including the Epic one, which is hidden by its inactive
        // object. The row positions therefore stay fixed, and Common is row 5, not 4.
        Assert.Equal(new[] { "Legendary", "Unique", "Epic", "Rare", "Uncommon", "Common" }, rows.Select(r => r!.txtLabel!.text));
        Assert.False(rows[2]!.gameObject.activeSelf);
        Assert.Equal("1.00%", rows[0]!.txtRateValue!.text);
        Assert.Equal("40.00%", rows[5]!.txtRateValue!.text);
        rows[5]!.tglRateInfo!.UpdateToggleState(true);
        Assert.True(rows[5]!.pnlDropDownGO!.activeSelf);
        Assert.EndsWith("%", rows[5]!.childSlots[0]!.txtRateValue!.text);
        Assert.Empty(f.Errors());
    }
    [Fact]
    public void An_automatic_roll_that_runs_out_of_dice_ends_and_gives_the_buttons_back()
    {
        // Two Dice pay for two rolls at 1 each, so the automatic roll soon meets a balance it
        // cannot pay from.
        var (view, _) = Open(2);
        view.btnAutoRoll!.OnPointerClick();
        view.AutoRollView!.btnAutoRoll!.OnPointerClick();
        Assert.True(view.isAutoRollGrantRunning);
        Assert.True(f.host.RunUntil(() => !view.isAutoRollGrantRunning, 60 * 10), "the automatic roll did not end");
        Assert.Equal(0ul, PlayerData.Instance!.CurrentDice);
        Assert.False(view.pnlAutoRollInfoGO!.activeSelf);
        // Both buttons are visible again, but a single roll stays disabled because 0 Dice do not
        // cover the price of 1, and the price label takes the unaffordable colour.
        Assert.True(view.btnRollOnce!.gameObject.activeSelf && view.btnAutoRoll.gameObject.activeSelf);
        Assert.False(view.btnRollOnce.isInteractable);
        Assert.Equal(view.txtRollCost!.color, PartyDetailsGrantView.UnaffordableColor);
        Assert.Empty(f.Errors());
    }
}
