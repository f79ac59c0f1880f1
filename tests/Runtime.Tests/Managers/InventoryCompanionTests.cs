/*
 * Runs the inventory manager's companion actions on an InventoryFixture and checks them: placing
 * in and taking out of slots, levelling, resetting and ascending. Each action is followed through
 * the companion's own fields, the currencies of the profile, the values read back from PlayerData,
 * and the fixture's event list and restart count. An action that is refused must leave all of
 * these as they were. Each test builds its own fixture and disposes it at the end.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventoryCompanionTests
{
    [Fact]
    public void Placing_fills_the_first_open_slot_saves_it_and_restarts_the_stage()
    {
        using var x = new InventoryFixture();
        var a = x.OwnedCompanion(0);
        var b = x.OwnedCompanion(1);
        // Two of the four slots are open, so a third companion has nowhere to go.
        Assert.Equal(new[] { true, true, false, false }, x.inv.isSelectedPlayerCompanionSlotsUnlocked);

        x.manager.TryEquipPlayerCompanion(a);
        x.manager.TryEquipPlayerCompanion(b);
        Assert.Equal(new[] { a, b, null, null }, x.inv.selectedPlayerCompanionDatas);
        Assert.True(a.isEquipped && b.isEquipped);
        // The slot is saved as a race and a companion ID, which together identify the companion;
        // slot 1 holds the second one placed.
        Assert.Equal((CompanionRace.Lybica, 1), (PlayerData.GetCompanionEquippedIndexRaceFromDatabase(1), PlayerData.GetCompanionEquippedIndexCompanionIDFromDatabase(1)));
        Assert.Equal(2, x.restarts);

        // Both open slots are full: nothing happens, nothing restarts.
        x.manager.TryEquipPlayerCompanion(x.OwnedCompanion(0));
        Assert.Equal(2, x.restarts);
        Assert.Equal(new[] { "party 0 Catus0", "party 1 Lybica1" }, x.events);
    }

    [Fact]
    public void Taking_out_names_a_slot_and_an_empty_or_missing_slot_changes_nothing()
    {
        using var x = new InventoryFixture();
        var a = x.OwnedCompanion(0);
        x.manager.TryEquipPlayerCompanion(a);
        x.events.Clear();
        // Slot 1 is open but empty, while -1, 4 and 99 lie outside the four slots; these must be
        // ignored without an exception.
        foreach (var slot in new[] { -1, 1, 4, 99 }) x.manager.RemovePlayerCompanionFromSlot(slot);
        Assert.Empty(x.events);
        Assert.Equal(1, x.restarts);

        x.manager.RemovePlayerCompanionFromSlot(0);
        Assert.False(a.isEquipped);
        Assert.Null(x.inv.selectedPlayerCompanionDatas[0]);
        // An emptied slot is saved as race Nothing with ID -1, so the save does not keep pointing
        // at the companion taken out.
        Assert.Equal((CompanionRace.Nothing, -1), (PlayerData.GetCompanionEquippedIndexRaceFromDatabase(0), PlayerData.GetCompanionEquippedIndexCompanionIDFromDatabase(0)));
        Assert.Equal(new[] { "party 0 emptied" }, x.events);
        Assert.Equal(2, x.restarts);
    }

    [Fact]
    public void A_slot_that_closes_lets_its_companion_be_placed_again()
    {
        using var x = new InventoryFixture();
        var a = x.OwnedCompanion(0);
        // All slots are forced open and the companion is put straight into the last one, a state
        // that the unlock update below has to correct.
        x.inv.isSelectedPlayerCompanionSlotsUnlocked = new[] { true, true, true, true };
        x.inv.selectedPlayerCompanionDatas[3] = a;
        a.isEquipped = true;
        x.inv.UpdateIsSelectedCompanionSlotsUnlocked();
        Assert.Null(x.inv.selectedPlayerCompanionDatas[3]);
        // Emptying the slot is not enough: a companion still marked as equipped would count as
        // placed although no slot holds it.
        Assert.False(a.isEquipped);
    }

    [Fact]
    public void Levelling_up_pays_Soul_Stones_and_saves_every_level_even_while_held()
    {
        using var x = new InventoryFixture();
        var c = x.OwnedCompanion(0, level: 3);
        x.profile.currentSoulStone = 30 + 40 + 5; // levels 4 and 5 cost 30 and 40
        x.manager.TryUpgradePlayerCompanion(c, false); // a held button's repeat
        Assert.Equal(4, c.level);
        Assert.Equal(4, PlayerData.GetCompanionLevelFromDatabase(c.soCompanionData!));
        // The step from level 3 to 4 costs 30, so 75 leaves 45; the next step costs 40 and leaves
        // 5.
        Assert.Equal(45UL, x.profile.currentSoulStone);

        x.manager.TryUpgradePlayerCompanion(c, true);
        // Level 5 is the top, so this call takes nothing and adds no event.
        x.manager.TryUpgradePlayerCompanion(c, true); // at the top
        Assert.Equal((5, 5UL), (c.level, x.profile.currentSoulStone));
        Assert.Equal(new[] { "level 4", "level 5" }, x.events);

        var poor = x.OwnedCompanion(1, level: 2);
        // The 5 Soul Stones left do not cover the step from level 2 to 3, which costs 20, so the
        // level stays.
        x.manager.TryUpgradePlayerCompanion(poor, true);
        Assert.Equal(2, poor.level);
    }

    [Fact]
    public void Resetting_a_level_refunds_every_level_paid_for_premium_currency()
    {
        using var x = new InventoryFixture();
        var c = x.OwnedCompanion(0, level: 5);
        x.profile.currentPremium1Currency = 30; // a rare companion's reset costs the third entry
        x.manager.TryResetPlayerCompanionLevel(c);
        Assert.Equal(1, c.level);
        Assert.Equal(0UL, x.profile.currentPremium1Currency);
        // The refund is the sum of the four steps from level 1 to 5, 100 in all, each costing ten
        // times the level it starts from.
        Assert.Equal(10UL + 20 + 30 + 40, x.profile.currentSoulStone);
        Assert.Equal(1, PlayerData.GetCompanionLevelFromDatabase(c.soCompanionData!));

        x.profile.currentPremium1Currency = 100;
        // A companion at level 1 has nothing to refund, so the premium price must not be taken
        // either.
        x.manager.TryResetPlayerCompanionLevel(c); // level 1: nothing
        Assert.Equal(100UL, x.profile.currentPremium1Currency);
        Assert.Equal(new[] { "reset" }, x.events);
    }

    [Fact]
    public void Ascending_spends_copies_opens_grant_slots_and_stops_at_the_top_grade()
    {
        using var x = new InventoryFixture();
        var c = x.OwnedCompanion(0, grade: 1, count: 10);
        Assert.True(x.manager.TryAscendPlayerCompanion(c, true)); // grade 2 costs 2 copies
        Assert.Equal((2, 8), (c.grade, c.count));
        // Grade 2 opens all three grant slots.
        Assert.Equal(new[] { true, true, true }, c.grantDatas.Select(g => g.isUnlocked));
        Assert.Equal(2, PlayerData.GetCompanionGradeFromDatabase(c.soCompanionData!));
        Assert.Equal(8, PlayerData.GetCompanionCountFromDatabase(c.soCompanionData!));

        Assert.True(x.manager.TryAscendPlayerCompanion(c, false));
        Assert.False(x.manager.TryAscendPlayerCompanion(c, true)); // grade 3 is the top, copies or not
        // The second step costs 3 copies, so 8 become 5, and the refused third call takes none.
        Assert.Equal((3, 5), (c.grade, c.count));
        // Passing false ascends without an event, so only the first step is listed; levelling
        // differs, where every level raises one.
        Assert.Equal(new[] { "grade 2" }, x.events);
    }

    [Fact]
    public void Ascend_all_takes_every_owned_companion_as_far_as_its_copies_go()
    {
        using var x = new InventoryFixture();
        var a = x.OwnedCompanion(0, count: 4);   // 1 + 2 copies: grades 1 and 2, then short of 3
        var b = x.OwnedCompanion(1, count: 100);
        b.isUnlocked = false;                     // not owned: left alone
        // The second delegate asks for the pass again and expects a task that is already
        // completed, so a repeated request does not start more work of its own.
        x.RunPass(() => x.manager.TryAscendAllPlayerCompanion(), () => Assert.True(x.manager.TryAscendAllPlayerCompanion().IsCompleted));
        Assert.Equal((2, 1), (a.grade, a.count));
        Assert.Equal((0, 100), (b.grade, b.count));
        // The flag has to be down again after the pass.
        Assert.False(x.manager.isAscendingAllCompanions);
    }
}
