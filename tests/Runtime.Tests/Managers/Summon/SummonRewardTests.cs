/*
 * Checks which summon levels offer a reward, when it can be claimed and when the red dot is lit.
 * Each test builds its own SummonFixture, writes reward items straight into the rate tables,
 * raises the profile's summon count and then asks the manager. The number passed to the manager is
 * the position in the rate table, so 0 stands for level 1.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Summon;

public sealed class SummonRewardTests
{
    /// <summary>
    /// The fourth argument is the amount, which a claim adds to currentPremium1Currency.
    /// </summary>
    private static RewardItem Gems(int n) => new(RewardItemType.Premium1, 0, 0, n, 0);

    [Fact]
    public void A_level_reward_is_claimed_once_when_reached_and_only_its_first_item_is_given()
    {
        using var x = new SummonFixture();
        // Two items sit in one row so that the balance tells them apart: 100 after the claim means
        // only the first was given, while 5100 would mean both.
        x.data.weaponSummonRateDatas[1].rewardItems = new[] { Gems(100), Gems(5000) };
        Assert.False(x.manager.CheckAnyClaimableReward(SummonType.Weapon));
        Assert.False(x.manager.TryClaimLevelReward(SummonType.Weapon, 1)); // not reached
        x.profile.AddSummonCount(SummonType.Weapon, 10);
        Assert.True(x.manager.CheckAnyClaimableReward(SummonType.Weapon));
        Assert.True(x.manager.TryClaimLevelReward(SummonType.Weapon, 1));
        Assert.False(x.manager.TryClaimLevelReward(SummonType.Weapon, 1));
        Assert.Equal(100UL, x.profile.currentPremium1Currency);
        Assert.True(x.profile.GetIsClaimedSummonReward(SummonType.Weapon, 1));
        Assert.False(x.manager.CheckAnyClaimableReward(SummonType.Weapon));
    }

    [Fact]
    public void The_red_dot_follows_the_list_a_level_one_reward_included_and_unlisted_levels_excluded()
    {
        using var x = new SummonFixture();
        x.data.armorSummonRateDatas[0].rewardItems = new[] { Gems(10) };
        Assert.True(x.manager.IsListedReward(SummonType.Armory, 0));
        Assert.True(x.manager.CheckAnyClaimableReward(SummonType.Armory)); // level 1 is reached from the start

        // A reached level without a reward, or one past the top level, has no row and no dot.
        x.data.companionSummonRateDatas = x.data.companionSummonRateDatas.Append(SummonFixture.Level(1, (Rarity.Common, 1f))).ToArray();
        x.data.companionSummonRateDatas[2].rewardItems = new[] { Gems(10) };
        x.profile.AddSummonCount(SummonType.Companion, 20);
        Assert.False(x.manager.IsListedReward(SummonType.Companion, 2));
        Assert.False(x.manager.CheckAnyClaimableReward(SummonType.Companion));
    }
}
