/*
 * Copies the profile's state from memory to the device store in one pass.
 * UpdateAllDataToLocalDatabase hands WriteAllToLocalDatabase to the store writer, and that method
 * writes the plain values itself and leaves dungeon keys, companions, equipment and skills to its
 * helpers. The load sequence calls it only after the local load, because values not yet loaded
 * would be written over the saved game. Locked companions, equipment and skills are skipped, so
 * whatever the store holds for them stays untouched.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Writes every value in memory back to the device store through its own write, marking the server tables
/// it touches. The store file is saved once at the end of the pass, not once per value.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// Stats whose upgradeLevel is saved. The table is static, so each entry takes the profile as
    /// an argument and fetches the record at the moment of the save. A stat left out of it gets no
    /// upgrade level from this pass.
    /// </summary>
    private static readonly (StatusType type, Func<PlayerData, StatData> data)[] UpgradeStats =
    {
        (StatusType.Attack, p => p.atkData), (StatusType.Hp, p => p.hpData), (StatusType.Defense, p => p.defData),
        (StatusType.Accuracy, p => p.accuData), (StatusType.CritChance, p => p.critChanceData), (StatusType.CritDamage, p => p.critDmgData),
    };

    /// <summary>
    /// Stats whose levelUpLevel is saved. Attack, Hp, Defense and Accuracy stand in both tables
    /// because one StatData carries both levels: attack with upgradeLevel 5 and levelUpLevel 3 is
    /// written as 5 through the first table and 3 through this one.
    /// </summary>
    private static readonly (StatusType type, Func<PlayerData, StatData> data)[] LevelUpStats =
    {
        (StatusType.Attack, p => p.atkData), (StatusType.Hp, p => p.hpData), (StatusType.Defense, p => p.defData),
        (StatusType.Accuracy, p => p.accuData), (StatusType.IncreaseStageDrop, p => p.incStageDropData),
        (StatusType.IncreaseSkillBookDrop, p => p.incSkillBookDropData), (StatusType.IncreaseAttackSpeed, p => p.incAspdData),
        (StatusType.MovementSpeed, p => p.mspdData), (StatusType.IncreaseSkillDamage, p => p.incSkillDmgData),
        (StatusType.IncreaseGoldGain, p => p.incGoldGainData), (StatusType.IncreaseExpGain, p => p.incExpGainData),
        (StatusType.IncreaseFinalDamage, p => p.incFinalDmgData),
    };

    public void UpdateAllDataToLocalDatabase() => ProfileStoreWriter.WriteInOneSave(WriteAllToLocalDatabase);

    private void WriteAllToLocalDatabase()
    {
        UpdateNicknameToLocalDB(playerNickname);
        UpdateLevelToLocalDB(-1);
        UpdateExperienceToLocalDB();
        // The text must be renewed before the write below, which takes no argument. The load
        // sequence tests this same string for a saved game, and does so before it calls the
        // save-all, since this line replaces it.
        lastPlayDateTimeInString = TryConvertDateTimeToString(curLastPlayedDateTime);
        UpdateLastPlayDateTimeInString();
        lastLoginDateTimeInString = TryConvertDateTimeToString(lastLoginDateTime);
        UpdateLastLoginDateTimeInString();
        UpdateGoldToLocalDB();
        UpdatePremiumCurrency1ToLocalDB();
        UpdateVevodevToLocalDB();
        UpdateSoulStoneToLocalDB();
        UpdateDiceToLocalDB();
        WriteDungeonKeys();
        // The counts decide how many buffs are written, and the start times may be fewer: with 3
        // counts and 2 start times, buff 2 gets only its count.
        for (var i = 0; i < totalWatchedAdBuffCounts.Length; i++)
        {
            UpdateTotalWatchedAdBuffCountToDB(i, totalWatchedAdBuffCounts[i]);
            if (i < startWatchAdBuffDateTimes.Length) UpdateStartWatchAdBuffDateTimeToDB(i, startWatchAdBuffDateTimes[i]);
        }
        foreach (var dungeon in DungeonAssets)
        {
            var id = dungeon.data.dungeonInfo.dungeonID;
            // The watch counts are ordered by key index, not by dungeon ID, so the ID is
            // translated first. A dungeon without an index, or with one past the end of the array,
            // is left out.
            var k = GetCurrentDungeonKeyIndexByDungeonID(id);
            if (k >= 0 && k < dungeonTotalWatchedAdCounts.Length) UpdateDungeonTotalWatchedAdCountToDB(id, dungeonTotalWatchedAdCounts[k]);
        }
        // The tutorial totals are written in three places: companions here, weapons, armor and
        // skins in WriteEquipmentAndStats, player skills in WriteSkillsAndProgress.
        var tutorial = TutorialTotals;
        UpdateTotalActivatedAllAdBuffsAtOnceToDatabase(tutorial.totalActivatedAllAdBuffsAtOnce);
        WriteCompanions();
        UpdateItemEquippedCountToDatabase(ItemType.Companion, tutorial.totalEquippedCompanionCount);
        UpdateItemMergedCountToDatabase(ItemType.Companion, tutorial.totalMergedCompanionCount);
        UpdateItemUpgradedCountToDatabase(ItemType.Companion, tutorial.totalUpgradedCompanionCount);
        WriteEquipmentAndStats();
        WriteSkillsAndProgress();
        UpdateAllSettingsDataToDB();
    }

    /// <summary>
    /// The load reads each dungeon's keys under its dungeon ID, so they are written back under that ID too. A slot
    /// beyond the dungeon list (a server row may carry more) keeps its position as the ID, unless a listed dungeon
    /// owns that ID: its own count must not be overwritten.
    /// </summary>
    private void WriteDungeonKeys()
    {
        var dungeons = DungeonAssets;
        for (var j = 0; j < currentDungeonKeys.Length; j++)
        {
            // With listed dungeon IDs 1 and 2 and four key counts, slots 0 and 1 go under IDs 1
            // and 2. Slot 2 is dropped because ID 2 is taken, and slot 3 goes under ID 3. A null
            // entry in the list is treated like a slot beyond it.
            if (j < dungeons.Length && dungeons[j] != null)
                UpdateDungeonCurrentKeyToLocalDB(dungeons[j].data.dungeonInfo.dungeonID, currentDungeonKeys[j]);
            else if (GetCurrentDungeonKeyIndexByDungeonID(j) < 0)
                UpdateDungeonCurrentKeyToLocalDB(j, currentDungeonKeys[j]);
        }
    }

    private void WriteCompanions()
    {
        foreach (var c in Inv.playerCompanionDatas)
        {
            // Passes over empty entries and those without their data asset as well as locked ones.
            if (c?.soCompanionData == null || !c.isUnlocked) continue;
            UpdateCompanionIsUnlockedToLocalDB(c);
            UpdateCompanionCountToLocalDB(c);
            UpdateCompanionGradeToLocalDB(c);
            UpdateCompanionLevelToLocalDB(c);
            for (var m = 0; m < c.grantDatas.Length; m++)
            {
                // The three writes share slot m, which keeps one grant's rarity, stat type and
                // tier together.
                UpdateCompanionGrantRarityToLocalDB(c, m);
                UpdateCompanionGrantStatTypeToLocalDB(c, m);
                UpdateCompanionGrantTierToLocalDB(c, m);
            }
        }
        var party = Inv.selectedPlayerCompanionDatas;
        for (var l = 0; l < party.Length; l++)
        {
            var data = party[l]?.soCompanionData?.data;
            // A party slot is stored as a pair, race and companion ID, under its position. An
            // empty slot writes nothing, so this pass leaves its stored pair as it is.
            if (data == null) continue;
            UpdateCompanionEquippedIndexRaceToDatabase(l, data.race);
            UpdateCompanionEquippedIndexCompanionIDToDatabase(l, data.companionID);
        }
    }

    private void WriteEquipmentAndStats()
    {
        foreach (var list in new[] { Inv.weaponItems, Inv.armorItems, Inv.gloveItems, Inv.helmetItems })
            foreach (var item in list)
            {
                if (item?.item.soItemData == null || !item.isUnlocked) continue;
                UpdateItemIsUnlockedToDatabase(item);
                UpdateItemLevelToDatabase(item);
                UpdateItemCountToDatabase(item);
            }
        // The two levels of a stat go through separate writes, each driven by its own table above.
        foreach (var (type, data) in UpgradeStats) UpdateStatUpgradeLevelToLocalDB(type, data(this).upgradeLevel);
        foreach (var (type, data) in LevelUpStats) UpdateStatLevelUpLevelToDatabase(type, data(this).levelUpLevel);
        foreach (var kind in EquippableKinds) UpdateItemEquippedIndexToDatabase(kind, 0, Inv.GetEquippedItemIndex(kind));
        var t = TutorialTotals;
        UpdateItemMergedCountToDatabase(ItemType.Weapon, t.totalMergedWeaponCount);
        UpdateItemMergedCountToDatabase(ItemType.Armor, t.totalMergedArmorCount);
        UpdateItemEquippedCountToDatabase(ItemType.Weapon, t.totalEquippedWeaponCount);
        UpdateItemEquippedCountToDatabase(ItemType.Armor, t.totalEquippedArmorCount);
        UpdateItemEquippedCountToDatabase(ItemType.Skin, t.totalEquippedCostumeCount);
        UpdateItemUpgradedCountToDatabase(ItemType.Weapon, t.totalUpgradedWeaponCount);
        UpdateItemUpgradedCountToDatabase(ItemType.Armor, t.totalUpgradedArmorCount);
        // These writes mark no table of their own; their row goes out with the others, or a rebuilt server lacks it.
        Mirror.SetChanged(ServerTableType.ItemGeneral, true);
        // Consumables have no unlock check, so a count of 0 is written too and replaces the older,
        // higher one.
        foreach (var consumable in Inv.consumableItems)
            if (consumable.soItemData != null) UpdateConsumableItemCountToDatabase(consumable.soItemData, consumable.itemCount);
    }

    private void WriteSkillsAndProgress()
    {
        // Claimed days are keyed by the reward's own ID, so the order of the list does not matter.
        foreach (var reward in activeLoginRewardDatas)
            if (reward?.SOLoginReward != null) UpdateLoginRewardClaimedCountToDB(reward.SOLoginReward.loginRewardData.loginRewardID, reward.totalDaysClaimed);
        foreach (var skill in Inv.playerSkills)
        {
            if (skill?.soSkill == null || !skill.isUnlocked) continue;
            UpdateItemIsUnlockedToDatabase(skill);
            UpdateItemCountToDatabase(skill);
            UpdateItemLevelToDatabase(skill);
        }
        UpdatePlayerSkillCurrentPresetIndexToDatabase(Inv.selectedPlayerSkillPresetID);
        for (var p = 0; p < Inv.playerSkillPresets.Length; p++)
        {
            // A missing preset, or one without an ID array, counts as empty and writes nothing.
            // Otherwise each ID goes under preset and slot: preset 1 with IDs 4 and 9 writes 4 at
            // (1, 0) and 9 at (1, 1).
            var ids = Inv.playerSkillPresets[p]?.skillIDs ?? Array.Empty<int>();
            for (var s = 0; s < ids.Length; s++) UpdatePlayerSkillEquippedIndexToDatabase(p, s, ids[s]);
        }
        var t = TutorialTotals;
        UpdateItemEquippedCountToDatabase(ItemType.PlayerSkill, t.totalEquippedPlayerSkillCount);
        UpdateItemUpgradedCountToDatabase(ItemType.PlayerSkill, t.totalUpgradedPlayerSkillCount);
        UpdateHighestClearedChapter(highestClearedChapter);
        UpdateHighestClearedStageLevel(highestClearedStageLevel);
        UpdateLatestClearedChapter(latestClearedChapter);
        UpdateLatestClearedStageLevel(latestClearedStageLevel);
        UpdateLatestClearedDeradedaraduLevelToDB(latestClearedDeradedaraduLevel);
        var dungeons = DungeonAssets;
        // Stops at the shorter of the two arrays: with 5 levels and 3 dungeons, 3 are written.
        // Unlike WriteDungeonKeys, levels beyond the dungeon list are not stored under their
        // position.
        for (var j = 0; j < latestClearedDungeonLevels.Length && j < dungeons.Length; j++)
            UpdateDungeonLatestClearedLevelToDB(dungeons[j].data.dungeonInfo.dungeonID, latestClearedDungeonLevels[j]);
        UpdateSummonedWeaponCountToDatabase();
        UpdateSummonedArmorCountToDatabase();
        UpdateSummonedCompanionCountToDatabase();
        WriteClaimedSummonRewards(SummonType.Weapon, isClaimedWeaponSummonRewards);
        WriteClaimedSummonRewards(SummonType.Armory, isClaimedArmorSummonRewards);
        WriteClaimedSummonRewards(SummonType.Companion, isClaimedCompanionSummonRewards);
        SaveTutorialQuestIndex(-1, -1);
    }

    /// <summary>
    /// Unclaimed rewards are written as well, so a false in memory replaces a stored true. The
    /// array's length sets how many are written, and an empty one writes none.
    /// </summary>
    private void WriteClaimedSummonRewards(SummonType type, bool[] flags)
    {
        // A plain loop: the first save of a new profile would otherwise compile the framework's query code over the pairs.
        for (var i = 0; i < flags.Length; i++) UpdateIsClaimedSummonReward(type, i, flags[i]);
    }
}
