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
    private static readonly Core.ItemType[] MainResources = { Core.ItemType.Premium1, Core.ItemType.Gold, Core.ItemType.Vevodev, Core.ItemType.SoulStone, Core.ItemType.Dice };
    private static readonly Core.ItemType[] OtherResources = { Core.ItemType.DungeonKey1, Core.ItemType.DungeonKey2, Core.ItemType.DungeonKey3, Core.ItemType.DungeonKey4 };

    internal BackndParam GetBackndParamByTable(ServerTableType table)
    {
        var param = new BackndParam();
        switch (table)
        {
            case ServerTableType.PlayerInfo:
                param.Add(PlayerData.InfoColumn, new PlayerInfoDataWrapperForDB(owner.curLastPlayedDateTime, owner.lastLoginDateTime, Clock.UtcNow, owner.currentLevel, owner.currentExperience));
                break;
            case ServerTableType.Resources:
                param.Add(PlayerData.MainColumn, ResourceColumn(MainResources, i => ResourceAmount(i)));
                param.Add(PlayerData.OtherColumn, ResourceColumn(OtherResources, i => DungeonKeyAt(i)));
                break;
            case ServerTableType.Stages: param.Add(PlayerData.StagesColumn, BuildStagesRecord()); break;
            case ServerTableType.GrowthUpgrades: param.Add(PlayerData.LevelsColumn, BuildGrowthUpgradesRecord()); break;
            case ServerTableType.GrowthLevelUps: param.Add(PlayerData.LevelsColumn, BuildGrowthLevelUpsRecord()); break;
            case ServerTableType.ItemGeneral: param.Add(PlayerData.MainDataColumn, BuildItemGeneralRecord()); break;
            case ServerTableType.Items: param.Add(PlayerData.ConsumableColumn, ItemsColumn(owner.Inv)); break;
            case ServerTableType.Equipments: param.Add(PlayerData.MainDataColumn, EquipmentsColumn(owner.Inv)); break;
            case ServerTableType.Companions: param.Add(PlayerData.MainDataColumn, CompanionsColumn(owner.Inv)); break;
            case ServerTableType.CompanionGeneral: param.Add(PlayerData.MainDataColumn, BuildCompanionGeneralRecord()); break;
            case ServerTableType.Summon: param.Add(PlayerData.MainDataColumn, BuildSummonRecord()); break;
            case ServerTableType.Tutorial: param.Add(PlayerData.MainDataColumn, BuildTutorialRecord()); break;
            case ServerTableType.LoginRewards: param.Add(PlayerData.MainDataColumn, BuildLoginRewardsRecord()); break;
            case ServerTableType.SkillGeneral: param.Add(PlayerData.MainDataColumn, BuildSkillGeneralRecord()); break;
            case ServerTableType.Skills: param.Add(PlayerData.MainDataColumn, SkillsColumn(owner.Inv)); break;
            case ServerTableType.AdData: param.Add(PlayerData.MainDataColumn, BuildAdDataRecord()); break;
            case ServerTableType.Settings: param.Add(PlayerData.SettingColumn, new SettingsDataWrapperForDB(BuildSettingsRecord())); break;
        }
        return param;
    }

    private Dictionary<string, string> ResourceColumn(Core.ItemType[] kinds, Func<int, string> amount)
    {
        var column = new Dictionary<string, string>(kinds.Length);
        for (var i = 0; i < kinds.Length; i++) column[owner.serverResourceKeys[kinds[i]]] = amount(i);
        return column;
    }

    private string ResourceAmount(int position) =>
        (position switch
        {
            0 => owner.currentPremium1Currency,
            1 => owner.currentGold,
            2 => owner.currentVevodev,
            3 => owner.currentSoulStone,
            _ => owner.currentDice,
        }).ToString(CultureInfo.InvariantCulture);

    private string DungeonKeyAt(int position) =>
        (position < owner.currentDungeonKeys.Length ? owner.currentDungeonKeys[position] : 0).ToString(CultureInfo.InvariantCulture);

    private static int EntryOrZero(int[] values, int position) => position < values.Length ? values[position] : 0;

    private StagesDataForDB BuildStagesRecord() => new()
    {
        hCh = owner.highestClearedChapter,
        hLv = owner.highestClearedStageLevel,
        cCh = owner.latestClearedChapter,
        cLv = owner.latestClearedStageLevel,
        cs = owner.latestClearedDeradedaraduLevel,
        dg1 = EntryOrZero(owner.latestClearedDungeonLevels, 0),
        dg2 = EntryOrZero(owner.latestClearedDungeonLevels, 1),
        dg3 = EntryOrZero(owner.latestClearedDungeonLevels, 2),
        dg4 = EntryOrZero(owner.latestClearedDungeonLevels, 3),
    };

    private GrowthUpgradesDataForDB BuildGrowthUpgradesRecord() => new()
    {
        atk = owner.atkData.upgradeLevel,
        hp = owner.hpData.upgradeLevel,
        def = owner.defData.upgradeLevel,
        acu = owner.accuData.upgradeLevel,
        crRt = owner.critChanceData.upgradeLevel,
        crDmg = owner.critDmgData.upgradeLevel,
    };

    private GrowthLevelUpsDataForDB BuildGrowthLevelUpsRecord() => new()
    {
        atk = owner.atkData.levelUpLevel,
        hp = owner.hpData.levelUpLevel,
        def = owner.defData.levelUpLevel,
        acu = owner.accuData.levelUpLevel,
        uStgDrp = owner.incStageDropData.levelUpLevel,
        uSkDrp = owner.incSkillBookDropData.levelUpLevel,
        uAspd = owner.incAspdData.levelUpLevel,
        uMspd = owner.mspdData.levelUpLevel,
        uSkDmg = owner.incSkillDmgData.levelUpLevel,
        uGold = owner.incGoldGainData.levelUpLevel,
        uXp = owner.incExpGainData.levelUpLevel,
        uFDmg = owner.incFinalDmgData.levelUpLevel,
    };

    private SummonDataForDB BuildSummonRecord() => new()
    {
        s0Qty = owner.curSummonedWeaponCount,
        s1Qty = owner.curSummonedArmorCount,
        s2Qty = owner.curSummonedCompanionCount,
        s0Obt = ClaimedIndexes(owner.isClaimedWeaponSummonRewards),
        s1Obt = ClaimedIndexes(owner.isClaimedArmorSummonRewards),
        s2Obt = ClaimedIndexes(owner.isClaimedCompanionSummonRewards),
    };

    private static int[] ClaimedIndexes(bool[] flags)
    {
        var result = new List<int>();
        for (var i = 0; i < flags.Length; i++)
            if (flags[i]) result.Add(i);
        return result.ToArray();
    }

    private TutorialQuestData BuildTutorialRecord()
    {
        var tutorial = owner.TutorialTotals;
        var position = tutorial.GetTutorialQuestListIDIndex(0);
        var t0 = position >= 0 && position < tutorial.savedTutorialQuestIndexes.Count ? tutorial.savedTutorialQuestIndexes[position] : 0;
        return new TutorialQuestData { id = tutorial.curTutorialQuestListID, t0 = t0 };
    }

    private LoginRewardsDataWrapperForDB BuildLoginRewardsRecord() =>
        new(owner.activeLoginRewardDatas.Select(d => new LoginRewardDataForDB(d.SOLoginReward?.loginRewardData.loginRewardID ?? 0, d.totalDaysClaimed)).ToArray());

    private AdDatasDataWrapperForDB BuildAdDataRecord()
    {
        var buffs = new AdBuffDataForDB[owner.AdBuffCount];
        for (var i = 0; i < buffs.Length; i++)
            buffs[i] = i < owner.totalWatchedAdBuffCounts.Length && i < owner.startWatchAdBuffDateTimes.Length
                ? new AdBuffDataForDB(i, owner.totalWatchedAdBuffCounts[i], owner.startWatchAdBuffDateTimes[i])
                : new AdBuffDataForDB();
        var dungeons = new AdDungeonDataForDB[owner.DungeonAssets.Length];
        var anyWatched = false;
        for (var i = 0; i < dungeons.Length; i++)
        {
            dungeons[i] = i < owner.dungeonTotalWatchedAdCounts.Length ? new AdDungeonDataForDB(i, owner.dungeonTotalWatchedAdCounts[i]) : new AdDungeonDataForDB();
            anyWatched |= dungeons[i].qty > 0;
        }
        return new AdDatasDataWrapperForDB(buffs, anyWatched ? dungeons : null, owner.TutorialTotals.totalActivatedAllAdBuffsAtOnce);
    }

    private SettingsData BuildSettingsRecord() => new()
    {
        icsp = owner.isCutScenePlayed,
        ijd = owner.isJoinDiscordServer,
        ifi = owner.isFollowInstagram,
        ilf = owner.isLikeFacebook,
        iru = owner.isRateUs,
        ibt = owner.isBetaTester,
        hbrbp = owner.hadBeenResetBetaProgress,
        avt = owner.avatar,
        icwm = owner.isClaimedWelcomingMail,
        icbtm = owner.isClaimedBetaTesterMail,
        ifrc = owner.isFirstRechargeClaimed,
    };
}
