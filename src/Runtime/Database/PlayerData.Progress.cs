/*
 * Keeps shop purchase counts, active login rewards, cleared dungeon levels and ad-buff counters in
 * memory. Shop reads and writes find their array through one bounds-checked lookup, and a write
 * goes to memory, then the local database, then forces the store out. The reset sizes each count
 * array from the shop settings; a pack with no slot reads as int.MaxValue and ignores writes.
 * Dungeon levels use the same slot numbering as the dungeon keys.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Shop purchase counts, login rewards, dungeon progress and advert-buff bookkeeping.</summary>
public partial class PlayerData
{
    /// <summary>Daily-ads, daily general and diamond packs.</summary>
    public const int ShopPurchaseCategoryCount = 3;

    public ShopGeneralData[] shopGeneralDatas = { new(), new(), new() };
    public List<ActiveLoginRewardData> activeLoginRewardDatas = new();
    public int[] latestClearedDungeonLevels = Array.Empty<int>();
    public int[] dungeonTotalWatchedAdCounts = Array.Empty<int>();
    public bool[] isAdBuffsActive = Array.Empty<bool>();
    public int[] totalWatchedAdBuffCounts = Array.Empty<int>();
    public DateTime[] startWatchAdBuffDateTimes = Array.Empty<DateTime>();

    /// <summary>
    /// These getters hand out the live collections, so changing an element through them changes the
    /// profile without any write to the store.
    /// </summary>
    public List<ActiveLoginRewardData> ActiveLoginRewardDatas => activeLoginRewardDatas;
    public int[] LatestClearedDungeonLevels => latestClearedDungeonLevels;
    public int[] DungeonTotalWatchedAdCounts => dungeonTotalWatchedAdCounts;
    public bool[] IsAdBuffsActive => isAdBuffsActive;
    public int[] TotalWatchedAdBuffCounts => totalWatchedAdBuffCounts;
    public DateTime[] StartWatchAdBuffDateTimes => startWatchAdBuffDateTimes;

    /// <summary>
    /// Null stands for an unknown category, an empty entry or an entry without counts, so callers
    /// need a single test.
    /// </summary>
    private int[]? PurchaseCounts(int category) =>
        category >= 0 && category < shopGeneralDatas.Length ? shopGeneralDatas[category]?.purchasedAmounts : null;

    /// <summary>Outside the known packs the answer is "bought to the limit", so the shop never sells a pack it cannot count.</summary>
    public int GetShopGeneralPurchaseAmount(int categoryType, int productIndex)
    {
        var counts = PurchaseCounts(categoryType);
        return counts != null && productIndex >= 0 && productIndex < counts.Length ? counts[productIndex] : int.MaxValue;
    }

    public void UpdateShopGeneralPurchaseAmount(int categoryType, int productIndex, int amount)
    {
        var counts = PurchaseCounts(categoryType);
        // A pack without a slot is dropped before the local write, so the database gets no count
        // that memory lacks.
        if (counts == null || productIndex < 0 || productIndex >= counts.Length) return;
        counts[productIndex] = amount;
        UpdateShopGeneralPurchaseAmountToLocalDB(categoryType, productIndex, amount);
        ProfileStoreWriter.WriteThrough();
    }

    private void ResetShopPurchaseAmounts()
    {
        for (var category = 0; category < shopGeneralDatas.Length; category++)
        {
            // Without settings this is 0: the array becomes empty, no zeros are stored, and reads
            // of the category answer int.MaxValue.
            var packs = soShopGlobalSettings?.GetShopPackDatasByCategory(category).Length ?? 0;
            shopGeneralDatas[category] ??= new ShopGeneralData();
            shopGeneralDatas[category].purchasedAmounts = new int[packs];
            for (var pack = 0; pack < packs; pack++) UpdateShopGeneralPurchaseAmountToLocalDB(category, pack, 0);
        }
    }

    /// <summary>
    /// Returns the position of the first entry with this ID, or -1. Entries that are null or have
    /// no asset are passed over but still count towards the position.
    /// </summary>
    public int GetActiveLoginRewardDataIndex(int loginRewardID)
    {
        if (activeLoginRewardDatas == null)
        {
            Debug.Log("[login] GetActiveLoginRewardDataIndex() --> activeLoginRewardDatas IS NULL!");
            return -1;
        }
        Debug.Log($"[login] GetActiveLoginRewardDataIndex() --> activeLoginRewardDatas.Count = {activeLoginRewardDatas.Count}");
        for (var i = 0; i < activeLoginRewardDatas.Count; i++)
        {
            var reward = activeLoginRewardDatas[i]?.SOLoginReward;
            Debug.Log($"[login] GetActiveLoginRewardDataIndex() --> activeLoginRewardDatas[{i}] get title = {reward?.loginRewardData.loginRewardTitle}");
            if (reward != null && reward.loginRewardData.loginRewardID == loginRewardID) return i;
        }
        return -1;
    }

    public int GetLatestClearedDungeonLevelIndexByDungeonID(int dungeonID) => GetCurrentDungeonKeyIndexByDungeonID(dungeonID);

    public int GetLatestClearedDungeonLevelByDungeonID(int dungeonID)
    {
        var index = GetLatestClearedDungeonLevelIndexByDungeonID(dungeonID);
        // The 1 stands in only for a missing slot, such as index 2 in an array of two; a stored 0
        // is returned as 0.
        return index >= 0 && index < latestClearedDungeonLevels.Length ? latestClearedDungeonLevels[index] : 1;
    }
}
