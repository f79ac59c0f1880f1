using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The one entry of a reward request, and what each kind of request gives.</summary>
public partial class AdsManager
{
    public static bool IsAdBuffUnlocked(PlayerData p) =>
        UnlockInfoView.AdBuffUnlockQuestID < (p.soTutorialQuestMain?.curTutorialQuestIndex ?? 0);

    /// <summary>No advert is shown in this game: a request is granted at once.</summary>
    public void StartWatchAd(int id, AdsRewardedType kind) => OnAdRewardedSuccess(id, kind);

    public void OnAdRewardedSuccess(int id, AdsRewardedType kind)
    {
        switch (kind)
        {
            case AdsRewardedType.ShopGeneralDailyAds: GiveShopGeneralDailyAdsReward(id); break;
            case AdsRewardedType.Dungeon: GiveDungeonAdReward(id); break;
            case AdsRewardedType.PawBuff: TryGiveAdBuffReward(id); break;
        }
        Debug.Log($"<color=yellow>[ads] [dungeon] AdsManager > OnAdRewardedSuccess, string = {id}</color>");
    }

    public void TryGiveAdBuffReward(int buff)
    {
        var p = Profile;
        if (p != null && IsAdBuffUnlocked(p)) ActivateAdBuff(buff);
    }

    /// <summary>
    /// Starts a buff for its full duration and saves its count and start. Refused while the server time is
    /// unknown: the start would be stamped with a stand-in time and the buff measured wrongly after a restart.
    /// </summary>
    public bool ActivateAdBuff(int buff)
    {
        var p = Profile;
        if (p == null || soAdBuffGlobalSettings == null || buff < 0 || buff >= BuffCount) return false;
        var now = p.GetServerTime(false);
        if (!p.IsServerTimeKnown)
        {
            Debug.LogWarning($"[ads] buff {buff} not started: the server time is unknown");
            return false;
        }
        EnsureProfileArrays(p);
        p.isAdBuffsActive[buff] = true;
        p.totalWatchedAdBuffCounts[buff]++;
        p.startWatchAdBuffDateTimes[buff] = now;
        p.UpdateTotalWatchedAdBuffCountToDB(buff);
        p.UpdateStartWatchAdBuffDateTimeToDB(buff);
        // The buff shows as running at once: its start is on disk before it is drawn.
        ProfileStoreWriter.WriteThrough();
        _ = p.TryUpdateDataToServerDBImmediately(ServerTableType.AdData);
        StartAdBuffTimer(buff);
        onAdBuffTimerUpdatedEventHandlers.value?.Invoke(buff, adBuffTimers[buff]);
        onAdBuffRewardedSuccessEventHandlers.value?.Invoke(buff);
        if (CheckAllAdBuffsActive()) onAllAdBuffsActivatedAtOnceEventHandlers.value?.Invoke();
        return true;
    }

    /// <summary>The panel's watch button: the first activation of each buff is free, later ones are requests.</summary>
    public void OnWatchAdBuffButtonClicked(int buff)
    {
        var p = Profile;
        if (p == null || !IsAdBuffUnlocked(p) || buff < 0 || buff >= BuffCount) return;
        EnsureTimers();
        if (adBuffTimers[buff] > 0f) return;
        EnsureProfileArrays(p);
        if (p.totalWatchedAdBuffCounts[buff] < 1) TryGiveAdBuffReward(buff);
        else StartWatchAd(buff, AdsRewardedType.PawBuff);
    }

    /// <summary>The dungeon screen's watch button.</summary>
    public void OnWatchDungeonAdButtonClicked(int dungeonId)
    {
        if (soAdBuffGlobalSettings?.isAutoSuccessDungeonAd ?? false) GiveDungeonAdReward(dungeonId);
        else StartWatchAd(dungeonId, AdsRewardedType.Dungeon);
    }

    public void GiveDungeonAdReward(int dungeonId)
    {
        var p = Profile;
        if (p == null) return;
        var k = p.GetCurrentDungeonKeyIndexByDungeonID(dungeonId);
        if (k < 0 || k >= p.currentDungeonKeys.Length || k >= p.dungeonTotalWatchedAdCounts.Length)
        {
            Debug.LogWarning($"[ads] no dungeon {dungeonId} to give a key for");
            return;
        }
        p.currentDungeonKeys[k]++;
        p.UpdateDungeonCurrentKeyToLocalDB(dungeonId, p.currentDungeonKeys[k]);
        p.dungeonTotalWatchedAdCounts[k]++;
        p.UpdateDungeonTotalWatchedAdCountToDB(dungeonId, p.dungeonTotalWatchedAdCounts[k]);
        ProfileStoreWriter.WriteThrough();
        onDungeonAdRewardedSuccessEventHandlers.value?.Invoke(dungeonId);
    }

    public void GiveShopGeneralDailyAdsReward(int productIndex) => onShopGeneralDailyAdsProductAdRewardedSuccessEventHandlers.value?.Invoke(productIndex);

    private void OnShopGeneralDailyAdsProductPurchased(int productIndex) => StartWatchAd(productIndex, AdsRewardedType.ShopGeneralDailyAds);

    /// <summary>The panel opened: every buff's exact remaining time (0 for one not running).</summary>
    public void OnAdBuffViewOpened()
    {
        EnsureTimers();
        for (var i = 0; i < adBuffTimers.Length; i++) onAdBuffTimerUpdatedEventHandlers.value?.Invoke(i, adBuffTimers[i]);
    }
}
