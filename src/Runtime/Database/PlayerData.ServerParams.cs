/*
 * Translates the running profile into the columns of each server table. GetBackndParamByTable
 * picks the column for the table and fills it from a builder that copies fields into a compact
 * record, or from InventoryRowsJson for tables that list inventory contents. Several arrays in
 * memory may be shorter than the record they feed, so those builders put in zero or a blank entry
 * instead of reading past the end.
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
public partial class PlayerData
{
    public BackndParam GetBackndParamByTable(ServerTableType table)
    {
        // A table without a case below yields a param with no columns rather than an error.
        var param = new BackndParam();
        switch (table)
        {
            case ServerTableType.PlayerInfo:
                // The clock is read while building, so two builds of this row differ even when the
                // player did nothing in between.
                param.Add(InfoColumn, new PlayerInfoDataWrapperForDB(curLastPlayedDateTime, lastLoginDateTime, Clock.UtcNow, currentLevel, currentExperience));
                break;
            case ServerTableType.Resources:
                // Keys and amounts are matched by position, so the order of MainResources must
                // agree with the switch in ResourceAmount.
                param.Add(MainColumn, ResourceColumn(MainResources, i => ResourceAmount(i)));
                param.Add(OtherColumn, ResourceColumn(OtherResources, i => DungeonKeyAt(i)));
                break;
            case ServerTableType.Stages: param.Add(StagesColumn, BuildStagesRecord()); break;
            case ServerTableType.GrowthUpgrades: param.Add(LevelsColumn, BuildGrowthUpgradesRecord()); break;
            case ServerTableType.GrowthLevelUps: param.Add(LevelsColumn, BuildGrowthLevelUpsRecord()); break;
            case ServerTableType.ItemGeneral: param.Add(MainDataColumn, BuildItemGeneralRecord()); break;
            case ServerTableType.Items: param.Add(ConsumableColumn, InventoryRowsJson.Items(Inv)); break;
            case ServerTableType.Equipments: param.Add(MainDataColumn, InventoryRowsJson.Equipments(Inv)); break;
            case ServerTableType.Companions: param.Add(MainDataColumn, InventoryRowsJson.Companions(Inv)); break;
            case ServerTableType.CompanionGeneral: param.Add(MainDataColumn, BuildCompanionGeneralRecord()); break;
            case ServerTableType.Summon: param.Add(MainDataColumn, BuildSummonRecord()); break;
            case ServerTableType.Tutorial: param.Add(MainDataColumn, BuildTutorialRecord()); break;
            case ServerTableType.LoginRewards: param.Add(MainDataColumn, BuildLoginRewardsRecord()); break;
            case ServerTableType.SkillGeneral: param.Add(MainDataColumn, BuildSkillGeneralRecord()); break;
            case ServerTableType.Skills: param.Add(MainDataColumn, InventoryRowsJson.Skills(Inv)); break;
            case ServerTableType.AdData: param.Add(MainDataColumn, BuildAdDataRecord()); break;
            case ServerTableType.Settings: param.Add(SettingColumn, new SettingsDataWrapperForDB(BuildSettingsRecord())); break;
        }
        return param;
    }

    /// <summary>
    /// The key comes from the kind and the amount from its position in the array; reordering the
    /// kinds without the amount function would store values under the wrong keys.
    /// </summary>
    private Dictionary<string, string> ResourceColumn(Core.ItemType[] kinds, Func<int, string> amount)
    {
        var column = new Dictionary<string, string>(kinds.Length);
        for (var i = 0; i < kinds.Length; i++) column[serverResourceKeys[kinds[i]]] = amount(i);
        return column;
    }

    /// <summary>
    /// Every position past 3 reads the dice, so a kind appended to MainResources needs its own arm
    /// here. The invariant culture keeps the text the same on every device.
    /// </summary>
    private string ResourceAmount(int position) =>
        (position switch
        {
            0 => currentPremium1Currency,
            1 => currentGold,
            2 => currentVevodev,
            3 => currentSoulStone,
            _ => currentDice,
        }).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The key array grows only when a key is granted, so it may be shorter than OtherResources; a
    /// missing slot is sent as "0".
    /// </summary>
    private string DungeonKeyAt(int position) =>
        (position < currentDungeonKeys.Length ? currentDungeonKeys[position] : 0).ToString(CultureInfo.InvariantCulture);

    private static int EntryOrZero(int[] values, int position) => position < values.Length ? values[position] : 0;

    /// <summary>
    /// Cleared levels of {4, 2} give dg1 = 4, dg2 = 2, and 0 for dg3 and dg4, since EntryOrZero
    /// fills what the array lacks.
    /// </summary>
    private StagesDataForDB BuildStagesRecord() => new()
    {
        hCh = highestClearedChapter,
        hLv = highestClearedStageLevel,
        cCh = latestClearedChapter,
        cLv = latestClearedStageLevel,
        cs = latestClearedDeradedaraduLevel,
        dg1 = EntryOrZero(latestClearedDungeonLevels, 0),
        dg2 = EntryOrZero(latestClearedDungeonLevels, 1),
        dg3 = EntryOrZero(latestClearedDungeonLevels, 2),
        dg4 = EntryOrZero(latestClearedDungeonLevels, 3),
    };

    /// <summary>
    /// Takes upgradeLevel, while the level-up record takes levelUpLevel. Attack, health, defence
    /// and accuracy appear in both, so mixing up the two counters would still compile.
    /// </summary>
    private GrowthUpgradesDataForDB BuildGrowthUpgradesRecord() => new()
    {
        atk = atkData.upgradeLevel,
        hp = hpData.upgradeLevel,
        def = defData.upgradeLevel,
        acu = accuData.upgradeLevel,
        crRt = critChanceData.upgradeLevel,
        crDmg = critDmgData.upgradeLevel,
    };

    private GrowthLevelUpsDataForDB BuildGrowthLevelUpsRecord() => new()
    {
        atk = atkData.levelUpLevel,
        hp = hpData.levelUpLevel,
        def = defData.levelUpLevel,
        acu = accuData.levelUpLevel,
        uStgDrp = incStageDropData.levelUpLevel,
        uSkDrp = incSkillBookDropData.levelUpLevel,
        uAspd = incAspdData.levelUpLevel,
        uMspd = mspdData.levelUpLevel,
        uSkDmg = incSkillDmgData.levelUpLevel,
        uGold = incGoldGainData.levelUpLevel,
        uXp = incExpGainData.levelUpLevel,
        uFDmg = incFinalDmgData.levelUpLevel,
    };

    private SummonDataForDB BuildSummonRecord() => new()
    {
        s0Qty = curSummonedWeaponCount,
        s1Qty = curSummonedArmorCount,
        s2Qty = curSummonedCompanionCount,
        s0Obt = ClaimedIndexes(isClaimedWeaponSummonRewards),
        s1Obt = ClaimedIndexes(isClaimedArmorSummonRewards),
        s2Obt = ClaimedIndexes(isClaimedCompanionSummonRewards),
    };

    /// <summary>
    /// Turns flags into the positions that are set: {true, false, true} becomes [0, 2]. With
    /// nothing claimed the result is an empty array, not null.
    /// </summary>
    private static int[] ClaimedIndexes(bool[] flags)
    {
        var result = new List<int>();
        for (var i = 0; i < flags.Length; i++)
            if (flags[i]) result.Add(i);
        return result.ToArray();
    }

    private TutorialQuestData BuildTutorialRecord()
    {
        var tutorial = TutorialTotals;
        var position = tutorial.GetTutorialQuestListIDIndex(0);
        // Only the saved index of quest list 0 is sent. When that list is not found or has no
        // saved entry, t0 is 0, the same as a saved index of 0.
        var t0 = position >= 0 && position < tutorial.savedTutorialQuestIndexes.Count ? tutorial.savedTutorialQuestIndexes[position] : 0;
        return new TutorialQuestData { id = tutorial.curTutorialQuestListID, t0 = t0 };
    }

    /// <summary>
    /// Sends one entry per active reward in list order. A reward without its asset goes out with ID
    /// 0 and keeps its claimed days; the list and its entries must not be null.
    /// </summary>
    private LoginRewardsDataWrapperForDB BuildLoginRewardsRecord() =>
        new(activeLoginRewardDatas.Select(d => new LoginRewardDataForDB(d.SOLoginReward?.loginRewardData.loginRewardID ?? 0, d.totalDaysClaimed)).ToArray());

    private AdDatasDataWrapperForDB BuildAdDataRecord()
    {
        // The length is AdBuffCount whatever memory holds. An entry needs both its count and its
        // start time: with three counts and two times, the third entry is blank.
        var buffs = new AdBuffDataForDB[AdBuffCount];
        for (var i = 0; i < buffs.Length; i++)
            buffs[i] = i < totalWatchedAdBuffCounts.Length && i < startWatchAdBuffDateTimes.Length
                ? new AdBuffDataForDB(i, totalWatchedAdBuffCounts[i], startWatchAdBuffDateTimes[i])
                : new AdBuffDataForDB();
        // Sized by the dungeon assets, so a dungeon with no counter yet still gets a blank entry.
        var dungeons = new AdDungeonDataForDB[DungeonAssets.Length];
        var anyWatched = false;
        for (var i = 0; i < dungeons.Length; i++)
        {
            dungeons[i] = i < dungeonTotalWatchedAdCounts.Length ? new AdDungeonDataForDB(i, dungeonTotalWatchedAdCounts[i]) : new AdDungeonDataForDB();
            anyWatched |= dungeons[i].qty > 0;
        }
        // Counts of {0, 0, 0} send null for the dungeons, while {0, 2, 0} sends all three entries,
        // zeros included.
        return new AdDatasDataWrapperForDB(buffs, anyWatched ? dungeons : null, TutorialTotals.totalActivatedAllAdBuffsAtOnce);
    }

    /// <summary>
    /// A plain copy that the caller wraps before adding it to the column. A new setting reaches the
    /// server only once it has a line here.
    /// </summary>
    private SettingsData BuildSettingsRecord() => new()
    {
        icsp = isCutScenePlayed,
        ijd = isJoinDiscordServer,
        ifi = isFollowInstagram,
        ilf = isLikeFacebook,
        iru = isRateUs,
        ibt = isBetaTester,
        hbrbp = hadBeenResetBetaProgress,
        avt = avatar,
        icwm = isClaimedWelcomingMail,
        icbtm = isClaimedBetaTesterMail,
        ifrc = isFirstRechargeClaimed,
    };
}
