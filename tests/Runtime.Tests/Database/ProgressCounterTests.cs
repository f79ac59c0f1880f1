/*
 * Exercises the profile's counters: summons and gacha levels, summon reward flags, shop purchases,
 * stage and dungeon progress, tutorial positions and login rewards. A typical test sets tuning
 * limits or raw fields, calls one update method, then checks the value read back, the exact
 * PlayerPrefs key and the marked tables. The literal keys are part of what is tested, since a
 * renamed key would orphan values already saved. Marks are cleared midway where an earlier call
 * may have set them.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class ProgressCounterTests
{
    /// <summary>
    /// Entry i holds the summon count needed for level i + 1, so the thresholds have to be given in
    /// rising order.
    /// </summary>
    private static SummonRateData[] Tiers(params int[] required) => required.Select(r => new SummonRateData { summonCountRequired = r }).ToArray();

    [Fact]
    public void Summons_move_the_gacha_level_and_announce_the_new_count()
    {
        using var f = new ProfileFixture();
        f.profile.soSummonGlobalSettings!.data.weaponSummonRateDatas = Tiers(0, 50, 100);
        f.profile.curSummonedWeaponCount = 48;
        // Setting the count field does not move the level, so it is worked out here: 48 reaches
        // only the threshold 0, which gives level 1.
        f.profile.UpdateWeaponGachaLevel();
        Assert.Equal(1, f.profile.GetCurrentGachaLevelBySummonType(SummonType.Weapon));
        var seen = new List<(SummonType, int)>();
        PlayerData.OnSummonCountUpdated += (t, c) => seen.Add((t, c));

        // 48 + 5 = 53 passes the threshold 50 but not 100, so the level becomes 2. The following
        // call with Any must add nothing and raise no event, which is why one entry is expected in
        // the list.
        f.profile.AddSummonCount(SummonType.Weapon, 5);
        f.profile.AddSummonCount(SummonType.Any, 5);
        Assert.Equal(2, f.profile.GetCurrentGachaLevelBySummonType(SummonType.Weapon));
        Assert.Equal(new[] { (SummonType.Weapon, 53) }, seen);
        Assert.Equal(53, PlayerPrefs.GetInt(PlayerData.SummonedWeaponCountKeyInString));
        Assert.Equal(new[] { ServerTableType.Summon }, f.MarkedTables());
    }

    [Fact]
    public void Summon_reward_flags_are_sized_by_the_highest_gacha_level_and_claims_come_from_the_store()
    {
        using var f = new ProfileFixture();
        var summon = f.profile.soSummonGlobalSettings!.data;
        summon.maxWeaponGachaLevel = 10;
        summon.maxArmorGachaLevel = 8;
        summon.maxCompanionGachaLevel = 3;
        // Seeded before the load, because the flag arrays are filled from the store by the next
        // call.
        PlayerPrefs.SetInt("Summon_Reward_Armory_7_IsClaimed", 1);
        f.profile.GetAllSummonRewardData();
        Assert.Equal(10, f.profile.IsClaimedWeaponSummonRewards.Length);
        Assert.Equal(8, f.profile.IsClaimedArmorSummonRewards.Length);
        // With a highest level of 8 the valid indexes are 0 to 7. Index 7 is the last one, while 8
        // and -1 fall outside and read as not claimed instead of throwing.
        Assert.True(f.profile.GetIsClaimedSummonReward(SummonType.Armory, 7));
        Assert.False(f.profile.GetIsClaimedSummonReward(SummonType.Armory, 8));
        Assert.False(f.profile.GetIsClaimedSummonReward(SummonType.Armory, -1));

        // The last assertion of this test depends on this claim: it reads the same slot through a
        // kind that has no flags of its own.
        f.profile.UpdateIsClaimedSummonReward(SummonType.Companion, 0, true);
        Assert.Equal(1, PlayerPrefs.GetInt("Summon_Reward_Companion_0_IsClaimed"));
        // Drops whatever the claim above marked, so the empty result below speaks only for the
        // completion write and the write with no kind.
        f.ClearMarks();
        f.profile.UpdateIsCompletedSummonReward(SummonType.Weapon, 2, true);
        f.profile.UpdateIsClaimedSummonReward(SummonType.Nothing, 0, true);
        Assert.True(f.profile.GetIsCompletedSummonReward(SummonType.Weapon, 2));
        Assert.Empty(f.MarkedTables());
        // Unknown kinds read the companion flags.
        Assert.True(f.profile.GetIsClaimedSummonReward(SummonType.Any, 0));
    }

    /// <summary>
    /// Covers both ends and the middle of the range: 0 is raised to 1, 7 passes through and 12 is
    /// cut to 10. The limit is applied when the property is read; the field keeps the raw number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    [InlineData(12, 10)]
    public void Gacha_level_reads_are_kept_within_one_and_the_highest_level(int stored, int read)
    {
        using var f = new ProfileFixture();
        f.profile.soSummonGlobalSettings!.data.maxWeaponGachaLevel = 10;
        f.profile.CurWeaponGachaLevel = stored;
        Assert.Equal(read, f.profile.CurWeaponGachaLevel);
        Assert.Equal(stored, f.profile.curWeaponGachaLevel);
    }

    [Fact]
    public void Shop_counts_outside_the_known_packs_read_as_sold_out_and_cannot_be_written()
    {
        using var f = new ProfileFixture();
        // Gives pack 1 two slots, so indexes 0 and 1 are the only valid ones for it.
        f.profile.shopGeneralDatas[1].purchasedAmounts = new[] { 0, 2 };
        Assert.Equal(2, f.profile.GetShopGeneralPurchaseAmount(1, 1));
        // The largest int is at or above whatever purchase limit it is compared with, so an
        // unknown pack cannot be bought.
        Assert.Equal(int.MaxValue, f.profile.GetShopGeneralPurchaseAmount(2, 0));
        Assert.Equal(int.MaxValue, f.profile.GetShopGeneralPurchaseAmount(1, -1));
        // Pack 2 is unknown, so the write is dropped before it reaches the store. The same amount
        // written to pack 1 below is kept, under a key made of pack and slot.
        f.profile.UpdateShopGeneralPurchaseAmount(2, 0, 4);
        Assert.Equal(0, PlayerPrefs.count);
        f.profile.UpdateShopGeneralPurchaseAmount(1, 0, 4);
        Assert.Equal(4, PlayerPrefs.GetInt("Shop_General_1_0_PurchaseAmount"));
        Assert.Empty(f.MarkedTables());
    }

    [Fact]
    public void Stage_run_values_round_and_read_from_the_store()
    {
        using var f = new ProfileFixture();
        // Halves round to the even neighbour: 12.5 is stored as 12 and 13.5 as 14. Rounding halves
        // up would give 13 for the first.
        f.profile.UpdateCurrentAvgStageClearTime(12.5f);
        Assert.Equal(12, PlayerPrefs.GetInt(PlayerData.CurrentAvgStageClearTimeKeyInString));
        f.profile.UpdateCurrentAvgStageClearTime(13.5f);
        Assert.Equal(14f, PlayerData.GetCurrentAvgStageClearTime());
        // The static getter reads the store and not the field, so this 4 stays unseen and the
        // default -1 comes back.
        f.profile.currentStageCheckpointIndex = 4;
        Assert.Equal(-1, PlayerData.GetCurrentStageCheckpointIndex());
        f.profile.UpdateHighestClearedChapter(2);
        Assert.Equal(new[] { ServerTableType.Stages }, f.MarkedTables());
        // The chapter write marked the stages row; without clearing it the next check could not
        // show that the two run options mark nothing.
        f.ClearMarks();
        f.profile.UpdateLastWinFarmingChapter(2);
        f.profile.UpdateisRepeatStageOnStart(true);
        Assert.Empty(f.MarkedTables());
        Assert.True(PlayerData.GetIsRepeatStageOnStartFromDatabase());
    }

    [Fact]
    public void Dungeon_levels_of_an_unknown_dungeon_read_as_one()
    {
        using var f = new ProfileFixture();
        f.SetDungeons(0, 1);
        // Lines up with the dungeons above by position: dungeon 0 has level 4 and dungeon 1 has
        // level 6. Dungeon 7 has no position and reads as 1.
        f.profile.latestClearedDungeonLevels = new[] { 4, 6 };
        Assert.Equal(6, f.profile.GetLatestClearedDungeonLevelByDungeonID(1));
        Assert.Equal(1, f.profile.GetLatestClearedDungeonLevelByDungeonID(7));
        // The property hands out the profile's own array, so writing through it changes the field.
        f.profile.LatestClearedDungeonLevels[0] = 9;
        Assert.Equal(9, f.profile.latestClearedDungeonLevels[0]);
    }

    [Fact]
    public void Tutorial_positions_append_new_lists_and_overwrite_known_ones()
    {
        using var f = new ProfileFixture();
        var tutorial = f.profile.soTutorialQuestMain!;
        tutorial.curTutorialQuestListID = 2;
        tutorial.curTutorialQuestIndex = 5;

        // A pair of -1 means the current position, here list 2 at index 5.
        f.profile.SaveTutorialQuestIndex(-1, -1);
        Assert.Equal(new[] { 2 }, tutorial.savedTutorialQuestListIDs);
        Assert.Equal(new[] { 5 }, tutorial.savedTutorialQuestIndexes);
        Assert.Equal(2, PlayerPrefs.GetInt("TutorialQuest_SavedListID_0"));

        f.profile.SaveTutorialQuestIndex(4, 1);
        // List 2 is already known, so its index 5 is replaced in slot 0 and no third entry
        // appears. The two lists stay parallel: the ID in a slot belongs to the index in the same
        // slot.
        f.profile.SaveTutorialQuestIndex(2, 8);
        Assert.Equal(new[] { 2, 4 }, tutorial.savedTutorialQuestListIDs);
        Assert.Equal(new[] { 8, 1 }, tutorial.savedTutorialQuestIndexes);
        Assert.Equal(8, PlayerPrefs.GetInt("TutorialQuest_SavedIndex_0"));
        Assert.Equal(8, PlayerPrefs.GetInt(PlayerData.CurTutorialQuestIndexKeyInString));
        Assert.Contains(ServerTableType.Tutorial, f.MarkedTables());
    }

    [Fact]
    public void Collection_claims_of_a_companion_not_owned_change_nothing()
    {
        using var f = new ProfileFixture();
        // The fixture's inventory owns no companions, so there is no record to carry the claim and
        // no key may be written.
        f.profile.UpdateZadIreClaimedIndex(ProfileFixture.Companion(CompanionRace.Catus, 1), 3, true);
        Assert.Equal(0, PlayerPrefs.count);
    }

    [Fact]
    public void Login_reward_lookup_finds_the_entry_by_id()
    {
        using var f = new ProfileFixture();
        f.profile.activeLoginRewardDatas.Add(new ActiveLoginRewardData { SOLoginReward = new SOLoginReward { loginRewardData = new LoginRewardData { loginRewardID = 4, loginRewardTitle = "week" } } });
        f.profile.activeLoginRewardDatas.Add(new ActiveLoginRewardData { SOLoginReward = new SOLoginReward { loginRewardData = new LoginRewardData { loginRewardID = 7 } } });
        // The result is the position in the list, not the ID: reward 7 sits at 1, and an ID that
        // is not there gives -1.
        Assert.Equal(1, f.profile.GetActiveLoginRewardDataIndex(7));
        Assert.Equal(-1, f.profile.GetActiveLoginRewardDataIndex(9));
        // The search logs the title of an entry it examines, which shows that it passed entry 0
        // first.
        Assert.True(f.log.Contains("activeLoginRewardDatas[0] get title = week"));
    }
}
