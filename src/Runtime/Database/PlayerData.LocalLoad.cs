using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Ziradodu.Engine.Async;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Fills the whole profile from the device store, once per run. It yields to the frame loop only while it
/// waits for the back end and for the nickname; components that need the whole profile wait for
/// <see cref="IsGetLocalDataFinished"/>.
/// </summary>
public partial class PlayerData
{
    public async Task GetAllDataFromDatabase()
    {
        if (IsGetLocalDataFinished)
        {
            Debug.Log("<color=red>PlayerData.GetAllDataFromDatabase() is already called! IsGetLocalDataFinished = true</color>");
            return;
        }
        while (_backndServices == null)
        {
            _backndServices = ServiceLocator.Get<IBackndServicesManager>();
            if (_backndServices == null) await EngineTask.NextFrame();
        }

        totalSessionCount = Math.Max(0, GetIntValueFromDatabase(TotalSessionCountKeyInString)) + 1;
        UpdateValueToDatabase(TotalSessionCountKeyInString, totalSessionCount);
        LoadDateTimesFromLocalDB();

        currentLevel = GetLevelFromDatabase();
        currentExperience = GetExperienceFromDatabase();
        currentPremium1Currency = GetPremiumCurrencyFromDatabase();
        currentGold = GetGoldFromDatabase();
        currentVevodev = GetVevodevFromDatabase();
        currentSoulStone = GetSoulStoneFromDatabase();
        currentDice = GetDiceFromDatabase();
        var dungeons = DungeonAssets;
        currentDungeonKeys = new int[dungeons.Length];
        for (var i = 0; i < dungeons.Length; i++) currentDungeonKeys[i] = GetDungeonCurrentKeyFromDB(dungeons[i].data.dungeonInfo.dungeonID);
        currentBasicSummonTickets = new int[3];
        for (var i = 0; i < currentBasicSummonTickets.Length; i++) currentBasicSummonTickets[i] = GetBasicSummonTicketFromDatabase((SummonType)(i + 1));

        GetAllStageData();
        GetAllStatData();
        GetAllItemData();
        GetAllCompanionData();
        currentStatPoints = GetFinalStatPoints();
        currentGoldMultiplier = 1f;
        if (totalSessionCount <= 1) curLastPlayedDateTime = GetServerTime(false);

        // Read in real time, the profile's read takes three frames, parted about where a server that answers late
        // parts it already (the nickname's read and its first write); on a manual clock it is read in one.
        if (FrameBudget.spreadInRealTime) await EngineTask.NextFrame();
        var nickname = await GetNicknameOnceFromServerDB();
        if (string.IsNullOrWhiteSpace(nickname))
        {
            playerNickname = "Cat" + Random.Range(1001, 9999);
            _ = UpdateNicknameToServerDB(playerNickname);
        }
        else
        {
            playerNickname = nickname;
        }

        if (FrameBudget.spreadInRealTime) await EngineTask.NextFrame();
        savedCameraZoomIndex = GetCameraZoomIndexFromDB();
        GetMissionDataFromDatabase();
        GetTutorialQuestDataFromDatabase();
        LoadSkillPresets();
        LoadSummons();
        LoadShopPurchases();
        LoadLoginRewards();
        LoadAdBuffs();
        LoadDungeons();
        latestClearedDeradedaraduLevel = GetDeradedaraduLatestClearedLevelFromDB();
        GetAllSettingsFromDB();

        IsGetLocalDataFinished = true;
        Debug.Log("<color=green>[sync] [data] [playerdata] [database] PlayerData IsGetLocalDataFinished = true</color>");
    }

    partial void LoadLocalDataOnStart() => _ = GetAllDataFromDatabase();

    private void LoadSkillPresets()
    {
        for (var p = 0; p < Inv.playerSkillPresets.Length; p++)
        {
            var ids = Inv.playerSkillPresets[p]?.skillIDs ?? Array.Empty<int>();
            for (var s = 0; s < ids.Length; s++) ids[s] = GetPlayerSkillEquippedIndexFromDatabase(p, s);
        }
        Inv.selectedPlayerSkillPresetID = GetPlayerSkillCurrentPresetIndexFromDatabase();
    }

    private void LoadSummons()
    {
        curSummonedWeaponCount = GetSummonedWeaponCountFromDatabase();
        curSummonedArmorCount = GetSummonedArmorCountFromDatabase();
        curSummonedCompanionCount = GetSummonedCompanionCountFromDatabase();
        UpdateWeaponGachaLevel();
        UpdateArmorGachaLevel();
        UpdateCompanionGachaLevel();
        GetAllSummonRewardData();
    }

    /// <summary>
    /// On the first load of a new day the purchase counts start again from zero. The diamond packs (category 2)
    /// are counted too, so a diamond pack with a limit can be bought up to it.
    /// </summary>
    private void LoadShopPurchases()
    {
        shopGeneralDatas = new ShopGeneralData[ShopPurchaseCategoryCount];
        for (var c = 0; c < shopGeneralDatas.Length; c++)
        {
            var packs = soShopGlobalSettings?.GetShopPackDatasByCategory(c) ?? Array.Empty<ShopGeneralPackData>();
            var amounts = new int[packs.Length];
            for (var k = 0; k < amounts.Length; k++)
            {
                if (isDifferentDay) UpdateShopGeneralPurchaseAmountToLocalDB(c, k, 0);
                else amounts[k] = GetShopGeneralPurchaseAmountFromLocalDB(c, k);
            }
            shopGeneralDatas[c] = new ShopGeneralData { purchasedAmounts = amounts };
        }
    }

    private void LoadLoginRewards()
    {
        activeLoginRewardDatas = new List<ActiveLoginRewardData>();
        foreach (var reward in soLoginRewardList?.soLoginRewards ?? new List<SOLoginReward>())
            activeLoginRewardDatas.Add(new ActiveLoginRewardData
            {
                SOLoginReward = reward,
                totalDaysClaimed = GetLoginRewardClaimedCountFromDB(reward.loginRewardData.loginRewardID),
            });
    }

    /// <summary>Arrays long enough keep their values: the active flags are never stored and must survive a reload.</summary>
    private void LoadAdBuffs()
    {
        var n = AdBuffCount;
        if (isAdBuffsActive.Length < n) isAdBuffsActive = new bool[n];
        if (totalWatchedAdBuffCounts.Length < n) totalWatchedAdBuffCounts = new int[n];
        if (startWatchAdBuffDateTimes.Length < n) startWatchAdBuffDateTimes = new DateTime[n];
        for (var i = 0; i < n; i++)
        {
            totalWatchedAdBuffCounts[i] = GetTotalWatchedAdBuffCountFromDB(i);
            TryConvertStringToDateTimeWithFormat(GetStartWatchAdBuffDateTimeFromDB(i), out startWatchAdBuffDateTimes[i]);
        }
    }

    private void LoadDungeons()
    {
        // Loops, read in the same order: the query's iterators over whole numbers are compiled on first use, in the
        // frame the profile is read in.
        var dungeons = DungeonAssets;
        var ids = new int[dungeons.Length];
        for (var i = 0; i < ids.Length; i++) ids[i] = dungeons[i].data.dungeonInfo.dungeonID;
        currentDungeonKeys = new int[ids.Length];
        for (var i = 0; i < ids.Length; i++) currentDungeonKeys[i] = GetDungeonCurrentKeyFromDB(ids[i]);
        latestClearedDungeonLevels = new int[ids.Length];
        for (var i = 0; i < ids.Length; i++) latestClearedDungeonLevels[i] = GetDungeonLatestClearedLevelFromDB(ids[i]);
        dungeonTotalWatchedAdCounts = new int[ids.Length];
        for (var i = 0; i < ids.Length; i++) dungeonTotalWatchedAdCounts[i] = GetDungeonTotalWatchedAdCountFromDB(ids[i]);
    }
}
