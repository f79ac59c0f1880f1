/*
 * Fills a PlayerData for the database tests in two steps. Assets sets up the definitions and
 * limits and builds locked, empty inventory entries and arrays of matching length. Progress then
 * writes an advanced state into those entries by position, so it needs Assets, or an equal setup,
 * to have run first. Tests compare against the numbers set here, such as 35,000,000,000 gold and
 * weapon level 10, so changing one means changing the tests that expect it.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>Tuning assets and a well-advanced set of values touching every server table.</summary>
internal static class MirrorProfile
{
    /// <summary>
    /// Definitions come first because the inventory entries further down are made from them, in the
    /// same order.
    /// </summary>
    public static void Assets(PlayerData p)
    {
        var items = p.soItemGlobalSettings!;
        items.data.soWeaponItemDatas = Enumerable.Range(1, 3).Select(i => ProfileFixture.ItemAsset(ItemType.Weapon, i, grade: i)).ToArray();
        items.data.soArmorItemDatas = Enumerable.Range(1, 2).Select(i => ProfileFixture.ItemAsset(ItemType.Armor, i, grade: i)).ToArray();
        items.data.soSkinItemDatas = Enumerable.Range(1, 5).Select(i => ProfileFixture.ItemAsset(ItemType.Skin, i, grade: i)).ToArray();
        items.data.soConsumableItemDatas = Enumerable.Range(1, 2).Select(i => ProfileFixture.ItemAsset(ItemType.Consumable, i)).ToArray();
        items.data.soCompanionDatas = new[]
        {
            ProfileFixture.Companion(CompanionRace.Catus, 1, Rarity.Rare), ProfileFixture.Companion(CompanionRace.Lybica, 2),
            ProfileFixture.Companion(CompanionRace.Chaus, 3),
        };
        items.data.maxSelectedPlayerCompanion = 4;
        // One entry for each of the four party slots. The last two ask for chapter 50, far beyond
        // the chapter 3 that Progress clears, so they stay locked.
        items.data.stageRequiredToUnlockCompanionSlots = new[] { new StageInfo(), new StageInfo(), new StageInfo { chapter = 50 }, new StageInfo { chapter = 50 } };
        // Grade 0 opens one grant slot and grade 2 opens two. Progress puts the rare companion at
        // grade 2 and gives it two unlocked grants to match.
        p.soCompanionGlobalSettings!.data.grantSlotsSettings = new[]
        {
            new CompanionGrantSlotSettings { rarity = Rarity.Rare, data = new[] { new CompanionGrantSlotByGradeSettings { grade = 0, unlockedSlotCount = 1 }, new CompanionGrantSlotByGradeSettings { grade = 2, unlockedSlotCount = 2 } } },
        };
        // The maximum of 10 is also the length of the claimed-reward arrays in Progress; change
        // them together.
        p.soSummonGlobalSettings!.data.maxWeaponGachaLevel = 10;
        p.soSummonGlobalSettings.data.maxArmorGachaLevel = 10;
        p.soSummonGlobalSettings.data.maxCompanionGachaLevel = 10;
        p.soLoginRewardList = new SOLoginRewardList { soLoginRewards = { Login(7), Login(30) } };
        // Three buffs, so the per-buff arrays below have three places.
        p.soAdBuffGlobalSettings = new SOAdBuffGlobalSettings { adBuffSettings = new[] { new AdBuffSetting(), new AdBuffSetting(), new AdBuffSetting() } };
        // Dungeon ids run from 0 to 3 and so equal the positions in the four-place dungeon arrays.
        p.soDungeonGlobalSettings!.data.soDungeonDatas = Enumerable.Range(0, 4)
            .Select(id => new SODungeonData { data = new DungeonData { dungeonInfo = new DungeonInfo { dungeonID = id } } }).ToArray();
        p.soDailyMissionQuestGroup = new SOQuestGroup { quests = new[] { Quest(0, 5), Quest(1, 3) } };
        p.soRepeatableMissionQuestGroup = new SOQuestGroup { quests = new[] { Quest(0, 10, true) } };

        var inv = p.inventory!;
        // Entries start with count 0 and locked; Progress unlocks some of them and leaves others
        // as they are, so both kinds exist.
        inv.weaponItems = items.data.soWeaponItemDatas.Select(d => new PlayerItem { item = new Item(d, 0) }).ToArray();
        inv.armorItems = items.data.soArmorItemDatas.Select(d => new PlayerItem { item = new Item(d, 0) }).ToArray();
        inv.skinItems = items.data.soSkinItemDatas.Select(d => new PlayerItem { item = new Item(d, 0) }).ToArray();
        inv.consumableItems = items.data.soConsumableItemDatas.Select(d => new Item(d, 0)).ToArray();
        inv.playerCompanionDatas = items.data.soCompanionDatas.Select(c => new PlayerCompanionData { soCompanionData = c }).ToArray();
        inv.playerSkills = Enumerable.Range(1, 3).Select(i => new PlayerSkill { soSkill = new SOSkill { skillID = i, skillName = $"skill{i}" } }).ToArray();
        // Two presets of four slots, with -1 for an empty slot.
        inv.playerSkillPresets = new[] { new PlayerSkillPreset { skillIDs = new[] { -1, -1, -1, -1 } }, new PlayerSkillPreset { skillIDs = new[] { -1, -1, -1, -1 } } };
        inv.selectedPlayerCompanionDatas = new PlayerCompanionData?[4];
        inv.selectedPlayerCompanionIDs = new[] { -1, -1, -1, -1 };
        p.totalWatchedAdBuffCounts = new int[3];
        p.startWatchAdBuffDateTimes = new DateTime[3];
        p.isAdBuffsActive = new bool[3];
        p.dungeonTotalWatchedAdCounts = new int[4];
        p.latestClearedDungeonLevels = new int[4];
        p.currentDungeonKeys = new int[4];
        // Follows the order of the reward list: position 0 is id 7 and position 1 is id 30, which
        // Progress relies on.
        p.activeLoginRewardDatas = p.soLoginRewardList.soLoginRewards.Select(r => new ActiveLoginRewardData { SOLoginReward = r }).ToList();
    }

    private static SOLoginReward Login(int id) => new() { loginRewardData = new LoginRewardData { loginRewardID = id } };

    /// <summary>
    /// Builds a quest with a single goal. The repeatable flag is set on the quest and on its goal,
    /// so the two agree.
    /// </summary>
    public static SOQuest Quest(int id, int required, bool repeatable = false) =>
        new() { info = new QuestInfo { questID = id }, IsRepeatable = repeatable, goals = { new SOQuestGoal { requiredAmount = required, IsRepeatable = repeatable } } };

    /// <summary>Values for every mirrored field, none of them a default.</summary>
    public static void Progress(PlayerData p)
    {
        var inv = p.inventory!;
        p.currentLevel = 57;
        // The largest ulong shows whether experience passes through storage without being narrowed
        // or turned negative.
        p.currentExperience = ulong.MaxValue;
        (p.currentPremium1Currency, p.currentGold, p.currentVevodev, p.currentSoulStone, p.currentDice) = (120, 35_000_000_000, 7, 12, 3);
        // Differing numbers, with a zero among them, reveal a swapped or skipped dungeon.
        p.currentDungeonKeys = new[] { 2, 0, 5, 1 };
        (p.highestClearedChapter, p.highestClearedStageLevel, p.latestClearedChapter, p.latestClearedStageLevel) = (3, 12, 3, 11);
        p.latestClearedDeradedaraduLevel = 3;
        p.latestClearedDungeonLevels = new[] { 4, 2, 0, 9 };
        p.atkData.upgradeLevel = 40;
        p.hpData.upgradeLevel = 38;
        p.critDmgData.upgradeLevel = 5;
        p.atkData.levelUpLevel = 6;
        p.accuData.levelUpLevel = 2;
        p.hpData.levelUpLevel = 3; // the growth stats beyond the main four are clamped to their tuning on restore
        var t = p.soTutorialQuestMain!;
        (t.totalMergedWeaponCount, t.totalEquippedArmorCount, t.totalUpgradedWeaponCount, t.totalEquippedCostumeCount) = (4, 2, 9, 1);
        (t.totalEquippedCompanionCount, t.totalUpgradedCompanionCount, t.totalMergedCompanionCount) = (3, 8, 1);
        (t.totalEquippedPlayerSkillCount, t.totalUpgradedPlayerSkillCount, t.totalActivatedAllAdBuffsAtOnce) = (2, 6, 1);
        // The current list and index are repeated in the saved lists, where equal positions belong
        // together: list 0 stands at index 14.
        t.curTutorialQuestListID = 0;
        t.curTutorialQuestIndex = 14;
        t.savedTutorialQuestListIDs = new List<int> { 0 };
        t.savedTutorialQuestIndexes = new List<int> { 14 };
        // Weapon 0 gets level 10 and count 3, weapon 1 level 11 and count 2. Take(2) leaves the
        // third one locked.
        foreach (var (item, i) in inv.weaponItems.Select((w, i) => (w, i)).Take(2)) (item.isUnlocked, item.level, item.item.itemCount) = (true, 10 + i, 3 - i);
        (inv.armorItems[1].isUnlocked, inv.armorItems[1].level, inv.armorItems[1].item.itemCount) = (true, 4, 1);
        // Skins 0 to 2 are unlocked, so the equipped skin 2 set below is the last one owned.
        for (var i = 0; i < inv.skinItems.Length; i++) inv.skinItems[i].isUnlocked = i < 3;
        inv.equippedWeaponIndex = 1;
        inv.equippedArmorIndex = 1;
        inv.equippedSkinIndex = 2;
        inv.consumableItems[1].itemCount = 42;
        // Companion 0 is the one defined as Rare, the rarity that has grant slot settings.
        var rare = inv.playerCompanionDatas[0];
        (rare.isUnlocked, rare.level, rare.grade, rare.count, rare.claimedLevelUpIndex, rare.claimedAscendIndex) = (true, 10, 2, 4, 2, 1);
        // The two grants differ in stat, rarity, tier and roll lock, so a mix-up between slots
        // shows.
        rare.grantDatas = new[]
        {
            new PlayerCompanionGrantData { statType = StatusType.FinalDamage, rarity = Rarity.Legendary, tier = 2, isUnlocked = true, isRollLocked = true },
            new PlayerCompanionGrantData { statType = StatusType.Attack, rarity = Rarity.Rare, tier = 1, isUnlocked = true },
        };
        (inv.playerCompanionDatas[2].isUnlocked, inv.playerCompanionDatas[2].level) = (true, 3);
        // Called after the cleared chapter and stage are set above, since the slot requirements
        // are given as stages.
        inv.UpdateIsSelectedCompanionSlotsUnlocked();
        // The party holds the same objects as playerCompanionDatas, not copies, so isEquipped set
        // on the next line is seen through both. Companion 1 stays locked and out of the party.
        inv.selectedPlayerCompanionDatas = new[] { rare, inv.playerCompanionDatas[2], null, null };
        rare.isEquipped = inv.playerCompanionDatas[2].isEquipped = true;
        foreach (var s in inv.playerSkills.Take(2)) (s.isUnlocked, s.level, s.skillBookCount) = (true, 5, 7);
        // The ids are out of ascending order, so a step that sorts them or loses their slots would
        // show.
        inv.playerSkillPresets[1].skillIDs = new[] { 2, 1, -1, -1 };
        inv.selectedPlayerSkillPresetID = 1;
        (p.curSummonedWeaponCount, p.curSummonedArmorCount, p.curSummonedCompanionCount) = (310, 95, 40);
        // Only places 0 and 2 are claimed for weapons, place 1 for companions and none for armor,
        // which tells the three arrays apart.
        p.isClaimedWeaponSummonRewards = new bool[10];
        p.isClaimedWeaponSummonRewards[0] = p.isClaimedWeaponSummonRewards[2] = true;
        p.isClaimedArmorSummonRewards = new bool[10];
        p.isClaimedCompanionSummonRewards = new bool[10];
        p.isClaimedCompanionSummonRewards[1] = true;
        p.activeLoginRewardDatas[0].totalDaysClaimed = 6;
        p.activeLoginRewardDatas[1].totalDaysClaimed = 21;
        p.totalWatchedAdBuffCounts = new[] { 3, 0, 8 };
        // The middle buff has a count of 0 and DateTime.MinValue as its start, the pair for one
        // not yet watched.
        p.startWatchAdBuffDateTimes = new[] { new DateTime(2026, 2, 28, 8, 0, 0, DateTimeKind.Utc), DateTime.MinValue, new DateTime(2026, 2, 27, 1, 2, 3, DateTimeKind.Utc) };
        p.dungeonTotalWatchedAdCounts = new[] { 0, 2, 0, 0 };
        (p.isCutScenePlayed, p.isJoinDiscordServer, p.isRateUs, p.hadBeenResetBetaProgress, p.avatar, p.isClaimedWelcomingMail) = (1, 1, 1, 1, 4, 1);
        // Last play and last login fall on the same day, 22:00 and 07:00. They carry no time zone
        // kind, unlike the UTC buff times above.
        p.curLastPlayedDateTime = new DateTime(2026, 2, 28, 22, 0, 0);
        p.lastLoginDateTime = new DateTime(2026, 2, 28, 7, 0, 0);
    }
}
