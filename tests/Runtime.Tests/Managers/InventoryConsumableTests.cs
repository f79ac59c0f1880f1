/*
 * Uses consumable boxes through the inventory manager and checks what they pay and whether the box
 * is spent. Each test gives the player some copies of a box, fills one of the reward tables of the
 * item data with what that box contains, and uses it. The rule running through the tests is that
 * copies are taken only when something was granted: a refused amount, an unknown box or a draw
 * with no match leaves the count alone. Rewards are read from the profile, the inventory and the
 * PlayerData event.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers;

public sealed class InventoryConsumableTests
{
    /// <summary>
    /// The id is the index of the box in the item data and also its index in consumableItems, which
    /// the tests read afterwards.
    /// </summary>
    private static SOItemData Box(InventoryFixture x, int id, int held)
    {
        var box = x.items.data.soConsumableItemDatas[id];
        x.inv.UpdateConsumableItemCount(box, held);
        return box;
    }

    /// <summary>
    /// The list fills as rewards are announced, so this has to be called before the box is used.
    /// </summary>
    private static List<RewardItem> Granted()
    {
        var granted = new List<RewardItem>();
        PlayerData.OnRewardsObtained += r => granted.AddRange(r);
        return granted;
    }

    [Fact]
    public void An_idle_gold_box_pays_seconds_of_play_at_the_latest_cleared_stage()
    {
        using var x = new InventoryFixture();
        var box = Box(x, 0, 3);
        x.items.data.rewardItemsForConsumable = new[]
        {
            new RewardItemForItemData { soItemData = box, rewardItems = new[] { new RewardItem(RewardItemType.Gold, 1, 0, 7200, 0) } },
        };
        (x.profile.latestClearedChapter, x.profile.latestClearedStageLevel) = (2, 7);
        InventoryManager.GetStageEarnings = (chapter, stage) => chapter == 2 && stage == 7 ? new StageEarnings(60f, 500, 80) : default;
        var granted = Granted();

        x.manager.UseConsumableItem(box, 2);
        // Two boxes of 7200 seconds are 14,400 seconds of play. At 60 seconds a clear that is 240
        // clears, and 240 times 500 gold is 120,000.
        Assert.Equal(120_000UL, Assert.Single(granted).ulongCount);
        Assert.Equal(120_000UL, x.profile.currentGold);
        Assert.Equal(1, x.inv.consumableItems[0].itemCount);
        Assert.Equal(1, PlayerData.GetConsumableItemCountFromDatabase(box));
        Assert.Equal(new[] { "used Consumable0 x2" }, x.events);
    }

    [Fact]
    public void An_idle_box_at_a_stage_without_a_time_keeps_the_box()
    {
        using var x = new InventoryFixture();
        var box = Box(x, 0, 3);
        x.items.data.rewardItemsForConsumable = new[]
        {
            new RewardItemForItemData { soItemData = box, rewardItems = new[] { new RewardItem(RewardItemType.Exp, 1, 0, 600, 0) } },
        };
        // The number of clears comes from dividing by the stage time, so a time of 0 has no usable
        // answer; the box must pay nothing and stay.
        InventoryManager.GetStageEarnings = (_, _) => new StageEarnings(0f, 500, 80);
        x.manager.UseConsumableItem(box, 1);
        Assert.Equal(3, x.inv.consumableItems[0].itemCount);
        Assert.Equal(0UL, x.profile.currentExperience);
        Assert.Empty(x.events);
    }

    [Theory]
    [InlineData(3, 3, 15)]   // a bundle of 5 used 3 times gives 15
    [InlineData(3, 4, 0)]    // more than held
    [InlineData(3, 0, 0)]
    [InlineData(3, -2, 0)]   // a negative amount changes nothing
    public void A_bundle_multiplies_by_the_copies_used(int held, int used, int premium)
    {
        using var x = new InventoryFixture();
        var box = Box(x, 1, held);
        x.items.data.rewardItemsForConsumable = new[]
        {
            new RewardItemForItemData { soItemData = box, rewardItems = new[] { new RewardItem(RewardItemType.Premium1, 0, 0, 5, 0) } },
        };
        x.manager.UseConsumableItem(box, used);
        Assert.Equal((ulong)premium, x.profile.currentPremium1Currency);
        // Copies are taken only when the box paid, so the refused amounts 4, 0 and -2 leave all 3.
        Assert.Equal(premium > 0 ? held - used : held, x.inv.consumableItems[1].itemCount);
    }

    [Fact]
    public void A_box_that_is_unknown_or_gives_nothing_is_kept()
    {
        using var x = new InventoryFixture();
        var empty = Box(x, 2, 4);
        // The box has an entry in the table but the entry holds no rewards, which must count as
        // nothing given.
        x.items.data.rewardItemsForConsumable = new[] { new RewardItemForItemData { soItemData = empty } };
        x.manager.UseConsumableItem(empty, 1);
        x.manager.UseConsumableItem(Box(x, 3, 4), 1); // in no table
        // Item 99 is not among the inventory's consumables, so this call has no count to check and
        // shows only in the warning asserted below.
        x.manager.UseConsumableItem(ProfileFixture.ItemAsset(ItemType.Consumable, 99), 1);
        Assert.Equal(4, x.inv.consumableItems[2].itemCount);
        Assert.Equal(4, x.inv.consumableItems[3].itemCount);
        Assert.Empty(x.events);
        Assert.Contains(x.f.log.lines, l => l.type == LogType.Warning && l.message.Contains("not a consumable of the inventory"));
    }

    [Fact]
    public void A_random_armour_box_gives_gloves_armour_and_helmets_and_counts_repeats_together()
    {
        using var x = new InventoryFixture();
        var box = Box(x, 2, 200);
        x.items.data.equipmentRewardsForConsumable = new[]
        {
            new EquipmentRewardItemForItemData { soItemData = box, isRandom = true, itemType = ItemType.Armor, rarity = Rarity.Rare },
        };
        x.profile.soSummonGlobalSettings!.data.consumableSummonTicketRateDatas = new[]
        {
            new SummonConsumableRateData { itemType = ItemType.Armor, gradeRates = new[] { new SummonGradeChanceData { totalRate = 1f, rarity = Rarity.Rare, chances = new[] { 0.7f, 0.3f } } } },
        };
        var granted = Granted();
        x.manager.UseConsumableItem(box, 200);

        Assert.Equal(200, granted.Sum(r => r.count1));
        Assert.All(granted, r => Assert.Equal(RewardItemType.Armor, r.rewardType));
        // Each reward value appears once, so 200 draws are announced as a few merged rewards whose
        // counts add up to 200, not as 200 entries.
        Assert.Equal(granted.Count, granted.Select(r => r.typeValue).Distinct().Count());
        var owned = x.inv.gloveItems.Concat(x.inv.armorItems).Concat(x.inv.helmetItems).Select(i => i.item.itemCount).ToArray();
        // If the three slot types are drawn evenly, the rarest kind has a chance of 0.1 per copy;
        // missing it in 200 draws is then practically impossible.
        Assert.All(owned, n => Assert.True(n > 0, "every slot type and both grades are drawn over 200 copies"));
        Assert.Equal(200, owned.Sum());
        // Grade 1 weighs 0.7: about 140 of 200.
        var gradeOne = x.inv.gloveItems[0].item.itemCount + x.inv.armorItems[0].item.itemCount + x.inv.helmetItems[0].item.itemCount;
        // The standard deviation is about 6.5 copies, so a margin of 25 either side is nearly four
        // deviations and random failures are rare.
        Assert.InRange(gradeOne, 115, 165);
    }

    [Fact]
    public void A_random_box_without_grade_chances_gives_grade_one_and_skips_a_grade_with_no_item()
    {
        using var x = new InventoryFixture();
        var box = Box(x, 2, 5);
        x.items.data.equipmentRewardsForConsumable = new[]
        {
            new EquipmentRewardItemForItemData { soItemData = box, isRandom = true, itemType = ItemType.Weapon, rarity = Rarity.Common },
        };
        x.manager.UseConsumableItem(box, 5);
        // No rate table is set at this point, so all five copies fall back to grade 1, the first
        // weapon.
        Assert.Equal(5, x.inv.weaponItems[0].item.itemCount);

        // Grade 3 is the only grade drawn, and no common glove has it: every copy is skipped, the box kept.
        x.items.data.equipmentRewardsForConsumable[0] = new EquipmentRewardItemForItemData { soItemData = box, isRandom = true, itemType = ItemType.Glove, rarity = Rarity.Rare };
        x.profile.soSummonGlobalSettings!.data.consumableSummonTicketRateDatas = new[]
        {
            new SummonConsumableRateData { itemType = ItemType.Glove, gradeRates = new[] { new SummonGradeChanceData { totalRate = 1f, rarity = Rarity.Rare, chances = new[] { 0f, 0f, 1f } } } },
        };
        // The first use spent all five copies, so the box is filled again before the second case.
        Box(x, 2, 5);
        x.manager.UseConsumableItem(box, 2);
        Assert.Equal(5, x.inv.consumableItems[2].itemCount);
        // The message is logged once per copy, so using two copies gives two lines.
        Assert.Equal(2, x.f.log.lines.Count(l => l.message.Contains("of grade 3; this copy gives nothing")));
    }

    /// <summary>
    /// The last number is how many of the fixture's companions pass both filters; Any lets
    /// everything through. Legendary matches none, so nothing is granted and all 40 boxes remain.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Any, CompanionRace.Any, 2)]
    [InlineData(Rarity.Epic, CompanionRace.Any, 1)]
    [InlineData(Rarity.Any, CompanionRace.Catus, 1)]
    [InlineData(Rarity.Legendary, CompanionRace.Any, 0)]
    public void A_random_companion_box_draws_among_the_companions_it_allows(Rarity rarity, CompanionRace race, int kinds)
    {
        using var x = new InventoryFixture();
        var box = Box(x, 3, 40);
        x.items.data.companionRewardsForConsumable = new[]
        {
            new CompanionRewardItemForItemData { soItemData = box, isRandom = true, rarity = rarity, race = race },
        };
        x.manager.UseConsumableItem(box, 40);
        var counts = x.inv.playerCompanionDatas.Select(c => c.count).ToArray();
        // With two candidates drawn evenly, 40 copies make it practically certain that both turn
        // up.
        Assert.Equal(kinds, counts.Count(n => n > 0));
        Assert.Equal(kinds == 0 ? 0 : 40, counts.Sum());
        Assert.Equal(kinds == 0 ? 40 : 0, x.inv.consumableItems[3].itemCount);
    }

    [Fact]
    public void Fixed_boxes_give_their_item_or_companion_times_the_copies()
    {
        using var x = new InventoryFixture();
        var weaponBox = Box(x, 4, 2);
        var companionBox = Box(x, 5, 3);
        // Without isRandom the entry names its reward directly: itemID 3 is the weapon at index 3,
        // and race with companion ID picks the companion below.
        x.items.data.equipmentRewardsForConsumable = new[] { new EquipmentRewardItemForItemData { soItemData = weaponBox, itemType = ItemType.Weapon, itemID = 3 } };
        x.items.data.companionRewardsForConsumable = new[] { new CompanionRewardItemForItemData { soItemData = companionBox, race = CompanionRace.Lybica, companionID = 1 } };
        x.manager.UseConsumableItem(weaponBox, 2);
        x.manager.UseConsumableItem(companionBox, 3);
        Assert.Equal(2, x.inv.weaponItems[3].item.itemCount);
        Assert.Equal(3, x.inv.playerCompanionDatas[1].count);
    }

    [Fact]
    public void A_selection_box_checks_the_count_and_the_companion_before_it_grants()
    {
        using var x = new InventoryFixture();
        var box = Box(x, 4, 2);
        var chosen = x.items.data.soCompanionDatas[0];
        // Three calls that must be refused: more copies than the 2 held, a negative amount, and a
        // companion that the inventory does not know.
        x.manager.UseConsumableSelectionItem(box, chosen, 3);
        x.manager.UseConsumableSelectionItem(box, chosen, -1);
        x.manager.UseConsumableSelectionItem(box, ProfileFixture.Companion(CompanionRace.Miacis, 9), 1);
        Assert.Equal((0, 2), (x.inv.playerCompanionDatas[0].count, x.inv.consumableItems[4].itemCount));
        Assert.Empty(x.events);

        x.manager.UseConsumableSelectionItem(box, chosen, 2);
        // Two copies give two of the chosen companion and bring the box to 0, which is also the
        // count saved.
        Assert.Equal((2, 0), (x.inv.playerCompanionDatas[0].count, x.inv.consumableItems[4].itemCount));
        Assert.Equal(0, PlayerData.GetConsumableItemCountFromDatabase(box));
        Assert.Equal("selected Catus0 x2", x.events[^1]);
    }
}
