/*
 * Measures how long a large player profile takes to save through `UpdateAllDataToLocalDatabase`.
 * `Setup` creates the headless host and the settings object, has `Fill` build the profile, and
 * saves it once before timing begins; `SaveAll` then repeats that same save. BenchmarkDotNet
 * drives these steps through their attributes, while `Quick` calls them by hand. `Fill` derives
 * its values from indexes and constants, with no randomness, so runs at the same scale save the
 * same data.
 */
using BenchmarkDotNet.Attributes;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// The save-all of a late-game profile to the device store, ending with the one store-file save.
/// Target: under 5 ms. `--quick local save-all` times it alone.
/// </summary>
[MemoryDiagnoser]
public class LocalSaveAllBenchmark : IDisposable
{
    private HeadlessHost? host;
    private PlayerData? profile;

    /// <summary>
    /// The entry is added when the type is initialised, so something has to trigger that before
    /// `QuickTimings.All` is read.
    /// </summary>
    static LocalSaveAllBenchmark() => QuickTimings.All.Add(("local save-all", Quick));

    private static void Quick(QuickReport report)
    {
        using var bench = new LocalSaveAllBenchmark();
        // Must come before the report: the label reads `PlayerPrefs.count` as the string is built,
        // after the save inside `Setup`.
        bench.Setup();
        report.Measure($"save-all of a late-game profile ({PlayerPrefs.count} keys) with its file save, target 5000 us", 200, bench.SaveAll, warmup: 50);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        new GameObject("settings").AddComponent<SettingManager>().soSettings = new SOSettings();
        profile = new GameObject("profile").AddComponent<PlayerData>();
        Fill(profile);
        // Keeps the cost of the very first save out of the timings.
        profile.UpdateAllDataToLocalDatabase();
    }

    /// <summary>
    /// Needs `Setup` to have run, since `profile` is null until then.
    /// </summary>
    [Benchmark]
    public void SaveAll() => profile!.UpdateAllDataToLocalDatabase();

    [GlobalCleanup]
    public void Dispose()
    {
        // Clearing the field makes a second call do nothing.
        host?.Dispose();
        host = null;
    }

    /// <summary>
    /// Hundreds of owned items, dozens of companions with grants and skills: a player months into the game.
    /// <paramref name="scale"/> multiplies the items, companions and skills.
    /// </summary>
    internal static void Fill(PlayerData p, int scale = 1)
    {
        // Strict bounds leave out the `Nothing` and `Any` markers, so the modulo below picks only
        // values between them.
        var rarities = Enum.GetValues<Rarity>().Where(r => r is > Rarity.Nothing and < Rarity.Any).ToArray();
        // Rarity cycles with the index and grade rises after each full round: with five rarities,
        // index 7 would get the third rarity and grade 2. IDs restart at 0 for each type, so only
        // the type tells weapon 3 from armor 3.
        SOItemData Asset(ItemType type, int i) =>
            new() { data = new ItemData { type = type, itemID = i, rarity = rarities[i % rarities.Length], grade = i / rarities.Length + 1, maxCount = 9999 } };
        // Counts run from 0 to 6 and levels from 1 to 50; index 119 gives count 0 and level 20, an
        // unlocked item with no copies.
        PlayerItem[] Owned(ItemType type, int count) =>
            Enumerable.Range(0, count).Select(i => new PlayerItem { item = new Item(Asset(type, i), i % 7), level = 1 + i % 50, isUnlocked = true }).ToArray();

        p.soItemGlobalSettings = new SOItemGlobalSettings();
        p.soTutorialQuestMain = new SOTutorialQuestMain { curTutorialQuestIndex = 40, savedTutorialQuestListIDs = { 0 }, savedTutorialQuestIndexes = { 40 } };
        p.soDungeonGlobalSettings = new SODungeonGlobalSettings();
        p.soDungeonGlobalSettings.data.soDungeonDatas = Enumerable.Range(0, 4)
            .Select(id => new SODungeonData { data = new DungeonData { dungeonInfo = new DungeonInfo { dungeonID = id } } }).ToArray();
        var inv = p.inventory = new GameObject("inventory").AddComponent<Inventory>();
        inv.soItemGlobalSettings = p.soItemGlobalSettings;
        // At scale 1 the four equipment arrays hold 360 entries, and the consumables add 30.
        inv.weaponItems = Owned(ItemType.Weapon, 120 * scale);
        inv.armorItems = Owned(ItemType.Armor, 120 * scale);
        inv.gloveItems = Owned(ItemType.Glove, 60 * scale);
        inv.helmetItems = Owned(ItemType.Helmet, 60 * scale);
        inv.consumableItems = Enumerable.Range(0, 30 * scale).Select(i => new Item(Asset(ItemType.Consumable, i), 5 + i)).ToArray();
        var races = Enum.GetValues<CompanionRace>().Where(r => r is > CompanionRace.Nothing and < CompanionRace.Any).ToArray();
        // Level grows with the index without wrapping, reaching 73 at scale 1, while grade stays
        // within 1 to 5 and count within 0 to 2.
        inv.playerCompanionDatas = Enumerable.Range(0, 64 * scale).Select(i => new PlayerCompanionData
        {
            soCompanionData = new SOCompanionData { data = new CompanionData { race = races[i % races.Length], companionID = i, rarity = rarities[i % rarities.Length] } },
            isUnlocked = true, level = 10 + i, grade = 1 + i % 5, count = i % 3,
            grantDatas = Enumerable.Range(0, 3).Select(g => new PlayerCompanionGrantData { statType = StatusType.Attack, rarity = Rarity.Rare, tier = g, isUnlocked = true }).ToArray(),
        }).ToArray();
        inv.selectedPlayerCompanionDatas = inv.playerCompanionDatas.Take(4).ToArray();
        inv.playerSkills = Enumerable.Range(0, 40 * scale).Select(i => new PlayerSkill { soSkill = new SOSkill { skillID = i }, isUnlocked = true, level = 1 + i % 9, skillBookCount = i }).ToArray();
        // IDs 1 to 4 exist among the skills above at any scale of 1 or more.
        inv.playerSkillPresets = Enumerable.Range(0, 3).Select(_ => new PlayerSkillPreset { skillIDs = new[] { 1, 2, 3, 4 } }).ToArray();
        p.soLoginRewardList = new SOLoginRewardList();
        p.soLoginRewardList.soLoginRewards.AddRange(new[] { 7, 30 }.Select(id => new SOLoginReward { loginRewardData = new LoginRewardData { loginRewardID = id } }));
        // Built from the reward list, which must be filled first because `ToList` runs the query
        // at once.
        p.activeLoginRewardDatas = p.soLoginRewardList.soLoginRewards.Select(r => new ActiveLoginRewardData { SOLoginReward = r, totalDaysClaimed = 12 }).ToList();
        p.currentDungeonKeys = new[] { 3, 1, 4, 1 };
        p.latestClearedDungeonLevels = new[] { 40, 22, 13, 9 };
        p.dungeonTotalWatchedAdCounts = new[] { 5, 3, 0, 1 };
        p.totalWatchedAdBuffCounts = new[] { 90, 75, 60 };
        p.startWatchAdBuffDateTimes = new DateTime[3];
        p.isClaimedWeaponSummonRewards = new bool[10];
        p.isClaimedArmorSummonRewards = new bool[10];
        p.isClaimedCompanionSummonRewards = new bool[10];
        (p.currentLevel, p.currentExperience, p.currentGold, p.currentPremium1Currency) = (180, 9_876_543_210, 123_456_789_012, 45_000);
        (p.highestClearedChapter, p.highestClearedStageLevel, p.latestClearedDeradedaraduLevel) = (24, 25, 60);
        p.playerNickname = "Whiskers";
    }
}
