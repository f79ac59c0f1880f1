/*
 * Pins how values are spelled in the local store, since a saved game is found again only under the
 * same key and in the same format. The key tests compare the output of PlayerData's key builders
 * with literal text, also under another culture. The remaining tests go through a ProfileFixture
 * and check the rounding of volumes, the date pattern, and that a change is saved without a
 * separate call.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class StoreKeyTests
{
    /// <summary>
    /// Some keys hold an enum's name and others its number: Companion appears as a word in the
    /// claimed reward key but as 3 in the ticket key. Renaming or renumbering a member can
    /// therefore orphan saved values, and an expected string here should not be changed merely to
    /// make the test pass.
    /// </summary>
    public static TheoryData<string, string> KeySpellings() => new()
    {
        { PlayerData.GoldKeyInString, "Player_Gold" },
        { PlayerData.PremiumCurrencyKeyInString, "Player_PremiumCurrency" },
        { PlayerData.ExperienceKeyInString, "Player_Exp" },
        { PlayerData.GetBasicSummonTicketKey(SummonType.Companion), "Player_BasicSummonTicket_3" },
        { PlayerData.GetIsClaimedSummonRewardKey(SummonType.Companion, 0), "Summon_Reward_Companion_0_IsClaimed" },
        { PlayerData.GetIsClaimedSummonRewardKey(SummonType.Armory, 4), "Summon_Reward_Armory_4_IsClaimed" },
        { PlayerData.GetStatLevelKey(StatusType.Attack, PlayerData.UpgradeLevelPostfixKeyInString), "Player_Attack_UpgradeLevel" },
        { PlayerData.GetStatLevelKey(StatusType.IncreaseGoldGain, PlayerData.LevelUpLevelPostfixKeyInString), "Player_IncreaseGoldGain_LevelUpLevel" },
        { PlayerData.GetItemLevelKey((int)ItemType.Weapon, Rarity.Rare, 2), "Item_1_3_2_Level" },
        { PlayerData.GetItemCountKey((int)ItemType.Consumable, 12, 0), "Item_6_12_0_Count" },
        { PlayerData.GetItemEquippedIndexKey((int)ItemType.Skin, 0), "Item_EquippedIndex_5_0" },
        { PlayerData.GetItemMergedCountKey((int)ItemType.Companion), "Item_10_Merged_Count" },
        { PlayerData.GetCompanionGrantTierKey(CompanionRace.Lybica, 7, 1), "Companion_3_7_Grant_1_Tier" },
        { PlayerData.GetCompanionEquippedIndexCompanionIDKey(2), "Companion_EquippedIndex_2_ID" },
        { PlayerData.GetZadIreClaimedIndexKey(CompanionRace.Chaus, 4, 1), "Companion_ZadIre_ClaimedIndex_7_4_1" },
        { PlayerData.GetPlayerSkillEquippedIndexKey(1, 3), "PlayerSkill_EquippedIndex_1_3" },
        { PlayerData.GetRepeatableMissionCompletedAmountKey(5), "Mission_Repeatable_5_CompletedAmount" },
        { PlayerData.GetSavedTutorialQuestIndexKey(0), "TutorialQuest_SavedIndex_0" },
        { PlayerData.GetShopGeneralPurchaseAmountKey(1, 2), "Shop_General_1_2_PurchaseAmount" },
        { PlayerData.GetLoginRewardClaimedCountKey(9), "LoginReward_9_ClaimedCount" },
        { PlayerData.GetDungeonTotalWatchedAdCountKey(0), "Dungeon_0_TotalWatchAdCount" },
        { PlayerData.GetStartWatchAdBuffDateTimeKey(3), "AdBuff_3_StartWatchAdDateTime" },
        { PlayerData.IsCutScenePlayeKeyInString, "Is_CutScene_Played" },
        { PlayerData.IsClaimedBetaTesterMailKeyInString, "Is_Claimed_BetaTester_Mail" },
    };

    [Theory]
    [MemberData(nameof(KeySpellings))]
    public void Keys_are_spelled_as_saved_games_expect(string actual, string expected) => Assert.Equal(expected, actual);

    [Fact]
    public void Keys_ignore_the_device_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // The level is negative because cultures may differ in their minus sign, and a key
            // formatted with the current culture would then not match the plain "-2" expected
            // here.
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("ar-SA");
            Assert.Equal("Item_1_3_-2_Level", PlayerData.GetItemLevelKey(1, Rarity.Rare, -2));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when the assertion fails,
            // or later tests on that thread would run under it.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// 0.25 and 0.75 are exact ties and go to the even digit, 0.2 and 0.8. As a float 0.35 is
    /// slightly below its decimal value, so it is no tie and goes down to 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.75f, 0.8f)]
    [InlineData(0.35f, 0.3f)]
    [InlineData(1f, 1f)]
    public void Volumes_are_stored_to_one_decimal_halves_to_even(float written, float stored)
    {
        using var f = new ProfileFixture();
        PlayerData.UpdateBgmVolumeToDB(written);
        Assert.Equal(stored, PlayerPrefs.GetFloat(PlayerData.BgmVolumeKeyInString));
        Assert.Equal(stored, PlayerData.GetBgmVolumeFromDB());
    }

    [Fact]
    public void Dates_round_trip_in_the_fixed_pattern_and_a_foreign_order_reads_as_the_earliest_date()
    {
        using var f = new ProfileFixture();
        // Day 31 cannot be read as a month, so a swap of day and month could not go unnoticed.
        var last = new DateTime(2025, 12, 31, 23, 59, 59);
        var text = PlayerData.TryConvertDateTimeToString(last);
        Assert.Equal("31/12/2025 23:59:59", text);
        Assert.True(PlayerData.TryConvertStringToDateTimeWithFormat(text, out var back));
        Assert.Equal(last, back);

        // A failed parse returns false and also sets the result to DateTime.MinValue, so a caller
        // that ignores the flag sees a very old date. A date that was never stored behaves the
        // same way.
        Assert.False(PlayerData.TryConvertStringToDateTimeWithFormat("2025/12/31 23:59:59", out var wrong));
        Assert.Equal(DateTime.MinValue, wrong);
        Assert.False(PlayerData.TryConvertStringToDateTimeWithFormat(PlayerData.GetLastPlayDateTimeInString(), out var absent));
        Assert.Equal(DateTime.MinValue, absent);
    }

    [Fact]
    public void Writes_are_saved_to_disk_at_once()
    {
        using var f = new ProfileFixture();
        // The test makes no save call of its own, so AddGold must have flushed the store for the
        // flag to be false.
        f.profile.AddGold(5);
        Assert.False(PlayerPrefs.hasUnsavedChanges);
    }
}
