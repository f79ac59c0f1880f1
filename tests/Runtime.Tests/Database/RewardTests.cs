/*
 * Grants rewards through GivePlayerRewardItem and the collection book, and checks what the player
 * gets and what is announced. The arguments of a RewardItem are its type, two type values, a
 * 32-bit count and a 64-bit count, and the meaning of the type values depends on the type. Tests
 * subscribe to the static PlayerData events before granting, because the order and number of
 * events are part of the contract: items reach the inventory event before the reward event, and a
 * list keeps its single rewards quiet.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class RewardTests
{
    /// <summary>
    /// Hands out four companions of which exactly two are Rare, Catus 1 and Lybica 2, so a draw by
    /// rarity has a real choice. The caller owns the fixture and must dispose it.
    /// </summary>
    private static ProfileFixture WithCompanions(out SOCompanionData[] companions)
    {
        var f = new ProfileFixture();
        companions = new[]
        {
            ProfileFixture.Companion(CompanionRace.Catus, 1, Rarity.Rare),
            ProfileFixture.Companion(CompanionRace.Silvestris, 5, Rarity.Epic),
            ProfileFixture.Companion(CompanionRace.Miacis, 4, Rarity.Common),
            ProfileFixture.Companion(CompanionRace.Lybica, 2, Rarity.Rare),
        };
        f.profile.soItemGlobalSettings!.data.soCompanionDatas = companions;
        return f;
    }

    /// <summary>
    /// A gold gain of 2 doubles gold but not experience. In the first row count1 is 0, so
    /// 5000000000 is taken and doubled, beyond 32 bits. In the second, count1 = 3 wins and gives 6.
    /// In the third, -2 is below one, so 7 is used and gives 14.
    /// </summary>
    [Theory]
    [InlineData(RewardItemType.Gold, 0, 5000000000UL, 10000000000UL)]
    [InlineData(RewardItemType.Gold, 3, 5000000000UL, 6UL)]
    [InlineData(RewardItemType.Gold, -2, 7UL, 14UL)]
    [InlineData(RewardItemType.Exp, 0, 9UL, 9UL)]
    public void Balance_rewards_take_count1_when_it_is_at_least_one_and_the_64_bit_count_otherwise(RewardItemType type, int count1, ulong ulongCount, ulong expected)
    {
        using var f = new ProfileFixture();
        f.profile.incGoldGain.BaseValue = 2f;
        f.profile.GivePlayerRewardItem(new RewardItem(type, 0, 0, count1, ulongCount), false);
        Assert.Equal(expected, type == RewardItemType.Gold ? f.profile.CurrentGold : f.profile.CurrentExperience);
    }

    [Fact]
    public void Item_rewards_reach_the_inventory_before_the_reward_screen_with_count1_only()
    {
        using var f = new ProfileFixture();
        var sword = ProfileFixture.ItemAsset(ItemType.Weapon, 3);
        f.profile.soItemGlobalSettings!.data.soWeaponItemDatas = new[] { sword };
        var order = new List<string>();
        PlayerData.OnItemAdded += item => order.Add($"item {item.soItemData?.data.name} x{item.itemCount}");
        PlayerData.OnRewardObtained += (r, show) => order.Add($"reward {r.rewardType} {show}");
        // count1 is 0 and the 64-bit count is 50. The item arrives with count 0, so the second
        // count is not used as a fallback for items as it is for balances.
        f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.Weapon, 3, 0, 0, 50), true);
        Assert.Equal(new[] { "item Weapon3 x0", "reward Weapon True" }, order);
    }

    [Fact]
    public void An_item_reward_naming_no_item_is_logged_and_grants_nothing()
    {
        using var f = new ProfileFixture();
        var added = 0;
        PlayerData.OnItemAdded += _ => added++;
        // No skill book has ID 99, so the grant ends in a warning and the inventory event stays
        // silent.
        f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.SkillBook, 99, 0, 1, 0), false);
        Assert.Equal(0, added);
        Assert.True(f.log.Contains("no SkillBook with item ID 99", LogType.Warning));
    }

    /// <summary>
    /// The returned reward names the companion actually granted, not the numbers passed in: in the
    /// second row the second value goes in as 3 and comes back as 5.
    /// </summary>
    [Theory]
    [InlineData(9, 4, CompanionRace.Miacis, 4)]
    [InlineData(-10, 3, CompanionRace.Silvestris, 5)]
    [InlineData(-3, 1, CompanionRace.Catus, 1)]
    public void Companion_rewards_name_a_companion_by_race_and_id(int typeValue, int typeValue2, CompanionRace race, int id)
    {
        using var f = WithCompanions(out _);
        var added = new List<Item>();
        PlayerData.OnItemAdded += added.Add;
        var granted = f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.Companion, typeValue, typeValue2, 1, 0), false);
        Assert.Equal((int)race, granted.typeValue);
        Assert.Equal(id, granted.typeValue2);
        Assert.Single(added);
    }

    [Fact]
    public void A_companion_reward_by_rarity_draws_one_of_that_rarity_and_reports_it()
    {
        using var f = WithCompanions(out var companions);
        var seen = new HashSet<(int, int)>();
        // Both Rare companions must turn up and no other may. With an even draw, the chance that
        // 40 rounds miss one of the two is about 2 in a trillion, so the random draw does not make
        // the test unsteady.
        for (var i = 0; i < 40; i++)
        {
            var granted = f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.Companion, 3, -1, 1, 0), false);
            seen.Add((granted.typeValue, granted.typeValue2));
        }
        var rare = companions.Where(c => c.data.rarity == Rarity.Rare).Select(c => ((int)c.data.race, c.data.companionID)).ToHashSet();
        Assert.True(seen.SetEquals(rare));
    }

    [Fact]
    public void Rewards_without_a_balance_change_nothing_but_are_still_announced()
    {
        using var f = new ProfileFixture();
        var announced = new List<RewardItemType>();
        PlayerData.OnRewardObtained += (r, _) => announced.Add(r.rewardType);
        f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.Premium2, 0, 0, 5, 0), false);
        f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.Catnip, 0, 0, 5, 0), false);
        Assert.Equal(new[] { RewardItemType.Premium2, RewardItemType.Catnip }, announced);
        // No table is marked, so these kinds leave nothing to push; a listener still hears of
        // both, in the order granted.
        Assert.Empty(f.MarkedTables());
    }

    [Fact]
    public void Ticket_rewards_ignore_the_cap_and_dungeon_keys_need_a_known_dungeon()
    {
        using var f = new ProfileFixture();
        // The cap is 3 and the grant below is 5, so a clamped reward would show up as 3.
        f.profile.soPlayerGlobalSetting!.data.maxBasicSummonTickets = new[] { 3, 3, 3 };
        f.SetDungeons(0, 1);
        f.profile.currentDungeonKeys = new[] { 0, 2 };
        var announced = 0;
        PlayerData.OnRewardObtained += (_, _) => announced++;

        f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.CompanionSummonTicket, 0, 0, 5, 0), false);
        Assert.Equal(5, f.profile.CurrentBasicSummonTickets[2]);
        // The number in the kind counts from one and the dungeons from zero: DungeonKey2 adds to
        // slot 1, and 2 + 3 = 5.
        f.profile.GivePlayerRewardItem(new RewardItem(RewardItemType.DungeonKey2, 0, 0, 3, 0), false);
        Assert.Equal(5, f.profile.CurrentDungeonKeys[1]);
        Assert.Equal(5, PlayerPrefs.GetInt("Dungeon_1_CurrentKey"));
        Assert.Equal(2, announced);

        // Only dungeons 0 and 1 exist, so this key has no slot. The reward comes back equal to
        // what went in and the number of announcements stays at 2.
        var unknown = new RewardItem(RewardItemType.DungeonKey5, 0, 0, 3, 0);
        Assert.Equal(unknown, f.profile.GivePlayerRewardItem(unknown, true));
        Assert.Equal(2, announced);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_list_of_rewards_announces_each_quietly_and_the_list_once_when_shown(bool show, int listEvents)
    {
        using var f = new ProfileFixture();
        var single = new List<bool>();
        var lists = 0;
        PlayerData.OnRewardObtained += (_, s) => single.Add(s);
        PlayerData.OnRewardsObtained += _ => lists++;
        var rewards = new[]
        {
            new RewardItem(RewardItemType.Gold, 0, 0, 1, 0),
            new RewardItem(RewardItemType.Premium1, 0, 0, 2, 0),
            new RewardItem(RewardItemType.Dice, 0, 0, 3, 0),
        };
        f.profile.GivePlayerRewardItem(rewards, show);
        // Single rewards are announced with the show flag off even when the list is to be shown;
        // otherwise the player would see three screens and then a fourth for the list.
        Assert.Equal(new[] { false, false, false }, single);
        Assert.Equal(listEvents, lists);
        Assert.Equal(3UL, f.profile.CurrentDice);
    }

    [Fact]
    public void Collection_book_milestones_pay_once_with_rounded_single_precision_terms()
    {
        using var f = new ProfileFixture();
        var companion = ProfileFixture.Companion(CompanionRace.Bieti, 2, Rarity.Rare);
        // A claimed index of -1 means that no level-up milestone has been paid, so the claim can
        // start at 0.
        var owned = new PlayerCompanionData { soCompanionData = companion, claimedLevelUpIndex = -1 };
        f.profile.inventory!.playerCompanionDatas = new[] { owned };
        var value = f.profile.soZadIreGlobalSettings!.data.diamondValueData;
        value.baseValue = 10f;
        value.multiplier = 5f;
        // The Rare companion takes the last factor, 0.5. Milestone i pays (10 + 5 × i) × 0.5,
        // rounded before adding: rounding the sum of 22.5 once could not give 23 when halves go to
        // even.
        value.rarityMultipliers = new[] { 1f, 1f, 0.5f };
        var shown = new List<bool>();
        PlayerData.OnRewardObtained += (_, s) => shown.Add(s);

        // terms: 5, 7.5 -> 8, 10: 23
        Assert.Equal(23, f.profile.GivePlayerZadIreRewards(companion, true, 0, 2));
        Assert.Equal(23UL, f.profile.CurrentPremium1Currency);
        Assert.Equal(2, owned.claimedLevelUpIndex);
        Assert.Equal(2, PlayerPrefs.GetInt("Companion_ZadIre_ClaimedIndex_4_2_0"));
        // Three milestones make one announcement, for the total.
        Assert.Equal(new[] { true }, shown);

        // The claimed index already stands at 2, so the same range pays nothing a second time.
        Assert.Equal(0, f.profile.GivePlayerZadIreRewards(companion, true, 0, 2));
        // The range from 5 to 3 is empty and pays nothing, yet the index of the other track still
        // moves to 3.
        Assert.Equal(0, f.profile.GivePlayerZadIreRewards(companion, false, 5, 3));
        Assert.Equal(3, owned.claimedAscendIndex);
        Assert.Equal(23UL, f.profile.CurrentPremium1Currency);

        var stranger = ProfileFixture.Companion(CompanionRace.Chaus, 8);
        // The inventory has no record of this companion, so there is nothing to pay for.
        Assert.Equal(0, f.profile.GivePlayerZadIreRewards(stranger, true, 0, 4));
    }

    [Fact]
    public void The_short_conversion_knows_only_six_kinds()
    {
        // Calls a static method, so no fixture is needed. Dice and experience can be granted as
        // rewards but have no item kind here and fall to Nothing.
        Assert.Equal(ItemType.Armor, PlayerData.GetItemTypeByRewardItemType(RewardItemType.Armor));
        Assert.Equal(ItemType.SoulStone, PlayerData.GetItemTypeByRewardItemType(RewardItemType.SoulStone));
        Assert.Equal(ItemType.Nothing, PlayerData.GetItemTypeByRewardItemType(RewardItemType.Dice));
        Assert.Equal(ItemType.Nothing, PlayerData.GetItemTypeByRewardItemType(RewardItemType.Exp));
    }
}
