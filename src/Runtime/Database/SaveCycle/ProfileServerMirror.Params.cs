/*
 * Turns the profile's current values into the columns sent for one server table.
 * GetBackndParamByTable picks the table's column names and a builder; inserts and updates both go
 * through it, so a row has the same shape whichever way it is written. The builders read through
 * the player, growth, inventory and progress interfaces and mostly fill small record objects.
 * Arrays shorter than expected are padded with zeros or default records instead of failing.
 */
using System.Globalization;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Builds the column set of one server table from memory. Built fresh on every call and changes nothing,
/// so a push always carries what the profile holds at that moment.
/// </summary>
internal sealed partial class ProfileServerMirror
{
    /// <summary>
    /// The order is tied to the switch in ResourceAmount, which picks the amount by position: Gold
    /// stands at 1 and is case 1 there. Change both together.
    /// </summary>
    private static readonly Core.ItemType[] MainResources = { Core.ItemType.Premium1, Core.ItemType.Gold, Core.ItemType.Vevodev, Core.ItemType.SoulStone, Core.ItemType.Dice };
    /// <summary>
    /// The position here is also the index into the profile's dungeon keys, so DungeonKey3 at 2
    /// takes the third entry.
    /// </summary>
    private static readonly Core.ItemType[] OtherResources = { Core.ItemType.DungeonKey1, Core.ItemType.DungeonKey2, Core.ItemType.DungeonKey3, Core.ItemType.DungeonKey4 };

    /// <summary>
    /// A table type without a case gets a set with no columns, and no error is raised; a new table
    /// needs its case here.
    /// </summary>
    internal BackndParam GetBackndParamByTable(ServerTableType table)
    {
        var param = new BackndParam();
        switch (table)
        {
            case ServerTableType.PlayerInfo:
                // The current time goes into the record, so two pushes of an otherwise unchanged
                // profile still differ.
                param.Add(PlayerData.InfoColumn, new PlayerInfoDataWrapperForDB(player.CurLastPlayedDateTime, player.LastLoginDateTime, Clock.UtcNow, player.CurrentLevel, player.CurrentExperience));
                break;
            case ServerTableType.Resources:
                // Two columns in one row: the five main currencies and the four dungeon keys, each
                // a map from server key to amount.
                param.Add(PlayerData.MainColumn, ResourceColumn(MainResources, i => ResourceAmount(i)));
                param.Add(PlayerData.OtherColumn, ResourceColumn(OtherResources, i => DungeonKeyAt(i)));
                break;
            case ServerTableType.Stages: param.Add(PlayerData.StagesColumn, BuildStagesRecord()); break;
            case ServerTableType.GrowthUpgrades: param.Add(PlayerData.LevelsColumn, BuildGrowthUpgradesRecord()); break;
            case ServerTableType.GrowthLevelUps: param.Add(PlayerData.LevelsColumn, BuildGrowthLevelUpsRecord()); break;
            case ServerTableType.ItemGeneral: param.Add(PlayerData.MainDataColumn, BuildItemGeneralRecord()); break;
            case ServerTableType.Items: param.Add(PlayerData.ConsumableColumn, ItemsColumn(inventory.Inv)); break;
            case ServerTableType.Equipments: param.Add(PlayerData.MainDataColumn, EquipmentsColumn(inventory.Inv)); break;
            case ServerTableType.Companions: param.Add(PlayerData.MainDataColumn, CompanionsColumn(inventory.Inv)); break;
            case ServerTableType.CompanionGeneral: param.Add(PlayerData.MainDataColumn, BuildCompanionGeneralRecord()); break;
            case ServerTableType.Summon: param.Add(PlayerData.MainDataColumn, BuildSummonRecord()); break;
            case ServerTableType.Tutorial: param.Add(PlayerData.MainDataColumn, BuildTutorialRecord()); break;
            case ServerTableType.LoginRewards: param.Add(PlayerData.MainDataColumn, BuildLoginRewardsRecord()); break;
            case ServerTableType.SkillGeneral: param.Add(PlayerData.MainDataColumn, BuildSkillGeneralRecord()); break;
            case ServerTableType.Skills: param.Add(PlayerData.MainDataColumn, SkillsColumn(inventory.Inv)); break;
            case ServerTableType.AdData: param.Add(PlayerData.MainDataColumn, BuildAdDataRecord()); break;
            case ServerTableType.Settings: param.Add(PlayerData.SettingColumn, new SettingsDataWrapperForDB(BuildSettingsRecord())); break;
        }
        return param;
    }

    /// <summary>
    /// Maps each kind's server key to its amount as text: with 1500 gold, position 1 gives the key
    /// of Gold the value "1500". A kind without a server key throws, which the calling insert or
    /// update turns into false. Two kinds sharing a key would leave only the later amount.
    /// </summary>
    private Dictionary<string, string> ResourceColumn(Core.ItemType[] kinds, Func<int, string> amount)
    {
        var column = new Dictionary<string, string>(kinds.Length);
        for (var i = 0; i < kinds.Length; i++) column[player.ServerResourceKeys[kinds[i]]] = amount(i);
        return column;
    }

    /// <summary>
    /// The last arm takes any position from 4 up, so a kind added to the list without its own arm
    /// would be sent with the dice amount. The invariant culture keeps the text the same on every
    /// device.
    /// </summary>
    private string ResourceAmount(int position) =>
        (position switch
        {
            0 => player.Premium1Currency,
            1 => player.Gold,
            2 => player.Vevodev,
            3 => player.SoulStone,
            _ => player.Dice,
        }).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A key array shorter than the list of kinds gives "0" for the rest.
    /// </summary>
    private string DungeonKeyAt(int position) =>
        (position < player.DungeonKeys.Length ? player.DungeonKeys[position] : 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Guards only against arrays that are too short; the array must not be null and the position
    /// not negative.
    /// </summary>
    private static int EntryOrZero(int[] values, int position) => position < values.Length ? values[position] : 0;

    /// <summary>
    /// The record has a fixed place for four dungeons. Levels { 5, 3 } give dg1 = 5, dg2 = 3 and
    /// zero for dg3 and dg4; a fifth entry would not be saved.
    /// </summary>
    private StagesDataForDB BuildStagesRecord() => new()
    {
        hCh = player.HighestClearedChapter,
        hLv = player.HighestClearedStageLevel,
        cCh = player.LatestClearedChapter,
        cLv = player.LatestClearedStageLevel,
        cs = player.LatestClearedDeradedaraduLevel,
        dg1 = EntryOrZero(player.LatestClearedDungeonLevels, 0),
        dg2 = EntryOrZero(player.LatestClearedDungeonLevels, 1),
        dg3 = EntryOrZero(player.LatestClearedDungeonLevels, 2),
        dg4 = EntryOrZero(player.LatestClearedDungeonLevels, 3),
    };

    /// <summary>
    /// Takes upgradeLevel from the stat data, while the next builder takes levelUpLevel from the
    /// same objects. Attack, Hp, Defense and Accuracy appear in both tables, so mixing up the two
    /// fields would compile and save wrong levels.
    /// </summary>
    private GrowthUpgradesDataForDB BuildGrowthUpgradesRecord() => new()
    {
        atk = growth.GetStatData(Core.StatusType.Attack).upgradeLevel,
        hp = growth.GetStatData(Core.StatusType.Hp).upgradeLevel,
        def = growth.GetStatData(Core.StatusType.Defense).upgradeLevel,
        acu = growth.GetStatData(Core.StatusType.Accuracy).upgradeLevel,
        crRt = growth.GetStatData(Core.StatusType.CritChance).upgradeLevel,
        crDmg = growth.GetStatData(Core.StatusType.CritDamage).upgradeLevel,
    };

    private GrowthLevelUpsDataForDB BuildGrowthLevelUpsRecord() => new()
    {
        atk = growth.GetStatData(Core.StatusType.Attack).levelUpLevel,
        hp = growth.GetStatData(Core.StatusType.Hp).levelUpLevel,
        def = growth.GetStatData(Core.StatusType.Defense).levelUpLevel,
        acu = growth.GetStatData(Core.StatusType.Accuracy).levelUpLevel,
        uStgDrp = growth.GetStatData(Core.StatusType.IncreaseStageDrop).levelUpLevel,
        uSkDrp = growth.GetStatData(Core.StatusType.IncreaseSkillBookDrop).levelUpLevel,
        uAspd = growth.GetStatData(Core.StatusType.IncreaseAttackSpeed).levelUpLevel,
        uMspd = growth.GetStatData(Core.StatusType.MovementSpeed).levelUpLevel,
        uSkDmg = growth.GetStatData(Core.StatusType.IncreaseSkillDamage).levelUpLevel,
        uGold = growth.GetStatData(Core.StatusType.IncreaseGoldGain).levelUpLevel,
        uXp = growth.GetStatData(Core.StatusType.IncreaseExpGain).levelUpLevel,
        uFDmg = growth.GetStatData(Core.StatusType.IncreaseFinalDamage).levelUpLevel,
    };

    /// <summary>
    /// Counts go out as they are, the claim flags as lists of indexes. The gacha levels are not
    /// part of the record.
    /// </summary>
    private SummonDataForDB BuildSummonRecord() => new()
    {
        s0Qty = progress.CurSummonedWeaponCount,
        s1Qty = progress.CurSummonedArmorCount,
        s2Qty = progress.CurSummonedCompanionCount,
        s0Obt = ClaimedIndexes(progress.IsClaimedWeaponSummonRewards),
        s1Obt = ClaimedIndexes(progress.IsClaimedArmorSummonRewards),
        s2Obt = ClaimedIndexes(progress.IsClaimedCompanionSummonRewards),
    };

    /// <summary>
    /// Flags { true, false, true } become { 0, 2 }, and no claims give an empty array. The number
    /// of flags is lost, so whoever reads it back must know the length from elsewhere.
    /// </summary>
    private static int[] ClaimedIndexes(bool[] flags)
    {
        var result = new List<int>();
        for (var i = 0; i < flags.Length; i++)
            if (flags[i]) result.Add(i);
        return result.ToArray();
    }

    /// <summary>
    /// Saves the current list's ID, but progress only for the list with ID 0, whichever list is
    /// current.
    /// </summary>
    private TutorialQuestData BuildTutorialRecord()
    {
        var tutorial = progress.TutorialTotals;
        var position = tutorial.GetTutorialQuestListIDIndex(0);
        // A position outside the saved indexes, negative or past the end, counts as no progress
        // and gives 0.
        var t0 = position >= 0 && position < tutorial.savedTutorialQuestIndexes.Count ? tutorial.savedTutorialQuestIndexes[position] : 0;
        return new TutorialQuestData { id = tutorial.curTutorialQuestListID, t0 = t0 };
    }

    /// <summary>
    /// Keeps the order of the active rewards. One without its reward asset is still written, with
    /// ID 0 and its claimed days.
    /// </summary>
    private LoginRewardsDataWrapperForDB BuildLoginRewardsRecord() =>
        new(progress.ActiveLoginRewardDatas.Select(d => new LoginRewardDataForDB(d.SOLoginReward?.loginRewardData.loginRewardID ?? 0, d.totalDaysClaimed)).ToArray());

    private AdDatasDataWrapperForDB BuildAdDataRecord()
    {
        var buffs = new AdBuffDataForDB[progress.AdBuffCount];
        // A buff needs both its watch count and its start time. With three buffs, three counts and
        // two times, the third gets a default record, although its count exists.
        for (var i = 0; i < buffs.Length; i++)
            buffs[i] = i < progress.TotalWatchedAdBuffCounts.Length && i < progress.StartWatchAdBuffDateTimes.Length
                ? new AdBuffDataForDB(i, progress.TotalWatchedAdBuffCounts[i], progress.StartWatchAdBuffDateTimes[i])
                : new AdBuffDataForDB();
        var dungeons = new AdDungeonDataForDB[progress.DungeonCount];
        var anyWatched = false;
        for (var i = 0; i < dungeons.Length; i++)
        {
            dungeons[i] = i < progress.DungeonTotalWatchedAdCounts.Length ? new AdDungeonDataForDB(i, progress.DungeonTotalWatchedAdCounts[i]) : new AdDungeonDataForDB();
            // One watched ad in any dungeon is enough to send the whole array.
            anyWatched |= dungeons[i].qty > 0;
        }
        // Counts { 0, 0, 0, 0 } send null for the dungeons, while { 0, 2, 0, 0 } sends all four
        // records, zeros included.
        return new AdDatasDataWrapperForDB(buffs, anyWatched ? dungeons : null, progress.TutorialTotals.totalActivatedAllAdBuffsAtOnce);
    }

    /// <summary>
    /// Copies the values as ints without turning them into true or false.
    /// </summary>
    private SettingsData BuildSettingsRecord() => new()
    {
        icsp = progress.IsCutScenePlayed,
        ijd = progress.IsJoinDiscordServer,
        ifi = progress.IsFollowInstagram,
        ilf = progress.IsLikeFacebook,
        iru = progress.IsRateUs,
        ibt = progress.IsBetaTester,
        hbrbp = progress.HadBeenResetBetaProgress,
        avt = progress.Avatar,
        icwm = progress.IsClaimedWelcomingMail,
        icbtm = progress.IsClaimedBetaTesterMail,
        ifrc = progress.IsFirstRechargeClaimed,
    };
}
