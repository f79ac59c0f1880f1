/*
 * Checks how companion grant slots are rolled, locked and saved, by hand and automatically. Each
 * test takes a companion from the fixture with a grade that fixes its open slots, sets the Dice,
 * calls the manager, and then compares the slots, the Dice left and the saved values. Automatic
 * rolling runs over several frames, so that test steps the host until the manager reports that it
 * has stopped.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventoryGrantTests
{
    /// <summary>
    /// The expected prices are the first two entries of the fixture's 1, 2, 4: no lock and one lock
    /// both cost 1, two locks cost 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_roll_costs_by_the_locked_slots_and_rerolls_only_the_open_unlocked_ones(int locks, int cost)
    {
        using var x = new InventoryFixture();
        var c = x.OwnedCompanion(0, grade: 2); // three open slots
        // Locked slots get the stat type Level as a marker, which the loop below looks for to see
        // that the roll left them alone.
        for (var k = 0; k < locks; k++) c.grantDatas[k] = c.grantDatas[k] with { isRollLocked = true, statType = StatusType.Level };
        x.profile.currentDice = 10;
        Assert.True(x.manager.TryRollGrantPlayerCompanion(c, true));
        Assert.Equal(10UL - (ulong)cost, x.profile.currentDice);
        for (var k = 0; k < 3; k++)
        {
            var g = c.grantDatas[k];
            if (k < locks) Assert.Equal(StatusType.Level, g.statType);
            else
            {
                Assert.Contains(g.statType, SOCompanionGlobalSettings.GrantStatTypes);
                Assert.InRange(g.tier, 1, 3);
                // The save must match the slot in memory, with the rarity stored as its number and
                // under the slot's own index.
                Assert.Equal((int)g.rarity, PlayerData.GetCompanionGrantRarityFromDatabase(c.soCompanionData!, k));
                Assert.Equal(g.tier, PlayerData.GetCompanionGrantTierFromDatabase(c.soCompanionData!, k));
            }
        }
        Assert.Equal(new[] { "rolled" }, x.events);
    }

    [Fact]
    public void A_roll_with_nothing_to_roll_or_too_few_Dice_spends_nothing()
    {
        using var x = new InventoryFixture();
        var c = x.OwnedCompanion(0, grade: 0); // one open slot
        // At grade 0 the other two slots are closed, so locking this one leaves nothing to roll
        // although there are 10 Dice. The second attempt reverses the case: a slot to roll, but no
        // Dice.
        c.grantDatas[0].isRollLocked = true;
        x.profile.currentDice = 10;
        Assert.False(x.manager.TryRollGrantPlayerCompanion(c, true));
        c.grantDatas[0].isRollLocked = false;
        x.profile.currentDice = 0;
        Assert.False(x.manager.TryRollGrantPlayerCompanion(c, true));
        Assert.Equal(Rarity.Common, c.grantDatas[0].rarity);
        Assert.Empty(x.events);
    }

    [Fact]
    public void Grant_rarities_and_tiers_follow_their_rates_over_many_rolls()
    {
        using var x = new InventoryFixture(seed: 99);
        var c = x.OwnedCompanion(0, grade: 2);
        const int rolls = 1000;
        // Nothing is locked, so each roll costs 1 and the Dice last for exactly 1000 rolls. The
        // final check for zero shows that none of them was refused.
        x.profile.currentDice = rolls;
        // Indexed by the enum number and by the tier, both of which start at 1 for rolled values;
        // element 0 only keeps the indexes aligned.
        var rarities = new int[7];
        var tiers = new int[4];
        for (var i = 0; i < rolls; i++)
        {
            x.manager.TryRollGrantPlayerCompanion(c, false);
            foreach (var g in c.grantDatas)
            {
                rarities[(int)g.rarity]++;
                tiers[g.tier]++;
            }
        }
        // Three open slots per roll give 3000 samples.
        var total = rolls * 3.0;
        var rates = x.companions.data.grantStatRarityRates;
        // The first rate belongs to rarity number 1, hence the shift by one. A rate of 0.4 accepts
        // shares from 0.37 to 0.43, and the fixed seed keeps the result repeatable.
        for (var r = 0; r < rates.Length; r++) Assert.InRange(rarities[r + 1] / total, rates[r] - 0.03, rates[r] + 0.03);
        var tierRates = x.companions.data.grantTierRates;
        for (var t = 0; t < tierRates.Length; t++) Assert.InRange(tiers[t + 1] / total, tierRates[t] - 0.03, tierRates[t] + 0.03);
        Assert.Equal(0UL, x.profile.currentDice);
    }

    [Fact]
    public void Automatic_rolling_locks_what_meets_the_targets_and_stops_when_Dice_run_out()
    {
        using var x = new InventoryFixture(seed: 7);
        var c = x.OwnedCompanion(0, grade: 2);
        x.profile.currentDice = 6;
        x.manager.BeginAutoRollGrant(c, Rarity.Common, new[] { StatusType.Nothing });
        // A target of Nothing with the lowest rarity locks every slot on the first roll; no more Dice are spent then.
        for (var i = 0; i < 200 && x.manager.isAutoRollingGrant; i++) x.f.host.Step(1);
        Assert.False(x.manager.isAutoRollingGrant);
        Assert.All(c.grantDatas, g => Assert.True(g.isRollLocked));
        Assert.True(PlayerData.GetCompanionGrantIsRollLockedFromDatabase(c.soCompanionData!, 2));
        // One roll at a price of 1 takes the 6 Dice to 5.
        Assert.Equal(5UL, x.profile.currentDice);

        // A target that no slot can meet (Any ranks above every rarity) rolls until the Dice are gone.
        var d = x.OwnedCompanion(1, grade: 2);
        // No slot ever locks here, so each roll costs 1 and the 5 Dice left over pay for five
        // rolls. They are spaced by the roll interval, which is why this loop is allowed more
        // frames than the first.
        x.manager.BeginAutoRollGrant(d, Rarity.Any, new[] { StatusType.Nothing });
        for (var i = 0; i < 2000 && x.manager.isAutoRollingGrant; i++) x.f.host.Step(1);
        Assert.False(x.manager.isAutoRollingGrant);
        Assert.Equal(0UL, x.profile.currentDice);
        Assert.All(d.grantDatas, g => Assert.False(g.isRollLocked));
    }

    [Fact]
    public void The_lock_toggle_keeps_within_the_slots_and_saves()
    {
        using var x = new InventoryFixture();
        var c = x.OwnedCompanion(0, grade: 2);
        x.manager.TryUpdateIsRollLockedSlotOnPlayerCompanionGrant(c, 1, true);
        // With three slots the valid indexes are 0 to 2. Index 3 is the first one past the end and
        // -1 lies before the start; both must be ignored without throwing.
        x.manager.TryUpdateIsRollLockedSlotOnPlayerCompanionGrant(c, 3, true);
        x.manager.TryUpdateIsRollLockedSlotOnPlayerCompanionGrant(c, -1, true);
        Assert.Equal(new[] { false, true, false }, c.grantDatas.Select(g => g.isRollLocked));
        Assert.True(PlayerData.GetCompanionGrantIsRollLockedFromDatabase(c.soCompanionData!, 1));
    }
}
